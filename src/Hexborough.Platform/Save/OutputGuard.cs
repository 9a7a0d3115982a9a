namespace Hexborough.Platform.Save;

/// <summary>
/// The one answer to "may this path be written" for everything the game writes on the player's say-so
/// (an export, a layout or state dump, a screenshot, a report): never over a file the game keeps, and
/// never over anything that is not a plain file. Asked before anything is written, and again by the writer.
/// </summary>
public static class OutputGuard
{
    // files the game keeps directly in the data folder; everything in these sub-folders is the game's too
    private static readonly string[] KeptNames =
    [
        DataPaths.SaveName + DataPaths.SaveExtension, "hexborough.log", "previous.log", "settings.json", "window.json",
        "analytics.jsonl", "analytics.1.jsonl", "running.lock",
    ];

    private static readonly string[] KeptFolders = ["backups", "damaged", "crashes"];

    /// <summary>Why <paramref name="path"/> may not be written, or null when it may.</summary>
    /// <param name="path">The file the player named.</param>
    /// <param name="dataDir">The data folder of this run, whose files are never replaced; null when there is none.</param>
    public static string? Refusal(string path, string? dataDir)
    {
        if (string.IsNullOrWhiteSpace(path))
            return "no file is named";
        string full;
        try
        {
            full = Path.GetFullPath(path);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return "it is not a usable path";
        }
        if (Directory.Exists(full))
            return "it is a folder";
        var info = new FileInfo(full);
        if (info.Exists || info.LinkTarget != null)
        {
            if (info.LinkTarget != null)
                return "it is a link (name the file itself)";
            if (!FileKinds.IsPlainFile(full))
                return "it is not a plain file (a device or a pipe)";
        }
        if (dataDir != null && IsKept(full, Path.GetFullPath(dataDir)))
            return "it is one of the game's own files (the save, a backup, a log or the settings)";
        return null;
    }

    /// <summary>Throws <see cref="IOException"/> with the path and the reason when it may not be written.</summary>
    public static void Check(string path, string? dataDir)
    {
        if (Refusal(path, dataDir) is { } why)
            throw new IOException($"{path} cannot be written: {why}");
    }

    private static bool IsKept(string full, string dataDir)
    {
        string? folder = Path.GetDirectoryName(full);
        if (folder == null)
            return false;
        string name = Path.GetFileName(full);
        if (SameFolder(folder, dataDir))
        {
            // the save's journals and temp files share its name
            if (name.StartsWith(DataPaths.SaveName, SaveFiles.PathComparison))
                return true;
            foreach (string kept in KeptNames)
                if (string.Equals(name, kept, SaveFiles.PathComparison))
                    return true;
        }
        for (string? f = folder; f != null; f = Path.GetDirectoryName(f))
        {
            string? parent = Path.GetDirectoryName(f);
            if (parent != null && SameFolder(parent, dataDir))
            {
                foreach (string kept in KeptFolders)
                    if (string.Equals(Path.GetFileName(f), kept, SaveFiles.PathComparison))
                        return true;
            }
        }
        // a hard link or another name of a kept file is still that file
        return File.Exists(full) && SameFileAsKept(full, dataDir);
    }

    private static bool SameFolder(string a, string b)
    {
        if (string.Equals(Path.TrimEndingDirectorySeparator(a), Path.TrimEndingDirectorySeparator(b), SaveFiles.PathComparison))
            return true;
        return Directory.Exists(a) && Directory.Exists(b) && FileKinds.Identity(a) is { } x && FileKinds.Identity(b) == x;
    }

    private static bool SameFileAsKept(string full, string dataDir)
    {
        if (FileKinds.Identity(full) is not { } target)
            return false;
        foreach (string name in KeptNames)
        {
            string kept = Path.Combine(dataDir, name);
            if (File.Exists(kept) && FileKinds.Identity(kept) == target)
                return true;
        }
        foreach (string folder in KeptFolders)
        {
            string dir = Path.Combine(dataDir, folder);
            if (!Directory.Exists(dir))
                continue;
            foreach (string kept in Directory.EnumerateFiles(dir, "*", SearchOption.AllDirectories))
                if (FileKinds.Identity(kept) == target)
                    return true;
        }
        return false;
    }
}
