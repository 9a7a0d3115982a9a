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

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_notice_fits_its_line_at_the_smallest_window(string language)
    {
        var store = new MemorySaveStore();
        store.SaveInt(SaveKeys.StageTutorial, 16);
        store.Commit();
        using GameSession s = GameFixture.Start(store, language: language);
        s.scene.screen.width = 1024;
        s.scene.screen.height = 600;
        s.Step(0f);
        string[] terms =
        {
            Hexborough.Game.Tutorial.TutorialController.BlockedTapTerm, KeyboardShortcuts.ResearchLaterTerm,
            KeyboardShortcuts.BuildNowhereTerm, OptionsController.LargestScaleTerm,
        };
        foreach (string term in terms)
        {
            s.game.noticeLine.Show(term);
            s.Step(1f / 60f);
            Hexborough.Platform.UI.LayoutWidget line = Hexborough.Platform.UI.LayoutDump.Collect(s.scene.ui).Single(w => w.id == "Notice Text");
            Assert.False(line.clipped, $"{term} ({language}): '{line.text}' is clipped in {line.rect}");
        }
    }

    public static TheoryData<string> Languages() => new(ShippedLanguages.Codes);
}
