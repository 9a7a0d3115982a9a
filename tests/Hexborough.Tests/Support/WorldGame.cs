using Hexborough.Game.Scene;
using Hexborough.Game.State;
using Hexborough.Game.UI;
using Hexborough.Game.World;

namespace Hexborough.Tests.Support;

/// <summary>World steps on the real game, done the way the panels do them.</summary>
public static class WorldGame
{
    /// <summary>Opens a buyable tile as the purchase panel does: pays, saves, refreshes the map and the prices.</summary>
    public static void OpenTile(this GameSession s, TileController tile)
    {
        PlayerData p = s.game.playerData;
        p.money -= tile.currentPrice;
        tile.canBuyTile = false;
        tile.isOpenTile = true;
        p.AddOpenTile(tile.idTile);
        tile.CheckAfterBuy();
        WorldUIController.OnChangeCoefficientPriceOpenTile();
    }

    /// <summary>Starts a building as the purchase menu does: the definition's price paid, the building and construction saved.</summary>
    public static void StartBuilding(this GameSession s, TileController tile, BuildingData d)
    {
        PlayerData p = s.game.playerData;
        for (int i = 0; i < d.priceTypeResource.Count; i++)
        {
            switch (d.priceTypeResource[i])
            {
                case TypeResource.Money: p.money -= d.price[i]; break;
                case TypeResource.Food: p.food -= d.price[i]; break;
                case TypeResource.Wood: p.wood -= d.price[i]; break;
                case TypeResource.Stone: p.stone -= d.price[i]; break;
            }
        }
        tile.nameBuilding = d.nameBuilding;
        tile.numberEra = d.numberEraBuilding;
        p.AddBuildingTile(tile.idTile, d.numberEraBuilding, d.nameBuilding);
        p.AddConstractionTile(tile.idTile);
        tile.ConstructionBuilding();
        s.game.pricesController.ChangeCoefficientPriceBuilding();
    }

    /// <summary>The economy totals as one comparable tuple.</summary>
    public static (double money, double food, double wood, double stone, double cMoney, double cFood, double cWood, double cStone, float people) Totals(this GameSession s)
    {
        var r = s.game.resourcesController;
        return (r.minedMoney, r.minedFood, r.minedWood, r.minedStone, r.consumptionMoney, r.consumptionFood, r.consumptionWood, r.consumptionStone, r.people);
    }
}
