namespace Hexborough.Platform.Save;

/// <summary>What the opening of the save had to do before the game could use it.</summary>
public enum SaveRecovery
{
    /// <summary>The save opened as it was.</summary>
    None,
    /// <summary>A folder stood in the save file's place and was moved aside.</summary>
    FolderMovedAside,
    /// <summary>The save file was missing while backups were there.</summary>
    Missing,
    /// <summary>The journal beside the save was not the save's own, whole, and was set aside unapplied.</summary>
    JournalSetAside,
    /// <summary>The save could not be read and was moved aside.</summary>
    Damaged,
}

/// <summary>What <see cref="SaveStoreOpener.Open"/> found and did.</summary>
/// <param name="Store">The open store, ready for use.</param>
/// <param name="Message">A note for the log and the command line when the save had to be recovered; <c>null</c> when all was fine.</param>
/// <param name="DamagedFile">Where a damaged save was moved, or <c>null</c>.</param>
/// <param name="RestoredBackup">The backup that was copied into place, or <c>null</c>.</param>
/// <param name="Recovery">What was done, for a translated note in the window.</param>
/// <param name="BackupTakenUtc">When the restored backup was taken, or <c>null</c>.</param>
public sealed record SaveOpenResult(ISaveStore Store, string? Message, string? DamagedFile = null, string? RestoredBackup = null,
    SaveRecovery Recovery = SaveRecovery.None, DateTime? BackupTakenUtc = null);
