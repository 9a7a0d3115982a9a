using System.Diagnostics;
using Hexborough.Tests.Support;
using Xunit;
using Xunit.Abstractions;

namespace Hexborough.Tests.Platform.Save;

/// <summary>
/// Wraps tools/killtest/run.sh: a writer committing five resources per step is SIGKILLed at random moments,
/// and after each kill the save must open with every check on and hold one step's values.
/// HEXBOROUGH_KILLTEST_KILLS sets the number of kills (200; CI runs 20).
/// </summary>
[Trait("Category", "Long")]
public sealed class SaveKillTest(ITestOutputHelper output)
{
    [KillTestFact]
    public void Random_kills_never_tear_or_lose_a_commit()
    {
        string kills = Environment.GetEnvironmentVariable("HEXBOROUGH_KILLTEST_KILLS") ?? "200";
        var start = new ProcessStartInfo("bash") { RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add(Path.Combine(RepoRoot(), "tools", "killtest", "run.sh"));
        start.ArgumentList.Add("--kills");
        start.ArgumentList.Add(kills);
        using var process = Process.Start(start)!;
        var errors = process.StandardError.ReadToEndAsync();
        string report = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        output.WriteLine(report);
        output.WriteLine(errors.Result);

        Assert.True(process.ExitCode == 0, "kill test failed:\n" + report);
        Assert.Contains($"{kills} passed, 0 failed", report);
    }

    private static string RepoRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Hexborough.sln"))) return dir.FullName;
        }

        throw new InvalidOperationException("Hexborough.sln not found above " + AppContext.BaseDirectory);
    }
}
