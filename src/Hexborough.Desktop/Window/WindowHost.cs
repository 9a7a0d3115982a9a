using Hexborough.Desktop.CommandLine;
using Hexborough.Desktop.Window.Host;
using Hexborough.Game.Scripting;
using Hexborough.Platform.Save;

namespace Hexborough.Desktop.Window;

/// <summary>Runs the game in a MonoGame window (or renders one frame of it with --screenshot).</summary>
public static class WindowHost
{
    public static int Run(Options options, DataPaths paths, ILogSink log)
    {
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
        {
            Console.Error.WriteLine("Hexborough: there is no display to open a window on (DISPLAY is not set); use --headless, or run under xvfb-run");
            return 6;
        }
        List<ScriptLine> script;
        try
        {
            script = HeadlessRun.ReadScript(options);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Hexborough: cannot read the script: {e.Message}");
            return 2;
        }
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
        };
        using var game = new HexGame(host);
        game.Run();
        return game.ExitCode;
    }
}
