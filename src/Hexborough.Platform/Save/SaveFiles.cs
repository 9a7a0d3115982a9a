using System.Globalization;

namespace Hexborough.Platform.Save;

/// <summary>
/// File moves around the save: journals that travel with it, backup names and their rotation, and the
/// damaged/ folder. Times in names are UTC so they sort right across time zones and clock changes.
/// </summary>
internal static class SaveFiles
{
    private const string BackupStampFormat = "yyyyMMdd-HHmmss-fff";
    private const string DamagedStampFormat = "yyyyMMdd-HHmmss";

    // WAL mode leaves -wal and -shm; a rollback journal appears on backups and older files
    private static readonly string[] JournalSuffixes = ["-wal", "-shm", "-journal"];

    public static StringComparison PathComparison =>
        OperatingSystem.IsLinux() ? StringComparison.Ordinal : StringComparison.OrdinalIgnoreCase;

    public static void DeleteWithJournals(string path)
    {
        File.Delete(path);
        DeleteJournals(path);
    }

    public static void DeleteJournals(string path)
    {
        foreach (var suffix in JournalSuffixes) File.Delete(path + suffix);
    }

    public static bool HasJournals(string path)
    {
        foreach (var suffix in JournalSuffixes)
        {
            if (File.Exists(path + suffix)) return true;
        }

        return false;
    }

    public static void TryDelete(string path)
    {
        try
        {
            DeleteWithJournals(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // a leftover temp file is removed by the next backup
        }
    }

    /// <summary>Moves <paramref name="path"/> and its journals into <paramref name="damagedDir"/> under one timestamped name.</summary>
    /// <returns>Where the database itself went.</returns>
    public static string MoveAside(string path, string damagedDir, DateTime utcNow)
    {
        damagedDir = UsableFolder(damagedDir);
        Directory.CreateDirectory(damagedDir);
        string stem = Path.GetFileNameWithoutExtension(path) + "-" + utcNow.ToString(DamagedStampFormat, CultureInfo.InvariantCulture);
        string extension = Path.GetExtension(path);
        string target = Path.Combine(damagedDir, stem + extension);
        for (int n = 2; File.Exists(target) || Directory.Exists(target) || HasJournals(target); n++)
        {
            target = Path.Combine(damagedDir, stem + "-" + n.ToString(CultureInfo.InvariantCulture) + extension);
        }

        if (File.Exists(path)) File.Move(path, target);
        else if (Directory.Exists(path)) Directory.Move(path, target);
        foreach (var suffix in JournalSuffixes)
        {
            if (File.Exists(path + suffix)) File.Move(path + suffix, target + suffix);
        }

        return target;
    }

    /// <summary>
    /// <paramref name="folder"/>, or when a file of that name is in the way, the first "folder-2", "folder-3"…
    /// that is free: the player's file stays where it is and the damaged save still finds a place.
    /// </summary>
    public static string UsableFolder(string folder)
    {
        string candidate = folder;
        for (int n = 2; File.Exists(candidate); n++)
        {
            candidate = folder + "-" + n.ToString(CultureInfo.InvariantCulture);
        }

        return candidate;
    }

    /// <summary>The backups in <paramref name="backupDir"/>, newest first. Files not named by us are ignored.</summary>
    public static List<SaveBackupFile> ListBackups(string backupDir)
    {
        var found = new List<SaveBackupFile>();
        if (!Directory.Exists(backupDir)) return found;
        string prefix = DataPaths.SaveName + "-";
        foreach (var path in Directory.GetFiles(backupDir, prefix + "*" + DataPaths.SaveExtension))
        {
            string stamp = Path.GetFileNameWithoutExtension(path)[prefix.Length..];
            if (DateTime.TryParseExact(
                    stamp, BackupStampFormat, CultureInfo.InvariantCulture,
                    DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal, out var taken))
            {
                found.Add(new SaveBackupFile(path, taken));
            }
        }

        found.Sort(static (a, b) => b.TakenUtc.CompareTo(a.TakenUtc));
        return found;
    }

    /// <summary>A name for a new backup that sorts after every existing one, even if the clock went back.</summary>
    public static string NextBackupPath(string backupDir, DateTime utcNow)
    {
        var taken = new DateTime(utcNow.Ticks - (utcNow.Ticks % TimeSpan.TicksPerMillisecond), DateTimeKind.Utc);
        var existing = ListBackups(backupDir);
        if (existing.Count > 0 && taken <= existing[0].TakenUtc)
        {
            taken = existing[0].TakenUtc.AddMilliseconds(1);
        }

        return Path.Combine(backupDir, DataPaths.SaveName + "-" + taken.ToString(BackupStampFormat, CultureInfo.InvariantCulture) + DataPaths.SaveExtension);
    }

    /// <summary>
    /// Deletes every backup but the newest <paramref name="keep"/> and the newest of each of the last
    /// <paramref name="days"/> days (UTC, counted back from <paramref name="utcNow"/>), so a run of bad
    /// launches on one day cannot rotate the backups of the days before away.
    /// </summary>
    public static void PruneBackups(string backupDir, int keep, int days, DateTime utcNow)
    {
        var backups = ListBackups(backupDir);
        var daysKept = new HashSet<DateTime>();
        DateTime firstDay = utcNow.Date.AddDays(1 - days);
        for (int i = 0; i < backups.Count; i++)
        {
            DateTime day = backups[i].TakenUtc.Date;
            // newest first: the first backup met of a recent day is that day's newest
            bool dayKeeper = day >= firstDay && daysKept.Add(day);
            if (i >= keep && !dayKeeper)
            {
                DeleteWithJournals(backups[i].Path);
            }
        }
    }

    /// <summary>Copies <paramref name="source"/> to <paramref name="target"/> through a synced temp file and a rename.</summary>
    public static void CopyDurably(string source, string target)
    {
        string temp = target + ".copying";
        try
        {
            File.Copy(source, temp, overwrite: true);
            FlushToDisk(temp);
            File.Move(temp, target, overwrite: true);
        }
        catch
        {
            TryDelete(temp);
            throw;
        }
    }

    /// <summary>Makes sure the bytes of <paramref name="path"/> are on the disk before it is renamed into place.</summary>
    public static void FlushToDisk(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.ReadWrite, FileShare.None);
        stream.Flush(flushToDisk: true);
    }
}
