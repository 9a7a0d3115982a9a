using System.Numerics;

namespace Hexborough.Platform.Input;

/// <summary>
/// Pointer and keyboard state of the current frame. The host (window or test) writes it before the
/// frame; the scene clears the per-frame edges after it. Screen origin is the bottom-left corner.
/// </summary>
public sealed class InputState
{
    private readonly bool[] held = new bool[3];
    private readonly bool[] down = new bool[3];
    private readonly bool[] up = new bool[3];
    private readonly HashSet<string> keysUp = new(StringComparer.OrdinalIgnoreCase);
    private readonly HashSet<string> keysDown = new(StringComparer.OrdinalIgnoreCase);
    private readonly HashSet<string> keysHeld = new(StringComparer.OrdinalIgnoreCase);

    private Vector2 pointer;
    private float scroll;
    private bool present = true;
    private bool anyButton;

    public Vector2 mousePosition
    {
        get => pointer;
        set { pointer = value; version++; }
    }

    /// <summary>Wheel movement this frame in notches; positive away from the player.</summary>
    public float scrollDelta
    {
        get => scroll;
        set { scroll = value; version++; }
    }

    /// <summary>Whether the pointer is inside the window at all.</summary>
    public bool pointerPresent
    {
        get => present;
        set { present = value; version++; }
    }

    /// <summary>Counts every change written to the input.</summary>
    public int version { get; private set; }

    /// <summary>No key or button down, held or released this frame, and the wheel still.</summary>
    public bool quiet => !anyButton && keysHeld.Count == 0 && keysDown.Count == 0 && keysUp.Count == 0 && scroll == 0f;

    public bool GetMouseButton(int button) => button is >= 0 and < 3 && held[button];
    public bool GetMouseButtonDown(int button) => button is >= 0 and < 3 && down[button];
    public bool GetMouseButtonUp(int button) => button is >= 0 and < 3 && up[button];

    // PERF: the shortcuts ask for a dozen keys every frame, mostly with none pressed; an empty set hashes nothing
    public bool GetKey(string key) => keysHeld.Count != 0 && keysHeld.Contains(key);
    public bool GetKeyDown(string key) => keysDown.Count != 0 && keysDown.Contains(key);
    public bool GetKeyUp(string key) => keysUp.Count != 0 && keysUp.Contains(key);

    /// <summary>Whether any key is held or went down this frame.</summary>
    public bool anyKey => keysHeld.Count != 0 || keysDown.Count != 0;

    /// <summary>Presses or releases a pointer button; edges last until the end of the frame.</summary>
    public void SetButton(int button, bool pressed)
    {
        if (held[button] == pressed)
            return;
        version++;
        anyButton = true;
        held[button] = pressed;
        if (pressed)
            down[button] = true;
        else
            up[button] = true;
    }

    public void SetKey(string key, bool pressed)
    {
        bool was = keysHeld.Contains(key);
        if (was == pressed)
            return;
        version++;
        if (pressed)
        {
            keysHeld.Add(key);
            keysDown.Add(key);
        }
        else
        {
            keysHeld.Remove(key);
            keysUp.Add(key);
        }
    }

    /// <summary>Clears the edges of this frame.</summary>
    public void EndFrame()
    {
        // PERF: every frame, mostly with nothing pressed
        if (anyButton)
        {
            Array.Clear(down);
            Array.Clear(up);
            anyButton = held[0] || held[1] || held[2];
        }
        if (keysUp.Count > 0) keysUp.Clear();
        if (keysDown.Count > 0) keysDown.Clear();
        if (scroll != 0f)
        {
            scroll = 0f;
            version++;
        }
    }
}
