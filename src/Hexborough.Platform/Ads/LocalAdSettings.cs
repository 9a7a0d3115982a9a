namespace Hexborough.Platform.Ads;

/// <summary>
/// How the local ad provider behaves: how long it takes to initialise and to load, how long a
/// full-screen advert runs, and what it shows. All times are seconds of play.
/// </summary>
public sealed record LocalAdSettings
{
    /// <summary>From <c>InitializeSdk</c> to the initialised callback.</summary>
    public float initialiseSeconds { get; init; } = 0.5f;

    /// <summary>From a load request to the loaded (or load failed) callback.</summary>
    public float loadSeconds { get; init; } = 1f;

    /// <summary>False makes every load fail with <see cref="AdErrorCodes.NoFill"/>.</summary>
    public bool fill { get; init; } = true;

    /// <summary>
    /// The consent state the initialised callback reports: the region is not known here, so a desktop
    /// asks until the player accepts. Nothing personal is used.
    /// </summary>
    public AdConsentDialogState consentDialogState { get; init; } = AdConsentDialogState.Unknown;

    /// <summary>How long an interstitial's close button waits before it can be pressed.</summary>
    public float interstitialCloseSeconds { get; init; } = 5f;

    /// <summary>How long a rewarded advert plays before it pays.</summary>
    public float rewardedSeconds { get; init; } = 15f;

    /// <summary>How often the banner changes its placement.</summary>
    public float bannerRotateSeconds { get; init; } = 20f;

    /// <summary>The reward a watched rewarded advert reports.</summary>
    public string rewardLabel { get; init; } = "reward";
    public int rewardAmount { get; init; } = 1;

    /// <summary>Drawing order of the full-screen adverts and of the banner (above every game canvas).</summary>
    public int sortingOrder { get; init; } = 900;
    public int bannerSortingOrder { get; init; } = 800;

    /// <summary>The full-screen placements, shown in turn.</summary>
    public List<AdCreative> creatives { get; init; } = new();

    /// <summary>The banner placements, shown in turn.</summary>
    public List<AdCreative> bannerCreatives { get; init; } = new();

    /// <summary>Adds a line to <paramref name="problems"/> for every value out of range.</summary>
    public void Check(string where, List<string> problems)
    {
        void NotNegative(string name, float value)
        {
            if (!(value >= 0f) || float.IsInfinity(value))
                problems.Add($"{where}: {name} must be 0 or more seconds, not {value}");
        }
        NotNegative(nameof(initialiseSeconds), initialiseSeconds);
        NotNegative(nameof(loadSeconds), loadSeconds);
        NotNegative(nameof(interstitialCloseSeconds), interstitialCloseSeconds);
        NotNegative(nameof(rewardedSeconds), rewardedSeconds);
        if (!(bannerRotateSeconds > 0f))
            problems.Add($"{where}: bannerRotateSeconds must be above 0, not {bannerRotateSeconds}");
        if (rewardAmount < 0)
            problems.Add($"{where}: rewardAmount must be 0 or more, not {rewardAmount}");
        if (creatives.Count == 0)
            problems.Add($"{where}: creatives needs at least one placement");
        if (bannerCreatives.Count == 0)
            problems.Add($"{where}: bannerCreatives needs at least one placement");
        for (int i = 0; i < creatives.Count; i++)
            if (creatives[i].title.Length == 0 || creatives[i].body.Length == 0)
                problems.Add($"{where}: creatives[{i}] needs a title and a body term");
        for (int i = 0; i < bannerCreatives.Count; i++)
            if (bannerCreatives[i].title.Length == 0)
                problems.Add($"{where}: bannerCreatives[{i}] needs a title term");
        StageRanges(where, "creatives", creatives, problems);
        StageRanges(where, "bannerCreatives", bannerCreatives, problems);
    }

    private static void StageRanges(string where, string name, List<AdCreative> list, List<string> problems)
    {
        for (int i = 0; i < list.Count; i++)
            if (list[i].fromStage < 0 || list[i].toStage < list[i].fromStage)
                problems.Add($"{where}: {name}[{i}] needs 0 <= fromStage <= toStage, not {list[i].fromStage} and {list[i].toStage}");
    }
}
