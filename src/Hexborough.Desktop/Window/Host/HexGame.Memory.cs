using System.Diagnostics;
using System.Globalization;

namespace Hexborough.Desktop.Window.Host;

public sealed partial class HexGame
{
    private bool startupGarbageReleased, warmupGarbageReleased;

    /// <summary>
    /// Collections that hand memory back to the system: what loading the content and building the scene
    /// left behind (about 10 MiB), and then what the warm-up left, otherwise stay held for the whole run,
    /// since play allocates too little for the collector to come back to them. The first runs under the
    /// loading cover, once the world has been drawn there; the second once the warm-up is done.
    /// </summary>
    private void ReleaseStartupGarbage()
    {
        if (!warmupQueued || warmupGarbageReleased)
            return;
        if (!startupGarbageReleased && covered && worldWarmed)
            startupGarbageReleased = true;
        else if (warmups.Count == 0)
            startupGarbageReleased = warmupGarbageReleased = true;
        else
            return;
        long start = Stopwatch.GetTimestamp();
        long held = GC.GetGCMemoryInfo().TotalCommittedBytes;
        GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        long after = GC.GetGCMemoryInfo().TotalCommittedBytes;
        options.Log.Log(string.Create(CultureInfo.InvariantCulture,
            $"Memory: {(warmupGarbageReleased ? "warm-up" : "start-up")} garbage handed back at frame {FrameNumber} ({held / 1048576.0:0.0} to {after / 1048576.0:0.0} MiB held, {Stopwatch.GetElapsedTime(start).TotalMilliseconds:0.0} ms)"));
    }
}
