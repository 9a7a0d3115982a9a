/*
 * Plays rewarded videos through the HUD and checks what they pay, at what moment, and what
 * analytics records. The usual path is a press on an entry, which opens the reward panel, then
 * reward-watch, which starts the video. The reward is paid when the video has run its length,
 * before ad-close is pressed, so the tests compare state on both sides of that moment. Fixed steps
 * are switched off before stocks are compared, because production would otherwise move them. One
 * test asks the ads controller directly, since the entries are hidden while no video is loaded.
 */
using Hexborough.Game.Ads;
using Hexborough.Game.Scene;
using Hexborough.Game.State;
using Hexborough.Game.UI;
using Hexborough.Game.World;
using Hexborough.Tests.Support;
using Xunit;

namespace Hexborough.Tests.Game.Ads;

public class RewardedVideoTests
{
    // the HUD entry that opens the reward panel, the kind it records and its placement text
    public static TheoryData<string, RVType, string> Entries => new()
    {
        { "reward-money", RVType.moneyBtn, "free_money" },
        { "reward-food", RVType.foodBtn, "free_food" },
        { "reward-wood", RVType.woodBtn, "free_wood" },
        { "reward-stone", RVType.stoneBtn, "free_stone" },
        { "boost-speedup", RVType.speedUpConstractionBtn, "speed_up_constraction" },
        { "boost-mining", RVType.resourcesMiningBtn, "resources_mining" },
    };

    [Theory]
    [MemberData(nameof(Entries))]
    public void A_video_pays_its_kind_once_and_only_when_it_has_run_to_the_end(string entry, RVType kind, string placement)
    {
        var (s, a) = AdsFixture.Ready(era: 1f);
        using GameSession _ = s;
        s.NoFixedSteps();
        UIController u = s.game.uIController;
        // A value other than zero is needed here, or the check for 0 after the payment would prove
        // nothing.
        s.Ads().adsTimer = 100f;
        // Reports made during setup are dropped so that the exact lists below hold this video's
        // lines alone.
        a.Clear();

        s.Press(entry);
        s.Press("reward-watch");
        // Reward hands back a reader, not a value: each call to paid() looks at the game again, so
        // the same delegate serves before, during and after the video.
        Func<string> paid = Reward(s, kind);
        string before = paid();
        s.Step(0.1f);
        Assert.True(s.Provider().isShowingRewarded);
        Assert.Equal(kind, s.Ads().currentRVType);
        Assert.Equal(new[]
        {
            $"video_ads_available ad_type=rewarded,placement={placement},result=success,connection=true",
            $"video_ads_started ad_type=rewarded,placement={placement},result=start,connection=true",
        }, a.Lines());
        Assert.Equal(0, a.Unflushed);

        // With the 0.1 s step above, this stops 0.9 s before the end. The 1.3 s run below then
        // passes the end by 0.4 s, which pins the payment to the end of the video.
        s.Run(s.Provider().settings.rewardedSeconds - 1f, framesPerSecond: 10);
        Assert.Equal(before, paid());
        Assert.Empty(a.Lines(AnalyticsEvents.VideoAdsWatch));
        // Unlike the interstitial's locked button, the close button of a rewarded video is not
        // shown at all until the video is over.
        Assert.Equal("button 'ad-close' is not shown", s.scene.ui.Press("ad-close"));

        s.Run(1.3f, framesPerSecond: 10);
        Assert.NotEqual(before, paid());
        string after = paid();
        Assert.Equal(new[] { $"video_ads_watch ad_type=rewarded,placement={placement},result=watched,age_number=1" },
            a.Lines(AnalyticsEvents.VideoAdsWatch));
        Assert.Equal(RVType.none, s.Ads().currentRVType);
        Assert.Equal(0f, s.Ads().adsTimer);

        s.Press("ad-close");
        s.Run(3f, framesPerSecond: 10);
        Assert.False(s.Provider().isShowingAd);
        // Closing and three more seconds must change nothing, which rules out a second payment at
        // the close.
        Assert.Equal(after, paid());
        Assert.Single(a.Lines(AnalyticsEvents.VideoAdsWatch));
        Assert.True(s.Ads().IsRewardedReady()); // the next video was loaded when this one closed
        Assert.True(u.allUiClosed);
    }

    /// <summary>What the reward of a kind changes, as text (the stock, or the boost's flag and length).</summary>
    private static Func<string> Reward(GameSession s, RVType kind)
    {
        PlayerData p = s.game.playerData;
        UIController u = s.game.uIController;
        GameHelper h = s.game.gameHelper;
        // The "R" format keeps enough digits to tell any two different stock values apart, so even
        // a tiny payment changes the text. A kind without a case throws, so a new row in Entries
        // needs a case here too.
        return kind switch
        {
            RVType.moneyBtn => () => p.money.ToString("R"),
            RVType.foodBtn => () => p.food.ToString("R"),
            RVType.woodBtn => () => p.wood.ToString("R"),
            RVType.stoneBtn => () => p.stone.ToString("R"),
            RVType.speedUpConstractionBtn => () => $"{h.speedUpConstractionEnable} {u.speedUpTimerDefault}",
            RVType.resourcesMiningBtn => () => $"{h.resourcesMiningEnable} {u.resourcesMiningTimerDefault}",
            _ => throw new ArgumentOutOfRangeException(nameof(kind)),
        };
    }

    [Fact]
    public void The_stock_grows_by_exactly_the_amount_the_panel_showed()
    {
        var (s, _) = AdsFixture.Ready();
        using GameSession _ = s;
        s.NoFixedSteps();
        PlayerData p = s.game.playerData;
        double before = p.money;
        s.Press("reward-money");
        // Read while the panel is open and before the video starts, so the amount offered is
        // compared with the amount later paid.
        double shown = s.game.uIController.countRewardFinal;
        s.Press("reward-watch");
        s.WatchToEnd();
        s.Press("ad-close");
        s.Run(20f, framesPerSecond: 10);
        // Compared to nine decimals because the sum here may round differently from the game's own
        // additions.
        Assert.Equal(before + shown, p.money, 9);
    }

    [Fact]
    public void A_video_closed_before_its_end_pays_nothing_and_reports_no_watch()
    {
        var (s, a) = AdsFixture.Ready();
        using GameSession _ = s;
        s.NoFixedSteps();
        PlayerData p = s.game.playerData;
        double before = p.money;
        a.Clear();

        s.Press("reward-money");
        s.Press("reward-watch");
        s.Run(s.Provider().settings.rewardedSeconds - 2f, framesPerSecond: 10);
        s.Press("ad-skip");
        // The video was left 2 s before its end; 30 s more would bring out a payment that was
        // merely delayed.
        s.Run(30f, framesPerSecond: 10);

        Assert.False(s.Provider().isShowingAd);
        Assert.Equal(before, p.money);
        Assert.Equal(new[] { AnalyticsEvents.VideoAdsAvailable, AnalyticsEvents.VideoAdsStarted }, a.reports.Select(r => r.name));
        Assert.Equal(RVType.moneyBtn, s.Ads().currentRVType); // left set until the next request
        Assert.Equal(0, s.Provider().rewardsPaid);
        // A skipped video is used up as well, so the next one must have been loaded without any
        // payment.
        Assert.True(s.Ads().IsRewardedReady());
    }

    [Fact]
    public void With_no_video_a_request_only_reports_not_available_and_failed_loads_are_retried_3_s_later()
    {
        var (s, a) = AdsFixture.Ready(fill: false);
        using GameSession _ = s;
        s.NoFixedSteps();
        // the entries wait for a video
        Assert.False(s.game.uIController.addMoneyBtn!.activeSelf);

        a.Clear();
        // Called directly because the entry button is hidden without a video and could not be
        // pressed.
        s.Ads().GetMoneyRV();
        s.Step(0.1f);
        Assert.Equal(new[] { "video_ads_available ad_type=rewarded,placement=free_money,result=not_available,connection=true" }, a.Lines());
        Assert.False(s.Provider().isShowingAd);
        // A refused request leaves no kind behind, whereas a video that started and was skipped
        // keeps its kind.
        Assert.Equal(RVType.none, s.Ads().currentRVType);

        // the next retry (3 s after a failure, 1 s to load) finds a video
        s.Provider().fill = true;
        // The longest wait is 3 + 1 = 4 s, so 4.5 s is enough wherever in the retry cycle the fill
        // was switched on.
        s.Run(4.5f, framesPerSecond: 10);
        Assert.True(s.Ads().IsRewardedReady());
        Assert.True(s.game.uIController.addMoneyBtn!.activeSelf);
    }

    [Fact]
    public void The_upgrade_video_upgrades_the_selected_building_for_free()
    {
        var (s, a) = AdsFixture.Ready(era: 1f);
        using GameSession _ = s;
        PlayerData p = s.game.playerData;
        // Large stocks keep opening the tile and building the House from failing on price.
        p.money = 1e9;
        p.food = 1e9;
        TileController tile = s.game.tiles.First(t => t.canBuyTile && t.tileResource == TileResource.Default);
        s.OpenTile(tile);
        s.StartBuilding(tile, s.game.content.Building("House", 0)!);
        s.Run(40f, framesPerSecond: 10);
        Assert.False(tile.isConstruction);
        // Switched off only once the House stands. From here on production cannot move the money
        // that is compared at the end.
        s.NoFixedSteps();
        s.game.resourcesController.minedFoodFinal = 1e6; // the next era's food is covered
        WorldUIController w = s.game.worldUIController;
        // The building panel is pointed at the tile by hand, in place of a click on the map; the
        // upgrade button acts on this tile.
        w.tileController = tile;
        w.isBuildingShow(tile.positionTile);
        s.Step(0.1f);
        double money = p.money;
        a.Clear();

        s.Press("building-upgrade-video");
        s.WatchToEnd();

        // The House was built for era 0, so era 1 together with a new construction shows that the
        // upgrade began, and the unchanged money shows that it cost none.
        Assert.Equal(1f, tile.numberEra);
        Assert.True(tile.isConstruction);
        Assert.Equal(money, p.money);
        Assert.Equal(new[] { "video_ads_watch ad_type=rewarded,placement=upgrade_building,result=watched,age_number=1" },
            a.Lines(AnalyticsEvents.VideoAdsWatch));
    }
}
