/*
 * Prices the next era of the selected building, shows whether it can be had, and swaps the
 * building for it. CheckNeedResource calls RefreshBuildingPanel while the panel is open; it leaves
 * both final prices in fields, and UpgradeBuilding takes those from the stocks. The paid and the
 * video route meet in RebuildAtNextEra, which works on the same tile, closes the panels and raises
 * the static events. A refresh must have run for the selected building before UpgradeBuilding is
 * called.
 */
using Hexborough.Game.Economy;
using Hexborough.Game.State;
using Hexborough.Game.World;

namespace Hexborough.Game.UI;

// The building panel's per-frame refresh, the upgrade for money or for a video, and the destroy.
public sealed partial class WorldUIController
{
    /// <summary>Price text, consumption coverage and upgrade buttons of the open building panel.</summary>
    private void RefreshBuildingPanel()
    {
        PlayerData? player = PlayerData.playerData;
        BuildingData? d = buildingController?.buildingData;
        if (player == null || d == null || tileController == null)
            return;
        // at the last era there is nothing to upgrade to: no price, no time and no buttons
        if (tileController.numberEra >= 5f)
            return;
        // Cleared before the search, so a next era found for an earlier building cannot be
        // mistaken for this one's.
        nextBuildingData = null;
        FindNextBuildingData();
        BuildingData? x = nextBuildingData;

        PricesController? prices = pricesController;
        // The price grows by the coefficient once per entry in isBuildingTiles and is divided by
        // the study coefficient: base 100, coefficient 1.5, two entries and divisor 1.5 give 100 ×
        // 2.25 / 1.5 = 150. Without a prices controller both factors are 1.
        float g = prices == null ? 1f : MathF.Pow(prices.valueCoefficientPriceUpgradeBuildings, prices.isBuildingTiles.Count);
        float divisor = prices?.studyCoefficientBuildings ?? 1f;
        float p = d.priceUpgrade * g / divisor;
        float f = d.priceFoodUpgrade * g / divisor;
        priceFinalBuildingUpgrade = p;
        priceFoodFinalBuildingUpgrade = f;

        // PERF: the price line changes with the stocks and is rewritten every frame by design
        string priceText = "<sprite name=Money> " + colorMoneyText + GameHelper.PriceFormat(p);
        // A building that costs no food gets no food part in the line.
        if (f != 0f)
            priceText += " <sprite name=Food> " + colorFoodText + GameHelper.PriceFormat(f);
        PanelText.SetText(textPriceIsBuildingUpgrade, priceText);

        // Without data for a next era the price line stands, but nothing below can be judged.
        if (x == null)
            return;
        SpecificationRows.MarkConsumption(resourcesController, x, doneConsumption, specificationsItemConsumption);
        // Ends as the AND of the flags: true, false, true stops at the second with false. An empty
        // list leaves the old value, which is why hasConsumption is tested beside it below.
        for (int i = 0; i < doneConsumption.Count; i++)
        {
            alldoneConsumption = doneConsumption[i];
            if (!alldoneConsumption)
                break;
        }

        // A building may not pass the player's era: at era 2 it is blocked while the player is in
        // era 2 and opens once the player reaches 3.
        if (tileController.numberEra >= player.numberEra)
        {
            buttonIsBuildingUpgrade?.gameObject.SetActive(false);
            buttonIsBuildingUpgradeADS?.gameObject.SetActive(false);
            plugTextIsBuildingUpgrade?.SetActive(true);
            PaintNextColumn(disableUpgradeColor, disableUpgradeColor);
            return;
        }

        buttonIsBuildingUpgrade?.gameObject.SetActive(true);
        if (aDManager != null && aDManager.IsRewardedReady())
            buttonIsBuildingUpgradeADS?.gameObject.SetActive(true);
        plugTextIsBuildingUpgrade?.SetActive(false);
        if (buttonIsBuildingUpgrade != null)
            buttonIsBuildingUpgrade.interactable = true;
        plugIsBuildingUpgrade?.SetActive(false);
        PaintNextColumn(enableUpgradeColor, enableUpgradeColor);

        // the upgrade takes both prices, so both are checked and coloured whatever the consumption
        bool money = player.money >= p;
        bool food = player.food >= f;
        colorMoneyText = money ? PanelText.White : PanelText.Red;
        colorFoodText = food ? PanelText.White : PanelText.Red;
        bool hasConsumption = x.resourceConsumptionType.Count > 0;
        bool canUpgrade = money && food && (!hasConsumption || alldoneConsumption);
        if (buttonIsBuildingUpgrade != null)
            buttonIsBuildingUpgrade.interactable = canUpgrade;
        if (imageIsBuildingUpgrade != null)
            imageIsBuildingUpgrade.color = canUpgrade ? colorEnableImageIsBuildingUpgrade : colorDisableImageIsBuildingUpgrade;

        // The video replaces the price only, so its button ignores money and food but still needs
        // the consumption covered.
        bool covers = !hasConsumption || alldoneConsumption;
        if (buttonIsBuildingUpgradeADS != null)
            buttonIsBuildingUpgradeADS.interactable = covers;
        plugIsBuildingUpgradeADS?.SetActive(!covers);
        if (hasConsumption)
        {
            // Must come after PaintNextColumn, which has just given this figure the enabled colour
            // and would overwrite the warning.
            if (countNextConsumptionSpecificationBuilding != null)
                countNextConsumptionSpecificationBuilding.color = covers ? enableUpgradeColor : notUpgradeColor;
            notEnoughFoodText?.SetActive(!covers);
        }
    }

    private void PaintNextColumn(Platform.Core.Color text, Platform.Core.Color image)
    {
        if (nextEraBuilding != null) nextEraBuilding.color = text;
        if (countNextExtractionSpecificationBuilding != null) countNextExtractionSpecificationBuilding.color = text;
        if (countNextConsumptionSpecificationBuilding != null) countNextConsumptionSpecificationBuilding.color = text;
        if (nextExtractionBuilding != null) nextExtractionBuilding.color = image;
        if (nextConsumptionBuilding != null) nextConsumptionBuilding.color = image;
    }


    /// <summary>Rebuilds the selected building at the next era for its upgrade price.</summary>
    public void UpgradeBuilding()
    {
        PlayerData? player = PlayerData.playerData;
        if (player == null)
            return;
        // Takes the prices as last stored by the refresh, so the amount matches the one shown.
        player.money -= priceFinalBuildingUpgrade;
        player.food -= priceFoodFinalBuildingUpgrade;
        RebuildAtNextEra();
    }

    /// <summary>The upgrade paid by a rewarded video: the same rebuild, nothing taken.</summary>
    public void UpgradeADSBuilding() => RebuildAtNextEra();

    private void RebuildAtNextEra()
    {
        TileController? tile = tileController;
        BuildingData? d = buildingController?.buildingData;
        PlayerData? player = PlayerData.playerData;
        if (tile == null || d == null || player == null)
            return;
        // Era and name are read before the old building is destroyed and written to the tile after
        // it; ConstructionBuilding comes once the tile and the player's records carry them. Data
        // of era 2 gives a tile of era 3.
        float era = d.numberEraBuilding + 1f;
        string name = stringTitleIsBuilding;
        tile.DestroyBuilding();
        tile.isBuilding = true;
        tile.numberEra = era;
        tile.nameBuilding = name;
        player.AddBuildingTile(tile.idTile, tile.numberEra, tile.nameBuilding);
        player.AddConstractionTile(tile.idTile);
        tile.ConstructionBuilding();
        CloseAllWorldCanvas();
        RefreshTextUI?.Invoke();
        ChangeCoefficientPriceBuilding?.Invoke();
    }

    /// <summary>Removes the selected building; nothing is refunded.</summary>
    public void DestroyBuilding()
    {
        if (tileController == null)
            return;
        tileController.DestroyBuilding();
        CloseAllWorldCanvas();
        // The number of buildings feeds the price exponent, so prices are recomputed after a
        // removal too.
        ChangeCoefficientPriceBuilding?.Invoke();
    }
}
