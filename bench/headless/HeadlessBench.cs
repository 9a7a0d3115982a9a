using System.Diagnostics;
using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Hexborough.Game.Content;
using Hexborough.Game.Scene;
using Hexborough.Platform.Save;
using Hexborough.Platform.Services;

namespace Hexborough.Bench.Headless;

/// <summary>
/// One hour of play at 60 frames per second of play on a grown country (half the map open, 60
/// working buildings), nobody touching anything: wall time, play time per wall time, bytes allocated
/// per frame in the steady state and peak memory. Run it in Release (see README.md).
/// </summary>
internal static class HeadlessBench
{
    private static readonly CultureInfo inv = CultureInfo.InvariantCulture;

    public static int Run(string[] args)
    {
        double[] hours = { 1, 10 };
        int buildings = 60, era = 2;
        string stores = "memory,sqlite";
        string? dumpDir = null;
        foreach (string a in args)
        {
            string[] kv = a.Split('=', 2);
            string v = kv.Length > 1 ? kv[1] : "";
            switch (kv[0])
            {
                case "hours": hours = Array.ConvertAll(v.Split(','), h => double.Parse(h, inv)); break;
                case "buildings": buildings = int.Parse(v, inv); break;
                case "era": era = int.Parse(v, inv); break;
                case "store": stores = v; break;
                case "dump": dumpDir = v; break;
                default:
                    Console.Error.WriteLine($"unknown argument '{a}' (hours=H[,H] buildings=N era=E store=memory|sqlite|memory,sqlite dump=DIR)");
                    return 2;
            }
        }
#if DEBUG
        Console.WriteLine("warning: a Debug build; the figures are meaningful in Release only");
#endif
        Console.WriteLine(string.Format(inv, "headless bench: {0} h of play at 60 fps after the JIT's warm-up, {1} buildings of era {2} on half the map; {3} cores, .NET {4}",
            string.Join(" and ", hours), buildings, era, Environment.ProcessorCount, Environment.Version));
        GameContent content = ContentLoader.Load();
        foreach (string store in stores.Split(','))
            foreach (double h in hours)
                Measure(store.Trim(), content, h, buildings, era, dumpDir);
        Process self = Process.GetCurrentProcess();
        self.Refresh();
        Console.WriteLine(string.Format(inv, "peak memory of the process: {0:0.0} MB working set", self.PeakWorkingSet64 / 1048576.0));
        return 0;
    }

    private static void Measure(string kind, GameContent content, double hours, int buildings, int era, string? dumpDir)
    {
        string? dir = null;
        ISaveStore store;
        if (kind == "sqlite")
        {
            // on the working disk, not a RAM-backed temp folder: the commits sync to it
            dir = Path.Combine(AppContext.BaseDirectory, "bench-data");
            if (Directory.Exists(dir))
                Directory.Delete(dir, recursive: true);
            Directory.CreateDirectory(dir);
            store = new SqliteSaveStore(Path.Combine(dir, "SaveData.db"));
        }
        else
        {
            store = new MemorySaveStore();
        }
        CitySave.Write(store, content, buildings, era);

        using (GameSession session = GameSession.Start(new SessionOptions
        {
            store = store,
            clock = new ManualClock(new DateTime(2026, 1, 5, 9, 0, 0)),
            random = new SeededRandom(1),
            language = "en",
            // as a headless run plays: faster than real time, steps commit in groups
            groupCommits = true,
        }))
        {
            // as a headless run: no pointer over the map
            session.scene.input.pointerPresent = false;
            session.Step(0f);
            // the start-up routines and the boosters settle in the first minutes; the JIT's background
            // compiler then gets a moment to finish its optimised versions of the hot code
            session.Run(600);
            Thread.Sleep(500);
            int working = 0;
            foreach (var b in session.game.resourcesController.buildingControllers)
                if (!b.isConstraction)
                    working++;

            long frames = (long)Math.Round(hours * 3600 * 60);
            const float dt = 1f / 60f;
            int gen0 = GC.CollectionCount(0), gen1 = GC.CollectionCount(1), gen2 = GC.CollectionCount(2);
            long allocated = GC.GetAllocatedBytesForCurrentThread();
            var watch = Stopwatch.StartNew();
            for (long i = 0; i < frames; i++)
                session.Step(dt);
            watch.Stop();
            allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;

            double wall = watch.Elapsed.TotalSeconds;
            double play = frames / 60.0;
            Console.WriteLine(string.Format(inv, "{0,-6} store: {1:0.000} s wall for {2:0} s of play ({3} frames, {4} buildings working): ratio {5:0}, {6:0.00} us per frame",
                kind, wall, play, frames, working, play / wall, wall * 1e6 / frames));
            Console.WriteLine(string.Format(inv, "              allocated {0:0} bytes per frame in the steady state ({1:0.0} MB in all); GCs gen0 {2}, gen1 {3}, gen2 {4}; managed heap {5:0.0} MB",
                allocated / (double)frames, allocated / 1048576.0, GC.CollectionCount(0) - gen0, GC.CollectionCount(1) - gen1, GC.CollectionCount(2) - gen2,
                GC.GetTotalMemory(false) / 1048576.0));
            // the clock and the dice are fixed, so a change that keeps the rules keeps this digest
            string dump = StateDump.Write(session.game);
            Console.WriteLine(string.Format(inv, "              state after the run: {0}",
                Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(dump)))[..16]));
            // the widgets as a frame drawn now would lay them out: what the bobs hold back must show here
            session.scene.ui.Invalidate();
            string layout = Hexborough.Platform.UI.LayoutDump.Write(Hexborough.Platform.UI.LayoutDump.Collect(session.scene.ui), session.scene.screen.height);
            Console.WriteLine(string.Format(inv, "              layout after the run: {0}",
                Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(layout)))[..16]));
            if (dumpDir != null)
            {
                Directory.CreateDirectory(dumpDir);
                File.WriteAllText(Path.Combine(dumpDir, string.Format(inv, "{0}-{1}h.txt", kind, hours)), dump);
            }
        }
        if (store is IDisposable d)
            d.Dispose();
        if (dir != null)
            Directory.Delete(dir, recursive: true);
    }
}
