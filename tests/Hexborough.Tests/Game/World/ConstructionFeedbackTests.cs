/*
 * Checks the countdown text on a construction's progress bar and the toast shown when a building
 * completes outside the camera's view. HouseUnderConstruction plays a script up to a running
 * construction with the tile in view; the tests then move the camera away or leave it, and wait
 * past the end. The remaining time is read from the tile, so the tests don't depend on the house's
 * exact duration. The session passes to the caller, which disposes of it with a using block.
 */
using System.Globalization;
using System.Numerics;
using Hexborough.Game.Scene;
using Hexborough.Game.UI;
using Hexborough.Game.World;
using Hexborough.Platform.Core;
using Hexborough.Platform.Save;
using Hexborough.Platform.UI;
using Hexborough.Tests.Support;
using Xunit;

namespace Hexborough.Tests.Game.World;

/// <summary>A construction tells the player how long it has left, and says so when it completes out of sight.</summary>
public class ConstructionFeedbackTests
{
    /// <summary>
    /// Seconds are rounded up before they are split, so 3599.5 becomes 3600 and reads 1:00:00, and
    /// negative time counts as zero. Hours don't wrap into days: 90061 = 25 × 3600 + 1 × 60 + 1.
    /// </summary>
    [Theory]
    [InlineData(42f, "0:42")]
    [InlineData(41.2f, "0:42")] // counted up: "0:00" only once done
    [InlineData(0.1f, "0:01")]
    [InlineData(0f, "0:00")]
    [InlineData(-5f, "0:00")]
    [InlineData(60f, "1:00")]
    [InlineData(3599f, "59:59")]
    [InlineData(3599.5f, "1:00:00")]
    [InlineData(3725f, "1:02:05")]
    [InlineData(90061f, "25:01:01")]
    public void Time_left_reads_minutes_and_seconds_and_hours_when_longer(float seconds, string shown)
    {
        Assert.Equal(shown, TimeLeftText.Format(TimeLeftText.WholeSeconds(seconds)));
    }

    // A house started on the free tile next to the capital, the camera back over it.
    private static (GameSession s, TileController tile) HouseUnderConstruction(string language = "en", int width = 1280, int height = 720)
    {
        GameSession s = ScriptFixture.Started(new MemorySaveStore(), money: 1e6);
        // The screen size is set before the script runs, so the interface is used and later
        // measured at that size.
        s.scene.screen.width = width;
        s.scene.screen.height = height;
        TileController tile = s.game.playerData.tileControllers[1];
        TutorialFixture.Play(s, $"language {language}\ndebug Food\nwait 1\ntap 1\npress buy-tile\ntap 1\nwait 0.5\npress build-House\nwait 0.5");
        // Stops here if the script failed to start the house; otherwise the tests about completion
        // could pass on a tile where nothing was ever built.
        Assert.True(tile.isConstruction);
        return (s, tile);
    }

    /// <summary>
    /// Call it while the construction runs, since the bar goes away on completion.
    /// </summary>
    private static string BarText(TileController tile) => tile.buildingProgress!.textTimeLeft!.text;

    [Fact]
    public void The_bar_counts_the_time_left_down_and_a_completion_in_view_needs_no_toast()
    {
        (GameSession s, TileController tile) = HouseUnderConstruction();
        using (s)
        {
            float total = tile.constructionSecondsLeft;
            // A very short construction would leave the halfway check below, with its tolerance of
            // 0.2 seconds, with little meaning.
            Assert.True(total > 3f, $"the house takes {total} s");
            Assert.Equal(TimeLeftText.Format(TimeLeftText.WholeSeconds(total)), BarText(tile));

            // The script needs a decimal point, which the machine's own culture might print as a
            // comma.
            TutorialFixture.Play(s, "wait " + (total / 2f).ToString(CultureInfo.InvariantCulture));
            float half = tile.constructionSecondsLeft;
            // Time advances in frames, so the halfway point is met approximately; the text is then
            // compared with the time really left.
            Assert.InRange(half, total / 2f - 0.2f, total / 2f + 0.2f);
            Assert.Equal(TimeLeftText.Format(TimeLeftText.WholeSeconds(half)), BarText(tile));

            // Checked just before the end, so the missing toast can be put down to the tile being
            // in view.
            Assert.True(s.game.constructionToast.IsOnScreen(tile));
            // The extra second carries the game past completion, where a toast would already have
            // appeared.
            TutorialFixture.Play(s, "wait " + (half + 1f).ToString(CultureInfo.InvariantCulture));
            Assert.False(tile.isConstruction);
            Assert.Null(s.game.constructionToast.shownTile);
        }
    }

    [Theory]
    [InlineData("en", "House is built. Click to see it")]
    [InlineData("ru", "Жилой дом: стройка окончена. Нажмите, чтобы увидеть")]
    public void A_completion_off_screen_gives_a_toast_whose_click_glides_to_the_tile(string language, string message)
    {
        (GameSession s, TileController tile) = HouseUnderConstruction(language);
        using (s)
        {
            Transform rig = s.game.levelController.transformCamera!;
            // Moves the rig far enough along both axes to lose the tile; the next check confirms
            // it.
            rig.position += new Vector3(60f, 0f, 60f);
            Assert.False(s.game.constructionToast.IsOnScreen(tile));

            // Half a second past the end is enough for the toast to appear and too little for it
            // to expire.
            TutorialFixture.Play(s, "wait " + (tile.constructionSecondsLeft + 0.5f).ToString(CultureInfo.InvariantCulture));
            Assert.False(tile.isConstruction);
            Assert.Same(tile, s.game.constructionToast.shownTile);
            Assert.Equal(message, s.game.constructionToast.text!.text);

            // The click both dismisses the toast and starts the glide, and the wait lets the glide
            // finish before the rig is compared.
            TutorialFixture.Play(s, "press toast-construction\nwait 0.5");
            Assert.Null(s.game.constructionToast.shownTile);
            Assert.Equal(tile.transform.position.X, rig.position.X, 2);
            Assert.Equal(tile.transform.position.Z - LevelController.PanelGlideOffset, rig.position.Z, 2);
            Assert.True(s.game.constructionToast.IsOnScreen(tile));
        }
    }

    [Fact]
    public void An_unclicked_toast_goes_away_by_itself()
    {
        (GameSession s, TileController tile) = HouseUnderConstruction();
        using (s)
        {
            s.game.levelController.transformCamera!.position += new Vector3(60f, 0f, 60f);
            TutorialFixture.Play(s, "wait " + (tile.constructionSecondsLeft + 0.5f).ToString(CultureInfo.InvariantCulture));
            Assert.Same(tile, s.game.constructionToast.shownTile);
            // The toast came up as much as half a second ago, so waiting its full display time
            // again is sure to run past its end.
            TutorialFixture.Play(s, "wait " + ConstructionToast.ShowSeconds.ToString(CultureInfo.InvariantCulture));
            Assert.Null(s.game.constructionToast.shownTile);
        }
    }

    /// <summary>
    /// Both languages are tried at both sizes because the message length and the room beside the
    /// buttons change independently.
    /// </summary>
    [Theory]
    [InlineData("en", 1280, 720)]
    [InlineData("ru", 1280, 720)]
    [InlineData("en", 1024, 600)]
    [InlineData("ru", 1024, 600)]
    public void The_toast_covers_no_button_of_the_hud_and_its_text_fits(string language, int width, int height)
    {
        (GameSession s, TileController tile) = HouseUnderConstruction(language, width, height);
        using (s)
        {
            s.game.levelController.transformCamera!.position += new Vector3(60f, 0f, 60f);
            TutorialFixture.Play(s, "wait " + (tile.constructionSecondsLeft + 0.5f).ToString(CultureInfo.InvariantCulture));
            // The layout is collected while the toast is showing, so its widgets and the HUD
            // buttons come from the same frame.
            List<LayoutWidget> all = LayoutDump.Collect(s.scene.ui);
            List<LayoutWidget> toast = all.FindAll(w => w.layer == UiLayer.Toast);
            // Without this the loop below would pass on an empty list. It also makes sure that the
            // toast can be clicked.
            Assert.Contains(toast, w => w.id == "toast-construction" && w.interactive);
            foreach (LayoutWidget t in toast)
            {
                Assert.False(t.clipped, $"'{t.text}' is clipped in {t.rect}");
                foreach (LayoutWidget hud in all.FindAll(w => w.layer == UiLayer.Hud && w.interactive))
                    Assert.False(Overlap(t.rect, hud.rect), $"the toast {t.rect} covers '{hud.id}' {hud.rect}");
            }
        }
    }

    /// <summary>
    /// The shared width and height must both be above zero, so rectangles that merely touch don't
    /// overlap. With one spanning x 0 to 90 and the other 90 to 180, min(90, 180) - max(0, 90) = 0.
    /// </summary>
    private static bool Overlap(Rect a, Rect b) =>
        Math.Min(a.xMax, b.xMax) - Math.Max(a.x, b.x) > 0f && Math.Min(a.yMax, b.yMax) - Math.Max(a.y, b.y) > 0f;
}
