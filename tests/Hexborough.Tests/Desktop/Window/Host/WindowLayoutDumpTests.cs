/*
 * Plays one script twice, in a window and headless, and compares the layout files the two runs
 * write. Dump does one run in a data folder of its own, after importing the same save, so both
 * start from equal state and neither sees what the other saved. The test then pairs the elements
 * by position in the lists and compares id, rectangle and layer.
 */
using System.Text.Json;
using Hexborough.Tests.Support;
using Xunit;

namespace Hexborough.Tests.Desktop.Window.Host;

/// <summary>--dump-layout: the window and headless lay the same state out alike, to the pixel.</summary>
[Trait("Category", "Window")]
public sealed class WindowLayoutDumpTests
{
    [SkippableTheory]
    [InlineData("wait 0.5; press menu-settings; wait 0.5")]
    [InlineData("wait 0.5; debug Money; tap 1; press buy-tile; tap 1; wait 0.5")]
    [InlineData("wait 0.5; debug Money; press menu-research; wait 0.5")]
    public void Headless_and_window_dumps_of_the_same_state_agree_within_a_pixel(string script)
    {
        string? why = WindowRunner.Unavailable();
        Skip.If(why != null, why);
        string window = Dump(script, headless: false);
        string headless = Dump(script, headless: true);

        using JsonDocument w = JsonDocument.Parse(File.ReadAllText(window));
        using JsonDocument h = JsonDocument.Parse(File.ReadAllText(headless));
        // the window has a real pointer, parked wherever the display left it: what it hovers is not the state
        var wl = w.RootElement.EnumerateArray().Where(NotHover).ToList();
        // Both lists need the same filter, since one extra tooltip entry would shift the pairs
        // after it.
        var hl = h.RootElement.EnumerateArray().Where(NotHover).ToList();
        // Guards against two nearly empty dumps that agree with each other.
        Assert.True(wl.Count > 20, "the window dump is almost empty");
        // Compares ids in order and so also the counts, which makes the index into hl below valid.
        Assert.Equal(hl.Select(x => x.GetProperty("id").GetString()), wl.Select(x => x.GetProperty("id").GetString()));
        for (int i = 0; i < wl.Count; i++)
        {
            double[] a = wl[i].GetProperty("rect").EnumerateArray().Select(v => v.GetDouble()).ToArray();
            double[] b = hl[i].GetProperty("rect").EnumerateArray().Select(v => v.GetDouble()).ToArray();
            // Each of the four rect numbers may differ by up to 1.0: 100.4 against 101.2 passes,
            // 100.0 against 101.5 does not.
            for (int k = 0; k < 4; k++)
                Assert.True(Math.Abs(a[k] - b[k]) <= 1.0, $"{wl[i].GetProperty("id")}: window [{string.Join(", ", a)}] headless [{string.Join(", ", b)}]");
            Assert.Equal(hl[i].GetProperty("layer").GetString(), wl[i].GetProperty("layer").GetString());
        }
    }

    private static bool NotHover(JsonElement e) => e.GetProperty("id").GetString() is not ("Tooltip" or "Tooltip Text");

    private static string Dump(string script, bool headless)
    {
        string dir = WindowRunner.FreshDataDir();
        (int imported, string importOutput) = WindowRunner.Run(TimeSpan.FromMinutes(1), "--import-save", WindowRunner.TutorialOverSave(), "--data-dir", dir);
        // Stops here with the import's output, because a script played without the save would
        // start from another state.
        Assert.True(imported == 0, importOutput);
        string file = Path.Combine(dir, "layout.json");
        var args = new List<string> { "--data-dir", dir, "--do", script, "--dump-layout", file };
        if (headless)
            args.Insert(0, "--headless");
        (int code, string output) = WindowRunner.Run(TimeSpan.FromMinutes(2), args.ToArray());
        Assert.True(code == 0, $"exit {code}: {output}");
        return file;
    }
}
