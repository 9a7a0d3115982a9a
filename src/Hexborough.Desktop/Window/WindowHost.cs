using Hexborough.Desktop.CommandLine;
using Hexborough.Desktop.Window.Host;
using Hexborough.Game.Scripting;
using Microsoft.Xna.Framework.Graphics;
using Hexborough.Platform.Save;
using Hexborough.Platform.Services;

namespace Hexborough.Desktop.Window;

/// <summary>Runs the game in a MonoGame window (or renders one frame of it with --screenshot).</summary>
public static class WindowHost
{
    /// <summary>Whether there is a display to open a window (or a message box) on.</summary>
    public static bool HasDisplay() => !OperatingSystem.IsLinux()
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    public static int Run(Options options, DataPaths paths, ILogSink log)
    {
        if (!HasDisplay())
        {
            Console.Error.WriteLine("Hexborough: there is no display to open a window on (DISPLAY is not set); use --headless, or run under xvfb-run");
            return ExitCodes.NoDisplay;
        }
        List<ScriptLine> script;
        try
        {
            script = HeadlessRun.ReadScript(options);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Hexborough: cannot read the script: {e.Message}");
            return ExitCodes.Usage;
        }
        if (options.FrameLog != null && FrameLogRefusal(options.FrameLog) is { } unwritable)
        {
            Console.Error.WriteLine($"Hexborough: cannot write the frame log {options.FrameLog}: {unwritable}");
            return ExitCodes.Usage;
        }
        // a logout, Ctrl+C or a service stop closes the window the normal way
        using ShutdownSignals signals = ShutdownSignals.Catch();
        var host = new HostOptions
        {
            DataDir = paths.DataDir,
            ContentDir = options.ContentDir,
            Language = options.Language,
            Log = log,
            Screenshot = options.Screenshot,
            DumpLayout = options.DumpLayout,
            Frames = options.Frames,
            Script = script.Count > 0 ? script : null,
            ScriptSeconds = options.Seconds ?? 0,
            Showcase = options.Showcase,
            LogFrames = options.LogFrames,
            FrameLog = options.FrameLog,
            StopRequested = () => signals.Requested,
        };
        int code;
        try
        {
            code = Play(host);
        }
        catch (NoSuitableGraphicsDeviceException e)
        {
            // multisampling the driver does not offer fails the whole device: try once more without it
            string refusal = $"The graphics device could not be created with the anti-aliasing of {WindowSettings.FileName} ({e.Message}); the game runs without anti-aliasing.";
            log.Log("Window: " + refusal);
            Console.Error.WriteLine("Hexborough: " + refusal);
            code = Play(host with { MultiSample = 0 });
        }
        if (signals.Requested)
            log.Log($"Stopped on {signals.Signal} through the normal shutdown");
        // the window is closed and the session with it: what the save says now is final
        if (SaveWatch.Problem != SaveProblem.None)
        {
            string message = SaveProblems.Message(SaveWatch.Problem);
            log.Log("Exit: " + message);
            Console.Error.WriteLine("Hexborough: " + message);
            return code == ExitCodes.Ok ? ExitCodes.NotSaved : code;
        }
        return code;
    }

    /// <summary>Why the frame log cannot be written at <paramref name="path"/>, or null (the file is then made, empty).</summary>
    private static string? FrameLogRefusal(string path)
    {
        if (Directory.Exists(path))
            return "it is a folder";
        try
        {
            using (File.Create(path)) { }
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            return e.Message;
        }
    }

    private static int Play(HostOptions host)
    {
        using var game = new HexGame(host);
        game.Run();
        return game.ExitCode;
    }
}
