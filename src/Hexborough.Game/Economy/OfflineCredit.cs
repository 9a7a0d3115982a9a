namespace Hexborough.Game.Economy;

/// <summary>
/// What the economy earned while the game was closed: the net rates of the moment times the time
/// away, capped, each stock clamped at zero as the tick does. Computed at once, never by simulating
/// steps: with rates that stay the same, n ticks clamped at zero end exactly where one clamped sum ends.
/// </summary>
public sealed class OfflineCredit
{
    /// <summary>A gap shorter than this is a restart, not time away.</summary>
    public const double MinimumSeconds = 60;

    /// <summary>Seconds between the last saved step and this start.</summary>
    public double awaySeconds { get; init; }

    /// <summary>Seconds that were credited: the time away, or the cap when it was longer.</summary>
    public double seconds { get; init; }

    public bool capped { get; init; }

    /// <summary>The share of the net rates the town made while away (1: all of it).</summary>
    public double efficiency { get; init; } = 1;

    /// <summary>The change of each stock: money, food, wood, stone (negative when a stock fell).</summary>
    public double money { get; init; }
    public double food { get; init; }
    public double wood { get; init; }
    public double stone { get; init; }

    /// <summary>
    /// The credit for a start at <paramref name="nowUtc"/> after the last step at <paramref name="lastStepUtc"/>;
    /// null when nothing is due: no saved step, offline progress off, the clock set back, or a short gap.
    /// </summary>
    /// <param name="capSeconds">the longest time credited; 0 or less turns offline progress off</param>
    /// <param name="rates">net amounts per step of money, food, wood and stone</param>
    /// <param name="stocks">the stocks now, in the same order</param>
    /// <param name="efficiency">the share of the rates made while away, above 0 and at most 1</param>
    public static OfflineCredit? Compute(DateTime? lastStepUtc, DateTime nowUtc, double capSeconds, double stepSeconds,
        ReadOnlySpan<double> rates, ReadOnlySpan<double> stocks, double efficiency = 1)
    {
        if (lastStepUtc == null || !(capSeconds > 0) || !(stepSeconds > 0) || !(efficiency > 0))
            return null;
        efficiency = Math.Min(1, efficiency);
        double away = (nowUtc - lastStepUtc.Value).TotalSeconds;
        // a clock set back gives a negative gap: never a credit for it
        if (!(away >= MinimumSeconds))
            return null;
        bool capped = away > capSeconds;
        // whole steps only, as the fixed step would have run them
        double steps = Math.Floor((capped ? capSeconds : away) / stepSeconds);
        double credited = steps * stepSeconds;
        return new OfflineCredit
        {
            awaySeconds = away,
            seconds = credited,
            capped = capped,
            efficiency = efficiency,
            // the town works at a share of its pace, gains and losses alike
            money = Change(stocks[0], rates[0] * efficiency, steps),
            food = Change(stocks[1], rates[1] * efficiency, steps),
            wood = Change(stocks[2], rates[2] * efficiency, steps),
            stone = Change(stocks[3], rates[3] * efficiency, steps),
        };
    }

    // the tick adds the rate and clamps at zero; with a constant rate that is one clamp at the end
    private static double Change(double stock, double rate, double steps)
    {
        if (double.IsNaN(rate) || double.IsInfinity(rate))
            return 0;
        double after = stock + rate * steps;
        if (!(after > 0))
            after = 0;
        return after - stock;
    }
}
