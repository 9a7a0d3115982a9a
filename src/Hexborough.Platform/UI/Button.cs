using Hexborough.Platform.Core;

namespace Hexborough.Platform.UI;

/// <summary>The click handlers of a button, called in the order they were added.</summary>
public sealed class ButtonClickedEvent
{
    private readonly List<Action> listeners = new();

    public int count => listeners.Count;
    public void AddListener(Action listener) => listeners.Add(listener);
    public void RemoveListener(Action listener) => listeners.Remove(listener);
    public void RemoveAllListeners() => listeners.Clear();

    public void Invoke()
    {
        // a handler may rebuild the panel (and this list); call a snapshot
        if (listeners.Count == 1)
        {
            listeners[0]();
            return;
        }
        foreach (Action a in listeners.ToArray())
            a();
    }
}

public enum ButtonVisual { Normal, Highlighted, Pressed, Disabled }

/// <summary>
/// A pressable widget. <see cref="id"/> is the stable identifier that scripts press ("buy-tile",
/// "menu-research"); the scene builder sets it. A click fires when the pointer goes down and up on it.
/// </summary>
public sealed class Button : Component
{
    public string id = "";
    public bool interactable = true;
    public ButtonClickedEvent onClick { get; } = new();

    /// <summary>Set by the UI system from the pointer; the renderer draws by it.</summary>
    public ButtonVisual visual { get; internal set; } = ButtonVisual.Normal;

    /// <summary>Clicks it as a press of the pointer would, if it can be pressed now.</summary>
    public bool Press()
    {
        if (!CanPress())
            return false;
        onClick.Invoke();
        return true;
    }

    /// <summary>Shown (active, not faded out), interactable and not inside a blocked group.</summary>
    public bool CanPress()
    {
        if (!interactable || !isActiveAndEnabled)
            return false;
        for (Transform? t = transform; t != null; t = t.parent)
        {
            CanvasGroup? group = t.gameObject.GetComponent<CanvasGroup>();
            if (group != null && (!group.interactable || group.alpha <= 0.01f))
                return false;
        }
        return true;
    }
}

/// <summary>A bar with a value between two bounds; the game uses it for research levels.</summary>
public sealed class Slider : Component
{
    public float minValue;
    public float maxValue = 1f;
    public float value;
    public bool interactable;
    public Color fillColor = Color.White;
    public Color backgroundColor = Color.Black;

    public float normalizedValue => maxValue <= minValue ? 0f : Math.Clamp((value - minValue) / (maxValue - minValue), 0f, 1f);
}

/// <summary>
/// A scrolling viewport. <see cref="content"/> is a child larger than the viewport (this object);
/// the wheel and pointer drags move it. <see cref="offset"/> is how far the content is scrolled, in canvas units.
/// </summary>
public sealed class ScrollRect : Component
{
    public RectTransform? content;
    public bool horizontal;
    public bool vertical = true;
    public float scrollSensitivity = 60f;
    public float offset;

    /// <summary>Largest offset, computed by the layout pass.</summary>
    public float maxOffset { get; internal set; }

    /// <summary>Scrolls by an amount of canvas units; a disabled (locked) view keeps its place.</summary>
    public void ScrollBy(float canvasUnits)
    {
        if (enabled)
            offset = Math.Clamp(offset + canvasUnits, 0f, maxOffset);
    }

    /// <summary>0 at the start, 1 at the end.</summary>
    public float normalizedPosition
    {
        get => maxOffset <= 0f ? 0f : offset / maxOffset;
        set => offset = Math.Clamp(value, 0f, 1f) * maxOffset;
    }
}
