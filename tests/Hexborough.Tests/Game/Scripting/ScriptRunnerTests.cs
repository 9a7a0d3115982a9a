/*
 * Runs short text commands against a headless game session and checks the error message, the
 * output and the game state they leave behind. Most tests start their own session on an in-memory
 * save store with ScriptFixture.Started and pass a script to ScriptFixture.Run, which returns the
 * output and an error that is null when the whole script succeeded. The last test calls ScriptLine
 * directly, to check how text is cut into numbered commands.
 */
using Hexborough.Game.Scene;
using Hexborough.Game.Scripting;
using Hexborough.Platform.Save;
using Hexborough.Tests.Support;
using Xunit;

namespace Hexborough.Tests.Game.Scripting;

public class ScriptRunnerTests
{
    /// <summary>
    /// Reasons are matched as fragments, so rows can leave out the line prefix and counts that
    /// depend on the content; the first row alone shows the full form. The wait and hover rows sit
    /// just outside the limits, such as 7200000.5 and -0.01. NaN needs its own rows because it
    /// compares false with both limits, and 1e39 is too large for a float.
    /// </summary>
    [Theory]
    [InlineData("fly 3", "line 1: fly 3: unknown command 'fly'")]
    [InlineData("tap 9999", "needs a tile number from 0 to")]
    [InlineData("tap x", "needs a tile number")]
    [InlineData("wait soon", "needs a number of seconds from 0 to 7200000, not 'soon'")]
    [InlineData("wait NaN", "needs a number of seconds from 0 to 7200000, not 'NaN'")]
    [InlineData("wait 7200000.5", "needs a number of seconds from 0 to 7200000")]
    [InlineData("wait 1e308", "needs a number of seconds from 0 to 7200000")]
    [InlineData("wait -0.01", "needs a number of seconds from 0 to 7200000")]
    [InlineData("hover NaN NaN", "needs a point with both numbers from -100000 to 100000")]
    [InlineData("hover 100000.5 5", "needs a point with both numbers from -100000 to 100000")]
    [InlineData("hover 5 1e39", "needs a point with both numbers from -100000 to 100000")]
    [InlineData("debug Gold", "knows Money, Food, Wood, Stone and Era, not 'Gold'")]
    [InlineData("language fr", "no language 'fr' (the game has en, ")]
    [InlineData("press no-such-button", "no button 'no-such-button'")]
    [InlineData("press buy-tile", "button 'buy-tile' is not shown")]
    [InlineData("expect money", "needs a field and a value")]
    [InlineData("expect tiles.99999.idTile 1", "is past the end of a list of")]
    [InlineData("expect wealth 3", "the state has no 'wealth'")]
    [InlineData("screenshot a.png", "screenshots need the window; this run is headless")]
    [InlineData("key f13", "knows the letters, the digits and escape")]
    [InlineData("drag 100", "needs a distance in pixels, right and down")]
    [InlineData("drag left 5", "needs a distance in pixels, right and down")]
    public void Commands_that_cannot_be_done_stop_with_a_reason(string command, string reason)
    {
        using GameSession s = ScriptFixture.Started(new MemorySaveStore());
        var (_, error) = ScriptFixture.Run(s, command);
        Assert.NotNull(error);
        Assert.Contains(reason, error!.Message);
        // A reason must fit on one line, which the fragment check above would not notice.
        Assert.DoesNotContain('\n', error.Message);
    }

    [Fact]
    public void Expect_compares_numbers_texts_and_flags()
    {
        using GameSession s = ScriptFixture.Started(new MemorySaveStore(), money: 12.5);
        // Dots step into members and list entries, and a value may be written in quotes. All four
        // expectations must hold for the error to be null.
        var (output, error) = ScriptFixture.Run(s,
            "expect money 12.5\nexpect tiles.0.nameBuilding Capital\nexpect interface.allUiClosed true\nexpect buildingsDictionary.0 \"00Capital\"");
        Assert.Null(error);
        Assert.Contains("ok money = 12.5", output);

        (_, error) = ScriptFixture.Run(s, "# a comment\n\nexpect money 13");
        Assert.Equal("line 3: expect money 13: expected money to be 13, but it is 12.5", error!.Message);
    }

    [Fact]
    public void Wait_plays_sixty_frames_a_second_and_debug_adds_a_lot()
    {
        using GameSession s = ScriptFixture.Started(new MemorySaveStore());
        // Starting the session may already have played frames, so only the difference is compared.
        long before = s.scene.time.frameCount;
        var (_, error) = ScriptFixture.Run(s, "wait 2; debug Wood");
        Assert.Null(error);
        Assert.Equal(before + 121, s.scene.time.frameCount); // 120 frames of waiting, one after the debug step
        // A lower bound is enough, as the wood in stock before the command and any mined meanwhile
        // come on top.
        Assert.True(s.game.playerData.wood >= 1e12);
    }

    [Fact]
    public void Language_switches_the_fixed_labels_and_the_era_names()
    {
        using GameSession s = ScriptFixture.Started(new MemorySaveStore());
        var (_, error) = ScriptFixture.Run(s, "language ru; expect interface.language ru");
        Assert.Null(error);
        // The era name is kept in an array of the game, not in a label, so it has to be refreshed
        // separately from the button text checked below.
        Assert.Equal(s.scene.localization.Get("Era/Ancient era", "ru"), s.game.gameHelper.nameEra[0]);
        var research = s.scene.ui.FindButton("menu-research")!;
        Assert.Equal("Исследования", research.GetComponentInChildren<Hexborough.Platform.UI.Text>()!.text);
    }

    [Fact]
    public void A_tap_needs_a_revealed_tile_and_no_widget_over_it()
    {
        using GameSession s = ScriptFixture.Started(new MemorySaveStore());
        int hidden = -1;
        // Takes the first tile that is still hidden. If there were none, the number would stay -1
        // and the expected message could not appear.
        foreach (var t in s.game.playerData.tileControllers)
            if (!t.inVisibility) { hidden = t.idTile; break; }
        var (_, error) = ScriptFixture.Run(s, $"tap {hidden}");
        Assert.Contains($"tile {hidden} is not revealed yet", error!.Message);

        // the research menu covers the middle of the screen, where the tap would land
        (_, error) = ScriptFixture.Run(s, "press menu-research; tap 0");
        // Both commands are in one script, so the menu is still open when the tap is tried.
        Assert.Contains("'Menu Study' covers tile 0; close it first", error!.Message);
    }

    [Fact]
    public void A_drag_moves_the_map_with_the_pointer()
    {
        using GameSession s = ScriptFixture.Started(new MemorySaveStore());
        Hexborough.Platform.Core.Transform capital = s.game.tiles[0].transform;
        // The capital serves as a fixed mark on the map: its world position stays, so a change of
        // its screen point shows that the view moved.
        System.Numerics.Vector3 before = s.scene.mainCamera!.WorldToScreenPoint(capital.position);
        var (output, error) = ScriptFixture.Run(s, "drag 120 -60");
        Assert.Null(error);
        Assert.Contains("dragged 120 -60", output);
        System.Numerics.Vector3 after = s.scene.mainCamera!.WorldToScreenPoint(capital.position);
        // right and up on the window (the screen point counts y from the bottom), near the pointer's path
        Assert.InRange(after.X - before.X, 80f, 160f);
        // The command counts down as positive, so -60 is upwards and Y grows here. The ranges lie
        // around 120 and 60, as the map need not follow to the pixel.
        Assert.InRange(after.Y - before.Y, 30f, 90f);
    }

    [Fact]
    public void A_tap_on_the_capital_opens_its_panel_through_the_touch_input()
    {
        using GameSession s = ScriptFixture.Started(new MemorySaveStore());
        // The expectations between the steps check the panel both open and closed, which a look at
        // the final state could not do.
        var (output, error) = ScriptFixture.Run(s, "tap 0; expect interface.capitalShow true; expect interface.selectedTile 0; press capital-close; expect interface.capitalShow false");
        Assert.Null(error);
        Assert.Contains("tapped tile 0", output);
    }

    [Fact]
    public void Commands_of_do_are_split_on_semicolons_and_scripts_drop_comments()
    {
        // Blanks around a command are trimmed, and the empty command between the two semicolons is
        // dropped.
        Assert.Equal(new[] { "tap 3", "press buy-tile" }, ScriptLine.ParseInline(" tap 3 ;; press buy-tile ").ConvertAll(l => l.text));
        var lines = ScriptLine.Parse("# header\nwait 1 # a second\n\n dump ; expect money 1\r\n");
        Assert.Equal(new[] { (2, "wait 1"), (4, "dump"), (4, "expect money 1") }, lines.ConvertAll(l => (l.line, l.text)));
    }
}
