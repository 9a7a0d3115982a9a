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
            KeepPrevious(path, previousPath);
            writer = Open(FileMode.Create);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // no log is better than no game
            Console.Error.WriteLine($"Cannot write the log file {path}: {e.Message}");
        }
    }

    public string path { get; }

    /// <summary>The last line of a run's log, followed by its exit code; a log without "… 0" at its end is a failed run's.</summary>
    public const string ExitLine = "Exit code ";

    /// <summary>
    /// Moves the last run's log to <paramref name="previousPath"/>, unless that would bury the log of a
    /// failed run under an empty log or a clean run's: the log that tells what went wrong is the one kept.
    /// </summary>
    internal static void KeepPrevious(string path, string previousPath)
    {
        if (!File.Exists(path))
            return;
        bool replace = new FileInfo(path).Length > 0 && (Failed(path) || !File.Exists(previousPath) || !Failed(previousPath));
        if (replace)
            File.Move(path, previousPath, overwrite: true);
        else
            File.Delete(path);
    }

    private static bool Failed(string log)
    {
        if (!FileKinds.IsPlainFile(log))
            return false;
        using var stream = new FileStream(log, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        if (stream.Length == 0)
            return false;
        long from = Math.Max(0, stream.Length - 256);
        stream.Seek(from, SeekOrigin.Begin);
        var tail = new byte[stream.Length - from];
        stream.ReadExactly(tail);
        string text = System.Text.Encoding.UTF8.GetString(tail).TrimEnd();
        int last = text.LastIndexOf('\n');
        return !text[(last + 1)..].EndsWith(" " + ExitLine + "0", StringComparison.Ordinal);
    }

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
