using Hexborough.Tools.Shared;

namespace Hexborough.Tools.PanelShots;

/// <summary>
/// panelshots NAME LANGUAGE FILE — opens one panel over the real map by playing the script of its
/// name through the panels, then saves the window's frame. Run under a display (xvfb-run);
/// tools/panelshots/run.sh takes every panel in every language into docs/screenshots.
/// </summary>
public static class Program
{
    // what a player does to see each panel, in the script language of docs/commands.md
    private static readonly Dictionary<string, string> Openings = new(StringComparer.Ordinal)
    {
        ["hud"] = "wait 1",
        ["open-tile"] = "tap 1",
        ["capital"] = "tap 0",
        ["new-building"] = "debug Money; tap 1; press buy-tile; tap 1",
        ["new-building-wood"] = "debug Money; tap 2; press buy-tile; tap 2",
        ["building"] = "debug Money; debug Food; tap 1; press buy-tile; tap 1; press build-Farm; wait 400; debug Era; wait 40; tap 1",
        ["building-same-era"] = "debug Money; debug Food; tap 1; press buy-tile; tap 1; press build-Farm; wait 400; tap 1",
        ["destroy-confirm"] = "debug Money; debug Food; tap 1; press buy-tile; tap 1; press build-Farm; wait 400; tap 1; press building-destroy",
        ["research"] = "debug Money; press menu-research",
        ["reward-money"] = "press reward-money",
        ["reward-speedup"] = "press boost-speedup",
        ["reward-mining"] = "press boost-mining",
        ["chest"] = "",
        ["boosts-running"] = "wait 1",
        ["settings"] = "press menu-settings",
        ["rate-us"] = "press menu-settings; press settings-rate-us",
        ["privacy"] = "press menu-settings; press settings-privacy",
        ["language"] = "press menu-settings; press settings-language",
    };

    public static int Main(string[] args)
    {
        if (args.Length < 3 || !Openings.TryGetValue(args[0], out string? script))
        {
            Console.Error.WriteLine("usage: panelshots NAME LANGUAGE FILE; names: " + string.Join(", ", Openings.Keys));
            return 2;
        }
        string name = args[0];
        return ScreenshotHarness.Run("panelshots", name, args[1], args[2], script, after: s =>
        {
            if (name == "chest")
                s.game.uIController.OpenChestRewardPanel();
            if (name == "boosts-running")
            {
                s.game.uIController.CollectRewardSpeedUpConstraction();
                s.game.uIController.CollectRewardResourcesMining();
                s.Run(3);
            }
        });
    }
}
