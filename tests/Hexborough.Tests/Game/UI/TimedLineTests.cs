/*
 * Checks that a notice follows a language switch without gaining time, that notices fit a 1024 by
 * 600 window, and that one raised from the options panel keeps off the panel's title. Each test
 * saves the tutorial stage, starts a session from that store and raises a notice by calling Show
 * or by playing a script. Texts are read from the line itself; positions and clipping come from
 * the widgets LayoutDump collects, after a step of one sixtieth of a second.
 */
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

        // One second of the line's time is used up before the switch, so a restarted count would
        // show at the end.
        s.Run(1.0);
        TutorialFixture.Play(s, "language ru");
        s.Step(1f / 60f);
        Assert.Equal("Снимок экрана сохранён: a.png", s.game.noticeLine.text!.text);

        // the switch does not restart its time
        s.Run(NoticeLine.ShowSeconds - 1.0);
        // The time since Show is now ShowSeconds plus at least two steps. Had the switch restarted
        // the count, nearly a second would be left and the term would still be set.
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
            // The terms follow each other one step apart, so each new notice has to replace the
            // one still on screen; Single fails if two lines with this id are laid out.
            s.game.noticeLine.Show(term);
            s.Step(1f / 60f);
            Hexborough.Platform.UI.LayoutWidget line = Hexborough.Platform.UI.LayoutDump.Collect(s.scene.ui).Single(w => w.id == "Notice Text");
            Assert.False(line.clipped, $"{term} ({language}): '{line.text}' is clipped in {line.rect}");
        }
    }

    public static TheoryData<string> Languages() => new(ShippedLanguages.Codes);

    [Theory]
    [InlineData("en", 1024, 600)]
    [InlineData("ru", 1024, 600)]
    [InlineData("en", 1280, 720)]
    public void A_notice_answering_a_click_in_a_panel_sits_under_it_not_over_its_title(string language, int width, int height)
    {
        var store = new MemorySaveStore();
        store.SaveInt(SaveKeys.StageTutorial, 16);
        store.Commit();
        using GameSession s = GameFixture.Start(store, language: language);
        s.scene.screen.width = width;
        s.scene.screen.height = height;
        s.Step(0f);
        // The presses have to end with the largest-scale notice on screen. The next assert checks
        // that, so a longer range of scales fails there and not in the position checks.
        TutorialFixture.Play(s, "wait 0.5\npress menu-settings\npress settings-options" + string.Concat(Enumerable.Repeat("\npress options-scale-up", 6)));
        Assert.Equal(OptionsController.LargestScaleTerm, s.game.noticeLine.shownTerm);
        List<Hexborough.Platform.UI.LayoutWidget> shown = Hexborough.Platform.UI.LayoutDump.Collect(s.scene.ui);
        Hexborough.Platform.UI.Rect notice = shown.Single(w => w.id == "Notice Text").rect;
        string title = s.scene.localization.Get("Options/Title");
        // the Settings button of the same name lies under it; the title is drawn last
        Hexborough.Platform.UI.Rect panel = shown.Last(w => w.kind == "text" && w.text == title).rect;
        // Screen y grows upwards, so y is the lower edge and yMax the upper one. Touching edges
        // pass: a notice from 100 to 130 is clear of a title that starts at 130.
        Assert.True(notice.yMax <= panel.y || notice.y >= panel.yMax, $"the notice {notice} lies over the title {panel}");
        Assert.True(notice.y >= 0f, $"the notice {notice} runs off the screen");

        // over the map it is back at the top, under the bars
        TutorialFixture.Play(s, "key escape\nkey escape\nwait 4");
        s.game.noticeLine.Show(KeyboardShortcuts.BuildNowhereTerm);
        s.Step(1f / 60f);
        Hexborough.Platform.UI.Rect top = Hexborough.Platform.UI.LayoutDump.Collect(s.scene.ui).Single(w => w.id == "Notice Text").rect;
        // In a window 600 high the lower edge of the notice must be above 300.
        Assert.True(top.y > height / 2f, $"the notice {top} is not in the upper half");
    }
}
