using System.Buffers.Binary;
using Hexborough.Platform.Services;
using Microsoft.Data.Sqlite;

namespace Hexborough.Platform.Save;

/// <summary>
/// Looks at the journal (-wal) a run left beside the save before SQLite applies it: a journal with a damaged
/// header would be dropped without a word, and one of another save (copied in by hand, or by a sync tool)
/// would turn this save into that one. Either is set aside in damaged/ and the player is told.
/// </summary>
internal static class JournalCheck
{
    private const int HeaderBytes = 32;
    private const int FrameHeaderBytes = 24;

    /// <summary>Why the journal beside <paramref name="saveFile"/> must not be applied, or null (none, empty, or the save's own).</summary>
    public static string? Refusal(string saveFile, ILogSink? log)
    {
        string wal = saveFile + "-wal";
        if (!File.Exists(saveFile) || !File.Exists(wal) || !FileKinds.IsPlainFile(wal))
            return null;
        byte[] header = new byte[HeaderBytes];
        long length;
        using (var stream = new FileStream(wal, FileMode.Open, FileAccess.Read, FileShare.ReadWrite))
        {
            length = stream.Length;
            if (length < HeaderBytes)
                return null;
            stream.ReadExactly(header);
        }
        if (HeaderProblem(header, length) is { } damage)
            return damage;
        byte[]? own = ReadIdentity(saveFile, withJournal: false, log);
        byte[]? applied = own == null ? null : ReadIdentity(saveFile, withJournal: true, log);
        if (own != null && applied != null && !own.AsSpan().SequenceEqual(applied))
            return "it belongs to another save";
        return null;
    }

    /// <summary>Why a journal header is not SQLite's, or null; a journal too short to hold one whole frame holds no commit and is left to SQLite.</summary>
    internal static string? HeaderProblem(ReadOnlySpan<byte> header, long length)
    {
        uint magic = BinaryPrimitives.ReadUInt32BigEndian(header);
        uint pageSize = BinaryPrimitives.ReadUInt32BigEndian(header[8..]);
        bool validPage = pageSize >= 512 && pageSize <= 65536 && (pageSize & (pageSize - 1)) == 0;
        if (validPage && length < HeaderBytes + FrameHeaderBytes + pageSize)
            return null;
        if (!validPage && length < HeaderBytes + FrameHeaderBytes + 512)
            return null;
        if ((magic & ~1u) != 0x377f0682 || BinaryPrimitives.ReadUInt32BigEndian(header[4..]) != 3007000 || !validPage)
            return "it is damaged (not a journal SQLite wrote)";
        // SQLite's checksum of the first 24 bytes, in the byte order the magic number names
        bool bigEndian = (magic & 1) == 1;
        uint s1 = 0, s2 = 0;
        for (int i = 0; i < 24; i += 8)
        {
            uint x0 = bigEndian ? BinaryPrimitives.ReadUInt32BigEndian(header[i..]) : BinaryPrimitives.ReadUInt32LittleEndian(header[i..]);
            uint x1 = bigEndian ? BinaryPrimitives.ReadUInt32BigEndian(header[(i + 4)..]) : BinaryPrimitives.ReadUInt32LittleEndian(header[(i + 4)..]);
            s1 += x0 + s2;
            s2 += x1 + s1;
        }
        return s1 == BinaryPrimitives.ReadUInt32BigEndian(header[24..]) && s2 == BinaryPrimitives.ReadUInt32BigEndian(header[28..])
            ? null
            : "it is damaged (its header does not match its checksum)";
    }

    /// <summary>The identity the save holds, read from a copy (with or without the journal) so the real files stay untouched.</summary>
    private static byte[]? ReadIdentity(string saveFile, bool withJournal, ILogSink? log)
    {
        string dir = Path.Combine(Path.GetTempPath(), "hexborough-journal-" + Guid.NewGuid().ToString("N"));
        string copy = Path.Combine(dir, "check.db");
        try
        {
            Directory.CreateDirectory(dir);
            File.Copy(saveFile, copy);
            if (withJournal)
                File.Copy(saveFile + "-wal", copy + "-wal");
            using var connection = new SqliteConnection(SaveFileCheck.ConnectionString(copy, SqliteOpenMode.ReadWrite));
            connection.Open();
            using var command = connection.CreateCommand();
            command.CommandText = "SELECT value FROM kv WHERE key = $key";
            command.Parameters.AddWithValue("$key", SqliteSaveStore.IdentityKey);
            return command.ExecuteScalar() is byte[] value && value.Length >= 16 ? value[..16] : null;
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException)
        {
            // what cannot be read here is left to the store's own checks
            log?.Log($"save: the journal check could not read {(withJournal ? "the save with its journal" : "the save")}: {e.Message}");
            return null;
        }
        finally
        {
            try
            {
                Directory.Delete(dir, recursive: true);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // a temp folder left behind is the system's to clear
            }
        }
    }

    /// <summary>Moves the journal and its index into <paramref name="damagedDir"/>; returns where the journal went.</summary>
    public static string SetAside(string saveFile, string damagedDir, DateTime utcNow)
    {
        damagedDir = SaveFiles.UsableFolder(damagedDir);
        Directory.CreateDirectory(damagedDir);
        string stem = Path.Combine(damagedDir, Path.GetFileName(saveFile) + "-" + utcNow.ToString("yyyyMMdd-HHmmss", System.Globalization.CultureInfo.InvariantCulture));
        string target = stem + "-wal";
        for (int n = 2; File.Exists(target); n++)
            target = stem + "-" + n.ToString(System.Globalization.CultureInfo.InvariantCulture) + "-wal";
        File.Move(saveFile + "-wal", target);
        // the index describes the journal just moved: without it SQLite builds a fresh one
        if (File.Exists(saveFile + "-shm"))
            File.Delete(saveFile + "-shm");
        return target;
    }
}
