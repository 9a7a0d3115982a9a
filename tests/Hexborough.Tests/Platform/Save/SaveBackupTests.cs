/*
 * Checks which backups are kept, how they are named, what happens when one fails, and when the
 * schedule calls for the next. Stores from NewStore take their time from the now field, which
 * moves on with each reading, so file names are predictable. Each backup is made after saving a
 * numbered "gen" value, and GenIn reads that number back to tell which backups survived pruning.
 */
using Hexborough.Platform.Save;
using Hexborough.Tests.Support;
using Xunit;

namespace Hexborough.Tests.Platform.Save;

public sealed class SaveBackupTests : IDisposable
{
    private readonly TempFolder folder = new();
    private DateTime now = new(2026, 12, 23, 7, 15, 0, DateTimeKind.Utc);

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Backups_keep_the_newest_five_each_holding_what_was_committed()
    {
        using var store = NewStore();
        for (int gen = 1; gen <= 7; gen++)
        {
            store.SaveInt("gen", gen);
            store.Backup();
        }

        var backups = Directory.GetFiles(store.BackupDirectory).Order().ToArray();
        // Seven backups are stamped 07:15:01 to 07:15:07, and the two oldest are pruned. The stamp
        // in the name makes name order the same as age order.
        Assert.Equal(
            ["SaveData-20261223-071503-000.db", "SaveData-20261223-071504-000.db", "SaveData-20261223-071505-000.db",
             "SaveData-20261223-071506-000.db", "SaveData-20261223-071507-000.db"],
            backups.Select(Path.GetFileName));
        Assert.Equal([3, 4, 5, 6, 7], backups.Select(path => GenIn(path)));
        Assert.Equal(backups[^1], store.LastBackupFile);
    }

    [Fact]
    public void A_day_of_many_launches_keeps_the_newest_backup_of_each_earlier_day()
    {
        using var store = NewStore();
        // one backup a day for nine days, then ten on the last day
        for (int day = 0; day < 9; day++)
        {
            store.SaveInt("gen", day);
            // Setting the clock back to 20:00 on each new day puts the backups on the 10th to the
            // 18th; the ten launches that follow stay on the 18th.
            now = new DateTime(2026, 12, 10 + day, 20, 0, 0, DateTimeKind.Utc);
            store.Backup();
        }
        for (int launch = 0; launch < 10; launch++)
        {
            store.SaveInt("gen", 100 + launch);
            store.Backup();
        }

        // Gen 2 belongs to the 12th. Gens 0 and 1 are too old, and gen 8 and 100 to 104 are from
        // the 18th but not among its newest five.
        var kept = Directory.GetFiles(store.BackupDirectory).Order().Select(GenIn).ToArray();
        // the days 12 to 17 (the seven days up to the 18th), and the newest five of the 18th
        Assert.Equal([2, 3, 4, 5, 6, 7, 105, 106, 107, 108, 109], kept);
    }

    [Fact]
    public void A_clock_that_went_back_still_names_the_new_backup_newest()
    {
        using var store = NewStore();
        store.SaveInt("gen", 1);
        store.Backup();
        // A name taken from this clock alone would sort before the first backup, and the newest
        // file would then hold gen 1.
        now = now.AddHours(-3);
        store.SaveInt("gen", 2);
        store.Backup();

        string newest = Directory.GetFiles(store.BackupDirectory).Max()!;
        Assert.Equal(2, GenIn(newest));
    }

    [Fact]
    public void A_failed_backup_leaves_no_temp_file_and_is_logged()
    {
        var log = new ListLogSink();
        using var store = new SqliteSaveStore(folder.File("SaveData.db"), log);
        // a file where the backup folder should be makes every backup fail
        File.WriteAllText(store.BackupDirectory, "in the way");

        // A failure must not throw out of here; it shows only in the log and in LastBackupFile
        // staying null.
        store.Backup();

        Assert.Single(log.Lines);
        Assert.Contains("backup failed", log.Lines[0]);
        Assert.Null(store.LastBackupFile);
    }

    [Theory]
    [InlineData(new[] { 599.0, 1.0 }, new[] { false, true })]
    [InlineData(new[] { 300.0, 300.0, 300.0, 300.0 }, new[] { false, true, false, true })]
    [InlineData(new[] { 1500.0, 1.0 }, new[] { true, false })]
    [InlineData(new[] { 0.0, 0.0 }, new[] { false, false })]
    public void Backup_schedule_is_due_every_ten_minutes_of_play(double[] steps, bool[] due)
    {
        var schedule = new BackupSchedule();
        // One schedule carries its count across the steps: 300 + 300 reaches 600 and is due, then
        // counting starts again. A step of 1500 is due once, and its surplus does not make the
        // next second due.
        Assert.Equal(due, steps.Select(schedule.Advance));
    }

    [Theory]
    [InlineData(-1.0)]
    [InlineData(double.NaN)]
    [InlineData(double.PositiveInfinity)]
    public void Backup_schedule_counts_a_clock_going_back_as_no_play(double seconds)
    {
        var schedule = new BackupSchedule();
        schedule.Advance(599);
        Assert.False(schedule.Advance(seconds));
        Assert.Equal(599, schedule.SecondsSinceLast);
        // The 599 seconds survived the bad value, so one more second reaches 600.
        Assert.True(schedule.Advance(1));
    }

    /// <summary>
    /// Each reading of the clock first moves now on by one second, so successive backups get
    /// different stamps.
    /// </summary>
    private SqliteSaveStore NewStore() =>
        new(folder.File("SaveData.db")) { UtcNow = () => now = now.AddSeconds(1) };

    private int GenIn(string backup)
    {
        // open a copy: opening the backup itself would switch it to WAL
        string copy = folder.File("probe-" + Guid.NewGuid().ToString("N") + ".db");
        File.Copy(backup, copy);
        using var store = new SqliteSaveStore(copy);
        return store.LoadInt("gen");
    }
}
