using System.Globalization;
using Hexborough.Platform.Services;
using Microsoft.Data.Sqlite;

namespace Hexborough.Platform.Save;

/// <summary>
/// Opens the game's save the careful way. A damaged file is moved into damaged/ with its journals and the
/// newest backup that passes its checks is restored (or a new save started); a busy, read-only or full disk
/// is retried and then reported, never mistaken for damage. A good load is backed up at once.
/// </summary>
public static class SaveStoreOpener
{
    private const int DefaultAttempts = 5;

    /// <summary>Opens the save in <paramref name="dataDir"/>, recovering from damage.</summary>
    /// <param name="dataDir">The data folder (see <see cref="DataPaths"/>); created if missing.</param>
    /// <param name="log">Receives what was found and done, in more detail than the message.</param>
    /// <returns>The store, and a player-facing message when the save had to be recovered.</returns>
    /// <exception cref="SaveStoreUnavailableException">The save is busy, read-only, on a full disk, or from a newer version. Nothing was moved.</exception>
    /// <param name="backupAtOpen">Back up the save as found; off for launches that change nothing (an export, an import that may be refused).</param>
    public static SaveOpenResult Open(string dataDir, ILogSink? log = null, bool backupAtOpen = true) =>
        Open(dataDir, log, DefaultAttempts, TimeSpan.FromMilliseconds(100), static () => DateTime.UtcNow, backupAtOpen);

    internal static SaveOpenResult Open(
        string dataDir, ILogSink? log, int attempts, TimeSpan retryDelay, Func<DateTime> utcNow, bool backupAtOpen = true)
    {
        ArgumentException.ThrowIfNullOrEmpty(dataDir);
        var opener = new SaveOpenRetry(log, Math.Max(1, attempts), retryDelay);
        DataPaths paths;
        List<SaveBackupFile> backups;
        try
        {
            paths = new DataPaths(dataDir);
            backups = SaveFiles.ListBackups(paths.BackupDir);
        }
        catch (Exception e) when (SqliteErrors.IsUnavailable(e))
        {
            throw SaveOpenRetry.Unavailable(dataDir, e);
        }

        SqliteSaveStore store;
        string? message = null;
        string? damagedFile = null;
        SaveBackupFile? restored = null;
        var recovery = SaveRecovery.None;
        if (Directory.Exists(paths.SaveFile))
        {
            // a folder under the save's name can never be opened: put it with the damaged saves and go on
            log?.Log($"save: {paths.SaveFile} is a folder, not a save; moving it aside");
            damagedFile = opener.Guard(paths.SaveFile, () => SaveFiles.MoveAside(paths.SaveFile, paths.DamagedDir, utcNow()));
            (store, restored) = RestoreNewest(paths, backups, opener);
            recovery = SaveRecovery.FolderMovedAside;
            message = restored is { } found
                ? $"A folder stood where your save file belongs; it was moved to {damagedFile} and the backup from {Describe(found)} was restored."
                : $"A folder stood where your save file belongs; it was moved to {damagedFile} and a new save was started.";
        }
        else if (!File.Exists(paths.SaveFile) && backups.Count > 0)
        {
            // backups but no save: lost between moving a damaged file aside and restoring, or by hand
            log?.Log($"save: {paths.SaveFile} is missing but backups exist; restoring the newest good one");
            opener.Guard(paths.SaveFile, () => MoveStrayJournals(paths, utcNow()));
            (store, restored) = RestoreNewest(paths, backups, opener);
            recovery = SaveRecovery.Missing;
            message = restored is { } found
                ? $"Your save file was missing; the backup from {Describe(found)} was restored."
                : "Your save file was missing and none of its backups could be used, so a new save was started.";
        }
        else
        {
            // a journal that is not this save's own, whole, is never applied: it would drop or replace progress unseen
            if (File.Exists(paths.SaveFile) && JournalCheck.Refusal(paths.SaveFile, log) is { } journal)
            {
                string moved = opener.Guard(paths.SaveFile, () => JournalCheck.SetAside(paths.SaveFile, paths.DamagedDir, utcNow()));
                recovery = SaveRecovery.JournalSetAside;
                message = $"The journal beside your save ({Path.GetFileName(paths.SaveFile)}-wal) was not applied because {journal}; "
                    + $"it was moved to {moved}, and your save was opened as it was last written in full.";
            }

            try
            {
                store = opener.OpenWithRetry(paths.SaveFile, allowBlank: backups.Count == 0);
            }
            catch (SaveStoreDamagedException e)
            {
                log?.Log($"save: {e.Message} Moving it aside.");
                damagedFile = opener.Guard(paths.SaveFile, () => SaveFiles.MoveAside(paths.SaveFile, paths.DamagedDir, utcNow()));
                (store, restored) = RestoreNewest(paths, backups, opener);
                recovery = SaveRecovery.Damaged;
                message = restored is { } found
                    ? $"Your save was damaged and moved to {damagedFile}; the backup from {Describe(found)} was restored."
                    : $"Your save was damaged and moved to {damagedFile}; no good backup was found, so a new save was started.";
            }
        }

        if (message is not null) log?.Log("save: " + message);
        store.UtcNow = utcNow;
        // a recovered save is backed up whatever the launch does: it is the new good state
        if (backupAtOpen || message != null)
            store.Backup();
        return new SaveOpenResult(store, message, damagedFile, restored?.Path, recovery, restored?.TakenUtc);
    }

    private static (SqliteSaveStore Store, SaveBackupFile? From) RestoreNewest(
        DataPaths paths, List<SaveBackupFile> backups, SaveOpenRetry opener)
    {
        foreach (var backup in backups)
        {
            try
            {
                SaveFileCheck.VerifyFile(backup.Path);
                opener.Guard(paths.SaveFile, () => SaveFiles.CopyDurably(backup.Path, paths.SaveFile));
                return (opener.OpenWithRetry(paths.SaveFile, allowBlank: false), backup);
            }
            catch (SaveStoreDamagedException e)
            {
                opener.Log?.Log($"save: backup {backup.Path} is not usable: {e.Reason}");
                opener.Guard(paths.SaveFile, () => SaveFiles.DeleteWithJournals(paths.SaveFile));
            }
            catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException)
            {
                // a backup that cannot be read is skipped; failing to write the save is reported by Guard
                opener.Log?.Log($"save: backup {backup.Path} could not be read: {e.Message}");
            }
        }

        return (opener.OpenWithRetry(paths.SaveFile, allowBlank: true), null);
    }

    private static void MoveStrayJournals(DataPaths paths, DateTime utcNow)
    {
        // a -wal without its database would be replayed into the next file created under that name
        if (SaveFiles.HasJournals(paths.SaveFile))
        {
            SaveFiles.MoveAside(paths.SaveFile, paths.DamagedDir, utcNow);
        }
    }

    private static string Describe(SaveBackupFile backup) =>
        backup.TakenUtc.ToLocalTime().ToString("g", CultureInfo.CurrentCulture);
}
