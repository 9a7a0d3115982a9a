/*
 * Checks how advertising comes up with a session and what the player then sees: the loading cover,
 * the reward entries, the consent panel and the banner. AdsFixture.Start gives a session whose ad
 * service is not ready yet, AdsFixture.Ready one where it is. Anything the start depends on, such
 * as the save or the provider's settings, has to be in place before the first step. The tests then
 * advance time by hand and read the state of UIController's objects.
 */
using Hexborough.Game.Ads;
using Hexborough.Game.Scene;
using Hexborough.Game.UI;
using Hexborough.Platform.Ads;
using Hexborough.Platform.Core;
using Hexborough.Platform.Save;
using Hexborough.Platform.UI;
using Hexborough.Tests.Support;
using Xunit;
using SaveKeys = Hexborough.Game.State.SaveKeys;

namespace Hexborough.Tests.Game.Ads;

public class AdsStartTests
{
    /// <summary>
    /// Reads the fields at the time of the call, so call it after the step whose result is wanted.
    /// The last two are the boosts, which also depend on the era.
    /// </summary>
    private static GameObject?[] Entries(UIController u) =>
        new[] { u.addMoneyBtn, u.addFoodBtn, u.addWoodBtn, u.addStoneBtn, u.upgadeBtn, u.speedUpPanel, u.resourcesMiningPanel };

    [Fact]
    public void Until_the_ad_service_is_ready_the_cover_stays_up_and_nothing_is_shown_or_reported()
    {
        var (s, a) = AdsFixture.Start();
        using GameSession _ = s;
        UIController u = s.game.uIController;
        GameObject cover = s.scene.CreateObject("Loading Cover");
        // A bare object stands in for the cover and is assigned before the first step, so that the
        // start-up finds it and the test can see it switched off.
        u.loadingWrap = cover;
        s.Step(0f);
        s.Step(0.1f);
        Assert.All(Entries(u), e => Assert.False(e!.activeSelf));
        Assert.True(cover.activeSelf);
        Assert.False(a.active);
        // Both requests come too early and must be dropped without a report; a report here would
        // count an advert that could not be shown.
        s.Ads().GetMoneyRV();
        s.Ads().ShowInterAd();
        Assert.Empty(a.reports);

        s.Run(2, framesPerSecond: 10);
        Assert.True(s.Ads().sdkReady);
        Assert.False(cover.activeSelf);
        Assert.True(a.active);
        AdsValues v = s.game.content.Section<AdsValues>("ads.json");
        Assert.Equal(v.analyticsApiKey, a.ApiKey);
        Assert.Equal(300, a.SessionTimeout);
    }

    [Theory]
    [InlineData(0f, false)]
    [InlineData(1f, true)]
    public void A_loaded_video_shows_the_reward_entries_and_the_boosts_from_the_first_miracle_on(float era, bool boosts)
    {
        var (s, _) = AdsFixture.Ready(era: era);
        using GameSession _ = s;
        UIController u = s.game.uIController;
        Assert.All(new[] { u.addMoneyBtn, u.addFoodBtn, u.addWoodBtn, u.addStoneBtn, u.upgadeBtn }, e => Assert.True(e!.activeSelf));
        Assert.Equal(boosts, u.speedUpPanel!.activeSelf);
        Assert.Equal(boosts, u.resourcesMiningPanel!.activeSelf);

        // Called directly, it shows both boosts in the era 0 case too, so the era condition is not
        // part of this method.
        s.Ads().ShowRVBlock();
        Assert.True(u.speedUpPanel.activeSelf && u.resourcesMiningPanel.activeSelf);
    }

    [Theory]
    [InlineData(AdConsentDialogState.Applies, 0, true)]
    [InlineData(AdConsentDialogState.Unknown, 0, true)] // a desktop is asked unless the region is exempt
    [InlineData(AdConsentDialogState.DoesNotApply, 0, false)]
    [InlineData(AdConsentDialogState.Applies, 1, false)]
    public void The_consent_panel_opens_where_consent_applies_until_it_is_accepted(AdConsentDialogState state, int accepted, bool asked)
    {
        var store = new MemorySaveStore();
        // The answer is written before the session starts, because the session gets it from the
        // store.
        store.SaveInt(SaveKeys.IsGDRPAccepted, accepted);
        var (s, _) = AdsFixture.Start(store: store);
        using GameSession _ = s;
        // The settings are replaced by a changed copy ahead of the first step, so the consent
        // decision already sees this state.
        s.Provider().settings = s.Provider().settings with { consentDialogState = state };
        s.Step(0f);
        s.Run(2, framesPerSecond: 10);
        Assert.Equal(asked, s.game.uIController.gDPRPanel!.activeSelf);
    }

    [Fact]
    public void The_banner_shows_at_the_bottom_centre_while_a_menu_is_open()
    {
        var (s, _) = AdsFixture.Ready();
        using GameSession _ = s;
        UIController u = s.game.uIController;
        LocalAdProvider ads = s.Provider();
        string unit = s.Ads().bannerAdUnitId;
        Assert.False(ads.IsBannerShown(unit));
        Assert.Equal(new Color(1f, 1f, 1f, 0f), ads.BannerBackground(unit));

        u.MenuStudyShow();
        Assert.True(ads.IsBannerShown(unit));
        s.Step(0.1f);
        // The strip's rectangle is only meaningful after a layout pass, so one is run before it is
        // read.
        s.scene.ui.Layout();
        var strip = s.scene.allObjects.First(o => o.name == "Strip" && o.activeInHierarchy).GetComponent<RectTransform>()!.rect;
        Assert.Equal(s.scene.screen.width / 2f, strip.x + strip.width / 2f, 1);
        // Y is counted from the bottom edge of the screen, so a small value means the strip sits
        // low.
        Assert.True(strip.y < 10f);

        u.CloseAllMenu();
        Assert.False(ads.IsBannerShown(unit));
        // A second, different menu brings the banner back, so it follows menus in general and
        // hiding it is not final.
        u.MenuNewBuildingShow();
        Assert.True(ads.IsBannerShown(unit));
    }
}
