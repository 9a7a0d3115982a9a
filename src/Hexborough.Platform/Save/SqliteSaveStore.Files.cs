using Microsoft.Data.Sqlite;

namespace Hexborough.Platform.Save;

/// <summary>Backups and deleting the save file: the operations that replace or copy whole files.</summary>
public sealed partial class SqliteSaveStore
{
    /// <summary>How many of the newest backups are kept; older ones are deleted after each new one...</summary>
    public const int KeptBackups = 5;

    /// <summary>...except the newest of each of this many last days.</summary>
    public const int KeptDays = 7;

    private const string BackupTempName = "backup-in-progress.tmp";

    /// <summary>The newest backup this store wrote, or <c>null</c>.</summary>
    public string? LastBackupFile { get; private set; }

    /// <summary>
    /// Commits, then writes a fresh copy of the save with VACUUM INTO (never a copy of the live file, which
    /// may be mid-write), checks the copy like a save at open, and only then renames it into backups/ as
    /// SaveData-yyyyMMdd-HHmmss-fff.db (UTC). Keeps the newest <see cref="KeptBackups"/> and the newest of each of
    /// the last <see cref="KeptDays"/> days. A failure is logged,
    /// not thrown, and leaves the earlier backups as they were.
    /// </summary>
    public void Backup()
    {
        ThrowIfDisposed();
        Commit();
        string temp = Path.Combine(BackupDirectory, BackupTempName);
        try
        {
            Directory.CreateDirectory(BackupDirectory);
            SaveFiles.DeleteWithJournals(temp);
            using (var command = Connection.CreateCommand())
            {
                command.CommandText = "VACUUM INTO $path";
                command.Parameters.AddWithValue("$path", temp);
                command.ExecuteNonQuery();
            }

            SaveFileCheck.VerifyFile(temp);
            SaveFiles.FlushToDisk(temp);
            DateTime taken = UtcNow();
            string target = SaveFiles.NextBackupPath(BackupDirectory, taken);
            File.Move(temp, target);
            SaveFiles.PruneBackups(BackupDirectory, KeptBackups, KeptDays, taken);
            LastBackupFile = target;
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException or SaveStoreDamagedException)
        {
            SaveFiles.TryDelete(temp);
            log?.Log($"save: backup failed, the earlier backups are kept: {e.Message}");
        }
    }

    /// <inheritdoc/>
    /// <exception cref="SaveStoreUnavailableException">The disk refused to remove or replace the file.</exception>
    public void DeleteSaveFile(string name)
    {
        ThrowIfDisposed();
        SaveKeys.CheckFileName(name);
        string target = Path.Combine(Path.GetDirectoryName(FilePath)!, name + DataPaths.SaveExtension);
        try
        {
            if (string.Equals(target, FilePath, SaveFiles.PathComparison))
            {
                ReplaceWithEmptySave();
            }
            else
            {
                SaveFiles.DeleteWithJournals(target);
            }
        }
        catch (Exception e) when (SqliteErrors.IsUnavailable(e))
        {
            log?.Log($"save: could not delete {target}: {e.Message}");
            throw new SaveStoreUnavailableException(
                $"The save file {target} could not be deleted: {SqliteErrors.DescribeUnavailable(e)}.", e);
        }
    }

    private void ReplaceWithEmptySave()
    {
        // build the empty save beside the old one and rename it over, so a crash leaves one or the other
        string fresh = FilePath + ".new";
        SaveFiles.DeleteWithJournals(fresh);
        new SqliteSaveStore(fresh, log).Dispose();
        CloseConnection();
        try
        {
            SaveFiles.DeleteJournals(FilePath);
            File.Move(fresh, FilePath, overwrite: true);
        }
        finally
        {
            // reopen whichever file is in place, so the store stays usable after a refused move
            values.Clear();
            dirty.Clear();
            WriteProblem = SaveProblem.None;
            OpenConnection(allowBlank: true);
        }
    }
}
