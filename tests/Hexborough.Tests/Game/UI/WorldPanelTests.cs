/*
 * Checks the panels that open over the map: the one that buys a tile and the one that shows the
 * capital. The tile tests select a tile, open its panel, set the money and then look at the
 * button, the texts or the state after buying. The capital tests go through OpenCapital, which
 * puts chosen numbers and records into the live capital before opening its panel, and then compare
 * the rows built for this era and the next. Flags and texts are mostly read straight after a call,
 * without running the session.
 */
using Hexborough.Game.Scene;
using Hexborough.Game.State;
using Hexborough.Game.UI;
using Hexborough.Game.World;
using Hexborough.Tests.Support;
using Xunit;
using static Hexborough.Tests.Support.UiFixture;

namespace Hexborough.Tests.Game.UI;

public class WorldPanelTests
{
    /// <summary>
    /// Takes the first tile in array order that can be bought, and throws if there is none, so a
    /// broken setup fails here with a clear message.
    /// </summary>
    private static TileController FirstBuyable(GameSession s)
    {
        foreach (TileController t in s.game.playerData.tileControllers)
            if (t.canBuyTile)
                return t;
        throw new InvalidOperationException("no buyable tile");
    }

    [Theory]
    [InlineData(0.0, true)]    // money equal to the price
    [InlineData(1.0, true)]
    [InlineData(-0.01, false)]
    public void The_tile_can_be_bought_with_money_equal_to_its_price(double extra, bool interactable)
    {
        using GameSession s = GameFixture.Started();
        WorldUIController w = s.game.worldUIController;
        TileController tile = FirstBuyable(s);
        w.tileController = tile;
        w.OpenTileShow(tile.positionTile);
        // The money changes after the panel has opened, so CheckNeedResource has to be called for
        // the button to follow it.
        s.game.playerData.money = tile.currentPrice + extra;
        w.CheckNeedResource();
        Assert.Equal(interactable, w.buttonOpenTile!.interactable);
        // The price reads the same whether or not the player can pay it.
        Assert.Equal("<sprite name=Money> " + GameHelper.PriceFormat(tile.currentPrice), w.textPriceOpenTile!.text);
    }

    [Theory]
    [InlineData("en", TileResource.Wood, "Open this forest")]
    [InlineData("en", TileResource.Default, "Open this land")]
    [InlineData("ru", TileResource.Oil, "Открыть это нефтяное поле")]
    [InlineData("ru", TileResource.Stone, "Открыть эту каменистую землю")]
    public void The_purchase_panel_names_the_terrain_and_fits(string language, TileResource terrain, string title)
    {
        using GameSession s = ScriptFixture.Started(new Hexborough.Platform.Save.MemorySaveStore());
        s.scene.localization.currentLanguage = language;
        // the nearest tile of the terrain, made buyable as the ring around the open land is
        TileController tile = s.game.playerData.tileControllers.First(t => t.idTile != 0 && !t.isOpenTile && t.tileResource == terrain);
        // Set by hand, since the first tile of this terrain may lie away from the open land. The
        // prices are worked out again afterwards, with this tile already among the buyable ones.
        tile.canBuyTile = true;
        s.game.pricesController.ChangeCoefficientPriceOpenTile();
        s.game.levelController.tileController = tile; // selected as a tap does
        s.game.levelController.isTouchingTile();
        s.Run(0.6);
        Assert.Equal(title, s.game.worldUIController.titleOpenTile!.GetComponent<Hexborough.Platform.UI.Text>()!.text);
        PanelLayoutTests.AssertClean(s);
        // Goes through all terrains, not only those in the cases above, so a new TileResource
        // without a Russian text fails here.
        foreach (TileResource each in Enum.GetValues<TileResource>())
            Assert.True(s.scene.localization.HasText(WorldUIController.OpenTileTerm(each), "ru"), each.ToString());
    }

    [Fact]
    public void Buying_a_tile_closes_every_panel_before_raising_refresh_then_prices()
    {
        using GameSession s = GameFixture.Started();
        WorldUIController w = s.game.worldUIController;
        TileController tile = FirstBuyable(s);
        w.tileController = tile;
        w.OpenTileShow(tile.positionTile);
        // Exactly the price, so the purchase has to leave zero.
        s.game.playerData.money = tile.currentPrice;
        var order = new List<string>();
        // Each handler notes whether the panel is still active at the moment it is called, so one
        // list proves both the order of the two events and that the panel was closed before them.
        // They are added after the panel opens and so record only what the purchase raises.
        WorldUIController.RefreshTextUI += () => order.Add("refresh:" + w.openTile!.activeSelf);
        WorldUIController.ChangeCoefficientPriceOpenTile += () => order.Add("prices:" + w.openTile!.activeSelf);
        w.OpenTileBuy();
        // Also fails if either event is raised twice.
        Assert.Equal(new[] { "refresh:False", "prices:False" }, order);
        Assert.True(tile.isOpenTile);
        Assert.False(tile.canBuyTile);
        Assert.Contains(tile.idTile, s.game.playerData.openTiles);
        Assert.Equal(0, s.game.playerData.money, 6);
        Assert.False(w.openTileShow);
    }

    [Fact]
    public void Closing_without_a_selection_clears_flags_and_caption()
    {
        using GameSession s = GameFixture.Started();
        WorldUIController w = s.game.worldUIController;
        // The flags are set directly and no tile is selected, so closing must work without a
        // tileController.
        w.buildingShow = w.capitalShow = w.openTileShow = true;
        w.titleBoosterGO!.SetActive(true);
        w.titleBooster!.text = "booster";
        s.game.uIController.allUiClosed = false;
        w.CloseAllWorldCanvas();
        Assert.False(w.buildingShow || w.capitalShow || w.openTileShow);
        Assert.False(w.titleBoosterGO.activeSelf);
        // The caption must be emptied as well as hidden, or the old text would still be there when
        // the object is shown again.
        Assert.Equal("", w.titleBooster.text);
        Assert.True(s.game.uIController.allUiClosed);
    }

    /// <summary>Gives the capital's instance chosen numbers and a next-era record, then opens its panel.</summary>
    private static WorldUIController OpenCapital(GameSession s, float tileEra, float people, BuildingData now, BuildingData next,
        List<TypeResource> types, List<float> counts, float boost = 0, float study = 0)
    {
        Link(now, next);
        TileController capital = s.game.playerData.tileControllers[0];
        capital.numberEra = tileEra;
        // Tile 0 must already have its capital built, since the numbers go into that live
        // instance.
        BuildingController b = capital.buildingInst!.GetComponent<BuildingController>()!;
        b.buildingData = now;
        b.people = people;
        b.boostCoefficient = boost;
        b.studyCoefficient = study;
        b.resourceExtractionType = types;
        b.resourceExtractionCount = counts;
        WorldUIController w = s.game.worldUIController;
        w.tileController = capital;
        // Comes last because the tests read the panel right after this call, with no later refresh
        // to pick up changed numbers.
        w.CapitalShow(capital.positionTile);
        return w;
    }

    /// <summary>
    /// The counts of this era are shown as given, while the next era's yields are raised by the
    /// study of 10 percent: 3 becomes 3.3, 4 becomes 4.4 and 5 becomes 5.5. Wood is not yielded
    /// yet, so its row has no number before the arrow.
    /// </summary>
    [Fact]
    public void Capital_rows_show_food_per_second_like_money_and_skip_what_it_does_not_yield_yet()
    {
        using GameSession s = GameFixture.Started();
        BuildingData now = Record("Capital", 0, yieldTypes: new[] { TypeResource.Money, TypeResource.Food }, yields: new[] { 1f, 2f });
        BuildingData next = Record("Capital", 1, yieldTypes: new[] { TypeResource.Money, TypeResource.Food, TypeResource.Wood },
            yields: new[] { 3f, 4f, 5f }, people: 20);
        WorldUIController w = OpenCapital(s, 0, 0, now, next,
            new() { TypeResource.Money, TypeResource.Food }, new() { 1f, 2f }, study: 10);

        Assert.Equal(new[]
        {
            "<sprite name=Money> 1.0/s <sprite name=Right> 3.3/s",
            "<sprite name=Food> 2.0/s <sprite name=Right> 4.4/s",
            "<sprite name=Wood> <sprite name=Right> 5.5/s",
        }, Rows(w.specificationsItemExtractionCapital));
        // The two text columns begin with a line break and list only what the capital yields now,
        // so wood is missing from both.
        Assert.Equal("\n<sprite name=Money> 1.0/s\n<sprite name=Food> 2.0/s", w.countExtractionSpecificationCapital!.text);
        Assert.Equal("\n<sprite name=Money> 3.3/s\n<sprite name=Food> 4.4/s", w.countNextExtractionSpecificationCapital!.text);
        Assert.True(w.capital!.activeSelf);
        Assert.Equal(w.disableUpgradeColor, w.nextEraCapital!.color);
    }

    [Fact]
    public void Capital_without_people_shows_no_people_row()
    {
        using GameSession s = GameFixture.Started();
        BuildingData now = Record("Capital", 0);
        BuildingData next = Record("Capital", 1, people: 25);
        // The next era would bring 25 people, but with none now the row is left out; with no
        // yields either, the list is empty.
        WorldUIController w = OpenCapital(s, 0, 0, now, next, new(), new(), boost: 10);
        Assert.Empty(w.specificationsItemExtractionCapital);
    }

    /// <summary>
    /// Rounding halves upwards would give 3 for 2.5; 3.5 gives 4 under both rules.
    /// </summary>
    [Theory]
    [InlineData(2.5f, "2")]   // halves go to the even neighbour
    [InlineData(3.5f, "4")]
    [InlineData(2.4f, "2")]
    public void The_next_people_count_rounds_halves_to_even(float nextPeople, string shown)
    {
        using GameSession s = GameFixture.Started();
        BuildingData now = Record("Capital", 0);
        BuildingData next = Record("Capital", 1, people: nextPeople);
        // Neither record yields anything, so the people row is the first in the list.
        WorldUIController w = OpenCapital(s, 0, 5, now, next, new(), new());
        Assert.Equal("<sprite name=People>5 <sprite name=Right> " + shown, w.specificationsItemExtractionCapital[0].textUSI!.text);
    }

    [Fact]
    public void The_capital_at_the_last_era_shows_its_own_record_and_no_next_column()
    {
        using GameSession s = GameFixture.Started();
        BuildingData now = Record("Capital", 5, yieldTypes: new[] { TypeResource.Money }, yields: new[] { 10f });
        // Linked as the next record only as a trap: if the panel used it, 99 would appear.
        BuildingData other = Record("Capital", 4, yieldTypes: new[] { TypeResource.Money }, yields: new[] { 99f });
        WorldUIController w = OpenCapital(s, 5, 0, now, other, new() { TypeResource.Money }, new() { 10f }, study: 50);
        // With no later era the panel falls back to the capital's own record. The count is shown
        // as it stands; raising it by the study of 50 would give 15.0.
        Assert.Same(now, w.nextBuildingData);
        // nothing comes after the last era: the row shows what the capital yields now, with no arrow
        Assert.Equal("<sprite name=Money> 10.0/s", w.specificationsItemExtractionCapital[0].textUSI!.text);
        Assert.Equal("", w.countNextExtractionSpecificationCapital!.text);
        Assert.Equal("", w.nextEraCapital!.text);
        Assert.False(w.nextExtractionCapital!.gameObject.activeSelf);
    }
}
