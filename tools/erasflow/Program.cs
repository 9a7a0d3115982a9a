using Hexborough.Game.Miracles;
using Hexborough.Game.Scene;
using Hexborough.Game.Scripting;
using Hexborough.Game.State;
using Hexborough.Platform.Core;
using Hexborough.Platform.Save;
using Hexborough.Platform.Services;

namespace Hexborough.Tools.ErasFlow;

/// <summary>
/// erasflow [FILE] — writes docs/scripts/eras-flow.txt for the current content by playing it: every
/// era it takes debug stocks, upgrades the farms and houses of the era before, buys the cheapest
/// plain land for farms and houses until the population reaches the miracle's number, then buys the
/// miracle through the panels and waits for it. Each command is played before it is written, so the
/// file it writes runs. Run it again when the map or the building records change.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        string file = args.Length > 0 ? args[0] : Path.Combine("docs", "scripts", "eras-flow.txt");
        var store = new MemorySaveStore();
        store.SaveInt(SaveKeys.StageTutorial, 16);
        store.Commit();
        using GameSession session = GameSession.Start(new SessionOptions
        {
            store = store,
            clock = new ManualClock(new DateTime(2026, 12, 23, 12, 0, 0)),
            random = new SeededRandom(1),
            language = "en",
        });
        session.Step(0f);
        var writer = new FlowWriter(session);
        try
        {
            writer.PlayAllEras();
        }
        catch (ScriptException e)
        {
            Console.Error.WriteLine("erasflow: " + e.Message);
            foreach (string line in writer.Lines.TakeLast(6))
                Console.Error.WriteLine("  after: " + line);
            return 5;
        }
        File.WriteAllText(file, Header + string.Join("\n", writer.Lines) + "\n");
        Console.WriteLine($"erasflow: wrote {writer.Lines.Count} lines to {file}");
        return 0;
    }

    private const string Header =
        "# From the first era to the last through the panels: every era takes debug stocks, raises the\n" +
        "# farms and houses the population needs (upgrading those of the era before), then shows the\n" +
        "# place for the miracle, buys the miracle and waits for it. Ends at era 6 with the capital\n" +
        "# rebuilt five times and six \"age_complete\" reports. Runs on a save whose tutorial is over\n" +
        "# (the tests start it at stage 16; tutorial-over.json is such a save for a new data folder):\n" +
        "#   Hexborough --import-save docs/scripts/tutorial-over.json --data-dir DIR\n" +
        "#   Hexborough --headless --script docs/scripts/eras-flow.txt --data-dir DIR --dump-state\n" +
        "# The tile numbers follow content/map.json and the prices content/buildings.json: written by\n" +
        "# tools/erasflow (dotnet run --project tools/erasflow) for the shipped content; run it again\n" +
        "# when they change.\n";
}
