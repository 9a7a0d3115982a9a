/*
 * Checks that the tutorial's reward is paid once, however the game is quit and started again. Each
 * test writes a save with SaveAt, runs sessions on it and reads the reward panel through Offered.
 * The restart test runs three sessions in turn on one store and one log, each disposed before the
 * next starts, so the later ones see only what the earlier ones saved.
 */
using Hexborough.Game.Scene;
using Hexborough.Platform.Save;
using Hexborough.Platform.Services;
using Hexborough.Tests.Support;
using Xunit;
using SaveKeys = Hexborough.Game.State.SaveKeys;

namespace Hexborough.Tests.Game.Tutorial;

/// <summary>The tutorial's reward survives a quit between the end of the last stage and the collect.</summary>
public class TutorialRewardTests
{
    private static MemorySaveStore SaveAt(int stage)
    {
        var store = new MemorySaveStore();
        store.SaveInt(SaveKeys.StageTutorial, stage);
        store.SaveFloat(SaveKeys.NumberEra, 2f); // the era-1 miracle stands: stage 15 ends at its set-up
        store.SaveInt(SaveKeys.IsGDRPAccepted, 1);
        store.Commit();
        return store;
    }

    private static bool Offered(GameSession s) => s.game.tutorialController.rewardForTutorialPanel!.activeSelf;

    [Fact]
    public void A_quit_before_the_collect_offers_the_reward_once_after_the_restart_and_never_after_the_collect()
    {
        MemorySaveStore store = SaveAt(15);
        var log = new MemoryLog();
        using (GameSession s = TutorialFixture.Fresh(store, log))
        {
            TutorialFixture.Play(s, "wait 1\nexpect stageTutorial 16\nexpect tutorialRewardPending true");
            Assert.True(Offered(s));
        } // quit without collecting

        using (GameSession s = TutorialFixture.Fresh(store, log))
        {
            TutorialFixture.Play(s, "wait 1");
            Assert.True(Offered(s));
            // Read just before the press, so the differences checked below come from the collect
            // alone.
            double money = s.game.playerData.money, wood = s.game.playerData.wood;
            TutorialFixture.Play(s, "press tutorial-reward-collect\nexpect tutorialRewardPending false");
            Assert.Equal(money + 1200, s.game.playerData.money, 3);
            Assert.Equal(wood + 200, s.game.playerData.wood, 3);
            Assert.False(Offered(s));
            TutorialFixture.Play(s, "wait 1");
        }

        // The third start reads the store after the collect, so a hidden panel shows that the
        // payment itself was saved.
        using (GameSession s = TutorialFixture.Fresh(store, log))
        {
            TutorialFixture.Play(s, "wait 1");
            Assert.False(Offered(s));
        }
        // the end of the tutorial was reported once, not again at each start
        Assert.Equal(1, TutorialFixture.ReportedSteps(log).Count(step => step == 16));
    }

    [Fact]
    public void A_save_finished_before_the_pending_reward_was_recorded_is_not_paid_twice()
    {
        // SaveAt writes no key for a pending reward, so at stage 16 its absence has to read as
        // nothing owed.
        MemorySaveStore store = SaveAt(16);
        using GameSession s = TutorialFixture.Fresh(store, new MemoryLog());
        TutorialFixture.Play(s, "wait 1\nexpect compliteAllTutorial true\nexpect tutorialRewardPending false");
        Assert.False(Offered(s));
    }
}
