/*
 * Starts the real game with a window.json that asks for 1920x1080 at 400,300 and measures the
 * window with xdotool on a smaller display. The window must lie wholly inside the display, yet
 * window.json must still hold 1920x1080 after the game ends. The order matters: the settings are
 * written before the start, the window is measured after frames have been drawn, and the file is
 * read only once the process is gone.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using Hexborough.Desktop.Window.Host;
using Hexborough.Tests.Support;
using Xunit;

namespace Hexborough.Tests.Desktop.Window.Host;

/// <summary>A window saved larger than the display opens whole on it, and the saved size survives for a larger one.</summary>
[Trait("Category", "Window")]
public sealed class WindowFitWindowTests
{
    [SkippableFact]
    public void A_window_saved_larger_than_the_display_opens_within_it_and_keeps_its_saved_size()
    {
        string? why = WindowRunner.Unavailable() ?? (WindowRunner.HasTool("xdotool") ? null : "xdotool is not installed");
        Skip.If(why != null, why);
        string dir = WindowRunner.FreshDataDir();
        string log = Path.Combine(dir, "hexborough.log");
        File.WriteAllText(Path.Combine(dir, WindowSettings.FileName), """{"width": 1920, "height": 1080, "x": 400, "y": 300}""");
        int[] display = Numbers(WindowRunner.Tool("xdotool", "getdisplaygeometry"));
        // Skipped only if both sides are large enough: a 1920x720 display still runs the test, as
        // the height does not fit.
        Skip.If(display[0] >= 1920 && display[1] >= 1080, $"the display ({display[0]}x{display[1]}) holds the saved window as it is");

        using Process game = WindowRunner.Start("--data-dir", dir, "--log-frames", "10");
        try
        {
            Assert.True(WindowRunner.WaitForLog(log, "Window: first frame drawn", TimeSpan.FromSeconds(60)), "no first frame: " + WindowRunner.ReadLog(log));
            Assert.True(WindowRunner.WaitForPlay(log, 20, 0, TimeSpan.FromSeconds(15)), "the window stopped drawing");
            string window = WindowClickTests.FindWindow();
            // "Position: X,Y (screen: 0)" and "Geometry: WxH"
            string[] lines = WindowRunner.Tool("xdotool", "getwindowgeometry", window).Split('\n');
            int[] at = Numbers(lines.First(l => l.Contains("Position", StringComparison.Ordinal)));
            int[] size = Numbers(lines.First(l => l.Contains("Geometry", StringComparison.Ordinal)));
            // Position plus size must stay within the display: on 1280x720 the saved place and
            // width would reach 400 + 1920 = 2320, far past 1280.
            Assert.True(at[0] >= 0 && at[1] >= 0 && at[0] + size[0] <= display[0] && at[1] + size[1] <= display[1],
                $"the window {size[0]}x{size[1]} at {at[0]},{at[1]} leaves the {display[0]}x{display[1]} display");
        }
        finally
        {
            // a normal end (as the window's close does) writes window.json
            using (Process kill = Process.Start("kill", ["-s", "TERM", game.Id.ToString(CultureInfo.InvariantCulture)]))
                kill.WaitForExit();
            // The wait lets the game finish writing its settings, and killing it is only for a
            // process still running after 20 seconds.
            if (!game.WaitForExit(20000))
                game.Kill(entireProcessTree: true);
        }
        using JsonDocument saved = JsonDocument.Parse(File.ReadAllText(Path.Combine(dir, WindowSettings.FileName)));
        Assert.Equal((1920, 1080), (saved.RootElement.GetProperty("width").GetInt32(), saved.RootElement.GetProperty("height").GetInt32()));
    }

    /// <summary>
    /// Takes the whole numbers in order, so "Position: 12,34 (screen: 0)" gives 12, 34, 0 and
    /// callers use the first two. The minus sign is kept so that a window off the left or top edge
    /// fails the check.
    /// </summary>
    private static int[] Numbers(string text) =>
        System.Text.RegularExpressions.Regex.Matches(text, @"-?\d+").Select(m => int.Parse(m.Value, CultureInfo.InvariantCulture)).ToArray();
}
