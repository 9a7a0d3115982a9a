using Hexborough.Desktop.CommandLine;
using Hexborough.Desktop.Window.Host;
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
        var host = new HostOptions
        {
            dataDir = paths.DataDir,
            contentDir = options.contentDir,
            language = options.language,
            log = log,
            screenshot = options.screenshot,
            frames = options.frames,
        };
        using var game = new HexGame(host);
        game.Run();
        return game.exitCode;
    }
}
