using Hexborough.Platform.Core;
using Hexborough.Platform.UI;

namespace Hexborough.Game.World;

/// <summary>
/// A panel of the HUD the map's price labels give way to: a label that would lie partly under it is
/// hidden, so no number peeks out half-covered from behind the panel's edge.
/// </summary>
public sealed class HudLabelsGiveWay : Component, PriceLabels.IScreenArea
{
    public PriceLabels? priceLabels;

    /// <summary>Covers the whole window while shown (a modal's backdrop): known without waiting for a layout.</summary>
    public bool wholeScreen;

    private RectTransform? rect;

    protected override void Start()
    {
        rect = GetComponent<RectTransform>();
        priceLabels?.GiveWay(this, true);
    }

    protected override void OnDestroy() => priceLabels?.GiveWay(this, false);

    /// <inheritdoc/>
    public bool TryGetArea(out Rect area)
    {
        if (wholeScreen)
        {
            area = new Rect(0f, 0f, scene.screen.width, scene.screen.height);
            return gameObject.activeInHierarchy;
        }
        area = rect?.rect ?? default;
        // as laid out for the last frame drawn; faded out (the stage popup while a panel is open), it hides nothing
        return rect is { laidOutFrame: >= 0 } && gameObject.activeInHierarchy
            && GetComponent<CanvasGroup>() is not { alpha: <= 0.01f } && area.width > 0f;
    }
}
