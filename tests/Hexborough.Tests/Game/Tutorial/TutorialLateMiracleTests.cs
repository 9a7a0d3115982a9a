/*
 * Starts a game from a save at tutorial stage 15 with the era already at 2, and checks that half a
 * second of running, with no tap or building, reaches stage 16 and completes the tutorial.
 */
using Hexborough.Game.Scene;
using Hexborough.Platform.Save;
using Hexborough.Tests.Support;
using Xunit;
using SaveKeys = Hexborough.Game.State.SaveKeys;

namespace Hexborough.Tests.Game.Tutorial;

public class TutorialLateMiracleTests
{
    [Fact]
    public void The_last_stage_ends_at_once_when_the_era_one_miracle_was_built_before_it()
    {
        var store = new MemorySaveStore();
        store.SaveInt(SaveKeys.StageTutorial, 15);
        store.SaveFloat(SaveKeys.NumberEra, 2f);
        store.Commit();
        using GameSession s = GameFixture.Started(store);
        s.Run(0.5);
        Assert.Equal(16, s.game.tutorialController.stageTutorial);
        Assert.True(s.game.playerData.compliteAllTutorial);
    }
}
