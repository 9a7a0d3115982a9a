using Hexborough.Game.Scene;
using Hexborough.Platform.Save;
using Hexborough.Platform.Services;

namespace Hexborough.Tests.Support;

/// <summary>Fresh games for the tutorial tests, and the script of the stages played through the input path.</summary>
public static class TutorialFixture
{
    /// <summary>A new game at stage 0 after its first frame.</summary>
    public static GameSession Fresh(MemorySaveStore store, MemoryLog log)
    {
        GameSession s = GameFixture.Start(store, log);
        s.Step(0f);
        return s;
    }

    /// <summary>
    /// Plays the script line by line; before a tap it closes what pops up on its own (an advert, the
    /// rating prompt), as a player would. Fails the test with the runner's reason when a command is refused.
    /// </summary>
    public static string Play(GameSession s, string script)
    {
        var all = new System.Text.StringBuilder();
        foreach (string line in script.Split('\n', StringSplitOptions.RemoveEmptyEntries))
        {
            if (line.StartsWith("tap", StringComparison.Ordinal))
                foreach (string id in Interruptions)
                    if (s.scene.ui.FindButton(id) is { isActiveAndEnabled: true } b)
                    {
                        // an advert's close button waits for its countdown, as the player does
                        for (int i = 0; i < 40 && !b.CanPress(); i++)
                            Run(s, "wait 0.5", all);
                        Run(s, "press " + id, all);
                    }
            Run(s, line, all);
        }
        return all.ToString();
    }

    private static readonly string[] Interruptions = { "ad-close", "rate-us-close" };

    private static void Run(GameSession s, string line, System.Text.StringBuilder all)
    {
        var (output, error) = ScriptFixture.Run(s, line);
        all.Append(output);
        if (error != null)
            throw new Xunit.Sdk.XunitException(error.Message + "\n" + Buttons(s));
    }

    private static string Buttons(GameSession s)
    {
        var shown = new List<string>();
        foreach (var b in s.scene.ui.AllButtons())
            if (b.isActiveAndEnabled)
                shown.Add(b.id);
        var p = s.game.playerData;
        return $"stage {s.game.tutorialController.stageTutorial}, era {p.numberEra}, money {p.money:0}, food {p.food:0}, wood {p.wood:0}, stone {p.stone:0}; shown buttons: " + string.Join(", ", shown);
    }

    /// <summary>Buys a plain tile and builds a house on it, through taps and presses.</summary>
    public static string House(int tile) => $"tap {tile}\npress buy-tile\ntap {tile}\npress build-House\n";

    /// <summary>The "tutorial_complete" steps the analytics log received, in order.</summary>
    public static List<int> ReportedSteps(MemoryLog log)
    {
        var steps = new List<int>();
        const string marker = "tutorial_complete step_number=";
        foreach (string line in log.Lines)
        {
            int i = line.IndexOf(marker, StringComparison.Ordinal);
            if (i >= 0)
                steps.Add(int.Parse(line[(i + marker.Length)..].Trim()));
        }
        return steps;
    }
}
