/*
 * Exercises SaveStoreOpener.Open on a temporary folder whose save is good, damaged, missing,
 * replaced by a folder, locked or marked with a newer version. Most tests call
 * WriteSaveWithTwoBackups, spoil the live file while no store has it open, then call Open and read
 * "gen" to learn which copy was loaded: 3 is the live save, 2 the newer backup, 1 the older. The
 * opener either returns a store with a message about what it did, or throws
 * SaveStoreUnavailableException and leaves the folder as it was.
 */
using Hexborough.Platform.Save;
using Hexborough.Tests.Support;
using Microsoft.Data.Sqlite;
using Xunit;

namespace Hexborough.Tests.Platform.Save;

public sealed class SaveStoreOpenerTests : IDisposable
{
    private static readonly DateTime Start = new(2026, 12, 23, 7, 15, 0, DateTimeKind.Utc);
    private readonly TempFolder folder = new();
    private readonly ListLogSink log = new();
    /// <summary>
    /// Fake clock shared by the fixture's store and by Open. Their lambdas add a second before
    /// returning it, so no two readings are equal and backups made in a row have distinct times.
    /// </summary>
    private DateTime now = Start;

    public SaveStoreOpenerTests()
    {
        Paths = new DataPaths(folder.Path);
    }

    public enum Damage
    {
        RandomBytes,
        Text,
        Truncated,
        FlippedValueByte,
        ZeroLength,
        WrongApplicationId,
    }

    private DataPaths Paths { get; }

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// caughtBy is text that some log line must contain. It ties each kind of damage to the check
    /// that has to find it, so a save rejected for another reason fails the case.
    /// </summary>
    [Theory]
    [InlineData(Damage.RandomBytes, "not a database")]
    [InlineData(Damage.Text, "not a database")]
    [InlineData(Damage.Truncated, "malformed")]
    [InlineData(Damage.FlippedValueByte, "does not match its checksum")]
    [InlineData(Damage.ZeroLength, "empty")]
    [InlineData(Damage.WrongApplicationId, "application_id")]
    public void A_damaged_save_is_moved_aside_and_the_newest_backup_restored(Damage damage, string caughtBy)
    {
        WriteSaveWithTwoBackups();
        Spoil(damage);

        var result = Open();
        using var store = result.Store;

        // Gen 2 proves the newest backup was used: the spoiled save held 3 and the older backup 1.
        Assert.Equal(2, store.LoadInt("gen"));
        Assert.Equal(12345.678, store.LoadDouble("money"));
        Assert.NotNull(result.DamagedFile);
        Assert.True(File.Exists(result.DamagedFile));
        Assert.StartsWith(Paths.DamagedDir, result.DamagedFile);
        Assert.Contains(result.DamagedFile!, result.Message);
        Assert.Contains("restored", result.Message);
        Assert.Contains(log.Lines, line => line.Contains(caughtBy));
        // the restored load passed its checks, so it was backed up at once
        Assert.Equal(3, Directory.GetFiles(Paths.BackupDir, "SaveData-*.db").Length);
    }

    [Fact]
    public void A_damaged_backup_is_skipped_for_the_one_before_it()
    {
        WriteSaveWithTwoBackups();
        Spoil(Damage.RandomBytes);
        // Picking the newest with Max relies on backup names sorting in order of age.
        string newest = Directory.GetFiles(Paths.BackupDir).Max()!;
        File.WriteAllBytes(newest, [1, 2, 3]);

        using var store = Open().Store;

        // The live save (3) and the newer backup (2) are both unreadable, which leaves the backup
        // at 1.
        Assert.Equal(1, store.LoadInt("gen"));
    }

    [Fact]
    public void A_damaged_save_without_backups_starts_a_new_save()
    {
        using (var store = new SqliteSaveStore(Paths.SaveFile))
        {
            store.SaveInt("gen", 3);
            store.SaveDouble("money", 12345.678);
        }

        // The store above must be closed by now: Spoil reads only the main file, and FlipEvery
        // fails the test if the money value is not in it.
        Spoil(Damage.FlippedValueByte);

        var result = Open();
        using var opened = result.Store;

        Assert.Empty(opened.Keys);
        Assert.Contains("new save", result.Message);
        Assert.Single(Directory.GetFiles(Paths.DamagedDir, "*.db"));
    }

    [Fact]
    public void A_missing_save_beside_backups_is_restored()
    {
        WriteSaveWithTwoBackups();
        File.Delete(Paths.SaveFile);

        var result = Open();
        using var store = result.Store;

        Assert.Equal(2, store.LoadInt("gen"));
        Assert.Contains("missing", result.Message);
    }

    [Fact]
    public void A_good_save_opens_quietly_and_is_backed_up()
    {
        using (var first = Open().Store)
        {
            first.SaveInt("gen", 1);
        }

        var result = Open();
        using var store = result.Store;

        Assert.Null(result.Message);
        Assert.Equal(1, store.LoadInt("gen"));
        // Counted while the second store is still open, so nothing written at its closing can be
        // included.
        Assert.Equal(2, Directory.GetFiles(Paths.BackupDir, "SaveData-*.db").Length);
        Assert.False(Directory.Exists(Paths.DamagedDir));
    }

    /// <summary>
    /// Bytes 60 to 63 of a SQLite header hold user_version. The store writes 1 there, so 2 marks a
    /// save from a newer version.
    /// </summary>
    public static TheoryData<string, Action<DataPaths>> Unavailable => new()
    {
        { "a newer version", paths => PatchHeader(paths.SaveFile, offset: 60, value: 2) },
    };

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_folder_named_like_the_save_is_moved_aside_even_past_a_file_named_damaged(bool damagedIsAFile)
    {
        WriteSaveWithTwoBackups();
        File.Delete(Paths.SaveFile);
        Directory.CreateDirectory(Paths.SaveFile);
        File.WriteAllText(Path.Combine(Paths.SaveFile, "notes.txt"), "the player's");
        // A file with this name keeps a folder from being created there, so the opener has to move
        // the stray folder somewhere else.
        if (damagedIsAFile)
            File.WriteAllText(Paths.DamagedDir, "in the way");

        var result = Open();
        using var store = result.Store;

        Assert.Equal(2, store.LoadInt("gen"));
        Assert.Contains("a folder stood where your save file belongs", result.Message, StringComparison.OrdinalIgnoreCase);
        // DamagedFile is the moved folder here, and its contents must have come along.
        Assert.True(File.Exists(Path.Combine(result.DamagedFile!, "notes.txt")));
        Assert.Equal(damagedIsAFile, File.Exists(Paths.DamagedDir));
    }

    [Theory]
    [MemberData(nameof(Unavailable))]
    public void A_save_that_cannot_be_opened_is_reported_and_left_alone(string why, Action<DataPaths> makeUnavailable)
    {
        WriteSaveWithTwoBackups();
        makeUnavailable(Paths);
        // Sorted because the file system promises no order. Comparing the two lists shows whether
        // an entry was added, moved or removed by the refused open.
        var before = Directory.GetFileSystemEntries(folder.Path, "*", SearchOption.AllDirectories).Order().ToArray();

        var e = Assert.Throws<SaveStoreUnavailableException>(() => Open());

        Assert.Contains(Paths.SaveFile, e.Message);
        // why only labels the case in the test run.
        Assert.NotEmpty(why);
        Assert.Equal(before, Directory.GetFileSystemEntries(folder.Path, "*", SearchOption.AllDirectories).Order().ToArray());
    }

    [Fact]
    public void A_save_locked_by_another_program_is_not_damage()
    {
        new SqliteSaveStore(Paths.SaveFile).Dispose();
        // Without pooling, disposing the connection really closes the file, so the temporary
        // folder can be deleted.
        using var other = new SqliteConnection($"Data Source={Paths.SaveFile};Pooling=False");
        other.Open();
        // BEGIN IMMEDIATE takes SQLite's write lock, and with no COMMIT it is held until the
        // connection is disposed at the end of the test.
        SqliteSaveStoreTests.Execute(other, "BEGIN IMMEDIATE; CREATE TABLE held(x);");

        var e = Assert.Throws<SaveStoreUnavailableException>(
            () => SaveStoreOpener.Open(folder.Path, log, attempts: 1, TimeSpan.Zero, () => now));

        Assert.Contains("in use", e.Message);
        Assert.False(Directory.Exists(Paths.DamagedDir));
    }

    private SaveOpenResult Open() => SaveStoreOpener.Open(folder.Path, log, attempts: 2, TimeSpan.Zero, () => now = now.AddSeconds(1));

    /// <summary>A live save at gen 3 with a backup at gen 1 and a newer one at gen 2, and filler to span pages.</summary>
    private void WriteSaveWithTwoBackups()
    {
        // Disposing the store at the end of this method commits gen 3 and frees the file for
        // Spoil.
        using var store = new SqliteSaveStore(Paths.SaveFile) { UtcNow = () => now = now.AddSeconds(1) };
        var filler = new Dictionary<int, string>();
        for (int i = 0; i < 2000; i++) filler[i] = "district " + i;
        store.SaveDictionary("names", filler);
        store.SaveDouble("money", 12345.678);
        store.SaveInt("gen", 1);
        // Backup follows SaveInt with no Commit between, so the tests that read 1 or 2 also rely
        // on Backup including buffered changes.
        store.Backup();
        store.SaveInt("gen", 2);
        store.Backup();
        store.SaveInt("gen", 3);
    }

    private void Spoil(Damage damage)
    {
        string path = Paths.SaveFile;
        byte[] bytes = File.ReadAllBytes(path);
        switch (damage)
        {
            case Damage.RandomBytes:
                // The fixed seed gives the same bytes in each run, and the file's header is
                // overwritten with the rest.
                new Random(7).NextBytes(bytes);
                break;
            case Damage.Text:
                bytes = "this is not a save\n"u8.ToArray();
                break;
            case Damage.Truncated:
                Assert.True(bytes.Length > 4 * 4096, "the fixture should span several pages");
                // The first half keeps a valid header, so SQLite still recognises the file and
                // only then finds pages missing.
                bytes = bytes[..(bytes.Length / 2)];
                break;
            case Damage.FlippedValueByte:
                // The database structure stays intact, so only the check of a value against its
                // checksum can notice this.
                FlipEvery(bytes, BitConverter.GetBytes(12345.678));
                break;
            case Damage.ZeroLength:
                // SQLite itself opens an empty file as a new database without complaint, so the
                // opener has to notice this case.
                bytes = [];
                break;
            case Damage.WrongApplicationId:
                // Byte 68 is the top byte of application_id in a SQLite header: 0x48584247 becomes
                // 0x49584247, and the rest of the file stays valid.
                bytes[68] ^= 0x01;
                break;
        }

        File.WriteAllBytes(path, bytes);
    }

    /// <summary>
    /// Changes each copy of the pattern, since a database file may hold stale copies of a value
    /// besides the live one.
    /// </summary>
    private static void FlipEvery(byte[] bytes, byte[] pattern)
    {
        int flipped = 0;
        for (int at = 0; at <= bytes.Length - pattern.Length; at++)
        {
            if (bytes.AsSpan(at, pattern.Length).SequenceEqual(pattern))
            {
                // Offset 3 lies within the eight bytes of the double, so the value changes while
                // its length and place stay the same.
                bytes[at + 3] ^= 0x10;
                flipped++;
            }
        }

        Assert.True(flipped > 0, "the value should be in the file");
    }

    /// <summary>
    /// SQLite stores header integers big-endian, so the value 2 at offset 60 is written as 00 00 00
    /// 02.
    /// </summary>
    private static void PatchHeader(string path, int offset, int value)
    {
        byte[] bytes = File.ReadAllBytes(path);
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(offset), value);
        File.WriteAllBytes(path, bytes);
    }
}
