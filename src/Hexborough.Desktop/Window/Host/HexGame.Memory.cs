using System.Diagnostics;
using System.Globalization;

namespace Hexborough.Desktop.Window.Host;

public sealed partial class HexGame
{
    private bool startupGarbageReleased;

    /// <summary>
    /// Once the warm-up is done, one collection that hands memory back to the system: what loading the
    /// content, building the scene and warming up left behind (about 10 MiB) otherwise stays held for the
    /// whole run, since play allocates too little for the collector to come back to it.
    /// </summary>
    private void ReleaseStartupGarbage()
    {
        if (startupGarbageReleased || !warmupQueued || warmups.Count > 0)
            return;
        startupGarbageReleased = true;
        long start = Stopwatch.GetTimestamp();
        long held = GC.GetGCMemoryInfo().TotalCommittedBytes;
        GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        long after = GC.GetGCMemoryInfo().TotalCommittedBytes;
        options.Log.Log(string.Create(CultureInfo.InvariantCulture,
            $"Memory: start-up garbage handed back at frame {FrameNumber} ({held / 1048576.0:0.0} to {after / 1048576.0:0.0} MiB held, {Stopwatch.GetElapsedTime(start).TotalMilliseconds:0.0} ms)"));
    }
}
