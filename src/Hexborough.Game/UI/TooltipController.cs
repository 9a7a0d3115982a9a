using System.Numerics;
using Hexborough.Platform.Core;
using Hexborough.Platform.UI;

namespace Hexborough.Game.UI;

/// <summary>
/// Shows the text of the <see cref="ITooltipSource"/> under the pointer in a small panel beside it,
/// after the pointer has rested a moment, and keeps it current while it stays. Above every other layer.
/// </summary>
public sealed class TooltipController : Component
{
    /// <summary>Seconds the pointer rests on a widget before its tooltip shows.</summary>
    public const float HoverDelay = 0.35f;

    /// <summary>Seconds between rewrites of a shown tooltip (the rates and stocks move).</summary>
    public const float RefreshSeconds = 0.25f;

    public const float Padding = 12f, PointerGap = 18f;

    public GameObject? panel;
    public Text? text;

    /// <summary>What the shown text tells to build, for a driver that reads the layout.</summary>
    public ActionHint? hint;

    private ITooltipSource? hovered;
    private float rested;
    private float sinceRefresh;
    private string shownText = "";

    /// <summary>The text on screen now, or null when hidden.</summary>
    public string? shown => panel != null && panel.activeSelf ? shownText : null;

    /// <summary>Seconds between looks under a pointer that stands still (a panel may open beneath it).</summary>
    public const float StillLookSeconds = 0.2f;

    private Vector2 lastPointer = new(float.NaN);
    private float sinceLook;

    protected override void LateUpdate()
    {
        var input = scene.input;
        // PERF: the interface is ray-cast when the pointer moves, and now and then while it rests
        bool present = input.pointerPresent && !input.GetMouseButton(0);
        sinceLook += scene.time.deltaTime;
        ITooltipSource? source = hovered;
        if (!present)
        {
            source = null;
        }
        else if (input.mousePosition != lastPointer || sinceLook >= StillLookSeconds)
        {
            lastPointer = input.mousePosition;
            sinceLook = 0f;
            source = SourceAt(input.mousePosition);
        }
        if (!ReferenceEquals(source, hovered))
        {
            hovered = source;
            rested = 0f;
            Hide();
        }
        if (hovered == null)
            return;
        rested += scene.time.deltaTime;
        if (rested < HoverDelay)
            return;
        sinceRefresh += scene.time.deltaTime;
        if (panel != null && panel.activeSelf && sinceRefresh < RefreshSeconds)
            return;
        sinceRefresh = 0f;
        string? content = hovered.TooltipText();
        if (content == null)
        {
            Hide();
            return;
        }
        if (hint != null)
        {
            hint.Clear();
            hovered.TooltipHint(hint);
        }
        Show(content, input.mousePosition);
    }

    /// <summary>The tooltip source that owns the topmost widget at a screen point.</summary>
    public ITooltipSource? SourceAt(Vector2 point)
    {
        Graphic? hit = scene.ui.Raycast(point);
        for (Transform? t = hit?.transform; t != null; t = t.parent)
        {
            ITooltipSource? s = t.gameObject.GetComponent<ITooltipSource>();
            if (s != null)
                return s;
        }
        return null;
    }

    private void Show(string content, Vector2 pointer)
    {
        if (panel == null || text == null)
            return;
        if (!ReferenceEquals(content, shownText) && content != shownText)
        {
            shownText = content;
            text.text = content;
        }
        float s = scene.ui.scale;
        Vector2 size = scene.ui.textMeasurer.Measure(content, text.fontSize, text.bold);
        // the lines are short and do not wrap: the panel takes the size of the text
        float w = size.X + 2 * Padding;
        float h = size.Y + 2 * Padding;
        (float x, float y) = Place(pointer, w, h, s);
        RectTransform rt = panel.GetComponent<RectTransform>()!;
        rt.Anchor(Vector2.Zero, new Vector2(w, h), new Vector2(x, y), new Vector2(0f, 1f));
        panel.SetActive(true);
        scene.ui.Invalidate();
    }

    // the buttons of the panel under the pointer, gathered when the hovered source changes
    private readonly List<Button> nearButtons = new();
    private ITooltipSource? nearSource;

    /// <summary>
    /// Where the panel goes, in canvas units from the bottom-left (its top-left corner): beside the
    /// pointer, below and right unless that covers another button of the hovered panel (the Destroy
    /// beside an Upgrade), then below-left, above-right, above-left; the place covering least wins.
    /// </summary>
    private (float x, float y) Place(Vector2 pointer, float w, float h, float s)
    {
        GatherNearButtons();
        float screenW = scene.screen.width / s, screenH = scene.screen.height / s;
        float px = pointer.X / s, py = pointer.Y / s;
        (float x, float y) best = default;
        float bestCover = float.MaxValue;
        for (int i = 0; i < 4; i++)
        {
            float x = i % 2 == 0 ? px + PointerGap : px - PointerGap - w;
            float y = i < 2 ? py - PointerGap : py + PointerGap + h;
            x = Math.Clamp(x, 0f, MathF.Max(0f, screenW - w));
            y = Math.Clamp(y, MathF.Min(h, screenH), screenH);
            var box = new Rect(x * s, (y - h) * s, w * s, h * s);
            float cover = 0f;
            foreach (Button b in nearButtons)
            {
                if (!b.isActiveAndEnabled || b.gameObject.GetComponent<RectTransform>() is not { } brt)
                    continue;
                Rect r = box.Intersect(brt.rect);
                cover += r.width * r.height;
            }
            if (cover < bestCover)
            {
                bestCover = cover;
                best = (x, y);
            }
            if (cover == 0f)
                break;
        }
        return best;
    }

    private void GatherNearButtons()
    {
        if (ReferenceEquals(nearSource, hovered))
            return;
        nearSource = hovered;
        nearButtons.Clear();
        if (hovered is not Component c)
            return;
        // the panel is the topmost ancestor with a canvas; the source's own button and those around it stay out
        Transform root = c.transform;
        for (Transform? t = c.transform; t != null; t = t.parent)
            if (t.gameObject.GetComponent<Canvas>() != null)
                root = t;
        Collect(root, c.transform);
    }

    private void Collect(Transform t, Transform source)
    {
        if (t == source)
            return; // the hovered widget and what it holds
        if (t.gameObject.GetComponent<Button>() is { } b && !IsAncestor(t, source))
            nearButtons.Add(b);
        for (int i = 0; i < t.childCount; i++)
            Collect(t.GetChild(i), source);
    }

    private static bool IsAncestor(Transform t, Transform of)
    {
        for (Transform? p = of.parent; p != null; p = p.parent)
            if (p == t)
                return true;
        return false;
    }

    private void Hide()
    {
        sinceRefresh = 0f;
        if (panel != null && panel.activeSelf)
            panel.SetActive(false);
        hint?.Clear();
    }
}
