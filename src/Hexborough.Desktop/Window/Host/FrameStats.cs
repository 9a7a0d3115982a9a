/*
 * Keeps update and draw times in two parallel rings that share one write position, so both hold
 * the same frames. Medians are worked out on request from a sorted copy, which leaves recording
 * cheap.
 */
using System.Diagnostics;

namespace Hexborough.Desktop.Window.Host;

/// <summary>Per-frame update and draw times, kept for the benchmark (a ring of the last frames).</summary>
public sealed class FrameStats
{
    private readonly double[] update;
    private readonly double[] draw;
    private int count;
    private int next;

    public FrameStats(int capacity = 4096)
    {
        update = new double[capacity];
        draw = new double[capacity];
    }

    public long Frames { get; private set; }

    /// <summary>Seconds from process start to the end of the first drawn frame.</summary>
    public double StartupSeconds { get; private set; } = -1;

    public double LastUpdateMs { get; private set; }
    public double LastDrawMs { get; private set; }

    public void Add(double updateMs, double drawMs)
    {
        LastUpdateMs = updateMs;
        LastDrawMs = drawMs;
        update[next] = updateMs;
        draw[next] = drawMs;
        // Wraps to 0 after the last slot, so a full ring overwrites its oldest frame.
        next = (next + 1) % update.Length;
        count = Math.Min(count + 1, update.Length);
        Frames++;
        // The negative start value marks "not measured yet", so only the first frame sets it.
        if (StartupSeconds < 0)
            StartupSeconds = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalSeconds;
    }

    public void Reset()
    {
        // Empties only what the medians see; the frame total, startup time and last times stay.
        count = next = 0;
    }

    public double MedianUpdate() => Median(update);

    public double MedianDraw() => Median(draw);

    private double Median(double[] source)
    {
        if (count == 0)
            return 0;
        var copy = new double[count];
        Array.Copy(source, copy, count);
        Array.Sort(copy);
        // An even count averages the middle pair: 1, 2, 3, 10 gives 2.5.
        return count % 2 == 1 ? copy[count / 2] : (copy[count / 2 - 1] + copy[count / 2]) / 2;
    }
}
