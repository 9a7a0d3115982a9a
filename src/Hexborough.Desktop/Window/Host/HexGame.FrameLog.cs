/*
 * Writes a row of timings per drawn frame when a frame log is asked for. LoadContent opens the log
 * before the session starts; Update and Draw leave their times in fields, and EndDraw adds the
 * swap's time and writes the row.
 */
using System.Diagnostics;

namespace Hexborough.Desktop.Window.Host;

public sealed partial class HexGame
{
    private FrameLog? frameLog;
    private FrameEvents? frameEvents;
    /// <summary>
    /// Stopwatch ticks at the end of the last swap; the first interval runs from the log's opening
    /// instead.
    /// </summary>
    private long frameEndedAt;
    private double drawMs;
    private bool covered;

    private void OpenFrameLog()
    {
        if (options.FrameLog == null)
            return;
        frameLog = new FrameLog(options.FrameLog);
        frameEvents = new FrameEvents(frameLog);
        frameEndedAt = Stopwatch.GetTimestamp();
    }

    /// <summary>Present (the swap, where a software rasterizer finishes the frame) is timed on its own.</summary>
    protected override void EndDraw()
    {
        if (frameLog == null)
        {
            base.EndDraw();
            return;
        }
        long before = Stopwatch.GetTimestamp();
        base.EndDraw();
        long after = Stopwatch.GetTimestamp();
        if (ActiveScene is { } scene && started)
        {
            // Repeated each frame because a new country or the next showcase replaces the scene.
            frameEvents!.Attach(scene);
            frameEvents.Observe(scene, covered);
        }
        frameLog.Write(FrameNumber, updateMs, drawMs, Stopwatch.GetElapsedTime(before, after).TotalMilliseconds, Stopwatch.GetElapsedTime(frameEndedAt, after).TotalMilliseconds);
        // Reusing the same stamp leaves no gap between intervals: swaps ending at 100 and 116 ms
        // give 16, log writing included.
        frameEndedAt = after;
    }

    private void CloseFrameLog()
    {
        // The events hold the log, so they go first.
        frameEvents?.Dispose();
        frameLog?.Dispose();
        frameEvents = null;
        frameLog = null;
    }
}
