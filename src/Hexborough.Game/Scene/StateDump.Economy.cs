/*
 * Writes the economy numbers of the state dump at two levels. WriteEconomy adds one "economy"
 * object of totals to the root, while WriteTileEconomy adds position and building numbers to the
 * tile object that the loop in Write has open. The values are read from the controllers as they
 * stand; no total is worked out here.
 */
using System.Text.Json;
using Hexborough.Game.Economy;
using Hexborough.Game.World;

namespace Hexborough.Game.Scene;

// The economy totals, and per tile its position and the live numbers of its building.
public static partial class StateDump
{
    static partial void WriteEconomy(GameScene game, Utf8JsonWriter w)
    {
        ResourcesController r = game.resourcesController;
        w.WriteStartObject("economy");
        w.WriteNumber("people", r.people);
        w.WriteNumber("minedMoney", r.minedMoney);
        w.WriteNumber("consumptionMoney", r.consumptionMoney);
        w.WriteNumber("minedMoneyFinal", r.minedMoneyFinal);
        w.WriteNumber("minedFood", r.minedFood);
        w.WriteNumber("consumptionFood", r.consumptionFood);
        w.WriteNumber("minedFoodFinal", r.minedFoodFinal);
        w.WriteNumber("minedWood", r.minedWood);
        w.WriteNumber("consumptionWood", r.consumptionWood);
        w.WriteNumber("minedWoodFinal", r.minedWoodFinal);
        w.WriteNumber("minedStone", r.minedStone);
        w.WriteNumber("consumptionStone", r.consumptionStone);
        w.WriteNumber("minedStoneFinal", r.minedStoneFinal);
        w.WriteNumber("taxPeople", r.taxPeople);
        w.WriteNumber("taxPeopleFinal", r.taxPeopleFinal);
        w.WriteNumber("procentMoneyExchange", r.procentMoneyExchange);
        // Taken from the prices controller, unlike its neighbours, which come from the resources
        // controller.
        w.WriteNumber("procentAllBoosterResearch", game.pricesController.procentAllBoosterResearch);
        w.WriteNumber("buildings", r.buildingControllers.Count);
        w.WriteEndObject();
    }

    /// <summary>
    /// The caller must have started the tile's object and must end it, since the fields go straight
    /// into it.
    /// </summary>
    private static void WriteTileEconomy(TileController t, Utf8JsonWriter w)
    {
        w.WriteStartObject("positionTile");
        w.WriteNumber("x", t.positionTile.X);
        w.WriteNumber("y", t.positionTile.Y);
        w.WriteNumber("z", t.positionTile.Z);
        w.WriteEndObject();
        BuildingController? b = t.buildingControllerBuildingInst;
        // Without a building controller the three fields below are left out, not written as zero,
        // so a reader has to allow for their absence.
        if (b == null)
            return;
        w.WriteNumber("people", b.people);
        w.WriteNumber("boostCoefficient", b.boostCoefficient);
        w.WriteNumber("studyCoefficient", b.studyCoefficient);
    }
}
