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
        // canvas units from the bottom-left; the panel hangs below and right of the pointer, kept on screen
        float screenW = scene.screen.width / s, screenH = scene.screen.height / s;
        float x = pointer.X / s + PointerGap, y = pointer.Y / s - PointerGap;
        if (x + w > screenW)
            x = pointer.X / s - PointerGap - w;
        if (y - h < 0f)
            y = pointer.Y / s + PointerGap + h;
        x = Math.Clamp(x, 0f, MathF.Max(0f, screenW - w));
        y = Math.Clamp(y, MathF.Min(h, screenH), screenH);
        RectTransform rt = panel.GetComponent<RectTransform>()!;
        rt.Anchor(Vector2.Zero, new Vector2(w, h), new Vector2(x, y), new Vector2(0f, 1f));
        panel.SetActive(true);
        scene.ui.Invalidate();
    }

    private void Hide()
    {
        sinceRefresh = 0f;
        if (panel != null && panel.activeSelf)
            panel.SetActive(false);
        hint?.Clear();
    }
}
