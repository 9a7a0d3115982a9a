namespace Hexborough.Platform.Save;

/// <summary>A backup in the backup folder, with the time (UTC) its name gives.</summary>
internal readonly record struct SaveBackupFile(string Path, DateTime TakenUtc);
