using System.Numerics;
using Hexborough.Game.State;
using Hexborough.Game.World;
using Hexborough.Platform.Core;
using Hexborough.Platform.Rendering;
using Hexborough.Platform.UI;

namespace Hexborough.Game.Miracles;

/// <summary>
/// The widget over the miracle's place steps aside while it would lie over the bar and time left of a
/// construction on screen, or under a panel opened over the map: the construction (or the panel) is what
/// the player looks at, and the miracle panel of the HUD says the same as the widget meanwhile.
/// </summary>
public sealed class PlaceWidgetMakeWay : Component
{
    public CanvasGroup? fade;

    /// <summary>The panels over the map (a tile's purchase, a building): where one opens over the widget, the widget steps aside.</summary>
    public GameObject?[] worldPanels = Array.Empty<GameObject?>();

    /// <summary>How far the time-left plate reaches over a construction bar, in interface units.</summary>
    public float timePlateHeight = 26f;

    private Canvas? canvas;
    private RectTransform? rect;

    protected override void Start()
    {
        canvas = GetComponent<Canvas>();
        rect = GetComponent<RectTransform>();
    }

    // PERF: every frame; a few projections, nothing allocated
    protected override void LateUpdate()
    {
        if (fade == null)
            return;
        fade.alpha = CoversConstruction() || UnderPanel() ? 0f : 1f;
    }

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
