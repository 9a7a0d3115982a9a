using Hexborough.Game.State;

namespace Hexborough.Game.UI;

// Why the tile purchase or the upgrade cannot be done, for the tooltips over their buttons.
public sealed partial class WorldUIController
{
    private readonly Shortfall shortfall = new();

    /// <summary>The tile purchase's shortage: money, and how long the rate takes to cover it.</summary>
    public string? OpenTileReason()
    {
        PlayerData? p = PlayerData.playerData;
        if (p == null || tileController == null || (buttonOpenTile != null && buttonOpenTile.interactable))
            return null;
        Shortfall s = shortfall.Begin(scene.localization, resourcesController, hud);
        s.Price(TypeResource.Money, tileController.currentPrice, p);
        return s.Text();
    }

    /// <summary>The upgrade's shortage: the era not reached yet, both prices, the next era's consumption.</summary>
    public string? UpgradeReason()
    {
        PlayerData? p = PlayerData.playerData;
        if (p == null || tileController == null || (buttonIsBuildingUpgrade != null && buttonIsBuildingUpgrade.interactable))
            return null;
        var table = scene.localization;
        Shortfall s = shortfall.Begin(table, resourcesController, hud);
        if (tileController.numberEra >= p.numberEra)
        {
            s.Line(table.Get(GameHelper.OpensInTerm((int)tileController.numberEra + 1)));
            return s.Text();
        }
        s.Price(TypeResource.Money, priceFinalBuildingUpgrade, p);
        s.Price(TypeResource.Food, priceFoodFinalBuildingUpgrade, p);
        BuildingData? x = nextBuildingData;
        if (x != null)
            for (int i = 0; i < x.resourceConsumptionType.Count && i < x.resourceConsumptionCount.Count; i++)
                s.Consumption(x.resourceConsumptionType[i], x.resourceConsumptionCount[i]);
        return s.Text();
    }

    /// <summary>What the last reason told to build, as a hint.</summary>
    public void ReasonHint(Platform.UI.ActionHint into) => shortfall.FillHint(into);
}
