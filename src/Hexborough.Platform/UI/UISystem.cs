using System.Numerics;
using Hexborough.Platform.Core;
using Hexborough.Platform.UI.Theming;

namespace Hexborough.Platform.UI;

/// <summary>Measures rich text in canvas units: the game measures with its font file (<see cref="Typesetting.FontTextMeasurer"/>), a bare scene estimates.</summary>
public interface ITextMeasurer
{
    Vector2 Measure(string richText, float fontSize, bool bold);

    /// <summary>The height of the text wrapped at <paramref name="width"/> canvas units, words kept whole.</summary>
    float WrappedHeight(string richText, float fontSize, bool bold, float width)
    {
        Vector2 line = Measure(richText, fontSize, bold);
        // words wrap whole, so a line holds a little less than its full width
        int lines = line.X <= width ? 1 : (int)MathF.Ceiling(line.X * 1.1f / MathF.Max(1f, width));
        return line.Y * lines;
    }
}

/// <summary>Width estimate for scenes without a font (bare test scenes): about half an em per character, an em per sprite.</summary>
public sealed class EstimatingTextMeasurer : ITextMeasurer
{
    public Vector2 Measure(string richText, float fontSize, bool bold)
    {
        float width = 0f, lineWidth = 0f;
        int lines = 1;
        foreach (RichRun run in RichText.Parse(richText))
        {
            if (run.lineBreak) { width = MathF.Max(width, lineWidth); lineWidth = 0f; lines++; continue; }
            lineWidth += run.sprite != null ? fontSize * 1.1f : run.text.Length * fontSize * (bold ? 0.56f : 0.52f);
        }
        return new Vector2(MathF.Max(width, lineWidth), lines * fontSize * 1.25f);
    }
}

/// <summary>
/// The scene's widget system: lays out every canvas (screen canvases scaled from a 1280x720 reference,
/// world canvases pinned to the screen point of their object), answers "is the pointer over the UI",
/// and turns pointer presses, drags and the wheel into button clicks and scrolling.
/// </summary>
public sealed partial class UISystem
{
    public const float ReferenceHeight = 720f;

    private readonly Scene scene;
    private readonly List<Canvas> canvases = new();
    private readonly List<Canvas> ordered = new();
    private Button? pressedButton;
    private ScrollRect? dragScroll;
    private Vector2 pressStart, lastPointer;
    private bool dragging;

    internal UISystem(Scene scene) => this.scene = scene;

    public ITextMeasurer textMeasurer { get; set; } = new EstimatingTextMeasurer();

    /// <summary>Screen widgets (the HUD's bars) that panels placed over the map are never drawn over: they are clipped clear of them.</summary>
    public List<RectTransform> worldClearOf { get; } = new();

    /// <summary>The look of the widgets; the game sets the one of its content.</summary>
    public Theme theme { get; set; } = Theme.Plain;

    /// <summary>The scale that fits the 1280x720 reference into the window's height.</summary>
    public float fitScale => Math.Max(0.1f, scene.screen.height / ReferenceHeight);

    private float? chosen;

    /// <summary>
    /// The interface scale the player chose (1 is the reference size), or null to follow the window.
    /// It never exceeds <see cref="fitScale"/>: the panels are laid out for the reference screen.
    /// </summary>
    public float? chosenScale
    {
        get => chosen;
        set
        {
            chosen = value is float v && float.IsFinite(v) ? Math.Max(0.1f, v) : null;
            Invalidate();
        }
    }

    /// <summary>Pixels per canvas unit for the current screen.</summary>
    public int screenHeight => scene.screen.height;

    public float scale => chosen is float c ? Math.Min(c, fitScale) : fitScale;

    public IReadOnlyList<Canvas> allCanvases => canvases;

    /// <summary>The button last clicked (for logs and tests).</summary>
    public Button? lastClicked { get; private set; }

    internal void Add(Canvas canvas) => canvases.Add(canvas);

    internal void Forget(GameObject go)
    {
        canvases.RemoveAll(c => c.gameObject == go);
        if (pressedButton != null && pressedButton.gameObject == go) pressedButton = null;
        if (dragScroll != null && dragScroll.gameObject == go) dragScroll = null;
    }

    /// <summary>
    /// Canvases in drawing order: world canvases by sorting order, far to near within one order, then
    /// screen canvases by sorting order. Canvases that tie keep the order they were created in.
    /// </summary>
    public IReadOnlyList<Canvas> CanvasesInDrawOrder()
    {
        ordered.Clear();
        foreach (Canvas c in canvases)
            if (!c.destroyed && c.isActiveAndEnabled)
                ordered.Add(c);
        // insertion sort: stable, so tied canvases never swap between frames, and the list is short
        for (int i = 1; i < ordered.Count; i++)
        {
            Canvas c = ordered[i];
            int j = i - 1;
            while (j >= 0 && DrawOrder(ordered[j], c) > 0)
            {
                ordered[j + 1] = ordered[j];
                j--;
            }
            ordered[j + 1] = c;
        }
        return ordered;
    }

    private static int DrawOrder(Canvas a, Canvas b)
    {
        bool aw = a.renderMode == RenderMode.WorldSpace, bw = b.renderMode == RenderMode.WorldSpace;
        if (aw != bw) return aw ? -1 : 1;
        int bySorting = a.sortingOrder.CompareTo(b.sortingOrder);
        if (bySorting != 0 || !aw) return bySorting;
        return b.depth.CompareTo(a.depth);
    }

    /// <summary>True when the pointer is over a widget that takes hits.</summary>
    public bool IsPointerOverUI() => Raycast(scene.input.mousePosition) != null;

    /// <summary>The topmost hit-taking widget at a screen point, or null.</summary>
    public Graphic? Raycast(Vector2 point)
    {
        Layout();
        IReadOnlyList<Canvas> order = CanvasesInDrawOrder();
        for (int i = order.Count - 1; i >= 0; i--)
        {
            Canvas c = order[i];
            if (c.renderMode == RenderMode.WorldSpace && !c.onScreen)
                continue;
            Graphic? hit = RaycastNode(c.transform, point, null);
            if (hit != null)
                return hit;
        }
        return null;
    }

    private static Graphic? RaycastNode(Transform t, Vector2 point, Graphic? best)
    {
        GameObject go = t.gameObject;
        if (!go.activeSelf)
            return best;
        CanvasGroup? group = go.GetComponent<CanvasGroup>();
        if (group != null && (!group.blocksRaycasts || group.alpha <= 0.01f))
            return best;
        RectTransform? rt = go.GetComponent<RectTransform>();
        if (rt != null && rt.laidOutFrame >= 0)
        {
            if (!rt.clip.Contains(point))
                return best; // clipped away, and so is everything below
            Graphic? g = go.GetComponent<Graphic>();
            if (g != null && g.enabled && g.raycastTarget && rt.rect.Contains(point))
                best = g;
        }
        for (int i = 0; i < t.childCount; i++)
            best = RaycastNode(t.GetChild(i), point, best);
        return best;
    }

    /// <summary>Finds a shown button by its identifier.</summary>
    public Button? FindButton(string id)
    {
        Button? inactiveMatch = null;
        foreach (GameObject go in scene.allObjects)
        {
            if (go.destroyed)
                continue;
            Button? b = go.GetComponent<Button>();
            if (b == null || b.id != id)
                continue;
            if (b.isActiveAndEnabled)
                return b;
            inactiveMatch ??= b;
        }
        return inactiveMatch;
    }

    /// <summary>Every button with an identifier, shown or not (for docs and tools).</summary>
    public List<Button> AllButtons()
    {
        var result = new List<Button>();
        foreach (GameObject go in scene.allObjects)
            if (!go.destroyed && go.GetComponent<Button>() is { } b && b.id.Length > 0)
                result.Add(b);
        return result;
    }

    /// <summary>Runs once per frame before the updates: clicks, drags and the wheel.</summary>
    internal void ProcessInput()
    {
        var input = scene.input;
        Vector2 p = input.mousePosition;
        bool anyEdge = input.GetMouseButtonDown(0) || input.GetMouseButtonUp(0) || input.GetMouseButton(0) || input.scrollDelta != 0f;
        // PERF: headless runs never move the pointer; skip the hit test when nothing happened
        if (!anyEdge && p == lastHoverPoint)
            return;
        lastHoverPoint = p;
        Graphic? hit = Raycast(p);
        Button? hovered = hit != null ? FindUp<Button>(hit.transform) : null;

        if (input.GetMouseButtonDown(0))
        {
            pressedButton = hovered != null && hovered.CanPress() && !ModalGuard.Blocks(hovered.transform) ? hovered : null;
            dragScroll = hit != null ? FindUp<ScrollRect>(hit.transform) : null;
            pressStart = lastPointer = p;
            dragging = false;
        }
        else if (input.GetMouseButton(0) && dragScroll != null)
        {
            if (!dragging && Vector2.Distance(p, pressStart) > 8f)
            {
                dragging = true;
                pressedButton = null; // a drag is a scroll, not a click
            }
            if (dragging)
            {
                Vector2 delta = (p - lastPointer) / scale;
                dragScroll.ScrollBy(dragScroll.vertical ? delta.Y : -delta.X);
            }
            lastPointer = p;
        }

        if (input.GetMouseButtonUp(0))
        {
            Button? clicked = pressedButton;
            pressedButton = null;
            dragScroll = null;
            if (clicked != null && clicked == hovered && clicked.CanPress())
            {
                lastClicked = clicked;
                clicked.onClick.Invoke();
            }
        }

        if (input.scrollDelta != 0f && hit != null && FindUp<ScrollRect>(hit.transform) is { } wheelScroll)
            wheelScroll.ScrollBy(-input.scrollDelta * wheelScroll.scrollSensitivity);

        UpdateVisuals(hovered, input.GetMouseButton(0));
    }

    /// <summary>Clicks a button by identifier as a player would; null when done, else why not.</summary>
    public string? Press(string id)
    {
        Button? b = FindButton(id);
        if (b == null)
            return $"no button '{id}'";
        if (!b.isActiveAndEnabled)
            return $"button '{id}' is not shown";
        if (!b.CanPress())
            return $"button '{id}' is not interactable";
        lastClicked = b;
        b.onClick.Invoke();
        Invalidate();
        return null;
    }

    private Button? lastHovered;
    private Vector2 lastHoverPoint = new(float.NaN);

    private void UpdateVisuals(Button? hovered, bool held)
    {
        if (lastHovered != null && lastHovered != hovered)
            lastHovered.visual = ButtonVisual.Normal;
        lastHovered = hovered;
        if (hovered != null)
            hovered.visual = held && hovered == pressedButton ? ButtonVisual.Pressed : ButtonVisual.Highlighted;
    }

    private static T? FindUp<T>(Transform? t) where T : class
    {
        for (; t != null; t = t.parent)
        {
            T? found = t.gameObject.GetComponent<T>();
            if (found != null)
                return found;
        }
        return null;
    }
}
