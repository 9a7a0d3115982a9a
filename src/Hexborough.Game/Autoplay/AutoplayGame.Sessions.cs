using Hexborough.Game.Economy;
using Hexborough.Game.Scene;
using Hexborough.Game.State;
using Hexborough.Platform.Save;
using Hexborough.Platform.Services;

namespace Hexborough.Game.Autoplay;

// The idle rhythm: short sessions with long absences between them, on the calendar clock.
public static partial class AutoplayGame
{
    /// <summary>
    /// Plays up to <see cref="AutoplayOptions.sessions"/> sessions on one save, each a start of the game as a
    /// player makes it: the session is built anew on the saved state, its start-up credit reads the calendar
    /// clock (which jumped by the time away) and the bot closes "While you were away" before it plays on.
    /// </summary>
    private static void PlaySessions(AutoplayOptions options, ISaveStore store, ILogSink log, AutoplayReport report)
    {
        report.sessionMinutes = options.sessionMinutes;
        report.awayHours = options.awayHours;
        var clock = new CalendarClock(CalendarStart);
        double played = 0;
        long frames = 0;
        AutoplayBot? bot = null;
        for (int s = 0; s < options.sessions && played < report.budgetSeconds; s++)
        {
            double day = (clock.Now - CalendarStart).TotalDays;
            int eraBefore = report.era;
            using (GameSession session = GameSession.Start(new SessionOptions
            {
                store = store,
                dataDir = options.dataDir,
                contentDir = options.contentDir,
                log = log,
                clock = clock,
                random = new SeededRandom(options.seed + 7919 * s),
                language = "en",
                groupCommits = true,
            }))
            {
                clock.Follow(() => session.scene.time.time);
                session.Step(0f);
                // one player throughout: what the bot learnt of the menus stays with it
                if (bot == null)
                    bot = new AutoplayBot(session, options.seed, options.bot, report, options.trace) { plansBySession = true };
                else
                    bot.Return(session, played, frames);
                PlayerData player = session.game.playerData;
                OfflineCredit? credit = bot.Welcome();
                double length = Math.Min(options.sessionMinutes * 60, report.budgetSeconds - played);
                bot.Play(Math.Max(0, length - session.scene.time.time), () => Done(options, player));
                double end = bot.now;
                (int moments, int busy, double idle) = AutoplayReport.Moments(bot.purchaseTimes, played, end);
                report.sessions.Add(new AutoplayReport.Session(s + 1, day, end - played, end, report.era,
                    bot.purchaseTimes.Count, moments, busy, idle, bot.nothingSeconds, credit?.awaySeconds ?? 0, credit?.seconds ?? 0,
                    credit?.money ?? 0, credit?.food ?? 0, credit?.wood ?? 0, credit?.stone ?? 0));
                if (report.era >= 6 && eraBefore < 6 && report.EraTime(6) is double at)
                    report.era6CalendarDays = day + (at - played) / 86400;
                played = end;
                frames = report.frames;
                if (Done(options, player))
                    break;
            }
            clock.Leave(options.awayHours * 3600);
        }
    }
}
