using System.Numerics;
using Hexborough.Game.World;
using Hexborough.Platform.Core;
using Hexborough.Platform.UI;

namespace Hexborough.Game.Tutorial;

/// <summary>
/// The stage popup stands at the top right, under the stock bar; while that would cover what the stage
/// points at on the map (the pointer's arrow, a popup beside the tile, the miracle place's widget) it
/// stands at the bottom right, over the menu bar's level, and goes back once the top is clear again.
/// </summary>
public sealed class StagePopupPlace : Component
{
    /// <summary>What the map's labels keep clear of: the guidance over the map and the place's widget.</summary>
    public PriceLabels? priceLabels;

    /// <summary>Canvas units between the popup and the screen's right edge, and its place under the stock bar.</summary>
    public Vector2 topOffset = new(-16f, -86f);

    /// <summary>Canvas units kept over the bars at the bottom when it stands low.</summary>
    public float gapOverBars = 10f;

    /// <summary>True while it stands at the bottom.</summary>
    public bool low { get; private set; }

    private RectTransform? rt;

    protected override void Start() => rt = GetComponent<RectTransform>();

    protected override void LateUpdate()
    {
        if (rt == null || priceLabels == null)
            return;
        float s = scene.ui.scale;
        float w = rt.sizeDelta.X * s, h = rt.sizeDelta.Y * s;
        float x = scene.screen.width + topOffset.X * s - w;
        var top = new Rect(x, scene.screen.height + topOffset.Y * s - h, w, h);
        var bottom = new Rect(x, BarsTop(x, x + w) + gapOverBars * s, w, h);
        bool want = Covers(top) && !Covers(bottom);
        if (want == low)
            return;
        low = want;
        if (low)
            rt.Anchor(new Vector2(1f, 0f), rt.sizeDelta, new Vector2(topOffset.X, bottom.y / s));
        else
            rt.Anchor(new Vector2(1f, 1f), rt.sizeDelta, topOffset);
        scene.ui.Invalidate();
    }

    private bool Covers(Rect place)
    {
        IReadOnlyList<PriceLabels.IScreenArea> kept = priceLabels!.keptClear;
        for (int i = 0; i < kept.Count; i++)
            if (kept[i].TryGetArea(out Rect area) && PriceLabelRule.Overlap(area, place))
                return true;
        return false;
    }

    // the highest of the bars in the lower half under these columns (pixels from the bottom)
    private float BarsTop(float x0, float x1)
    {
        float top = 0f, half = scene.screen.height * 0.5f;
        foreach (RectTransform bar in scene.ui.worldClearOf)
            if (bar.gameObject.activeInHierarchy && bar.laidOutFrame >= 0 && bar.rect.yMax < half && bar.rect.xMax > x0 && bar.rect.x < x1)
                top = MathF.Max(top, bar.rect.yMax);
        return top;
    }
}
