namespace Hexborough.Desktop.CommandLine;

/// <summary>The process's exit codes, one per cause (listed in the README).</summary>
public static class ExitCodes
{
    public const int Ok = 0;

    /// <summary>A file to import was refused, or the file of an export or import cannot be used.</summary>
    public const int FileRefused = 1;

    /// <summary>The command line is wrong, or the script cannot be read.</summary>
    public const int Usage = 2;

    /// <summary>The content folder is damaged.</summary>
    public const int BrokenContent = 3;

    /// <summary>The save cannot be opened: busy, read-only, a full disk, a newer version, a folder in its place.</summary>
    public const int SaveUnavailable = 4;

    /// <summary>A script command could not be done.</summary>
    public const int ScriptFailed = 5;

    /// <summary>There is no display to open the window on.</summary>
    public const int NoDisplay = 6;

    /// <summary>The run ended, but its latest progress could not be written.</summary>
    public const int NotSaved = 7;

    /// <summary>Another copy of the game is using the data folder.</summary>
    public const int AnotherCopy = 8;

    /// <summary>The data folder cannot be created or used.</summary>
    public const int DataFolder = 9;

    /// <summary>The game stopped on an unexpected error (a crash report was written).</summary>
    public const int Crash = 70;
}
