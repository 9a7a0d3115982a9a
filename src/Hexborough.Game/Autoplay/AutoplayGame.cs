using System.Diagnostics;
using Hexborough.Game.Scene;
using Hexborough.Game.State;
using Hexborough.Platform.Save;
using Hexborough.Platform.Services;

namespace Hexborough.Game.Autoplay;

/// <summary>How the bot chooses what to buy.</summary>
public enum BotKind
{
    /// <summary>The purchase that has paid for itself soonest, counting the wait to afford it.</summary>
    Payback,

    /// <summary>A random affordable purchase every minute, never a demolition: the control.</summary>
    Careless,

    /// <summary>Only what the screen says: the tutorial's guidance, and what a refused step names instead.</summary>
    Literal,

    /// <summary>Plays as the payback bot, but buys only what the advisor stars on the panels it opens.</summary>
    Advisor,
}

/// <summary>How an autoplay run is set up.</summary>
public sealed class AutoplayOptions
{
    public double hours { get; init; } = 12;
    public int seed { get; init; } = 1;
    public BotKind bot { get; init; } = BotKind.Payback;
    public string? contentDir { get; init; }
    public ILogSink? log { get; init; }

    /// <summary>Play on the save in this folder and keep it (null: a new save in memory).</summary>
    public string? dataDir { get; init; }

    /// <summary>The run ends when this era is reached (6: the whole game).</summary>
    public int stopAtEra { get; init; } = 6;

    /// <summary>Reaching <see cref="stopAtEra"/> ends the run only once the tutorial is complete too.</summary>
    public bool finishTutorial { get; init; }

    /// <summary>A new save starts at tutorial stage 0 and the bot plays the tutorial too (else the save has it done).</summary>
    public bool playTutorial { get; init; }

    /// <summary>Where to write every command the bot gives (null: nowhere).</summary>
    public TextWriter? trace { get; init; }

    /// <summary>Sessions of the idle rhythm (0: one continuous run of <see cref="hours"/>).</summary>
    public int sessions { get; init; }

    /// <summary>Minutes of play per session, and hours away after each, on the calendar clock.</summary>
    public double sessionMinutes { get; init; } = 10;
    public double awayHours { get; init; } = 8;
}

/// <summary>
/// One autoplay run, played by <see cref="AutoplayBot"/> until the era or the time budget is reached:
/// on a new save kept in memory (the player's own save is never touched), or on the save of a data
/// folder, which it keeps; started on a save that already holds a game it carries on from there.
/// </summary>
public static partial class AutoplayGame
{
    /// <summary>The stage the save starts at: the tutorial is complete.</summary>
    public const int TutorialDone = 16;

    public static AutoplayReport Run(AutoplayOptions options)
    {
        ILogSink log = options.log ?? new MemoryLog();
        ISaveStore store = options.dataDir == null ? new MemorySaveStore() : OpenFolderSave(options.dataDir, log);
        var report = new AutoplayReport
        {
            seed = options.seed,
            bot = options.bot,
            budgetSeconds = options.hours * 3600,
            playedTutorial = options.playTutorial,
        };
        try
        {
            report.continuedSave = store.Keys.Count > 0;
            if (!report.continuedSave)
            {
                store.SaveInt(SaveKeys.StageTutorial, options.playTutorial ? 0 : TutorialDone);
                store.Commit();
            }
            var watch = Stopwatch.StartNew();
            if (options.sessions > 0)
                PlaySessions(options, store, log, report);
            else
                PlayContinuously(options, store, log, report);
            watch.Stop();
            report.wallSeconds = watch.Elapsed.TotalSeconds;
            // the bot's clock is not the player's: the folder's save gets the real time, so the next
            // start credits only the time really spent away
            if (options.dataDir != null)
            {
                store.SaveDateTime(SaveKeys.LastStepUtc, DateTime.UtcNow);
                store.Commit();
            }
            // the session is closed and its last commit tried: only now does the store know whether it held
            report.saveProblem = store.WriteProblem;
        }
        finally
        {
            store.Dispose();
        }
        return report;
    }

    private static void PlayContinuously(AutoplayOptions options, ISaveStore store, ILogSink log, AutoplayReport report)
    {
        using GameSession session = GameSession.Start(new SessionOptions
        {
            store = store,
            dataDir = options.dataDir,
            contentDir = options.contentDir,
            log = log,
            clock = new ManualClock(CalendarStart),
            random = new SeededRandom(options.seed),
            language = "en",
            // the bot plays far faster than real time: on a folder's save, one commit per 20 ms of wall time
            groupCommits = true,
        });
        session.Step(0f);
        var bot = new AutoplayBot(session, options.seed, options.bot, report, options.trace);
        PlayerData player = session.game.playerData;
        bot.Play(report.budgetSeconds, () => Done(options, player));
    }

    // the literal player plays the tutorial: its run ends with it
    private static bool Done(AutoplayOptions options, PlayerData player) => options.bot == BotKind.Literal
        ? player.compliteAllTutorial
        : player.numberEra >= options.stopAtEra && (!options.finishTutorial || player.compliteAllTutorial);

    /// <summary>The bot's calendar starts here (a Monday morning).</summary>
    public static readonly DateTime CalendarStart = new(2026, 1, 5, 9, 0, 0, DateTimeKind.Utc);

    private static ISaveStore OpenFolderSave(string dataDir, ILogSink log)
    {
        SaveOpenResult opened = SaveStoreOpener.Open(new DataPaths(dataDir).DataDir, log);
        if (opened.Message != null)
            log.Log("Save: " + opened.Message);
        return opened.Store;
    }
}
