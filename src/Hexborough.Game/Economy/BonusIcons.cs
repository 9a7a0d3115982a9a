using System.Numerics;
using Hexborough.Game.State;
using Hexborough.Game.World;
using Hexborough.Platform.Core;
using Hexborough.Platform.Rendering;
using Hexborough.Platform.UI;

namespace Hexborough.Game.Economy;

/// <summary>
/// Each frame sizes and fades the shown bonus icons by their distance from the camera and hides any
/// that would lie over a price label, a construction timer, a pointer's arrow, a tutorial popup over
/// the map or a nearer icon (see <see cref="BonusIconRule"/>).
/// </summary>
public sealed class BonusIcons : Component
{
    /// <summary>The map's labels: the icons keep clear of them and of what they keep clear of.</summary>
    public PriceLabels? priceLabels;

    private BonusIconSlot[] slots = new BonusIconSlot[64];
    private Rect[] clear = new Rect[64];

    // the icons up, looked for again only when something was shown, hidden, made or destroyed
    private readonly List<BonusTypeResource> icons = new();
    private int iconsAt = -1;

    protected override void LateUpdate() => Apply();

    /// <summary>Sets the size and fade of every bonus icon for the camera as it is now.</summary>
    public void Apply()
    {
        Camera? camera = scene.mainCamera;
        TileController[] tiles = PlayerData.playerData?.tileControllers ?? Array.Empty<TileController>();
        if (camera == null)
            return;
        FindIcons(tiles);
        if (icons.Count == 0)
            return;
        if (slots.Length < icons.Count)
            slots = new BonusIconSlot[icons.Count * 2]; // only when more icons show than ever before
        // PERF: every frame; mostly neither the camera nor what the icons keep clear of moved
        int kept = GatherKept();
        // the labels' and timers' rects are the last frame's layout: one more pass once all stands still
        if (StoodStill(camera, kept))
        {
            if (settled)
                return;
            settled = true;
        }
        else
            settled = false;
        int clearCount = GatherClear(tiles, kept);
        Vector3 eye = camera.transform.position;
        ScreenProjection projection = camera.screenProjection;
        float s = scene.ui.scale;
        int count = 0;
        for (int i = 0; i < icons.Count; i++)
        {
            BonusTypeResource icon = icons[i];
            if (icon.gameObject.destroyed || icon.plate == null || icon.canvasOfIcon is not { } iconCanvas)
                continue;
            Vector3 anchor = icon.transform.position + iconCanvas.worldOffset;
            Vector3 sp = projection.Project(anchor);
            if (sp.Z <= 0f)
                continue;
            float w = BonusTemplate.PlateSize * s, h = BonusTemplate.PlateSize * s;
            slots[count++] = new BonusIconSlot { icon = icon, full = new Rect(sp.X - w * 0.5f, sp.Y, w, h), distance = Vector3.Distance(eye, anchor) };
        }
        BonusIconRule.Solve(slots, count, clear, clearCount);
        for (int i = 0; i < count; i++)
            slots[i].icon.Show(slots[i].size, slots[i].alpha, slots[i].lift);
    }

    private void FindIcons(TileController[] tiles)
    {
        if (iconsAt == scene.hierarchyVersion)
            return;
        iconsAt = scene.hierarchyVersion;
        icons.Clear();
        foreach (TileController t in tiles)
            if (t.buildingInst?.GetComponent<BonusResourceController>() is { bonusTypeResource: { } icon, bonusTypeResourceInst.activeInHierarchy: true })
                icons.Add(icon);
    }

    // what the labels keep clear of (arrows, tutorial popups) goes first in the list, the labels and timers after it
    private int GatherKept()
    {
        int n = 0;
        if (priceLabels == null)
            return 0;
        IReadOnlyList<PriceLabels.IScreenArea> kept = priceLabels.keptClear;
        for (int k = 0; k < kept.Count; k++)
            if (kept[k].TryGetArea(out Rect area))
                Add(ref n, area);
        return n;
    }

    private Rect[] stillKept = new Rect[8];
    private bool settled;
    private int stillKeptCount = -1, stillCamera, stillHierarchy = -1, stillWidth, stillHeight, stillScale;

    private bool StoodStill(Camera camera, int kept)
    {
        int stamp = camera.transform.worldStamp, scale = BitConverter.SingleToInt32Bits(scene.ui.scale);
        bool still = stamp == stillCamera && scene.hierarchyVersion == stillHierarchy && scene.screen.width == stillWidth
            && scene.screen.height == stillHeight && scale == stillScale && kept == stillKeptCount;
        for (int i = 0; still && i < kept; i++)
            still = clear[i] == stillKept[i];
        stillCamera = stamp;
        stillHierarchy = scene.hierarchyVersion;
        stillWidth = scene.screen.width;
        stillHeight = scene.screen.height;
        stillScale = scale;
        stillKeptCount = kept;
        if (stillKept.Length < kept)
            stillKept = new Rect[clear.Length];
        Array.Copy(clear, stillKept, kept);
        return still;
    }

    // the shown price labels and construction timers as last laid out, after the kept areas
    private int GatherClear(TileController[] tiles, int kept)
    {
        int n = kept;
        foreach (TileController t in tiles)
        {
            // the price, not the upgrade mark beside it: that only says an upgrade is there, and sits under every such icon
            if (t.textPriceOpenTileGO is { activeInHierarchy: true } price && t.priceFade is not { alpha: <= 0.01f } && Laid(price, out Rect r))
                Add(ref n, r);
            if (t.uIBuildingProgressInst is { activeInHierarchy: true } timer && Laid(timer, out Rect tr))
                Add(ref n, tr);
        }
        return n;
    }

    private void Add(ref int n, Rect r)
    {
        if (n == clear.Length)
            Array.Resize(ref clear, clear.Length * 2);
        clear[n++] = r;
    }

    // a plate's box with the parts it shows, as the layout placed them for the last frame
    private static bool Laid(GameObject plate, out Rect box)
    {
        box = default;
        if (plate.GetComponent<RectTransform>() is not { laidOutFrame: >= 0 } rt)
            return false;
        bool any = plate.GetComponent<Graphic>() is { enabled: true };
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        if (any)
        {
            x0 = rt.rect.x; y0 = rt.rect.y; x1 = rt.rect.xMax; y1 = rt.rect.yMax;
        }
        Transform t = plate.transform;
        for (int i = 0; i < t.childCount; i++)
        {
            GameObject child = t.GetChild(i).gameObject;
            if (!child.activeSelf || child.GetComponent<RectTransform>() is not { laidOutFrame: >= 0 } c || c.rect.width <= 0f)
                continue;
            any = true;
            x0 = MathF.Min(x0, c.rect.x); y0 = MathF.Min(y0, c.rect.y);
            x1 = MathF.Max(x1, c.rect.xMax); y1 = MathF.Max(y1, c.rect.yMax);
        }
        if (!any)
            return false;
        box = new Rect(x0, y0, x1 - x0, y1 - y0);
        return true;
    }
}
