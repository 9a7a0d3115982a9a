using Hexborough.Game.State;
using Hexborough.Game.UI;
using Hexborough.Platform.Ads;

namespace Hexborough.Game.Ads;

// Rewarded videos: loading, the eight requests by kind and the payment through the HUD.
public sealed partial class ADManager
{
    /// <summary>Subscribes to the rewarded callbacks and loads the first video.</summary>
    public void InitializeRewardedAds()
    {
        if (adSdk == null)
            return;
        adSdk.RewardedLoaded += OnRewardedAdLoaded;
        adSdk.RewardedLoadFailed += OnRewardedAdLoadFailed;
        adSdk.RewardedDisplayFailed += OnRewardedAdDisplayFailed;
        adSdk.RewardedHidden += OnRewardedAdHidden;
        adSdk.RewardedReceivedReward += OnRewardedAdReceivedReward;
        LoadRewardedAd();
    }

    private void LoadRewardedAd() => adSdk?.LoadRewardedAd(rewardedAdUnitId);

    /// <summary>A video is there: the entries appear (the two boosts from the first miracle on) and stay.</summary>
    private void OnRewardedAdLoaded(string adUnitId)
    {
        UIController? u = uIController;
        if (u == null)
            return;
        if ((PlayerData.playerData?.numberEra ?? 0f) > 0f)
        {
            u.speedUpPanel?.SetActive(true);
            u.resourcesMiningPanel?.SetActive(true);
        }
        SetRewardedEntries(true, includeBoosts: false);
    }

    private void OnRewardedAdLoadFailed(string adUnitId, int errorCode) => Invoke(LoadRewardedAd, LoadRetrySeconds);

    // a video is on the screen from its show until it is hidden or fails to display
    private bool rewardedShown;

    /// <summary>True from the show of a rewarded video until it is closed or fails to display.</summary>
    public bool isRewardedShown => rewardedShown;

    private void OnRewardedAdDisplayFailed(string adUnitId, int errorCode)
    {
        rewardedShown = false;
        LoadRewardedAd();
    }

    private void OnRewardedAdHidden(string adUnitId)
    {
        rewardedShown = false;
        LoadRewardedAd();
    }

    /// <summary>Whether a rewarded video can be shown now.</summary>
    public bool IsRewardedReady() => adSdk != null && adSdk.IsRewardedAdReady(rewardedAdUnitId);

    /// <summary>After the first miracle: the seven entries, boosts included, if a video is ready.</summary>
    public void ShowRVBlock()
    {
        if (IsRewardedReady())
            SetRewardedEntries(true, includeBoosts: true);
    }

    public void SpeedUpConstractionRV() => RequestRewarded(RVType.speedUpConstractionBtn);
    public void GetMoneyRV() => RequestRewarded(RVType.moneyBtn);
    public void GetFoodRV() => RequestRewarded(RVType.foodBtn);
    public void GetWoodRV() => RequestRewarded(RVType.woodBtn);
    public void GetStoneRV() => RequestRewarded(RVType.stoneBtn);
    public void UpgradeRV() => RequestRewarded(RVType.upgradeBtn);
    public void ChestRV() => RequestRewarded(RVType.Chest);
    public void ResourcesMiningRV() => RequestRewarded(RVType.resourcesMiningBtn);

    /// <summary>Shows a video for <paramref name="kind"/> if one is ready; either way the attempt is reported.</summary>
    private void RequestRewarded(RVType kind)
    {
        if (!sdkReady || adSdk == null)
            return;
        string placement = AnalyticsEvents.PlacementOf(kind);
        var a = scene.analytics;
        if (adSdk.IsRewardedAdReady(rewardedAdUnitId))
        {
            currentRVType = kind;
            rewardedShown = true;
            adSdk.ShowRewardedAd(rewardedAdUnitId);
            AnalyticsEvents.Send(a, AnalyticsEvents.VideoAdsAvailable,
                AnalyticsEvents.AdsAvailable(AnalyticsEvents.Rewarded, placement, AnalyticsEvents.Success));
            AnalyticsEvents.Send(a, AnalyticsEvents.VideoAdsStarted,
                AnalyticsEvents.AdsStarted(AnalyticsEvents.Rewarded, placement));
        }
        else
        {
            AnalyticsEvents.Send(a, AnalyticsEvents.VideoAdsAvailable,
                AnalyticsEvents.AdsAvailable(AnalyticsEvents.Rewarded, placement, AnalyticsEvents.NotAvailable));
        }
    }

    /// <summary>The video ran to its end: pay what it was asked for, once.</summary>
    private void OnRewardedAdReceivedReward(string adUnitId, AdReward reward)
    {
        adsTimer = 0f;
        RVType kind = currentRVType;
        // cleared before paying: a second reward for the same video finds nothing to pay
        currentRVType = RVType.none;
        Pay(kind);
        AnalyticsEvents.Send(scene.analytics, AnalyticsEvents.VideoAdsWatch,
            AnalyticsEvents.AdsWatch(AnalyticsEvents.Rewarded, AnalyticsEvents.PlacementOf(kind), AnalyticsEvents.Watched, Era()));
    }

    private void Pay(RVType kind)
    {
        UIController? u = uIController;
        if (u == null)
            return;
        switch (kind)
        {
            case RVType.speedUpConstractionBtn: u.CollectRewardSpeedUpConstraction(); break;
            case RVType.moneyBtn: u.CollectReward(TypeResource.Money); break;
            case RVType.foodBtn: u.CollectReward(TypeResource.Food); break;
            case RVType.woodBtn: u.CollectReward(TypeResource.Wood); break;
            case RVType.stoneBtn: u.CollectReward(TypeResource.Stone); break;
            case RVType.upgradeBtn: u.CollectRewardUpgrade(); break;
            case RVType.Chest: u.CollectRewardChest(); break;
            case RVType.resourcesMiningBtn: u.CollectRewardResourcesMining(); break;
        }
    }
}
