/*
 * Asks the output guard about many target paths and checks whether it gives a reason to refuse or
 * null to allow. The constructor lays out a small data folder with some of the game's files, and
 * xUnit builds the class anew for each case, so cases do not see each other's files. The refusals
 * cover names inside the data folder, the same files reached through links, and targets that are
 * not plain files; the last theory covers what must stay allowed.
 */
using System.Diagnostics;
using Hexborough.Platform.Save;
using Hexborough.Tests.Support;
using Xunit;

namespace Hexborough.Tests.Platform.Save;

/// <summary>No output ever replaces a file the game keeps, or anything that is not a plain file.</summary>
public sealed class OutputGuardTests : IDisposable
{
    private readonly TempFolder folder = new();

    private string Data => folder.File("data");

    public OutputGuardTests()
    {
        // The folders come first because WriteAllText does not create missing ones.
        Directory.CreateDirectory(Path.Combine(Data, "backups"));
        Directory.CreateDirectory(Path.Combine(Data, "damaged"));
        foreach (string f in new[] { "SaveData.db", "SaveData.db-wal", "hexborough.log", "settings.json", "backups/SaveData-20270101-000000-000.db" })
            File.WriteAllText(Path.Combine(Data, f), "kept");
    }

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Only some of these files are laid out by the constructor; previous.log, window.json and the
    /// crashes folder, for example, are absent, so the refusal has to come from the path. The last
    /// row reaches the save only once its \"..\" is resolved.
    /// </summary>
    [Theory]
    [InlineData("SaveData.db")]
    [InlineData("SaveData.db-wal")]
    [InlineData("SaveData.db-shm")]
    [InlineData("previous.log")]
    [InlineData("settings.json")]
    [InlineData("window.json")]
    [InlineData("analytics.jsonl")]
    [InlineData("analytics.1.jsonl")]
    [InlineData("running.lock")]
    [InlineData("backups/SaveData-20270101-000000-000.db")]
    [InlineData("backups/new.json")]
    [InlineData("damaged/any.json")]
    [InlineData("crashes/crash.txt")]
    [InlineData("backups/../SaveData.db")]
    public void A_file_the_game_keeps_is_refused_whether_or_not_it_exists(string name)
    {
        Assert.Contains("one of the game's own files", OutputGuard.Refusal(Path.Combine(Data, name), Data));
    }

    [SkippableFact]
    public void The_same_file_by_another_name_is_refused_too()
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "inode numbers are read on Linux");
        // a folder link to the data folder, and a hard link to the save
        Directory.CreateSymbolicLink(folder.File("alias"), Data);
        Assert.NotNull(OutputGuard.Refusal(Path.Combine(folder.File("alias"), "SaveData.db"), Data));
        Assert.NotNull(OutputGuard.Refusal(Path.Combine(folder.File("alias"), "hexborough.log"), Data));
        // A hard link's path has nothing in common with the save's and it is no symbolic link, so
        // only the identity of the file itself can give it away.
        Run("ln", Path.Combine(Data, "SaveData.db"), folder.File("hard.db"));
        Assert.Contains("one of the game's own files", OutputGuard.Refusal(folder.File("hard.db"), Data));
    }

    [SkippableTheory]
    [InlineData("link", "it is a link")]
    [InlineData("dangling link", "it is a link")]
    [InlineData("pipe", "not a plain file")]
    [InlineData("device", "not a plain file")]
    [InlineData("folder", "it is a folder")]
    [InlineData("empty", "no file is named")]
    public void Anything_but_a_plain_file_is_refused(string kind, string reason)
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "pipes and devices as Linux has them");
        string path = folder.File("out.json");
        switch (kind)
        {
            case "link":
                File.WriteAllText(folder.File("real.json"), "mine");
                // The target is a harmless plain file, so it is the link itself that is refused,
                // not where it leads.
                File.CreateSymbolicLink(path, folder.File("real.json"));
                break;
            case "dangling link": File.CreateSymbolicLink(path, folder.File("nowhere.json")); break;
            case "pipe": Run("mkfifo", path); break;
            case "device": path = "/dev/null"; break;
            case "folder": Directory.CreateDirectory(path); break;
            // The \"empty\" case passes a single space, so a name of blanks alone counts as no
            // name.
            default: path = " "; break;
        }
        Assert.Contains(reason, OutputGuard.Refusal(path, Data));
    }

    /// <summary>
    /// Two rows lie inside the data folder, so being there is not enough for a refusal. The last
    /// resolves to data/layout.json, although its text begins like the save's name.
    /// </summary>
    [Theory]
    [InlineData("new.json")]
    [InlineData("earlier.json")]
    [InlineData("data/screenshots/shot.png")]
    [InlineData("data/SaveData.json.txt/../layout.json")]
    public void A_new_or_plain_file_of_the_player_s_may_be_written(string name)
    {
        File.WriteAllText(folder.File("earlier.json"), "{}");
        Assert.Null(OutputGuard.Refusal(folder.File(name), Data));
        // With no data folder given, the same paths must still be allowed.
        Assert.Null(OutputGuard.Refusal(folder.File(name), null));
    }

    private static void Run(string tool, params string[] args)
    {
        // Skipping works by throwing, so call this only from skippable tests; a plain Fact would
        // count it as a failure.
        Skip.IfNot(WindowRunner.HasTool(tool), tool + " is not installed");
        using Process p = Process.Start(tool, args);
        // The exit code can be read only after the process has ended, and the caller needs the
        // link or pipe to exist by then.
        p.WaitForExit();
        Assert.Equal(0, p.ExitCode);
    }
}
