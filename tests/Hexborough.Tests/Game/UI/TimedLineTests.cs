using Hexborough.Game.Scene;
using Hexborough.Game.UI;
using Hexborough.Platform.Save;
using Hexborough.Tests.Support;
using Xunit;
using SaveKeys = Hexborough.Game.State.SaveKeys;

namespace Hexborough.Tests.Game.UI;

public sealed class TimedLineTests
{
    [Fact]
    public void A_line_on_screen_follows_a_language_switch_and_still_goes_on_time()
    {
        var store = new MemorySaveStore();
        store.SaveInt(SaveKeys.StageTutorial, 16);
        store.Commit();
        using GameSession s = GameFixture.Start(store, language: "en");
        s.Step(0f);
        s.game.noticeLine.Show(NoticeLine.ScreenshotSavedTerm, "a.png");
        s.Step(1f / 60f);
        Assert.Equal("Screenshot saved: a.png", s.game.noticeLine.text!.text);

        s.Run(1.0);
        TutorialFixture.Play(s, "language ru");
        s.Step(1f / 60f);
        Assert.Equal("Снимок экрана сохранён: a.png", s.game.noticeLine.text!.text);

        // the switch does not restart its time
        s.Run(NoticeLine.ShowSeconds - 1.0);
        Assert.Null(s.game.noticeLine.shownTerm);
    }
}
