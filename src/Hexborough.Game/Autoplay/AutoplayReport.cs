namespace Hexborough.Game.Autoplay;

/// <summary>
/// What one autoplay run measured: when each era was reached, the stocks every ten minutes of play,
/// what was bought how often, the dead ends, and how fast the simulation ran.
/// </summary>
public sealed partial class AutoplayReport
{
    /// <summary>Seconds of play between two samples of the stocks.</summary>
    public const double SampleInterval = 600;

    public int seed;
    public BotKind bot;
    public double budgetSeconds;

    /// <summary>The run carried on a game its save already held.</summary>
    public bool continuedSave;

    /// <summary>The run started at tutorial stage 0 and played the tutorial.</summary>
    public bool playedTutorial;

    /// <summary>Play time at which the tutorial was complete (null when the run did not get there).</summary>
    public double? tutorialDoneAt;
    public double playedSeconds;
    public double wallSeconds;
    public long frames;

    /// <summary>Play time at which each era was reached; index 0 is era 1 (the first miracle).</summary>
    public readonly List<double> eraReachedAt = new();

    public readonly List<Sample> samples = new();

    /// <summary>Seconds of play between two points of the finer curve the plot draws.</summary>
    public const double CurveInterval = 60;

    /// <summary>Stocks and population every minute of play, for the plot.</summary>
    public readonly List<CurvePoint> curve = new();
    public readonly SortedDictionary<string, int> built = new(StringComparer.Ordinal);

    /// <summary>Every building the bot raised, in order, for the plot of the town over time.</summary>
    public readonly List<Build> builds = new();
    public readonly SortedDictionary<string, int> upgraded = new(StringComparer.Ordinal);
    public readonly SortedDictionary<string, int> researched = new(StringComparer.Ordinal);
    public int tilesOpened;
    public int miraclesBought;
    public readonly List<DeadEnd> deadEnds = new();

    /// <summary>Moments the game could not go on for another reason (the miracle had no place).</summary>
    public readonly List<Stall> stalls = new();

    /// <summary>The longest stretch of play without a purchase, and where it ended.</summary>
    public double longestWait;
    public double longestWaitEndedAt;

    /// <summary>The longest stretch without a purchase within each era 0..5 (a stretch is cut where an era begins).</summary>
    public readonly double[] longestWaitByEra = new double[6];

    /// <summary>Play time at which each tutorial stage 0..16 began (null: not seen in this run).</summary>
    public readonly double?[] tutorialStageAt = new double?[17];

    /// <summary>Seconds of play in each tutorial stage 0..16 the bot sat waiting because the screen said so (the literal bot).</summary>
    public readonly double[] waitsByStage = new double[17];

    /// <summary>Commands the game refused (a button that was not there); a sound bot has none.</summary>
    public int refusedCommands;

    /// <summary>Bonus icons over buildings the bot pressed.</summary>
    public int bonusesCollected;

    /// <summary>Full-screen adverts the bot closed (once their close button opened).</summary>
    public int advertsClosed;

    /// <summary>Taps refused because a widget of the map covered the whole tile (the bot then leaves it a while).</summary>
    public int coveredTaps;

    /// <summary>Taps the game took but that opened nothing (a widget over the tile caught them).</summary>
    public int missedTaps;
    public readonly List<string> refusedExamples = new();

    /// <summary>Why the save's last commit failed (the progress reported is then not on disk), or none.</summary>
    public Platform.Save.SaveProblem saveProblem;

    public double ratio => wallSeconds > 0 ? playedSeconds / wallSeconds : 0;

    /// <summary>Play time to reach era <paramref name="era"/> (1..6), or null when the run did not.</summary>
    public double? EraTime(int era) => era >= 1 && era <= eraReachedAt.Count ? eraReachedAt[era - 1] : null;

    public int era => eraReachedAt.Count;

    public static void Count(SortedDictionary<string, int> counts, string key) =>
        counts[key] = counts.TryGetValue(key, out int n) ? n + 1 : 1;

    /// <summary>Notes a building raised at <paramref name="time"/>.</summary>
    public void Built(double time, string kind)
    {
        Count(built, kind);
        builds.Add(new Build(time, kind));
    }

    /// <summary>
    /// The state every ten minutes of play; the rates are net, the produced ones what the buildings,
    /// the tax and the trade make before anything is eaten or burnt.
    /// </summary>
    public readonly record struct Sample(
        double time, int era, double money, double food, double wood, double stone, double people,
        double moneyRate, double foodRate, double woodRate, double stoneRate, int openTiles, int buildings,
        double moneyMade, double foodMade, double woodMade, double stoneMade)
    {
        /// <summary>Hours of its own production a stock holds (null when nothing produces it).</summary>
        public static double? Hours(double stock, double madePerSecond) =>
            madePerSecond > 1e-9 ? stock / madePerSecond / 3600 : null;
    }

    public readonly record struct Build(double time, string kind);

    public readonly record struct CurvePoint(double time, double money, double food, double wood, double stone, double people);

    public readonly record struct Stall(double time, int era, string note);

    /// <summary>
    /// A moment when no stock grew and nothing on screen could be bought, or (the literal bot) when the
    /// screen gave no way on: then with the tutorial's stage and the texts the screen showed.
    /// </summary>
    public readonly record struct DeadEnd(double time, int era, double money, double food, double wood, double stone, double people, string note,
        int stage = -1, IReadOnlyList<string>? texts = null);
}
