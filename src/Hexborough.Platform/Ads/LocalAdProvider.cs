using System.Text;
using Hexborough.Platform.Core;

namespace Hexborough.Platform.Ads;

/// <summary>
/// An ad service that runs inside the game, offline and deterministic: its "adverts" are the game's
/// own placements (tips, showcases of wonders) drawn as widgets. A full-screen card covers the window;
/// an interstitial's close button wakes after <see cref="LocalAdSettings.interstitialCloseSeconds"/>, a
/// rewarded card plays a progress bar for <see cref="LocalAdSettings.rewardedSeconds"/> and pays only
/// when it runs to the end. The banner is a strip at the bottom centre. Every timer runs on play time
/// (the frame delta), and callbacks are delivered at the next frame, as a real service would.
/// </summary>
public sealed partial class LocalAdProvider : Component, IAdSdk
{
    /// <summary>Length of a well-formed SDK key.</summary>
    public const int SdkKeyLength = 86;

    /// <summary>The side of a placement's picture in the banner, in UI units.</summary>
    public const float BannerPictureSide = AdBannerStrip.PictureSide;

    /// <summary>The font sizes of the banner's texts (it may be made after the scene's first frames).</summary>
    public static readonly float[] BannerTextSizes = { AdBannerStrip.TextSize, AdBannerStrip.BadgeSize };

    private readonly Dictionary<string, AdSlot> interstitials = new(StringComparer.Ordinal);
    private readonly Dictionary<string, AdSlot> rewardeds = new(StringComparer.Ordinal);
    private readonly List<AdSlot> slots = new();
    private List<AdCallback> pending = new();
    private List<AdCallback> delivering = new();
    private bool initialising;
    private float initialiseLeft;

    /// <summary>How the provider behaves; set before the scene starts.</summary>
    public LocalAdSettings settings = new();

    private bool? fillOverride;

    /// <summary>False makes every load fail with no fill; starts as the settings say.</summary>
    public bool fill
    {
        get => fillOverride ?? settings.fill;
        set => fillOverride = value;
    }

    /// <inheritdoc/>
    public event Action<AdSdkConfiguration>? SdkInitialized;
    /// <inheritdoc/>
    public event Action<string>? InterstitialLoaded;
    /// <inheritdoc/>
    public event Action<string, int>? InterstitialLoadFailed;
    /// <inheritdoc/>
    public event Action<string>? InterstitialDisplayed;
    /// <inheritdoc/>
    public event Action<string, int>? InterstitialDisplayFailed;
    /// <inheritdoc/>
    public event Action<string>? InterstitialClicked;
    /// <inheritdoc/>
    public event Action<string>? InterstitialHidden;
    /// <inheritdoc/>
    public event Action<string>? RewardedLoaded;
    /// <inheritdoc/>
    public event Action<string, int>? RewardedLoadFailed;
    /// <inheritdoc/>
    public event Action<string>? RewardedDisplayed;
    /// <inheritdoc/>
    public event Action<string, int>? RewardedDisplayFailed;
    /// <inheritdoc/>
    public event Action<string>? RewardedClicked;
    /// <inheritdoc/>
    public event Action<string>? RewardedHidden;
    /// <inheritdoc/>
    public event Action<string, AdReward>? RewardedReceivedReward;

    /// <inheritdoc/>
    public bool isInitialized { get; private set; }

    /// <inheritdoc/>
    public bool hasUserConsent { get; private set; }

    /// <summary>Eight hex digits of the key's SHA-256, for the log; the key itself is not kept.</summary>
    public string? sdkKeyFingerprint { get; private set; }

    /// <summary>How many rewards were reported (each watched rewarded advert, once).</summary>
    public int rewardsPaid { get; private set; }

    protected internal override void Awake() => scene.localization.LanguageChanged += RefreshTexts;

    protected internal override void OnDestroy() => scene.localization.LanguageChanged -= RefreshTexts;

    protected internal override void Update()
    {
        float dt = scene.time.deltaTime;
        Deliver();
        if (initialising)
        {
            initialiseLeft -= dt;
            if (initialiseLeft <= 0f)
            {
                initialising = false;
                Enqueue(AdCallbackKind.Initialized, false, "", 0);
            }
        }
        // PERF: index loop over the few units, no allocation
        for (int i = 0; i < slots.Count; i++)
            AdvanceLoad(slots[i], dt);
        AdvanceCard(dt);
        AdvanceBanner(dt);
    }

    /// <inheritdoc/>
    public void SetSdkKey(string sdkKey)
    {
        sdkKeyFingerprint = IsSdkKey(sdkKey) ? Fingerprint(sdkKey) : null;
        if (sdkKeyFingerprint == null)
            scene.log.Log($"Ads: the SDK key is not {SdkKeyLength} letters, digits, '-' or '_'; the service will not start");
    }

    /// <inheritdoc/>
    public void InitializeSdk()
    {
        if (isInitialized || initialising)
            return;
        if (sdkKeyFingerprint == null)
        {
            scene.log.Log("Ads: cannot initialise without a valid SDK key");
            return;
        }
        initialising = true;
        initialiseLeft = settings.initialiseSeconds;
        scene.log.Log($"Ads: initialising the local ad service (key {sdkKeyFingerprint})");
    }

    /// <inheritdoc/>
    public void SetHasUserConsent(bool consent) => hasUserConsent = consent;

    /// <summary>True for 86 characters, each a letter, a digit, '-' or '_'.</summary>
    public static bool IsSdkKey(string? key)
    {
        if (key == null || key.Length != SdkKeyLength)
            return false;
        foreach (char c in key)
            if (!char.IsAsciiLetterOrDigit(c) && c != '-' && c != '_')
                return false;
        return true;
    }

    /// <summary>True for 16 hexadecimal digits.</summary>
    public static bool IsAdUnitId(string? id)
    {
        if (id == null || id.Length != 16)
            return false;
        foreach (char c in id)
            if (!char.IsAsciiHexDigit(c))
                return false;
        return true;
    }

    private static string Fingerprint(string key) => Services.Sha256.Fingerprint(key);

    private void Enqueue(AdCallbackKind kind, bool rewarded, string unit, int code) =>
        pending.Add(new AdCallback(kind, rewarded, unit, code));

    /// <summary>Delivers what was queued before this frame; what the handlers queue waits for the next.</summary>
    private void Deliver()
    {
        if (pending.Count == 0)
            return;
        (delivering, pending) = (pending, delivering);
        for (int i = 0; i < delivering.Count; i++)
            Raise(delivering[i]);
        delivering.Clear();
    }

    private void Raise(AdCallback c)
    {
        switch (c.kind)
        {
            case AdCallbackKind.Initialized:
                isInitialized = true;
                SdkInitialized?.Invoke(new AdSdkConfiguration { consentDialogState = settings.consentDialogState });
                break;
            case AdCallbackKind.Loaded:
                (c.rewarded ? RewardedLoaded : InterstitialLoaded)?.Invoke(c.unit);
                break;
            case AdCallbackKind.LoadFailed:
                (c.rewarded ? RewardedLoadFailed : InterstitialLoadFailed)?.Invoke(c.unit, c.code);
                break;
            case AdCallbackKind.Displayed:
                (c.rewarded ? RewardedDisplayed : InterstitialDisplayed)?.Invoke(c.unit);
                break;
            case AdCallbackKind.DisplayFailed:
                (c.rewarded ? RewardedDisplayFailed : InterstitialDisplayFailed)?.Invoke(c.unit, c.code);
                break;
            case AdCallbackKind.Clicked:
                (c.rewarded ? RewardedClicked : InterstitialClicked)?.Invoke(c.unit);
                break;
            case AdCallbackKind.Hidden:
                (c.rewarded ? RewardedHidden : InterstitialHidden)?.Invoke(c.unit);
                break;
            case AdCallbackKind.Reward:
                rewardsPaid++;
                RewardedReceivedReward?.Invoke(c.unit, new AdReward(settings.rewardLabel, settings.rewardAmount));
                break;
        }
    }
}
