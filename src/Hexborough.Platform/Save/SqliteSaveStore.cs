using Hexborough.Platform.Services;

using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Hexborough.Platform.Save;

/// <summary>
/// The player's save in one SQLite file (WAL, synchronous=FULL). Everything is loaded and checked at open;
/// reads come from memory; <see cref="Commit"/> writes the changed keys in one transaction, so a crash or a
/// killed process leaves either all of a frame's changes on disk or none of them.
/// </summary>
public sealed partial class SqliteSaveStore : ISaveStore
{
    /// <summary>The name of the game's save file, without extension.</summary>
    public const string DefaultSaveName = DataPaths.SaveName;

    // a small journal: on a nearly full disk the WAL must still reach its checkpoint
    private const int AutoCheckpointPages = 256;

    private readonly ILogSink? log;
    private readonly Dictionary<string, SaveValue> values = new(StringComparer.Ordinal);
    private readonly HashSet<string> dirty = new(StringComparer.Ordinal);
    private SqliteConnection? connection;
    private KvWriter? writer;
    private long lastAttempt;
    private bool smallJournal;
    private bool disposed;

    /// <summary>
    /// Opens (or creates) the save at <paramref name="filePath"/> and checks every row. This does no recovery;
    /// <see cref="SaveStoreOpener.Open"/> wraps it with the damage handling the game wants.
    /// </summary>
    /// <param name="filePath">The database file; its backups go to a "backups" folder beside it.</param>
    /// <param name="log">Receives reports of failed commits and backups.</param>
    /// <exception cref="SaveStoreDamagedException">The file exists but fails a check.</exception>
    /// <exception cref="SaveStoreUnavailableException">The file was written by a newer version.</exception>
    /// <exception cref="SqliteException">The file is busy, read-only, or the disk failed.</exception>
    public SqliteSaveStore(string filePath, ILogSink? log = null)
        : this(filePath, log, allowBlank: true)
    {
    }

    internal SqliteSaveStore(string filePath, ILogSink? log, bool allowBlank)
    {
        FilePath = Path.GetFullPath(filePath);
        BackupDirectory = Path.Combine(Path.GetDirectoryName(FilePath)!, "backups");
        this.log = log;
        OpenConnection(allowBlank);
    }

    /// <summary>The database file.</summary>
    public string FilePath { get; }

    /// <summary>The folder of rotating backups.</summary>
    public string BackupDirectory { get; }

    /// <inheritdoc/>
    public IReadOnlyCollection<string> Keys => values.Keys;

    /// <summary>How many keys have changes not yet on disk.</summary>
    public int PendingChanges => dirty.Count;

    /// <summary>The clock backup names are taken from; tests replace it.</summary>
    internal Func<DateTime> UtcNow { get; set; } = static () => DateTime.UtcNow;

    /// <summary>The open connection, for tests that need to reach under the store.</summary>
    internal SqliteConnection Connection => connection ?? throw new ObjectDisposedException(nameof(SqliteSaveStore));

    /// <inheritdoc/>
    public bool HasKey(string key) => values.ContainsKey(key);

    /// <inheritdoc/>
    public bool TryGet(string key, out SaveValue value)
    {
        if (values.TryGetValue(key, out var found))
        {
            value = found;
            return true;
        }

        value = null!;
        return false;
    }

    /// <inheritdoc/>
    public void Set(string key, SaveValue value)
    {
        ThrowIfDisposed();
        SaveKeys.Check(key);
        ArgumentNullException.ThrowIfNull(value);
        // the game saves its resources every step whether or not they moved; unchanged values cost nothing
        if (values.TryGetValue(key, out var old) && old.Equals(value))
        {
            return;
        }

        values[key] = value;
        dirty.Add(key);
    }

    /// <inheritdoc/>
    public void Delete(string key)
    {
        ThrowIfDisposed();
        if (values.Remove(key))
        {
            dirty.Add(key);
        }
    }

    /// <summary>How long a failing store waits before it tries the disk again.</summary>
    public static readonly TimeSpan RetryInterval = CommitRetry.Interval(Environment.GetEnvironmentVariable(CommitRetry.Variable));

    /// <inheritdoc/>
    public SaveProblem WriteProblem { get; private set; }

    /// <summary>Milliseconds of a monotonic clock, for spacing the retries of a failing disk; tests replace it.</summary>
    internal Func<long> Milliseconds { get; set; } = static () => Environment.TickCount64;

    /// <summary>A failure the next commit meets before it touches the disk (an SQLite error code), for tests.</summary>
    internal int? InjectedFailure { get; set; }

    /// <inheritdoc/>
    /// <remarks>While the disk fails, the changes are kept and tried again at most every <see cref="RetryInterval"/>.</remarks>
    public void Commit()
    {
        ThrowIfDisposed();
        if (dirty.Count == 0)
        {
            return;
        }

        if (WriteProblem != SaveProblem.None && Milliseconds() - lastAttempt < RetryInterval.TotalMilliseconds)
        {
            return;
        }

        lastAttempt = Milliseconds();
        SqliteException? failure = TryWrite();
        if (failure != null && failure.SqliteErrorCode == SqliteErrors.Full)
        {
            // a WAL that cannot grow never reaches its checkpoint; fold it into the file and try once more
            CheckpointAfterFullDisk();
            KeepJournalSmall();
            failure = TryWrite();
        }

        if (failure != null)
        {
            SaveProblem problem = SqliteErrors.Classify(failure);
            if (WriteProblem == SaveProblem.None)
            {
                log?.Log($"save: could not write {dirty.Count} changed keys to {FilePath} ({SaveProblems.Reason(problem)}); keeping them to try again: {failure.Message}");
            }

            WriteProblem = problem;
            return;
        }

        var kv = writer!;
        foreach (var key in dirty)
        {
            if (!values.ContainsKey(key)) kv.Forget(key);
        }

        dirty.Clear();
        if (WriteProblem != SaveProblem.None)
        {
            WriteProblem = SaveProblem.None;
            log?.Log("save: writing works again; the kept changes are on disk");
            // fold the journal into the save now: the space that came back stays free for the next commits
            CheckpointAfterFullDisk();
        }
    }

    private SqliteException? TryWrite()
    {
        // PERF: runs every frame; no LINQ, no closures, the writer reuses its statements and buffer
        var kv = writer!;
        try
        {
            if (InjectedFailure is int code)
            {
                SqliteException.ThrowExceptionForRC(code, null);
            }

            kv.Begin();
            foreach (var key in dirty)
            {
                if (values.TryGetValue(key, out var value))
                {
                    kv.Upsert(key, value);
                }
                else
                {
                    kv.Delete(key);
                }
            }

            WriteIdentity(kv);
            kv.CommitTransaction();
            return null;
        }
        catch (SqliteException e)
        {
            kv.Rollback();
            return e;
        }
    }

    /// <summary>Commits what is buffered (a failure is logged, not thrown) and closes the file.</summary>
    public void Dispose()
    {
        if (disposed)
        {
            return;
        }

        Commit();
        CloseConnection();
        disposed = true;
    }

    private void OpenConnection(bool allowBlank)
    {
        var opened = new SqliteConnection(SaveFileCheck.ConnectionString(FilePath, SqliteOpenMode.ReadWriteCreate));
        try
        {
            opened.Open();
            bool blank = SaveFileCheck.Read(opened, FilePath, allowBlank, values);
            TakeIdentity();
            Execute(opened, "PRAGMA journal_mode=WAL; PRAGMA synchronous=FULL; PRAGMA busy_timeout=250;");
            if (blank)
            {
                Initialize(opened);
            }

            // reads work on a read-only file, and a transaction that writes nothing succeeds there too: write for
            // real (the header's version, unchanged) so a save that cannot be written is found now
            if (raw.sqlite3_db_readonly(opened.Handle, "main") == 1)
            {
                SqliteException.ThrowExceptionForRC(SqliteErrors.ReadOnly, null);
            }

            Execute(opened, $"PRAGMA wal_autocheckpoint={AutoCheckpointPages};");
            Execute(opened, $"BEGIN IMMEDIATE; PRAGMA user_version={SaveFileCheck.SchemaVersion}; COMMIT;");
            writer = new KvWriter(opened);
            // an older save gets its identity now, so a journal left beside it can be told apart from another save's
            writer.Begin();
            WriteIdentity(writer);
            writer.CommitTransaction();
            connection = opened;
        }
        catch (Exception e)
        {
            writer?.Dispose();
            writer = null;
            opened.Dispose();
            values.Clear();
            if (e is SqliteException sqlite && SqliteErrors.IsDamage(sqlite))
            {
                throw new SaveStoreDamagedException(FilePath, SqliteErrors.DamageReason(sqlite), sqlite);
            }

            throw;
        }
    }

    private static void Initialize(SqliteConnection opened)
    {
        Execute(
            opened,
            "BEGIN IMMEDIATE;"
            + "CREATE TABLE kv(key TEXT NOT NULL PRIMARY KEY, kind INTEGER NOT NULL, value BLOB, checksum INTEGER NOT NULL) WITHOUT ROWID;"
            + $"PRAGMA application_id={SaveFileCheck.ApplicationId};"
            + $"PRAGMA user_version={SaveFileCheck.SchemaVersion};"
            + "COMMIT;");
    }

    private void CloseConnection()
    {
        // statements first: a connection closed with live statements stays open underneath
        writer?.Dispose();
        writer = null;
        connection?.Dispose();
        connection = null;
    }

    private static void Execute(SqliteConnection target, string sql)
    {
        using var command = target.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    private void ThrowIfDisposed() => ObjectDisposedException.ThrowIf(disposed, this);
}
