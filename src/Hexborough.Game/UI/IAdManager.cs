namespace Hexborough.Game.UI;

/// <summary>
/// What the panels ask of the ad manager. The panels hold it as a possibly-null reference and skip
/// the call while no ad manager is in the scene.
/// </summary>
public interface IAdManager
{
    /// <summary>Whether a rewarded video can be shown now.</summary>
    bool IsRewardedReady();

    void ShowBanner();
    void HideBanner();
    void ResetChest();

    void SpeedUpConstractionRV();
    void GetMoneyRV();
    void GetFoodRV();
    void GetWoodRV();
    void GetStoneRV();
    void ChestRV();
    void ResourcesMiningRV();
    void UpgradeRV();

    /// <summary>Shows the HUD's rewarded-video entries (after the first miracle).</summary>
    void ShowRVBlock();
}
