using Hexborough.Desktop.Window.Host;
using Hexborough.Platform.Services;

namespace Hexborough.Bench.Window;

/// <summary>
/// window-bench game [--open N] [--buildings N] [--frames N] [--msaa N]   the game, whole map revealed, N buildings (multisampling auto unless N)
/// window-bench empty [--frames N] [--msaa N]                  a window created plainly that only clears and presents
/// window-bench shot fresh|mid|full|winter FILE                staged screenshots for docs/screenshots
/// window-bench models [KEY ...]                              triangles of models, near and far
/// window-bench save DIR                                       writes the late-game save into data folder DIR
/// Run under a display (xvfb-run); bench/window/run.sh runs both and prints the comparison.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        string mode = args.Length > 0 ? args[0] : "game";
        int frames = Measure.Int(args, "--frames", 600);
        var measure = new Measure(warmup: 90, frames);
        switch (mode)
        {
            case "empty":
            {
                using var empty = new EmptyGame(measure, Measure.Int(args, "--msaa", 0));
                empty.Run();
                Console.WriteLine(measure.Report("empty window"));
                return 0;
            }
            case "game":
            {
                int open = Measure.Int(args, "--open", 331);
                int buildings = Measure.Int(args, "--buildings", 50);
                bool reveal = Measure.Int(args, "--reveal", 1) != 0;
                int msaa = Measure.Int(args, "--msaa", WindowSettings.AutoMultiSample);
                string dir = TempDir();
                var log = new FileLog(Path.Combine(dir, "bench.log"), Path.Combine(dir, "bench.previous.log"));
                using var game = new HexGame(new HostOptions
                {
                    DataDir = dir,
                    Log = log,
                    Vsync = false,
                    FrameCap = 0,
                    MultiSample = msaa,
                    RememberWindow = false,
                    OnStarted = s => Staging.Stage(s, open, buildings, new[] { 0, 1, 2, 3, 4, 5 }, revealAll: reveal, capitalEra: 3),
                    OnFrame = g => measure.Frame(g.Stats.LastUpdateMs, g.Stats.LastDrawMs),
                });
                game.Run();
                var extra = new Dictionary<string, object>
                {
                    ["tiles"] = game.WorldRenderer?.TileCount ?? 0,
                    ["openTiles"] = open,
                    ["buildings"] = buildings,
                    ["msaa"] = msaa,
                    ["drawCalls"] = game.WorldRenderer?.DrawCalls ?? 0,
                    ["triangles"] = game.WorldRenderer?.Triangles ?? 0,
                    ["patches"] = $"{game.WorldRenderer?.PatchesDrawn} of {game.WorldRenderer?.PatchCount}, {game.WorldRenderer?.SparsePatches} sparse",
                };
                Console.WriteLine(measure.Report("game", extra));
                log.Dispose();
                return 0;
            }
            case "models":
                return ModelCounts.Print(args.Length > 1 ? args[1..] : new[]
                {
                    "Tile/Default", "TileBorder", "Decoration/trees", "Decoration/herd", "Decoration/grass", "Decoration/rocks",
                    "Decoration/pond", "Decoration/oil", "Building/House/2", "Building/Farm/2", "Building/Capital/2", "Building/Capital/3",
                });
            case "save":
                return LateGameSave.Write(args.Length > 1 ? args[1] : TempDir());
            case "shot":
                return Shots.Take(args.Length > 1 ? args[1] : "mid", args.Length > 2 ? args[2] : "shot.png");
            default:
                Console.Error.WriteLine("usage: window-bench game|empty|shot ...");
                return 2;
        }
    }

    /// <summary>
    /// Creates the folder before returning it. Eight hex digits of a new GUID keep parallel runs
    /// apart; cleaning up is left to the caller.
    /// </summary>
    public static string TempDir()
    {
        string dir = Path.Combine(Path.GetTempPath(), "hexborough-bench-" + Guid.NewGuid().ToString("N")[..8]);
        Directory.CreateDirectory(dir);
        return dir;
    }
}
