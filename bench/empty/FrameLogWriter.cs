/*
 * Writes one tab-separated line per Write call, keeping the end of the last present so that each
 * total spans a whole frame.
 */
using System.Diagnostics;
using System.Globalization;

namespace Hexborough.Bench.Empty;

/// <summary>The game's --frame-log lines (frame, update, draw, present and total ms, event) for the empty window.</summary>
public sealed class FrameLogWriter : IDisposable
{
    private readonly StreamWriter writer;
    /// <summary>
    /// Starts at construction, so the first total also covers the window's start-up.
    /// </summary>
    private long frameEnded = Stopwatch.GetTimestamp();
    private long frame;

    public FrameLogWriter(string path)
    {
        writer = new StreamWriter(path, append: false);
        writer.WriteLine("frame\tupdate_ms\tdraw_ms\tpresent_ms\ttotal_ms\tevent");
    }

    public void Write(double drawMs, long presentStarted, long presentEnded)
    {
        frame++;
        double present = Stopwatch.GetElapsedTime(presentStarted, presentEnded).TotalMilliseconds;
        // Present end to present end: 100 ms then 116 ms gives 16.000, including time outside draw
        // and present.
        double total = Stopwatch.GetElapsedTime(frameEnded, presentEnded).TotalMilliseconds;
        frameEnded = presentEnded;
        writer.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{frame}\t0.000\t{drawMs:0.000}\t{present:0.000}\t{total:0.000}\t"));
    }

    public void Dispose() => writer.Dispose();
}
