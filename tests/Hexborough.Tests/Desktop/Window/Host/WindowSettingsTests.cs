/*
 * Checks how window settings are saved, loaded and brought into range, and what the window does
 * with anti-aliasing its device may refuse. The first two tests work on WindowSettings alone: one
 * goes through a file in a fresh directory, the other calls Sanitise on values in memory. The last
 * writes a settings file by hand and starts the window on it, so it skips where no window can run.
 */
using Hexborough.Desktop.Window.Host;
using Hexborough.Platform.Services;
using Hexborough.Tests.Support;
using Xunit;

namespace Hexborough.Tests.Desktop.Window.Host;

public sealed class WindowSettingsTests
{
    [Fact]
    public void Settings_survive_a_round_trip_and_a_damaged_file_falls_back_to_defaults()
    {
        string dir = WindowRunner.FreshDataDir();
        var log = new MemoryLog();
        // Size, fullscreen and vsync differ from the defaults asserted further down, so a loader
        // that merely returned defaults would fail the round trip.
        var saved = new WindowSettings { Width = 1600, Height = 900, Fullscreen = true, Vsync = false, FrameCap = 144, MultiSample = 2 };
        saved.Save(dir, log);
        WindowSettings loaded = WindowSettings.Load(dir, log);
        Assert.Equal((1600, 900, true, false, 144, 2), (loaded.Width, loaded.Height, loaded.Fullscreen, loaded.Vsync, loaded.FrameCap, loaded.MultiSample));

        // The object is cut off after its first property, so it is not valid JSON; the readable
        // width of 1600 must not leak through, hence 1280 below.
        File.WriteAllText(Path.Combine(dir, WindowSettings.FileName), "{ \"width\": 1600, ");
        WindowSettings fallback = WindowSettings.Load(dir, log);
        Assert.Equal((1280, 720, false, true), (fallback.Width, fallback.Height, fallback.Fullscreen, fallback.Vsync));
        Assert.Contains(log.Lines, l => l.Contains("unreadable", StringComparison.Ordinal));
    }

    /// <summary>
    /// Sizes are held between 1024x600 and 7680x4320. A positive frame cap is held between 30 and
    /// 1000, so 5 becomes 30, while a negative one becomes 0 and 0 stays. Three samples become 4,
    /// 16 become 8 and -2 becomes 0, but AutoMultiSample passes through unchanged.
    /// </summary>
    [Theory]
    [InlineData(100, 50, 5, 3, 1024, 600, 30, 4)]
    [InlineData(99999, 99999, 5000, 16, 7680, 4320, 1000, 8)]
    [InlineData(1280, 720, -1, -2, 1280, 720, 0, 0)]
    [InlineData(1280, 720, 0, WindowSettings.AutoMultiSample, 1280, 720, 0, WindowSettings.AutoMultiSample)]
    public void Values_a_window_cannot_use_are_brought_into_range(int w, int h, int cap, int msaa, int ew, int eh, int ecap, int emsaa)
    {
        var s = new WindowSettings { Width = w, Height = h, FrameCap = cap, MultiSample = msaa };
        s.Sanitise();
        Assert.Equal((ew, eh, ecap, emsaa), (s.Width, s.Height, s.FrameCap, s.MultiSample));
    }

    [SkippableFact]
    [Trait("Category", "Window")]
    public void Anti_aliasing_the_device_refuses_falls_back_to_none_and_says_so()
    {
        string? why = WindowRunner.Unavailable();
        Skip.If(why != null, why);
        string dir = WindowRunner.FreshDataDir();
        File.WriteAllText(Path.Combine(dir, WindowSettings.FileName), """{"multiSample": 8}""");
        string png = Path.Combine(dir, "shot.png");

        (int code, string output) = WindowRunner.Run(TimeSpan.FromMinutes(2), "--data-dir", dir, "--screenshot", png, "--frames", "3");

        Assert.True(code == 0, $"exit {code}: {output}");
        Assert.True(File.Exists(png), output);
        // a driver that offers x8 takes it; one that does not gets the game without it, and the player is told
        if (output.Contains("Failed to create graphics device", StringComparison.Ordinal))
            Assert.Contains("runs without anti-aliasing", output);
    }
}
