using Microsoft.Data.Sqlite;

namespace Hexborough.Platform.Save;

/// <summary>
/// Sorts failures into damage (move the file aside) and everything else (busy, read-only, full: leave the
/// file alone and tell the player). Getting this wrong either way is costly, so it lives in one place.
/// </summary>
internal static class SqliteErrors
{
    private const int Perm = 3;
    private const int Busy = 5;
    private const int Locked = 6;
    public const int ReadOnly = 8;
    private const int Corrupt = 11;
    public const int Full = 13;
    private const int NotADatabase = 26;

    public static bool IsDamage(SqliteException e) => e.SqliteErrorCode is Corrupt or NotADatabase;

    public static string DamageReason(SqliteException e) =>
        e.SqliteErrorCode == NotADatabase ? "it is not a database" : "the database is malformed";

    /// <summary>Whether the failure may go away by itself or after the player acts; these are retried, never treated as damage.</summary>
    public static bool IsUnavailable(Exception e) => e is SqliteException or IOException or UnauthorizedAccessException;

    /// <summary>Which problem a failed write is.</summary>
    public static SaveProblem Classify(Exception e) => e switch
    {
        SqliteException { SqliteErrorCode: Busy or Locked } => SaveProblem.InUse,
        SqliteException { SqliteErrorCode: ReadOnly or Perm } or UnauthorizedAccessException => SaveProblem.ReadOnly,
        SqliteException { SqliteErrorCode: Full } => SaveProblem.DiskFull,
        IOException io when IsDiskFull(io) => SaveProblem.DiskFull,
        _ => SaveProblem.DiskError,
    };

    /// <summary>A player-facing phrase for why the save cannot be used right now.</summary>
    public static string DescribeUnavailable(Exception e) => e switch
    {
        SqliteException { SqliteErrorCode: Busy or Locked } =>
            "it is in use by another program (is Hexborough already running?)",
        SqliteException { SqliteErrorCode: ReadOnly or Perm } or UnauthorizedAccessException =>
            "the file or its folder is read-only",
        SqliteException { SqliteErrorCode: Full } => "the disk is full",
        IOException io when IsDiskFull(io) => "the disk is full",
        _ => "the disk reported an error (" + e.Message + ")",
    };

    private static bool IsDiskFull(IOException e)
    {
        // ENOSPC on Unix; ERROR_HANDLE_DISK_FULL and ERROR_DISK_FULL on Windows
        int code = e.HResult & 0xFFFF;
        return OperatingSystem.IsWindows() ? code is 39 or 112 : code == 28;
    }
}
