/*
 * Adds a windmill to a copy of the game content through JSON edits alone and checks that the game
 * sells, builds, upgrades and researches it, or refuses faulty content. WithWindmill makes the
 * edited content, content.Started opens a session on it, and Play sends player actions to that
 * session as script text. CloseAds lets time pass and clears the ads that would stand in the way
 * of the next action. The refusal tests edit the same content into a wrong state and read the
 * problems listed in the ContentException.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Hexborough.Game.Scene;
using Hexborough.Game.Research;
using Hexborough.Game.State;
using Hexborough.Game.World;
using Hexborough.Platform.Rendering;
using Hexborough.Tests.Support;
using Xunit;

namespace Hexborough.Tests.Game.World;

/// <summary>A kind that is only content: a windmill on plain land from era 1, making food, drawn as the farm.</summary>
public class NewKindTests
{
    // era 1..5, numbers on the shipped scale (the farm's, a little more food for a little more money)
    private static readonly (float time, float food, float money, float people, float price, float upgrade)[] eras =
    {
        (20f, 6f, 0.6f, 4f, 90f, 210f), (32f, 15f, 1.5f, 8f, 360f, 840f), (51f, 37.5f, 3.7f, 16f, 1450f, 3400f),
        (82f, 93.7f, 9.4f, 32f, 5800f, 13600f), (131f, 234f, 23.4f, 64f, 23000f, 0f),
    };

    /// <summary>
    /// The caller owns the fixture and disposes it. The windmill becomes the last entry of the
    /// kinds list, which the tests below rely on when they edit or remove it. Further edits have to
    /// be made before the session is started.
    /// </summary>
    private static ContentFixture WithWindmill()
    {
        var content = new ContentFixture();
        content.Edit("buildings.json", root =>
        {
            // The model family and clip borrow the farm's looks, so no model of its own is needed.
            root["kinds"]!.AsArray().Add(new JsonObject { ["nameBuilding"] = "Windmill", ["modelFamily"] = "Farm", ["clip"] = "wheel" });
            JsonArray records = root["buildings"]!.AsArray();
            for (int i = 0; i < eras.Length; i++)
            {
                var e = eras[i];
                // Invariant culture keeps the decimal point, since a comma would break the JSON.
                // Doubled braces come out as single ones in the format. Era 1 costs 90 money and 9
                // wood, and its upgrade 210 money and 70 food; era 5 has an upgrade price of 0.
                records.Add(JsonNode.Parse(string.Format(CultureInfo.InvariantCulture,
                    """{{"nameBuilding": "Windmill", "numberEraBuilding": {0}, "menuGroup": "Default", "timeConstruction": {1}, "people": {2}, "resourceExtractionType": ["Food"], "resourceExtractionCount": [{3}], "resourceConsumptionType": ["Money"], "resourceConsumptionCount": [{4}], "priceUpgrade": {5}, "priceFoodUpgrade": {6}, "priceTypeResource": ["Money", "Wood"], "price": [{7}, {8}]}}""",
                    i + 1, e.time, e.people, e.food, e.money, e.upgrade, e.upgrade / 3f, e.price, e.price / 10f)));
            }
        });
        content.AddTerm("buildings.json", "Buildings/Windmill", "Windmill", "Ветряная мельница");
        return content;
    }

    [Fact]
    public void A_windmill_from_content_alone_is_sold_built_produces_is_upgraded_and_carries_the_bonus()
    {
        using ContentFixture content = WithWindmill();
        using GameSession s = content.Started();
        // The debug commands supply the resources and raise the era, since the windmill has no
        // record for era 0. The first tap is for buying the tile, the second for opening its
        // building menu.
        Play(s, "wait 1; debug Money; debug Food; debug Wood; debug Stone; debug Era; wait 40; tap 1; press buy-tile; tap 1");
        Assert.Contains(s.game.uIController.buildingDatasNRB, d => d.objectName == "Windmill1"); // its menu group, from content
        double foodBefore = s.game.resourcesController.minedFood;
        Play(s, "press build-Windmill; expect tiles.1.nameBuilding Windmill; expect tiles.1.isConstruction true");

        // The era 1 record takes 20 s to build, so 21 s of play is past its end.
        CloseAds(s, eras[0].time + 1f);
        TileController tile = s.game.playerData.tileControllers[1];
        Assert.False(tile.isConstruction);
        BuildingController mill = tile.buildingControllerBuildingInst!;
        Assert.Equal("Windmill1", mill.buildingData!.objectName);
        // Comparing with the value taken before the build leaves out what other buildings make and
        // shows the windmill's own 6 food.
        Assert.Equal(6.0, s.game.resourcesController.minedFood - foodBefore, 4);
        // drawn as the family content chose, with the look it named
        Assert.Equal("Building/Farm/1", tile.buildingInst!.GetComponent<MeshRenderer>()!.model);
        Assert.Equal("wheel", tile.buildingInst.GetComponent<Animator>()!.clip);

        Play(s, "debug Era; wait 60"); // the capital is rebuilt for the new era; its income then covers the next record's needs
        // Zero seconds adds no waiting of its own: it only closes an ad that came up in the 60 s
        // before, so the tap reaches the tile.
        CloseAds(s, 0f);
        Play(s, "tap 1; press building-upgrade; expect tiles.1.numberEra 2; expect buildingsDictionary.1 02Windmill");
        // Here eras[1] is the era 2 record: 32 s to build and 15 food.
        CloseAds(s, eras[1].time + 1f);
        Assert.Equal("Windmill2", tile.buildingControllerBuildingInst!.buildingData!.objectName);
        Assert.Equal(15f, tile.buildingControllerBuildingInst.resourceExtractionCount[0], 4);

        // its bonus icon comes up within the bonus time and pays food when pressed
        for (int i = 0; i < 70 && s.scene.ui.FindButton("bonus-1") is not { gameObject.activeInHierarchy: true }; i++)
            CloseAds(s, 1f);
        // Read right before the press, so food produced during the wait for the icon is not taken
        // for the bonus.
        double food = s.game.playerData.food;
        Play(s, "press bonus-1");
        Assert.True(s.game.playerData.food > food, "the windmill's bonus pays food");
    }

    /// <summary>
    /// The research is tied to the windmill from two sides: its record in research.json gives the
    /// coefficient, and the kind's research list names the number 21. The card text is checked too,
    /// because it gets the resource from the kind.
    /// </summary>
    [Fact]
    public void A_research_item_from_content_alone_raises_the_windmill_and_its_card_shows_the_food_it_adds()
    {
        using ContentFixture content = WithWindmill();
        content.Edit("research.json", root => root["research"]!.AsArray().Add(JsonNode.Parse(
            """{"numberStudy": 21, "numberEraStudy": 1, "nameStudy": "Sails", "descriptionStudy": "Windmills grind more flour.", "price": 450, "maxStudyProgression": 5, "coefficient": 10, "imageStudy": "Research21"}""")));
        content.Edit("buildings.json", root =>
        {
            JsonArray kinds = root["kinds"]!.AsArray();
            // Index Count - 1 is the windmill, which WithWindmill added last.
            kinds[kinds.Count - 1]!["research"] = new JsonArray(21);
        });
        content.AddTerm("research.json", "Research/21Name", "Sails", "Паруса");
        content.AddTerm("research.json", "Research/21Description", "Windmills grind more flour.", "Ветряные мельницы мелют больше муки.");
        using GameSession s = content.Started();
        Play(s, "wait 1; debug Money; debug Food; debug Wood; debug Stone; debug Era; wait 40; tap 1; press buy-tile; tap 1; press build-Windmill");
        CloseAds(s, eras[0].time + 1f);
        BuildingController mill = s.game.playerData.tileControllers[1].buildingControllerBuildingInst!;
        double food = s.game.resourcesController.minedFood;

        // A null result goes with a purchase that went through, as the raised coefficient below
        // shows.
        Assert.Null(s.BuyResearch(21));
        Assert.Equal(10f, mill.studyCoefficient);
        // A coefficient of 10 raises 6 food by ten percent to 6.6, so the total grows by 0.6.
        Assert.Equal(6.6f, mill.resourceExtractionCount[0], 4);
        Assert.Equal(0.6, s.game.resourcesController.minedFood - food, 4);
        // the card's effect is the windmill's production, read from its kind
        var card = s.game.uIController.studyBuyUIControllers.Single(c => c.numberStudy == 21);
        // One frame lets the card write its text before it is read.
        s.Step(0.02f);
        Assert.Equal("<sprite name=Food>", card.textProgress2!.text);
    }

    [Fact]
    public void A_kind_without_a_kinds_record_or_with_an_unknown_research_is_refused_naming_it()
    {
        using ContentFixture content = WithWindmill();
        content.Edit("buildings.json", root =>
        {
            JsonArray kinds = root["kinds"]!.AsArray();
            // Removing the last kind takes away the windmill's record but leaves its five era
            // records. The Mill put in its place is the reverse case, a kind with no era records,
            // and names one unknown research and one already taken by the Farm.
            kinds.RemoveAt(kinds.Count - 1);
            kinds.Add(new JsonObject { ["nameBuilding"] = "Mill", ["modelFamily"] = "Farm", ["research"] = new JsonArray(99, 8) });
        });
        // One load has to report the four problems together; a loader stopping at the first would
        // fail the later asserts.
        var e = Assert.Throws<Hexborough.Game.Content.ContentException>(() => Hexborough.Game.Content.ContentLoader.Load(content.Directory));
        Assert.Contains(e.problems, p => p.Contains("Windmill has era records but no record in the kinds list"));
        Assert.Contains(e.problems, p => p.Contains("Mill of the kinds list has no era record"));
        Assert.Contains(e.problems, p => p.Contains("research 99, which research.json does not have"));
        Assert.Contains(e.problems, p => p.Contains("research 8, which already raises Farm"));
    }

    [Fact]
    public void A_kind_raised_by_a_general_research_effect_is_refused_naming_both()
    {
        using ContentFixture content = WithWindmill();
        content.Edit("buildings.json", root =>
        {
            JsonArray kinds = root["kinds"]!.AsArray();
            kinds[kinds.Count - 1]!["research"] = new JsonArray(0); // the tax research
        });
        // This conflict is met while a game is being started, so the test starts a session instead
        // of calling the loader. Dispose runs only if the start wrongly succeeds.
        var e = Assert.Throws<Hexborough.Game.Content.ContentException>(() => content.Started().Dispose());
        Assert.Contains(e.problems, p => p.Contains("kind Windmill: field research names research 0, which the research effect StudyTaxIncrease applies"));
        // refused while wiring, the half-built scene is torn down: none of it reaches the next game
        Assert.Null(PlayerData.playerData);
    }

    /// <summary>
    /// Fails the test with the script's error and its output, so a failed expect inside a script is
    /// not passed over.
    /// </summary>
    private static void Play(GameSession s, string script)
    {
        var (output, error) = ScriptFixture.Run(s, script);
        Assert.True(error == null, error?.Message + output);
    }

    // an interstitial comes up every three minutes of play; a player closes it
    private static void CloseAds(GameSession s, float seconds)
    {
        // Time runs first, then an open ad is dealt with. Waiting for its close button adds up to
        // a second per try, so more than the given seconds may pass; callers rely only on at least
        // that much.
        s.Run(seconds);
        // Thirty tries bound the loop, so an ad that never closes cannot hang the test.
        for (int i = 0; i < 30 && s.scene.ui.FindButton("ad-close") is { gameObject.activeInHierarchy: true } close; i++)
        {
            if (close.interactable)
                Play(s, "press ad-close");
            else
                s.Run(1f); // its close button waits a few seconds
        }
    }
}
