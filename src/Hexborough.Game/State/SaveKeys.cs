using Hexborough.Platform.Save;

namespace Hexborough.Game.State;

/// <summary>Every key of the player's save and the kind of value it holds; no other key exists.</summary>
public static class SaveKeys
{
    public const string IsGDRPAccepted = "isGDRPAccepted";
    public const string OpenTiles = "openTiles";
    public const string BuildingsDictionary = "buildingsDictionary";
    public const string ConstructionTiles = "constructionTiles";
    public const string NumberEra = "numberEra";
    public const string Money = "money";
    public const string Food = "food";
    public const string Wood = "wood";
    public const string Stone = "stone";
    public const string CurrentStudyProgressions = "currentStudyProgressions";
    public const string MaxLevel = "maxLevel";
    public const string LastDateRateUsShow = "lastDateRateUsShow";
    public const string CloseRateUsCurrent = "closeRateUsCurrent";
    public const string StarsCurrent = "starsCurrent";
    public const string StageTutorial = "stageTutorial";

    // keys of ours beyond the original fifteen
    /// <summary>UTC time of the last fixed step; the start credits the time away from it.</summary>
    public const string LastStepUtc = "lastStepUtc";

    /// <summary>Seconds of play in all, and per era (six entries), for the statistics.</summary>
    public const string PlayTime = "playTime";
    public const string EraPlayTimes = "eraPlayTimes";

    /// <summary>The highest net money per step reached, for the statistics.</summary>
    public const string BestMoneyRate = "bestMoneyRate";

    /// <summary>1 from the end of the tutorial until its reward is collected, so a quit in between loses nothing.</summary>
    public const string TutorialRewardPending = "tutorialRewardPending";

    /// <summary>Seconds already built of each running construction, by tile, so a restart carries on where it stopped.</summary>
    public const string ConstructionElapsed = "constructionElapsed";

    /// <summary>UTC time of this country's first start, for the calendar days of the closing panel.</summary>
    public const string CountryStartedUtc = "countryStartedUtc";

    /// <summary>1 from the last miracle until the player chose on the closing panel, so a quit in between shows it again.</summary>
    public const string EndPanelPending = "endPanelPending";

    /// <summary>The name of the save file that <c>DeleteSave</c> removes.</summary>
    public const string SaveFileName = "SaveData";

    /// <summary>Schema for importing a save from JSON: a key outside it, or of another kind, is refused.</summary>
    public static readonly IReadOnlyDictionary<string, SaveValueKind> Schema = new Dictionary<string, SaveValueKind>
    {
        [IsGDRPAccepted] = SaveValueKind.Int,
        [OpenTiles] = SaveValueKind.IntList,
        [BuildingsDictionary] = SaveValueKind.IntStringDictionary,
        [ConstructionTiles] = SaveValueKind.IntList,
        [NumberEra] = SaveValueKind.Float,
        [Money] = SaveValueKind.Double,
        [Food] = SaveValueKind.Double,
        [Wood] = SaveValueKind.Double,
        [Stone] = SaveValueKind.Double,
        [CurrentStudyProgressions] = SaveValueKind.FloatList,
        [MaxLevel] = SaveValueKind.Int,
        [LastDateRateUsShow] = SaveValueKind.DateTime,
        [CloseRateUsCurrent] = SaveValueKind.Int,
        [StarsCurrent] = SaveValueKind.Int,
        [StageTutorial] = SaveValueKind.Int,
        [LastStepUtc] = SaveValueKind.DateTime,
        [PlayTime] = SaveValueKind.Double,
        [EraPlayTimes] = SaveValueKind.FloatList,
        [BestMoneyRate] = SaveValueKind.Double,
        [TutorialRewardPending] = SaveValueKind.Int,
        [ConstructionElapsed] = SaveValueKind.IntStringDictionary,
        [CountryStartedUtc] = SaveValueKind.DateTime,
        [EndPanelPending] = SaveValueKind.Int,
    };
}
