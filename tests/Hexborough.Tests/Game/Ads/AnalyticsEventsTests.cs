/*
 * Checks what the game reports to analytics and the ad settings it ships with. AnalyticsEvents
 * builds a parameter map per event, and Line flattens such a map to text, so that keys, values and
 * order are compared in one string. One test plays a session from AdsFixture and compares the
 * recorded lines with the output of the same helpers. The last two load ads.json as AdsValues and
 * use its Check, first on the shipped values and then on a deliberately broken set.
 */
using Hexborough.Game.Ads;
using Hexborough.Game.Content;
using Hexborough.Game.State;
using Hexborough.Platform.Ads;
using Hexborough.Tests.Support;
using Xunit;

namespace Hexborough.Tests.Game.Ads;

public class AnalyticsEventsTests
{
    /// <summary>
    /// Pairs come out in the map's own enumeration order and are not sorted, so a helper that puts
    /// its keys in another order fails the comparison.
    /// </summary>
    private static string Line(Dictionary<string, string> p) => string.Join(",", p.Select(e => e.Key + "=" + e.Value));

    // every parameter map of the events table, keys in the order they are put in
    public static TheoryData<string, string> Maps => new()
    {
        { Line(AnalyticsEvents.AdsAvailable(AnalyticsEvents.Interstitial, AnalyticsEvents.Each3Min, AnalyticsEvents.Success)),
            "ad_type=interstitial,placement=each_3_min,result=success,connection=true" },
        { Line(AnalyticsEvents.AdsAvailable(AnalyticsEvents.Rewarded, "chest", AnalyticsEvents.NotAvailable)),
            "ad_type=rewarded,placement=chest,result=not_available,connection=true" },
        { Line(AnalyticsEvents.AdsStarted(AnalyticsEvents.Interstitial, AnalyticsEvents.Each3Mins)),
            "ad_type=interstitial,placement=each_3_mins,result=start,connection=true" },
        { Line(AnalyticsEvents.AdsWatch(AnalyticsEvents.Rewarded, AnalyticsEvents.UnknownPlacement, AnalyticsEvents.Watched, 2f)),
            "ad_type=rewarded,placement=Unknown,result=watched,age_number=2" },
        { Line(AnalyticsEvents.AdsWatch(AnalyticsEvents.Interstitial, AnalyticsEvents.Each3Mins, AnalyticsEvents.Clicked, 0.5f)),
            "ad_type=interstitial,placement=each_3_mins,result=clicked,age_number=0.5" },
        { Line(AnalyticsEvents.RateUsResult(true, 0)), "show_reason=timer_done,rate_result=0" },
        { Line(AnalyticsEvents.RateUsResult(false, 4)), "show_reason=in_settings,rate_result=4" },
        { Line(AnalyticsEvents.TutorialStep(11)), "step_number=11" },
        { Line(AnalyticsEvents.AgeReached(3f, 1234.5f, 1e21, 2.25, 0, 7)),
            "age_number=3,population=1234.5,money=1E+21,food=2.25,wood=0,stone=7" },
    };

    /// <summary>
    /// Rows hold text already flattened by Line, so a failure shows both strings. Numbers take
    /// their short form: 2f is written 2, and 1e21 is written 1E+21.
    /// </summary>
    [Theory]
    [MemberData(nameof(Maps))]
    public void Each_event_carries_its_parameters_in_order_with_culture_free_numbers(string actual, string expected)
    {
        Assert.Equal(expected, actual);
    }

    [Fact]
    public void The_tutorial_and_the_era_advance_send_the_parameters_of_their_helpers()
    {
        var (s, a) = AdsFixture.Ready(stage: 16);
        using var _ = s;
        var p = s.game.playerData;
        p.CompliteStageTutorial(7);
        // The index from the end picks the latest event of that name, whatever the set-up has
        // recorded before it.
        Assert.Equal("tutorial_complete " + Line(AnalyticsEvents.TutorialStep(7)), a.Lines(AnalyticsEvents.TutorialComplete)[^1]);
        // Nothing may be left waiting after the event: it has to be flushed at once, not along
        // with a later one.
        Assert.Equal(0, a.Unflushed);

        p.DebugAddResource("Era");
        // A step of zero length gives the game a turn without time passing, and the age event is
        // looked up after it.
        s.Step(0f);
        // Built from the live state after the step, so the numbers sent must be those the player
        // has once the era has changed.
        string expected = "age_complete " + Line(AnalyticsEvents.AgeReached(p.numberEra, s.game.resourcesController.people,
            p.money, p.food, p.wood, p.stone));
        Assert.Equal(expected, a.Lines(AnalyticsEvents.AgeComplete)[^1]);
        Assert.Equal(0, a.Unflushed);
    }

    [Fact]
    public void Numbers_are_written_the_same_in_every_culture()
    {
        string text = "";
        // Russian formatting writes a decimal comma, so 2.5 would come out as 2,5 and also blur
        // the commas that separate the pairs.
        GameFixture.WithCulture("ru-RU", () => text = Line(AnalyticsEvents.AgeReached(1f, 2.5f, 1234.5, 0, 0, 0)));
        Assert.Equal("age_number=1,population=2.5,money=1234.5,food=0,wood=0,stone=0", text);
    }

    /// <summary>
    /// A value outside the enum, here 42, is treated like none and gives Unknown instead of an
    /// exception.
    /// </summary>
    [Theory]
    [InlineData(RVType.speedUpConstractionBtn, "speed_up_constraction")]
    [InlineData(RVType.moneyBtn, "free_money")]
    [InlineData(RVType.foodBtn, "free_food")]
    [InlineData(RVType.woodBtn, "free_wood")]
    [InlineData(RVType.stoneBtn, "free_stone")]
    [InlineData(RVType.upgradeBtn, "upgrade_building")]
    [InlineData(RVType.Chest, "chest")]
    [InlineData(RVType.resourcesMiningBtn, "resources_mining")]
    [InlineData(RVType.none, "Unknown")]
    [InlineData((RVType)42, "Unknown")]
    public void Each_kind_of_video_has_its_placement_text(RVType kind, string placement)
    {
        Assert.Equal(placement, AnalyticsEvents.PlacementOf(kind));
    }

    [Fact]
    public void The_shipped_ad_settings_are_well_formed_and_every_placement_text_is_translated()
    {
        GameContent content = GameFixture.Content();
        AdsValues v = content.Section<AdsValues>("ads.json");
        Assert.Empty(v.Check());
        var terms = v.provider.creatives.SelectMany(c => new[] { c.title, c.body })
            .Concat(v.provider.bannerCreatives.Select(c => c.title))
            .Concat(new[] { "Ads/Advert", "Ads/Badge", "Ads/Close", "Ads/Skip", "Ads/Close in", "Ads/Reward in", "Ads/Reward received" });
        // A text equal to its own key counts as untranslated, so a translation spelled exactly
        // like its key would fail here too.
        foreach (string term in terms)
            foreach (string language in ShippedLanguages.Codes)
                Assert.True(content.localization.Get(term, language) != term, $"{term} in {language}");
        Assert.Contains("{0}", content.localization.Get("Ads/Close in", "ru"));
        // every era has tips of its own to take turns, full-screen and in the banner
        for (int era = 0; era <= 5; era++)
        {
            // Counting the entries that fit the era, not the whole list, catches a single era left
            // thin by a change of ranges.
            Assert.True(v.provider.creatives.Count(c => c.Fits(era)) >= 3, $"adverts for era {era}");
            Assert.True(v.provider.bannerCreatives.Count(c => c.Fits(era)) >= 2, $"banners for era {era}");
        }
    }

    [Fact]
    public void Malformed_keys_and_ranges_are_refused_with_the_field_named()
    {
        AdsValues v = GameFixture.Content().Section<AdsValues>("ads.json");
        // The broken fields fail in different ways: texts of the wrong form, a banner id with one
        // character too many, a minimum above its maximum (50 over 10), an empty list and a
        // negative time. The with expression copies the provider, so v keeps its own values.
        // rewardedAdUnitId stays valid as the control.
        AdsValues bad = new()
        {
            sdkKey = "short",
            interstitialAdUnitId = "xyz",
            rewardedAdUnitId = v.rewardedAdUnitId,
            bannerAdUnitId = v.bannerAdUnitId + "0",
            analyticsApiKey = "not-a-guid",
            minTimeToChest = 50,
            maxTimeToChest = 10,
            provider = v.provider with { creatives = new List<AdCreative>(), rewardedSeconds = -1 },
        };
        List<string> problems = bad.Check();
        // Check must go on after the first problem it meets, since seven fields are expected in
        // one result.
        foreach (string field in new[] { "sdkKey", "interstitialAdUnitId", "bannerAdUnitId", "analyticsApiKey", "minTimeToChest", "creatives", "rewardedSeconds" })
            Assert.Contains(problems, p => p.Contains(field, StringComparison.Ordinal));
        Assert.DoesNotContain(problems, p => p.Contains("rewardedAdUnitId", StringComparison.Ordinal));
        Assert.DoesNotContain(problems, p => p.Contains(v.sdkKey, StringComparison.Ordinal));
    }
}
