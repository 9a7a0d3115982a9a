using System.Globalization;
using Hexborough.Game.State;
using Hexborough.Platform.Services;

namespace Hexborough.Game.Ads;

/// <summary>
/// Every analytics event of the game: names, parameter keys and fixed values exactly as the service
/// expects them ("each_3_min" beside "each_3_mins", "constraction"), and the parameter maps in the
/// order their keys are put in. Every value is a text; numbers are written culture-free.
/// </summary>
public static class AnalyticsEvents
{
    public const string VideoAdsAvailable = "video_ads_available";
    public const string VideoAdsStarted = "video_ads_started";
    public const string VideoAdsWatch = "video_ads_watch";
    public const string RateUs = "rate_us";
    public const string TutorialComplete = "tutorial_complete";
    public const string AgeComplete = "age_complete";

    public const string AdType = "ad_type";
    public const string Placement = "placement";
    public const string Result = "result";
    public const string Connection = "connection";
    public const string AgeNumber = "age_number";
    public const string ShowReason = "show_reason";
    public const string RateResult = "rate_result";
    public const string StepNumber = "step_number";
    public const string Population = "population";
    public const string Money = "money";
    public const string Food = "food";
    public const string Wood = "wood";
    public const string Stone = "stone";

    public const string Interstitial = "interstitial";
    public const string Rewarded = "rewarded";
    /// <summary>The placement of a timed interstitial that is shown ("video_ads_available" only).</summary>
    public const string Each3Min = "each_3_min";
    /// <summary>The placement of every other timed-interstitial report.</summary>
    public const string Each3Mins = "each_3_mins";
    public const string Success = "success";
    public const string NotAvailable = "not_available";
    public const string Start = "start";
    public const string Clicked = "clicked";
    public const string Watched = "watched";
    public const string ConnectionTrue = "true";
    public const string TimerDone = "timer_done";
    public const string InSettings = "in_settings";
    public const string UnknownPlacement = "Unknown";

    /// <summary>The placement text of a rewarded video's kind; "Unknown" outside the eight kinds.</summary>
    public static string PlacementOf(RVType kind) => kind switch
    {
        RVType.speedUpConstractionBtn => "speed_up_constraction",
        RVType.moneyBtn => "free_money",
        RVType.foodBtn => "free_food",
        RVType.woodBtn => "free_wood",
        RVType.stoneBtn => "free_stone",
        RVType.upgradeBtn => "upgrade_building",
        RVType.Chest => "chest",
        RVType.resourcesMiningBtn => "resources_mining",
        _ => UnknownPlacement,
    };

    /// <summary>A 32-bit integer in plain decimal digits.</summary>
    public static string DecimalText(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>The default text form of a number, without a culture's separators.</summary>
    public static string GeneralText(float value) => value.ToString(CultureInfo.InvariantCulture);

    public static string GeneralText(double value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>"video_ads_available": an advert was asked for, shown ("success") or not ("not_available").</summary>
    public static Dictionary<string, string> AdsAvailable(string adType, string placement, string result) => new()
    {
        [AdType] = adType,
        [Placement] = placement,
        [Result] = result,
        [Connection] = ConnectionTrue,
    };

    /// <summary>"video_ads_started": right after an advert was shown.</summary>
    public static Dictionary<string, string> AdsStarted(string adType, string placement) => new()
    {
        [AdType] = adType,
        [Placement] = placement,
        [Result] = Start,
        [Connection] = ConnectionTrue,
    };

    /// <summary>"video_ads_watch": an interstitial closed ("clicked") or a rewarded video paid ("watched").</summary>
    public static Dictionary<string, string> AdsWatch(string adType, string placement, string result, float era) => new()
    {
        [AdType] = adType,
        [Placement] = placement,
        [Result] = result,
        [AgeNumber] = GeneralText(era),
    };

    /// <summary>"rate_us": the rating prompt closed (0 stars) or confirmed.</summary>
    public static Dictionary<string, string> RateUsResult(bool openedByTimer, int stars) => new()
    {
        [ShowReason] = openedByTimer ? TimerDone : InSettings,
        [RateResult] = DecimalText(stars),
    };

    /// <summary>"tutorial_complete": the new tutorial stage.</summary>
    public static Dictionary<string, string> TutorialStep(int stage) => new()
    {
        [StepNumber] = DecimalText(stage),
    };

    /// <summary>"age_complete": the era just reached, the population and the four stocks.</summary>
    public static Dictionary<string, string> AgeReached(float era, float population, double money, double food, double wood, double stone) => new()
    {
        [AgeNumber] = GeneralText(era),
        [Population] = GeneralText(population),
        [Money] = GeneralText(money),
        [Food] = GeneralText(food),
        [Wood] = GeneralText(wood),
        [Stone] = GeneralText(stone),
    };

    /// <summary>Reports an event and sends it at once, as every report of the game does.</summary>
    public static void Send(IAnalytics analytics, string name, Dictionary<string, string> parameters)
    {
        analytics.ReportEvent(name, parameters);
        analytics.SendBufferedEvents();
    }
}
