namespace Hexborough.Platform.Ads;

/// <summary>
/// What the game asks of an ad service: initialisation with a key, the user's consent, a banner, and
/// interstitial and rewarded adverts with load, readiness and show. Callbacks arrive on the main
/// thread, never from inside the call that caused them.
/// </summary>
public interface IAdSdk
{
    /// <summary>The service has initialised; carries the consent state of the user's region.</summary>
    event Action<AdSdkConfiguration>? SdkInitialized;

    event Action<string>? InterstitialLoaded;
    event Action<string, int>? InterstitialLoadFailed;
    event Action<string>? InterstitialDisplayed;
    event Action<string, int>? InterstitialDisplayFailed;
    event Action<string>? InterstitialClicked;
    event Action<string>? InterstitialHidden;

    event Action<string>? RewardedLoaded;
    event Action<string, int>? RewardedLoadFailed;
    event Action<string>? RewardedDisplayed;
    event Action<string, int>? RewardedDisplayFailed;
    event Action<string>? RewardedClicked;
    event Action<string>? RewardedHidden;

    /// <summary>A rewarded advert ran to its end; comes before its hidden callback.</summary>
    event Action<string, AdReward>? RewardedReceivedReward;

    /// <summary>True once the initialised callback has been delivered.</summary>
    bool isInitialized { get; }

    /// <summary>How far the player has come, as the game counts it; only placements meant for it are shown.</summary>
    int stage { get; set; }

    /// <summary>Sets the key the service is started with; before <see cref="InitializeSdk"/>.</summary>
    void SetSdkKey(string sdkKey);

    /// <summary>Starts the service; <see cref="SdkInitialized"/> follows.</summary>
    void InitializeSdk();

    /// <summary>Tells the service whether the user consents to personalised adverts.</summary>
    void SetHasUserConsent(bool consent);

    bool hasUserConsent { get; }

    void CreateBanner(string adUnitId, BannerPosition position);
    void SetBannerBackgroundColor(string adUnitId, Core.Color color);
    void ShowBanner(string adUnitId);
    void HideBanner(string adUnitId);

    void LoadInterstitial(string adUnitId);
    bool IsInterstitialReady(string adUnitId);
    void ShowInterstitial(string adUnitId);

    void LoadRewardedAd(string adUnitId);
    bool IsRewardedAdReady(string adUnitId);
    void ShowRewardedAd(string adUnitId);
}
