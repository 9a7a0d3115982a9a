using Hexborough.Game.State;
using Hexborough.Game.Tutorial;
using Hexborough.Game.UI;
using Hexborough.Game.World;
using Hexborough.Platform.Ads;
using Hexborough.Platform.Core;

namespace Hexborough.Game.Ads;

/// <summary>
/// Connects the game to the ad service: starts it, shows the banner while a menu is open, an
/// interstitial every three minutes of play once the tutorial is far enough, rewarded videos on
/// request (the HUD pays the reward of the kind asked for), and a treasure chest on the map at random
/// times. Every advert step is reported to analytics, whose client it activates once ads are ready.
/// Nothing of it is saved.
/// </summary>
public sealed partial class ADManager : Component, IAdManager
{
    /// <summary>Seconds of play between two timed interstitials.</summary>
    public const float InterstitialInterval = 180f;

    /// <summary>Where a timed interstitial that was not ready moves the timer: the next try 30 s later.</summary>
    public const float InterstitialRetryTimer = 150f;

    /// <summary>Timed interstitials wait until the tutorial is past this stage.</summary>
    public const int InterstitialTutorialStage = 9;

    /// <summary>Seconds before a failed load is tried again.</summary>
    public const float LoadRetrySeconds = 3f;

    public UIController? uIController;
    public TutorialController? tutorialController;
    public string interstitialAdUnitId = "";
    public string rewardedAdUnitId = "";
    public string bannerAdUnitId = "";
    public RVType currentRVType = RVType.none;
    public float adsTimer;
    public float currentTimeToChest;
    public float randomTimeToChest;
    public float minTimeToChest;
    public float maxTimeToChest;
    public Template? templateChestADS;
    public List<TileController> tileControllersForChest = new();
    public TileController? tileControllerForChest;
    public float timeToChestDelete;
    public float maxTimeToChestDelete;
    public GameObject? chestADSInst;
    public bool stopExtractionChest;
    public bool chestCreated;

    /// <summary>The ad service; set in the scene.</summary>
    public IAdSdk? adSdk;

    /// <summary>The ad service's key, a setting handed to it at start.</summary>
    public string sdkKey = "";

    /// <summary>The analytics client's key and session timeout, handed over at activation.</summary>
    public string analyticsApiKey = "";
    public int analyticsSessionTimeout = 300;

    /// <summary>True once the ad service has reported that it is ready; until then no advert or report is made.</summary>
    public bool sdkReady { get; private set; }

    // the global audio pause is ours while an interstitial is up
    private bool audioPausedByAdvert;

    protected override void Start()
    {
        // 1. the rewarded-video entries wait for a video to be loaded
        SetRewardedEntries(false, includeBoosts: true);
        if (adSdk != null)
        {
            adSdk.SdkInitialized += OnSdkInitialized;
            adSdk.SetSdkKey(sdkKey);
            adSdk.InitializeSdk();
        }
        else
        {
            scene.log.Log("Ads: no ad service in the scene; adverts are off");
        }
        SetupRandomTimeToChest();
    }

    protected override void FixedUpdate()
    {
        float dt = scene.time.fixedDeltaTime;
        AdvanceInterstitialTimer(dt);
        AdvanceChest(dt);
    }

    protected override void OnDestroy()
    {
        if (adSdk == null)
            return;
        adSdk.SdkInitialized -= OnSdkInitialized;
        adSdk.RewardedLoaded -= OnRewardedAdLoaded;
        adSdk.RewardedLoadFailed -= OnRewardedAdLoadFailed;
        adSdk.RewardedDisplayFailed -= OnRewardedAdDisplayFailed;
        adSdk.RewardedHidden -= OnRewardedAdHidden;
        adSdk.RewardedReceivedReward -= OnRewardedAdReceivedReward;
        adSdk.InterstitialLoadFailed -= OnInterstitialLoadFailed;
        adSdk.InterstitialDisplayFailed -= OnInterstitialDisplayFailed;
        adSdk.InterstitialHidden -= OnInterstitialHidden;
        if (audioPausedByAdvert)
            scene.audio.paused = false;
    }

    /// <summary>The ad service is ready: consent, the loading cover, analytics, then the three advert kinds.</summary>
    private void OnSdkInitialized(AdSdkConfiguration configuration)
    {
        sdkReady = true;
        AdConsentDialogState state = configuration.consentDialogState;
        bool desktop = string.Equals(scene.screen.deviceType, "Desktop", StringComparison.Ordinal);
        int accepted = PlayerData.playerData?.isGDRPAccepted ?? 0;
        if (state != AdConsentDialogState.DoesNotApply && (state == AdConsentDialogState.Applies || desktop) && accepted == 0)
            uIController?.ShowGDRPPanelInTurn();
        uIController?.LiftLoadingCover();
        scene.analytics.Activate(analyticsApiKey, analyticsSessionTimeout);
        InitializeRewardedAds();
        InitializeInterstitialAds();
        InitializeBannerAds();
    }

    /// <summary>Creates the banner at the bottom centre with a transparent white background.</summary>
    public void InitializeBannerAds()
    {
        if (adSdk == null)
            return;
        adSdk.CreateBanner(bannerAdUnitId, BannerPosition.BottomCenter);
        adSdk.SetBannerBackgroundColor(bannerAdUnitId, new Color(1f, 1f, 1f, 0f));
    }

    /// <summary>The new-building or research menu opened.</summary>
    public void ShowBanner()
    {
        if (sdkReady)
            adSdk?.ShowBanner(bannerAdUnitId);
    }

    /// <summary>The HUD closed its menus.</summary>
    public void HideBanner()
    {
        if (sdkReady)
            adSdk?.HideBanner(bannerAdUnitId);
    }

    /// <summary>Tells the ad service that the player accepted the consent panel.</summary>
    public void SetHasUserConsent(bool consent) => adSdk?.SetHasUserConsent(consent);

    /// <summary>Shows or hides the HUD entries of rewarded videos; the two boost entries only when asked.</summary>
    private void SetRewardedEntries(bool shown, bool includeBoosts)
    {
        UIController? u = uIController;
        if (u == null)
            return;
        if (includeBoosts)
        {
            u.speedUpPanel?.SetActive(shown);
            u.resourcesMiningPanel?.SetActive(shown);
        }
        u.addMoneyBtn?.SetActive(shown);
        u.addFoodBtn?.SetActive(shown);
        u.addWoodBtn?.SetActive(shown);
        u.addStoneBtn?.SetActive(shown);
        u.upgadeBtn?.SetActive(shown);
    }
}
