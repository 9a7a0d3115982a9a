using Hexborough.Game.Tutorial;
using Hexborough.Platform.Core;
using Hexborough.Platform.UI;

namespace Hexborough.Game.UI;

/// <summary>
/// Keeps the "food short" hint clear of the tutorial's stage popup: while that popup shows, the hint
/// sits centred in the room left of it (narrower if the window leaves less than its width), and goes
/// back under the middle of the stock bar when it hides.
/// </summary>
public sealed class FoodHintMakeWay : Component
{
    /// <summary>Space kept between the hint, the popup and the window's left edge, in reference units.</summary>
    public const float Gap = 16f;

    public TutorialController? tutorial;
    public float width = 560f;

    private RectTransform? rt;

    protected override void Awake() => rt = GetComponent<RectTransform>();

    protected override void LateUpdate()
    {
        if (rt == null)
            return;
        float x = 0f, w = width;
        RectTransform? popup = tutorial?.tutorialPopup?.GetComponent<RectTransform>();
        float s = scene.ui.scale;
        if (popup != null && popup.gameObject.activeInHierarchy && popup.laidOutFrame >= 0 && s > 0f)
        {
            float screen = scene.screen.width / s, left = popup.rect.x / s - Gap;
            if (screen * 0.5f + width * 0.5f > left)
            {
                w = MathF.Min(width, left - Gap);
                x = (Gap + left) * 0.5f - screen * 0.5f;
            }
        }
        if (rt.anchoredPosition.X != x || rt.sizeDelta.X != w)
        {
            rt.anchoredPosition = rt.anchoredPosition with { X = x };
            rt.sizeDelta = rt.sizeDelta with { X = w };
        }
    }
}
