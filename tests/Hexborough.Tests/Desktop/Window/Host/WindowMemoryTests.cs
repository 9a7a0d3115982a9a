using System.Globalization;
using System.Text.RegularExpressions;
using Hexborough.Tests.Support;
using Xunit;

namespace Hexborough.Tests.Desktop.Window.Host;

/// <summary>What start-up and the warm-up leave behind is handed back, not held for the whole run.</summary>
[Trait("Category", "Window")]
public sealed class WindowMemoryTests
{
    [SkippableFact]
    public void Start_up_garbage_is_handed_back_under_the_cover_and_the_warm_up_s_once_it_is_done()
    {
        string? why = WindowRunner.Unavailable();
        Skip.If(why != null, why);
        string dir = WindowRunner.FreshDataDir();
        (int code, string output) = WindowRunner.Run(TimeSpan.FromMinutes(2), "--screenshot", Path.Combine(dir, "shot.png"), "--frames", "200", "--data-dir", dir);
        Assert.True(code == 0, $"exit {code}: {output}");

        string log = File.ReadAllText(Path.Combine(dir, "hexborough.log"));
        MatchCollection lines = Regex.Matches(log, @"(start-up|warm-up) garbage handed back at frame (\d+) \(([\d.]+) to ([\d.]+) MiB held");
        Assert.True(lines.Count == 2, log);
        Assert.Equal(("start-up", "warm-up"), (lines[0].Groups[1].Value, lines[1].Groups[1].Value));
        // the first on the frame after the cover's first, once the world has been drawn under it
        Assert.Equal(2, Number(lines[0], 2));
        Assert.True(Number(lines[1], 2) > 2, lines[1].Value);
        foreach (Match line in lines)
            Assert.True(Number(line, 4) < Number(line, 3), line.Value);
    }

    private static double Number(Match m, int group) => double.Parse(m.Groups[group].Value, CultureInfo.InvariantCulture);
}
