using System.Text;
using Microsoft.Data.Sqlite;

namespace Hexborough.Platform.Save;

/// <summary>
/// Reads a save database and proves it sound: it is ours (application_id, user_version), SQLite's own
/// integrity check passes and every row's checksum matches. Used on the live file at open and on each backup.
/// </summary>
internal static class SaveFileCheck
{
    /// <summary>"HXBG" in ASCII; marks the database as a Hexborough save.</summary>
    public const int ApplicationId = 0x48584247;

    public const int SchemaVersion = 1;

    public static string ConnectionString(string path, SqliteOpenMode mode) => new SqliteConnectionStringBuilder
    {
        DataSource = path,
        Mode = mode,
        // a pooled connection keeps the file open, which blocks moving a damaged file aside
        Pooling = false,
        // seconds a statement waits on a lock; the opener retries around it
        DefaultTimeout = 1,
    }.ToString();

    /// <summary>Opens <paramref name="path"/> read-only and checks it; for backups, which must not be blank.</summary>
    /// <exception cref="SaveStoreDamagedException">The file fails a check.</exception>
    public static void VerifyFile(string path)
    {
        using var connection = new SqliteConnection(ConnectionString(path, SqliteOpenMode.ReadOnly));
        try
        {
            connection.Open();
        }
        catch (SqliteException e) when (SqliteErrors.IsDamage(e))
        {
            throw new SaveStoreDamagedException(path, SqliteErrors.DamageReason(e), e);
        }

        Read(connection, path, allowBlank: false, new Dictionary<string, SaveValue>(StringComparer.Ordinal));
    }

    /// <summary>Checks the open database and loads every row into <paramref name="into"/>.</summary>
    /// <returns><c>true</c> when the database is blank: no tables and no marks, as a new or zero-length file is.</returns>
    /// <exception cref="SaveStoreDamagedException">A check failed (or the file is blank and <paramref name="allowBlank"/> is false).</exception>
    /// <exception cref="SaveStoreUnavailableException">The save was written by a newer version of the game.</exception>
    public static bool Read(SqliteConnection connection, string path, bool allowBlank, Dictionary<string, SaveValue> into)
    {
        try
        {
            return ReadChecked(connection, path, allowBlank, into);
        }
        catch (SqliteException e) when (SqliteErrors.IsDamage(e))
        {
            into.Clear();
            throw new SaveStoreDamagedException(path, SqliteErrors.DamageReason(e), e);
        }
        catch
        {
            into.Clear();
            throw;
        }
    }

    private static bool ReadChecked(SqliteConnection connection, string path, bool allowBlank, Dictionary<string, SaveValue> into)
    {
        long applicationId = Scalar(connection, "PRAGMA application_id");
        long userVersion = Scalar(connection, "PRAGMA user_version");
        long tables = Scalar(connection, "SELECT count(*) FROM sqlite_schema");
        if (applicationId == 0 && userVersion == 0 && tables == 0)
        {
            return allowBlank ? true : throw new SaveStoreDamagedException(path, "the file is empty");
        }

        if (applicationId != ApplicationId)
        {
            throw new SaveStoreDamagedException(path, $"it is not a Hexborough save (application_id {applicationId})");
        }

        if (userVersion > SchemaVersion)
        {
            throw new SaveStoreUnavailableException(
                $"The save file {path} was written by a newer version of Hexborough (format {userVersion}). Update the game to load it; nothing was changed.");
        }

        if (userVersion != SchemaVersion)
        {
            throw new SaveStoreDamagedException(path, $"its format version {userVersion} is unknown");
        }

        string integrity = IntegrityCheck(connection);
        if (integrity != "ok")
        {
            throw new SaveStoreDamagedException(path, "SQLite's integrity check failed (" + integrity + ")");
        }

        if (Scalar(connection, "SELECT count(*) FROM sqlite_schema WHERE type = 'table' AND name = 'kv'") != 1)
        {
            throw new SaveStoreDamagedException(path, "its table of values is missing");
        }

        ReadRows(connection, path, into);
        return false;
    }

    private static void ReadRows(SqliteConnection connection, string path, Dictionary<string, SaveValue> into)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT key, kind, value, checksum FROM kv";
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            if (reader.GetFieldType(0) != typeof(string) || reader.GetFieldType(1) != typeof(long) || reader.GetFieldType(3) != typeof(long))
            {
                throw new SaveStoreDamagedException(path, "a row has columns of the wrong type");
            }

            string key = reader.GetString(0);
            long kind = reader.GetInt64(1);
            byte[] value = reader.IsDBNull(2) ? [] : reader.GetFieldValue<byte[]>(2);
            long checksum = reader.GetInt64(3);
            if (kind < 0 || kind > (long)SaveValueKind.IntStringDictionary)
            {
                throw new SaveStoreDamagedException(path, $"the value of '{key}' has an unknown kind {kind}");
            }

            if (SaveChecksum.Compute(Encoding.UTF8.GetBytes(key), (SaveValueKind)kind, value) != checksum)
            {
                throw new SaveStoreDamagedException(path, $"the value of '{key}' does not match its checksum");
            }

            try
            {
                into.Add(key, SaveValueCodec.Decode((SaveValueKind)kind, value));
            }
            catch (FormatException e)
            {
                throw new SaveStoreDamagedException(path, $"the value of '{key}' cannot be read ({e.Message})", e);
            }
            catch (ArgumentException e)
            {
                throw new SaveStoreDamagedException(path, $"the key '{key}' appears twice", e);
            }
        }
    }

    private static string IntegrityCheck(SqliteConnection connection)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "PRAGMA integrity_check(3)";
        using var reader = command.ExecuteReader();
        var lines = new List<string>();
        while (reader.Read()) lines.Add(reader.GetString(0));
        return string.Join("; ", lines);
    }

    internal static long Scalar(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return Convert.ToInt64(command.ExecuteScalar(), System.Globalization.CultureInfo.InvariantCulture);
    }
}
