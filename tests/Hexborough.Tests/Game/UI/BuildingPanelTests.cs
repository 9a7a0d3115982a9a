/*
 * Checks the panel of a standing building: the price, time and rates of its next era, when the
 * upgrade can be pressed, and what upgrading or destroying changes. OpenPanel raises a building on
 * a fresh tile and then swaps its record, so each test picks its own figures for this era and the
 * next. Tests that depend on stocks set them afterwards and call CheckNeedResource again, because
 * the check inside OpenPanel ran before them. Buttons are pressed by id through the scene's UI,
 * where null means the press went through and a string says why not.
 */
using Hexborough.Game.Scene;
using Hexborough.Game.State;
using Hexborough.Game.UI;
using Hexborough.Game.World;
using Hexborough.Platform.Save;
using Hexborough.Tests.Support;
using Xunit;
using static Hexborough.Tests.Support.UiFixture;

namespace Hexborough.Tests.Game.UI;

public class BuildingPanelTests
{
    /// <summary>
    /// Raises a building of the capital's kind on a fresh tile at <paramref name="tileEra"/>, gives it the
    /// chosen records and opens its panel with the player at <paramref name="playerEra"/>.
    /// </summary>
    private static (WorldUIController w, TileController tile) OpenPanel(GameSession s, float tileEra, float playerEra,
        BuildingData now, BuildingData next)
    {
        FlatPrices(s);
        TileController tile = BuildingBuyUIControllerTests.OpenEmptyTile(s);
        PlayerData p = s.game.playerData;
        // The tile's fields and the player's two lists are filled before ConstructionBuilding, so
        // that tile and save data agree on era and name when the building goes up.
        tile.isBuilding = true;
        tile.numberEra = tileEra;
        tile.nameBuilding = "Capital";
        p.AddBuildingTile(tile.idTile, tileEra, "Capital");
        p.AddConstractionTile(tile.idTile);
        tile.ConstructionBuilding();
        // The game runs for two seconds before buildingInst is used below.
        s.Run(2);
        Link(now, next);
        // The record is replaced on the building instance, so this has to wait until the instance
        // exists.
        tile.buildingInst!.GetComponent<BuildingController>()!.buildingData = now;
        // The panel weighs the player's era against the tile's, so the era must be in place before
        // the panel opens.
        p.numberEra = playerEra;
        WorldUIController w = s.game.worldUIController;
        w.tileController = tile;
        // Despite its name this call opens the panel and fills its rows; CheckNeedResource then
        // works out the price line and the button.
        w.isBuildingShow(tile.positionTile);
        w.CheckNeedResource();
        return (w, tile);
    }

    [Theory]
    [InlineData(0f, "<sprite name=Money> <color=white>100")]
    [InlineData(40f, "<sprite name=Money> <color=white>100 <sprite name=Food> <color=white>40")]
    public void A_food_price_of_zero_leaves_the_food_part_out(float foodPrice, string line)
    {
        using GameSession s = GameFixture.Started();
        // The upgrade price is given on the record of the current era, while the next era's record
        // supplies the construction time and the new rates, as the tests below use it.
        var (w, _) = OpenPanel(s, 1, 2, Record("Capital", 1, priceUpgrade: 100, priceFoodUpgrade: foodPrice), Record("Capital", 2));
        Stocks(s, money: 1000, food: 1000);
        w.CheckNeedResource(); // the colour tags of one frame show in the next
        w.CheckNeedResource();
        // With a food price of 0 the icon goes too, so the line does not end in a food price of
        // nothing.
        Assert.Equal(line, w.textPriceIsBuildingUpgrade!.text);
        Assert.True(w.textPriceIsBuildingUpgrade.gameObject.activeSelf);
        Assert.True(w.buttonIsBuildingUpgrade!.interactable);
    }

    /// <summary>
    /// 79 seconds split into 1 min 19 s. A part that is zero is left out: 180 gives only minutes
    /// and 45 only seconds.
    /// </summary>
    [Theory]
    [InlineData("en", 79f, "1\u00a0min 19\u00a0s")]
    [InlineData("ru", 79f, "1\u00a0мин 19\u00a0с")]
    [InlineData("en", 180f, "3\u00a0min")]
    [InlineData("ru", 45f, "45\u00a0с")]
    public void The_upgrade_time_reads_in_minutes_and_seconds(string language, float seconds, string time)
    {
        // "79" by the clock read as a count, not as a time
        var store = new MemorySaveStore();
        // The tutorial stage is committed before the session starts, so the game loads as one
        // already past the tutorial.
        store.SaveInt(Hexborough.Game.State.SaveKeys.StageTutorial, 16);
        store.Commit();
        using GameSession s = GameFixture.Start(store, language: language);
        s.Step(0f);
        // The 79 seconds sit on the era-2 record, the one that would be built, and not on the
        // current one.
        var (w, _) = OpenPanel(s, 1, 2, Record("Capital", 1), Record("Capital", 2, timeConstruction: seconds));
        Assert.Equal(PanelText.Time + time, w.textConstractionBuildingUpgrade!.text);
    }

    [Theory]
    [InlineData("en", "<sprite name=Money> 3.1/s <sprite name=Right> 7.8/s")]
    [InlineData("ru", "<sprite name=Money> 3,1/с <sprite name=Right> 7,8/с")]
    public void The_consumption_rows_are_rates_like_the_yields(string language, string row)
    {
        var store = new MemorySaveStore();
        store.SaveInt(Hexborough.Game.State.SaveKeys.StageTutorial, 16);
        store.Commit();
        using GameSession s = GameFixture.Start(store, language: language);
        s.Step(0f);
        var (w, tile) = OpenPanel(s, 1, 2, Record("Capital", 1), Record("Capital", 2, useTypes: new[] { TypeResource.Money }, uses: new[] { 7.8f }));
        BuildingController b = tile.buildingInst!.GetComponent<BuildingController>()!;
        // The left-hand figure comes from the building instance and not from its record, so it is
        // set here and the panel is opened again to rebuild its rows.
        b.resourceConsumptionType = new() { TypeResource.Money };
        b.resourceConsumptionCount = new() { 3.1f };
        w.isBuildingShow(tile.positionTile);
        Assert.Equal(new[] { row }, Rows(w.specificationsItemConsumption));
    }

    [Theory]
    [InlineData(1000, 1000, 5, true)]
    [InlineData(1000, 10, 5, false)]   // short of food: the upgrade takes the food price too
    [InlineData(50, 1000, 5, false)]
    [InlineData(1000, 1000, 1, false)] // the next era's consumption is not covered
    public void With_next_era_consumption_the_upgrade_needs_money_food_and_coverage(double money, double food, double foodRate, bool interactable)
    {
        using GameSession s = GameFixture.Started();
        // The next era eats 3 food per second, so a net rate of 5 covers it and a rate of 1 does
        // not, whatever the stock.
        var (w, _) = OpenPanel(s, 1, 2, Record("Capital", 1, priceUpgrade: 100, priceFoodUpgrade: 40),
            Record("Capital", 2, useTypes: new[] { TypeResource.Food }, uses: new[] { 3f }));
        Stocks(s, money, food);
        s.game.resourcesController.minedFoodFinal = foodRate;
        w.CheckNeedResource();
        w.CheckNeedResource();
        Assert.Equal(interactable, w.buttonIsBuildingUpgrade!.interactable);
        // a price the stock does not cover is red and carries the shortage mark
        string foodPrice = food >= 40 ? "<color=white>40" : "<color=red>40<sprite name=Short>";
        // The colour depends on the stock alone: in the last case 40 stays white with 1000 food in
        // store, although the low rate keeps the button off.
        Assert.EndsWith("<sprite name=Food> " + foodPrice, w.textPriceIsBuildingUpgrade!.text);
        // This flag depends on the rate alone: with only 10 food in stock it is still true at a
        // rate of 5, and the button is off because of the price.
        Assert.Equal(foodRate >= 3, w.alldoneConsumption);
        Assert.Equal(foodRate < 3, w.notEnoughFoodText!.activeSelf);
    }

    [Fact]
    public void A_building_of_the_players_era_offers_no_upgrade()
    {
        using GameSession s = GameFixture.Started();
        // An era-3 record and a price are both there, so it is the player's era, equal to the
        // tile's, that withholds the upgrade.
        var (w, _) = OpenPanel(s, 2, 2, Record("Capital", 2, priceUpgrade: 100), Record("Capital", 3));
        Assert.False(w.buttonIsBuildingUpgrade!.gameObject.activeSelf);
        Assert.False(w.buttonIsBuildingUpgradeADS!.gameObject.activeSelf);
        Assert.True(w.plugTextIsBuildingUpgrade!.activeSelf);
        Assert.Equal(w.disableUpgradeColor, w.nextEraBuilding!.color);
        Assert.Equal(w.disableUpgradeColor, w.nextExtractionBuilding!.color);
    }

    [Fact]
    public void The_upgrade_at_era_2_constructs_the_era_3_record_and_takes_both_prices()
    {
        using GameSession s = GameFixture.Started();
        var (w, tile) = OpenPanel(s, 2, 3, Record("Capital", 2, priceUpgrade: 100, priceFoodUpgrade: 40), Record("Capital", 3));
        Stocks(s, money: 500, food: 100);
        int refresh = 0, prices = 0;
        WorldUIController.RefreshTextUI += () => refresh++;
        WorldUIController.ChangeCoefficientPriceBuilding += () => prices++;
        w.CheckNeedResource();
        Assert.True(w.buttonIsBuildingUpgrade!.interactable);
        // The upgrade is pressed as a player would, so the button must be shown and interactable,
        // not just the method callable.
        Assert.Null(s.scene.ui.Press("building-upgrade"));

        // 500 − 100 money and 100 − 40 food: both prices are taken in one press.
        Assert.Equal(400, s.game.playerData.money, 6);
        Assert.Equal(60, s.game.playerData.food, 6);
        Assert.Equal(3, tile.numberEra);
        Assert.Equal("Capital", tile.nameBuilding);
        // The era is written as two digits in front of the name.
        Assert.Equal("03Capital", s.game.playerData.buildingsDictionary[tile.idTile]);
        Assert.Contains(tile.idTile, s.game.playerData.constructionTiles);
        Assert.False(w.buildingShow);
        // An upgrade raises both events once; destroying, below, raises only the price one.
        Assert.Equal((1, 1), (refresh, prices));
    }

    [Fact]
    public void Destroying_refunds_nothing_and_raises_only_the_building_price_event()
    {
        // the tutorial keeps destroying off until stage 8: this game is past it
        using GameSession s = ScriptFixture.Started(new MemorySaveStore());
        var (w, tile) = OpenPanel(s, 1, 2, Record("Capital", 1, priceUpgrade: 100), Record("Capital", 2));
        Stocks(s, money: 77);
        int refresh = 0, prices = 0;
        WorldUIController.RefreshTextUI += () => refresh++;
        WorldUIController.ChangeCoefficientPriceBuilding += () => prices++;

        // The confirm button is out of reach until the destroy button has been pressed, so one
        // press cannot remove a building.
        Assert.Equal("button 'destroy-confirm' is not shown", s.scene.ui.Press("destroy-confirm"));
        Assert.Null(s.scene.ui.Press("building-destroy"));
        Assert.Null(s.scene.ui.Press("destroy-confirm"));

        Assert.False(tile.isBuilding);
        Assert.False(s.game.playerData.buildingsDictionary.ContainsKey(tile.idTile));
        // The money is exactly as before: neither a refund nor a charge.
        Assert.Equal(77, s.game.playerData.money);
        Assert.Equal((0, 1), (refresh, prices));
        Assert.False(w.destroyConfirm!.activeSelf);
    }

    [Fact]
    public void At_the_last_era_the_panel_shows_the_notice_and_no_next_column_price_or_time()
    {
        using GameSession s = GameFixture.Started();
        // the record still carries an upgrade price and a time, as an era-4 one would
        var (w, _) = OpenPanel(s, 5, 6, Record("Capital", 5, yieldTypes: new[] { TypeResource.Money }, yields: new[] { 4f },
            timeConstruction: 150, priceUpgrade: 48000, priceFoodUpgrade: 16000), Record("Capital", 4));
        s.Run(0.2); // the panel refreshes every frame
        Assert.True(w.plugMaxAgeReached!.activeSelf);
        Assert.False(w.buttonIsBuildingUpgrade!.gameObject.activeSelf);
        Assert.False(w.buttonIsBuildingUpgradeADS!.gameObject.activeSelf);
        Assert.False(w.textPriceIsBuildingUpgrade!.gameObject.activeSelf);
        Assert.False(w.textConstractionBuildingUpgrade!.gameObject.activeSelf);
        Assert.Equal("", w.countNextExtractionSpecificationBuilding!.text);
        Assert.False(w.nextExtractionBuilding!.gameObject.activeSelf);
        // no arrow to a next era or a next value: the rows say what the building does now
        Assert.Equal("", w.nextEraBuilding!.text);
        Assert.False(w.eraArrowBuilding!.activeSelf);
        Assert.All(w.specificationsItemExtraction, row => Assert.DoesNotContain("Right", row.textUSI!.text));
        // The check above would also pass on an empty list; this one requires at least one row
        // that still shows a rate.
        Assert.Contains(w.specificationsItemExtraction, row => row.textUSI!.text.Contains("/s"));
    }
}
