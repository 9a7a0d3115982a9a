/*
 * Checks the tutorial one stage at a time on headless game sessions. Most tests call AtStage,
 * which fills a memory save so that the session starts directly at the wanted stage, with the
 * buildings, open tiles, constructions or research levels the case needs. The test then feeds the
 * tutorial controller, either by calling its handlers with a building from the Building helper or
 * by playing a tap and press script through TutorialFixture. The outcome is read from the
 * controller's stage number, from the state of its popups and buttons, and from the steps and
 * messages in the MemoryLog given to that session.
 */
using Hexborough.Game.Scene;
using Hexborough.Game.Tutorial;
using Hexborough.Game.World;
using Hexborough.Platform.Core;
using Hexborough.Platform.Save;
using Hexborough.Platform.Services;
using Hexborough.Tests.Support;
using Xunit;
using SaveKeys = Hexborough.Game.State.SaveKeys;

namespace Hexborough.Tests.Game.Tutorial;

/// <summary>Single stages: their set-up, what does and does not end them, and restarts in the middle.</summary>
public class TutorialStageTests
{
    /// <summary>
    /// Builds the save first and starts the session last, so the tutorial sees the stage and map
    /// while it loads. An optional argument left null writes no key at all, which differs from
    /// saving an empty list.
    /// </summary>
    private static GameSession AtStage(int stage, MemoryLog log, Dictionary<int, string>? buildings = null,
        List<int>? open = null, List<float>? research = null, List<int>? construction = null)
    {
        var store = new MemorySaveStore();
        store.SaveInt(SaveKeys.StageTutorial, stage);
        // With balances this large, a refused purchase in these tests comes from a tutorial rule
        // and not from the price.
        store.SaveDouble(SaveKeys.Money, 1e9);
        store.SaveDouble(SaveKeys.Food, 1e6);
        if (open != null)
            store.SaveIntList(SaveKeys.OpenTiles, open);
        if (buildings != null)
            store.SaveDictionary(SaveKeys.BuildingsDictionary, buildings);
        if (construction != null)
            store.SaveIntList(SaveKeys.ConstructionTiles, construction);
        if (research != null)
            store.SaveFloatList(SaveKeys.CurrentStudyProgressions, research);
        store.Commit();
        return TutorialFixture.Fresh(store, log);
    }

    /// <summary>A building of a kind raised straight into the tutorial's handler, as its event would.</summary>
    private static BuildingController Building(GameScene g, string name, int era)
    {
        // The object gets its building data but is assigned to no tile, so raising it tells the
        // tutorial about an event without adding a building to the map.
        BuildingController b = g.scene.CreateObject("Test " + name).AddComponent<BuildingController>();
        b.buildingData = g.content.Building(name, era);
        return b;
    }

    /// <summary>
    /// The empty store holds no stage, so this also covers the default of 0. Tile 2 is the forest;
    /// its tag decides whether a tap gets through, which the script then proves with tile 4 as the
    /// blocked case.
    /// </summary>
    [Fact]
    public void A_new_game_starts_at_stage_0_with_only_the_forest_free()
    {
        var log = new MemoryLog();
        using GameSession s = TutorialFixture.Fresh(new MemorySaveStore(), log);
        TutorialController t = s.game.tutorialController;
        Assert.Equal(0, t.stageTutorial);
        Assert.NotNull(t.tutorialWorldPopupInst);
        Assert.NotNull(t.pointerTutorialInst);
        Assert.Equal(t.transformForPointerTutorial0!.position, t.tutorialWorldPopupInst!.transform.position);
        Assert.False(t.studyButton!.activeSelf);
        Assert.False(t.buttonDestroy!.interactable);
        Assert.False(s.game.miracleBuyUIController.wrapMiracle1!.activeSelf);
        TileController[] tiles = s.game.playerData.tileControllers;
        Assert.Equal(Tags.Untagged, tiles[2].gameObject.tag);
        Assert.All(tiles.Where(x => x.idTile != 2), x => Assert.Equal(GameTags.TutorialBlockObject, x.gameObject.tag));

        // a tap on a blocked tile selects nothing; the forest opens its purchase panel
        TutorialFixture.Play(s, "tap 4\nexpect interface.openTileShow false\nexpect interface.selectedTile -1\ntap 2\nexpect interface.openTileShow true");
        // Kept before the purchase, because the controller's field points to another popup
        // afterwards and the old one could no longer be checked.
        GameObject popup0 = t.tutorialWorldPopupInst!;
        TutorialFixture.Play(s, "press buy-tile\nexpect stageTutorial 1");
        Assert.Equal(new[] { 1 }, TutorialFixture.ReportedSteps(log));
        Assert.True(popup0.destroyed); // stage 1 places its own
        Assert.NotSame(popup0, t.tutorialWorldPopupInst);
        Assert.Equal(Tags.Untagged, tiles[2].gameObject.tag);
    }

    /// <summary>
    /// Two near misses come first: a different kind that works, and the right kind that has merely
    /// been placed. Both must leave the stage at 1, so kind and working state are both needed.
    /// </summary>
    [Fact]
    public void Only_the_awaited_kind_ends_a_building_stage()
    {
        var log = new MemoryLog();
        using GameSession s = AtStage(1, log);
        TutorialController t = s.game.tutorialController;
        t.StartBuildingExtractionToControll(Building(s.game, "Hunters house", 0));
        t.AddBuildingToControll(Building(s.game, "Sawmill", 0)); // placed, not working
        Assert.Equal(1, t.stageTutorial);
        // The same kind as the placed sawmill, now through the handler for a building that starts
        // to work, and the stage moves from 1 to 2.
        t.StartBuildingExtractionToControll(Building(s.game, "Sawmill", 0));
        Assert.Equal(2, t.stageTutorial);
        Assert.True(t.fadeTutorial!.activeSelf);
        Assert.True(t.tutorialUiPopupStage2!.activeSelf);
        TutorialFixture.Play(s, "press tutorial-ok-2");
        Assert.False(t.fadeTutorial.activeSelf);
    }

    /// <summary>
    /// A single event carries the tutorial from 4 to 6. Step 5 is still reported, in order, so the
    /// log has no gap although no test code ever sees the controller rest at 5.
    /// </summary>
    [Fact]
    public void The_first_house_of_stage_4_records_5_and_6_and_sets_up_6()
    {
        var log = new MemoryLog();
        using GameSession s = AtStage(4, log);
        TutorialController t = s.game.tutorialController;
        // Unlike stage 0, no tile is left free here, not even tile 2.
        Assert.All(s.game.playerData.tileControllers, x => Assert.Equal(GameTags.TutorialBlockObject, x.gameObject.tag));
        Assert.False(t.scrollRectNRB!.enabled);
        t.StartBuildingExtractionToControll(Building(s.game, "House", 0));
        Assert.Equal(6, t.stageTutorial);
        Assert.Equal(new[] { 5, 6 }, TutorialFixture.ReportedSteps(log));
        Assert.True(t.scrollRectNRB.enabled);
        Assert.True(t.tutorialUiPopupStage6!.activeSelf);
        // One above the fade's sorting order, so the miracle canvas is drawn over the darkened
        // screen while stage 6 explains it.
        Assert.Equal(GameScene.TutorialFadeOrder + 1, t.canvasMiracle!.sortingOrder);
    }

    /// <summary>
    /// Tile 1 is listed both as holding a house and as under construction, which is the state of a
    /// game closed before the house was done. The stage must neither pass at load nor show its
    /// faded introduction again.
    /// </summary>
    [Fact]
    public void Stage_4_after_a_restart_during_the_first_house_only_says_to_wait()
    {
        var log = new MemoryLog();
        using GameSession s = AtStage(4, log, new Dictionary<int, string> { [0] = "00Capital", [1] = "00House" },
            open: new List<int> { 0, 1 }, construction: new List<int> { 1 });
        TutorialController t = s.game.tutorialController;
        Assert.True(t.tutorialPopup!.activeSelf);
        Assert.False(t.fadeTutorial!.activeSelf);
        // it says what is being built and how long it takes
        Assert.Matches(@"^House under construction: 0:\d\d$", t.textTutorial!.text);
        // Eleven seconds outlast the remaining construction; the house then starts to work and the
        // stage ends through the normal path, landing on 6.
        TutorialFixture.Play(s, "wait 11");
        Assert.Equal(6, t.stageTutorial);
    }

    /// <summary>
    /// Reaches the same message by play instead of by a save: the house is ordered during the
    /// session, so the text has to change while the stage is running.
    /// </summary>
    [Fact]
    public void Stage_4_says_how_long_the_first_house_takes_while_it_is_built()
    {
        var log = new MemoryLog();
        using GameSession s = AtStage(4, log, new Dictionary<int, string> { [0] = "00Capital" }, open: new List<int> { 0 });
        TutorialController t = s.game.tutorialController;
        // The introduction is closed before the house is ordered, and one more second passes so
        // that the guidance has time to switch to the countdown.
        TutorialFixture.Play(s, "wait 1\npress tutorial-ok-4\n" + TutorialFixture.House(1) + "wait 1");
        Assert.Equal(4, t.stageTutorial);
        Assert.True(t.tutorialPopup!.activeInHierarchy);
        Assert.Matches(@"^House under construction: 0:\d\d$", t.textTutorial!.text);
        TutorialFixture.Play(s, "wait 11");
        Assert.Equal(6, t.stageTutorial);
    }

    /// <summary>
    /// The saved house on tile 1 counts as one, so loading leaves the stage at 6. Tile 3 then
    /// becomes the second.
    /// </summary>
    [Fact]
    public void Stage_6_ends_on_a_working_house_once_two_tiles_carry_houses_of_any_era()
    {
        var log = new MemoryLog();
        using GameSession s = AtStage(6, log, new Dictionary<int, string> { [0] = "00Capital", [1] = "00House" }, open: new List<int> { 0, 1 });
        TutorialController t = s.game.tutorialController;
        Assert.Equal(6, t.stageTutorial); // one house on the map is not enough
        // Written straight into the tile with era 2, while the house on tile 1 and the one raised
        // below are of era 0. A count tied to a single era would stay at one and the stage would
        // not end.
        s.game.playerData.tileControllers[3].nameBuilding = "House";
        s.game.playerData.tileControllers[3].numberEra = 2;
        t.StartBuildingExtractionToControll(Building(s.game, "House", 0));
        Assert.Equal(7, t.stageTutorial);
        Assert.Equal(2, t.countNeedBuildings6);
    }

    /// <summary>
    /// Research 3 starts one level short of its goal, so a single purchase is enough to finish the
    /// stage: 4/5 becomes 5/5.
    /// </summary>
    [Fact]
    public void Stage_8_follows_research_3_only_and_closes_the_menus_at_level_5()
    {
        var log = new MemoryLog();
        // One level for each of 21 researches, in order of their index; the one at index 3 is then
        // raised to 4.
        var levels = Enumerable.Repeat(0f, 21).ToList();
        levels[3] = 4f;
        using GameSession s = AtStage(8, log, research: levels);
        TutorialController t = s.game.tutorialController;
        Assert.Equal("4/5", t.textTutorialStudyProgression8!.text);
        TutorialFixture.Play(s, "wait 1\npress menu-research\nwait 0.1\nexpect interface.buttons.research-buy-0 false");
        // Calls the handler for another research directly, since its button is disabled and could
        // not deliver the event. The stage must ignore it.
        t.ChangeStudyProgression(0);
        Assert.Equal(8, t.stageTutorial);
        TutorialFixture.Play(s, "press research-buy-3\nexpect stageTutorial 9\nexpect interface.studyShow false");
        Assert.False(t.tutorialUiPopupStage8_2!.activeSelf);
        // Scrolling and the button's scale must be back to normal once the stage is over, or the
        // research menu would stay altered for the rest of the game.
        Assert.True(t.scrollRectStudy8!.enabled);
        Assert.Equal(System.Numerics.Vector3.One, t.studyButton!.transform.localScale);
    }

    /// <summary>
    /// The mine carries stage 9 just one step, to 10. The hunters' house carries stage 10 through
    /// to 15 at once, and each step from 11 to 15 must still be reported in order.
    /// </summary>
    [Theory]
    [InlineData(9, 7, "00Mine", new[] { 10 }, 10)]
    [InlineData(10, 4, "00Hunters house", new[] { 11, 12, 13, 14, 15 }, 15)]
    public void A_stage_whose_condition_the_map_already_meets_passes_at_start(int stage, int tile, string building, int[] steps, int reached)
    {
        var log = new MemoryLog();
        using GameSession s = AtStage(stage, log, new Dictionary<int, string> { [0] = "00Capital", [tile] = building }, open: new List<int> { 0, tile });
        // No handler has been called by now, so the stage can have moved only while the session
        // was starting.
        Assert.Equal(reached, s.game.tutorialController.stageTutorial);
        Assert.Equal(steps, TutorialFixture.ReportedSteps(log));
    }

    /// <summary>
    /// The limit is 180 seconds: the rows lie on either side of it, at 200 and 100, and leave the
    /// exact limit untested.
    /// </summary>
    [Theory]
    [InlineData(200f, true)]
    [InlineData(100f, false)]
    public void A_mine_placed_in_stage_9_asks_for_an_interstitial_only_after_three_minutes(float timer, bool shown)
    {
        var log = new MemoryLog();
        using GameSession s = AtStage(9, log);
        s.Run(3); // the ad SDK gets ready
        TutorialController t = s.game.tutorialController;
        // Set after the three seconds have run and right before the event, so no game time passes
        // in between and the row's value is what the ad check sees.
        s.game.aDManager.adsTimer = timer;
        t.AddBuildingToControll(Building(s.game, "Mine", 0));
        Assert.Equal(shown, log.Contains("Show inter ad"));
        // The mine was placed but does not work yet, so the ad request must not be tied to the end
        // of the stage.
        Assert.Equal(9, t.stageTutorial);
    }

    /// <summary>
    /// The era 0 miracle is tried first and must change nothing; the same kind with era 1 then
    /// moves the stage to 16 and marks the tutorial as complete.
    /// </summary>
    [Fact]
    public void Stage_15_ends_only_with_the_miracle_of_era_1_and_pays_the_reward()
    {
        var log = new MemoryLog();
        using GameSession s = AtStage(15, log);
        TutorialController t = s.game.tutorialController;
        t.StartBuildingExtractionToControll(Building(s.game, "Miracle", 0));
        Assert.Equal(15, t.stageTutorial);
        t.StartBuildingExtractionToControll(Building(s.game, "Miracle", 1));
        Assert.Equal(16, t.stageTutorial);
        Assert.True(s.game.playerData.compliteAllTutorial);
        // Read after the stage has ended and before the button is pressed, so the differences of
        // 1200 and 200 come from collecting the reward, compared to three decimals.
        double money = s.game.playerData.money, food = s.game.playerData.food;
        TutorialFixture.Play(s, "press tutorial-reward-collect");
        Assert.Equal(money + 1200, s.game.playerData.money, 3);
        Assert.Equal(food + 200, s.game.playerData.food, 3);
    }

    /// <summary>
    /// Stage 16 is the finished state. Loading it must set the completed flag again and report no
    /// steps, as they belong to earlier sessions.
    /// </summary>
    [Fact]
    public void A_finished_tutorial_blocks_nothing_and_listens_to_nothing()
    {
        var log = new MemoryLog();
        using GameSession s = AtStage(16, log);
        TutorialController t = s.game.tutorialController;
        Assert.True(s.game.playerData.compliteAllTutorial);
        Assert.True(t.studyButton!.activeSelf);
        Assert.DoesNotContain(s.game.playerData.tileControllers, x => x.gameObject.tag == GameTags.TutorialBlockObject);
        // The very event that ends stage 15, so an unchanged stage shows that the finished
        // tutorial no longer reacts.
        t.StartBuildingExtractionToControll(Building(s.game, "Miracle", 1));
        Assert.Equal(16, t.stageTutorial);
        Assert.Empty(TutorialFixture.ReportedSteps(log));
    }

    /// <summary>
    /// The language changes after the first popup is already on screen, so its text has to follow
    /// the switch.
    /// </summary>
    [Fact]
    public void The_guidance_is_translated_in_russian()
    {
        var log = new MemoryLog();
        using GameSession s = TutorialFixture.Fresh(new MemorySaveStore(), log);
        TutorialFixture.Play(s, "language ru");
        string text = s.game.tutorialController.tutorialWorldPopupInst!.GetComponent<TutorialWorldPopup>()!.textTutorialWorldPopup!.text;
        Assert.Equal(s.scene.localization.Get("Tutorial/0Stage text"), text);
        // Needed beside the equality check: if both sides fell back to the untranslated key, they
        // would still be equal.
        Assert.DoesNotContain("Tutorial/", text);
        Assert.False(log.Contains("missing term"));
    }
}
