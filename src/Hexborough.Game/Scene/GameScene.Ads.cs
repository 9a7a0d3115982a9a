/*
 * Creates the ad provider and the ad manager from the values in ads.json and connects them to the
 * controllers that use them. BuildAds has to run before WireAds, which hands the provider to the
 * manager as its ad SDK. WireAds also needs the UI, world UI and tutorial controllers to exist,
 * since it stores the manager in all three.
 */
using Hexborough.Game.Ads;
using Hexborough.Game.Content;
using Hexborough.Platform.Ads;

namespace Hexborough.Game.Scene;

// The advertising part of the scene: the local ad provider and the ad manager with its values (ads.json).
public sealed partial class GameScene
{
    public ADManager aDManager { get; private set; } = null!;
    public LocalAdProvider adProvider { get; private set; } = null!;

    private void BuildAds()
    {
        AdsValues v = content.Section<AdsValues>("ads.json");
        // The values are checked before either object is created, so bad content stops the build
        // with the whole list of problems and leaves no half-set manager.
        List<string> problems = v.Check();
        if (problems.Count > 0)
            throw new ContentException(problems);

        adProvider = scene.CreateObject("Ad Provider").AddComponent<LocalAdProvider>();
        adProvider.settings = v.provider;

        aDManager = scene.CreateObject("AD Manager").AddComponent<ADManager>();
        ADManager a = aDManager;
        a.interstitialAdUnitId = v.interstitialAdUnitId;
        a.rewardedAdUnitId = v.rewardedAdUnitId;
        a.bannerAdUnitId = v.bannerAdUnitId;
        a.adsTimer = v.adsTimer;
        a.minTimeToChest = v.minTimeToChest;
        a.maxTimeToChest = v.maxTimeToChest;
        a.maxTimeToChestDelete = v.maxTimeToChestDelete;
        a.templateChestADS = ChestTemplate.Create();
        a.sdkKey = v.sdkKey;
        a.analyticsApiKey = v.analyticsApiKey;
        a.analyticsSessionTimeout = v.analyticsSessionTimeout;
    }

    private void WireAds()
    {
        ADManager a = aDManager;
        a.adSdk = adProvider;
        a.uIController = uIController;
        a.tutorialController = tutorialController;
        uIController.aDManager = a;
        worldUIController.aDManager = a;
        tutorialController.aDManager = a;
    }
}
