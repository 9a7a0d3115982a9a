using System.Diagnostics;
using System.Text;
using Hexborough.Platform.Save;

namespace Hexborough.Tests.Support;

/// <summary>
/// A headless game that plays until it is stopped, its log echoed to standard error and read as it comes,
/// and a failing disk tried again every <see cref="RetryMs"/> ms instead of every three seconds, so a test
/// waits on what the game says, not on the clock.
/// </summary>
public sealed class DiskGame : IDisposable
{
    public const int RetryMs = 100;
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    private readonly Process game;
    private readonly StringBuilder said = new();

    /// <param name="dataDir">The data folder.</param>
    /// <param name="mode">What to run; headless play without end unless told.</param>
    public DiskGame(string dataDir, params string[] mode)
    {
        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        info.ArgumentList.Add(WindowRunner.GameDll());
        foreach (string a in new[] { "--data-dir", dataDir, "--verbose" })
            info.ArgumentList.Add(a);
        foreach (string a in mode.Length > 0 ? mode : ["--headless", "--seconds", "1000000"])
            info.ArgumentList.Add(a);
        info.Environment["ALSOFT_DRIVERS"] = "null";
        info.Environment[CommitRetry.Variable] = RetryMs.ToString(System.Globalization.CultureInfo.InvariantCulture);
        game = Process.Start(info) ?? throw new InvalidOperationException("the game did not start");
        game.OutputDataReceived += (_, e) => Add(e.Data);
        game.ErrorDataReceived += (_, e) => Add(e.Data);
        game.BeginOutputReadLine();
        game.BeginErrorReadLine();
    }

    /// <summary>Everything the game printed so far.</summary>
    public string Said
    {
        get
        {
            lock (said)
                return said.ToString();
        }
    }

    public bool HasExited => game.HasExited;

    /// <summary>Waits until the game has printed <paramref name="text"/> after <paramref name="from"/>; returns where it ends.</summary>
    public int WaitFor(string text, int from = 0)
    {
        int end = -1;
        WaitUntil(s =>
        {
            int at = s.IndexOf(text, Math.Min(from, s.Length), StringComparison.Ordinal);
            end = at < 0 ? -1 : at + text.Length;
            return at >= 0;
        }, '"' + text + '"');
        return end;
    }

    /// <summary>Waits until <paramref name="condition"/> holds for what was printed, checked on each line and now and then.</summary>
    public void WaitUntil(Func<string, bool> condition, string what)
    {
        var clock = Stopwatch.StartNew();
        lock (said)
        {
            while (!condition(said.ToString()))
            {
                if (clock.Elapsed > Patience || game.HasExited && !condition(said.ToString()))
                    throw new TimeoutException($"no {what} within {Patience.TotalSeconds} s (exited: {game.HasExited}):\n{said}");
                Monitor.Wait(said, 50);
            }
        }
    }

    /// <summary>SIGTERM, as a desktop's log-out sends it; returns the exit code once the game ended.</summary>
    public int Stop()
    {
        using (Process kill = Process.Start("kill", ["-TERM", game.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)]))
            kill.WaitForExit();
        if (!game.WaitForExit(Patience))
            throw new TimeoutException("the game did not end within 30 s of SIGTERM:\n" + Said);
        game.WaitForExit();   // the last lines of its output are read
        return game.ExitCode;
    }

    /// <summary>Waits for a run that ends by itself; returns its exit code.</summary>
    public int WaitForExit()
    {
        if (!game.WaitForExit(Patience * 4))
            throw new TimeoutException("the game did not end within two minutes:\n" + Said);
        game.WaitForExit();
        return game.ExitCode;
    }

    public void Dispose()
    {
        if (!game.HasExited)
            game.Kill(entireProcessTree: true);
        game.Dispose();
    }

    private void Add(string? line)
    {
        if (line == null)
            return;
        lock (said)
        {
            said.AppendLine(line);
            Monitor.PulseAll(said);
        }
    }
}
