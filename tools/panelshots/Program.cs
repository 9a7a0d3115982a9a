using Hexborough.Game.Scripting;
using Hexborough.Tools.Shared;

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
        if (args.Length < 3 || !PanelStates.Openings.TryGetValue(args[0], out string? script))
        {
            Console.Error.WriteLine("usage: panelshots NAME LANGUAGE FILE; names: " + string.Join(", ", PanelStates.Openings.Keys));
            return 2;
        }
        string name = args[0];
        return ScreenshotHarness.Run("panelshots", name, args[1], args[2], script, after: s => PanelStates.Finish(s, name));
    }
}
