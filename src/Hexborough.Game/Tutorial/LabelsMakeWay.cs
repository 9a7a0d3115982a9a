using Hexborough.Game.World;
using Hexborough.Platform.Core;
using Hexborough.Platform.UI;

namespace Hexborough.Game.Tutorial;

/// <summary>
/// A tutorial popup in the world hides the map's price labels under it while it shows, so no number
/// peeks out half-covered from behind its edge.
/// </summary>
public sealed class LabelsMakeWay : Component, PriceLabels.IScreenArea
{
    public PriceLabels? priceLabels;

    private RectTransform? rect;

    protected override void Start()
    {
        rect = GetComponent<RectTransform>();
        priceLabels?.KeepClear(this, true);
    }

    protected override void OnDestroy() => priceLabels?.KeepClear(this, false);

    /// <inheritdoc/>
    public bool TryGetArea(out Rect area)
    {
        area = rect?.rect ?? default;
        // as laid out for the last frame drawn; faded out for an open panel, it hides nothing
        return rect is { laidOutFrame: >= 0 } && gameObject.activeInHierarchy
            && GetComponent<CanvasGroup>() is not { alpha: <= 0.01f } && area.width > 0f;
    }
}
