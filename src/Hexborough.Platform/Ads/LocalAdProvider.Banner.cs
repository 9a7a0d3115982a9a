/*
 * Keeps one strip per ad unit and drives it from the provider's frame update. CreateBanner
 * registers a hidden strip, and showing, hiding or colouring a unit without one does nothing, so
 * creation has to come first. All strips share one rotation clock and one placement cursor.
 */
using Hexborough.Platform.Core;

namespace Hexborough.Platform.Ads;

// Banners: created once per unit, shown and hidden by the game, rotating their placement while shown.
public sealed partial class LocalAdProvider
{
    private readonly Dictionary<string, AdBannerStrip> banners = new(StringComparer.Ordinal);
    /// <summary>
    /// Holds the same strips as the dictionary, in creation order, for index loops each frame; add
    /// to both together.
    /// </summary>
    private readonly List<AdBannerStrip> bannerList = new();
    private float bannerClock;
    private int nextBannerCreative;

    /// <summary>True while the banner of the unit is on screen.</summary>
    public bool IsBannerShown(string adUnitId) => banners.TryGetValue(adUnitId, out AdBannerStrip? b) && b.root.activeSelf;

    /// <summary>The background colour of the unit's banner, or null when there is none.</summary>
    public Color? BannerBackground(string adUnitId) => banners.TryGetValue(adUnitId, out AdBannerStrip? b) ? b.background.color : null;

    /// <inheritdoc/>
    public void CreateBanner(string adUnitId, BannerPosition position)
    {
        // A repeated create is ignored silently and keeps the first position; the other two
        // refusals are logged.
        if (!isInitialized || !IsAdUnitId(adUnitId) || banners.ContainsKey(adUnitId))
        {
            if (!banners.ContainsKey(adUnitId))
                scene.log.Log($"Ads: cannot create the banner {adUnitId} ({(isInitialized ? "not a unit identifier" : "not initialised")})");
            return;
        }
        AdBannerStrip strip = AdBannerStrip.Build(scene, adUnitId, position, settings.bannerSortingOrder);
        banners[adUnitId] = strip;
        bannerList.Add(strip);
    }

    /// <inheritdoc/>
    public void SetBannerBackgroundColor(string adUnitId, Color color)
    {
        if (banners.TryGetValue(adUnitId, out AdBannerStrip? b))
            b.background.color = color;
    }

    /// <inheritdoc/>
    public void ShowBanner(string adUnitId)
    {
        // An already visible banner returns early, so repeated calls neither use up a placement
        // nor restart the clock.
        if (!banners.TryGetValue(adUnitId, out AdBannerStrip? b) || b.root.activeSelf)
            return;
        b.Show(NextBannerCreative(), scene.localization);
        bannerClock = 0f;
    }

    /// <inheritdoc/>
    public void HideBanner(string adUnitId)
    {
        if (banners.TryGetValue(adUnitId, out AdBannerStrip? b))
            b.Hide();
    }

    /// <summary>
    /// Pick advances the cursor past placements unfit for the stage: with three placements, cursor
    /// 1 and the second unfit, it returns the third and the cursor wraps to 0.
    /// </summary>
    private AdCreative NextBannerCreative() =>
        Pick(settings.bannerCreatives, ref nextBannerCreative);

    private void AdvanceBanner(float dt)
    {
        if (bannerList.Count == 0)
            return;
        bannerClock += dt;
        if (bannerClock < settings.bannerRotateSeconds)
            return;
        // The clock also runs while strips are hidden, and any overshoot is dropped here.
        bannerClock = 0f;
        for (int i = 0; i < bannerList.Count; i++)
            if (bannerList[i].root.activeSelf)
                bannerList[i].Show(NextBannerCreative(), scene.localization);
    }

    private void RefreshBannerTexts()
    {
        for (int i = 0; i < bannerList.Count; i++)
            bannerList[i].RefreshTexts(scene.localization);
    }
}
