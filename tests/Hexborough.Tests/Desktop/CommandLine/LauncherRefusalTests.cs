/*
 * Runs the launcher inside the test process on a fresh temporary folder, then checks both the exit
 * code it returns and that no data folder or save was left behind. Console.Error belongs to the
 * whole process, so the path test puts the old writer back even when an assertion fails.
 */
using Hexborough.Desktop.CommandLine;
using Hexborough.Tests.Support;
using Xunit;

namespace Hexborough.Tests.Desktop.CommandLine;

/// <summary>Refusals the launcher makes before a run starts: each with its exit code, nothing written.</summary>
public class LauncherRefusalTests
{
    [Fact]
    public void A_data_folder_path_too_long_for_the_save_is_exit_9_saying_so()
    {
        using var folder = new TempFolder();
        string path = folder.Path;
        // Each pass adds a separator and 60 letters, so the whole path ends just past 500
        // characters while each added name stays short.
        while (path.Length <= 500)
            path = Path.Combine(path, new string('a', 60));
        var said = new StringWriter();
        TextWriter before = Console.Error;
        Console.SetError(said);
        try
        {
            Assert.Equal(ExitCodes.DataFolder, Launcher.Run(["--data-dir", path, "--headless"]));
        }
        finally
        {
            Console.SetError(before);
        }
        Assert.Contains("the path is too long", said.ToString());
        Assert.False(Directory.Exists(path));
    }

    [Theory]
    [InlineData("xx")]
    [InlineData("EN")]
    public void A_language_the_content_does_not_have_is_exit_2(string code)
    {
        using var folder = new TempFolder();
        Assert.Equal(ExitCodes.Usage, Launcher.Run(["--data-dir", folder.Path, "--headless", "--language", code]));
        Assert.False(File.Exists(Path.Combine(folder.Path, "SaveData.db")));
    }
}
