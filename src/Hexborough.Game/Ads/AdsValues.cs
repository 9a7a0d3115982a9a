using Hexborough.Platform.Ads;
using Hexborough.Platform.Analytics;

namespace Hexborough.Game.Ads;

/// <summary>
/// content/ads.json: the ad service's key and unit identifiers, the analytics key, the ad manager's scene
/// values and how the local ad provider behaves. The keys here are placeholders of the right form: the
/// local services never send anything anywhere.
/// </summary>
public sealed class AdsValues
{
    /// <summary>The ad service key: 86 letters, digits, '-' or '_'.</summary>
    public string sdkKey { get; init; } = "";

    /// <summary>Unit identifiers, 16 hexadecimal digits each.</summary>
    public string interstitialAdUnitId { get; init; } = "";
    public string rewardedAdUnitId { get; init; } = "";
    public string bannerAdUnitId { get; init; } = "";

    /// <summary>The analytics API key, a GUID (8-4-4-4-12 hexadecimal digits).</summary>
    public string analyticsApiKey { get; init; } = "";

    /// <summary>Seconds of play without an event after which an analytics session ends.</summary>
    public int analyticsSessionTimeout { get; init; } = 300;

    /// <summary>Where the interstitial timer starts at every launch.</summary>
    public float adsTimer { get; init; }

    /// <summary>Bounds of the random wait before a chest, and how long an unopened chest stays.</summary>
    public float minTimeToChest { get; init; } = 90f;
    public float maxTimeToChest { get; init; } = 240f;
    public float maxTimeToChestDelete { get; init; } = 60f;

    public LocalAdSettings provider { get; init; } = new();

    /// <summary>Every value out of form or range, each naming the file and field.</summary>
    public List<string> Check(string file = "ads.json")
    {
        var problems = new List<string>();
        if (!LocalAdProvider.IsSdkKey(sdkKey))
            problems.Add($"{file}: sdkKey must be {LocalAdProvider.SdkKeyLength} letters, digits, '-' or '_' (it has {sdkKey.Length} characters)");
        UnitId(file, nameof(interstitialAdUnitId), interstitialAdUnitId, problems);
        UnitId(file, nameof(rewardedAdUnitId), rewardedAdUnitId, problems);
        UnitId(file, nameof(bannerAdUnitId), bannerAdUnitId, problems);
        if (!FileAnalytics.IsApiKey(analyticsApiKey))
            problems.Add($"{file}: analyticsApiKey must be a GUID of 8-4-4-4-12 hexadecimal digits");
        if (analyticsSessionTimeout <= 0)
            problems.Add($"{file}: analyticsSessionTimeout must be above 0 seconds, not {analyticsSessionTimeout}");
        if (!(adsTimer >= 0f))
            problems.Add($"{file}: adsTimer must be 0 or more, not {adsTimer}");
        if (!(minTimeToChest >= 0f) || !(maxTimeToChest >= minTimeToChest))
            problems.Add($"{file}: the chest wait needs 0 <= minTimeToChest <= maxTimeToChest, not {minTimeToChest} and {maxTimeToChest}");
        if (!(maxTimeToChestDelete >= 0f))
            problems.Add($"{file}: maxTimeToChestDelete must be 0 or more, not {maxTimeToChestDelete}");
        provider.Check(file + " provider", problems);
        return problems;
    }

    private static void UnitId(string file, string name, string value, List<string> problems)
    {
        if (!LocalAdProvider.IsAdUnitId(value))
            problems.Add($"{file}: {name} must be 16 hexadecimal digits, not '{value}'");
    }
}
