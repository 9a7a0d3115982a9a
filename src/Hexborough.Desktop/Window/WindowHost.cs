using Hexborough.Desktop.CommandLine;
using Hexborough.Platform.Save;

namespace Hexborough.Desktop.Window;

/// <summary>Runs the game in a MonoGame window.</summary>
public static class WindowHost
{
    public static int Run(Options options, DataPaths paths, ILogSink log)
    {
        // TODO: the window arrives with the renderer
        Console.Error.WriteLine("Hexborough: the window is not available in this build; use --headless");
        return 1;
    }
}
