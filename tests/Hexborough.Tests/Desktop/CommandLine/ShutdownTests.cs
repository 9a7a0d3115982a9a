/*
 * Starts the built game as a separate process and watches it from outside, through its exit code,
 * log, data folder and windows. One test sends a signal to a headless run, the other starts a
 * second copy on a data folder in use. Both rely on WaitFor to poll for a visible sign of progress
 * before they act, because the game gives no direct notice.
 */
using System.Diagnostics;
using Hexborough.Desktop.CommandLine;
using Hexborough.Tests.Support;
using Xunit;

namespace Hexborough.Tests.Desktop.CommandLine;

/// <summary>The game process as the desktop sees it: signals end it the normal way; a second copy says why it stops.</summary>
[Trait("Category", "Long")]
public sealed class ShutdownTests
{
    [SkippableTheory]
    [InlineData("TERM")]
    [InlineData("INT")]
    [InlineData("HUP")]
    public void A_signal_ends_a_headless_run_through_the_normal_shutdown(string signal)
    {
        Skip.If(!OperatingSystem.IsLinux() || !File.Exists(WindowRunner.GameDll()), "needs the built game on Linux");
        // a shell's background job ignores SIGINT, and the game inherits that: nothing to test then
        Skip.If(signal == "INT" && SigintIgnored(), "SIGINT is ignored by the process that runs the tests");
        // The wait below takes any .db backup as the sign of a started game, so the folder must
        // not hold one already.
        string dir = WindowRunner.FreshDataDir();
        using Process game = WindowRunner.Start("--data-dir", dir, "--headless", "--seconds", "1000000");
        string log = Path.Combine(dir, "hexborough.log");
        // the signal comes as soon as the start-up backup is in place: while the session still starts, as a
        // logout right after the launch would
        WaitFor(() => Directory.Exists(Path.Combine(dir, "backups")) && Directory.GetFiles(Path.Combine(dir, "backups"), "*.db").Length > 0);

        using (Process kill = Process.Start("kill", ["-s", signal, game.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)]))
            kill.WaitForExit();
        // The limit keeps a hung game from blocking the test run, and ExitCode may be read only
        // after the process has ended.
        Assert.True(game.WaitForExit(30_000), "the game did not stop");

        // A process killed by the signal itself would report a non-zero code, so this shows that
        // the game handled it.
        Assert.Equal(ExitCodes.Ok, game.ExitCode);
        string text = ReadShared(log);
        Assert.Contains($"Stopping on SIG{signal}", text);
        // the exit backup came after the start-up one, and the journal was folded into the save
        Assert.True(Directory.GetFiles(Path.Combine(dir, "backups")).Length >= 2, text);
        // Passes when the write-ahead log is gone or empty; only one with content left in it
        // fails.
        Assert.False(File.Exists(Path.Combine(dir, "SaveData.db-wal")) && new FileInfo(Path.Combine(dir, "SaveData.db-wal")).Length > 0);
    }

    [SkippableFact]
    [Trait("Category", "Window")]
    public void A_second_copy_started_as_a_window_says_so_in_a_message_box()
    {
        string? why = WindowRunner.Unavailable();
        Skip.If(why != null, why);
        Skip.If(!WindowRunner.HasTool("xdotool") || !WindowRunner.HasTool("xwininfo"), "needs xdotool and xwininfo");
        string dir = WindowRunner.FreshDataDir();
        using Process first = WindowRunner.Start("--data-dir", dir, "--headless", "--seconds", "1000000");
        // The first copy must have its save in place before the second starts, or the second might
        // get there first.
        WaitFor(() => File.Exists(Path.Combine(dir, "SaveData.db")));
        try
        {
            using Process second = WindowRunner.Start("--data-dir", dir);
            string box = "";
            // The condition also stores the window id in box, for use once the wait ends.
            WaitFor(() => (box = BoxWindow()).Length > 0);
            // With --sync the key press waits until the box has the focus; otherwise Return could
            // go to another window.
            WindowRunner.Tool("xdotool", "windowfocus", "--sync", box, "key", "Return");
            Assert.True(second.WaitForExit(20_000), "the message box did not close");
            Assert.Equal(ExitCodes.AnotherCopy, second.ExitCode);
            Assert.Contains("Another copy of the game is using", second.StandardError.ReadToEnd());
        }
        finally
        {
            // The first copy would run on for its 1000000 seconds, so it is ended even when a
            // check fails.
            first.Kill();
            first.WaitForExit();
        }
    }

    /// <summary>
    /// SigIgn is a hexadecimal mask in which signal n has bit n - 1. SIGINT is signal 2, hence the
    /// mask 0b10: a value ending in 6 has that bit set, one ending in 1 does not.
    /// </summary>
    private static bool SigintIgnored()
    {
        foreach (string line in File.ReadLines("/proc/self/status"))
            if (line.StartsWith("SigIgn:", StringComparison.Ordinal))
                return (ulong.Parse(line[7..].Trim(), System.Globalization.NumberStyles.HexNumber, System.Globalization.CultureInfo.InvariantCulture) & 0b10) != 0;
        return false;
    }

    private static string BoxWindow()
    {
        foreach (string line in WindowRunner.Tool("xwininfo", "-root", "-tree").Split('\n'))
            if (line.Contains("\"Hexborough is already running\"", StringComparison.Ordinal))
                return line.Trim().Split(' ')[0];
        return "";
    }

    /// <summary>
    /// Tests the condition at once and then about every 50 ms. After 30 seconds it throws, so the
    /// test fails with a clear reason instead of hanging.
    /// </summary>
    private static void WaitFor(Func<bool> condition)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            if (clock.Elapsed > TimeSpan.FromSeconds(30))
                throw new TimeoutException("the game did not get there within 30 s");
            Thread.Sleep(50);
        }
    }

    private static string ReadShared(string path)
    {
        // Sharing for read and write lets the log be opened even while another process still has
        // it open for writing.
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        return new StreamReader(stream).ReadToEnd();
    }
}
