/*
 * Checks what opening a save does with a SQLite journal (the -wal file) lying beside it, and how a
 * journal header is judged. The opening tests write real saves into temporary folders, put a
 * journal next to one as a killed process would leave it, then open the folder and compare the
 * money value and the message. The header test instead builds 32 bytes by hand and passes them
 * straight to the check.
 */
using System.Buffers.Binary;
using Hexborough.Platform.Save;
using Hexborough.Platform.Services;
using Hexborough.Tests.Support;
using Xunit;

namespace Hexborough.Tests.Platform.Save;

/// <summary>A journal left beside the save is applied only when it is whole and the save's own; otherwise it is set aside and said.</summary>
public sealed class JournalCheckTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    private string Dir(string name) => Directory.CreateDirectory(folder.File(name)).FullName;

    private static string Save(string dir) => Path.Combine(dir, "SaveData.db");

    /// <summary>A save of <paramref name="money"/>, closed; with <paramref name="journalTo"/> a later commit's journal is copied there first, as a kill leaves it.</summary>
    private static void Write(string dir, double money, string? journalTo = null, double later = 0)
    {
        using var store = new SqliteSaveStore(Save(dir));
        store.SaveDouble("money", money);
        store.Commit();
        if (journalTo == null)
            return;
        // The database is copied between the two commits, so the copy cannot hold the later
        // amount; only the journal copied below carries it.
        store.Backup();
        File.Copy(Save(dir), Save(journalTo), overwrite: true);
        store.SaveDouble("money", later);
        store.Commit();
        // This copy must happen while the store is still open, because SQLite normally folds the
        // journal into the database and deletes it when the last connection closes.
        File.Copy(Save(dir) + "-wal", Save(journalTo) + "-wal", overwrite: true);
    }

    private static (double Money, string? Message) Open(string dir)
    {
        SaveOpenResult opened = SaveStoreOpener.Open(dir, new MemoryLog(), backupAtOpen: false);
        using ISaveStore store = opened.Store;
        return (store.LoadDouble("money"), opened.Message);
    }

    [Fact]
    public void The_save_s_own_journal_is_applied_without_a_word()
    {
        string live = Dir("live"), killed = Dir("killed");
        Write(live, 5, journalTo: killed, later: 6);
        Assert.Equal((6d, (string?)null), Open(killed));
    }

    [Fact]
    public void Another_save_s_journal_is_set_aside_and_said()
    {
        string mine = Dir("mine"), other = Dir("other"), otherCopy = Dir("other-copy");
        Write(mine, 7);
        Write(other, 765, journalTo: otherCopy, later: 766);
        // Without overwrite this copy throws if a journal is already there, so it relies on the
        // closed save having left none. The foreign journal is well formed in itself; reading 766
        // instead of 7 would mean it had been applied.
        File.Copy(Save(otherCopy) + "-wal", Save(mine) + "-wal");

        (double money, string? message) = Open(mine);
        Assert.Equal(7, money);
        Assert.Contains("belongs to another save", message);
        Assert.Single(Directory.GetFiles(Path.Combine(mine, "damaged"), "*-wal"));
    }

    [Fact]
    public void A_damaged_journal_is_set_aside_and_said()
    {
        string mine = Dir("mine");
        Write(mine, 7);
        // A fixed pattern rather than random bytes, so each run sees the same damage: it starts 0,
        // 138, 25, 163, which is not a journal's magic number. The largest product, 39999 * 7919,
        // still fits an int.
        File.WriteAllBytes(Save(mine) + "-wal", Enumerable.Range(0, 40000).Select(i => (byte)(i * 7919 % 251)).ToArray());
        (double money, string? message) = Open(mine);
        Assert.Equal(7, money);
        Assert.Contains("it is damaged", message);
    }

    /// <summary>
    /// The length is passed apart from the 32 header bytes. A frame needs 24 bytes plus a 4096-byte
    /// page, so with the header 4152 in all: 4000 holds none, and that counts as no problem.
    /// </summary>
    [Theory]
    [InlineData("whole", 5000, null)]
    [InlineData("wrong checksum", 5000, "does not match its checksum")]
    [InlineData("wrong magic", 5000, "not a journal SQLite wrote")]
    [InlineData("too short for a frame", 4000, null)]
    [InlineData("header only", 32, null)]
    public void A_journal_header_is_checked_as_SQLite_writes_it(string kind, long length, string? problem)
    {
        byte[] h = new byte[32];
        BinaryPrimitives.WriteUInt32BigEndian(h, kind == "wrong magic" ? 0x12345678u : 0x377f0682u);
        BinaryPrimitives.WriteUInt32BigEndian(h.AsSpan(4), 3007000);
        BinaryPrimitives.WriteUInt32BigEndian(h.AsSpan(8), 4096);
        BinaryPrimitives.WriteUInt32BigEndian(h.AsSpan(16), 0xCAFEBABE);
        // 0x377f0682: the checksum's words are read little-endian
        uint s1 = 0, s2 = 0;
        // Sums the 24 bytes written so far in three steps of two words, so the fields above must
        // be set first. The second sum uses the first one just updated, and both rely on uint
        // wrapping round. A wrong magic is summed as it stands, so that case fails on the magic
        // alone.
        for (int i = 0; i < 24; i += 8)
        {
            s1 += BinaryPrimitives.ReadUInt32LittleEndian(h.AsSpan(i)) + s2;
            s2 += BinaryPrimitives.ReadUInt32LittleEndian(h.AsSpan(i + 4)) + s1;
        }
        BinaryPrimitives.WriteUInt32BigEndian(h.AsSpan(24), kind == "wrong checksum" ? s1 + 1 : s1);
        BinaryPrimitives.WriteUInt32BigEndian(h.AsSpan(28), s2);
        string? found = JournalCheck.HeaderProblem(h, length);
        if (problem == null)
            Assert.Null(found);
        else
            Assert.Contains(problem, found);
    }

    [Fact]
    public void The_identity_is_no_value_of_the_save()
    {
        string dir = Dir("plain");
        Write(dir, 3);
        using var store = new SqliteSaveStore(Save(dir));
        Assert.Equal(new[] { "money" }, store.Keys);
        Assert.Equal(16, store.Identity.Length);
    }
}
