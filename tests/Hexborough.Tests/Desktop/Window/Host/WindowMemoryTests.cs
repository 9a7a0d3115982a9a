using System.Globalization;
using System.Text.RegularExpressions;
using Hexborough.Tests.Support;
using Xunit;

namespace Hexborough.Tests.Desktop.Window.Host;

/// <summary>What start-up leaves behind is handed back once the warm-up is done, not held for the whole run.</summary>
[Trait("Category", "Window")]
public sealed class WindowMemoryTests
{
    [SkippableFact]
    public void Once_the_warm_up_is_done_one_collection_hands_start_up_garbage_back()
    {
        string? why = WindowRunner.Unavailable();
        Skip.If(why != null, why);
        string dir = WindowRunner.FreshDataDir();
        (int code, string output) = WindowRunner.Run(TimeSpan.FromMinutes(2), "--screenshot", Path.Combine(dir, "shot.png"), "--frames", "200", "--data-dir", dir);
        Assert.True(code == 0, $"exit {code}: {output}");

        string log = File.ReadAllText(Path.Combine(dir, "hexborough.log"));
        MatchCollection lines = Regex.Matches(log, @"start-up garbage handed back at frame (\d+) \(([\d.]+) to ([\d.]+) MiB held");
        Assert.True(lines.Count == 1, log);
        double before = double.Parse(lines[0].Groups[2].Value, CultureInfo.InvariantCulture);
        double after = double.Parse(lines[0].Groups[3].Value, CultureInfo.InvariantCulture);
        Assert.True(after < before, lines[0].Value);
        // after the loading cover: the warm-up has run its course first
        Assert.True(int.Parse(lines[0].Groups[1].Value, CultureInfo.InvariantCulture) > 2, lines[0].Value);
    }
}
