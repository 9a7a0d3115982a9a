namespace Hexborough.Desktop.CommandLine;

/// <summary>
/// An exclusive lock on a file in the data folder for as long as the game runs. The operating system
/// drops it when the process ends, so a crash never leaves a stale lock behind.
/// </summary>
public sealed class SingleInstance : IDisposable
{
    private readonly FileStream stream;

    private SingleInstance(FileStream stream) => this.stream = stream;

    /// <summary>The lock, or null when another process holds it.</summary>
    public static SingleInstance? TryAcquire(string dataDir)
    {
        string path = Path.Combine(dataDir, "running.lock");
        try
        {
            var stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            return new SingleInstance(stream);
        }
        catch (IOException)
        {
            return null;
        }
    }

    public void Dispose() => stream.Dispose();
}
