using Hexborough.Game.State;

namespace Hexborough.Game.Ads;

// The timed interstitial: loading, the three-minute timer and its reports.
public sealed partial class ADManager
{
    // an interstitial is on the screen: no new one is tried until it closes
    private bool interstitialShown;

    /// <summary>True from the show of an interstitial until it is closed or fails to display.</summary>
    public bool isInterstitialShown => interstitialShown;

    /// <summary>Subscribes to the interstitial callbacks and loads the first one.</summary>
    public void InitializeInterstitialAds()
    {
        if (adSdk == null)
            return;
        adSdk.InterstitialLoadFailed += OnInterstitialLoadFailed;
        adSdk.InterstitialDisplayFailed += OnInterstitialDisplayFailed;
        adSdk.InterstitialHidden += OnInterstitialHidden;
        LoadInterstitial();
    }

    private void LoadInterstitial() => adSdk?.LoadInterstitial(interstitialAdUnitId);

    private void OnInterstitialLoadFailed(string adUnitId, int errorCode) => Invoke(LoadInterstitial, LoadRetrySeconds);

    private void OnInterstitialDisplayFailed(string adUnitId, int errorCode)
    {
        interstitialShown = false;
        LoadInterstitial();
        // no hidden callback follows a failed display: the pause would never be lifted
        LiftAudioPause();
    }

    /// <summary>The player closed the interstitial.</summary>
    private void OnInterstitialHidden(string adUnitId)
    {
        interstitialShown = false;
        LoadInterstitial();
        adsTimer = 0f;
        LiftAudioPause();
        AnalyticsEvents.Send(scene.analytics, AnalyticsEvents.VideoAdsWatch,
            AnalyticsEvents.AdsWatch(AnalyticsEvents.Interstitial, AnalyticsEvents.Each3Mins, AnalyticsEvents.Clicked, Era()));
    }

    private void AdvanceInterstitialTimer(float dt)
    {
        quietLeft = Math.Max(0f, quietLeft - dt);
        if (interstitialShown)
            return;
        adsTimer += dt;
        if (adsTimer >= InterstitialInterval && tutorialController != null && tutorialController.stageTutorial > InterstitialTutorialStage)
            ShowInterAd();
    }

    /// <summary>True while an interstitial waits for the player to finish what they are doing.</summary>
    public bool interstitialWaiting;

    /// <summary>Seconds of play after a miracle, an era change or the end in which no full-screen advert comes.</summary>
    public const float QuietSeconds = 60f;

    /// <summary>Seconds of play left before a timed interstitial may come again after such a moment.</summary>
    public float quietLeft { get; private set; }

    // the era and the miracle's construction seen at the last frame; NaN until the first, so a start is no such moment
    private float seenEra = float.NaN;
    private bool seenMiracleBuilt;

    protected override void Update()
    {
        float era = Era();
        bool miracleBuilt = uIController?.miracleBuyUIController?.constractionMiracle ?? false;
        if (!float.IsNaN(seenEra) && (era != seenEra || (miracleBuilt && !seenMiracleBuilt)))
            quietLeft = QuietSeconds; // a miracle was begun, or carried the country on (the last one ends the game)
        seenEra = era;
        seenMiracleBuilt = miracleBuilt;
        if (adSdk != null)
            adSdk.stage = (int)era; // the tips fit the era the player is in
        if (interstitialWaiting && !PlayerBusy())
            ShowInterAd();
    }

    /// <summary>A panel or menu is open, or the pointer is down: an advert now would take the player's clicks.</summary>
    private bool PlayerBusy() => (uIController != null && !uIController.allUiClosed) || scene.input.GetMouseButton(0);

    /// <summary>
    /// Shows an interstitial if one is ready; if not, tries again 30 s later. While the player is busy
    /// it waits and shows at the first frame when every panel is closed and the pointer is up.
    /// </summary>
    public void ShowInterAd()
    {
        if (!sdkReady || adSdk == null || interstitialShown)
            return;
        // the timer stays due: the advert comes at the first step after the quiet while
        interstitialWaiting = false;
        if (quietLeft > 0f)
            return;
        interstitialWaiting = PlayerBusy();
        if (interstitialWaiting)
            return;
        scene.log.Log("Show inter ad");
        var a = scene.analytics;
        // one advert at a time: during a video the interstitial cannot show, and is reported as not available
        if (!rewardedShown && adSdk.IsInterstitialReady(interstitialAdUnitId))
        {
            interstitialShown = true;
            adSdk.ShowInterstitial(interstitialAdUnitId);
            AnalyticsEvents.Send(a, AnalyticsEvents.VideoAdsAvailable,
                AnalyticsEvents.AdsAvailable(AnalyticsEvents.Interstitial, AnalyticsEvents.Each3Min, AnalyticsEvents.Success));
            scene.audio.paused = true;
            audioPausedByAdvert = true;
            adsTimer = 0f;
            AnalyticsEvents.Send(a, AnalyticsEvents.VideoAdsStarted,
                AnalyticsEvents.AdsStarted(AnalyticsEvents.Interstitial, AnalyticsEvents.Each3Mins));
        }
        else
        {
            adsTimer = InterstitialRetryTimer;
            AnalyticsEvents.Send(a, AnalyticsEvents.VideoAdsAvailable,
                AnalyticsEvents.AdsAvailable(AnalyticsEvents.Interstitial, AnalyticsEvents.Each3Mins, AnalyticsEvents.NotAvailable));
        }
    }

    private void LiftAudioPause()
    {
        if (!audioPausedByAdvert)
            return;
        audioPausedByAdvert = false;
        scene.audio.paused = false;
    }

    private static float Era() => PlayerData.playerData?.numberEra ?? 0f;
}
