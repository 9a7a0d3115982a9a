/*
 * Checks the building menu's card in a running game session: which era's record it picks, how its
 * price and rate rows read, when its button can be pressed and what a purchase changes. Tests
 * build records with Record and Link, set the stocks, open a Card and call CheckBuy before they
 * read the button or the price line. Buying also needs uIController.tileController to hold an
 * opened, empty tile. OpenEmptyTile provides one, and the building panel's tests use it too.
 */
using Hexborough.Game.Scene;
using Hexborough.Game.State;
using Hexborough.Game.UI;
using Hexborough.Tests.Support;
using Xunit;
using static Hexborough.Tests.Support.UiFixture;

namespace Hexborough.Tests.Game.UI;

public class BuildingBuyUIControllerTests
{
    /// <summary>
    /// One linked record for each era from 0 to 5, so a player era of 6 is the only case below
    /// without a record of its own.
    /// </summary>
    private static BuildingData[] SixEras(string name = "Well") =>
        Link(Record(name, 0), Record(name, 1), Record(name, 2), Record(name, 3), Record(name, 4), Record(name, 5));

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(2f, 2f)]
    [InlineData(5f, 5f)]
    [InlineData(6f, 5f)] // past the last era the card stays on the era-5 record
    public void The_card_shows_the_record_of_the_players_era(float playerEra, float shownEra)
    {
        using GameSession s = GameFixture.Started();
        // The era is set before the card is opened, because the shown record is read straight
        // after opening with no refresh in between.
        s.game.playerData.numberEra = playerEra;
        // The card is handed the era-0 record, so in the cases of era 2, 5 and 6 it has to reach
        // the right one through the links.
        BuildingBuyUIController card = Card(s, SixEras()[0]);
        Assert.Equal(shownEra, card.buildingData!.numberEraBuilding);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(3f, 3f)]
    [InlineData(6f, 5f)]
    public void Records_that_list_only_their_other_eras_still_give_the_players_era(float playerEra, float shownEra)
    {
        using GameSession s = GameFixture.Started();
        s.game.playerData.numberEra = playerEra;
        var records = new BuildingData[6];
        for (int i = 0; i < 6; i++)
            records[i] = Record("Well", i);
        // Each record ends up with five links and is missing from its own list, so a lookup cannot
        // rely on finding the record it started from there.
        foreach (BuildingData r in records)
            foreach (BuildingData other in records)
                if (other != r)
                    r.buildingDatas.Add(other); // as the content loader links them
        // Era 4 is none of the expected eras: 0 and 3 lie before it and 5 after it, so a card that
        // simply kept the record it was given would fail each case.
        BuildingBuyUIController card = Card(s, records[4]);
        Assert.Equal(shownEra, card.buildingData!.numberEraBuilding);
        card.StartSetup(); // a second opening stays on the same record
        Assert.Equal(shownEra, card.buildingData!.numberEraBuilding);
    }

    [Fact]
    public void Without_a_record_for_the_era_the_card_shows_the_first_record()
    {
        using GameSession s = GameFixture.Started();
        s.game.playerData.numberEra = 3;
        BuildingData[] records = Link(Record("Well", 1), Record("Well", 2));
        // Only eras 1 and 2 exist for a player in era 3. The card is given the second record and
        // must fall back to the first, which rules out both keeping the given one and taking the
        // nearest era.
        BuildingBuyUIController card = Card(s, records[1]);
        Assert.Same(records[0], card.buildingData);
    }

    [Theory]
    [InlineData(100.0, true)]   // a stock equal to the price is enough
    [InlineData(100.5, true)]
    [InlineData(99.99, false)]
    public void Money_equal_to_the_price_is_enough(double money, bool interactable)
    {
        using GameSession s = GameFixture.Started();
        // With flat prices the base price of 100 is the price charged, so the stock can be set
        // exactly on the limit.
        FlatPrices(s);
        Stocks(s, money);
        BuildingBuyUIController card = Card(s, Link(Record("Well", 0, price: new[] { 100f }, priceTypes: new[] { TypeResource.Money }))[0]);
        card.CheckBuy();
        Assert.Equal(interactable, card.button!.interactable);
        // The button's colour has to agree with its state: at 99.99 it is both not interactable
        // and in the off colour.
        Assert.Equal(interactable ? s.scene.ui.theme.Colors.ButtonOn : s.scene.ui.theme.Colors.ButtonOff, card.imageStatus!.color);
    }

    [Fact]
    public void The_price_line_colours_each_stock_and_puts_one_blank_between_pieces()
    {
        using GameSession s = GameFixture.Started();
        FlatPrices(s);
        Stocks(s, money: 50, wood: 5);
        // People are counted by resourcesController and are not one of the stocks set above, so
        // they are given separately.
        s.game.resourcesController.people = 10;
        BuildingData d = Link(Record("Well", 0, price: new[] { 50f, 20f, 10f },
            priceTypes: new[] { TypeResource.Money, TypeResource.Wood, TypeResource.People }))[0];
        BuildingBuyUIController card = Card(s, d);
        card.CheckBuy();
        // Money 50 of 50 is white, wood 5 of 20 is red with the shortage mark, and people carry no
        // colour tag. The no-break space ties an icon to its number, while the ordinary blank
        // between pieces is where the line may wrap.
        Assert.Equal("<sprite name=Money>\u00a0<color=white>50 <sprite name=Wood>\u00a0<color=red>20<sprite name=Short> <sprite name=People>\u00a010", card.textPrices!.text);
        // One flag for each price, in the order of the record: only the wood is short.
        Assert.Equal(new[] { true, false, true }, card.done);
    }

    [Fact]
    public void A_small_yield_shows_its_tenths_rather_than_plus_nothing()
    {
        using GameSession s = GameFixture.Started();
        // the first fishing farm's money yield
        BuildingData d = Link(Record("Fishing farm", 0, yieldTypes: new[] { TypeResource.Food, TypeResource.Money }, yields: new[] { 2f, 0.5f }))[0];
        BuildingBuyUIController card = Card(s, d);
        // Both rows keep one decimal, so 2 reads as +2.0 and 0.5 does not round to a whole number.
        Assert.Equal(new[] { "<sprite name=Food> +2.0/s", "<sprite name=Money> +0.5/s" }, Rows(card.specificationsItemExtraction));
    }

    [Fact]
    public void People_are_compared_with_the_population_and_never_taken()
    {
        using GameSession s = GameFixture.Started();
        FlatPrices(s);
        Stocks(s, money: 1000);
        BuildingData d = Link(Record("Capital", 0, price: new[] { 10f, 30f }, priceTypes: new[] { TypeResource.Money, TypeResource.People }))[0];
        BuildingBuyUIController card = Card(s, d);

        // One person too few blocks the purchase although 1000 money covers the price of 10.
        s.game.resourcesController.people = 29;
        card.CheckBuy();
        Assert.False(card.button!.interactable);

        s.game.resourcesController.people = 30;
        card.CheckBuy();
        Assert.True(card.button.interactable);

        // Buy builds on the tile held here. Opening it is paid for by the helper, so the drop from
        // 1000 to 990 below is the building's price alone.
        s.game.uIController.tileController = OpenEmptyTile(s);
        card.Buy();
        Assert.Equal(990, s.game.playerData.money);
        Assert.Equal(30, s.game.resourcesController.people);
    }

    [Fact]
    public void A_net_yield_equal_to_the_consumption_covers_it()
    {
        using GameSession s = GameFixture.Started();
        FlatPrices(s);
        Stocks(s, money: 1000);
        BuildingData d = Link(Record("Well", 0, price: new[] { 10f }, priceTypes: new[] { TypeResource.Money },
            useTypes: new[] { TypeResource.Food }, uses: new[] { 2f }))[0];
        BuildingBuyUIController card = Card(s, d);
        var r = s.game.resourcesController;

        // Consumption is compared with the net rate, not with the food in stock: a rate of 2 just
        // covers a use of 2, and 1.9 does not.
        r.minedFoodFinal = 2;
        card.CheckBuy();
        Assert.True(card.button!.interactable);
        // Despite its name this list holds the consumption rows, and a row's outline is enabled
        // when its use is not covered.
        Assert.False(card.specificationsItemPrices[0].outline!.enabled);

        r.minedFoodFinal = 1.9;
        card.CheckBuy();
        Assert.False(card.button.interactable);
        Assert.True(card.specificationsItemPrices[0].outline!.enabled);
    }

    [Fact]
    public void A_covered_card_cannot_be_pressed_and_its_check_leaves_the_price_line_alone()
    {
        using GameSession s = GameFixture.Started();
        Stocks(s, money: 1000);
        BuildingBuyUIController card = Card(s, Link(Record("Well", 0, price: new[] { 10f }, priceTypes: new[] { TypeResource.Money }))[0]);
        card.CheckBuy();
        // The button has to work first, so that the refusal below can only come from the cover.
        Assert.True(card.button!.interactable);
        card.EnableButtonBuilding(false);
        // A marker text: if CheckBuy rewrote the price line of a covered card, this word would be
        // gone.
        card.textPrices!.text = "before";
        card.CheckBuy();
        Assert.Equal("before", card.textPrices.text);
        Assert.False(card.button.CanPress());
        Assert.True(card.plug!.activeSelf);
    }

    /// <summary>
    /// The sign is the true minus U+2212, not a hyphen, and Russian changes both the decimal
    /// separator and the unit.
    /// </summary>
    [Theory]
    [InlineData("en", "<sprite name=Food> \u22124.7/s")]
    [InlineData("ru", "<sprite name=Food> \u22124,7/с")]
    public void A_consumption_row_reads_as_a_rate_taken_away(string language, string row)
    {
        // "- 4.7" read as a dash and a count; the yields beside it say "/s"
        using GameSession s = GameFixture.Start(language: language);
        s.Step(0f);
        BuildingData d = Link(Record("Well", 0, useTypes: new[] { TypeResource.Food }, uses: new[] { 4.7f }))[0];
        Assert.Equal(new[] { row }, Rows(Card(s, d).specificationsItemPrices));
    }

    [Fact]
    public void Booster_rows_show_percentages_without_research_or_per_second()
    {
        using GameSession s = GameFixture.Started();
        var d = new BuildingData
        {
            nameBuilding = "Well", booster = true,
            resourceExtractionType = new() { TypeResource.Food }, resourceExtractionCount = new() { 15f },
        };
        // The record is its own only link, so a match by era and the fallback to the first record
        // both land on it.
        d.buildingDatas.Add(d);
        BuildingBuyUIController card = Card(s, d);
        // The 15 is printed as a whole percentage, without the decimal and the "/s" of an ordinary
        // yield.
        Assert.Equal(new[] { "<sprite name=Food> +15%" }, Rows(card.specificationsItemExtraction));
        Assert.True(card.titleBoosterGO!.activeSelf);
    }

    [Theory]
    [InlineData(2f, 2f)]
    [InlineData(6f, 5f)] // past the last era a building is recorded as era 5
    public void Buying_records_the_building_under_construction_and_closes_the_menu(float playerEra, float recordedEra)
    {
        using GameSession s = GameFixture.Started();
        FlatPrices(s);
        Stocks(s, money: 500);
        s.game.playerData.numberEra = playerEra;
        int raised = 0;
        // The event belongs to the type and not to one card, so it can be subscribed before the
        // card exists. The count of 1 also shows that opening the tile does not raise it.
        BuildingBuyUIController.ChangeCoefficientPriceBuilding += () => raised++;
        var tile = OpenEmptyTile(s);
        s.game.uIController.tileController = tile;
        // Only eras 2 and 5 are linked, and the card starts from era 2. A player in era 6 gets the
        // right record only if the era is capped at 5.
        BuildingData[] records = Link(Record("Capital", 2, price: new[] { 120f }, priceTypes: new[] { TypeResource.Money }),
            Record("Capital", 5, price: new[] { 120f }, priceTypes: new[] { TypeResource.Money }));
        BuildingBuyUIController card = Card(s, records[0]);
        card.CheckBuy();
        card.Buy();

        Assert.Equal(380, s.game.playerData.money);
        Assert.True(tile.isBuilding);
        Assert.Equal(recordedEra, tile.numberEra);
        // The saved entry packs the era and the name into one string, so a wrong era would show
        // here as well as on the tile.
        Assert.Equal(PlayerData.DictionaryValue(recordedEra, "Capital"), s.game.playerData.buildingsDictionary[tile.idTile]);
        Assert.Contains(tile.idTile, s.game.playerData.constructionTiles);
        Assert.False(s.game.uIController.newBuildingShow);
        Assert.Equal(1, raised);
    }

    /// <summary>Opens the first buyable tile for free and returns it.</summary>
    internal static Hexborough.Game.World.TileController OpenEmptyTile(GameSession s)
    {
        foreach (var t in s.game.playerData.tileControllers)
        {
            // Tiles that are not for sale are passed over, since the purchase below needs one that
            // can be bought.
            if (!t.canBuyTile)
                continue;
            s.game.worldUIController.tileController = t;
            // The exact price is added just before it is spent, so the caller's money ends where
            // it was. OpenTileBuy acts on the tile set above, which is why that comes first.
            s.game.playerData.money += t.currentPrice;
            s.game.worldUIController.OpenTileBuy();
            s.Step(1f / 60f);
            return t;
        }
        // Failing here names the cause, where a null tile would only break the calling test later.
        throw new InvalidOperationException("no buyable tile");
    }
}
