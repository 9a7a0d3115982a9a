/*
 * Checks when a timed interstitial opens, what it reports and what holds it back. A test takes a
 * running session and its recording analytics from AdsFixture.Ready, moves the game clock with Run
 * in quarter-second frames, and then compares the provider's state with the recorded events. The
 * runs are cut just short of a limit and then just past it, so a changed interval shows up on one
 * side or the other. The waits add up within a test, so altering one Run moves the later checks as
 * well.
 */
using Hexborough.Game.Ads;
using Hexborough.Game.Scene;
using Hexborough.Platform.Services;
using Hexborough.Tests.Support;
using Xunit;

namespace Hexborough.Tests.Game.Ads;

public class InterstitialTests
{
    /// <summary>
    /// Counts the started events of rewarded videos as well as interstitials, so a test that plays
    /// a rewarded video begins its count at 1.
    /// </summary>
    private static int Shown(RecordingAnalytics a) => a.Lines(AnalyticsEvents.VideoAdsStarted).Count;

    [Theory]
    [InlineData(0)]
    [InlineData(9)]
    public void Up_to_tutorial_stage_9_no_timed_interstitial_comes_however_long_the_game_runs(int stage)
    {
        var (s, a) = AdsFixture.Ready(stage: stage);
        using GameSession _ = s;
        s.Run(900, framesPerSecond: 4);
        // The timer has run on past five times the 180 s limit, so it is the tutorial stage that
        // holds the advert back and not a stopped clock.
        Assert.True(s.Ads().adsTimer >= 900f);
        Assert.False(s.Provider().isShowingAd);
        // Not even an attempt is reported, which a missing advert alone would not show.
        Assert.Empty(a.Lines(AnalyticsEvents.VideoAdsAvailable));
    }

    [Fact]
    public void At_180_s_an_interstitial_shows_pauses_the_audio_and_closes_only_after_its_countdown()
    {
        var (s, a) = AdsFixture.Ready(stage: 10);
        using GameSession _ = s;
        var audio = (SilentAudio)s.scene.audio;
        // 178 s is just short of the limit; the 3 s that follow bring the clock to 181 and past
        // it.
        s.Run(178, framesPerSecond: 4);
        Assert.False(s.Provider().isShowingAd);

        s.Run(3, framesPerSecond: 4);
        Assert.True(s.Provider().isShowingAd);
        Assert.True(audio.paused);
        // Whole lines are compared in order, so a renamed parameter, a changed value or an extra
        // event fails here.
        Assert.Equal(new[]
        {
            "video_ads_available ad_type=interstitial,placement=each_3_min,result=success,connection=true",
            "video_ads_started ad_type=interstitial,placement=each_3_mins,result=start,connection=true",
        }, a.Lines());
        Assert.Equal(0, a.Unflushed);

        // The scene's own Press returns its refusal as text, which shows that the button is there
        // but locked until the countdown ends.
        Assert.Equal("button 'ad-close' is not interactable", s.scene.ui.Press("ad-close"));
        // The wait is read from the provider's settings, so the test follows a change to the
        // countdown.
        s.Run(s.Provider().settings.interstitialCloseSeconds, framesPerSecond: 4);
        s.Press("ad-close");
        s.Step(0.25f);
        Assert.False(s.Provider().isShowingAd);
        Assert.False(audio.paused);
        Assert.Equal("video_ads_watch ad_type=interstitial,placement=each_3_mins,result=clicked,age_number=0", a.Lines()[2]);
        Assert.Equal(3, a.reports.Count);

        // the timer starts again when the advert closes
        double closedAt = s.scene.time.time;
        // 170 s after the close is too early; 15 s more make 185, past a full new interval.
        s.Run(170, framesPerSecond: 4);
        Assert.Equal(1, Shown(a));
        s.Run(15, framesPerSecond: 4);
        Assert.Equal(2, Shown(a));
        // The last report is the second start. The range leaves a second on either side of 180
        // because the advert can only open on a frame.
        Assert.InRange(a.reports[^1].at - closedAt, 179, 181);
    }

    [Fact]
    public void While_an_interstitial_stays_open_no_other_is_tried()
    {
        var (s, a) = AdsFixture.Ready(stage: 16);
        using GameSession _ = s;
        s.Run(181, framesPerSecond: 4);
        Assert.True(s.Provider().isShowingAd);
        // left open for ten minutes, as a long unattended run does
        s.Run(600, framesPerSecond: 4);
        // Ten minutes would hold three more intervals of 180 s, yet no further attempt is
        // recorded.
        Assert.Single(a.Lines(AnalyticsEvents.VideoAdsAvailable));
        Assert.Equal(1, Shown(a));

        s.Press("ad-close");
        s.Step(0.25f);
        s.Run(181, framesPerSecond: 4);
        Assert.Equal(2, Shown(a));
        Assert.Equal(2, a.Lines(AnalyticsEvents.VideoAdsAvailable).Count);
    }

    [Fact]
    public void An_interstitial_that_is_not_ready_is_tried_again_every_30_s()
    {
        // With fill off the provider has no advert to give, so each attempt fails.
        var (s, a) = AdsFixture.Ready(stage: 16, fill: false);
        using GameSession _ = s;
        // 245 s take in the attempts at 180, 210 and 240 s and stop before one at 270.
        s.Run(245, framesPerSecond: 4);
        var tries = a.reports.Where(r => r.name == AnalyticsEvents.VideoAdsAvailable).ToList();
        Assert.Equal(3, tries.Count);
        Assert.All(tries, r => Assert.Equal(
            "ad_type=interstitial,placement=each_3_mins,result=not_available,connection=true",
            string.Join(",", r.parameters.Select(p => p.Key + "=" + p.Value))));
        // Times are rounded because an attempt falls on a frame, which may lie a fraction of a
        // second past the mark.
        Assert.Equal(new[] { 180d, 210d, 240d }, tries.Select(r => Math.Round(r.at)));
        Assert.False(((SilentAudio)s.scene.audio).paused);
    }

    [Fact]
    public void A_watched_rewarded_video_puts_the_next_interstitial_three_minutes_after_it()
    {
        var (s, a) = AdsFixture.Ready(stage: 16);
        using GameSession _ = s;
        // At 150 s the interstitial is 30 s away; without a restart of the timer it would open
        // early in the 175 s run below.
        s.Run(150, framesPerSecond: 4);
        s.Press("reward-money");
        s.Press("reward-watch");
        s.WatchToEnd();
        s.Press("ad-close");
        double paidAt = a.reports.Single(r => r.name == AnalyticsEvents.VideoAdsWatch).at;

        s.Run(175, framesPerSecond: 4);
        Assert.Equal(1, Shown(a)); // only the rewarded one
        s.Run(10, framesPerSecond: 4);
        Assert.Equal(2, Shown(a));
        Assert.InRange(a.reports[^1].at - paidAt, 179, 182);
    }

    [Fact]
    public void An_interstitial_due_during_a_rewarded_video_is_reported_not_available_and_tried_again_30_s_later()
    {
        var (s, a) = AdsFixture.Ready(stage: 16);
        using GameSession _ = s;
        // 170 s and then 12 s of video carry the timer past 180 while the rewarded video holds the
        // screen.
        s.Run(170, framesPerSecond: 4);
        s.Press("reward-money");
        s.Press("reward-watch");
        s.Run(12, framesPerSecond: 4); // the timer reaches 180 while the video plays
        Assert.True(s.Provider().isShowingRewarded);
        Assert.False(((SilentAudio)s.scene.audio).paused);
        // Picks out the interstitial's events by parameter value, leaving aside those of the
        // rewarded video.
        var interstitial = a.reports.Where(r => r.parameters.Any(p => p.Value == AnalyticsEvents.Interstitial)).ToList();
        // not "success" and "started" for an advert that never appears
        Assert.Equal(new[] { "video_ads_available ad_type=interstitial,placement=each_3_mins,result=not_available,connection=true" },
            interstitial.Select(r => r.name + " " + string.Join(",", r.parameters.Select(p => p.Key + "=" + p.Value))));

        s.WatchToEnd();
        s.Press("ad-close");
        s.Run(2, framesPerSecond: 4);
        Assert.True(s.Provider().IsInterstitialReady(s.Ads().interstitialAdUnitId));
        Assert.False(((SilentAudio)s.scene.audio).paused);
    }

    [Theory]
    [InlineData("finished")] // the era changes: the country is in era 3
    [InlineData("begun")]    // the miracle's construction starts
    public void No_timed_interstitial_comes_within_a_minute_of_a_miracle_and_the_due_one_follows_the_quiet(string miracle)
    {
        var (s, a) = AdsFixture.Ready(stage: 16, era: 2f);
        using GameSession _ = s;
        // Stops 5 s before the interstitial is due, so the miracle falls just ahead of it.
        s.Run(175, framesPerSecond: 4);
        if (miracle == "finished")
            s.game.playerData.DebugAddResource("Era");
        else
            s.game.miracleBuyUIController.ConstractionMiracle();
        double changedAt = s.scene.time.time;
        s.Run(10, framesPerSecond: 4);
        Assert.Equal(0, Shown(a)); // due at 180 s, 5 s after the miracle
        // With the 10 s already run this ends 2 s before the quiet does; the 4 s after it end 2 s
        // past it.
        s.Run(ADManager.QuietSeconds - 12f, framesPerSecond: 4);
        Assert.Equal(0, Shown(a));
        s.Run(4, framesPerSecond: 4);
        Assert.Equal(1, Shown(a));
        Assert.InRange(a.reports[^1].at - changedAt, ADManager.QuietSeconds - 0.5, ADManager.QuietSeconds + 1.5);
        // The era is read after the change: in the finished case the advert must suit era 3, not
        // the era 2 the session began in.
        Assert.True(s.Provider().shownCreative!.Fits((int)s.game.playerData.numberEra), s.Provider().shownCreative!.title);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(2f)]
    [InlineData(5f)]
    public void The_adverts_shown_in_an_era_are_the_tips_written_for_it(float era)
    {
        var (s, _) = AdsFixture.Ready(stage: 16, era: era);
        using GameSession _ = s;
        var titles = new HashSet<string>();
        for (int i = 0; i < 4; i++)
        {
            // Each round needs a full interval again, since the timer restarts when the previous
            // advert closes.
            s.Run(181, framesPerSecond: 4);
            Assert.True(s.Provider().isShowingAd);
            Hexborough.Platform.Ads.AdCreative shown = s.Provider().shownCreative!;
            Assert.True(shown.Fits((int)era), $"{shown.title} in era {era}");
            titles.Add(shown.title);
            s.Run(s.Provider().settings.interstitialCloseSeconds, framesPerSecond: 4);
            s.Press("ad-close");
            s.Step(0.25f);
        }
        // Four adverts with a single title between them would mean that the choice never moves on.
        Assert.True(titles.Count >= 2, "the tips of an era take turns");
    }
}
