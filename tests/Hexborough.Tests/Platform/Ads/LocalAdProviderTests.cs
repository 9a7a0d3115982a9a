/*
 * Drives LocalAdProvider through a scene stepped by hand and checks the order, timing and codes of
 * its callbacks, and what its advert card and banner show. All tests but the countdown one go
 * through Rig, which turns the events into a list of strings and starts the SDK. Time passes only
 * when the scene is stepped, so the waits are picked to fall just before or after the durations in
 * the shared settings. Rig tests that expect a working service first let 0.8 s pass, longer than
 * the 0.5 s initialisation takes.
 */
using System.Numerics;
using Hexborough.Platform.Ads;
using Hexborough.Platform.Core;
using Hexborough.Platform.Services;
using Hexborough.Platform.UI;
using Xunit;

namespace Hexborough.Tests.Platform.Ads;

public class LocalAdProviderTests
{
    /// <summary>
    /// Has 86 characters, the length the provider names when it refuses a key, so keep the length
    /// when editing it.
    /// </summary>
    private const string Key = "k0123456789-abcdefghijklmnopqrstuvwxyz_ABCDEFGHIJKLMNOPQRSTUVWXYZ-0123456789_abcdefghi";
    private const string Unit = "0123456789abcdef";

    /// <summary>
    /// Shared by the tests and therefore not to be changed by one of them; a test that needs other
    /// times makes its own copy using a with expression.
    /// </summary>
    private static readonly LocalAdSettings settings = new()
    {
        initialiseSeconds = 0.5f,
        loadSeconds = 1f,
        interstitialCloseSeconds = 5f,
        rewardedSeconds = 10f,
        bannerRotateSeconds = 20f,
        creatives = new() { new AdCreative { title = "T1", body = "B1", picture = "Chest" }, new AdCreative { title = "T2", body = "B2", picture = "Research3" } },
        bannerCreatives = new() { new AdCreative { title = "Banner 1" }, new AdCreative { title = "Banner 2" } },
    };

    /// <summary>A bare scene with the provider; every callback is written down as "frame name unit [code]".</summary>
    private sealed class Rig : IDisposable
    {
        public readonly Scene scene = new(new SceneServices { log = new MemoryLog() });
        public readonly LocalAdProvider ads;
        /// <summary>
        /// One entry per callback, in the order raised. The prefix i- stands for interstitial and
        /// r- for rewarded; load results carry the unit, display failures only the code, so tests
        /// can compare whole entries.
        /// </summary>
        public readonly List<string> calls = new();

        public Rig(string key = Key, LocalAdSettings? with = null)
        {
            ads = scene.CreateObject("Ads").AddComponent<LocalAdProvider>();
            ads.settings = with ?? settings;
            ads.SdkInitialized += c => calls.Add($"initialised {c.consentDialogState}");
            ads.InterstitialLoaded += u => calls.Add("i-loaded " + u);
            ads.InterstitialLoadFailed += (u, e) => calls.Add($"i-load-failed {u} {e}");
            ads.InterstitialDisplayed += u => calls.Add("i-displayed");
            ads.InterstitialDisplayFailed += (u, e) => calls.Add($"i-display-failed {e}");
            ads.InterstitialHidden += u => calls.Add("i-hidden");
            ads.RewardedLoaded += u => calls.Add("r-loaded " + u);
            ads.RewardedLoadFailed += (u, e) => calls.Add($"r-load-failed {u} {e}");
            ads.RewardedDisplayed += u => calls.Add("r-displayed");
            ads.RewardedDisplayFailed += (u, e) => calls.Add($"r-display-failed {e}");
            ads.RewardedClicked += u => calls.Add("r-clicked");
            ads.RewardedHidden += u => calls.Add("r-hidden");
            ads.RewardedReceivedReward += (u, r) => calls.Add($"r-reward {r.label} {r.amount}");
            // The settings and handlers are in place before this first frame and before
            // InitializeSdk, so no callback can be missed.
            scene.Step(0f);
            ads.SetSdkKey(key);
            ads.InitializeSdk();
        }

        public void Run(float seconds, float dt = 0.1f)
        {
            // Rounds the step count because the quotient of two floats can land just below a whole
            // number; a plain cast could then lose a step. Run(1.2f) makes 12 steps of 0.1 s.
            for (int i = 0, n = (int)MathF.Round(seconds / dt); i < n; i++)
                scene.Step(dt);
        }

        /// <summary>
        /// Gives null when the press worked, otherwise the reason it did not, which the tests
        /// compare word for word.
        /// </summary>
        public string? Press(string id) => scene.ui.Press(id);

        public void Dispose() => scene.Dispose();
    }

    [Fact]
    public void Callbacks_come_a_frame_after_the_call_and_loads_take_their_time()
    {
        using var rig = new Rig();
        Assert.False(rig.ads.isInitialized);
        rig.Run(0.8f);
        Assert.Equal(new[] { "initialised Unknown" }, rig.calls);

        rig.ads.LoadRewardedAd(Unit);
        rig.ads.LoadInterstitial(Unit);
        // Still only the initialisation entry: neither load reports back from inside its own call.
        Assert.Single(rig.calls);
        rig.Run(0.9f);
        Assert.False(rig.ads.IsRewardedAdReady(Unit));
        // The two runs add up to 1.2 s, past the 1 s load time, while the 0.9 s before was short
        // of it.
        rig.Run(0.3f);
        Assert.True(rig.ads.IsRewardedAdReady(Unit) && rig.ads.IsInterstitialReady(Unit));
        Assert.Equal(new[] { "initialised Unknown", "r-loaded " + Unit, "i-loaded " + Unit }, rig.calls);

        rig.ads.ShowRewardedAd(Unit);
        Assert.DoesNotContain("r-displayed", rig.calls);
        // Even a very short frame delivers the displayed callback, so it waits for a step and not
        // for an amount of time.
        rig.scene.Step(0.01f);
        Assert.Contains("r-displayed", rig.calls);
        Assert.False(rig.ads.IsRewardedAdReady(Unit)); // shown once; the game loads the next
    }

    [Fact]
    public void A_rewarded_advert_pays_once_at_its_end_before_it_is_hidden_and_a_skipped_one_pays_nothing()
    {
        using var rig = new Rig();
        rig.Run(0.8f);
        rig.ads.LoadRewardedAd(Unit);
        rig.Run(1.2f);
        rig.ads.ShowRewardedAd(Unit);
        // At 9.5 s of 10 the bar stands near 0.95, nothing is paid yet and the close button is
        // still hidden.
        rig.Run(9.5f);
        Assert.DoesNotContain(rig.calls, c => c.StartsWith("r-reward", StringComparison.Ordinal));
        Assert.Equal("button 'ad-close' is not shown", rig.Press("ad-close"));
        Assert.InRange(rig.ads.currentCard!.progressFill.fillAmount, 0.9f, 0.99f);
        rig.Run(1f);
        Assert.Equal(1, rig.calls.Count(c => c == "r-reward reward 1"));
        Assert.Null(rig.Press("ad-close"));
        rig.Run(1f);
        // Leaves out the load entry and compares the rest as a whole, so a second reward, or one
        // after the hide, would fail here.
        Assert.Equal(new[] { "r-displayed", "r-reward reward 1", "r-hidden" }, rig.calls.Where(c => c.StartsWith("r-", StringComparison.Ordinal) && !c.StartsWith("r-loaded", StringComparison.Ordinal)));

        rig.calls.Clear();
        rig.ads.LoadRewardedAd(Unit);
        rig.Run(1.2f);
        rig.ads.ShowRewardedAd(Unit);
        rig.Run(3f);
        Assert.Null(rig.Press("ad-skip"));
        // Runs well past the 10 s the advert would have lasted, to show that no late reward
        // follows the skip.
        rig.Run(20f);
        Assert.Equal(new[] { "r-loaded " + Unit, "r-displayed", "r-hidden" }, rig.calls);
        Assert.False(rig.ads.isShowingAd);
        // The count carries over from the first advert, so 1 means the skipped one added nothing.
        Assert.Equal(1, rig.ads.rewardsPaid);
    }

    [Fact]
    public void An_interstitial_closes_only_after_its_countdown_and_the_card_takes_every_touch()
    {
        using var rig = new Rig();
        rig.Run(0.8f);
        rig.ads.LoadInterstitial(Unit);
        rig.Run(1.2f);
        rig.ads.ShowInterstitial(Unit);
        rig.Run(1f);
        // Unlike on a rewarded advert, the close button is visible from early on but refuses
        // presses until 5 s have passed.
        Assert.Equal("button 'ad-close' is not interactable", rig.Press("ad-close"));
        Assert.Equal("button 'ad-skip' is not shown", rig.Press("ad-skip"));

        // Rectangles and raycasts depend on the layout, so it is worked out before either is read.
        // A touch near the corner must hit the card's backdrop, not whatever lies below it.
        rig.scene.ui.Layout();
        Graphic? corner = rig.scene.ui.Raycast(new Vector2(5f, 5f));
        Assert.Equal("Backdrop", corner?.gameObject.name);
        Rect close = rig.ads.currentCard!.close.GetComponent<RectTransform>()!.rect;
        Assert.True(close.x >= 0 && close.xMax <= rig.scene.screen.width && close.y >= 0);

        // Brings the advert to 5.1 s, just past the 5 s countdown.
        rig.Run(4.1f);
        Assert.Same(rig.ads.currentCard.close.gameObject, rig.scene.ui.Raycast(close.center)?.gameObject);
        Assert.Null(rig.Press("ad-close"));
        rig.Run(0.2f);
        Assert.Equal(1, rig.calls.Count(c => c == "i-hidden"));
        Assert.False(rig.ads.currentCard.root.activeSelf);
    }

    [Fact]
    public void The_countdown_shows_whole_seconds_left()
    {
        var table = new Hexborough.Platform.Localization.LocalizationTable();
        table.Set("Ads/Close in", "en", "Close in {0} s");
        // Builds its own scene in place of Rig, because the text needs a localization table among
        // the services.
        var scene = new Scene(new SceneServices { localization = table, log = new MemoryLog() });
        using (scene)
        {
            LocalAdProvider ads = scene.CreateObject("Ads").AddComponent<LocalAdProvider>();
            // Zero times let initialisation and loading finish within the few steps below.
            ads.settings = settings with { initialiseSeconds = 0f, loadSeconds = 0f };
            scene.Step(0f);
            ads.SetSdkKey(Key);
            ads.InitializeSdk();
            scene.Step(0.1f);
            scene.Step(0.1f);
            ads.LoadInterstitial(Unit);
            scene.Step(0.1f);
            ads.ShowInterstitial(Unit);
            Assert.Equal("Close in 5 s", ads.currentCard!.countdown.text);
            // After 1.2 s there are 3.8 s left, shown as 4: the countdown rounds up, so it does
            // not reach 0 while time remains.
            for (int i = 0; i < 12; i++)
                scene.Step(0.1f);
            Assert.Equal("Close in 4 s", ads.currentCard.countdown.text);
        }
    }

    /// <summary>
    /// Each row names a way to provoke a failure and the exact entry it must leave in the call
    /// list.
    /// </summary>
    [Theory]
    [InlineData("show before any load", "r-display-failed -3")]
    [InlineData("show a second advert", "i-display-failed -4")]
    [InlineData("load a bad unit", "r-load-failed 12345 -2")]
    [InlineData("no fill", "r-load-failed 0123456789abcdef 204")]
    public void Failures_come_back_as_callbacks_with_their_codes(string what, string call)
    {
        using var rig = new Rig();
        rig.Run(0.8f);
        switch (what)
        {
            case "show before any load":
                rig.ads.ShowRewardedAd(Unit);
                break;
            case "show a second advert":
                rig.ads.LoadRewardedAd(Unit);
                rig.ads.LoadInterstitial(Unit);
                // Both adverts must be loaded first, so that the interstitial fails because
                // another advert is showing and not because it is missing.
                rig.Run(1.2f);
                rig.ads.ShowRewardedAd(Unit);
                rig.ads.ShowInterstitial(Unit);
                break;
            case "load a bad unit":
                rig.ads.LoadRewardedAd("12345");
                break;
            case "no fill":
                // Set before the load. The wait then covers the full load time, and the unit must
                // still not be ready.
                rig.ads.fill = false;
                rig.ads.LoadRewardedAd(Unit);
                rig.Run(1.2f);
                Assert.False(rig.ads.IsRewardedAdReady(Unit));
                break;
        }
        rig.Run(0.2f);
        Assert.Contains(call, rig.calls);
    }

    [Fact]
    public void A_malformed_key_never_starts_the_service_and_is_not_written_to_the_log()
    {
        const string bad = "short-key";
        using var rig = new Rig(bad);
        // Ten times the initialisation time, so a slow start cannot be mistaken for a refused one.
        rig.Run(5f);
        Assert.False(rig.ads.isInitialized);
        Assert.Empty(rig.calls);
        var log = (MemoryLog)rig.scene.log;
        Assert.True(log.Contains("SDK key is not 86"));
        Assert.False(log.Contains(bad));

        using var good = new Rig();
        good.Run(1f);
        Assert.False(((MemoryLog)good.scene.log).Contains(Key));
        Assert.Equal(8, good.ads.sdkKeyFingerprint!.Length);
    }

    [Fact]
    public void The_banner_sits_at_the_bottom_centre_shows_and_hides_and_turns_its_placements()
    {
        using var rig = new Rig();
        rig.ads.CreateBanner(Unit, BannerPosition.BottomCenter); // before initialisation: refused
        Assert.Null(rig.ads.BannerBackground(Unit));
        rig.Run(0.8f);
        rig.ads.CreateBanner(Unit, BannerPosition.BottomCenter);
        rig.ads.SetBannerBackgroundColor(Unit, new Color(1f, 1f, 1f, 0f));
        // The colour is kept with its zero alpha, and creating or colouring a banner does not yet
        // show it.
        Assert.Equal(new Color(1f, 1f, 1f, 0f), rig.ads.BannerBackground(Unit));
        Assert.False(rig.ads.IsBannerShown(Unit));

        rig.ads.ShowBanner(Unit);
        rig.scene.Step(0.1f);
        rig.scene.ui.Layout();
        // Looks for the active text under the strip. The same component is read again after the
        // banner turns, so its text must change in place.
        Text text = rig.scene.allObjects.First(o => o.name == "Text" && o.activeInHierarchy && o.transform.parent?.gameObject.name == "Strip").GetComponent<Text>()!;
        Assert.Equal("Banner 1", text.text);
        Rect area = rig.scene.allObjects.First(o => o.name == "Area").GetComponent<RectTransform>()!.rect;
        // Compared to one decimal place: centred across the screen, with its lower edge at y = 0.
        Assert.Equal(rig.scene.screen.width / 2f, area.center.X, 1);
        Assert.Equal(0f, area.y, 1);
        Assert.Equal("Strip", rig.scene.ui.Raycast(area.center)?.gameObject.name);

        // With the earlier step this makes 20.2 s of showing, past one turn at 20 s and well short
        // of a second.
        rig.Run(20.1f);
        Assert.Equal("Banner 2", text.text);
        rig.ads.HideBanner(Unit);
        Assert.False(rig.ads.IsBannerShown(Unit));
    }
}
