/*
 * Drives one game session over a store whose commits can be told to fail, and reads the save
 * problem banner after each change. The session goes from working to failing, through a language
 * switch and back to working, so every stage builds on the one before it.
 */
using Hexborough.Game.Scene;
using Hexborough.Platform.Save;
using Hexborough.Platform.Services;
using Hexborough.Tests.Support;
using Xunit;

namespace Hexborough.Tests.Game.UI;

/// <summary>A save that cannot be written is said on screen until a commit works again; nothing says it is saved meanwhile.</summary>
public class SaveProblemBannerTests
{
    [Fact]
    public void The_banner_names_the_reason_while_commits_fail_and_goes_when_they_work()
    {
        var store = new DiskLikeSaveStore();
        using GameSession s = GameSession.Start(new SessionOptions { store = store, log = new MemoryLog(), clock = new ManualClock(GameFixture.Noon), language = "en" });
        s.Step(0f);
        Assert.Null(s.game.saveProblemBanner.message);
        Assert.False(s.game.saveProblemBanner.banner!.activeSelf);

        store.FailWith = SaveProblem.DiskFull;
        s.Run(2);
        Assert.Equal("Progress is not being saved: the disk is full. Free some disk space; the game keeps trying.", s.game.saveProblemBanner.message);
        Assert.True(s.game.saveProblemBanner.banner!.activeInHierarchy);

        // The store is still failing, so this shows that a message already on screen follows a
        // language change within one frame.
        s.game.scene.localization.currentLanguage = "ru";
        s.Step(1f / 60);
        Assert.StartsWith("Прогресс не сохраняется: диск заполнен.", s.game.saveProblemBanner.message);

        store.FailWith = SaveProblem.None;
        s.Run(2);
        Assert.Null(s.game.saveProblemBanner.message);
        Assert.False(s.game.saveProblemBanner.banner!.activeSelf);
    }
}
