/*
 * Calls SaveTransfer directly on a data folder under a temporary one and checks exit codes,
 * messages and what is left on disk. Tests that need a save or its backups first open the store
 * and dispose it, which creates them and lets go of the folder before the transfer starts. Log
 * messages gather in one MemoryLog per test, since xUnit makes a new instance of the class for
 * each test.
 */
using System.Diagnostics;
using Hexborough.Desktop.CommandLine;
using Hexborough.Platform.Save;
using Hexborough.Platform.Services;
using Hexborough.Tests.Support;
using Xunit;

namespace Hexborough.Tests.Desktop.CommandLine;

/// <summary>--export-save writes only plain files; launches that change nothing leave the backups alone.</summary>
public sealed class SaveTransferTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly MemoryLog log = new();

    public void Dispose() => folder.Dispose();

    private DataPaths Paths => new(folder.File("data"));

    /// <summary>
    /// GetFiles throws when the backups folder does not exist, so a test has to open the store once
    /// before calling this.
    /// </summary>
    private string[] Backups() => Directory.GetFiles(Path.Combine(Paths.DataDir, "backups"));

    [SkippableFact]
    public void An_export_refuses_a_folder_a_missing_folder_and_a_pipe_and_replaces_none()
    {
        // An export to an ordinary file succeeds first, so the refusals below come from their
        // targets and not from the state of the data folder.
        Assert.Equal(ExitCodes.Ok, SaveTransfer.Export(Paths, folder.File("good.json"), null, log));
        Directory.CreateDirectory(folder.File("a-folder"));
        Assert.Equal(ExitCodes.FileRefused, SaveTransfer.Export(Paths, folder.File("a-folder"), null, log));
        Assert.True(Directory.Exists(folder.File("a-folder")));
        Assert.Equal(ExitCodes.FileRefused, SaveTransfer.Export(Paths, folder.File("missing/save.json"), null, log));
        Assert.True(log.Contains("does not exist"));

        // The checks above have already run on every system; only the pipe part is skipped,
        // although the test as a whole is then reported as skipped.
        Skip.IfNot(OperatingSystem.IsLinux() && WindowRunner.HasTool("mkfifo"), "pipes are made with mkfifo");
        string pipe = folder.File("pipe");
        using (Process make = Process.Start("mkfifo", [pipe]))
            make.WaitForExit();
        // Opening a pipe for writing normally waits for a reader, and there is none here, so the
        // refusal has to come before the target is opened or this call would hang.
        Assert.Equal(ExitCodes.FileRefused, SaveTransfer.Export(Paths, pipe, null, log));
        Assert.True(log.Contains("not a plain file"));
        // still the pipe: nothing was renamed over it
        Assert.Equal(0, new FileInfo(pipe).Length);
        Assert.False(File.Exists(pipe + ".tmp"));
    }

    [Fact]
    public void Exports_and_refused_imports_make_no_backups_so_good_ones_survive()
    {
        SaveStoreOpener.Open(Paths.DataDir).Store.Dispose();
        string[] before = Backups();
        string bad = folder.File("bad.json");
        File.WriteAllText(bad, """{"numberEra": "NaN"}""");
        // Six rounds give a backup made by either command many chances to show up as a new name or
        // to push an older one out.
        for (int i = 0; i < 6; i++)
        {
            Assert.Equal(ExitCodes.FileRefused, SaveTransfer.Import(Paths, bad, null, log));
            Assert.Equal(ExitCodes.Ok, SaveTransfer.Export(Paths, folder.File("out.json"), null, log));
        }
        Assert.Equal(before, Backups());
    }

    [Fact]
    public void A_refused_import_says_why_in_one_sentence_and_that_the_save_is_unchanged()
    {
        SaveStoreOpener.Open(Paths.DataDir).Store.Dispose();
        string bad = folder.File("bad.json");
        File.WriteAllText(bad, """{"money": "lots"}""");
        TextWriter before = Console.Error;
        var said = new StringWriter();
        Console.SetError(said);
        try
        {
            Assert.Equal(ExitCodes.FileRefused, SaveTransfer.Import(Paths, bad, null, log));
        }
        finally
        {
            Console.SetError(before);
        }
        string line = said.ToString().Trim();
        Assert.Contains("'money'", line, StringComparison.Ordinal);
        // Trim removes the line end, so this pins the close of the sentence: the refused value in
        // its quotes, then the promise about the old save.
        Assert.EndsWith("\"lots\". The old save is unchanged.", line, StringComparison.Ordinal);
    }

    [Fact]
    public void The_game_s_own_export_imports_again_even_after_a_run_with_the_clock_a_year_ahead()
    {
        using (ISaveStore store = SaveStoreOpener.Open(Paths.DataDir).Store)
        {
            store.SaveDouble("money", 42);
            // A time 365 days ahead must not make the game's own export unreadable to it. The
            // import accepts the file but brings the time back, which is why the range below is
            // one day either side of now and the log has to name the key.
            store.SaveDateTime("lastStepUtc", DateTime.UtcNow.AddDays(365));
            store.Commit();
        }
        string exported = folder.File("ahead.json");
        Assert.Equal(ExitCodes.Ok, SaveTransfer.Export(Paths, exported, null, log));
        Assert.Equal(ExitCodes.Ok, SaveTransfer.Import(Paths, exported, null, log));
        using ISaveStore again = SaveStoreOpener.Open(Paths.DataDir).Store;
        Assert.Equal(42, again.LoadDouble("money"));
        Assert.InRange(again.LoadDateTime("lastStepUtc", DateTime.MinValue), DateTime.UtcNow.AddDays(-1), DateTime.UtcNow.AddDays(1));
        Assert.True(log.Contains("lastStepUtc"));
    }

    [Fact]
    public void An_export_onto_the_save_or_a_backup_is_refused_and_the_save_stays()
    {
        using (ISaveStore store = SaveStoreOpener.Open(Paths.DataDir).Store)
        {
            store.SaveDouble("money", 42);
            store.Commit();
        }
        // The targets are the live save, an existing backup and the log's name in the data folder;
        // writing an export over the first would destroy the very data being exported.
        foreach (string target in new[] { Paths.SaveFile, Backups()[0], Path.Combine(Paths.DataDir, "hexborough.log") })
            Assert.Equal(ExitCodes.FileRefused, SaveTransfer.Export(Paths, target, null, log));
        Assert.True(log.Contains("one of the game's own files"));
        using ISaveStore again = SaveStoreOpener.Open(Paths.DataDir).Store;
        Assert.Equal(42, again.LoadDouble("money"));
    }
}
