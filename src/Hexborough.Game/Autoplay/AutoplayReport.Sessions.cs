using System.Text;

namespace Hexborough.Game.Autoplay;

// The idle rhythm: one line per session and when era 6 came, by the calendar and by play.
public sealed partial class AutoplayReport
{
    /// <summary>Purchases closer together than this make one buying moment.</summary>
    public const double MomentGap = 60;

    /// <summary>
    /// A run of purchases this long or longer counts once more for each such span in the busy count: a
    /// player who buys through a whole session came back to it many times, not once.
    /// </summary>
    public const double MomentSpan = 180;

    /// <summary>Minutes of play per session and hours away between sessions (0: one continuous run).</summary>
    public double sessionMinutes;
    public double awayHours;

    public readonly List<Session> sessions = new();

    /// <summary>Calendar days from the first start to era 6 (null: not reached, or no sessions).</summary>
    public double? era6CalendarDays;

    /// <summary>Play time to era 6, in sessions or not.</summary>
    public double? era6PlaySeconds => EraTime(6);

    /// <summary>
    /// One session: when it began by the calendar, its play, the era at its end, its purchases, how
    /// many buying moments they made, the time spent in stretches of more than a minute without one,
    /// the time the bot saw nothing worth buying (nothing within reach before leaving, no miracle to
    /// save for), and what the start credited for the time away before it.
    /// </summary>
    public readonly record struct Session(
        int index, double calendarDays, double playSeconds, double playedTotal, int era,
        int purchases, int buyingMoments, int busyMoments, double idleSeconds, double nothingSeconds,
        double awaySeconds, double creditedSeconds, double money, double food, double wood, double stone);

    /// <summary>
    /// Buying moments among <paramref name="times"/> (sorted), the same with each run counted once more per
    /// <see cref="MomentSpan"/> it lasts, and the seconds of stretches over a minute without a purchase
    /// between <paramref name="from"/> and <paramref name="to"/>.
    /// </summary>
    public static (int moments, int busy, double idle) Moments(IReadOnlyList<double> times, double from, double to)
    {
        int moments = 0, busy = 0;
        double idle = 0, last = from, runStart = from;
        for (int i = 0; i < times.Count; i++)
        {
            double gap = times[i] - last;
            if (i == 0 || gap > MomentGap)
            {
                if (i > 0)
                    busy += RunMoments(last - runStart);
                moments++;
                runStart = times[i];
            }
            if (gap > MomentGap)
                idle += gap;
            last = times[i];
        }
        if (times.Count > 0)
            busy += RunMoments(last - runStart);
        if (to - last > MomentGap)
            idle += to - last;
        return (moments, busy, idle);
    }

    private static int RunMoments(double length) => 1 + (int)Math.Floor(length / MomentSpan);

    private void AppendSessions(StringBuilder sb)
    {
        if (sessions.Count == 0)
            return;
        sb.Append(inv, $"\nsessions of {sessionMinutes:0.##} min, {awayHours:0.##} h away between; era 6 on calendar day {(era6CalendarDays is double d ? d.ToString("0.00", inv) : "-")} after {Clock(era6PlaySeconds)} of play\n");
        sb.Append("session    day      play  era  buys  moments  busy   idle  nothing    credited       money        food        wood       stone\n");
        foreach (Session s in sessions)
        {
            sb.Append(inv, $"{s.index,7} {s.calendarDays,6:0.00} {Clock(s.playedTotal),9} {s.era,4} {s.purchases,5} {s.buyingMoments,8} {s.busyMoments,5} {Clock(s.idleSeconds),6} {Clock(s.nothingSeconds),8} {Clock(s.creditedSeconds),11} ");
            sb.Append(inv, $"{s.money,11:0} {s.food,11:0} {s.wood,11:0} {s.stone,11:0}\n");
        }
    }
}
