using System.Numerics;
using Hexborough.Game.Economy.Advice;
using Hexborough.Game.State;
using Hexborough.Game.World;
using Hexborough.Platform.Core;
using Hexborough.Platform.Rendering;
using Hexborough.Platform.UI;

namespace Hexborough.Game.UI;

/// <summary>
/// The ★ over the tile of the best move, drawn in the world above the tile's price plate. It follows
/// the advisor's choice, stands aside while a panel or menu is open (the panel stars the button
/// itself) and gives way to the tutorial's guidance as the map's labels do.
/// </summary>
public sealed class AdviceBadge : Component
{
    public AdviceController? advice;
    public PriceLabels? priceLabels;
    public UIController? uIController;
    public WorldUIController? worldUIController;
    public GameObject? badge;
    public RectTransform? rect;

    /// <summary>The tile the badge stands over now; -1 while hidden.</summary>
    public int shownTile { get; private set; } = -1;

    protected override void LateUpdate() => Place();

    /// <summary>Shows the badge over the best move's tile for the camera as it is now, or hides it.</summary>
    public void Place()
    {
        TileController? tile = Target();
        if (tile != null && badge != null)
        {
            // moved only when the move does: an unchanged transform leaves the frame's layout alone
            if (tile != placedOn)
            {
                placedOn = tile;
                badge.transform.position = tile.transform.position;
            }
            if (Covered())
                tile = null;
        }
        int was = shownTile;
        shownTile = tile?.idTile ?? -1;
        if (badge != null && badge.activeSelf != (tile != null))
            badge.SetActive(tile != null);
        if (shownTile != was || (tile != null && hintFor != advice!.mapBest!.buttonId))
            WriteHint();
    }

    private string hintFor = "";
    private TileController? placedOn;
    private Canvas? canvas;

    /// <summary>For a driver that reads the layout dump: the best move's button and tile.</summary>
    private void WriteHint()
    {
        ActionHint? hint = badge?.GetComponent<ActionHint>();
        if (hint == null)
            return;
        hint.Clear();
        hintFor = "";
        PurchaseAdvice? best = advice?.mapBest;
        if (shownTile < 0 || best == null)
            return;
        hintFor = best.buttonId;
        hint.Add("best", best.buttonId);
        hint.Add("tile", shownTile.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    private TileController? Target()
    {
        PurchaseAdvice? best = advice?.mapBest;
        TileController[]? tiles = PlayerData.playerData?.tileControllers;
        if (best == null || tiles == null || best.tile < 0 || best.tile >= tiles.Length || advice!.level != AdviceLevel.TimesAndBest)
            return null;
        // a panel or menu is open: the star is on its button
        if (uIController != null && (uIController.newBuildingShow || uIController.studyShow))
            return null;
        if (worldUIController != null && (worldUIController.openTileShow || worldUIController.buildingShow || worldUIController.capitalShow))
            return null;
        return tiles[best.tile];
    }

    /// <summary>The tutorial's guidance (what the labels keep clear of) lies over the badge's place on screen.</summary>
    private bool Covered()
    {
        Camera? camera = scene.mainCamera;
        if (priceLabels == null || rect == null || badge == null || camera == null)
            return false;
        canvas ??= badge.GetComponent<Canvas>();
        Vector3 sp = camera.screenProjection.Project(badge.transform.position + (canvas?.worldOffset ?? Vector3.Zero));
        if (sp.Z <= 0f)
            return true;
        float s = scene.ui.scale, w = rect.sizeDelta.X * s, h = rect.sizeDelta.Y * s;
        var area = new Rect(sp.X - rect.pivot.X * w, sp.Y - rect.pivot.Y * h, w, h);
        IReadOnlyList<PriceLabels.IScreenArea> clear = priceLabels.keptClear;
        for (int i = 0; i < clear.Count; i++)
            if (clear[i].TryGetArea(out Rect r) && r.Intersect(area).width > 0f && r.Intersect(area).height > 0f)
                return true;
        return false;
    }
}
