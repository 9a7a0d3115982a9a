using System.Globalization;
using Hexborough.Game.Content;
using Hexborough.Platform.Save;

namespace Hexborough.Game.State;

/// <summary>
/// What the game can use of each saved value: one table for import (which refuses the file) and for load
/// (which mends the value, logs it once and loads the rest). Numbers must be finite and in range, the map
/// lists must name open tiles once each with the capital on tile 0, and buildings must exist in the content.
/// </summary>
public sealed partial class SaveRules
{
    /// <summary>The last tutorial stage; a saved stage lies in 0 to this.</summary>
    public const int LastTutorialStage = 16;

    /// <summary>The era after the last miracle.</summary>
    public const int LastEra = 6;

    /// <summary>The largest stock kept; far above any price, far enough below overflow that adding to it stays finite.</summary>
    public const double MaxStock = 1e300;

    /// <summary>How far ahead of the clock a saved date may lie (another machine's clock) before it is refused.</summary>
    public static readonly TimeSpan DateTolerance = TimeSpan.FromDays(1);

    private readonly int tileCount;
    private readonly IReadOnlyList<StudyData> research;
    private readonly GameContent? content;
    private readonly DateTime now;

    /// <param name="tileCount">Tiles on the map; identifiers run from 0 to one below it.</param>
    /// <param name="research">The research items, by number, with their highest levels.</param>
    /// <param name="content">Where building names are looked up; null accepts every well-formed name.</param>
    /// <param name="now">The clock's time, for the rating prompt's date.</param>
    public SaveRules(int tileCount, IReadOnlyList<StudyData> research, GameContent? content, DateTime now)
    {
        this.tileCount = tileCount;
        this.research = research;
        this.content = content;
        this.now = now;
    }

    /// <summary>The rules of the shipped content at <paramref name="now"/>.</summary>
    public static SaveRules For(GameContent content, DateTime now) => new(content.map.tiles.Count, content.research, content, now);

    /// <summary>
    /// Every value of <paramref name="values"/> the game cannot use. With <paramref name="forImport"/> a tile
    /// outside this map is a fault too; at load it is kept unchanged for a map that has it (a later version).
    /// </summary>
    public List<SaveFault> Review(IReadOnlyDictionary<string, SaveValue> values, bool forImport)
    {
        var faults = new List<SaveFault>();
        foreach ((string key, SaveValue value) in values)
        {
            if (SaveKeys.Schema.TryGetValue(key, out SaveValueKind kind) && value.Kind != kind)
                faults.Add(new SaveFault(key, Show(value), $"it must be {Describe(kind)}", null));
        }
        float era = ReviewEra(values, faults);
        ReviewNumbers(values, faults, era);
        ReviewTiles(values, faults, forImport, era);
        ReviewTimes(values, faults);
        ReviewElapsed(values, faults, forImport);
        return faults;
    }

    /// <summary>Why an imported file cannot be used (its first fault, naming key and value), or null.</summary>
    public string? Refusal(IReadOnlyDictionary<string, SaveValue> values)
    {
        List<SaveFault> faults = Review(values, forImport: true);
        if (faults.Count == 0)
            return null;
        return faults.Count == 1 ? faults[0].Message : $"{faults[0].Message} (and {faults.Count - 1} more)";
    }

    private float ReviewEra(IReadOnlyDictionary<string, SaveValue> values, List<SaveFault> faults)
    {
        if (!values.TryGetValue(SaveKeys.NumberEra, out SaveValue? v) || v.Kind != SaveValueKind.Float)
            return 0;
        float era = v.Float;
        if (float.IsFinite(era) && era >= 0 && era <= LastEra && era == MathF.Floor(era))
            return era;
        float kept = float.IsNaN(era) ? 0 : MathF.Floor(Math.Clamp(era, 0, LastEra));
        faults.Add(new SaveFault(SaveKeys.NumberEra, Show(v), $"the era is a whole number from 0 to {LastEra}", SaveValue.Of(kept)));
        return kept;
    }

    private void ReviewNumbers(IReadOnlyDictionary<string, SaveValue> values, List<SaveFault> faults, float era)
    {
        foreach (string key in new[] { SaveKeys.Money, SaveKeys.Food, SaveKeys.Wood, SaveKeys.Stone })
        {
            if (!values.TryGetValue(key, out SaveValue? v) || v.Kind != SaveValueKind.Double)
                continue;
            double x = v.Double;
            if (double.IsFinite(x) && x >= 0 && x <= MaxStock)
                continue;
            // a stock that is not a number cannot be mended: its default applies
            faults.Add(new SaveFault(key, Show(v), $"a stock is a number from 0 to {Show(SaveValue.Of(MaxStock))}",
                double.IsNaN(x) ? null : SaveValue.Of(Math.Clamp(x, 0, MaxStock))));
        }
        CheckInt(values, faults, SaveKeys.IsGDRPAccepted, 0, 1, "the consent flag is 0 or 1");
        CheckInt(values, faults, SaveKeys.StageTutorial, 0, LastTutorialStage, $"the tutorial stage is from 0 to {LastTutorialStage}");
        CheckInt(values, faults, SaveKeys.TutorialRewardPending, 0, 1, "the pending tutorial reward is 0 or 1");
        CheckInt(values, faults, SaveKeys.EndPanelPending, 0, 1, "the pending closing panel is 0 or 1");
        CheckInt(values, faults, SaveKeys.StarsCurrent, 0, 5, "a rating is from 0 to 5 stars");
        CheckInt(values, faults, SaveKeys.CloseRateUsCurrent, 0, int.MaxValue, "a count is not negative");
        CheckInt(values, faults, SaveKeys.MaxLevel, 0, int.MaxValue, "a count is not negative");
        ReviewResearch(values, faults, era);
        if (values.TryGetValue(SaveKeys.LastDateRateUsShow, out SaveValue? date) && date.Kind == SaveValueKind.DateTime
            && date.DateTime > now + DateTolerance)
        {
            faults.Add(new SaveFault(SaveKeys.LastDateRateUsShow, Show(date), "the date lies in the future", SaveValue.Of(now)));
        }
    }

    private void ReviewResearch(IReadOnlyDictionary<string, SaveValue> values, List<SaveFault> faults, float era)
    {
        if (!values.TryGetValue(SaveKeys.CurrentStudyProgressions, out SaveValue? v) || v.Kind != SaveValueKind.FloatList)
            return;
        IReadOnlyList<float> levels = v.FloatList!;
        if (levels.Count > research.Count)
        {
            faults.Add(new SaveFault(SaveKeys.CurrentStudyProgressions, $"{levels.Count} levels",
                $"this game has {research.Count} research items", SaveValue.Of(Take(levels, research.Count))));
            return;
        }
        List<float>? mended = null;
        string? first = null;
        for (int i = 0; i < levels.Count; i++)
        {
            float level = levels[i], max = research[i].maxStudyProgression;
            // an item opens in its era: before that no level of it can be bought
            bool open = research[i].numberEraStudy <= era;
            if (float.IsFinite(level) && level >= 0 && level <= max && level == MathF.Floor(level) && (open || level == 0))
                continue;
            mended ??= new List<float>(levels);
            mended[i] = !open || float.IsNaN(level) ? 0 : MathF.Floor(Math.Clamp(level, 0, max));
            first ??= open
                ? $"research {i} at level {Show(SaveValue.Of(level))} (a whole number from 0 to {Show(SaveValue.Of(max))})"
                : $"research {i} at level {Show(SaveValue.Of(level))} (it opens in era {Show(SaveValue.Of(research[i].numberEraStudy))}; the country is in era {Show(SaveValue.Of(era))})";
        }
        if (mended != null)
            faults.Add(new SaveFault(SaveKeys.CurrentStudyProgressions, first!, "a research level is a whole number up to its item's last level", SaveValue.Of(mended)));
    }

    private static void CheckInt(IReadOnlyDictionary<string, SaveValue> values, List<SaveFault> faults, string key, int min, int max, string reason)
    {
        if (values.TryGetValue(key, out SaveValue? v) && v.Kind == SaveValueKind.Int && (v.Int < min || v.Int > max))
            faults.Add(new SaveFault(key, Show(v), reason, SaveValue.Of(Math.Clamp(v.Int, min, max))));
    }

    private static List<float> Take(IReadOnlyList<float> list, int count)
    {
        var taken = new List<float>(count);
        for (int i = 0; i < count; i++)
            taken.Add(list[i]);
        return taken;
    }

    /// <summary>A value as a player would write it in the file.</summary>
    public static string Show(SaveValue value) => value.Kind switch
    {
        SaveValueKind.Int => value.Int.ToString(CultureInfo.InvariantCulture),
        SaveValueKind.Float => value.Float.ToString("R", CultureInfo.InvariantCulture),
        SaveValueKind.Double => value.Double.ToString("R", CultureInfo.InvariantCulture),
        SaveValueKind.DateTime => "\"" + value.DateTime.ToString("o", CultureInfo.InvariantCulture) + "\"",
        SaveValueKind.IntList => $"a list of {value.IntList!.Count} tiles",
        SaveValueKind.FloatList => $"a list of {value.FloatList!.Count} numbers",
        _ => $"{value.Dictionary!.Count} entries",
    };

    private static string Describe(SaveValueKind kind) => kind switch
    {
        SaveValueKind.Int => "a whole number",
        SaveValueKind.Float or SaveValueKind.Double => "a number",
        SaveValueKind.DateTime => "a date",
        SaveValueKind.IntList => "a list of tiles",
        SaveValueKind.FloatList => "a list of numbers",
        _ => "an object of tiles and buildings",
    };
}
