using System.Numerics;
using Hexborough.Game.State;
using Hexborough.Game.World;
using Hexborough.Platform.Core;
using Hexborough.Platform.Rendering;
using Hexborough.Platform.UI;

namespace Hexborough.Game.Miracles;

/// <summary>
/// The widget over the miracle's place steps aside while it would lie over the bar and time left of a
/// construction on screen, under a panel opened over the map, or over the band where the new-building menu
/// frames another tile: the construction (the panel, the tile) is what the player looks at, and the miracle panel of the HUD says the same as the widget meanwhile. Where the
/// top bar would cut it, it comes down to lie whole under the bar, over its place; once the place itself
/// is under the bar it hides.
/// </summary>
public sealed class PlaceWidgetMakeWay : Component
{
    public CanvasGroup? fade;

    /// <summary>The panels over the map (a tile's purchase, a building): where one opens over the widget, the widget steps aside.</summary>
    public GameObject?[] worldPanels = Array.Empty<GameObject?>();

    /// <summary>The new-building menu: while it is open for another tile, the band over it belongs to that tile.</summary>
    public GameObject? buildMenu;
    public LevelController? levelController;
    public MiracleBuyUIController? miracle;

    /// <summary>Lines under the top bar that it comes down under too while shown (the food warning).</summary>
    public readonly List<RectTransform> alsoUnder = new();

    /// <summary>How far the time-left plate reaches over a construction bar, in interface units.</summary>
    public float timePlateHeight = 26f;

    private Canvas? canvas;
    private RectTransform? rect;
    private Vector3 standing;

    protected override void Start()
    {
        canvas = GetComponent<Canvas>();
        rect = GetComponent<RectTransform>();
        if (canvas != null)
            standing = canvas.worldOffset;
    }

    // PERF: every frame; a few projections, nothing allocated
    protected override void LateUpdate()
    {
        if (fade == null)
            return;
        bool underBar = !ClearOfTopBar();
        fade.alpha = underBar || MenuForAnotherTile() || CoversConstruction() || UnderPanel() ? 0f : DistanceFade();
    }

    /// <summary>Camera distance up to which the widget is whole: past the price labels' own fade.</summary>
    public const float FadeStart = 48f;

    /// <summary>Camera distance from which it is gone: zoomed far out it would lie over a good part of the town.</summary>
    public const float FadeEnd = 60f;

    /// <summary>The widget's opacity for the camera's distance from it.</summary>
    public float DistanceFade()
    {
        Camera? camera = scene.mainCamera;
        if (canvas == null || camera == null)
            return 1f;
        float d = Vector3.Distance(camera.transform.position, canvas.transform.position + standing);
        return d <= FadeStart ? 1f : d >= FadeEnd ? 0f : (FadeEnd - d) / (FadeEnd - FadeStart);
    }

    /// <summary>
    /// True while the new-building menu is open for a tile other than the place: the camera frames that
    /// tile in the narrow band over the menu, where the widget would lie over it.
    /// </summary>
    public bool MenuForAnotherTile() =>
        buildMenu is { activeInHierarchy: true } && levelController?.selectedTileController is { } selected
        && selected != miracle?.tileControllerPlaceForMiracle;

    /// <summary>
    /// Lowers the widget on screen by what the top bar over it would cut; false when even its foot lies
    /// under the bar (the place is out of the free area).
    /// </summary>
    public bool ClearOfTopBar()
    {
        Camera? camera = scene.mainCamera;
        if (canvas == null || rect == null || camera == null)
            return true;
        canvas.worldOffset = standing;
        float s = scene.ui.scale;
        if (!ScreenRect(camera.screenProjection, canvas, rect, s, 0f, out Rect own))
            return true;
        float top = scene.screen.height, half = top * 0.5f;
        foreach (RectTransform bar in scene.ui.worldClearOf)
            top = Under(bar, own, half, top);
        for (int i = 0; i < alsoUnder.Count; i++)
            top = Under(alsoUnder[i], own, half, top);
        float cut = own.yMax - top;
        if (cut <= 0f)
            return true;
        if (cut > own.height)
            return false;
        // straight down the screen: along the camera's up at the same depth, by the world size of a pixel there
        Transform eye = camera.transform;
        Vector3 at = canvas.transform.position + standing;
        float depth = Vector3.Dot(at - eye.position, eye.forward);
        float perPixel = 2f * MathF.Abs(depth) * MathF.Tan(camera.fieldOfView * MathUtil.Deg2Rad * 0.5f) / MathF.Max(1f, scene.screen.height);
        canvas.worldOffset = standing - eye.up * ((cut + 1f) * perPixel);
        return true;
    }

    // the lowest top edge so far, lowered to a shown bar of the upper half over the widget's columns
    private static float Under(RectTransform bar, Rect own, float half, float top) =>
        bar.gameObject.activeInHierarchy && bar.laidOutFrame >= 0 && bar.rect.center.Y > half
        && bar.rect.x < own.xMax && bar.rect.xMax > own.x ? MathF.Min(top, bar.rect.y) : top;

    /// <summary>True while an open panel over the map lies on the widget (as last laid out).</summary>
    public bool UnderPanel()
    {
        if (rect is not { laidOutFrame: >= 0 })
            return false;
        for (int i = 0; i < worldPanels.Length; i++)
            if (worldPanels[i] is { activeInHierarchy: true } panel && panel.GetComponent<RectTransform>() is { laidOutFrame: >= 0 } p
                && Overlap(rect.rect, p.rect))
                return true;
        return false;
    }

    /// <summary>True when the widget lies over a shown construction bar or its time on screen.</summary>
    public bool CoversConstruction()
    {
        PlayerData? p = PlayerData.playerData;
        Camera? camera = scene.mainCamera;
        // PERF: most frames build nothing, and with no bar there is nothing to cover
        if (p == null || camera == null || canvas == null || rect == null || p.constructionTiles.Count == 0)
            return false;
        ScreenProjection projection = camera.screenProjection;
        float s = scene.ui.scale;
        if (!ScreenRect(projection, canvas, rect, s, 0f, out Rect own))
            return false;
        TileController[] tiles = p.tileControllers;
        // the place's own set-up counts too: its few seconds of bar would sit on the widget's era title
        for (int i = 0; i < p.constructionTiles.Count; i++)
        {
            int id = p.constructionTiles[i];
            if (id < 0 || id >= tiles.Length)
                continue;
            BuildingProgress? bar = tiles[id].buildingProgress;
            if (bar == null || !bar.gameObject.activeInHierarchy)
                continue;
            Canvas? barCanvas = bar.GetComponent<Canvas>();
            RectTransform? barRect = bar.GetComponent<RectTransform>();
            if (barCanvas != null && barRect != null && ScreenRect(projection, barCanvas, barRect, s, timePlateHeight, out Rect r)
                && Overlap(own, r))
                return true;
        }
        return false;
    }

    // where the layout puts a world canvas, grown upward by what sits over it
    private static bool ScreenRect(ScreenProjection projection, Canvas c, RectTransform rt, float s, float above, out Rect r)
    {
        Vector3 sp = projection.Project(c.transform.position + c.worldOffset);
        float w = rt.sizeDelta.X * s, h = rt.sizeDelta.Y * s;
        r = new Rect(sp.X - rt.pivot.X * w, sp.Y - rt.pivot.Y * h, w, h + above * s);
        return sp.Z > 0f;
    }

    private static bool Overlap(Rect a, Rect b) =>
        MathF.Min(a.xMax, b.xMax) > MathF.Max(a.x, b.x) && MathF.Min(a.yMax, b.yMax) > MathF.Max(a.y, b.y);
}
