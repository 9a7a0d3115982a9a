using Hexborough.Game.Tutorial;
using Hexborough.Platform.Core;
using Hexborough.Platform.UI;

namespace Hexborough.Game.UI;

/// <summary>
/// Keeps the "food short" hint clear of the tutorial's stage popup and of the HUD's side panels: when
/// its place under the middle of the stock bar would touch one of them, it sits centred in the room
/// between them. Its box takes the size of its text at the text's own size: wider while there is room,
/// then as many lines high as the text needs, so a long list of food buildings never shrinks to fit.
/// </summary>
public sealed class FoodHintMakeWay : Component
{
    /// <summary>Space kept between the hint, its neighbours and the window's edges, in reference units.</summary>
    public const float Gap = 12f;

    /// <summary>Space between the box's edges and its text, in reference units.</summary>
    public const float Padding = 10f;

    public TutorialController? tutorial;
    /// <summary>Side panels the hint must not lie on (the boost entries), shown or not.</summary>
    public readonly List<GameObject> sidePanels = new();
    /// <summary>The narrowest box and its one-line height; the box grows to <see cref="maxWidth"/> before it wraps.</summary>
    public float width = 560f, height = 34f, maxWidth = 760f;
    /// <summary>The hint's text, measured at its own font size.</summary>
    public Text? text;

    private RectTransform? rt;
    private string measured = "";
    private float textWidth, lineHeight;

    protected override void Awake() => rt = GetComponent<RectTransform>();

    protected override void LateUpdate()
    {
        float s = scene.ui.scale;
        if (rt == null || rt.laidOutFrame < 0 || s <= 0f)
            return;
        float screen = scene.screen.width / s;
        Measure();
        float top = rt.rect.yMax / s, bottom = top - MathF.Max(rt.sizeDelta.Y, 3f * height);
        float left = Gap, right = screen - Gap;
        Narrow(tutorial?.tutorialPopup, s, screen, top, bottom, ref left, ref right);
        for (int i = 0; i < sidePanels.Count; i++)
            Narrow(sidePanels[i], s, screen, top, bottom, ref left, ref right);

        // as wide as the text wants within the room, then the lines it needs at that width
        float w = MathF.Min(MathF.Min(MathF.Max(width, textWidth + 2f * Padding), maxWidth), right - left);
        float inner = MathF.Max(1f, w - 2f * Padding);
        // words wrap whole, so a line holds a little less than its full width
        int lines = textWidth <= inner ? 1 : (int)MathF.Ceiling(textWidth * 1.1f / inner);
        float h = MathF.Max(height, lines * lineHeight + Padding);
        float x = (screen - w) * 0.5f < left || (screen + w) * 0.5f > right ? (left + right - screen) * 0.5f : 0f;
        if (rt.anchoredPosition.X != x || rt.sizeDelta.X != w || rt.sizeDelta.Y != h)
        {
            rt.anchoredPosition = rt.anchoredPosition with { X = x };
            rt.sizeDelta = new System.Numerics.Vector2(w, h);
        }
    }

    // PERF: the text is measured once per change of its words
    private void Measure()
    {
        if (text == null || ReferenceEquals(text.text, measured))
            return;
        measured = text.text;
        System.Numerics.Vector2 m = scene.ui.textMeasurer.Measure(measured, text.fontSize, text.bold);
        textWidth = m.X * 1.05f; // a little slack: the renderer's glyphs may run wider than measured
        lineHeight = text.fontSize * 1.25f;
    }

    // a shown panel level with the hint bounds its room from its side of the screen
    private static void Narrow(GameObject? panel, float s, float screen, float top, float bottom, ref float left, ref float right)
    {
        RectTransform? p = panel?.GetComponent<RectTransform>();
        if (p == null || !p.gameObject.activeInHierarchy || p.laidOutFrame < 0)
            return;
        float x0 = p.rect.x / s, x1 = p.rect.xMax / s, y0 = p.rect.y / s, y1 = p.rect.yMax / s;
        if (y0 >= top || y1 <= bottom)
            return;
        if ((x0 + x1) * 0.5f < screen * 0.5f)
            left = MathF.Max(left, x1 + Gap);
        else
            right = MathF.Min(right, x0 - Gap);
    }
}
