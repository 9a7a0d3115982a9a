/*
 * Tests the SQLite save store on real files in a temporary folder. Changes are buffered in memory,
 * where loads see them at once, and reach the file at Commit, Backup or Dispose. The tests
 * therefore look from two sides: through the store, and through SaveSamples.RowsOnDisk or a
 * reopened store for what was really written. Failing writes are tested with a fake millisecond
 * clock, because a failed commit keeps its changes and is tried again only after RetryInterval.
 */
using Hexborough.Platform.Save;
using Hexborough.Tests.Support;
using Microsoft.Data.Sqlite;
using Xunit;

namespace Hexborough.Tests.Platform.Save;

public sealed class SqliteSaveStoreTests : IDisposable
{
    private readonly TempFolder folder = new();

    private string SavePath => folder.File("SaveData.db");

    public void Dispose() => folder.Dispose();

    [Theory]
    [MemberData(nameof(SaveSamples.EveryKindKeys), MemberType = typeof(SaveSamples))]
    public void Every_kind_survives_reopening_exactly(string key)
    {
        var expected = SaveSamples.EveryKind[key];
        using (var store = new SqliteSaveStore(SavePath))
        {
            store.Set(key, expected);
            store.Commit();
        }

        using var reopened = new SqliteSaveStore(SavePath);
        Assert.True(reopened.TryGet(key, out var actual));
        // equality compares float bits, so this also proves -0, NaN and subnormals came back unchanged
        Assert.Equal(expected, actual);
        // DateTime equality compares ticks and ignores Kind, so Kind needs its own check.
        Assert.Equal(expected.DateTime.Kind, actual.DateTime.Kind);
    }

    [Fact]
    public void Buffered_changes_reach_the_disk_only_at_commit()
    {
        using var store = new SqliteSaveStore(SavePath);
        store.SaveInt("step", 1);
        store.SaveDouble("money", 10);
        store.Commit();

        store.SaveInt("step", 2);
        store.SaveDouble("money", 20);
        store.SaveDouble("food", 20);
        // Deleting a key that was never stored must be harmless, both here and at the commit
        // below.
        store.Delete("gone");
        // The load sees the buffered 2 while the row on disk, read next, still holds 1.
        Assert.Equal(2, store.LoadInt("step"));
        var before = SaveSamples.RowsOnDisk(SavePath);
        Assert.Equal(["money", "step"], before.Keys.Order());
        Assert.Equal(1, BitConverter.ToInt32(before["step"]));

        // This drops the buffered 20 as well as the committed row, so money must be missing after
        // the commit.
        store.Delete("money");
        store.Commit();
        var after = SaveSamples.RowsOnDisk(SavePath);
        Assert.Equal(["food", "step"], after.Keys.Order());
        Assert.Equal(2, BitConverter.ToInt32(after["step"]));
        Assert.Equal(0, store.PendingChanges);
    }

    [Fact]
    public void Setting_an_unchanged_value_leaves_nothing_to_commit()
    {
        using var store = new SqliteSaveStore(SavePath);
        store.SaveIntList("roads", [1, 2, 3]);
        store.Commit();

        // A new list with the same content equals the stored value, so nothing is marked as
        // changed.
        store.SaveIntList("roads", [1, 2, 3]);
        Assert.Equal(0, store.PendingChanges);
        store.SaveFloat("zero", 0f);
        store.Commit();
        // -0 is a different value from 0 and must be written
        store.SaveFloat("zero", -0f);
        Assert.Equal(1, store.PendingChanges);
    }

    [Fact]
    public void Dispose_commits_what_is_buffered()
    {
        using (var store = new SqliteSaveStore(SavePath))
        {
            store.SaveInt("step", 9);
        }

        using var reopened = new SqliteSaveStore(SavePath);
        Assert.Equal(9, reopened.LoadInt("step"));
    }

    [Fact]
    public void A_full_disk_keeps_the_changes_reports_once_and_writes_them_later()
    {
        var log = new ListLogSink();
        using var store = new SqliteSaveStore(SavePath, log);
        store.SaveInt("step", 1);
        store.Commit();
        // cap the file at its present size: the next page SQLite needs fails like a full disk
        Execute(store.Connection, "PRAGMA max_page_count = " + Scalar(store.Connection, "PRAGMA page_count"));
        // The big list needs pages beyond the cap. Its failure must roll back the whole
        // transaction, including the small change to step.
        var big = new int[20_000];
        store.SaveIntList("map", big);
        store.SaveInt("step", 2);

        // The store reads this variable as its clock, so the test moves time forward without
        // waiting.
        long ms = 0;
        store.Milliseconds = () => ms;
        store.Commit();
        ms += 5000;
        store.Commit();
        // Both map and step are still buffered after two failed commits, and the log below holds
        // one line for the two.
        Assert.Equal(2, store.PendingChanges);
        Assert.Equal(SaveProblem.DiskFull, store.WriteProblem);
        Assert.Single(log.Lines);
        Assert.Contains("could not write", log.Lines[0]);
        // the failed transaction left nothing half-written
        Assert.Equal(1, BitConverter.ToInt32(SaveSamples.RowsOnDisk(SavePath)["step"]));

        // room again: the next try waits for the retry interval, then writes everything kept
        Execute(store.Connection, "PRAGMA max_page_count = 1000000");
        // The clock has not moved since the last commit, so this one writes nothing even though
        // there is room again.
        store.Commit();
        Assert.Equal(2, store.PendingChanges);
        ms += (long)SqliteSaveStore.RetryInterval.TotalMilliseconds;
        store.Commit();
        Assert.Equal(0, store.PendingChanges);
        Assert.Equal(SaveProblem.None, store.WriteProblem);
        Assert.Contains("works again", log.Lines[^1]);
        // Closes the store before the file is reopened. The using declaration disposes it again at
        // the end of the test, so a second Dispose must do no harm.
        store.Dispose();
        using var reopened = new SqliteSaveStore(SavePath);
        Assert.Equal(2, reopened.LoadInt("step"));
        Assert.Equal(big.Length, reopened.LoadIntList("map")!.Count);
    }

    /// <summary>
    /// 13, 8 and 10 are SQLite's result codes for a full database or disk, a read-only database and
    /// an I/O error.
    /// </summary>
    [Theory]
    [InlineData(13, SaveProblem.DiskFull)]
    [InlineData(8, SaveProblem.ReadOnly)]
    [InlineData(10, SaveProblem.DiskError)]
    public void A_failing_write_names_its_reason_until_a_commit_succeeds(int sqliteError, SaveProblem reason)
    {
        using var store = new SqliteSaveStore(SavePath);
        long ms = 0;
        store.Milliseconds = () => ms;
        store.InjectedFailure = sqliteError;
        store.SaveInt("step", 1);
        store.Commit();
        Assert.Equal(reason, store.WriteProblem);

        store.InjectedFailure = null;
        // A full interval has to pass, or the commit would hold back and the old reason would
        // remain.
        ms += (long)SqliteSaveStore.RetryInterval.TotalMilliseconds;
        store.Commit();
        Assert.Equal(SaveProblem.None, store.WriteProblem);
        Assert.Equal(0, store.PendingChanges);
    }

    [Fact]
    public void Delete_save_file_empties_the_store_and_the_disk()
    {
        using var store = new SqliteSaveStore(SavePath);
        store.SaveInt("step", 5);
        store.Commit();
        // Left uncommitted so that the deletion has to clear the buffer as well as the rows on
        // disk.
        store.SaveInt("pending", 1);
        File.WriteAllText(folder.File("Other.db"), "x");

        // The name is given without its extension: "Other" removes Other.db and leaves the open
        // save alone.
        store.DeleteSaveFile("Other");
        Assert.False(File.Exists(folder.File("Other.db")));
        Assert.Equal(5, store.LoadInt("step"));

        // This names the store's own file, which is open: the store must end up empty and usable,
        // with a file that can still be read.
        store.DeleteSaveFile("SaveData");
        Assert.Empty(store.Keys);
        Assert.Empty(SaveSamples.RowsOnDisk(SavePath));
        // still a working store afterwards
        store.SaveInt("step", 1);
        store.Commit();
        store.Dispose();
        using var reopened = new SqliteSaveStore(SavePath);
        Assert.Equal(["step"], reopened.Keys);
    }

    /// <summary>
    /// An empty name and names with a path part are refused, so a deletion cannot reach outside the
    /// save folder.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("../SaveData")]
    [InlineData("sub/SaveData")]
    public void Delete_save_file_refuses_anything_but_a_plain_name(string name)
    {
        using var store = new SqliteSaveStore(SavePath);
        Assert.ThrowsAny<ArgumentException>(() => store.DeleteSaveFile(name));
    }

    [Fact]
    public void The_file_is_marked_as_ours()
    {
        new SqliteSaveStore(SavePath).Dispose();
        // A plain connection reads the marks from the file itself, not from the store's state. WAL
        // mode is recorded in the file, so it shows here too.
        using var connection = new SqliteConnection($"Data Source={SavePath};Pooling=False");
        connection.Open();
        Assert.Equal(0x48584247L, Scalar(connection, "PRAGMA application_id"));
        Assert.Equal(1L, Scalar(connection, "PRAGMA user_version"));
        Assert.Equal("wal", ScalarText(connection, "PRAGMA journal_mode"));
    }

    /// <summary>
    /// Also used by SaveStoreOpenerTests to hold a lock on a save.
    /// </summary>
    internal static void Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    /// <summary>
    /// Convert.ToInt64 turns null into 0, so a statement that returns no row reads as 0.
    /// </summary>
    internal static long Scalar(SqliteConnection connection, string sql) => Convert.ToInt64(ScalarObject(connection, sql));

    private static string ScalarText(SqliteConnection connection, string sql) => Convert.ToString(ScalarObject(connection, sql))!;

    private static object? ScalarObject(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }
}
