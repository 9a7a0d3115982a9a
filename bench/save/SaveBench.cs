/*
 * Times commits, backups and reopening of a SQLite save in a scratch folder beside the program.
 * Run does the small-save measurements first, then AddCity enlarges the same store and the backups
 * are timed again. The store is closed before OpenWithChecks reopens the folder, and the folder is
 * deleted last. Each measurement fills an array of milliseconds that Print reduces to median, p99
 * and maximum.
 */
using System.Diagnostics;
using System.Globalization;
using Hexborough.Platform.Save;

namespace Hexborough.Bench.Save;

/// <summary>
/// Prints what the save costs the frame loop: a commit of the five resource keys (as the engine runner does
/// every frame and fixed step), an empty commit, and a backup of a small and of a city-sized save.
/// </summary>
internal static class SaveBench
{
    /// <summary>
    /// The first key is saved as an int and the rest as doubles, so SetResources depends on this
    /// order.
    /// </summary>
    private static readonly string[] Resources = ["step", "money", "food", "wood", "stone"];

    /// <summary>
    /// Arguments go by position: commits, then backups. Both must be at least 1, since Print
    /// indexes into the samples.
    /// </summary>
    public static int Run(string[] args)
    {
        int commits = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 2000;
        int backups = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 20;
        // on the working disk, not a RAM-backed temp folder: fsync is most of a commit
        string dir = Path.Combine(AppContext.BaseDirectory, "bench-data");
        // Leftovers of an interrupted run would otherwise add to the save being measured.
        if (Directory.Exists(dir)) Directory.Delete(dir, recursive: true);
        Directory.CreateDirectory(dir);
        Console.WriteLine($"save bench in {dir}; {Environment.ProcessorCount} cores, .NET {Environment.Version}");

        using (var store = new SqliteSaveStore(Path.Combine(dir, "SaveData.db")))
        {
            CommitFiveKeys(store, commits);
            EmptyCommits(store, commits);
            Backups(store, backups, "5-key save");
            AddCity(store);
            Backups(store, backups, "city save");
        }

        OpenWithChecks(dir, 20);
        Directory.Delete(dir, recursive: true);
        return 0;
    }

    private static void CommitFiveKeys(SqliteSaveStore store, int count)
    {
        // Warm-up of 200 untimed commits with steps -1 down to -200, which the measured steps from
        // 0 upwards never repeat.
        for (int i = 0; i < 200; i++) Step(store, -i - 1);
        var samples = new double[count];
        long allocated = 0;
        for (int i = 0; i < count; i++)
        {
            // Set outside the timed span, so the sample holds the commit alone.
            SetResources(store, i);
            long before = GC.GetAllocatedBytesForCurrentThread();
            long start = Stopwatch.GetTimestamp();
            store.Commit();
            samples[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            // The counter covers this thread only; allocations on other threads do not show.
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
        }

        Print($"commit of 5 keys ({count}x)", samples);
        Console.WriteLine($"  allocated per commit: {allocated / (double)count:F0} bytes (the five SaveValues set before it: {SetCost(store)} bytes)");
    }

    /// <summary>
    /// Relies on nothing being pending: SetCost, called at the end of CommitFiveKeys, commits what
    /// it set.
    /// </summary>
    private static void EmptyCommits(SqliteSaveStore store, int count)
    {
        var samples = new double[count];
        for (int i = 0; i < count; i++)
        {
            long start = Stopwatch.GetTimestamp();
            store.Commit();
            samples[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }

        Print($"commit with nothing changed ({count}x)", samples);
    }

    private static void Backups(SqliteSaveStore store, int count, string what)
    {
        var samples = new double[count];
        for (int i = 0; i < count; i++)
        {
            long start = Stopwatch.GetTimestamp();
            store.Backup();
            samples[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }

        // Reads the size of the newest backup after the timing, so at least one backup must have
        // been made.
        long size = new FileInfo(store.LastBackupFile!).Length;
        Print($"backup of the {what}, {size / 1024.0:F0} KiB ({count}x)", samples);
    }

    private static void OpenWithChecks(string dir, int count)
    {
        var samples = new double[count];
        for (int i = 0; i < count; i++)
        {
            long start = Stopwatch.GetTimestamp();
            // The sample covers opening and closing together.
            SaveStoreOpener.Open(dir).Store.Dispose();
            samples[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }

        Print($"open with all checks and its backup, city save ({count}x)", samples);
    }

    /// <summary>
    /// Writes 40,000 tile ids cycling through 0 to 36, 2,000 names and 300 lists of three floats;
    /// list 3 is 3, 1.5, 0.25. All of it goes into one commit, before the second round of backups.
    /// </summary>
    private static void AddCity(SqliteSaveStore store)
    {
        // roughly a late game: a 200x200 map of tile ids, building names, a few hundred small lists
        var tiles = new int[200 * 200];
        for (int i = 0; i < tiles.Length; i++) tiles[i] = i % 37;
        store.SaveIntList("map.tiles", tiles);
        var names = new Dictionary<int, string>();
        for (int i = 0; i < 2000; i++) names[i] = "building " + i.ToString(CultureInfo.InvariantCulture);
        store.SaveDictionary("buildings.names", names);
        for (int i = 0; i < 300; i++) store.SaveFloatList("district." + i.ToString(CultureInfo.InvariantCulture), [i, i * 0.5f, 1f / (i + 1)]);
        store.Commit();
    }

    /// <summary>
    /// Measures the bytes allocated by setting the five values, without the commit. The commit
    /// afterwards keeps them from falling into the next measurement.
    /// </summary>
    private static long SetCost(SqliteSaveStore store)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        SetResources(store, int.MaxValue);
        long cost = GC.GetAllocatedBytesForCurrentThread() - before;
        store.Commit();
        return cost;
    }

    private static void Step(SqliteSaveStore store, int step)
    {
        SetResources(store, step);
        store.Commit();
    }

    private static void SetResources(SqliteSaveStore store, int step)
    {
        store.SaveInt(Resources[0], step);
        // Step 10 gives 10.25, 10.5, 10.75 and 11, so a new step changes all five values. The sum
        // is a double, so int.MaxValue does not overflow.
        for (int r = 1; r < Resources.Length; r++) store.SaveDouble(Resources[r], step + r * 0.25);
    }

    private static void Print(string what, double[] samples)
    {
        // Sorts a copy and leaves the caller's samples in the order they were taken.
        var sorted = (double[])samples.Clone();
        Array.Sort(sorted);
        // An even count takes the upper of the two middle values: index 10 of 20.
        double median = sorted[sorted.Length / 2];
        // Nearest rank: 2000 samples give index 1979, while 20 give index 19, which is also the
        // maximum.
        double p99 = sorted[Math.Min(sorted.Length - 1, (int)Math.Ceiling(sorted.Length * 0.99) - 1)];
        Console.WriteLine($"{what}: median {median:F3} ms, p99 {p99:F3} ms, max {sorted[^1]:F3} ms");
    }
}
