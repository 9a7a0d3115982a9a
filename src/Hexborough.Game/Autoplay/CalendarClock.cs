using Hexborough.Platform.Services;

namespace Hexborough.Game.Autoplay;

/// <summary>
/// The bot's calendar: a start moment plus the play time of the session that reads it, so a session
/// of ten minutes moves the clock by ten minutes and the time away is a jump between sessions. The
/// game reads it as it reads the wall clock, so its own start-up credit measures the time away.
/// </summary>
public sealed class CalendarClock : IClock
{
    private Func<double>? played;

    public CalendarClock(DateTime startUtc) => start = DateTime.SpecifyKind(startUtc, DateTimeKind.Utc);

    /// <summary>The calendar moment at which the current session's play time is 0.</summary>
    public DateTime start { get; private set; }

    public DateTime Now => start.AddSeconds(played?.Invoke() ?? 0);

    /// <summary>From now on the clock runs with this play time (seconds since the session began).</summary>
    public void Follow(Func<double> playSeconds) => played = playSeconds;

    /// <summary>The game is closed for <paramref name="seconds"/>: the next session starts that much later.</summary>
    public void Leave(double seconds)
    {
        start = Now.AddSeconds(seconds);
        played = null;
    }
}
