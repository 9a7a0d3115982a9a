/*
 * Turns the error that ended a run into a text file in the crash folder and hands Launcher a
 * string to print: the file's path or, when the disk refuses, the reason.
 */
using System.Globalization;
using Hexborough.Platform.Save;

namespace Hexborough.Desktop.CommandLine;

/// <summary>Writes what went wrong beside the log, so a player can send it.</summary>
public static class CrashReport
{
    public static string Write(DataPaths paths, Exception error, string[] args)
    {
        try
        {
            Directory.CreateDirectory(paths.CrashDir);
            // two crashes in one second must not overwrite each other's report
            string stem = Path.Combine(paths.CrashDir, "crash-" + DateTime.Now.ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture));
            string file = stem + ".txt";
            // With the plain name taken, the next try ends in "-2", then "-3", until a name is
            // free.
            for (int n = 2; File.Exists(file); n++)
                file = stem + "-" + n.ToString(CultureInfo.InvariantCulture) + ".txt";
            File.WriteAllText(file,
                $"Hexborough {Launcher.Version()} crashed at {DateTime.Now.ToString("u", CultureInfo.InvariantCulture)}\n" +
                $"Arguments: {string.Join(' ', args)}\n" +
                $"OS: {Environment.OSVersion}, .NET {Environment.Version}\n\n" +
                error + "\n");
            return file;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Let out of here, this second error would escape Launcher's catch block and hide the
            // crash being reported.
            return "(the report could not be written: " + e.Message + ")";
        }
    }
}
