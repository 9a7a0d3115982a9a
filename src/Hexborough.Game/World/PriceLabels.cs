using System.Numerics;
using Hexborough.Game.State;
using Hexborough.Platform.Core;
using Hexborough.Platform.Rendering;
using Hexborough.Platform.UI;

namespace Hexborough.Game.World;

/// <summary>
/// Each frame fades the shown tile price labels by their distance from the camera and hides the
/// farther of any two that cover each other on screen, any that a tutorial pointer stands over, any
/// that would peek out from under a panel of the HUD, and any on the tile the open menu builds on.
/// </summary>
public sealed partial class PriceLabels : Component
{
    private PriceLabelSlot[] slots = new PriceLabelSlot[64];
    private readonly List<IScreenArea> keepClear = new();

    /// <summary>Something drawn over the map that no label may lie under (a pointer's arrow).</summary>
    public interface IScreenArea
    {
        /// <summary>The screen rect to keep clear; false when there is none this frame.</summary>
        bool TryGetArea(out Rect area);
    }

    /// <summary>What the labels keep clear of; the bonus icons keep clear of it too.</summary>
    public IReadOnlyList<IScreenArea> keptClear => keepClear;

    public void KeepClear(IScreenArea area, bool on)
    {
        keepClear.Remove(area);
        if (on)
            keepClear.Add(area);
    }

    // the HUD's panels and the tile the open menu builds on: labels give way to them, though they are not
    // guidance the stage popup stands clear of
    private readonly List<IScreenArea> giveWay = new();

    public void GiveWay(IScreenArea area, bool on)
    {
        giveWay.Remove(area);
        if (on)
            giveWay.Add(area);
    }

    // this frame's and the last worked-out frame's areas to keep clear
    private Rect[] areas = new Rect[4], seenAreas = new Rect[4];
    private int areaCount, seenAreaCount = -1;

    private void GatherAreas()
    {
        areaCount = 0;
        // PERF: a for loop over the list, no enumerator
        for (int k = 0; k < keepClear.Count; k++)
            Gather(keepClear[k]);
        for (int k = 0; k < giveWay.Count; k++)
            Gather(giveWay[k]);
    }

    private void Gather(IScreenArea from)
    {
        if (!from.TryGetArea(out Rect area))
            return;
        if (areaCount == areas.Length)
            Array.Resize(ref areas, areas.Length * 2); // only when more areas show than ever before
        areas[areaCount++] = area;
    }

    private bool AreasUnchanged()
    {
        if (areaCount != seenAreaCount)
            return false;
        for (int i = 0; i < areaCount; i++)
            if (areas[i] != seenAreas[i])
                return false;
        return true;
    }

    // the labels as the camera saw them when the fades were last worked out; most frames nothing moved
    private PriceLabelSlot[] seen = new PriceLabelSlot[64];
    private int seenCount = -1;

    // the tiles whose label is up, in map order; looked for again only when something was shown,
    // hidden, made or destroyed
    private TileController[] shown = new TileController[64];
    private Canvas[] shownCanvas = new Canvas[64];
    private RectTransform[] shownRect = new RectTransform[64];
    private int shownCount;
    private int shownAt = -1;
    private TileController[]? shownOf;
    private int shownFound;

    private void FindShown(TileController[] tiles)
    {
        if (shownAt == scene.hierarchyVersion && ReferenceEquals(tiles, shownOf))
            return;
        shownAt = scene.hierarchyVersion;
        shownOf = tiles;
        shownFound++;
        if (shown.Length < tiles.Length)
        {
            shown = new TileController[tiles.Length];
            shownCanvas = new Canvas[tiles.Length];
            shownRect = new RectTransform[tiles.Length];
        }
        shownCount = 0;
        foreach (TileController t in tiles)
        {
            GameObject? canvasGo = t.canvasTile;
            if (canvasGo == null || t.priceFade == null || t.textPriceOpenTileGO is not { activeSelf: true } || !canvasGo.activeInHierarchy)
                continue;
            Canvas? canvas = canvasGo.GetComponent<Canvas>();
            RectTransform? rt = canvasGo.GetComponent<RectTransform>();
            if (canvas == null || rt == null)
                continue;
            shown[shownCount] = t;
            shownCanvas[shownCount] = canvas;
            shownRect[shownCount] = rt;
            shownCount++;
        }
    }

    protected override void LateUpdate()
    {
        Apply();
        ApplyMarks();
    }

    /// <summary>Sets the fade of every price label for the camera as it is now.</summary>
    public void Apply()
    {
        var camera = scene.mainCamera;
        TileController[] tiles = PlayerData.playerData?.tileControllers ?? Array.Empty<TileController>();
        if (camera == null)
            return;
        if (slots.Length < tiles.Length)
        {
            // only when the map grows
            slots = new PriceLabelSlot[tiles.Length];
            seen = new PriceLabelSlot[tiles.Length];
            seenCount = -1;
        }
        int found = shownFound;
        FindShown(tiles);
        if (shownCount == 0 && seenCount == 0)
            return;
        // PERF: every frame; mostly neither the camera nor a label moved, and the fades stand
        bool gathered = false;
        if (StoodStill(camera, found == shownFound))
        {
            GatherAreas();
            gathered = true;
            if (AreasUnchanged())
                return;
        }
        Vector3 eye = camera.transform.position;
        ScreenProjection projection = camera.screenProjection;
        float s = scene.ui.scale;
        int count = 0;
        for (int i = 0; i < shownCount; i++)
        {
            TileController t = shown[i];
            GameObject canvasGo = t.canvasTile!;
            Canvas canvas = shownCanvas[i];
            RectTransform rt = shownRect[i];
            Vector3 anchor = canvasGo.transform.position + canvas.worldOffset;
            Vector3 sp = projection.Project(anchor);
            if (sp.Z <= 0f)
                continue;
            float w = rt.sizeDelta.X * s, h = rt.sizeDelta.Y * s;
            slots[count++] = new PriceLabelSlot
            {
                tile = t,
                rect = new Rect(sp.X - rt.pivot.X * w, sp.Y - rt.pivot.Y * h, w, h),
                distance = Vector3.Distance(eye, anchor),
            };
        }
        if (!gathered)
            GatherAreas();
        if (Unchanged(count) && AreasUnchanged())
            return;
        Array.Copy(slots, seen, count);
        seenCount = count;
        if (seenAreas.Length < areas.Length)
            seenAreas = new Rect[areas.Length];
        Array.Copy(areas, seenAreas, areaCount);
        seenAreaCount = areaCount;
        PriceLabelRule.Solve(slots, count);
        for (int k = 0; k < areaCount; k++)
            for (int i = 0; i < count; i++)
                if (slots[i].alpha > 0f && PriceLabelRule.Overlap(areas[k], slots[i].rect))
                    slots[i].alpha = 0f;
        for (int i = 0; i < count; i++)
            slots[i].tile.priceFade!.alpha = slots[i].alpha;
    }

    // the fades depend on nothing but the labels' places and distances: the same as last time, the same fades
    private bool Unchanged(int count)
    {
        if (count != seenCount)
            return false;
        for (int i = 0; i < count; i++)
        {
            ref PriceLabelSlot a = ref slots[i];
            ref PriceLabelSlot b = ref seen[i];
            if (!ReferenceEquals(a.tile, b.tile) || a.distance != b.distance || a.rect != b.rect)
                return false;
        }
        return true;
    }
}
