using System.Numerics;
using Hexborough.Game.Economy;
using Hexborough.Game.State;
using Hexborough.Game.UI;
using Hexborough.Game.World;
using Hexborough.Platform.Core;
using Hexborough.Platform.Rendering;
using Hexborough.Platform.UI;

namespace Hexborough.Game.Tutorial;

/// <summary>
/// Keeps the pointer's arrow off its tile's plates: while the tile shows its price (or upgrade mark), a
/// construction bar or the miracle place's widget, the arrow's lowest point stays just above the highest
/// of them on screen, at any zoom, so the arrow never hides the number or the button under it.
/// </summary>
public sealed class PointerClearance : Component, PriceLabels.IScreenArea
{
    /// <summary>Screen pixels kept between the arrow's tip and the plate under it.</summary>
    public const float Gap = 4f;

    /// <summary>The lowest and highest heights of the arrow's bob above the pointer's root (world units).</summary>
    public float lowPoint, highPoint;

    /// <summary>The map's price labels: those under the arrow's path make way for it.</summary>
    public PriceLabels? priceLabels;

    private Rect span;
    private bool hasSpan;

    private WorldPanelAnchor? arrow;
    private TileController? tile;

    protected override void Start()
    {
        priceLabels?.KeepClear(this, true);
        arrow = GetComponent<WorldPanelAnchor>();
        Transform? root = transform.parent;
        PlayerData? p = PlayerData.playerData;
        if (root == null || p == null)
            return;
        Vector3 at = root.position;
        foreach (TileController t in p.tileControllers)
        {
            Vector3 c = t.transform.position;
            if (MathF.Abs(c.X - at.X) < 0.5f && MathF.Abs(c.Z - at.Z) < 0.5f)
            {
                tile = t;
                break;
            }
        }
    }

    protected override void LateUpdate()
    {
        Camera? camera = scene.mainCamera;
        Transform? root = transform.parent;
        if (arrow == null || tile == null || camera == null || root == null)
            return;
        float top = float.MinValue;
        top = MathF.Max(top, PlateTop(tile.canvasTile, camera));
        top = MathF.Max(top, PlateTop(tile.uIBuildingProgressInst, camera));
        // the miracle place's widget says what the place still needs: the arrow points at it from above
        top = MathF.Max(top, PlateTop(PlaceWidget(), camera));
        // the building's bonus icon is not counted: it makes way for the arrow (see BonusIcons), which
        // would otherwise stand high above its ring, over the tiles behind
        float lift = top > float.MinValue ? LiftTo(camera, root.position + new Vector3(0f, lowPoint, 0f), top + Gap) : 0f;
        if (arrow.lift != lift)
        {
            arrow.lift = lift;
            arrow.Place();
        }
        Span(camera, root.position, lift);
        // no room above its plates under the top bar: the arrow waits hidden, the ring still marks the tile
        if (GetComponent<TutorialMakeWay>() is { } way)
            way.crowded = hasSpan && span.yMax > RoomTop();
    }

    protected override void OnDestroy() => priceLabels?.KeepClear(this, false);

    /// <summary>
    /// World units to raise a point so it shows at screen height <paramref name="target"/> (0 when it is
    /// already there or above). The screen height of a rising point grows faster the nearer it comes to the
    /// camera, so a step from the rate at the start would overshoot: a few secant steps land on it.
    /// </summary>
    public static float LiftTo(Camera camera, Vector3 low, float target)
    {
        Vector3 tip = camera.WorldToScreenPoint(low);
        if (tip.Z <= 0f || tip.Y >= target)
            return 0f;
        float lift = 0f, y = tip.Y, perUnit = camera.WorldToScreenPoint(low + Vector3.UnitY).Y - tip.Y;
        for (int i = 0; i < 4 && perUnit > 0.01f && MathF.Abs(target - y) > 0.25f; i++)
        {
            float next = MathF.Max(0f, lift + (target - y) / perUnit);
            Vector3 at = camera.WorldToScreenPoint(low + new Vector3(0f, next, 0f));
            if (at.Z <= 0f)
                break;
            perUnit = next != lift ? (at.Y - y) / (next - lift) : perUnit;
            lift = next;
            y = at.Y;
        }
        return lift;
    }

    // PERF: looked for once per model the tile shows (the place's model comes and goes with its stages)
    private GameObject? placeModel, placeWidget;

    private GameObject? PlaceWidget()
    {
        GameObject? model = tile?.buildingInst;
        // the widget comes a moment after the place's model: looked for again while the place has none
        if (!ReferenceEquals(model, placeModel) || (placeWidget == null && tile?.nameBuilding == Miracles.MiracleBuyUIController.NamePlaceForMiracle))
        {
            placeModel = model;
            placeWidget = model?.GetComponentInChildren<Miracles.PlaceForMiracleController>(includeInactive: true)?.gameObject;
        }
        return placeWidget;
    }

    /// <inheritdoc/>
    public bool TryGetArea(out Rect area)
    {
        area = span;
        return hasSpan && gameObject.activeInHierarchy && GetComponent<CanvasGroup>() is not { alpha: <= 0.01f };
    }

    // the screen rect the arrow sweeps over its whole bob
    private void Span(Camera camera, Vector3 root, float lift)
    {
        Vector3 low = camera.WorldToScreenPoint(root + new Vector3(0f, lowPoint + lift, 0f));
        Vector3 high = camera.WorldToScreenPoint(root + new Vector3(0f, highPoint + lift, 0f));
        hasSpan = low.Z > 0f && high.Z > 0f && GetComponent<RectTransform>() is not null;
        if (!hasSpan)
            return;
        Vector2 size = GetComponent<RectTransform>()!.sizeDelta * scene.ui.scale;
        float bottom = MathF.Min(low.Y, high.Y);
        float top = MathF.Max(low.Y, high.Y) + size.Y;
        span = new Rect(low.X - size.X * 0.5f, bottom, size.X, top - bottom);
    }

    // the bottom of the lowest bar in the upper half of the screen over the arrow's column
    private float RoomTop()
    {
        float top = scene.screen.height, half = top * 0.5f;
        foreach (RectTransform bar in scene.ui.worldClearOf)
            if (bar.gameObject.activeInHierarchy && bar.laidOutFrame >= 0 && bar.rect.y > half && bar.rect.x < span.xMax && bar.rect.xMax > span.x)
                top = MathF.Min(top, bar.rect.y);
        return top;
    }

    /// <summary>The screen top (bottom-left origin) of a shown world plate, or the lowest float when it is hidden.</summary>
    private float PlateTop(GameObject? plate, Camera camera)
    {
        if (plate == null || !plate.activeInHierarchy || plate.GetComponent<Canvas>() is not { } canvas
            || plate.GetComponent<RectTransform>() is not { } rt)
            return float.MinValue;
        if (!AnyShown(plate.transform))
            return float.MinValue;
        Vector3 sp = camera.WorldToScreenPoint(plate.transform.position + canvas.worldOffset);
        if (sp.Z <= 0f)
            return float.MinValue;
        return sp.Y + (1f - rt.pivot.Y) * rt.sizeDelta.Y * scene.ui.scale + ChildrenAbove(plate.transform, rt);
    }

    // a part standing above its plate (the time left over a construction bar), as last laid out
    private static float ChildrenAbove(Transform plate, RectTransform rt)
    {
        if (rt.laidOutFrame < 0)
            return 0f;
        float above = 0f;
        for (int i = 0; i < plate.childCount; i++)
        {
            GameObject child = plate.GetChild(i).gameObject;
            if (child.activeSelf && child.GetComponent<RectTransform>() is { laidOutFrame: >= 0 } c)
                above = MathF.Max(above, c.rect.yMax - rt.rect.yMax);
        }
        return above;
    }

    // the tile's canvas counts while any of its plates is up (the price or the upgrade mark); a fade is
    // left out on purpose: the labels' fade makes way for this arrow, so it must not decide the arrow's place
    private static bool AnyShown(Transform plate)
    {
        if (plate.gameObject.GetComponent<Graphic>() is { enabled: true })
            return true;
        for (int i = 0; i < plate.childCount; i++)
            if (plate.GetChild(i).gameObject.activeSelf)
                return true;
        return false;
    }
}
