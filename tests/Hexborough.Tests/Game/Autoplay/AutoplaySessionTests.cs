using Hexborough.Game.Autoplay;
using Hexborough.Platform.Save;
using Hexborough.Tests.Support;
using Xunit;
using SaveKeys = Hexborough.Game.State.SaveKeys;

namespace Hexborough.Tests.Game.Autoplay;

// The idle rhythm on the calendar clock, and the play budgets that once never ended.
public class AutoplaySessionTests
{
    private static AutoplayReport Rhythm(string? dataDir = null) => AutoplayGame.Run(new AutoplayOptions
    {
        seed = 2, sessions = 3, sessionMinutes = 2, awayHours = 1, dataDir = dataDir,
    });

    [Fact]
    public void Short_sessions_with_an_hour_away_are_credited_by_the_start_and_play_the_same_game_for_a_seed()
    {
        AutoplayReport a = Rhythm();
        Assert.Equal(3, a.sessions.Count);
        AutoplayReport again = Rhythm();
        Assert.Equal(again.sessions, a.sessions);
        Assert.Equal(again.builds, a.builds);

        AutoplayReport.Session first = a.sessions[0], second = a.sessions[1], third = a.sessions[2];
        // a new save has nothing to credit; every later start credits the hour away, at the content's share
        Assert.Equal(0, first.creditedSeconds);
        foreach (AutoplayReport.Session s in new[] { second, third })
        {
            Assert.InRange(s.awaySeconds, 3600, 3601);
            Assert.Equal(3600, s.creditedSeconds);
            Assert.True(s.money > 0, a.ToText());
            Assert.InRange(s.playSeconds, 119, 121);
            Assert.True(s.purchases > 0 && s.buyingMoments >= 1, a.ToText());
        }
        // the calendar: two minutes of play and an hour away between starts
        Assert.Equal((120 + 3600) / 86400.0, second.calendarDays, 3);
        Assert.Equal(2 * (120 + 3600) / 86400.0, third.calendarDays, 3);
        Assert.InRange(third.playedTotal, 359, 361);
        Assert.Equal(a.playedSeconds, third.playedTotal, 3);
    }

    [Fact]
    public void On_a_folder_the_save_keeps_the_real_time_not_the_bots_calendar()
    {
        using var folder = new TempFolder();
        DateTime before = DateTime.UtcNow;
        Rhythm(folder.Path);
        using ISaveStore store = SaveStoreOpener.Open(folder.Path).Store;
        DateTime saved = store.LoadDateTime(SaveKeys.LastStepUtc, default).ToUniversalTime();
        Assert.InRange(saved, before, DateTime.UtcNow);
    }

    [Theory]
    [InlineData(0.1667)]
    [InlineData(0.0001)]
    [InlineData(0.03334)]
    public void Any_play_budget_ends_near_its_time(double hours)
    {
        AutoplayReport r = AutoplayGame.Run(new AutoplayOptions { hours = hours, seed = 1 });
        // the bot's last look may take a few frames of its own
        Assert.InRange(r.playedSeconds, hours * 3600 - 3, hours * 3600 + 3);
    }

    [Fact]
    public void Buying_moments_are_purchases_within_a_minute_of_each_other()
    {
        (int moments, int busy, double idle) = AutoplayReport.Moments(new double[] { 100, 130, 185, 400, 420, 900 }, 0, 1000);
        Assert.Equal(3, moments);
        Assert.Equal(3, busy);
        // 0-100, 185-400 and 420-900 are stretches over a minute; 900-1000 too
        Assert.Equal(100 + 215 + 480 + 100, idle, 6);
        Assert.Equal((0, 0, 600.0), AutoplayReport.Moments(Array.Empty<double>(), 0, 600));
    }

    [Fact]
    public void A_session_that_buys_throughout_is_one_moment_but_busy_for_each_three_minutes()
    {
        // a purchase every 50 s for ten minutes, then a burst on return and one purchase after it
        var throughout = new List<double>();
        for (double t = 0; t <= 600; t += 50)
            throughout.Add(t);
        (int moments, int busy, double idle) = AutoplayReport.Moments(throughout, 0, 600);
        Assert.Equal((1, 4, 0.0), (moments, busy, idle));
        (moments, busy, _) = AutoplayReport.Moments(new double[] { 0, 20, 40, 170, 400 }, 0, 600);
        Assert.Equal((3, 3), (moments, busy));
        (moments, busy, _) = AutoplayReport.Moments(new double[] { 0, 30, 60, 90, 120, 150, 400 }, 0, 600);
        Assert.Equal((2, 2), (moments, busy));
    }
}
