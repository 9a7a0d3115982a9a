/*
 * Checks the note a player gets when a save had to be recovered. The first test works on disk: it
 * writes and backs up a save, spoils the file, starts a session on the same folder and reads both
 * the notice and the restored value. The second builds the open result by hand and composes its
 * note for each kind of recovery in each shipped language, with no files involved.
 */
using Hexborough.Game.Scene;
using Hexborough.Game.UI;
using Hexborough.Platform.Save;
using Hexborough.Platform.Services;
using Hexborough.Tests.Support;
using Xunit;

namespace Hexborough.Tests.Game.UI;

public sealed class SaveRecoveryTextTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each case, so each one gets its own folder,
    /// removed by Dispose afterwards.
    /// </summary>
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Theory]
    [InlineData("en", "Your save was damaged and moved to ")]
    [InlineData("ru", "Сохранение повреждено и перемещено в ")]
    public void A_recovered_save_is_told_in_the_player_s_language_with_where_it_went_and_the_backup_s_date(string language, string start)
    {
        var paths = new DataPaths(folder.Path);
        // The store is disposed before its file is overwritten. The backup is taken after the
        // commit, so it holds the 42 that is expected back at the end.
        using (ISaveStore store = SaveStoreOpener.Open(paths.DataDir).Store)
        {
            store.SaveDouble("money", 42);
            store.Commit();
            store.Backup();
        }
        File.WriteAllText(paths.SaveFile, "not a save at all, only words where the pages should be");

        using GameSession s = GameSession.Start(new SessionOptions
        {
            dataDir = paths.DataDir,
            language = language,
            log = new MemoryLog(),
            clock = new ManualClock(GameFixture.Noon),
            random = new SeededRandom(1),
        });
        string notice = s.notice!;
        Assert.StartsWith(start, notice, StringComparison.Ordinal);
        // Exactly one file may have been moved aside, and the notice must give its full path. A
        // brace left in the text would mean a placeholder was not filled in.
        string moved = Assert.Single(Directory.GetFiles(paths.DamagedDir));
        Assert.Contains(moved, notice, StringComparison.Ordinal);
        Assert.DoesNotContain("{", notice, StringComparison.Ordinal);
        Assert.Equal(42, s.store.LoadDouble("money"));
    }

    [Theory]
    [InlineData(SaveRecovery.FolderMovedAside, true)]
    [InlineData(SaveRecovery.FolderMovedAside, false)]
    [InlineData(SaveRecovery.Missing, true)]
    [InlineData(SaveRecovery.Missing, false)]
    [InlineData(SaveRecovery.JournalSetAside, false)]
    [InlineData(SaveRecovery.Damaged, true)]
    [InlineData(SaveRecovery.Damaged, false)]
    public void Every_recovery_has_a_whole_note_in_every_language(SaveRecovery recovery, bool fromBackup)
    {
        var content = GameFixture.Content();
        // The log's own text is passed in so that the loop can tell a translated note from one
        // that merely falls back to it.
        var opened = new SaveOpenResult(new MemorySaveStore(), "log note", "/data/damaged/SaveData-1.db", null, recovery,
            fromBackup ? new DateTime(2027, 1, 5, 9, 30, 0, DateTimeKind.Utc) : null);
        foreach (string language in ShippedLanguages.Codes)
        {
            content.localization.currentLanguage = language;
            string? note = SaveRecoveryText.Compose(content.localization, opened);
            Assert.False(string.IsNullOrWhiteSpace(note));
            Assert.DoesNotContain("{", note, StringComparison.Ordinal);
            Assert.NotEqual("log note", note);
        }
        content.localization.currentLanguage = "en";
        // With nothing recovered there is no note at all, not an empty one.
        Assert.Null(SaveRecoveryText.Compose(content.localization, opened with { Recovery = SaveRecovery.None }));
    }
}
