/*
 * Takes one farm through its life in the real game scene: buying the tile, construction,
 * completion and destruction. The resource totals are captured once after the purchase, and every
 * later stage is compared with that snapshot plus the farm's own data, so the test holds when the
 * game's balance changes.
 */
using Hexborough.Game.Scene;
using Hexborough.Game.State;
using Hexborough.Game.World;
using Hexborough.Tests.Support;
using Xunit;

namespace Hexborough.Tests.Game.World;

public class FarmOnTheMapTests
{
    [Fact]
    public void A_farm_bought_on_a_new_tile_adds_its_amounts_when_done_and_destroying_it_takes_them_back()
    {
        using GameSession s = GameFixture.Started();
        // A tile with the default resource, so that no special deposit comes into play.
        TileController tile = s.game.tiles.First(t => t.canBuyTile && t.tileResource == TileResource.Default);
        BuildingData farm = s.game.content.Building("Farm", 0)!;
        s.game.playerData.money = 1000;
        s.OpenTile(tile);
        Assert.True(tile.isOpenTile);
        Assert.Contains(tile.idTile, s.game.playerData.openTiles);
        // Taken after the tile is opened, so that later differences come from the building alone.
        var before = s.Totals();

        s.StartBuilding(tile, farm);
        s.Step(0.05f);
        Assert.True(tile.isConstruction);
        var building = tile.buildingControllerBuildingInst!;
        Assert.Same(farm, building.buildingData);
        Assert.Equal("Building/Farm/0", building.GetComponent<Hexborough.Platform.Rendering.MeshRenderer>()!.model);
        // under construction: its consumption counts, its production does not
        Assert.Equal(before.cMoney + Sum(farm.resourceConsumptionType, farm.resourceConsumptionCount, TypeResource.Money), s.Totals().cMoney, 6);
        Assert.Equal(before.food, s.Totals().food, 6);

        // Steps in small frames, with half a second to spare for rounding in the summed time.
        for (float t = 0f; t < farm.timeConstruction + 0.5f; t += 0.05f)
            s.Step(0.05f);
        Assert.False(tile.isConstruction);
        Assert.Empty(s.game.playerData.constructionTiles);
        var done = s.Totals();
        Assert.Equal(before.food + Sum(farm.resourceExtractionType, farm.resourceExtractionCount, TypeResource.Food), done.food, 6);
        Assert.Equal(before.money + Sum(farm.resourceExtractionType, farm.resourceExtractionCount, TypeResource.Money), done.money, 6);
        Assert.Equal(before.people + farm.people, done.people);

        tile.DestroyBuilding();
        // Compares the whole set of totals, so anything the farm failed to give back would show,
        // not just food and money.
        Assert.Equal(before, s.Totals());
        Assert.False(s.game.playerData.buildingsDictionary.ContainsKey(tile.idTile));
    }

    /// <summary>
    /// The two lists run in parallel, with counts[i] belonging to types[i]. A kind listed twice is
    /// added up, and one that is missing gives 0.
    /// </summary>
    private static double Sum(List<TypeResource> types, List<float> counts, TypeResource kind)
    {
        double sum = 0;
        for (int i = 0; i < types.Count; i++)
            if (types[i] == kind)
                sum += counts[i];
        return sum;
    }
}
