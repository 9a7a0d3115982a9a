/*
 * Prices buyable land and marks buildings that have fallen behind the player's era. Static events
 * from the buying and research panels start one of two passes over the player's tiles. The tile
 * pass rebuilds the open and buyable lists, stores a price on each buyable tile, then runs the
 * building pass, which can also run alone. The building pass refills isBuildingTiles, whose count
 * the miracle panel uses as the exponent of its price growth. Both passes switch the same tile
 * canvases, so their order matters.
 */
using System.Collections;
using Hexborough.Game.Miracles;
using Hexborough.Game.Research;
using Hexborough.Game.State;
using Hexborough.Game.UI;
using Hexborough.Game.World;
using Hexborough.Platform.Core;
using Hexborough.Platform.Timing;

namespace Hexborough.Game.Economy;

/// <summary>
/// Price growth coefficients and research divisors; the price of every buyable tile, the list of
/// built tiles whose count drives building prices, and the upgrade marks.
/// </summary>
public sealed partial class PricesController : Component
{
    public LevelController? levelController;
    public float priceDefaultOpenTile = 10f;
    /// <summary>
    /// Holds the result for the buyable tile handled last, since distance makes each price
    /// different; the price of a given tile is its currentPrice.
    /// </summary>
    public float priceFinalOpenTile;
    public float priceFinalResourceOpenTile;
    /// <summary>
    /// Divides the tile price, so 2 halves it; it must not be zero.
    /// </summary>
    public float studyCoefficientOpenTile = 1f;
    public List<TileController> openTiles = new();
    public List<TileController> canCanBuyTiles = new();
    public float valueCoefficientPriceOpenTile = 1.2f;
    public float valueCoefficientPriceResourceOpenTile = 1.2f;
    public List<TileController> isBuildingTiles = new();
    public float valueCoefficientPriceBuildings = 1.05f;
    public float valueCoefficientPriceUpgradeBuildings = 1.05f;
    /// <summary>
    /// Used by the miracle's ScaledPrice as a percentage taken off, not as a divisor: at 1, a grown
    /// price of 200 becomes 198.
    /// </summary>
    public float studyCoefficientBuildings = 1f;
    public float valueCoefficientPriceStudy = 1.5f;
    /// <summary>
    /// Running sum: ResourcesController adds a research booster's share when the building starts
    /// working and subtracts it on removal.
    /// </summary>
    public float procentAllBoosterResearch;
    public ResourcesController? resourcesController;

    /// <summary>
    /// Growth of the miracle's price per built tile, when content sets one: a country that keeps
    /// building then still gathers its miracle sooner. Null: the building factor, as before.
    /// </summary>
    public float? valueCoefficientPriceMiracle;

    public float MiracleGrowth => valueCoefficientPriceMiracle ?? valueCoefficientPriceBuildings;

    /// <summary>
    /// Set once Start has attached the handlers, so OnDestroy detaches only what was attached. The
    /// events are static and would otherwise keep calling this component after its destruction.
    /// </summary>
    private bool subscribed;

    protected override void Start()
    {
        resourcesController = GetComponent<ResourcesController>();
        subscribed = true;
        WorldUIController.ChangeCoefficientPriceOpenTile += ChangeCoefficientPriceOpenTile;
        StudyCostOfTiles.ChangeCoefficientPriceOpenTile += ChangeCoefficientPriceOpenTile;
        BuildingBuyUIController.ChangeCoefficientPriceBuilding += ChangeCoefficientPriceBuilding;
        WorldUIController.ChangeCoefficientPriceBuilding += ChangeCoefficientPriceBuilding;
        MiracleBuyUIController.ChangeCoefficientPriceBuilding += ChangeCoefficientPriceBuilding;
        StudyBuildingCost.ChangeCoefficientPriceBuilding += ChangeCoefficientPriceBuilding;
        ChangeCoefficientPriceOpenTile();
        StartCoroutine(StartCor());
    }

    protected override void OnDestroy()
    {
        if (!subscribed)
            return;
        subscribed = false;
        WorldUIController.ChangeCoefficientPriceOpenTile -= ChangeCoefficientPriceOpenTile;
        StudyCostOfTiles.ChangeCoefficientPriceOpenTile -= ChangeCoefficientPriceOpenTile;
        BuildingBuyUIController.ChangeCoefficientPriceBuilding -= ChangeCoefficientPriceBuilding;
        WorldUIController.ChangeCoefficientPriceBuilding -= ChangeCoefficientPriceBuilding;
        MiracleBuyUIController.ChangeCoefficientPriceBuilding -= ChangeCoefficientPriceBuilding;
        StudyBuildingCost.ChangeCoefficientPriceBuilding -= ChangeCoefficientPriceBuilding;
    }

    /// <summary>
    /// Repeats the building pass half a second after Start, to count tiles whose construction or
    /// building flags were set in the meantime.
    /// </summary>
    private IEnumerator StartCor()
    {
        yield return new WaitForSeconds(0.5f);
        ChangeCoefficientPriceBuilding();
    }

    /// <summary>Recomputes and shows the price of every buyable tile, then the upgrade marks and the camera area.</summary>
    public void ChangeCoefficientPriceOpenTile()
    {
        openTiles.Clear();
        canCanBuyTiles.Clear();
        TileController[] all = AllTiles();
        foreach (TileController t in all)
        {
            // Everything is hidden first, so a tile that is no longer buyable loses its price; the
            // steps below show again what still applies.
            t.canvasTile?.SetActive(false);
            t.textPriceOpenTileGO?.SetActive(false);
            if (t.isOpenTile)
                openTiles.Add(t);
            if (t.canBuyTile)
                canCanBuyTiles.Add(t);
        }
        int n = openTiles.Count;
        foreach (TileController t in canCanBuyTiles)
        {
            // With 3 open tiles and the default values this is 10 × 1.2³ = 17.28. The distance
            // factor is 1 at 5 units from the origin and 2 at 7.5, so a plain tile at 5 costs
            // 17.28 and a resource tile three times that, 51.84. At 2.5 units the price is zero.
            float plain = priceDefaultOpenTile * MathF.Pow(valueCoefficientPriceOpenTile, n) / studyCoefficientOpenTile;
            float resource = priceDefaultOpenTile * MathF.Pow(valueCoefficientPriceResourceOpenTile, n) / studyCoefficientOpenTile;
            float d = t.transform.position.Length();
            priceFinalOpenTile = plain * (d - 2.5f) / 2.5f;
            priceFinalResourceOpenTile = resource * (d - 2.5f) / 2.5f * 3f;
            if (!t.isChest)
                t.canvasTile?.SetActive(true);
            t.textPriceOpenTileGO?.SetActive(true);
            t.currentPrice = t.tileResource != TileResource.Default ? priceFinalResourceOpenTile : priceFinalOpenTile;
            if (t.textPriceOpenTile != null)
                t.textPriceOpenTile.text = "<sprite name=Money> " + GameHelper.PriceFormat(t.currentPrice);
        }
        // Must follow the loops above: they switched off every tile's canvas, and this pass
        // switches it on again for buildings that need the upgrade mark.
        ChangeCoefficientPriceBuilding();
        levelController?.ChangeColliderForCamera();
    }

    /// <summary>Writes the shown tile prices again (the number notation changed); the prices stay as they are.</summary>
    public void RewritePriceTexts()
    {
        foreach (TileController t in canCanBuyTiles)
            if (t.textPriceOpenTile != null)
                t.textPriceOpenTile.text = "<sprite name=Money> " + GameHelper.PriceFormat(t.currentPrice);
    }

    /// <summary>Rebuilds the list of built tiles and shows the upgrade mark on buildings behind the era.</summary>
    public void ChangeCoefficientPriceBuilding()
    {
        isBuildingTiles.Clear();
        float era = PlayerData.playerData?.numberEra ?? 0f;
        foreach (TileController t in AllTiles())
        {
            // Sites still under construction count as built, so they raise the miracle's price
            // from the moment they are flagged.
            if (!t.isConstruction && !t.isBuilding)
                continue;
            isBuildingTiles.Add(t);
            if (t.nameBuilding != MiracleBuyUIController.NameMiracle && t.numberEra < era)
            {
                t.canvasTile?.SetActive(true);
                t.textPriceOpenTileGO?.SetActive(false);
                t.imageBuildingUpgrade?.SetActive(true);
            }
            else
            {
                t.canvasTile?.SetActive(false);
                t.imageBuildingUpgrade?.SetActive(false);
            }
            // Checked last so that it overrides the comparison above: from era 5 on a building
            // shows no mark, even if the player's era is higher.
            if (t.numberEra >= 5)
            {
                t.canvasTile?.SetActive(false);
                t.imageBuildingUpgrade?.SetActive(false);
            }
        }
    }

    private static TileController[] AllTiles() => PlayerData.playerData?.tileControllers ?? Array.Empty<TileController>();
}
