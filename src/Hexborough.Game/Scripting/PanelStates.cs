using Hexborough.Game.Scene;

namespace Hexborough.Game.Scripting;

/// <summary>
/// Every panel a player past the tutorial can open, with what the player does to see it (in the script
/// language of docs/commands.md). The panel screenshots and the layout checks walk this one list.
/// </summary>
public static class PanelStates
{
    public static readonly IReadOnlyDictionary<string, string> Openings = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        ["hud"] = "wait 1",
        ["open-tile"] = "tap 1",
        ["capital"] = "tap 0",
        ["new-building"] = "debug Money; tap 1; press buy-tile; tap 1",
        ["new-building-wood"] = "debug Money; tap 2; press buy-tile; tap 2",
        ["building"] = "debug Money; debug Food; debug Wood; debug Stone; tap 1; press buy-tile; tap 1; press build-Well; wait 120; debug Era; wait 40; tap 1",
        ["building-same-era"] = "debug Money; debug Food; debug Wood; debug Stone; tap 1; press buy-tile; tap 1; press build-Well; wait 120; tap 1",
        ["destroy-confirm"] = "debug Money; debug Food; debug Wood; debug Stone; tap 1; press buy-tile; tap 1; press build-Well; wait 120; tap 1; press building-destroy",
        ["research"] = "debug Money; press menu-research",
        ["reward-money"] = "wait 1; press reward-money",
        ["reward-speedup"] = "debug Era; wait 1; press boost-speedup",
        ["reward-mining"] = "debug Era; wait 1; press boost-mining",
        ["chest"] = "",
        ["boosts-running"] = "wait 1",
        ["settings"] = "press menu-settings",
        ["rate-us"] = "press menu-settings; press settings-rate-us",
        ["privacy"] = "press menu-settings; press settings-privacy",
        ["language"] = "press menu-settings; press settings-language",
        ["about"] = "press menu-settings; press settings-about; press about-openal-soft; press about-page-next",
    };

    /// <summary>Opens the named panel on a started game past the tutorial; the camera glide has ended after it.</summary>
    public static void Open(GameSession s, string name)
    {
        s.game.tutorialController.stageTutorial = 16;
        s.game.playerData.compliteAllTutorial = true;
        // the camera glides to a selected tile in 0.4 s
        new ScriptRunner(s).Run(ScriptLine.ParseInline(Openings[name] + "; wait 0.6"));
        Finish(s, name);
    }

    /// <summary>What no button opens: the chest's panel, and the boosts already running.</summary>
    public static void Finish(GameSession s, string name)
    {
        if (name == "chest")
            s.game.uIController.OpenChestRewardPanel();
        if (name == "boosts-running")
        {
            s.game.uIController.CollectRewardSpeedUpConstraction();
            s.game.uIController.CollectRewardResourcesMining();
            s.Run(3);
        }
    }
}
