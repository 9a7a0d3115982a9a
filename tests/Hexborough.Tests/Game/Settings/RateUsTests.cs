/*
 * Checks when the rating prompt opens by itself, how it opens from the settings, and what closing
 * or rating leaves behind. A prompt opens by itself when TryShowRateUsPanel is called for a
 * building while doneTimer is set and nothing else holds it back. Most tests set doneTimer by hand
 * to skip the waiting. Sessions of one test share the fixture's store, clock, log and analytics,
 * so a second session acts as a restart of the game.
 */
using Hexborough.Game.Scene;
using Hexborough.Game.State;
using Hexborough.Game.UI;
using Hexborough.Platform.Save;
using Hexborough.Tests.Support;
using Xunit;
using SaveKeys = Hexborough.Game.State.SaveKeys;

namespace Hexborough.Tests.Game.Settings;

public sealed class RateUsTests : IDisposable
{
    private readonly SettingsFixture f = new();

    // the prompt waits for the end of the tutorial: these games are past it
    public RateUsTests()
    {
        // Saved before any session starts, so that every game of the test loads it. A test that
        // needs an earlier stage overwrites it before its own start.
        f.store.SaveInt(SaveKeys.StageTutorial, 16);
        f.store.Commit();
    }

    public void Dispose() => f.Dispose();

    /// <summary>
    /// Starts a game in which only the prompt's own conditions are left to meet. The time limit is
    /// set after the start and replaces the one the game came with.
    /// </summary>
    private GameSession ReadySession(float timerMax = 5f)
    {
        // answered, or the consent question would be the open panel the prompt waits for
        f.store.SaveInt(Hexborough.Game.State.SaveKeys.IsGDRPAccepted, 1);
        GameSession s = f.Start();
        s.game.rateUsController.timerMax = timerMax;
        return s;
    }

    [Fact]
    public void The_timer_lets_the_prompt_open_only_after_timerMax_seconds_of_play()
    {
        using GameSession s = ReadySession(timerMax: 5f);
        RateUsController r = s.game.rateUsController;
        Assert.True(r.enableTimer);

        // Four of the five seconds: the same call that opens the panel below must do nothing yet.
        SettingsFixture.Seconds(s, 4);
        r.TryShowRateUsPanel(SettingsFixture.Building(s, 5f), TileResource.Default);
        Assert.False(s.game.uIController.rateUsPanel!.activeSelf);

        SettingsFixture.Seconds(s, 1);
        // On reaching the limit the timer switches itself off and leaves doneTimer set until a
        // building uses it.
        Assert.True(r.doneTimer);
        Assert.False(r.enableTimer);
        r.TryShowRateUsPanel(SettingsFixture.Building(s, 5f), TileResource.Default);
        Assert.True(s.game.uIController.rateUsPanel!.activeSelf);
        Assert.True(s.game.uIController.rateUsOpenOntimer);
        // Showing the panel uses up doneTimer, so the next building does not open it again.
        Assert.False(r.doneTimer);
        // The date comes from the fixture's clock and is what the limit of one prompt a day is
        // measured from.
        Assert.Equal(f.clock.Now, f.store.LoadDateTime(SaveKeys.LastDateRateUsShow));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(7)]
    [InlineData(15)]
    public void The_prompt_never_opens_before_the_tutorial_is_complete(int stage)
    {
        // Replaces the completed stage saved by the constructor. 15 is the last stage that must
        // still hold the prompt back, as 16 lets it open.
        f.store.SaveInt(SaveKeys.StageTutorial, stage);
        f.store.Commit();
        using GameSession s = ReadySession();
        // With the timer done and a fitting building, the tutorial stage is the only thing left to
        // stop the prompt.
        s.game.rateUsController.doneTimer = true;
        s.game.rateUsController.TryShowRateUsPanel(SettingsFixture.Building(s, 5f), TileResource.Default);
        Assert.False(s.game.uIController.rateUsPanel!.activeSelf);
    }

    /// <summary>
    /// On plain land the number of people must be above 0, so 5 opens the prompt while 0 and -1 do
    /// not. On a resource, 0 opens it for Wood, but 3 on Oil and -1 on Lake do not.
    /// </summary>
    [Theory]
    [InlineData(TileResource.Default, 5f, true)]
    [InlineData(TileResource.Default, 0f, false)]
    [InlineData(TileResource.Wood, 0f, true)]
    [InlineData(TileResource.Oil, 3f, false)]
    [InlineData(TileResource.Default, -1f, false)]
    [InlineData(TileResource.Lake, -1f, false)]
    public void Only_a_dwelling_on_plain_land_or_a_workplace_on_a_resource_opens_a_ready_prompt(TileResource tile, float people, bool opens)
    {
        using GameSession s = ReadySession();
        s.game.rateUsController.doneTimer = true;
        s.game.rateUsController.TryShowRateUsPanel(SettingsFixture.Building(s, people), tile);
        Assert.Equal(opens, s.game.uIController.rateUsPanel!.activeSelf);
    }

    [Fact]
    public void A_ready_prompt_waits_while_another_panel_is_open()
    {
        using GameSession s = ReadySession();
        s.game.rateUsController.doneTimer = true;
        SettingsFixture.Press(s, "menu-settings");
        s.game.rateUsController.TryShowRateUsPanel(SettingsFixture.Building(s, 5f), TileResource.Default);
        Assert.False(s.game.uIController.rateUsPanel!.activeSelf);
        // A blocked attempt keeps doneTimer, so a later building can still open the prompt.
        Assert.True(s.game.rateUsController.doneTimer);
    }

    [Fact]
    public void A_prompt_shown_at_ten_does_not_open_by_itself_before_ten_the_next_day_even_after_a_restart()
    {
        using (GameSession first = ReadySession())
        {
            first.game.rateUsController.doneTimer = true;
            first.game.rateUsController.TryShowRateUsPanel(SettingsFixture.Building(first, 5f), TileResource.Default);
            Assert.True(first.game.uIController.rateUsPanel!.activeSelf);
            SettingsFixture.Press(first, "rate-us-close");
            // Gives the close a frame to be carried through before the session is disposed, with
            // no game time passing.
            first.Step(0f);
        }

        // One second short of a full day after the first showing.
        f.clock.Now = f.clock.Now.AddHours(24).AddSeconds(-1);
        using (GameSession early = ReadySession())
        {
            // Set again in every session, so that the saved date alone decides whether the prompt
            // opens.
            early.game.rateUsController.doneTimer = true;
            early.game.rateUsController.TryShowRateUsPanel(SettingsFixture.Building(early, 5f), TileResource.Default);
            Assert.False(early.game.uIController.rateUsPanel!.activeSelf);
        }

        // Now exactly 24 hours have passed, and that is already enough. The refused attempt must
        // not have saved a new date, or this one would be refused too.
        f.clock.Now = f.clock.Now.AddSeconds(1);
        using GameSession onTime = ReadySession();
        onTime.game.rateUsController.doneTimer = true;
        onTime.game.rateUsController.TryShowRateUsPanel(SettingsFixture.Building(onTime, 5f), TileResource.Default);
        Assert.True(onTime.game.uIController.rateUsPanel!.activeSelf);
    }

    [Fact]
    public void Closes_are_counted_and_reported_and_the_third_ends_the_timer_for_good()
    {
        // Starts 1 and 3 open the prompt by timer and start 2 from the settings; both ways add to
        // the same counter.
        for (int start = 1; start <= 3; start++)
        {
            using GameSession s = ReadySession();
            // Still true at the third start, as only two closes have been counted by then.
            Assert.True(s.game.rateUsController.enableTimer, $"start {start}");
            bool byTimer = start != 2;
            if (byTimer)
            {
                s.game.rateUsController.doneTimer = true;
                s.game.rateUsController.TryShowRateUsPanel(SettingsFixture.Building(s, 5f), TileResource.Default);
                // Moves on a day so that the daily limit does not stop start 3. The clock stands
                // still during start 2, so opening from the settings must not count as that day's
                // showing.
                f.clock.Now = f.clock.Now.AddDays(1);
            }
            else
            {
                SettingsFixture.Press(s, "menu-settings");
                SettingsFixture.Press(s, "settings-rate-us");
            }
            // The log is shared by the three starts, so only lines written from here on may prove
            // the reason of this close.
            int logged = f.log.Lines.Count;
            SettingsFixture.Press(s, "rate-us-close");
            s.Step(0f);
            Assert.False(s.game.uIController.rateUsPanel!.activeSelf);
            // opened by itself it closes onto the map, from the settings back onto them
            Assert.Equal(byTimer, s.game.uIController.allUiClosed);
            Assert.Equal(!byTimer, s.game.uIController.settingsPanel!.activeSelf);
            Assert.Equal(start, f.store.LoadInt(SaveKeys.CloseRateUsCurrent));
            Assert.Contains(byTimer ? UIController.LogCloseTimerDone : UIController.LogCloseInSettings, f.log.Lines.Skip(logged));
            // Takes the newest event; a close without a rating is reported with result 0.
            Assert.Equal($"rate_us show_reason={(byTimer ? "timer_done" : "in_settings")},rate_result=0", f.analytics.Lines("rate_us")[^1]);
        }

        using GameSession after = ReadySession();
        // Three closes are saved, so the timer does not even start in the fourth game.
        Assert.False(after.game.rateUsController.enableTimer);
        // the settings still open it
        SettingsFixture.Press(after, "menu-settings");
        SettingsFixture.Press(after, "settings-rate-us");
        Assert.True(after.game.uIController.rateUsPanel!.activeSelf);
    }

    [Fact]
    public void Five_stars_are_saved_open_the_store_page_and_remove_the_rating_button()
    {
        using (GameSession s = ReadySession())
        {
            SettingsFixture.Press(s, "menu-settings");
            SettingsFixture.Press(s, "settings-rate-us");
            UIController u = s.game.uIController;
            // Without a star chosen the confirm button is hidden and a plug takes its place.
            // Choosing a star removes the plug.
            Assert.False(u.rateUsButton!.gameObject.activeSelf);
            Assert.True(u.rateUsButtonPlug!.activeSelf);

            SettingsFixture.Press(s, "rate-us-star-5");
            Assert.Equal(5, u.starsCurrent);
            Assert.All(u.rateUsStarsImg, star => Assert.True(star.activeSelf));
            Assert.False(u.rateUsButtonPlug.activeSelf);
            SettingsFixture.Press(s, "rate-us-confirm");
            s.Step(0f);

            Assert.Equal(5, f.store.LoadInt(SaveKeys.StarsCurrent));
            // Comparing the whole list also shows that the page was opened just once.
            Assert.Equal(new[] { s.game.settingsController.storePageAddress }, f.opener.opened);
            Assert.Equal("rate_us show_reason=in_settings,rate_result=5", f.analytics.Lines("rate_us")[^1]);
            Assert.Contains("in_settings", f.log.Lines);
            Assert.False(u.rateUsPanel!.activeSelf);

            SettingsFixture.Press(s, "menu-settings");
            // A saved rating takes the button out of the settings, so the player is not asked
            // again there either.
            Assert.False(u.buttonRateUsInSettings!.gameObject.activeSelf);
        }

        using GameSession next = ReadySession();
        // The rating ends the timer at once, without the three closes needed otherwise.
        Assert.False(next.game.rateUsController.enableTimer);
    }

    [Fact]
    public void Fewer_stars_are_saved_without_opening_the_store_and_stop_the_timer()
    {
        using (GameSession s = ReadySession())
        {
            s.game.rateUsController.doneTimer = true;
            s.game.rateUsController.TryShowRateUsPanel(SettingsFixture.Building(s, 5f), TileResource.Default);
            SettingsFixture.Press(s, "rate-us-star-3");
            // Choosing star 3 lights it and the ones before it.
            Assert.Equal(new[] { true, true, true, false, false }, s.game.uIController.rateUsStarsImg.Select(g => g.activeSelf));
            SettingsFixture.Press(s, "rate-us-confirm");
            s.Step(0f);
            Assert.Equal(3, f.store.LoadInt(SaveKeys.StarsCurrent));
            // Three stars are saved and reported like five, but the store page stays closed.
            Assert.Empty(f.opener.opened);
            Assert.Equal("rate_us show_reason=timer_done,rate_result=3", f.analytics.Lines("rate_us")[^1]);
        }

        using GameSession next = ReadySession();
        Assert.False(next.game.rateUsController.enableTimer);
    }
}
