/*
 * Turns the run's figures into indented JSON text in two steps: ToJson has ToRecord build a
 * separate tree of records, then gives that tree to the generated serializer context. Rounding
 * happens only while the tree is built, so the report keeps its full precision. The context names
 * just the root record, and the nested record types are reached through its properties. Call
 * ToJson once AutoplayGame.Run has returned, because figures such as the wall time are set only
 * after play ends.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Hexborough.Game.Autoplay;

// The report as JSON for the tools: the report copied into plain records, rounded as the tools read it,
// and written by the serializer's source-generated code.
public sealed partial class AutoplayReport
{
    /// <summary>
    /// Keys come out in camelCase (FirstMiracleAt becomes firstMiracleAt), while dictionary keys
    /// such as building names stay as they are. The serializer's default number handling throws on
    /// NaN and infinity, and rounding does not remove them, so the doubles in the report must be
    /// finite.
    /// </summary>
    public string ToJson() => JsonSerializer.Serialize(ToRecord(), AutoplayReportJsonContext.Default.AutoplayReportRecord);

    /// <summary>
    /// Reads the report and changes nothing in it. The order of the assignments below has no effect
    /// on the file: the serializer follows the declaration order in the record classes.
    /// </summary>
    private AutoplayReportRecord ToRecord()
    {
        // The total over all kinds has to be known before the first share can be worked out, hence
        // two passes over built.
        int total = 0;
        foreach (int n in built.Values)
            total += n;
        // Ordinal order keeps the keys in the same sequence whatever the machine's culture. With
        // counts 3 and 5 the shares are 0.375 and 0.625; each share is rounded on its own, so
        // three equal kinds give 0.3333 each and add up to 0.9999. Math.Max keeps the divisor at 1
        // or more when the counts are all zero.
        var builtShares = new SortedDictionary<string, BuiltShare>(StringComparer.Ordinal);
        foreach ((string k, int n) in built)
            builtShares[k] = new BuiltShare { Count = n, Share = Math.Round((double)n / Math.Max(1, total), 4) };

        return new AutoplayReportRecord
        {
            Seed = seed,
            Bot = BotName(bot),
            ContinuedSave = continuedSave,
            BudgetSeconds = budgetSeconds,
            PlayedTutorial = playedTutorial,
            TutorialDoneAt = Round(tutorialDoneAt, 1),
            PlayedSeconds = Math.Round(playedSeconds, 2),
            WallSeconds = Math.Round(wallSeconds, 3),
            Ratio = Math.Round(ratio, 1),
            Frames = frames,
            Era = era,
            EraReachedAt = eraReachedAt.Select(t => Math.Round(t, 1)).ToList(),
            FirstMiracleAt = Round(EraTime(1), 1),
            Era6At = Round(EraTime(6), 1),
            TilesOpened = tilesOpened,
            MiraclesBought = miraclesBought,
            Built = builtShares,
            Upgraded = upgraded,
            Researched = researched,
            DeadEnds = deadEnds.Select(d => new DeadEndRecord
            {
                Time = Math.Round(d.time, 1), Era = d.era,
                Money = Math.Round(d.money, 2), Food = Math.Round(d.food, 2), Wood = Math.Round(d.wood, 2), Stone = Math.Round(d.stone, 2),
                People = d.people, Note = d.note, Stage = d.stage >= 0 ? d.stage : null, Texts = d.texts,
            }).ToList(),
            Stalls = stalls.Select(st => new StallRecord { Time = Math.Round(st.time, 1), Era = st.era, Note = st.note }).ToList(),
            LongestWait = Math.Round(longestWait, 1),
            LongestWaitEndedAt = Math.Round(longestWaitEndedAt, 1),
            LongestWaitByEra = longestWaitByEra.Select(t => Math.Round(t, 1)).ToList(),
            TutorialStageAt = tutorialStageAt.Select(t => Round(t, 2)).ToList(),
            WaitsByStage = waitsByStage.Select(t => Math.Round(t, 1)).ToList(),
            RefusedCommands = refusedCommands,
            MissedTaps = missedTaps,
            CoveredTaps = coveredTaps,
            AdvertsClosed = advertsClosed,
            BonusesCollected = bonusesCollected,
            RefusedExamples = refusedExamples,
            Samples = samples.Select(s => new SampleRecord
            {
                Time = Math.Round(s.time, 1), Era = s.era,
                Money = Math.Round(s.money, 2), Food = Math.Round(s.food, 2), Wood = Math.Round(s.wood, 2), Stone = Math.Round(s.stone, 2),
                People = s.people,
                MoneyRate = Math.Round(s.moneyRate, 3), FoodRate = Math.Round(s.foodRate, 3),
                WoodRate = Math.Round(s.woodRate, 3), StoneRate = Math.Round(s.stoneRate, 3),
                OpenTiles = s.openTiles, Buildings = s.buildings,
            }).ToList(),
            StockHours = samples.Select(s => new StockHoursRecord
            {
                Time = Math.Round(s.time, 1), Era = s.era,
                Money = Round(Sample.Hours(s.money, s.moneyMade), 2), Food = Round(Sample.Hours(s.food, s.foodMade), 2),
                Wood = Round(Sample.Hours(s.wood, s.woodMade), 2), Stone = Round(Sample.Hours(s.stone, s.stoneMade), 2),
            }).ToList(),
            Builds = builds.Select(b => new BuildRecord { Time = Math.Round(b.time, 1), Kind = b.kind }).ToList(),
            Curve = curve.Select(c => new CurvePointRecord
            {
                Time = Math.Round(c.time, 1), Money = Math.Round(c.money, 1), Food = Math.Round(c.food, 1),
                Wood = Math.Round(c.wood, 1), Stone = Math.Round(c.stone, 1), People = c.people,
            }).ToList(),
            SessionMinutes = sessionMinutes,
            AwayHours = awayHours,
            Era6CalendarDays = Round(era6CalendarDays, 4),
            Era6PlaySeconds = Round(era6PlaySeconds, 2),
            Sessions = sessions.Select(x => new SessionRecord
            {
                Index = x.index, CalendarDays = Math.Round(x.calendarDays, 4), PlaySeconds = Math.Round(x.playSeconds, 1),
                PlayedTotal = Math.Round(x.playedTotal, 1), Era = x.era, Purchases = x.purchases, BuyingMoments = x.buyingMoments, BusyMoments = x.busyMoments,
                IdleSeconds = Math.Round(x.idleSeconds, 1), NothingSeconds = Math.Round(x.nothingSeconds, 1),
                AwaySeconds = Math.Round(x.awaySeconds, 1), CreditedSeconds = Math.Round(x.creditedSeconds, 1),
                CreditMoney = Math.Round(x.money, 1), CreditFood = Math.Round(x.food, 1),
                CreditWood = Math.Round(x.wood, 1), CreditStone = Math.Round(x.stone, 1),
            }).ToList(),
        };
    }

    /// <summary>
    /// Keeps null as null, so something that did not happen stays distinct from something that
    /// happened at second 0. Math.Round takes midpoints to the even digit: 0.125 to two digits
    /// gives 0.12.
    /// </summary>
    private static double? Round(double? value, int digits) => value is double v ? Math.Round(v, digits) : null;
}

// The records below are the file's shape, field by field in the order the tools have always read them.

internal sealed class AutoplayReportRecord
{
    /// <summary>
    /// A property added to this class but not assigned in ToRecord still compiles and is written
    /// with its default value.
    /// </summary>
    public int Seed { get; init; }
    public string Bot { get; init; } = "";
    public bool ContinuedSave { get; init; }
    public double BudgetSeconds { get; init; }
    public bool PlayedTutorial { get; init; }
    public double? TutorialDoneAt { get; init; }
    public double PlayedSeconds { get; init; }
    public double WallSeconds { get; init; }
    public double Ratio { get; init; }
    public long Frames { get; init; }
    public int Era { get; init; }
    /// <summary>
    /// Entry i is the play time at which era i + 1 was reached. On a continued save, the eras
    /// already passed carry the time at which play started.
    /// </summary>
    public List<double> EraReachedAt { get; init; } = new();
    /// <summary>
    /// Taken from the time era 1 was reached, not from a purchase record.
    /// </summary>
    public double? FirstMiracleAt { get; init; }
    public double? Era6At { get; init; }
    public int TilesOpened { get; init; }
    public int MiraclesBought { get; init; }
    public SortedDictionary<string, BuiltShare> Built { get; init; } = new();
    public SortedDictionary<string, int> Upgraded { get; init; } = new();
    public SortedDictionary<string, int> Researched { get; init; } = new();
    public List<DeadEndRecord> DeadEnds { get; init; } = new();
    public List<StallRecord> Stalls { get; init; } = new();
    public double LongestWait { get; init; }
    /// <summary>
    /// The end of the longest stretch without a purchase; subtracting LongestWait gives its start.
    /// </summary>
    public double LongestWaitEndedAt { get; init; }
    /// <summary>
    /// Indexed by the era the wait belongs to, starting at 0; a wait is cut where an era begins.
    /// </summary>
    public List<double> LongestWaitByEra { get; init; } = new();
    /// <summary>
    /// Indexed by tutorial stage. The first sighting of a stage counts, and a stage the bot did not
    /// see while tracking stays null.
    /// </summary>
    public List<double?> TutorialStageAt { get; init; } = new();
    public List<double> WaitsByStage { get; init; } = new();
    /// <summary>
    /// Does not include covered taps: the bot's Do method counts those separately and returns
    /// before it reaches this counter.
    /// </summary>
    public int RefusedCommands { get; init; }
    /// <summary>
    /// Taps the game accepted but after which the expected panel did not show.
    /// </summary>
    public int MissedTaps { get; init; }
    public int CoveredTaps { get; init; }
    public int AdvertsClosed { get; init; }
    public int BonusesCollected { get; init; }
    public List<string> RefusedExamples { get; init; } = new();
    public List<SampleRecord> Samples { get; init; } = new();
    /// <summary>
    /// One entry per sample in the same order, so entry i here belongs to entry i of Samples.
    /// </summary>
    public List<StockHoursRecord> StockHours { get; init; } = new();
    public List<BuildRecord> Builds { get; init; } = new();
    public List<CurvePointRecord> Curve { get; init; } = new();
    public double SessionMinutes { get; init; }
    public double AwayHours { get; init; }
    /// <summary>
    /// Set by PlaySessions as the session's starting day plus the play time into that session,
    /// divided by 86400.
    /// </summary>
    public double? Era6CalendarDays { get; init; }
    public double? Era6PlaySeconds { get; init; }
    public List<SessionRecord> Sessions { get; init; } = new();
}

internal sealed class SessionRecord
{
    /// <summary>
    /// Counts from 1.
    /// </summary>
    public int Index { get; init; }
    /// <summary>
    /// Days from the calendar start to the start of this session, time away included. With
    /// 10-minute sessions and 8 hours away, the second begins at about 29400 / 86400 = 0.3403.
    /// </summary>
    public double CalendarDays { get; init; }
    public double PlaySeconds { get; init; }
    /// <summary>
    /// Play time at the end of this session, summed over the sessions so far.
    /// </summary>
    public double PlayedTotal { get; init; }
    public int Era { get; init; }
    public int Purchases { get; init; }
    public int BuyingMoments { get; init; }
    public int BusyMoments { get; init; }
    public double IdleSeconds { get; init; }
    public double NothingSeconds { get; init; }
    /// <summary>
    /// This and the credit fields below are 0 when the session opened without an offline credit.
    /// </summary>
    public double AwaySeconds { get; init; }
    public double CreditedSeconds { get; init; }
    public double CreditMoney { get; init; }
    public double CreditFood { get; init; }
    public double CreditWood { get; init; }
    public double CreditStone { get; init; }
}

internal sealed class BuiltShare
{
    public int Count { get; init; }
    public double Share { get; init; }
}

internal sealed class DeadEndRecord
{
    public double Time { get; init; }
    public int Era { get; init; }
    public double Money { get; init; }
    public double Food { get; init; }
    public double Wood { get; init; }
    public double Stone { get; init; }
    /// <summary>
    /// Written unrounded, unlike the stocks above.
    /// </summary>
    public double People { get; init; }
    public string Note { get; init; } = "";

    /// <summary>
    /// ToRecord turns a negative stage into null, which leaves the key out of the file. Stage 0 is
    /// still written, because only null is skipped.
    /// </summary>
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public int? Stage { get; init; }

    /// <summary>
    /// Left out when null; an empty list is still written as an empty array.
    /// </summary>
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public IReadOnlyList<string>? Texts { get; init; }
}

internal sealed class StallRecord
{
    public double Time { get; init; }
    public int Era { get; init; }
    public string Note { get; init; } = "";
}

internal sealed class SampleRecord
{
    /// <summary>
    /// The moment the sample was taken, which can be a little after its scheduled mark because the
    /// bot tracks only between waits.
    /// </summary>
    public double Time { get; init; }
    public int Era { get; init; }
    public double Money { get; init; }
    public double Food { get; init; }
    public double Wood { get; init; }
    public double Stone { get; init; }
    public double People { get; init; }
    /// <summary>
    /// The four rates come from the game's final mined values, whereas StockHours works from the
    /// separate production figures.
    /// </summary>
    public double MoneyRate { get; init; }
    public double FoodRate { get; init; }
    public double WoodRate { get; init; }
    public double StoneRate { get; init; }
    public int OpenTiles { get; init; }
    /// <summary>
    /// Includes tiles still under construction.
    /// </summary>
    public int Buildings { get; init; }
}

internal sealed class StockHoursRecord
{
    public double Time { get; init; }
    public int Era { get; init; }
    /// <summary>
    /// The nullable fields carry a null from Sample.Hours through to the file as an explicit null,
    /// not as a missing key.
    /// </summary>
    public double? Money { get; init; }
    public double? Food { get; init; }
    public double? Wood { get; init; }
    public double? Stone { get; init; }
}

internal sealed class BuildRecord
{
    public double Time { get; init; }
    public string Kind { get; init; } = "";
}

internal sealed class CurvePointRecord
{
    /// <summary>
    /// Stocks on the curve keep one decimal, against two in the samples.
    /// </summary>
    public double Time { get; init; }
    public double Money { get; init; }
    public double Food { get; init; }
    public double Wood { get; init; }
    public double Stone { get; init; }
    public double People { get; init; }
}

[JsonSourceGenerationOptions(WriteIndented = true, PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase)]
[JsonSerializable(typeof(AutoplayReportRecord))]
internal sealed partial class AutoplayReportJsonContext : JsonSerializerContext
{
}
