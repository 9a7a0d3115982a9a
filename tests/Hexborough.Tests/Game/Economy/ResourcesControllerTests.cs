/*
 * Checks how buildings feed the resource totals and how a fixed step of one second applies the net
 * rates to the stocks. Each test makes a WorldFixture from the shared Defs, puts up buildings with
 * Build, or with Start where the construction phase matters, and reads the totals before or after
 * a step. Several then destroy the building to see that just what it had added is withdrawn.
 */
using Hexborough.Game.State;
using Hexborough.Platform.Save;
using Hexborough.Tests.Support;
using Xunit;
using static Hexborough.Tests.Support.WorldFixture;

namespace Hexborough.Tests.Game.Economy;

public class ResourcesControllerTests
{
    /// <summary>
    /// A time of 0 lets a building work at once; Slow takes 100 s, which leaves room to look at it
    /// during construction. Extraction and consumption are amounts per one-second step.
    /// </summary>
    private static readonly BuildingData[] Defs =
    {
        Def("Capital"),
        Def("House", time: 0f, people: 5f),
        Def("Exchange", time: 0f, exchange: 10f),
        Def("Eater", time: 0f, extraction: new[] { (TypeResource.Food, 1f) }, consumption: new[] { (TypeResource.Food, 4f) }),
        Def("Earner", time: 0f, extraction: new[] { (TypeResource.Money, 3f) }),
        Def("Slow", time: 100f, extraction: new[] { (TypeResource.Food, 5f) }, consumption: new[] { (TypeResource.Food, 2f), (TypeResource.Money, 1f) },
            research: 5f, exchange: 7f),
        Def("Era", time: 0f, extraction: new[] { (TypeResource.NumberEra, 4f) }),
        Def("Well", time: 0f, people: 3f, booster: true, extraction: new[] { (TypeResource.People, 10f) }, consumption: new[] { (TypeResource.Food, 9f) }),
    };

    [Fact]
    public void Without_buildings_every_final_value_is_zero_and_the_stocks_stay()
    {
        using WorldFixture f = Create(Flower, Defs);
        f.Scene.Step(1f);
        Assert.Equal(0.0, f.Resources.minedMoneyFinal);
        Assert.Equal(0.0, f.Resources.minedFoodFinal);
        Assert.Equal(70.0, f.PlayerData.money);
    }

    [Fact]
    public void Tax_and_exchange_make_16_5_money_from_5_people()
    {
        using WorldFixture f = Create(Flower, Defs);
        f.Build(1, "House");
        f.Build(2, "Exchange");
        f.Resources.taxDefaultPeople = 2f;
        f.Resources.taxPeopleStudy = 50f;
        // Makes the tax fields set above take effect. The tax is 2 plus 50 %, so 3 a head and 15
        // for 5 people; the 10 % of the Exchange brings that to 16.5.
        f.Resources.ChangeStudyProgression(0);
        Assert.Equal(3f, f.Resources.taxPeople);
        Assert.Equal(15f, f.Resources.taxPeopleFinal);
        Assert.Equal(16.5, f.Resources.minedMoneyFinal, 9);
    }

    [Fact]
    public void A_stock_drained_below_zero_stops_at_zero()
    {
        using WorldFixture f = Create(Flower, Defs);
        f.Build(1, "Eater");
        f.PlayerData.food = 2;
        // The Eater nets 1 - 4 = -3, so 2 food would become -1 and is held at 0. The second step
        // starts from 0 and must stay there.
        f.Scene.Step(1f);
        Assert.Equal(0.0, f.PlayerData.food);
        f.Scene.Step(1f);
        Assert.Equal(0.0, f.PlayerData.food);
    }

    [Fact]
    public void The_doubled_production_flag_doubles_the_net()
    {
        using WorldFixture f = Create(Flower, Defs);
        f.Build(1, "Earner");
        double before = f.PlayerData.money;
        f.GameHelper.resourcesMiningEnable = true;
        f.Scene.Step(1f);
        // The Earner makes 3 a step, doubled to 6. The stored value is read with a default of -1,
        // so a missing key would fail the next check.
        Assert.Equal(before + 6, f.PlayerData.money, 9);
        Assert.Equal(f.PlayerData.money, f.Store.LoadDouble(Hexborough.Game.State.SaveKeys.Money, -1), 9);
    }

    [Fact]
    public void A_construction_counts_its_consumption_only_and_its_removal_withdraws_exactly_that()
    {
        using WorldFixture f = Create(Flower, Defs);
        f.Open(1);
        f.Start(1, "Slow");
        // One second into 100: the 2 food and 1 money of consumption already count, the 5 food and
        // the percentages do not yet.
        f.Run(1f);
        Assert.Equal(-2.0, f.Resources.minedFoodFinal, 9);
        Assert.Equal(-1.0, f.Resources.minedMoneyFinal, 9);
        Assert.Equal(0.0, f.Resources.minedFood);
        Assert.Equal(0.0, f.Resources.procentMoneyExchange);

        // An unfinished building must not withdraw production or percentages it never added, or
        // those totals would fall below zero.
        f.Tiles[1].DestroyBuilding();
        f.Scene.Step(1f);
        Assert.Equal(0.0, f.Resources.consumptionFood, 9);
        Assert.Equal(0.0, f.Resources.consumptionMoney, 9);
        Assert.Equal(0.0, f.Resources.procentMoneyExchange);
        Assert.Equal(0f, f.Prices.procentAllBoosterResearch);
        Assert.DoesNotContain(f.Resources.buildingControllers, b => b.buildingData!.nameBuilding == "Slow");
    }

    [Fact]
    public void A_working_building_adds_its_percentages_and_takes_them_back_when_removed()
    {
        using WorldFixture f = Create(Flower, Defs);
        f.Open(1);
        f.Start(1, "Slow");
        // Just past the 100 s of construction, so the building now works and its production and
        // percentages have joined the totals.
        f.Run(100.2f);
        Assert.Equal(7.0, f.Resources.procentMoneyExchange, 5);
        Assert.Equal(5f, f.Prices.procentAllBoosterResearch, 5);
        Assert.Equal(5.0, f.Resources.minedFood, 9);
        f.Tiles[1].DestroyBuilding();
        Assert.Equal(0.0, f.Resources.procentMoneyExchange, 9);
        Assert.Equal(0f, f.Prices.procentAllBoosterResearch);
        Assert.Equal(0.0, f.Resources.minedFood, 9);
        Assert.Equal(0.0, f.Resources.consumptionFood, 9);
    }

    [Fact]
    public void An_era_entry_raises_the_era_and_removing_the_building_keeps_it()
    {
        using WorldFixture f = Create(Flower, Defs);
        // The entry works as a lower bound: it lifts era 3 to 4, removal leaves the 4, and a
        // player already at 5 is not pulled back to 4.
        f.PlayerData.numberEra = 3;
        f.Build(1, "Era");
        Assert.Equal(4f, f.PlayerData.numberEra);
        f.Tiles[1].DestroyBuilding();
        Assert.Equal(4f, f.PlayerData.numberEra);
        f.PlayerData.numberEra = 5;
        f.Build(2, "Era");
        Assert.Equal(5f, f.PlayerData.numberEra);
    }

    [Fact]
    public void A_booster_adds_its_people_but_no_production_or_consumption()
    {
        using WorldFixture f = Create(Flower, Defs);
        f.Build(1, "Well");
        // The 3 are the building's own people. As it is a booster, its entries of 10 people and 9
        // food stay out of the totals.
        Assert.Equal(3f, f.Resources.people);
        Assert.Equal(0.0, f.Resources.consumptionFood);
        f.Tiles[1].DestroyBuilding();
        Assert.Equal(0f, f.Resources.people);
    }
}
