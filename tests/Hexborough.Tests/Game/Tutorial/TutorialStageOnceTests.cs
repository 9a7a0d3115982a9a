/*
 * Starts a game from a save at stage 9 whose map already meets the conditions of the later stages,
 * lets it run for three seconds, and checks that the tutorial goes through to stage 16 in one
 * chain, reporting each step once.
 */
using Hexborough.Game.Scene;
using Hexborough.Platform.Save;
using Hexborough.Platform.Services;
using Hexborough.Tests.Support;
using Xunit;
using SaveKeys = Hexborough.Game.State.SaveKeys;

namespace Hexborough.Tests.Game.Tutorial;

public class TutorialStageOnceTests
{
    [Fact]
    public void A_save_that_skips_through_to_the_last_stage_ends_it_once_and_reports_each_step_once()
    {
        // stage 9 with its mine under way, the era's hunters' house built, and the era-1 miracle already standing
        var store = new MemorySaveStore();
        store.SaveInt(SaveKeys.StageTutorial, 9);
        store.SaveFloat(SaveKeys.NumberEra, 2f);
        store.SaveIntList(SaveKeys.OpenTiles, new List<int> { 0, 4, 5, 7 });
        // Tile 7 is in the buildings dictionary as well, which makes its mine one that is placed
        // but unfinished at load.
        store.SaveIntList(SaveKeys.ConstructionTiles, new List<int> { 7 });
        store.SaveDictionary(SaveKeys.BuildingsDictionary, new Dictionary<int, string>
        {
            [0] = "02Capital", [4] = "02Hunters house", [5] = "01Miracle", [7] = "02Mine",
        });
        store.Commit();
        var log = new MemoryLog();
        using GameSession s = GameFixture.Start(store, log);
        s.Run(3);

        Assert.Equal(16, s.game.tutorialController.stageTutorial);
        Assert.Equal(16, store.LoadInt(SaveKeys.StageTutorial));
        // Range(10, 7) is 10 to 16: a step is reported under the number of the stage reached, so
        // the starting stage 9 is absent, and a repeated step would break the equality.
        Assert.Equal(Enumerable.Range(10, 7), TutorialFixture.ReportedSteps(log));
    }
}
