using System.Globalization;
using Hexborough.Platform.Save;

namespace Hexborough.Platform.Services;

/// <summary>
/// The run's log file in the data folder; the previous run's log is kept beside it. Lines are flushed
/// as they are written so a crash loses none of them.
/// </summary>
public sealed class FileLog : ILogSink, IDisposable
{
    private readonly StreamWriter? writer;
    private readonly object gate = new();

    public FileLog(string path, string previousPath)
    {
        this.path = path;
        try
        {
            if (File.Exists(path))
                File.Move(path, previousPath, overwrite: true);
            writer = new StreamWriter(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read)) { AutoFlush = true };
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

    public void Log(string line)
    {
        string stamped = DateTime.Now.ToString("HH:mm:ss.fff", CultureInfo.InvariantCulture) + " " + line;
        lock (gate)
        {
            writer?.WriteLine(stamped);
            if (echo)
                Console.Error.WriteLine(line);
        }
    }

    public void Dispose()
    {
        lock (gate)
            writer?.Dispose();
    }
}
