/*
 * Checks that the game tells the player how to go on when a step is refused or a click leads
 * nowhere. AtStage prepares a save at a tutorial stage with a chosen number of houses, starts it
 * and lets one second pass. Scripts then tap tiles and press buttons as a player would. The
 * answers are read from card tooltips, the notice line, the food warning and the tutorial popup,
 * both as shown text and as the ActionHint that carries the same advice as names and tile ids.
 */
using System.Numerics;
using Hexborough.Game.Scene;
using Hexborough.Game.State;
using Hexborough.Game.UI;
using Hexborough.Game.World;
using Hexborough.Platform.Save;
using Hexborough.Platform.Services;
using Hexborough.Platform.UI;
using Hexborough.Tests.Support;
using Xunit;
using SaveKeys = Hexborough.Game.State.SaveKeys;

namespace Hexborough.Tests.Game.Tutorial;

/// <summary>
/// What the screen says when the tutorial's next step is refused or a click cannot be followed: the
/// way on is named, and it is open.
/// </summary>
public class TutorialWayOnTests
{
    // the capital, the tiles of the first stages (1 and 3 plain, 2 forest, 4 herd) and more plain land with houses
    private static GameSession AtStage(int stage, int houses, double money = 1e9)
    {
        // Ids of plain tiles beyond the first five that carry no building, so houses can be put
        // there without touching the tiles the stages use.
        var plain = new List<int>();
        // A throwaway session on an empty store, started just to read the map's resources and
        // positions. It is disposed before the real session is created.
        using (GameSession probe = ScriptFixture.Started(new MemorySaveStore()))
        {
            TileController[] tiles = probe.game.playerData.tileControllers;
            Vector3 capital = tiles[0].transform.position;
            foreach (TileController t in tiles)
                if (t.idTile > 4 && t.tileResource == TileResource.Default && t.nameBuilding.Length == 0)
                    plain.Add(t.idTile);
            // Nearest to the capital first, so the added houses sit around it and the same map
            // gives the same choice.
            plain.Sort((a, b) => Vector3.Distance(tiles[a].transform.position, capital).CompareTo(Vector3.Distance(tiles[b].transform.position, capital)));
        }
        var open = new List<int> { 0, 1, 2, 3, 4 };
        var buildings = new Dictionary<int, string> { [0] = "00Capital", [1] = "00House" };
        // Tile 1 already holds the first house, hence one less: houses 4 adds the three nearest
        // plain tiles, houses 1 adds none. Asking for more than the plain tiles can hold would run
        // past the end of the list.
        for (int i = 0; i < houses - 1; i++)
        {
            open.Add(plain[i]);
            buildings[plain[i]] = "00House";
        }
        var store = new MemorySaveStore();
        store.SaveInt(SaveKeys.StageTutorial, stage);
        store.SaveDouble(SaveKeys.Money, money);
        store.SaveIntList(SaveKeys.OpenTiles, open);
        store.SaveDictionary(SaveKeys.BuildingsDictionary, buildings);
        store.Commit();
        GameSession s = TutorialFixture.Fresh(store, new MemoryLog());
        // One second of game time lets production figures and guidance settle before a test reads
        // them.
        s.Run(1.0);
        return s;
    }

    /// <summary>
    /// Looks the card up by its button's id, so a kind with no such button fails here with a null
    /// reference. The callers open the new-building menu first.
    /// </summary>
    private static BuildingBuyUIController Card(GameSession s, string kind) =>
        s.scene.ui.FindButton(BuildingBuyUIController.ButtonId(kind))!.GetComponent<BuildingBuyUIController>()!;

    /// <summary>
    /// The farm is locked in stage 6 and open in stage 7, while the house can be bought in both, so
    /// the lock concerns the farm and not the whole menu.
    /// </summary>
    [Theory]
    [InlineData(6, false)]
    [InlineData(7, true)]
    public void The_farm_opens_with_the_stage_that_asks_for_many_houses(int stage, bool open)
    {
        using GameSession s = AtStage(stage, houses: 1);
        // Stage 6 starts with a panel that must be closed before the tap on tile 3 can reach the
        // map; stage 7 needs no such press.
        TutorialFixture.Play(s, (stage == 6 ? "press tutorial-ok-6\n" : "") + "tap 3\nexpect interface.newBuildingShow true");
        BuildingBuyUIController farm = Card(s, "Farm");
        // The plug covers a locked card, so an open card is one whose plug is hidden.
        Assert.Equal(open, !farm.plug!.activeSelf);
        Assert.Equal(open, farm.button!.CanPress());
        Assert.True(Card(s, "House").button!.CanPress());
    }

    [Fact]
    public void A_house_refused_for_food_in_stage_7_names_the_food_buildings_open_now()
    {
        // the capital's food feeds four houses: a fifth would eat more than is made
        using GameSession s = AtStage(7, houses: 4);
        // Confirms the starting point: production and consumption cancel out exactly, so one more
        // house would push the balance below zero.
        Assert.Equal(0, s.game.resourcesController.minedFoodFinal, 6);
        TutorialFixture.Play(s, "tap 3");
        BuildingBuyUIController house = Card(s, "House");
        Assert.False(house.button!.CanPress());
        string tip = house.TooltipText()!;
        Assert.Contains("Your food production must cover this first.", tip);
        Assert.Contains("Build one of: Farm (plain), Fishing farm (lake), Hunters' house (herd)", tip);
        // The hint is filled by the card, and its two lists run in parallel: Farm goes with
        // Default, Fishing farm with Lake, Hunters house with Animals. These are the game's own
        // names, which is why the apostrophe and the words plain and herd appear in the tooltip
        // alone.
        var hint = new ActionHint();
        ((ITooltipSource)house).TooltipHint(hint);
        Assert.Equal(new[] { "Farm", "Fishing farm", "Hunters house" }, hint.Get("build"));
        Assert.Equal(new[] { "Default", "Lake", "Animals" }, hint.Get("on"));
        // and the way it names is open: the farm can be bought on this same tile
        TutorialFixture.Play(s, "press build-Farm\nexpect stageTutorial 7");
        Assert.Equal("Farm", s.game.playerData.tileControllers[3].nameBuilding);
    }

    /// <summary>
    /// Six houses are two more than the capital can feed, so the balance is already negative when
    /// the session is ready and the warning needs no click.
    /// </summary>
    [Fact]
    public void The_food_warning_names_what_can_be_built_and_carries_it_as_a_hint()
    {
        using GameSession s = AtStage(7, houses: 6);
        Assert.True(s.game.resourcesController.minedFoodFinal < 0);
        Assert.True(s.game.uIController.foodShortHint!.activeSelf);
        // Exactly one widget may begin with this text; a missing or doubled warning makes Single
        // throw.
        LayoutWidget line = LayoutDump.Collect(s.scene.ui).Single(w => w.text?.StartsWith("More food is eaten", StringComparison.Ordinal) == true);
        Assert.EndsWith("Build: Farm, Fishing farm, Hunters' house", line.text);
        Assert.False(line.clipped);
        Assert.Equal(new[] { "Farm", "Fishing farm", "Hunters house" }, line.hint!["build"]);
        // The hint must also survive being written out, not just exist on the collected widget.
        Assert.Contains("\"hint\"", LayoutDump.Write(new List<LayoutWidget> { line }, s.scene.screen.height));
    }

    /// <summary>
    /// The rows cover a blocked tile, the research key before its stage, the build key with tile 1
    /// selected, which already has a house, and four presses in a row on the button that enlarges
    /// the interface.
    /// </summary>
    [Theory]
    [InlineData(0, "tap 4", "Tutorial/Blocked tap")]
    [InlineData(3, "key r", "Tutorial/Research later")]
    [InlineData(16, "tap 1\nkey b", "Keys/Build nowhere")]
    [InlineData(16, "press menu-settings\npress settings-options\npress options-scale-up\npress options-scale-up\npress options-scale-up\npress options-scale-up", "Options/Largest notice")]
    public void A_click_that_cannot_be_followed_says_why(int stage, string script, string term)
    {
        using GameSession s = stage == 0 ? TutorialFixture.Fresh(new MemorySaveStore(), new MemoryLog()) : AtStage(stage, houses: 1);
        // No notice may be left over from loading, so the term found next was caused by the
        // script.
        Assert.Null(s.game.noticeLine.shownTerm);
        TutorialFixture.Play(s, script);
        Assert.Equal(term, s.game.noticeLine.shownTerm);
        if (stage == 0)
            Assert.Equal(new[] { "2" }, s.game.noticeLine.hint!.Get("tap")); // the marked forest
        // Without another click the notice goes away by itself within four seconds.
        TutorialFixture.Play(s, "wait 4");
        Assert.Null(s.game.noticeLine.shownTerm);
    }

    /// <summary>
    /// Tile 4 is blocked and tile 2 is free in a new game, so the two taps give one refusal and one
    /// accepted click, with no waiting in between that could have timed the notice out.
    /// </summary>
    [Fact]
    public void A_notice_goes_at_the_next_click_so_it_never_lies_over_the_panel_that_click_opens()
    {
        using GameSession s = TutorialFixture.Fresh(new MemorySaveStore(), new MemoryLog());
        TutorialFixture.Play(s, "tap 4");
        Assert.Equal("Tutorial/Blocked tap", s.game.noticeLine.shownTerm);
        TutorialFixture.Play(s, "tap 2");
        Assert.Null(s.game.noticeLine.shownTerm);
        Assert.Equal(2, s.game.levelController.selectedTileController?.idTile);
        // a click that is refused again is answered again
        TutorialFixture.Play(s, "press tile-close\ntap 4");
        // The same refusal shown a second time, so a notice is not limited to its first
        // occurrence.
        Assert.Equal("Tutorial/Blocked tap", s.game.noticeLine.shownTerm);
    }

    [Fact]
    public void The_guidance_says_what_is_being_built_and_how_long_then_its_own_text_again()
    {
        using GameSession s = AtStage(1, houses: 1);
        // Holds on to the text of the popup that is on screen now, to see it change in place while
        // the sawmill is being built.
        var popup = s.game.tutorialController.tutorialWorldPopupInst!.GetComponent<Hexborough.Game.Tutorial.TutorialWorldPopup>()!.textTutorialWorldPopup!;
        string before = popup.text;
        ActionHint hint = popup.GetComponent<ActionHint>()!;
        Assert.Equal(new[] { "Sawmill" }, hint.Get("build"));
        Assert.Equal(new[] { "2" }, hint.Get("tile"));
        TutorialFixture.Play(s, "tap 2\npress build-Sawmill\nwait 1");
        // One second after the order the countdown must still show between 10 and 29 seconds.
        Assert.Matches(@"^Sawmill under construction: 0:[12]\d$", popup.text);
        Assert.Single(hint.Get("wait"));
        // the sawmill works: the stage ends and the next one says its own thing
        TutorialFixture.Play(s, "wait 20\nexpect stageTutorial 2");
        // Fetched again through the controller, because the popup held above belongs to stage 1
        // and the stage has since changed.
        Assert.NotEqual(before, s.game.tutorialController.tutorialWorldPopupInst!.GetComponent<Hexborough.Game.Tutorial.TutorialWorldPopup>()!.textTutorialWorldPopup!.text);
    }
}
