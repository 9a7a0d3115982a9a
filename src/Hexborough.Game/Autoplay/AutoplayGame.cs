using System.Diagnostics;
using Hexborough.Game.Scene;
using Hexborough.Game.State;
using Hexborough.Platform.Save;
using Hexborough.Platform.Services;

namespace Hexborough.Game.Autoplay;

/// <summary>How an autoplay run is set up.</summary>
public sealed class AutoplayOptions
{
    public double hours { get; init; } = 12;
    public int seed { get; init; } = 1;
    public string? contentDir { get; init; }
    public ILogSink? log { get; init; }

    /// <summary>The run ends when this era is reached (6: the whole game).</summary>
    public int stopAtEra { get; init; } = 6;

    /// <summary>Start from tutorial stage 0 and play the tutorial too (else the save has it done).</summary>
    public bool playTutorial { get; init; }

    /// <summary>Where to write every command the bot gives (null: nowhere).</summary>
    public TextWriter? trace { get; init; }
}

/// <summary>
/// One autoplay run: a new game with the tutorial done, in a save kept in memory (the player's own
/// save is never touched), played by <see cref="AutoplayBot"/> until the era or the time budget is reached.
/// </summary>
public static class AutoplayGame
{
    /// <summary>The stage the save starts at: the tutorial is complete.</summary>
    public const int TutorialDone = 16;

    public static AutoplayReport Run(AutoplayOptions options)
    {
        var store = new MemorySaveStore();
        if (!options.playTutorial)
            store.SaveInt(SaveKeys.StageTutorial, TutorialDone);
        store.Commit();
        var report = new AutoplayReport { seed = options.seed, budgetSeconds = options.hours * 3600, playedTutorial = options.playTutorial };
        var watch = Stopwatch.StartNew();
        using (GameSession session = GameSession.Start(new SessionOptions
        {
            store = store,
            contentDir = options.contentDir,
            log = options.log ?? new MemoryLog(),
            clock = new ManualClock(new DateTime(2026, 1, 5, 9, 0, 0)),
            random = new SeededRandom(options.seed),
            language = "en",
        }))
        {
            session.Step(0f);
            var bot = new AutoplayBot(session, options.seed, report, options.trace);
            PlayerData player = session.game.playerData;
            bot.Play(report.budgetSeconds, () => player.numberEra >= options.stopAtEra);
        }
        watch.Stop();
        report.wallSeconds = watch.Elapsed.TotalSeconds;
        return report;
    }
}
