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
            string file = Path.Combine(paths.CrashDir, "crash-" + DateTime.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture) + ".txt");
            File.WriteAllText(file,
                $"Hexborough {Launcher.Version()} crashed at {DateTime.Now.ToString("u", CultureInfo.InvariantCulture)}\n" +
                $"Arguments: {string.Join(' ', args)}\n" +
                $"OS: {Environment.OSVersion}, .NET {Environment.Version}\n\n" +
                error + "\n");
            return file;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return "(the report could not be written: " + e.Message + ")";
        }
    }
}
