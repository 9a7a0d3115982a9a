using Hexborough.Game.Autoplay;
using Hexborough.Platform.Save;

namespace Hexborough.Desktop.CommandLine;

/// <summary>
/// --headless --autoplay [--hours H] [--seed N] [--report FILE] [--tutorial]: the bot plays a new game
/// (in a save kept in memory; with the tutorial done, or from its first stage with --tutorial) and
/// prints its report; --report also writes the JSON to FILE and the table next to it.
/// </summary>
public static class AutoplayRun
{
    public static int Run(Options options, DataPaths paths, ILogSink log)
    {
        log.Log($"Autoplay: seed {options.Seed}, up to {options.Hours} h of play");
        AutoplayReport report = AutoplayGame.Run(new AutoplayOptions
        {
            hours = options.Hours,
            seed = options.Seed,
            contentDir = options.ContentDir,
            playTutorial = options.Tutorial,
            log = log,
            trace = options.Verbose ? Console.Error : null,
        });
        string table = report.ToText();
        Console.Write(table);
        if (options.Report != null)
        {
            try
            {
                string full = Path.GetFullPath(options.Report);
                string? dir = Path.GetDirectoryName(full);
                if (dir != null)
                    Directory.CreateDirectory(dir);
                File.WriteAllText(full, report.ToJson());
                File.WriteAllText(Path.ChangeExtension(full, ".txt"), table);
                Console.WriteLine($"report: {full}");
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
            {
                Console.Error.WriteLine($"Hexborough: cannot write the report: {e.Message}");
                return 1;
            }
        }
        log.Log($"Autoplay: era {report.era} after {report.playedSeconds:0} s of play, {report.wallSeconds:0.0} s wall");
        return 0;
    }
}
