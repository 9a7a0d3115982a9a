using System.Globalization;
using Hexborough.Platform.Save;

namespace Hexborough.Platform.Services;

/// <summary>
/// The run's log file in the data folder; the previous run's log is kept beside it. Lines are flushed
/// as they are written so a crash loses none of them. A disk that refuses the log never stops the game:
/// lines are dropped while it fails, and the file is tried again a few seconds later.
/// </summary>
public sealed class FileLog : ILogSink, IDisposable
{
    private static readonly TimeSpan RetryInterval = TimeSpan.FromSeconds(5);

    private readonly object gate = new();
    private readonly Func<long> milliseconds;
    private StreamWriter? writer;
    private long failedAt;
    private int dropped;
    private bool failing;

    public FileLog(string path, string previousPath)
        : this(path, previousPath, static () => Environment.TickCount64)
    {
    }

    internal FileLog(string path, string previousPath, Func<long> milliseconds)
    {
        this.path = path;
        this.milliseconds = milliseconds;
        try
        {
            if (File.Exists(path))
                File.Move(path, previousPath, overwrite: true);
            writer = Open(FileMode.Create);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // no log is better than no game
            Console.Error.WriteLine($"Cannot write the log file {path}: {e.Message}");
        }
    }

    public string path { get; }

    /// <summary>Also echo every line to standard error.</summary>
    public bool echo { get; set; }

    /// <summary>Lines lost to a disk that refused them.</summary>
    public int droppedLines => dropped;

    public void Log(string line)
    {
        string stamped = DateTime.Now.ToString("HH:mm:ss.fff", CultureInfo.InvariantCulture) + " " + line;
        lock (gate)
        {
            if (echo)
                Console.Error.WriteLine(line);
            if (failing && !TryReopen())
            {
                dropped++;
                return;
            }
            try
            {
                writer?.WriteLine(stamped);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException)
            {
                Fail(e);
                dropped++;
            }
        }
    }

    public void Dispose()
    {
        lock (gate)
            Close();
    }

    /// <summary>For tests: a writer of its own in place of the file.</summary>
    internal void Use(StreamWriter replacement)
    {
        lock (gate)
            writer = replacement;
    }

    /// <summary>How the file is opened; tests hand in a disk that is full.</summary>
    internal Func<FileMode, Stream>? OpenStream { get; set; }

    private StreamWriter Open(FileMode mode) =>
        new(OpenStream?.Invoke(mode) ?? new FileStream(path, mode, FileAccess.Write, FileShare.Read)) { AutoFlush = true };

    /// <summary>Closes the file; on a full disk its buffered tail is lost with it.</summary>
    private void Close()
    {
        try
        {
            writer?.Dispose();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException)
        {
            // the stream's buffer cannot be written either; let it go
        }
        writer = null;
    }

    private void Fail(Exception e)
    {
        failing = true;
        failedAt = milliseconds();
        Close();
        Console.Error.WriteLine($"Cannot write the log file {path}: {e.Message}; lines are dropped until it works again");
    }

    private bool TryReopen()
    {
        if (milliseconds() - failedAt < RetryInterval.TotalMilliseconds)
            return false;
        try
        {
            writer = Open(FileMode.Append);
            failing = false;
            writer.WriteLine($"{DateTime.Now.ToString("HH:mm:ss.fff", CultureInfo.InvariantCulture)} log: {dropped} lines were lost while the disk refused them");
            dropped = 0;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Close();
            failing = true;
            failedAt = milliseconds();
            return false;
        }
    }
}
