namespace Hexborough.Platform.Ads;

// Interstitial and rewarded adverts: loading, readiness, the card on screen and its buttons.
public sealed partial class LocalAdProvider
{
    private AdCard? card;
    private AdSlot? showing;
    private float shownSeconds;
    private bool rewardEarned;
    private int nextCreative;

    /// <summary>True while a full-screen advert covers the window.</summary>
    public bool isShowingAd => showing != null;

    /// <summary>True while the advert on screen is a rewarded one.</summary>
    public bool isShowingRewarded => showing is { rewarded: true };

    /// <summary>Seconds the advert on screen has been shown.</summary>
    public float shownTime => showing != null ? shownSeconds : 0f;

    /// <summary>The card's widgets, once the first advert has been shown (tests and screenshots).</summary>
    internal AdCard? currentCard => card;

    /// <inheritdoc/>
    public void LoadInterstitial(string adUnitId) => Load(adUnitId, rewarded: false);

    /// <inheritdoc/>
    public bool IsInterstitialReady(string adUnitId) => IsReady(interstitials, adUnitId);

    /// <inheritdoc/>
    public void ShowInterstitial(string adUnitId) => Show(interstitials, adUnitId, rewarded: false);

    /// <inheritdoc/>
    public void LoadRewardedAd(string adUnitId) => Load(adUnitId, rewarded: true);

    /// <inheritdoc/>
    public bool IsRewardedAdReady(string adUnitId) => IsReady(rewardeds, adUnitId);

    /// <inheritdoc/>
    public void ShowRewardedAd(string adUnitId) => Show(rewardeds, adUnitId, rewarded: true);

    private void Load(string adUnitId, bool rewarded)
    {
        if (!isInitialized)
        {
            Enqueue(AdCallbackKind.LoadFailed, rewarded, adUnitId, AdErrorCodes.NotInitialised);
            return;
        }
        if (!IsAdUnitId(adUnitId))
        {
            Enqueue(AdCallbackKind.LoadFailed, rewarded, adUnitId, AdErrorCodes.InvalidAdUnit);
            return;
        }
        Dictionary<string, AdSlot> table = rewarded ? rewardeds : interstitials;
        if (!table.TryGetValue(adUnitId, out AdSlot? slot))
        {
            slot = new AdSlot(adUnitId, rewarded);
            table[adUnitId] = slot;
            slots.Add(slot);
        }
        if (slot.ready || slot.loading)
            return; // already there or on its way
        slot.loading = true;
        slot.loadLeft = settings.loadSeconds;
    }

    private void AdvanceLoad(AdSlot slot, float dt)
    {
        if (!slot.loading)
            return;
        slot.loadLeft -= dt;
        if (slot.loadLeft > 0f)
            return;
        slot.loading = false;
        if (fill)
        {
            slot.ready = true;
            Enqueue(AdCallbackKind.Loaded, slot.rewarded, slot.unit, 0);
        }
        else
        {
            Enqueue(AdCallbackKind.LoadFailed, slot.rewarded, slot.unit, AdErrorCodes.NoFill);
        }
    }

    private static bool IsReady(Dictionary<string, AdSlot> table, string adUnitId) =>
        table.TryGetValue(adUnitId, out AdSlot? slot) && slot.ready;

    private void Show(Dictionary<string, AdSlot> table, string adUnitId, bool rewarded)
    {
        int error = !isInitialized ? AdErrorCodes.NotInitialised
            : !IsAdUnitId(adUnitId) ? AdErrorCodes.InvalidAdUnit
            : showing != null ? AdErrorCodes.AlreadyShowing
            : !IsReady(table, adUnitId) ? AdErrorCodes.NotReady
            : 0;
        if (error != 0)
        {
            Enqueue(AdCallbackKind.DisplayFailed, rewarded, adUnitId, error);
            return;
        }
        AdSlot slot = table[adUnitId];
        slot.ready = false; // an advert is shown once; the game loads the next
        showing = slot;
        shownSeconds = 0f;
        rewardEarned = false;
        card ??= AdCard.Build(scene, settings.sortingOrder, OnClosePressed, OnSkipPressed, OnCardPressed);
        AdCreative creative = Pick(settings.creatives, ref nextCreative);
        shownCreative = creative;
        card.Open(creative, rewarded);
        RefreshCard();
        Enqueue(AdCallbackKind.Displayed, rewarded, adUnitId, 0);
    }

    private static readonly AdCreative fallback = new() { title = "Ads/Advert", body = "Ads/Advert", picture = "Chest" };

    /// <inheritdoc/>
    public int stage { get; set; }

    /// <summary>The placement of the last full-screen advert.</summary>
    public AdCreative? shownCreative { get; private set; }

    /// <summary>
    /// The placements meant for the stage, in turn from the n-th on; with none for it, any in turn, and a
    /// provider without any shows a plain card rather than failing.
    /// </summary>
    private AdCreative Pick(List<AdCreative> list, ref int n)
    {
        if (list.Count == 0)
            return fallback;
        for (int i = 0; i < list.Count; i++)
        {
            AdCreative c = list[(n + i) % list.Count];
            if (c.Fits(stage))
            {
                n = (n + i + 1) % list.Count;
                return c;
            }
        }
        AdCreative any = list[n % list.Count];
        n = (n + 1) % list.Count;
        return any;
    }

    private void AdvanceCard(float dt)
    {
        if (showing == null || card == null)
            return;
        shownSeconds += dt;
        if (showing.rewarded && !rewardEarned && shownSeconds >= settings.rewardedSeconds)
        {
            // ran to its end: the reward is reported before the player closes the card
            rewardEarned = true;
            Enqueue(AdCallbackKind.Reward, true, showing.unit, 0);
        }
        RefreshCard();
    }

    /// <summary>Countdown, progress and buttons of the card on screen; texts change once a second.</summary>
    private void RefreshCard()
    {
        if (showing == null || card == null)
            return;
        var loc = scene.localization;
        if (showing.rewarded)
        {
            float total = settings.rewardedSeconds;
            card.SetProgress(total <= 0f ? 1f : Math.Clamp(shownSeconds / total, 0f, 1f));
            card.SetRewardedState(rewardEarned);
            if (rewardEarned)
                card.SetCountdown(-1, loc.Get("Ads/Reward received"));
            else
                card.SetCountdown(SecondsLeft(total), loc.Get("Ads/Reward in"));
        }
        else
        {
            float wait = settings.interstitialCloseSeconds;
            bool canClose = shownSeconds >= wait;
            card.SetCloseInteractable(canClose);
            if (canClose)
                card.SetCountdown(-1, "");
            else
                card.SetCountdown(SecondsLeft(wait), loc.Get("Ads/Close in"));
        }
    }

    private int SecondsLeft(float total) => Math.Max(1, (int)MathF.Ceiling(total - shownSeconds));

    private void OnClosePressed()
    {
        // the interstitial's close waits for its timer; a rewarded card's close comes after the reward
        if (showing == null || (!showing.rewarded && shownSeconds < settings.interstitialCloseSeconds)
            || (showing.rewarded && !rewardEarned))
            return;
        Hide();
    }

    /// <summary>Closing a rewarded advert before its end: hidden, and nothing is paid.</summary>
    private void OnSkipPressed()
    {
        if (showing is { rewarded: true } && !rewardEarned)
            Hide();
    }

    private void OnCardPressed()
    {
        if (showing != null)
            Enqueue(AdCallbackKind.Clicked, showing.rewarded, showing.unit, 0);
    }

    private void Hide()
    {
        AdSlot slot = showing!;
        showing = null;
        card?.Close();
        Enqueue(AdCallbackKind.Hidden, slot.rewarded, slot.unit, 0);
    }

    private void RefreshTexts()
    {
        if (showing != null)
        {
            card?.RefreshTexts(scene.localization);
            RefreshCard();
        }
        RefreshBannerTexts();
    }
}
