using Hexborough.Game.Autoplay;
using Hexborough.Platform.Save;
using Hexborough.Platform.Services;

namespace Hexborough.Desktop.CommandLine;

/// <summary>
/// --autoplay [--bot payback|careless] [--hours H] [--seed N] [--report FILE] [--tutorial]: the bot
/// plays and prints its report; --report also writes the JSON to FILE and the table next to it.
/// With --data-dir it plays on that folder's save and keeps it (a game already there carries on);
/// without, on a new save kept in memory. A new save has the tutorial done, or starts at its first
/// stage with --tutorial.
/// </summary>
public static class AutoplayRun
{
    public static int Run(Options options, DataPaths paths, ILogSink log)
    {
        log.Log($"Autoplay: {options.Bot} bot, seed {options.Seed}, up to {options.Hours} h of play"
            + (options.DataDir != null ? $" on the save in {paths.DataDir}" : " on a new save in memory"));
        AutoplayReport report = AutoplayGame.Run(new AutoplayOptions
        {
            hours = options.Hours,
            seed = options.Seed,
            bot = options.Bot switch { "careless" => BotKind.Careless, "advisor" => BotKind.Advisor, _ => BotKind.Payback },
            dataDir = options.DataDir != null ? paths.DataDir : null,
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
