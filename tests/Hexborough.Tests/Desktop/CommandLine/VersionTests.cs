using System.Text.RegularExpressions;
using Hexborough.Desktop.CommandLine;
using Hexborough.Game;
using Hexborough.Tests.Support;
using Xunit;

namespace Hexborough.Tests.Desktop.CommandLine;

public class VersionTests
{
    /// <summary>The version as Directory.Build.props states it.</summary>
    private static string StatedVersion() =>
        Regex.Match(File.ReadAllText(RepoFile.Path("Directory.Build.props")), "<Version>([^<]+)</Version>").Groups[1].Value;

    [Fact]
    public void The_version_option_prints_the_version_of_the_build_settings_and_nothing_else()
    {
        TextWriter before = Console.Out;
        var output = new StringWriter();
        Console.SetOut(output);
        int code;
        try
        {
            code = Launcher.Run(["--version"]);
        }
        finally
        {
            Console.SetOut(before);
        }
        string version = StatedVersion();
        Assert.Matches(@"^\d+\.\d+\.\d+$", version);
        Assert.Equal(0, code);
        Assert.Equal($"Hexborough {version}", output.ToString().Trim());
        // no commit hash or build suffix: the archives and the About panel show the same words
        Assert.Equal(version, GameVersion.Text);
    }
}
