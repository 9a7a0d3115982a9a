/*
 * Checks which data folder is chosen from the candidates and that the save, backup, log and crash
 * paths sit directly inside it. The environment, platform and base folders are passed in as
 * arguments, so the result does not depend on the machine running the tests.
 */
using Hexborough.Platform.Save;
using Hexborough.Tests.Support;
using Xunit;

namespace Hexborough.Tests.Platform.Save;

public sealed class DataPathsTests
{
    [Theory]
    [InlineData("/x/explicit", "/x/env", "/x/xdg", true, "/x/explicit")]
    [InlineData(null, "/x/env", "/x/xdg", true, "/x/env")]
    [InlineData("", " ", "/x/xdg", true, "/x/xdg/hexborough")]
    [InlineData(null, null, null, true, "/home/p/.local/share/hexborough")]
    [InlineData(null, null, "relative/xdg", true, "/home/p/.local/share/hexborough")]
    [InlineData(null, null, "/x/xdg", false, "/appdata/Hexborough")]
    public void The_first_folder_given_wins(string? explicitDir, string? env, string? xdg, bool isLinux, string expected)
    {
        // A null or blank entry counts as not given, a relative XDG folder is passed over, and off
        // Linux the XDG value is ignored.
        var environment = new Dictionary<string, string?> { [DataPaths.DataDirVariable] = env, ["XDG_DATA_HOME"] = xdg };
        string resolved = DataPaths.ResolveDataDir(explicitDir, name => environment.GetValueOrDefault(name), isLinux, "/home/p", "/appdata");
        // GetFullPath gives the expected text the same platform form, such as a drive prefix on
        // Windows.
        Assert.Equal(Path.GetFullPath(expected), resolved);
    }

    [Fact]
    public void The_folder_is_created_and_the_files_sit_in_it()
    {
        using var folder = new TempFolder();
        string dir = folder.File("nested/data");

        var paths = new DataPaths(dir);

        Assert.True(Directory.Exists(dir));
        Assert.Equal(Path.Combine(dir, "SaveData.db"), paths.SaveFile);
        Assert.All(
            new[] { paths.BackupDir, paths.DamagedDir, paths.LogFile, paths.PreviousLogFile, paths.CrashDir },
            path => Assert.Equal(dir, Path.GetDirectoryName(path)));
    }
}
