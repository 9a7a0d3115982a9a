using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Hexborough.Platform.Save;

/// <summary>
/// The commit path on raw prepared statements: every frame commits, and the ADO.NET layer allocates a
/// reader per statement. Keys are encoded once and values go through one scratch buffer, so a commit
/// allocates nothing of its own. Statements are always reset after a step, so none stays active.
/// </summary>
internal sealed class KvWriter : IDisposable
{
    private readonly sqlite3 db;
    private readonly sqlite3_stmt begin;
    private readonly sqlite3_stmt commit;
    private readonly sqlite3_stmt rollback;
    private readonly sqlite3_stmt upsert;
    private readonly sqlite3_stmt delete;
    private readonly Dictionary<string, byte[]> keyBytes = new(StringComparer.Ordinal);
    private byte[] scratch = new byte[256];

    public KvWriter(SqliteConnection connection)
    {
        db = connection.Handle ?? throw new InvalidOperationException("The connection is not open.");
        begin = Prepare("BEGIN IMMEDIATE");
        commit = Prepare("COMMIT");
        rollback = Prepare("ROLLBACK");
        upsert = Prepare(
            "INSERT INTO kv(key, kind, value, checksum) VALUES (?1, ?2, ?3, ?4) "
            + "ON CONFLICT(key) DO UPDATE SET kind = excluded.kind, value = excluded.value, checksum = excluded.checksum");
        delete = Prepare("DELETE FROM kv WHERE key = ?1");
    }

    public void Begin() => Step(begin);

    public void Upsert(string key, SaveValue value)
    {
        byte[] keyUtf8 = KeyBytes(key);
        int length = SaveValueCodec.Encode(value, ref scratch);
        var encoded = new ReadOnlySpan<byte>(scratch, 0, length);
        uint checksum = SaveChecksum.Compute(keyUtf8, value.Kind, encoded);
        Check(raw.sqlite3_bind_text(upsert, 1, keyUtf8));
        Check(raw.sqlite3_bind_int64(upsert, 2, (long)value.Kind));
        Check(raw.sqlite3_bind_blob(upsert, 3, encoded));
        Check(raw.sqlite3_bind_int64(upsert, 4, checksum));
        Step(upsert);
    }

    /// <summary>Writes a row whose value is already encoded (the save's identity, rewritten at every commit without allocating).</summary>
    public void UpsertEncoded(string key, SaveValueKind kind, ReadOnlySpan<byte> encoded)
    {
        byte[] keyUtf8 = KeyBytes(key);
        uint checksum = SaveChecksum.Compute(keyUtf8, kind, encoded);
        Check(raw.sqlite3_bind_text(upsert, 1, keyUtf8));
        Check(raw.sqlite3_bind_int64(upsert, 2, (long)kind));
        Check(raw.sqlite3_bind_blob(upsert, 3, encoded));
        Check(raw.sqlite3_bind_int64(upsert, 4, checksum));
        Step(upsert);
    }

    public void Delete(string key)
    {
        Check(raw.sqlite3_bind_text(delete, 1, KeyBytes(key)));
        Step(delete);
    }

    public void CommitTransaction() => Step(commit);

    /// <summary>Ends a failed transaction; SQLite may already have rolled it back by itself (a full disk does).</summary>
    public void Rollback()
    {
        if (raw.sqlite3_get_autocommit(db) == 0)
        {
            raw.sqlite3_step(rollback);
            raw.sqlite3_reset(rollback);
        }
    }

    /// <summary>Forgets the cached bytes of keys no longer held, so a long session does not grow the cache.</summary>
    public void Forget(string key) => keyBytes.Remove(key);

    public void Dispose()
    {
        begin.Dispose();
        commit.Dispose();
        rollback.Dispose();
        upsert.Dispose();
        delete.Dispose();
    }

    private byte[] KeyBytes(string key)
    {
        if (!keyBytes.TryGetValue(key, out var bytes))
        {
            bytes = System.Text.Encoding.UTF8.GetBytes(key);
            keyBytes.Add(key, bytes);
        }

        return bytes;
    }

    private sqlite3_stmt Prepare(string sql)
    {
        int rc = raw.sqlite3_prepare_v2(db, sql, out sqlite3_stmt statement);
        if (rc != raw.SQLITE_OK || statement is null)
        {
            statement?.Dispose();
            SqliteException.ThrowExceptionForRC(rc, db);
            throw new InvalidOperationException("SQLite prepared no statement for: " + sql);
        }

        return statement;
    }

    private void Step(sqlite3_stmt statement)
    {
        int rc = raw.sqlite3_step(statement);
        raw.sqlite3_reset(statement);
        if (rc != raw.SQLITE_DONE && rc != raw.SQLITE_ROW)
        {
            SqliteException.ThrowExceptionForRC(rc, db);
        }
    }

    private void Check(int rc)
    {
        if (rc != raw.SQLITE_OK)
        {
            SqliteException.ThrowExceptionForRC(rc, db);
        }
    }
}
