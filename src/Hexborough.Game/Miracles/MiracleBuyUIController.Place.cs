using Hexborough.Game.State;
using Hexborough.Game.UI;
using Hexborough.Game.World;
using Hexborough.Platform.Core;

namespace Hexborough.Game.Miracles;

public sealed partial class MiracleBuyUIController
{
    /// <summary>Finds the place for the miracle, or opens the farthest buyable plain tile for it.</summary>
    public void SetupPlaceForMiracle()
    {
        PlayerData? player = PlayerData.playerData;
        if (player == null)
            return;
        if (!FindPlace(player.tileControllers))
        {
            TileController? tile = PlaceTile(player.tileControllers);
            if (tile == null)
            {
                // no free tile anywhere and no finished miracle yet: without a retry the era could
                // never end, so the next tile purchase tries again
                WaitForLand();
                return;
            }
            CreatePlace(player, tile);
        }
        SetPlaceMaximum();
    }

    /// <summary>
    /// Where the next place goes: the farthest buyable plain tile. Once the plains are all bought the
    /// era must still be able to end, also for a player who never demolishes: then an open empty
    /// plain tile, then land of any terrain (bought for free, or open and empty), and on a map with
    /// no free tile at all the newest finished miracle makes way for the next one.
    /// </summary>
    public TileController? PlaceTile(TileController[] tiles) =>
        FarthestBuyablePlainTile(tiles)
        ?? FarthestEmptyOpenPlainTile(tiles)
        ?? FarthestBuyableTile(tiles)
        ?? FarthestEmptyOpenTile(tiles)
        ?? NewestFinishedMiracle(tiles);

    private bool waitingForLand;

    private void WaitForLand()
    {
        if (waitingForLand)
            return;
        waitingForLand = true;
        WorldUIController.ChangeCoefficientPriceOpenTile += RetryPlaceAfterPurchase;
    }

    private void RetryPlaceAfterPurchase()
    {
        if (gameObject.destroyed || constractionMiracle || era >= LastEra)
            return;
        WorldUIController.ChangeCoefficientPriceOpenTile -= RetryPlaceAfterPurchase;
        waitingForLand = false;
        SetupPlaceForMiracle();
    }

    protected override void OnDestroy()
    {
        if (waitingForLand)
            WorldUIController.ChangeCoefficientPriceOpenTile -= RetryPlaceAfterPurchase;
    }

    /// <summary>Sets up the place on the tile the tutorial chose.</summary>
    public void SetupPlaceForMiracleTutorial(TileController tileControllerForPlaceForMiracle)
    {
        PlayerData? player = PlayerData.playerData;
        if (player == null)
            return;
        if (!FindPlace(player.tileControllers))
        {
            lowestTC = tileControllerForPlaceForMiracle;
            CreatePlace(player, tileControllerForPlaceForMiracle);
        }
        SetPlaceMaximum();
    }

    /// <summary>An existing place on the map (the last one in tile order); found again at every start by its name.</summary>
    private bool FindPlace(TileController[] tiles)
    {
        bool found = false;
        for (int i = 0; i < tiles.Length; i++)
        {
            if (tiles[i].nameBuilding != NamePlaceForMiracle)
                continue;
            tileControllerPlaceForMiracle = tiles[i];
            placeForMiracleController = PlaceOf(tiles[i]);
            found = true;
        }
        return found;
    }

    /// <summary>
    /// The buyable tile without terrain resource with the highest opening price, the first in tile
    /// order among equals; prices grow with the distance from the origin, so it is the farthest one.
    /// </summary>
    public TileController? FarthestBuyablePlainTile(TileController[] tiles)
    {
        lowestTC = FarthestBuyableTile(tiles, plainOnly: true);
        lowestprice = lowestTC?.currentPrice ?? 0d;
        return lowestTC;
    }

    /// <summary>
    /// The buyable tile with the highest opening price (the farthest), the first in tile order among
    /// equals, of any terrain unless <paramref name="plainOnly"/>; or null.
    /// </summary>
    public static TileController? FarthestBuyableTile(TileController[] tiles, bool plainOnly = false)
    {
        TileController? best = null;
        double bestPrice = 0d;
        foreach (TileController t in tiles)
            if (t.currentPrice > bestPrice && t.canBuyTile && (!plainOnly || t.tileResource == TileResource.Default))
            {
                best = t;
                bestPrice = t.currentPrice;
            }
        return best;
    }

    /// <summary>The finished miracle of the latest era, or null.</summary>
    public static TileController? NewestFinishedMiracle(TileController[] tiles)
    {
        TileController? best = null;
        foreach (TileController t in tiles)
            if (t.isBuilding && !t.isConstruction && t.nameBuilding == NameMiracle && (best == null || t.numberEra > best.numberEra))
                best = t;
        return best;
    }

    /// <summary>The open plain tile without a building that lies farthest out, or null.</summary>
    public static TileController? FarthestEmptyOpenPlainTile(TileController[] tiles) => FarthestEmptyOpenTile(tiles, plainOnly: true);

    /// <summary>The open tile without a building that lies farthest out, of any terrain unless <paramref name="plainOnly"/>; or null.</summary>
    public static TileController? FarthestEmptyOpenTile(TileController[] tiles, bool plainOnly = false)
    {
        TileController? best = null;
        float bestDistance = -1f;
        foreach (TileController t in tiles)
        {
            if (!t.isOpenTile || t.isBuilding || t.isConstruction || t.idTile == 0 || (plainOnly && t.tileResource != TileResource.Default))
                continue;
            float d = t.transform.position.Length();
            if (d > bestDistance)
            {
                best = t;
                bestDistance = d;
            }
        }
        return best;
    }

    /// <summary>Opens the tile for free and starts the place building on it.</summary>
    private void CreatePlace(PlayerData player, TileController tile)
    {
        tileControllerPlaceForMiracle = tile;
        // the last resort of a full map: a finished miracle gives its ground to the next one
        if (tile.isBuilding)
            tile.DestroyBuilding();
        if (!tile.isOpenTile)
        {
            tile.canBuyTile = false;
            tile.isOpenTile = true;
            player.AddOpenTile(tile.idTile);
            tile.CheckAfterBuy();
        }
        uIController?.RefreshTextUI();
        (pricesController ?? uIController?.pricesController)?.ChangeCoefficientPriceOpenTile();
        StartConstruction(player, tile, NamePlaceForMiracle);
        ChangeCoefficientPriceBuilding?.Invoke();
        placeForMiracleController = PlaceOf(tile);
    }

    private void SetPlaceMaximum()
    {
        if (buildingData == null || placeForMiracleController?.sliderMiracle == null)
            return;
        // a place kept from an era before (the debug era step) names the era its miracle opens now
        if (placeForMiracleController.textEra != null)
            placeForMiracleController.textEra.text = NextEraName(scene, buildingData.numberEraBuilding);
        float people = PeopleRequired(buildingData);
        if (people >= 0f)
            placeForMiracleController.sliderMiracle.maxValue = people;
    }

    /// <summary>The widget on the place's model; models without one get the widget from the template.</summary>
    private PlaceForMiracleController? PlaceOf(TileController tile)
    {
        GameObject? model = tile.buildingInst;
        if (model == null)
            return null;
        PlaceForMiracleController? place = model.GetComponentInChildren<PlaceForMiracleController>(includeInactive: true);
        if (place != null || templatePlaceForMiracleWidget == null)
            return place;
        GameObject widget = Instantiate(templatePlaceForMiracleWidget, model.transform);
        return widget.GetComponent<PlaceForMiracleController>();
    }
}
