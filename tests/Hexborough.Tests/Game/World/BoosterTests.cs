/*
 * Checks how boosters change the buildings beside them and the town's totals, on a small map with
 * its own definitions. A booster's yields are percentages that add up into one coefficient on each
 * neighbour, and the town's mined amounts and people follow it. The tests vary the order of
 * building, destroy boosters, repeat the set-up and restore a town from a save.
 */
using Hexborough.Game.State;
using Hexborough.Game.World;
using Hexborough.Platform.Save;
using Hexborough.Tests.Support;
using Xunit;
using static Hexborough.Tests.Support.WorldFixture;

namespace Hexborough.Tests.Game.World;

// Tiles 1 and 2 of the flower are neighbours of each other and of the capital; 1 and 4 are not.
public class BoosterTests
{
    /// <summary>
    /// The capital is defined without yields, so the farm's 2 food and 1 money can be followed
    /// directly in the totals.
    /// </summary>
    private static readonly BuildingData[] Defs =
    {
        Def("Capital"),
        Def("Farm", time: 5f, extraction: new[] { (TypeResource.Food, 2f), (TypeResource.Money, 1f) }),
        Def("Booster", time: 5f, booster: true, extraction: new[] { (TypeResource.Food, 10f), (TypeResource.Money, 20f) }),
        Def("Well", time: 5f, booster: true, extraction: new[] { (TypeResource.People, 15f) }),
        Def("House", time: 5f, people: 8f, consumption: new[] { (TypeResource.Food, 1f) }),
    };

    [Fact]
    public void A_booster_of_food_10_and_money_20_adds_30_to_a_farm_and_lists_itself_twice_until_destroyed()
    {
        using WorldFixture f = Create(Flower, Defs);
        BuildingController farm = f.Build(1, "Farm");
        double foodBefore = f.Resources.minedFood, moneyBefore = f.Resources.minedMoney;
        BuildingController booster = f.Build(2, "Booster");
        Assert.Equal(30f, farm.boostCoefficient);
        // The booster is listed once for each of its two resources.
        Assert.Equal(new[] { booster, booster }, farm.boosterBuildings);
        // The summed 30 percent applies to both yields, not 10 to food and 20 to money: 2 × 0.3 =
        // 0.6 food and 1 × 0.3 = 0.3 money.
        Assert.Equal(foodBefore + 0.6, f.Resources.minedFood, 5);
        Assert.Equal(moneyBefore + 0.3, f.Resources.minedMoney, 5);

        f.Tiles[2].DestroyBuilding();
        Assert.Equal(0f, farm.boostCoefficient);
        Assert.Empty(farm.boosterBuildings);
        Assert.Equal(foodBefore, f.Resources.minedFood, 5);
        Assert.Equal(moneyBefore, f.Resources.minedMoney, 5);
    }

    [Fact]
    public void A_building_completed_next_to_a_working_booster_gets_its_boost_once()
    {
        using WorldFixture f = Create(Flower, Defs);
        f.Build(2, "Booster");
        BuildingController farm = f.Build(1, "Farm");
        Assert.Equal(30f, farm.boostCoefficient);
        // Running the set-up again must not stack the boost: it stays at 30, and food at 2 × 1.3 =
        // 2.6.
        f.Tiles[2].BoosterSetup();
        Assert.Equal(30f, farm.boostCoefficient);
        Assert.Equal(2.6, f.Resources.minedFood, 5);
    }

    [Fact]
    public void A_dwelling_booster_of_15_gives_a_house_of_8_one_more_person()
    {
        using WorldFixture f = Create(Flower, Defs);
        BuildingController house = f.Build(1, "House");
        f.Build(2, "Well");
        Assert.Equal(15f, house.boostCoefficient);
        Assert.Equal(9f, house.people);   // 8 × 15 / 100 = 1.2 → 1
        Assert.Equal(9f, f.Resources.people);
        // The extra person does not eat more: consumption stays at the house's own 1.
        Assert.Equal(1.0, f.Resources.consumptionFood, 5);
    }

    [Fact]
    public void A_booster_next_to_another_booster_changes_nothing_on_it()
    {
        using WorldFixture f = Create(Flower, Defs);
        BuildingController first = f.Build(1, "Booster");
        f.Build(2, "Well");
        f.Build(3, "Booster");
        Assert.Equal(0f, first.boostCoefficient);
        Assert.Empty(first.boosterBuildings);
        // Removing a booster must not subtract a boost its neighbour never received, which would
        // leave the coefficient below zero.
        f.Tiles[2].DestroyBuilding();
        Assert.Equal(0f, first.boostCoefficient);
    }

    [Fact]
    public void Boosts_are_rebuilt_after_a_restart_by_the_delayed_booster_set_up()
    {
        using WorldFixture f = Create(Flower, Defs, prepare: w =>
        {
            w.Store.SaveIntList(Hexborough.Game.State.SaveKeys.OpenTiles, new List<int> { 0, 1, 2 });
            w.Store.SaveDictionary(Hexborough.Game.State.SaveKeys.BuildingsDictionary,
                new Dictionary<int, string> { [0] = "00Capital", [1] = "00Farm", [2] = "00Booster" });
        });
        BuildingController farm = f.Tiles[1].buildingControllerBuildingInst!;
        // Straight after loading the farm has no boost yet; the set-up runs later, within the next
        // 0.6 s.
        Assert.Equal(0f, farm.boostCoefficient);
        f.Run(0.6f);
        Assert.Equal(30f, farm.boostCoefficient);
        Assert.Equal(2.6, f.Resources.minedFood, 5);
    }
}
