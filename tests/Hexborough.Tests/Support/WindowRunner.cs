using System.Diagnostics;
using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Hexborough.Tests.Support;

/// <summary>
/// Runs the built game executable as its own process (a MonoGame window must never share the test
/// host: a failed device takes the process down). Window tests need a display; they skip without one.
/// </summary>
public static class WindowRunner
{
    /// <summary>Why window tests cannot run here, or null when they can.</summary>
    public static string? Unavailable()
    {
        // the hosts share the run's one display: windows open one at a time, all in the process host
        if (TestHosts.Current(typeof(WindowRunner).Assembly) != TestHosts.Process)
            throw new InvalidOperationException("a window test must run in the Process test host: give its class [Trait(\"Category\", \"Window\")] (see Support/TestHosts.cs)");
        if (!OperatingSystem.IsLinux())
            return "window tests run on Linux under Xvfb";
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            return "no display: DISPLAY is not set (run the tests under xvfb-run, as .ci/run does)";
        return File.Exists(GameDll()) ? null : "the game executable was not built at " + GameDll();
    }

    public static bool HasTool(string name) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':').Any(d => File.Exists(Path.Combine(d, name)));

    /// <summary>Hexborough.dll of the desktop project, built in the same configuration as the tests.</summary>
    public static string GameDll()
    {
        string baseDir = AppContext.BaseDirectory;
        string config = baseDir.Contains($"{Path.DirectorySeparatorChar}Release{Path.DirectorySeparatorChar}", StringComparison.Ordinal) ? "Release" : "Debug";
        DirectoryInfo? dir = new(baseDir);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "Hexborough.sln")))
            dir = dir.Parent;
        string root = dir?.FullName ?? baseDir;
        return Path.Combine(root, "src", "Hexborough.Desktop", "bin", config, "net10.0", "Hexborough.dll");
    }

    /// <summary>docs/scripts/tutorial-over.json: a save past the tutorial, so the taps are the player's own.</summary>
    public static string TutorialOverSave()
    {
        for (DirectoryInfo? d = new(AppContext.BaseDirectory); d != null; d = d.Parent)
        {
            string path = Path.Combine(d.FullName, "docs", "scripts", "tutorial-over.json");
            if (File.Exists(path))
                return path;
        }
        throw new FileNotFoundException("docs/scripts/tutorial-over.json not found above " + AppContext.BaseDirectory);
    }

    public static string FreshDataDir()
    {
        string dir = Path.Combine(Path.GetTempPath(), "hexborough-window-" + Guid.NewGuid().ToString("N")[..8]);
        Directory.CreateDirectory(dir);
        return dir;
    }

    public static Process Start(params string[] args)
    {
        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        info.ArgumentList.Add(GameDll());
        foreach (string a in args)
            info.ArgumentList.Add(a);
        info.Environment["ALSOFT_DRIVERS"] = "null";
        return Process.Start(info) ?? throw new InvalidOperationException("the game did not start");
    }

    /// <summary>Runs the game to its end; returns the exit code and what it printed.</summary>
    public static (int code, string output) Run(TimeSpan timeout, params string[] args)
    {
        using Process p = Start(args);
        var output = new StringBuilder();
        p.OutputDataReceived += (_, e) => { if (e.Data != null) lock (output) output.AppendLine(e.Data); };
        p.ErrorDataReceived += (_, e) => { if (e.Data != null) lock (output) output.AppendLine(e.Data); };
        p.BeginOutputReadLine();
        p.BeginErrorReadLine();
        if (!p.WaitForExit((int)timeout.TotalMilliseconds))
        {
            p.Kill(entireProcessTree: true);
            throw new TimeoutException($"the game did not finish within {timeout.TotalSeconds} s: {output}");
        }
        p.WaitForExit();
        lock (output)
            return (p.ExitCode, output.ToString());
    }

    /// <summary>Runs a tool (xdotool) and returns its standard output.</summary>
    public static string Tool(string name, params string[] args)
    {
        var info = new ProcessStartInfo(name) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (string a in args)
            info.ArgumentList.Add(a);
        using Process p = Process.Start(info)!;
        string text = p.StandardOutput.ReadToEnd();
        p.WaitForExit(20000);
        return text.Trim();
    }

    /// <summary>Waits until the log file contains <paramref name="text"/> after <paramref name="from"/> characters.</summary>
    public static bool WaitForLog(string logFile, string text, TimeSpan timeout, int from = 0)
    {
        var watch = Stopwatch.StartNew();
        while (watch.Elapsed < timeout)
        {
            if (ReadLog(logFile).IndexOf(text, Math.Min(from, ReadLog(logFile).Length), StringComparison.Ordinal) >= 0)
                return true;
            Thread.Sleep(100);
        }
        return false;
    }

    /// <summary>
    /// The last frame count and play time a window started with --log-frames wrote into its log, or
    /// (0, 0) before the first.
    /// </summary>
    public static (long frame, double playTime) LastFrame(string logFile)
    {
        string log = ReadLog(logFile);
        int at = log.LastIndexOf(FrameMark, StringComparison.Ordinal);
        if (at < 0)
            return (0, 0);
        int end = log.IndexOf('\n', at);
        Match m = FrameLine.Match(end < 0 ? log[at..] : log[at..end]);
        return m.Success
            ? (long.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture), double.Parse(m.Groups[2].Value, CultureInfo.InvariantCulture))
            : (0, 0);
    }

    /// <summary>Waits until the window has drawn <paramref name="frames"/> more frames and played <paramref name="seconds"/> more seconds.</summary>
    public static bool WaitForPlay(string logFile, int frames, double seconds, TimeSpan timeout)
    {
        (long frame0, double time0) = LastFrame(logFile);
        var watch = Stopwatch.StartNew();
        while (watch.Elapsed < timeout)
        {
            (long frame, double time) = LastFrame(logFile);
            if (frame >= frame0 + frames && time >= time0 + seconds)
                return true;
            Thread.Sleep(20);
        }
        return false;
    }

    private const string FrameMark = "Window: frame ";
    private static readonly Regex FrameLine = new(@"Window: frame (\d+), play time ([0-9.]+) s", RegexOptions.CultureInvariant);

    public static string ReadLog(string logFile)
    {
        try
        {
            using var stream = new FileStream(logFile, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
            using var reader = new StreamReader(stream);
            return reader.ReadToEnd();
        }
        catch (IOException)
        {
            return "";
        }
    }
}
