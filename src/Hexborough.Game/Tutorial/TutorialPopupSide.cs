using System.Numerics;
using Hexborough.Platform.Core;
using Hexborough.Platform.Rendering;
using Hexborough.Game.World;
using Hexborough.Platform.UI;

namespace Hexborough.Game.Tutorial;

/// <summary>
/// Turns a world popup towards the side its anchor puts it on: a popup right of its tile grows to the
/// right, one on the left grows to the left, so it never covers the tile it is about. Where that side
/// would run off the screen (or under the HUD's bars) it grows to the other side, and failing that it
/// is pushed back in: guidance is never cut by the window's edge.
/// </summary>
public sealed class TutorialPopupSide : Component
{
    /// <summary>Pixels kept between the popup and the screen's edges or the bars.</summary>
    public const float Margin = 6f;

    /// <summary>The tile the popup is about; without it, its parent's place.</summary>
    public Vector3? tile;

    /// <summary>What the map's labels keep clear of: the popup turns away from the other guidance in it.</summary>
    public PriceLabels? priceLabels;

    private RectTransform? rt;
    private Canvas? canvas;
    private float side, middle;
    private Vector3 at, offset;

    protected override void Start()
    {
        rt = GetComponent<RectTransform>();
        canvas = GetComponent<Canvas>();
        if (rt == null)
            return;
        at = tile ?? transform.parent?.position ?? transform.position;
        offset = transform.position - at;
        bool right = offset.X > 0.01f;
        side = right ? 0f : 1f;
        middle = rt.pivot.Y;
        rt.pivot = new Vector2(side, middle);
    }

    protected override void LateUpdate()
    {
        Camera? camera = scene.mainCamera;
        if (rt == null || canvas == null || camera == null)
            return;
        float s = scene.ui.scale, w = rt.sizeDelta.X * s, h = rt.sizeDelta.Y * s;
        float low = Margin, high = scene.screen.width - Margin;
        // its own side of the tile first, then the other (the offset mirrored), then pushed in
        Vector3 own = Project(camera, offset), other = Project(camera, new Vector3(-offset.X, offset.Y, offset.Z));
        bool ownFits = Fits(own.X, w, side, low, high), otherFits = Fits(other.X, w, 1f - side, low, high);
        bool flip = otherFits && (!ownFits || (Crowds(own, w, h, side) && !Crowds(other, w, h, 1f - side)));
        Vector3 sp = flip ? other : own;
        if (sp.Z <= 0f)
            return;
        // with no side free of the other guidance, it waits hidden until the map moves
        if (GetComponent<TutorialMakeWay>() is { } way)
            way.crowded = Crowds(sp, w, h, flip ? 1f - side : side);
        float x = Fit(sp.X, w, low, high, flip ? 1f - side : side);
        (float bottom, float top) = FreeBand(sp.X - x * w, sp.X + (1f - x) * w);
        Vector2 pivot = new(x, Fit(sp.Y, h, bottom + Margin, top - Margin, middle));
        Vector3 place = at + (flip ? new Vector3(-offset.X, offset.Y, offset.Z) : offset);
        if (transform.position != place)
            transform.position = place;
        if (pivot != rt.pivot)
            rt.pivot = pivot;
    }

    // the anchor keeps its place on the screen while it is drawn nearer the camera, so the plain point tells
    private Vector3 Project(Camera camera, Vector3 from) => camera.WorldToScreenPoint(at + from);

    // whether the popup there would lie on other guidance (a pointer's arrow over another tile)
    private bool Crowds(Vector3 sp, float w, float h, float pivotX)
    {
        if (priceLabels == null)
            return false;
        var place = new Rect(sp.X - pivotX * w, sp.Y - middle * h, w, h);
        PriceLabels.IScreenArea? self = GetComponent<LabelsMakeWay>();
        IReadOnlyList<PriceLabels.IScreenArea> kept = priceLabels.keptClear;
        for (int i = 0; i < kept.Count; i++)
            if (!ReferenceEquals(kept[i], self) && kept[i].TryGetArea(out Rect area) && PriceLabelRule.Overlap(area, place))
                return true;
        return false;
    }

    private static bool Fits(float x, float w, float pivot, float low, float high) => x - pivot * w >= low && x + (1f - pivot) * w <= high;

    /// <summary>
    /// The pivot that keeps a span of <paramref name="size"/> at <paramref name="at"/> within low..high:
    /// the preferred one when it fits, else the opposite side's, else the nearest that fits.
    /// </summary>
    public static float Fit(float at, float size, float low, float high, float preferred)
    {
        if (size <= 0f)
            return preferred;
        // the span is at - pivot * size .. at + (1 - pivot) * size
        float most = (at - low) / size, least = (at + size - high) / size;
        if (preferred >= least && preferred <= most)
            return preferred;
        float other = 1f - preferred;
        if (other >= least && other <= most)
            return other;
        return least > most ? (least + most) * 0.5f : Math.Clamp(preferred, least, most);
    }

    // between the HUD's bars above and below that share the popup's columns (pixels from the bottom)
    private (float bottom, float top) FreeBand(float x0, float x1)
    {
        float bottom = 0f, top = scene.screen.height, half = top * 0.5f;
        foreach (RectTransform bar in scene.ui.worldClearOf)
        {
            if (!bar.gameObject.activeInHierarchy || bar.laidOutFrame < 0 || bar.rect.xMax <= x0 || bar.rect.x >= x1)
                continue;
            if (bar.rect.y > half)
                top = MathF.Min(top, bar.rect.y);
            else
                bottom = MathF.Max(bottom, bar.rect.yMax);
        }
        return (bottom, top);
    }
}
