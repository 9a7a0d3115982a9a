/*
 * Checks how the miracle is priced, given a place, paid for, built and finished. The price formula
 * is tested as a plain function, the rest in sessions that first play a fraction of a second so
 * that the controller has set itself up and opened its place. Tests that need round numbers then
 * swap in a record made by Miracle and call StartSetup again. After that they change money or
 * population, run a frame and read the panel and the place, because the widgets follow the state
 * only when a frame is stepped.
 */
using Hexborough.Game.Miracles;
using Hexborough.Game.UI;
using Hexborough.Game.Scene;
using Hexborough.Game.State;
using Hexborough.Game.World;
using Hexborough.Platform.Services;
using Hexborough.Tests.Support;
using Xunit;

namespace Hexborough.Tests.Game.Miracles;

/// <summary>
/// Public test class whose cases each open and dispose their own session, so no state passes
/// between them.
/// </summary>
public class MiracleBuyUIControllerTests
{
    [Theory]
    // price, V, built tiles, K, expected
    [InlineData(1000f, 1.1f, 10, 1f, 2568f)]    // R(2593.74 − 25.94)
    [InlineData(1000f, 1.1f, 0, 1f, 990f)]
    [InlineData(500f, 1.05f, 3, 1.5625f, 570f)] // K is taken as a percentage, not as a divisor
    public void Miracle_price_grows_with_built_tiles_and_falls_by_K_percent(float price, float v, int n, float k, float expected)
    {
        // The base grows by V to the power n and then loses K percent. In the last case 500 ×
        // 1.05³ = 578.81, less 1.5625% (9.04), is 569.77 and rounds to 570. With no built tiles
        // the power is 1, so 1000 loses only its one percent.
        Assert.Equal(expected, MiracleBuyUIController.ScaledPrice(price, v, n, k));
    }

    [Theory]
    // miracle factor (null: the building factor), expected growth per built tile
    [InlineData(null, 1.1f)]
    [InlineData(1f, 1f)]
    [InlineData(1.02f, 1.02f)]
    public void Miracle_price_grows_by_its_own_factor_or_else_by_the_building_factor(float? miracleFactor, float expectedGrowth)
    {
        using GameSession session = ResearchFixture.Started();
        session.Play(0.5f);
        GameScene g = session.game;
        MiracleBuyUIController m = g.miracleBuyUIController;
        g.pricesController.valueCoefficientPriceBuildings = 1.1f;
        // Null hands the growth over to the building factor of 1.1 set just above. The case of 1
        // shows that a factor without growth is still a factor and does not count as unset.
        g.pricesController.valueCoefficientPriceMiracle = miracleFactor;
        m.buildingData = Miracle(money: 1000f, people: 20f);
        m.StartSetup();
        int built = g.pricesController.isBuildingTiles.Count;
        // With no built tiles any factor to the power of zero is 1, and the three cases could not
        // be told apart.
        Assert.True(built > 0);

        m.CheckBuy();

        // Taken from the session and not fixed here, so the check holds for whatever the studies
        // in the fixture give.
        float k = g.pricesController.studyCoefficientBuildings;
        Assert.Equal(MiracleBuyUIController.ScaledPrice(1000f, expectedGrowth, built, k), m.priceFinal[0]);
    }

    [Fact]
    public void Each_era_selects_its_miracle_and_names_the_era_it_opens()
    {
        using GameSession session = ResearchFixture.Started(era: 2);
        session.Play(0.4f);
        MiracleBuyUIController m = session.game.miracleBuyUIController;

        Assert.Equal("Miracle2", m.buildingData!.objectName);
        // The caption names the era the miracle leads to, so a town in era 2 reads entry 3.
        Assert.Equal(GameHelper.gameHelper!.nameEra[3], m.curvedTextEra!.text);
        Assert.Equal(MiracleBuyUIController.PeopleRequired(m.buildingData), m.sliderMiracle!.maxValue);
    }

    [Fact]
    public void The_place_is_the_buyable_plain_tile_with_the_highest_price_first_in_tile_order()
    {
        using GameSession session = ResearchFixture.Started();
        MiracleBuyUIController m = session.game.miracleBuyUIController;
        TileController[] tiles = session.game.playerData.tileControllers;
        // Closes the whole map to buying first, leaving the four tiles below as the only
        // candidates.
        foreach (TileController t in tiles)
            t.canBuyTile = false;
        Set(tiles[1], 50, TileResource.Default);
        Set(tiles[2], 90, TileResource.Default);
        Set(tiles[3], 90, TileResource.Default);
        Set(tiles[4], 500, TileResource.Wood);

        // Tile 4 costs the most but is not plain, and tile 1 is cheaper. Tiles 2 and 3 tie at 90,
        // so the lower position in the array decides.
        Assert.Same(tiles[2], m.FarthestBuyablePlainTile(tiles));

        static void Set(TileController t, double price, TileResource r)
        {
            t.canBuyTile = true;
            t.currentPrice = price;
            t.tileResource = r;
        }
    }

    [Fact]
    public void A_place_is_opened_for_free_after_start_and_found_again_after_a_restart()
    {
        // One store serves both sessions, so the second knows of the place only what the first one
        // saved.
        var store = new Hexborough.Platform.Save.MemorySaveStore();
        int placeId;
        double money;
        using (GameSession session = ResearchFixture.Started(store))
        {
            money = session.game.playerData.money;
            session.Play(0.5f);
            MiracleBuyUIController m = session.game.miracleBuyUIController;
            TileController place = m.tileControllerPlaceForMiracle!;
            placeId = place.idTile;
            Assert.True(place.isOpenTile);
            Assert.Equal(MiracleBuyUIController.NamePlaceForMiracle, place.nameBuilding);
            Assert.Contains(placeId, session.game.playerData.openTiles);
            Assert.NotNull(m.placeForMiracleController);
            // The stock may have grown by income during the half second, hence at least as much
            // and not equal. A charge for the tile would show as a fall.
            Assert.True(session.game.playerData.money >= money);
        }
        using (GameSession again = ResearchFixture.Started(store))
        {
            again.Play(0.5f);
            TileController[] tiles = again.game.playerData.tileControllers;
            // A tile's id is also its index in the array. Together with the count below this shows
            // that the old place was taken up again and no second one opened.
            Assert.Same(tiles[placeId], again.game.miracleBuyUIController.tileControllerPlaceForMiracle);
            Assert.Single(tiles, t => t.nameBuilding == MiracleBuyUIController.NamePlaceForMiracle);
        }
    }

    [Fact]
    public void Show_the_place_answers_while_the_miracle_cannot_be_paid_yet()
    {
        using GameSession session = ResearchFixture.Started();
        session.Play(0.5f);
        MiracleBuyUIController m = session.game.miracleBuyUIController;
        Assert.False(m.readyMiracle);
        TutorialFixture.Play(session, "press miracle-ready\nwait 1");
        Assert.Same(m.tileControllerPlaceForMiracle, session.game.levelController.selectedTileController);
    }

    [Theory]
    [InlineData("en")]
    [InlineData("ru")]
    public void The_cover_for_too_few_citizens_hides_the_build_caption_under_it(string language)
    {
        using GameSession session = ResearchFixture.Started();
        TutorialFixture.Play(session, $"language {language}\nwait 0.5\npress miracle-panel\nwait 1");
        MiracleBuyUIController m = session.game.miracleBuyUIController;
        Assert.True(m.plugInnerButton!.activeSelf);
        List<Hexborough.Platform.UI.LayoutWidget> shown = Hexborough.Platform.UI.LayoutDump.Collect(session.scene.ui);
        string build = session.scene.localization.Get("Miracle/Build");
        // The collected list is in drawing order, so a higher index lies on top. Both widgets must
        // be found, since FindIndex gives -1 for a missing one.
        int caption = shown.FindIndex(w => w.kind == "text" && w.text == build);
        int cover = shown.FindIndex(w => w.id == "Cover" && w.kind == "image");
        Assert.True(caption >= 0 && cover > caption, "the cover is drawn over the caption");
        Assert.True(shown[cover].opaque, "the caption would show through the cover's own text");
    }

    [Fact]
    public void Population_one_short_covers_the_buy_button_and_reaching_it_makes_the_miracle_ready()
    {
        using GameSession session = ResearchFixture.Started();
        session.Play(0.5f);
        GameScene g = session.game;
        MiracleBuyUIController m = g.miracleBuyUIController;
        m.buildingData = Miracle(money: 100f, people: 500f);
        m.StartSetup();
        // Far more than the price, so that the population alone decides whether the miracle is
        // ready.
        g.playerData.money = 1e9;

        // One session goes from 499 to 500 and back to 499, so the test covers the way back as
        // well: readiness and its pulsing background must be taken away again when citizens are
        // lost.
        g.resourcesController.people = 499f;
        session.Step(0.02f);
        Assert.True(m.plugInnerButton!.activeSelf);
        Assert.False(m.buttonInnerMiracle2!.interactable);
        Assert.False(m.readyMiracle);
        Assert.True(m.placeForMiracleController!.wrap1!.activeSelf);
        Assert.Equal("499 / 500", m.textSliderMiracle!.text);

        g.resourcesController.people = 500f;
        session.Step(0.02f);
        Assert.True(m.readyMiracle);
        Assert.False(m.plugInnerButton.activeSelf);
        Assert.True(m.buttonInnerMiracle2.interactable);
        Assert.True(m.buttonMiracle2!.interactable);
        Assert.True(m.placeForMiracleController.wrap2!.activeSelf);
        Assert.True(session.scene.tweens.IsTweening(m.backgroundMiracle!));

        g.resourcesController.people = 499f;
        session.Step(0.02f);
        Assert.False(m.readyMiracle);
        Assert.False(m.buttonInnerMiracle2.interactable);
        Assert.False(session.scene.tweens.IsTweening(m.backgroundMiracle!));
    }

    [Fact]
    public void Buying_takes_the_scaled_prices_once_keeps_the_population_and_starts_the_miracle_on_the_place()
    {
        using GameSession session = ResearchFixture.Started();
        session.Play(0.5f);
        GameScene g = session.game;
        MiracleBuyUIController m = g.miracleBuyUIController;
        m.buildingData = Miracle(money: 100f, people: 20f);
        m.StartSetup();
        g.playerData.money = 1e6;
        g.resourcesController.people = 20f;
        TileController place = m.tileControllerPlaceForMiracle!;
        Assert.Null(session.scene.ui.Press("miracle-panel")); // shows the place: the menu opens with the entry
        session.Step(0.02f);
        // Read before the purchase, as the price hangs on the number of built tiles and the
        // controller moves on once the miracle is bought.
        float price = m.priceFinal[0];
        Assert.True(g.uIController.miracleBuildings!.activeSelf);
        Assert.Equal(new[] { "menu-close" }, session.scene.ui.AllButtons()
            .Where(b => b.isActiveAndEnabled && b.id.Contains("close")).Select(b => b.id)); // one way out, not two

        Assert.Null(session.scene.ui.Press("miracle-buy"));

        // No frame runs between the press and this check, so income cannot blur the difference. A
        // second charge would show at once.
        Assert.Equal(1e6 - price, g.playerData.money, 3);
        // People stand in the price list as a condition only: all 20 are still there after the
        // purchase.
        Assert.Equal(20f, g.resourcesController.people);
        Assert.Equal(MiracleBuyUIController.NameMiracle, place.nameBuilding);
        Assert.True(place.isConstruction);
        Assert.True(m.constractionMiracle);
        // The tile stops being the waiting place as soon as the miracle starts on it, and the
        // controller lets go of it while the tile itself builds on.
        Assert.Null(m.tileControllerPlaceForMiracle);
        session.Step(0.02f);
        Assert.False(m.readyMiracle && m.buttonInnerMiracle2!.interactable);

        // the panel stops pulsing "show the place" and tells of the construction instead, to its end
        Assert.False(session.scene.tweens.IsTweening(m.backgroundMiracle!));
        Assert.False(m.captionShowPlace!.activeSelf);
        Assert.True(m.textMiracleTimer!.gameObject.activeSelf);
        // A local function, so each call reads the seconds left at that moment. They are rounded
        // up: 17.2 seconds left are shown as 18, and the text does not reach zero while work goes
        // on.
        string Expected() => "Being built: " + Shortfall.Wait(session.scene.localization, Math.Ceiling(place.constructionSecondsLeft));
        Assert.Equal(Expected(), m.textMiracleTimer.text);
        session.Play(12f);
        session.Step(0f); // the panel reads the time of the frame before
        Assert.Equal(Expected(), m.textMiracleTimer.text);
        // One second more than what is left, which carries the construction over its end whatever
        // time the steps above have used.
        session.Play(place.constructionSecondsLeft + 1f);
        Assert.False(place.isConstruction);
        Assert.False(m.textMiracleTimer.gameObject.activeSelf);
        Assert.True(m.captionShowPlace.activeSelf);
    }

    [Fact]
    public void Completing_the_era_5_miracle_reports_the_age_and_ends_the_miracles()
    {
        var log = new MemoryLog();
        using GameSession session = ResearchFixture.Started(log: log, era: 5);
        session.Play(0.5f);
        GameScene g = session.game;
        MiracleBuyUIController m = g.miracleBuyUIController;
        TileController capital = g.levelController.tileControllerCapital!;
        float capitalEra = capital.numberEra;
        // Set by hand to the state after the last miracle, since the completion is called directly
        // below instead of playing out a whole construction.
        g.playerData.numberEra = 6f;

        m.MiracleComplite();
        session.Play(1f);

        Assert.Contains(log.Lines, l => l.Contains("age_complete") && l.Contains("age_number=6"));
        // The shipped records end at era 5, so the capital must keep its era, and the rebuild
        // count below must stay at zero.
        Assert.Equal(capitalEra, capital.numberEra);
        Assert.Equal(0, m.capitalRebuilds);
        Assert.False(m.wrapMiracle1!.activeSelf);
        Assert.Single(g.playerData.tileControllers, t => t.nameBuilding == MiracleBuyUIController.NamePlaceForMiracle); // the old place, no new one
    }

    /// <summary>
    /// Builds a small record with known costs. Prices and their types are parallel lists matched by
    /// index, and money comes first because the tests read priceFinal[0] as the money price.
    /// </summary>
    private static BuildingData Miracle(float money, float people) => new()
    {
        nameBuilding = "Miracle",
        numberEraBuilding = 0,
        timeConstruction = 30f,
        priceTypeResource = new List<TypeResource> { TypeResource.Money, TypeResource.People },
        price = new List<float> { money, people },
        resourceExtractionType = new List<TypeResource> { TypeResource.NumberEra },
        resourceExtractionCount = new List<float> { 1f },
    };
}
