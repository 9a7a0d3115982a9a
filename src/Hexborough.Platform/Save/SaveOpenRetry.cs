/*
 * Funnels file operations through one private loop, which reruns a delegate while
 * SqliteErrors.IsUnavailable accepts its exception; any other exception leaves at once, so callers
 * can handle it themselves.
 */
using Hexborough.Platform.Services;

namespace Hexborough.Platform.Save;

/// <summary>
/// The settings of one open, and the retrying around each file operation: a busy or failing disk gets a few
/// tries with growing waits, then becomes a <see cref="SaveStoreUnavailableException"/>. Damage is never retried.
/// </summary>
internal sealed class SaveOpenRetry(ILogSink? log, int attempts, TimeSpan retryDelay)
{
    public ILogSink? Log { get; } = log;

    /// <summary>
    /// SaveStoreOpener also calls this directly when listing backups fails, giving that failure the
    /// same wording without a retry.
    /// </summary>
    public static SaveStoreUnavailableException Unavailable(string path, Exception e) => new(
        $"The save {path} cannot be opened: {SqliteErrors.DescribeUnavailable(e)}. Nothing was moved or changed; "
        + SqliteErrors.Classify(e) switch
        {
            SaveProblem.DiskFull => "free some disk space",
            SaveProblem.ReadOnly => "make the file and its folder writable",
            SaveProblem.InUse => "close other programs that use it",
            _ => "check the disk",
        }
        + ", then try again.",
        e);

    public SqliteSaveStore OpenWithRetry(string path, bool allowBlank) =>
        Retry(path, () => new SqliteSaveStore(path, Log, allowBlank));

    /// <summary>
    /// The action may run several times, so it must tolerate starting over after a partial failure;
    /// path only labels the log and the error.
    /// </summary>
    public void Guard(string path, Action action) => Retry(path, () =>
    {
        action();
        return true;
    });

    public T Guard<T>(string path, Func<T> action) => Retry(path, action);

    private T Retry<T>(string path, Func<T> action)
    {
        for (int attempt = 1; ; attempt++)
        {
            try
            {
                return action();
            }
            catch (Exception e) when (SqliteErrors.IsUnavailable(e))
            {
                // Checked after a failure, so the action runs at least once; with 5 attempts the
                // fifth failure throws without another wait.
                if (attempt >= attempts)
                {
                    Log?.Log($"save: giving up on {path}: {e.Message}");
                    throw Unavailable(path, e);
                }

                Log?.Log($"save: {path} is not available ({e.Message}); trying again");
                // Blocks the calling thread; 5 attempts at 100 ms wait 100, 200, 300 and 400 ms,
                // one second in all.
                Thread.Sleep(retryDelay * attempt);
            }
        }
    }
}
