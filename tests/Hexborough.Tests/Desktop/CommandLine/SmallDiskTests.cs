/*
 * Starts the built game as a separate process with its data folder on a tiny tmpfs, then fills,
 * frees or remounts that file system while watching the game's output and exit code. Mount has to
 * come first in each test, because it skips the test when the machine cannot do this and sets the
 * flag Dispose relies on. The tests wait for the start-up backup before filling the disk, so the
 * failure hits a running game and not its start.
 */
using System.Diagnostics;
using Hexborough.Desktop.CommandLine;
using Hexborough.Tests.Support;
using Xunit;

namespace Hexborough.Tests.Desktop.CommandLine;

/// <summary>
/// The real game on a small file system of its own (a tmpfs, so these need root on Linux): a disk that fills
/// up or turns read-only never takes it down, and it never says "saved" when it is not.
/// </summary>
[Trait("Category", "Disk")]
[Trait("Category", "Long")]
public sealed class SmallDiskTests : IDisposable
{
    /// <summary>
    /// Eight random hex digits keep the mount points of different tests and runs apart.
    /// </summary>
    private readonly string mount = Path.Combine(Path.GetTempPath(), "hexborough-disk-" + Guid.NewGuid().ToString("N")[..8]);
    private bool mounted;

    public void Dispose()
    {
        // Unmounting comes before the delete, since a mount point in use cannot be removed. The -l
        // option detaches the file system even if something still holds a file on it.
        if (mounted)
            Run("umount", "-l", mount);
        if (Directory.Exists(mount))
            Directory.Delete(mount, recursive: true);
    }

    private string DataDir => Path.Combine(mount, "data");

    private void Mount(string size)
    {
        Skip.If(!OperatingSystem.IsLinux() || Environment.UserName != "root", "mounting a small file system needs root on Linux");
        Skip.If(!File.Exists(WindowRunner.GameDll()), "the game is not built");
        Directory.CreateDirectory(mount);
        // The flag is set before the skip below, so Dispose unmounts only what was really mounted,
        // yet still removes the folder when mounting failed.
        mounted = Run("mount", "-t", "tmpfs", "-o", "size=" + size, "tmpfs", mount) == 0;
        Skip.If(!mounted, "tmpfs could not be mounted here");
    }

    [SkippableFact]
    public void A_full_disk_mid_run_keeps_the_game_going_and_its_end_says_nothing_was_saved()
    {
        Mount("3m");
        using var game = new DiskGame(DataDir);
        game.WaitUntil(_ => HasBackup(), "the start-up backup");

        // fill every byte that is left, then let the game meet the full disk and try again a few times
        Run("sh", "-c", $"dd if=/dev/zero of={mount}/filler bs=16k 2>/dev/null; sync");
        // WaitFor gives a position in the output, and counting from there leaves out anything
        // logged before the disk filled.
        int full = game.WaitFor("could not write");
        game.WaitUntil(said => Count(said, FullAgain, full) >= 3, "three more tries on the full disk");
        Assert.False(game.HasExited, "the game stopped on the full disk");

        int code = game.Stop();
        // The game's output is joined with the list of files and any crash reports, so a failed
        // assertion shows what was on the disk. The two text checks below search all of it.
        string errors = game.Said + string.Join(",", Directory.GetFileSystemEntries(DataDir, "*", SearchOption.AllDirectories))
            + (Directory.Exists(Path.Combine(DataDir, "crashes")) ? string.Join("\n", Directory.GetFiles(Path.Combine(DataDir, "crashes")).Select(File.ReadAllText)) : "");
        Assert.True(code == ExitCodes.NotSaved, $"exit {code}: {errors}");
        Assert.Contains("Progress is not being saved: the disk is full", errors);
        Assert.DoesNotContain("is saved", errors);
    }

    [SkippableFact]
    public void An_autoplay_whose_disk_fills_ends_with_exit_7_and_a_report_that_says_so()
    {
        Mount("3m");
        // The report lies outside the small mount, so the full disk cannot stop it from being
        // written. A .txt file of the same name is expected beside it.
        string report = Path.Combine(Path.GetTempPath(), "hexborough-report-" + Guid.NewGuid().ToString("N") + ".json");
        try
        {
            using var game = new DiskGame(DataDir, "--autoplay", "--hours", "6", "--report", report);
            game.WaitUntil(_ => HasBackup(), "the start-up backup");
            Run("sh", "-c", $"dd if=/dev/zero of={mount}/filler bs=16k 2>/dev/null; sync");
            int code = game.WaitForExit();
            Assert.True(code == ExitCodes.NotSaved, $"exit {code}: {game.Said}");
            Assert.Contains("Progress is not being saved", game.Said);
            Assert.Contains("NOT SAVED", File.ReadAllText(Path.ChangeExtension(report, ".txt")));
            Assert.Contains("\"saved\": false", File.ReadAllText(report));
        }
        finally
        {
            File.Delete(report);
            File.Delete(Path.ChangeExtension(report, ".txt"));
        }
    }

    [SkippableFact]
    public void A_disk_that_frees_part_of_its_space_keeps_it_for_the_save_and_the_save_opens_after()
    {
        Mount("3m");
        using var game = new DiskGame(DataDir);
        game.WaitUntil(_ => HasBackup(), "the start-up backup");
        // 240 KB that comes back, and the rest that stays full
        Run("sh", "-c", $"dd if=/dev/zero of={mount}/part bs=4k count=60 2>/dev/null; dd if=/dev/zero of={mount}/filler bs=16k 2>/dev/null; sync");
        // The 60 blocks of 4 KB are written before the filler takes the rest, so deleting that one
        // file later gives back 240 KB and no more.
        int full = game.WaitFor("could not write");
        File.Delete(Path.Combine(mount, "part"));
        game.WaitFor("writing works again", full);

        Assert.Equal(ExitCodes.Ok, game.Stop());
        // Either the write-ahead log is gone or it holds at most 80 KB, a third of the 240 KB
        // freed, so it has not taken up the space the save needs.
        Assert.True(new FileInfo(Path.Combine(DataDir, "SaveData.db-wal")) is { Exists: false } or { Length: <= 80 * 1024 });
        (int again, string said) = WindowRunner.Run(TimeSpan.FromMinutes(1), "--data-dir", DataDir, "--headless");
        Assert.True(again == ExitCodes.Ok, said);
    }

    [SkippableFact]
    public void A_disk_that_fills_and_frees_again_saves_what_was_kept()
    {
        Mount("3m");
        using var game = new DiskGame(DataDir);
        game.WaitUntil(_ => HasBackup(), "the start-up backup");
        Run("sh", "-c", $"dd if=/dev/zero of={mount}/filler bs=16k 2>/dev/null; sync");
        int full = game.WaitFor("could not write");
        game.WaitUntil(said => Count(said, FullAgain, full) >= 1, "another try on the full disk");
        File.Delete(Path.Combine(mount, "filler"));
        // This position splits the output: the complaints made while the disk was full are
        // expected, and only the text from here on must be free of them.
        int again = game.WaitFor("writing works again", full);

        int code = game.Stop();
        // 0 only when the last commit went through: what was kept while the disk was full is on it now
        string end = game.Said[again..];
        Assert.True(code == ExitCodes.Ok, game.Said);
        Assert.DoesNotContain("not being saved", end);
    }

    [SkippableFact]
    public void A_read_only_data_folder_is_said_as_such_not_as_another_copy()
    {
        Mount("2m");
        (int first, string output) = WindowRunner.Run(TimeSpan.FromMinutes(1), "--data-dir", DataDir, "--headless", "--seconds", "1");
        // The first run has to succeed while the folder is writable, so that the second one meets
        // an existing save on a read-only disk.
        Assert.True(first == 0, output);
        // Root passes ordinary permission bits, so taking away write permission would not stop the
        // game here; a read-only mount does.
        Assert.Equal(0, Run("mount", "-o", "remount,ro", mount));

        (int code, string said) = WindowRunner.Run(TimeSpan.FromMinutes(1), "--data-dir", DataDir, "--headless", "--seconds", "1");

        Assert.Equal(ExitCodes.DataFolder, code);
        Assert.Contains("is read-only", said);
        Assert.DoesNotContain("Another copy", said);
        Assert.DoesNotContain("Unhandled exception", said);
    }

    // the game plays once its start-up backup is written (a copy in progress ends in .copying)
    private bool HasBackup() => Directory.Exists(Path.Combine(DataDir, "backups")) && Directory.GetFiles(Path.Combine(DataDir, "backups"), "*.db").Length > 0;

    // what the store logs each time it tries the full disk again
    private const string FullAgain = "the disk is full and the journal";

    private static int Count(string text, string part, int from)
    {
        // Counts matches that do not overlap, starting at the given position; each search resumes
        // after the end of the last match, and no match gives 0.
        int n = 0;
        for (int at = text.IndexOf(part, from, StringComparison.Ordinal); at >= 0; at = text.IndexOf(part, at + part.Length, StringComparison.Ordinal))
            n++;
        return n;
    }

    private static int Run(string tool, params string[] args)
    {
        // Arguments go through ArgumentList one by one, so a path or a whole sh script stays a
        // single argument without quoting. The exit code is returned and not checked here, because
        // dd is meant to end by running out of space.
        var info = new ProcessStartInfo(tool) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (string a in args)
            info.ArgumentList.Add(a);
        using Process p = Process.Start(info)!;
        p.WaitForExit();
        return p.ExitCode;
    }
}
