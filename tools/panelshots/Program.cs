using Hexborough.Desktop.Window.Host;
using Hexborough.Game.Scene;
using Hexborough.Game.Scripting;
using Hexborough.Platform.Services;

namespace Hexborough.Tools.PanelShots;

/// <summary>
/// panelshots NAME LANGUAGE FILE — opens one panel over the real map by playing the script of its
/// name through the panels, then saves the window's frame. Run under a display (xvfb-run);
/// tools/panelshots/run.sh takes every panel in every language into docs/screenshots.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length < 3 || !PanelStates.Openings.ContainsKey(args[0]))
        {
            Console.Error.WriteLine("usage: panelshots NAME LANGUAGE FILE; names: " + string.Join(", ", PanelStates.Openings.Keys));
            return 2;
        }
        string name = args[0];
        string dir = Path.Combine(Path.GetTempPath(), "hexborough-panelshots-" + Environment.ProcessId);
        Directory.CreateDirectory(dir);
        using var log = new FileLog(Path.Combine(dir, "shot.log"), Path.Combine(dir, "shot.previous.log"));
        string? failure = null;
        using var game = new HexGame(new HostOptions
        {
            DataDir = dir,
            ContentDir = Environment.GetEnvironmentVariable("HEXBOROUGH_CONTENT"),
            Log = log,
            Language = args[1],
            Screenshot = args[2],
            Frames = 8,
            RememberWindow = false,
            OnStarted = s =>
            {
                try
                {
                    PanelStates.Open(s, name);
                }
                catch (ScriptException e)
                {
                    failure = e.Message;
                }
            },
        });
        game.Run();
        if (failure != null)
        {
            Console.Error.WriteLine($"panelshots {name}: {failure}");
            return 5;
        }
        return game.ExitCode;
    }
}
