/*
 * Runs the window through WindowRunner with a list of commands and judges it by its exit code, its
 * output and the files it leaves. Both tests skip when WindowRunner gives a reason why no window
 * can run. One plays a script to its end on an imported save, the other has a command refused
 * midway.
 */
using Hexborough.Tests.Support;
using Xunit;

namespace Hexborough.Tests.Desktop.Window.Host;

/// <summary>--script / --do in the real window: the commands act as the player, screenshots are saved, a refusal ends the run.</summary>
[Trait("Category", "Window")]
public sealed class WindowScriptTests
{
    [SkippableFact]
    public void A_script_taps_presses_and_saves_a_screenshot_then_the_window_closes()
    {
        string? why = WindowRunner.Unavailable();
        Skip.If(why != null, why);
        string dir = WindowRunner.FreshDataDir();
        string png = Path.Combine(dir, "open-tile.png");
        (int imported, string importOutput) = WindowRunner.Run(TimeSpan.FromMinutes(1), "--import-save", WindowRunner.TutorialOverSave(), "--data-dir", dir);
        // The import is a run of its own on the same data directory, so the scripted run below
        // starts from that save.
        Assert.True(imported == 0, importOutput);

        (int code, string output) = WindowRunner.Run(TimeSpan.FromMinutes(2), "--data-dir", dir,
            "--do", $"wait 0.5; debug Money; tap 1; expect interface.openTileShow true; press tile-close; expect interface.openTileShow false; screenshot {png}");

        Assert.True(code == 0, $"exit {code}: {output}");
        Assert.Contains("tapped tile 1", output);
        Assert.True(new FileInfo(png).Length > 10_000, "the screenshot is missing or empty");
    }

    [SkippableFact]
    public void A_refused_command_stops_the_window_with_one_line_and_a_failure_code()
    {
        string? why = WindowRunner.Unavailable();
        Skip.If(why != null, why);
        string dir = WindowRunner.FreshDataDir();

        (int code, string output) = WindowRunner.Run(TimeSpan.FromMinutes(2), "--data-dir", dir, "--do", "wait 0.2; press no-such-button; debug Money");

        // The refusal comes at the second of three commands: the wait passes, the press finds no
        // such button, and the run ends with 5 instead of 0.
        Assert.Equal(5, code);
        Assert.Contains("Hexborough: script stopped at press no-such-button: no button 'no-such-button'", output);
    }
}
