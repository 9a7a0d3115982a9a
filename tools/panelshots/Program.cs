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
                // the panels are shown to a player past the tutorial
                s.game.tutorialController.stageTutorial = 16;
                s.game.playerData.compliteAllTutorial = true;
                try
                {
                    // the camera glides to a selected tile in 0.4 s
                    new ScriptRunner(s).Run(ScriptLine.ParseInline(script + "; wait 0.6"));
                    if (name == "chest")
                        s.game.uIController.OpenChestRewardPanel();
                    if (name == "boosts-running")
                    {
                        s.game.uIController.CollectRewardSpeedUpConstraction();
                        s.game.uIController.CollectRewardResourcesMining();
                        s.Run(3);
                    }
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
