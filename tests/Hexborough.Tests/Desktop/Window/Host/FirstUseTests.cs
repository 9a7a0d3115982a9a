/*
 * Runs the game twice on one data folder, first to import a save and then to play a script that
 * opens the tile, build and research panels, and requires the log to count no pictures painted
 * during a frame.
 */
using Hexborough.Tests.Support;
using Xunit;

namespace Hexborough.Tests.Desktop.Window.Host;

public sealed class FirstUseTests
{
    // a picture painted after a frame began drawing waits for the rasterizer to finish that frame so far
    [SkippableFact]
    [Trait("Category", "Window")]
    public void What_the_first_minutes_open_is_painted_before_any_frame_draws_with_it()
    {
        string? why = WindowRunner.Unavailable();
        Skip.If(why != null, why);
        string dir = WindowRunner.FreshDataDir();
        Assert.Equal(0, WindowRunner.Run(TimeSpan.FromMinutes(1), "--import-save", WindowRunner.TutorialOverSave(), "--data-dir", dir).code);

        (int code, string output) = WindowRunner.Run(TimeSpan.FromMinutes(2), "--data-dir", dir, "--do",
            "wait 0.5; tap 1; press buy-tile; wait 0.5; tap 1; wait 0.5; press build-Farm; wait 1; press menu-research; wait 0.5; press research-close; wait 0.3");

        // Checked before the log is read, so a failed run shows its own output.
        Assert.True(code == 0, $"exit {code}: {output}");
        string log = File.ReadAllText(Path.Combine(dir, "hexborough.log"));
        Assert.Contains("UI: 0 pictures painted while a frame was drawn", log);
    }
}
