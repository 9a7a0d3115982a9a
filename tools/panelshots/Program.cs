using Hexborough.Game.Scene;
using Hexborough.Game.Scripting;
using Hexborough.Platform.Save;
using Hexborough.Platform.Services;
using Hexborough.Tools.Shared;

namespace Hexborough.Tools.PanelShots;

/// <summary>
/// panelshots NAME LANGUAGE FILE — opens one panel over the real map as a player would (the scene's
/// own list of panels says how), then saves the window's frame. Run under a display (xvfb-run);
/// panelshots --list prints the names; tools/panelshots/run.sh takes every panel in every language
/// into docs/screenshots.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args is ["--list"])
        {
            foreach (string name in RegisteredPanels())
                Console.WriteLine(name);
            return 0;
        }
        if (args.Length < 3)
        {
            Console.Error.WriteLine("usage: panelshots NAME LANGUAGE FILE | panelshots --list; names: " + string.Join(", ", RegisteredPanels()));
            return 2;
        }
        string panel = args[0];
        return ScreenshotHarness.Run("panelshots", panel, args[1], args[2], "wait 0", after: s => PanelStates.Open(s, panel));
    }

    // the panels a game builds, read from a game in memory (no window, nothing saved)
    private static List<string> RegisteredPanels()
    {
        using GameSession s = GameSession.Start(new SessionOptions
        {
            store = new MemorySaveStore(),
            log = new MemoryLog(),
            contentDir = Environment.GetEnvironmentVariable("HEXBOROUGH_CONTENT"),
        });
        return PanelStates.Names(s);
    }
}
