using Hexborough.Game.Tutorial;
using Hexborough.Platform.Core;
using Hexborough.Platform.UI;

namespace Hexborough.Game.UI;

/// <summary>
/// Keeps the "food short" hint clear of the tutorial's stage popup and of the HUD's side panels: when
/// its place under the middle of the stock bar would touch one of them, it sits centred in the room
/// between them, narrower and two lines high if that room is smaller than its width.
/// </summary>
public sealed class FoodHintMakeWay : Component
{
    /// <summary>Space kept between the hint, its neighbours and the window's edges, in reference units.</summary>
    public const float Gap = 12f;

    public TutorialController? tutorial;
    /// <summary>Side panels the hint must not lie on (the boost entries), shown or not.</summary>
    public readonly List<GameObject> sidePanels = new();
    public float width = 560f, height = 34f, narrowHeight = 48f;

    private RectTransform? rt;

    protected override void Awake() => rt = GetComponent<RectTransform>();

    protected override void LateUpdate()
    {
        float s = scene.ui.scale;
        if (rt == null || rt.laidOutFrame < 0 || s <= 0f)
            return;
        float screen = scene.screen.width / s;
        float top = rt.rect.yMax / s, bottom = top - narrowHeight;
        float left = Gap, right = screen - Gap;
        Narrow(tutorial?.tutorialPopup, s, screen, top, bottom, ref left, ref right);
        for (int i = 0; i < sidePanels.Count; i++)
            Narrow(sidePanels[i], s, screen, top, bottom, ref left, ref right);

        float x = 0f, w = width, h = height;
        if ((screen - width) * 0.5f < left || (screen + width) * 0.5f > right)
        {
            w = MathF.Min(width, right - left);
            x = (left + right - screen) * 0.5f;
            if (w < width)
                h = narrowHeight;
        }
        if (rt.anchoredPosition.X != x || rt.sizeDelta.X != w || rt.sizeDelta.Y != h)
        {
            rt.anchoredPosition = rt.anchoredPosition with { X = x };
            rt.sizeDelta = new System.Numerics.Vector2(w, h);
        }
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
