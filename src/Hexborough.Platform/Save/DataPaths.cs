namespace Hexborough.Platform.Save;

/// <summary>
/// Resolves the folder that holds the save, its backups, the logs and crash reports, and creates it.
/// The first that is set wins: an explicit folder (from --data-dir), the HEXBOROUGH_DATA_DIR variable,
/// then on Linux $XDG_DATA_HOME/hexborough (or ~/.local/share/hexborough), elsewhere the roaming
/// application data folder's Hexborough. Sub-folders are created by whoever first writes to them.
/// </summary>
public sealed class DataPaths
{
    /// <summary>The environment variable that moves the data folder.</summary>
    public const string DataDirVariable = "HEXBOROUGH_DATA_DIR";

    internal const string SaveName = "SaveData";

    /// <summary>
    /// The longest data folder path: SQLite opens no file whose path has 512 bytes or more, and a backup's
    /// or a damaged save's path is about 60 longer than the folder's.
    /// </summary>
    public const int MaxDirLength = 440;
    internal const string SaveExtension = ".db";

    /// <summary>Resolves and creates the data folder.</summary>
    /// <param name="explicitDir">A folder given on the command line; <c>null</c> or empty to look further.</param>
    public DataPaths(string? explicitDir = null)
        : this(
            explicitDir,
            Environment.GetEnvironmentVariable,
            OperatingSystem.IsLinux(),
            Environment.GetFolderPath(Environment.SpecialFolder.UserProfile),
            Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData))
    {
    }

    /// <summary>Resolves with the given environment instead of the process's; see <see cref="ResolveDataDir"/>.</summary>
    internal DataPaths(string? explicitDir, Func<string, string?> getEnvironment, bool isLinux, string homeDir, string appDataDir)
    {
        DataDir = ResolveDataDir(explicitDir, getEnvironment, isLinux, homeDir, appDataDir);
        int length = System.Text.Encoding.UTF8.GetByteCount(DataDir);
        if (length > MaxDirLength)
        {
            throw new PathTooLongException(
                $"the path is too long ({length} characters; the save needs a folder of at most {MaxDirLength}): {DataDir[..40]}…");
        }

        Directory.CreateDirectory(DataDir);
        SaveFile = Path.Combine(DataDir, SaveName + SaveExtension);
        BackupDir = Path.Combine(DataDir, "backups");
        DamagedDir = Path.Combine(DataDir, "damaged");
        LogFile = Path.Combine(DataDir, "hexborough.log");
        PreviousLogFile = Path.Combine(DataDir, "previous.log");
        CrashDir = Path.Combine(DataDir, "crashes");
    }

    /// <summary>The data folder, absolute.</summary>
    public string DataDir { get; }

    /// <summary>The save database, DataDir/SaveData.db.</summary>
    public string SaveFile { get; }

    /// <summary>The folder of rotating backups.</summary>
    public string BackupDir { get; }

    /// <summary>Where damaged saves are moved.</summary>
    public string DamagedDir { get; }

    /// <summary>The log of this run.</summary>
    public string LogFile { get; }

    /// <summary>The log of the run before, kept when a new run starts.</summary>
    public string PreviousLogFile { get; }

    /// <summary>Where crash reports go.</summary>
    public string CrashDir { get; }

    /// <summary>The data folder the rules above pick, without touching the disk.</summary>
    /// <param name="explicitDir">A folder given on the command line, or <c>null</c>.</param>
    /// <param name="getEnvironment">Reads an environment variable.</param>
    /// <param name="isLinux">Whether to follow the XDG rules.</param>
    /// <param name="homeDir">The user's home folder.</param>
    /// <param name="appDataDir">The platform's roaming application data folder.</param>
    internal static string ResolveDataDir(
        string? explicitDir, Func<string, string?> getEnvironment, bool isLinux, string homeDir, string appDataDir)
    {
        if (!string.IsNullOrWhiteSpace(explicitDir))
        {
            return Path.GetFullPath(explicitDir);
        }

        string? fromEnvironment = getEnvironment(DataDirVariable);
        if (!string.IsNullOrWhiteSpace(fromEnvironment))
        {
            return Path.GetFullPath(fromEnvironment);
        }

        if (isLinux)
        {
            // XDG says a relative XDG_DATA_HOME is invalid and must be ignored
            string? xdg = getEnvironment("XDG_DATA_HOME");
            if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg))
            {
                return Path.Combine(xdg, "hexborough");
            }

            return Path.Combine(homeDir, ".local", "share", "hexborough");
        }

        return Path.Combine(appDataDir, "Hexborough");
    }
}
