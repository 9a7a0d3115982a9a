/*
 * Shows a screenshot notice in a 1024 by 600 window and checks that the collected layout holds its
 * whole text, file name included, without clipping. The tutorial stage is saved before the session
 * starts from the store, and the window size is set before the notice is shown. The last run goes
 * half a second past ShowSeconds, by when the term must be cleared.
 */
using Hexborough.Game.Scene;
using Hexborough.Game.UI;
using Hexborough.Platform.Save;
using Hexborough.Platform.UI;
using Hexborough.Tests.Support;
using Xunit;
using SaveKeys = Hexborough.Game.State.SaveKeys;

namespace Hexborough.Tests.Game.UI;

public sealed class ScreenshotNoticeTests
{
    // the names F12 gives its pictures are this long
    private const string File = "hexborough-20270104-225001-123.png";

    [Theory]
    [InlineData("en", NoticeLine.ScreenshotSavedTerm, "Screenshot saved: " + File)]
    [InlineData("ru", NoticeLine.ScreenshotSavedTerm, "Снимок экрана сохранён: " + File)]
    [InlineData("ru", NoticeLine.ScreenshotFailedTerm, "Не удалось сохранить снимок экрана: " + File)]
    public void A_saved_screenshot_is_named_on_screen_whole_at_the_smallest_window(string language, string term, string expected)
    {
        var store = new MemorySaveStore();
        store.SaveInt(SaveKeys.StageTutorial, 16);
        store.Commit();
        using GameSession s = GameFixture.Start(store, language: language);
        s.scene.screen.width = 1024;
        s.scene.screen.height = 600;
        s.Step(0f);
        // Show puts File into the text of the term, so the expected line ends with it.
        s.game.noticeLine.Show(term, File);
        s.Step(1f / 60f);
        LayoutWidget line = LayoutDump.Collect(s.scene.ui).Single(w => w.id == "Notice Text");
        Assert.Equal(expected, line.text);
        Assert.False(line.clipped, $"'{line.text}' is clipped in {line.rect}");
        // it goes after a few seconds, as every notice does
        s.Run(NoticeLine.ShowSeconds + 0.5);
        Assert.Null(s.game.noticeLine.shownTerm);
    }
}
