/*
 * Collects frame times for the window benchmarks and turns them into one JSON object. The window
 * calls Frame once per frame until it returns false, then the caller asks for Report. The warm-up
 * frames are counted but not recorded.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text.Json;

namespace Hexborough.Bench.Window;

/// <summary>Warm-up, then a fixed number of measured frames: median update and draw, frames per second, memory.</summary>
public sealed class Measure
{
    private readonly int warmup, frames;
    private readonly List<double> update = new(), draw = new();
    private readonly Stopwatch wall = new();
    private int seen;

    public Measure(int warmup, int frames)
    {
        this.warmup = warmup;
        this.frames = frames;
    }

    /// <summary>
    /// Seconds from process start to the first Frame call; -1 means no frame has come yet.
    /// </summary>
    public double StartupSeconds { get; private set; } = -1;

    /// <summary>Records one frame; false when the run is done.</summary>
    public bool Frame(double updateMs, double drawMs)
    {
        seen++;
        if (StartupSeconds < 0)
            StartupSeconds = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalSeconds;
        // Starts at the end of the last warm-up frame, so the wall time spans just the recorded
        // ones. With 90 and 600, frames 91 to 690 are recorded and the call for 690 returns false.
        // The warm-up must be at least 1 for the clock to start.
        if (seen == warmup)
            wall.Start();
        if (seen <= warmup)
            return true;
        update.Add(updateMs);
        draw.Add(drawMs);
        return update.Count < frames;
    }

    /// <summary>
    /// An entry in extra replaces a standard one of the same name. A run that ended during warm-up
    /// reports zero medians and 0 fps.
    /// </summary>
    public string Report(string name, IDictionary<string, object>? extra = null)
    {
        wall.Stop();
        var result = new Dictionary<string, object>
        {
            ["name"] = name,
            ["frames"] = update.Count,
            ["medianUpdateMs"] = Math.Round(Median(update), 3),
            ["medianDrawMs"] = Math.Round(Median(draw), 3),
            ["fps"] = Math.Round(update.Count / Math.Max(1e-9, wall.Elapsed.TotalSeconds), 1),
            ["startupSeconds"] = Math.Round(StartupSeconds, 3),
            ["peakMemoryMB"] = Math.Round(Process.GetCurrentProcess().PeakWorkingSet64 / 1048576.0, 1),
        };
        if (extra != null)
            foreach ((string k, object v) in extra)
                result[k] = v;
        return JsonSerializer.Serialize(result);
    }

    private static double Median(List<double> values)
    {
        if (values.Count == 0)
            return 0;
        var copy = values.ToArray();
        Array.Sort(copy);
        int n = copy.Length;
        // An even count averages the two middle values: 1, 2, 3, 4 gives 2.5.
        return n % 2 == 1 ? copy[n / 2] : (copy[n / 2 - 1] + copy[n / 2]) / 2;
    }

    /// <summary>
    /// Returns the fallback when the name is missing or has nothing after it; a value that is not
    /// an integer throws.
    /// </summary>
    public static int Int(string[] args, string name, int fallback)
    {
        int i = Array.IndexOf(args, name);
        return i >= 0 && i + 1 < args.Length ? int.Parse(args[i + 1], CultureInfo.InvariantCulture) : fallback;
    }
}
