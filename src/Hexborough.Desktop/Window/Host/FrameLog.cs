using System.Globalization;

namespace Hexborough.Desktop.Window.Host;

/// <summary>
/// --frame-log FILE: one tab-separated line per drawn frame (frame, update, draw, present and total
/// milliseconds, and what happened in it, if anything), so a hitch can be put beside its cause.
/// </summary>
public sealed class FrameLog : IDisposable
{
    public const string Header = "frame\tupdate_ms\tdraw_ms\tpresent_ms\ttotal_ms\tevent";

    private readonly StreamWriter writer;
    private readonly char[] number = new char[32];
    private string? pending;

    public FrameLog(string path)
    {
        writer = new StreamWriter(path, append: false) { AutoFlush = false };
        writer.WriteLine(Header);
    }

    /// <summary>Adds an event to the frame being timed; several in one frame are joined by "; ".</summary>
    public void Note(string what) => pending = pending == null ? what : pending + "; " + what;

    // PERF: runs every frame; formats into a reused buffer and allocates only on frames with an event
    public void Write(long frame, double updateMs, double drawMs, double presentMs, double totalMs)
    {
        writer.Write(frame);
        Field(updateMs);
        Field(drawMs);
        Field(presentMs);
        Field(totalMs);
        writer.Write('\t');
        if (pending != null)
            writer.Write(pending);
        writer.Write('\n');
        pending = null;
    }

    private void Field(double ms)
    {
        writer.Write('\t');
        if (ms.TryFormat(number, out int written, "0.000", CultureInfo.InvariantCulture))
            writer.Write(number, 0, written);
    }

    public void Dispose() => writer.Dispose();
}
