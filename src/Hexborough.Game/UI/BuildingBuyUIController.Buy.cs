/*
 * Keeps a building card's price, buy button and price line in step with the player's stocks, and
 * carries out the purchase. CheckBuy works out priceFinal, decides whether the button can be
 * pressed and then has RefreshTextNeed write the line from the same figures. Buy takes the amounts
 * CheckBuy last left in priceFinal, so CheckBuy has to run before it.
 */
using Hexborough.Game.Economy;
using Hexborough.Game.State;
using Hexborough.Game.World;

namespace Hexborough.Game.UI;

// Affordability, the price line and the purchase of one card.
public sealed partial class BuildingBuyUIController
{
    private GrowthFactor growth;

    /// <summary>Prices after coefficients, coverage of the consumption and the buy button; nothing while unavailable.</summary>
    public void CheckBuy()
    {
        // Returning here leaves the button, the status colour and the price line as they were.
        if (!enableButtonBuilding || buildingData == null)
            return;
        BuildingData d = buildingData;
        PlayerData? player = PlayerData.playerData;
        PricesController? prices = uIController?.pricesController;
        ResourcesController? resources = uIController?.resourcesController;
        if (player == null)
            return;

        // Without a prices controller both factors are 1 and the base price stands. Otherwise a
        // base of 100 with growth 1.5 and divisor 1.2 costs 125.
        float g = prices == null ? 1f : growth.Of(prices.valueCoefficientPriceBuildings, prices.isBuildingTiles.Count);
        float divisor = prices?.studyCoefficientBuildings ?? 1f;
        for (int i = 0; i < d.priceTypeResource.Count && i < d.price.Count && i < priceFinal.Count; i++)
        {
            priceFinal[i] = d.price[i] * g / divisor;
            TypeResource kind = d.priceTypeResource[i];
            // Stocks and people are checked against different sources, and missing resources count
            // as no people. Another kind leaves done[i] unchanged.
            if (PanelText.IsStock(kind))
                done[i] = PanelText.Stock(player, kind) >= priceFinal[i];
            else if (kind == TypeResource.People)
                done[i] = (resources?.people ?? 0f) >= priceFinal[i];
        }

        SpecificationRows.MarkConsumption(resources, d, doneConsumption, specificationsItemPrices);

        // Stops at the first unmet entry, so alldone ends true only if the whole list is met; an
        // empty list leaves it as it was. The consumption loop below works the same way.
        for (int i = 0; i < done.Count; i++)
        {
            alldone = done[i];
            if (!alldone)
                break;
        }
        for (int i = 0; i < doneConsumption.Count; i++)
        {
            alldoneConsumption = doneConsumption[i];
            if (!alldoneConsumption)
                break;
        }

        // The consumption flag counts only for a building that consumes something; otherwise the
        // price alone decides.
        bool can = d.resourceConsumptionType.Count > 0 ? alldone && alldoneConsumption : alldone;
        if (button != null)
            button.interactable = can;
        if (imageStatus != null)
            imageStatus.color = can ? colorEnableImage : colorDisableImage;
        RefreshTextNeed();
    }

    /// <summary>The price line, white where the stock covers the entry and red where not, and the time.</summary>
    public void RefreshTextNeed()
    {
        // Needs buildingData to be set; CheckBuy has made sure of it before calling.
        BuildingData d = buildingData!;
        PlayerData? player = PlayerData.playerData;
        // PERF: the price line is rebuilt every frame while the menu is open; it follows the stocks
        string line = "";
        for (int i = 0; i < d.priceTypeResource.Count && i < priceFinal.Count; i++)
        {
            TypeResource kind = d.priceTypeResource[i];
            string color = "";
            bool shortOf = false;
            // Only stock entries get a colour and a shortage mark; a people entry is written plain
            // even when it is what disables the button.
            if (PanelText.IsStock(kind) && player != null)
            {
                shortOf = PanelText.Stock(player, kind) < priceFinal[i];
                color = shortOf ? PanelText.Red : PanelText.White;
            }
            string piece = PanelText.Sprite(kind) + PanelText.Glue + color + GameHelper.PriceFormat(priceFinal[i]) + (shortOf ? PanelText.Short : "");
            line += i == 0 ? piece : " " + piece;
        }
        if (textPrices != null)
            textPrices.text = line;
        WriteConstructionTime();
    }

    /// <summary>Buys the building for the HUD's selected tile and starts its construction.</summary>
    public void Buy()
    {
        BuildingData? d = buildingData;
        PlayerData? player = PlayerData.playerData;
        TileController? tile = uIController?.tileController;
        if (d == null || player == null || tile == null)
            return;
        // Only stocks are spent: people are a condition for buying and are not taken.
        for (int i = 0; i < d.priceTypeResource.Count && i < priceFinal.Count; i++)
            if (PanelText.IsStock(d.priceTypeResource[i]))
                PanelText.Take(player, d.priceTypeResource[i], priceFinal[i]);
        tile.isBuilding = true;
        // The tile's era stops at 5: a player in era 3 builds with 3, one in era 6 or later with
        // 5. The tile's fields are set before AddBuildingTile, which is passed two of them.
        tile.numberEra = player.numberEra < 6 ? player.numberEra : 5;
        tile.nameBuilding = d.nameBuilding;
        player.AddBuildingTile(tile.idTile, tile.numberEra, tile.nameBuilding);
        player.AddConstractionTile(tile.idTile);
        tile.ConstructionBuilding();
        UIController hud = uIController!;
        hud.CloseAllMenu();
        hud.RefreshTextUI();
        // Raised last, so listeners find the tile already recorded and the stocks already reduced.
        ChangeCoefficientPriceBuilding?.Invoke();
    }
}
