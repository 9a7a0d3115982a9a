using System.Text.Json.Nodes;
using Hexborough.Game.Autoplay;
using Hexborough.Platform.Save;
using Hexborough.Platform.Services;

namespace Hexborough.Desktop.CommandLine;

/// <summary>
/// --autoplay [--bot payback|careless|literal|advisor] [--hours H] [--seed N] [--report FILE] [--tutorial]: the bot
/// plays and prints its report; --report also writes the JSON to FILE and the table next to it.
/// --sessions N [--session-minutes M] [--away-hours H]: the idle rhythm, N starts of the game of M minutes
/// each with H hours away after each, on a calendar clock the game's own start-up credit reads.
/// With --data-dir it plays on that folder's save and keeps it (a game already there carries on);
/// without, on a new save kept in memory. A new save has the tutorial done, or starts at its first
/// stage with --tutorial. A run whose last commit failed ends with exit 7, and its report says so.
/// </summary>
public static class AutoplayRun
{
    public static int Run(Options options, DataPaths paths, ILogSink log)
    {
        log.Log($"Autoplay: {options.Bot} bot, seed {options.Seed}, up to {options.Hours} h of play"
            + (options.Sessions > 0 ? $" in {options.Sessions} sessions of {options.SessionMinutes} min, {options.AwayHours} h away after each" : "")
            + (options.DataDir != null ? $" on the save in {paths.DataDir}" : " on a new save in memory"));
        AutoplayReport report = AutoplayGame.Run(new AutoplayOptions
        {
            hours = options.Hours,
            seed = options.Seed,
            bot = options.Bot switch { "careless" => BotKind.Careless, "literal" => BotKind.Literal, "advisor" => BotKind.Advisor, _ => BotKind.Payback },
            dataDir = options.DataDir != null ? paths.DataDir : null,
            contentDir = options.ContentDir,
            playTutorial = options.Tutorial,
            sessions = options.Sessions,
            sessionMinutes = options.SessionMinutes,
            awayHours = options.AwayHours,
            log = log,
            trace = options.Verbose ? Console.Error : null,
        });
        string? notSaved = report.saveProblem != SaveProblem.None ? SaveProblems.Message(report.saveProblem) : null;
        string table = report.ToText();
        // what the bot reached was played, not kept: the report says so before its figures
        if (notSaved != null)
            table = $"NOT SAVED: {notSaved}; the save holds less than this report shows.\n" + table;
        Console.Write(table);
        int code = ExitCodes.Ok;
        if (options.Report != null)
        {
            try
            {
                string full = Path.GetFullPath(options.Report);
                string? dir = Path.GetDirectoryName(full);
                if (dir != null)
                    Directory.CreateDirectory(dir);
                string txt = Path.ChangeExtension(full, ".txt");
                OutputGuard.Check(full, paths.DataDir);
                OutputGuard.Check(txt, paths.DataDir);
                File.WriteAllText(full, Json(report, notSaved));
                File.WriteAllText(txt, table);
                Console.WriteLine($"report: {full}");
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
            {
                Console.Error.WriteLine($"Hexborough: cannot write the report: {e.Message}");
                code = ExitCodes.FileRefused;
            }
        }
        log.Log($"Autoplay: era {report.era} after {report.playedSeconds:0} s of play, {report.wallSeconds:0.0} s wall");
        if (notSaved == null)
            return code;
        log.Log("Exit: " + notSaved);
        Console.Error.WriteLine("Hexborough: " + notSaved);
        return ExitCodes.NotSaved;
    }

    private static string Json(AutoplayReport report, string? notSaved)
    {
        string json = report.ToJson();
        if (notSaved == null)
            return json;
        JsonNode root = JsonNode.Parse(json)!;
        root["saved"] = false;
        root["notSaved"] = notSaved;
        return root.ToJsonString(new System.Text.Json.JsonSerializerOptions { WriteIndented = true });
    }
}
