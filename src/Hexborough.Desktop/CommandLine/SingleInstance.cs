namespace Hexborough.Desktop.CommandLine;

/// <summary>
/// An exclusive lock on a file in the data folder for as long as the game runs. The operating system
/// drops it when the process ends, so a crash never leaves a stale lock behind.
/// </summary>
public sealed class SingleInstance : IDisposable
{
    private readonly FileStream stream;

    private SingleInstance(FileStream stream) => this.stream = stream;

    /// <summary>
    /// The lock; null when another process holds it (<paramref name="problem"/> null) or when the folder
    /// cannot be written at all (<paramref name="problem"/> says why: a read-only folder is not another copy).
    /// </summary>
    public static SingleInstance? TryAcquire(string dataDir, out string? problem)
    {
        string path = Path.Combine(dataDir, "running.lock");
        problem = null;
        try
        {
            var stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            return new SingleInstance(stream);
        }
        catch (IOException e) when (IsHeldByAnother(e))
        {
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = e is UnauthorizedAccessException || (e.HResult & 0xFFFF) == ReadOnlyFileSystem
                ? $"the data folder {dataDir} is read-only"
                : $"the data folder {dataDir} cannot be written ({e.Message})";
            return null;
        }
    }

    // EWOULDBLOCK from the lock (11 on Linux, 35 on macOS); a sharing violation on Windows
    private static bool IsHeldByAnother(IOException e)
    {
        int code = e.HResult & 0xFFFF;
        return OperatingSystem.IsWindows() ? code is 32 or 33 : OperatingSystem.IsMacOS() ? code == 35 : code == 11;
    }

    private const int ReadOnlyFileSystem = 30;

    public void Dispose() => stream.Dispose();
}
