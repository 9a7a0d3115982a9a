/*
 * Checks OfflineCredit.Compute as plain arithmetic on a last step time, the current time, a cap,
 * rates and stocks, without a game session. Most cases go through Credit, which turns a number of
 * seconds away into a last step time before the fixed Now. The results are changes to the stocks,
 * not the new stocks, and null stands for no credit.
 */
using Hexborough.Game.Economy;
using Xunit;

namespace Hexborough.Tests.Game.Economy;

public class OfflineCreditTests
{
    private static readonly DateTime Now = new(2026, 12, 24, 12, 0, 0, DateTimeKind.Utc);
    private const double EightHours = 8 * 3600;

    /// <summary>
    /// Rates and stocks are in the order money, food, wood, stone. A negative awaySeconds puts the
    /// last step after Now.
    /// </summary>
    private static OfflineCredit? Credit(double awaySeconds, double cap, double[] rates, double[] stocks) =>
        OfflineCredit.Compute(Now.AddSeconds(-awaySeconds), Now, cap, 1, rates, stocks);

    /// <summary>
    /// The third row credits 3600 of its 10800 seconds at rate 2, hence 7200. In the last row -1 *
    /// 7200 would take more than the stock holds, so the change stops at -100.
    /// </summary>
    public static TheoryData<string, double, double, double, bool, double> Cases() => new()
    {
        // name, seconds away, cap, money rate, capped, money credited (stock 100)
        { "two hours", 7200, EightHours, 1.5, false, 10800 },
        { "longer than the cap", 30 * 3600, EightHours, 1, true, EightHours },
        { "a cap of one hour", 3 * 3600, 3600, 2, true, 7200 },
        { "part of a step is not credited", 90.9, EightHours, 1, false, 90 },
        { "a falling stock stops at zero", 7200, EightHours, -1, false, -100 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Credits_the_rates_for_the_time_away_within_the_cap(string name, double away, double cap, double rate, bool capped, double money)
    {
        OfflineCredit? c = Credit(away, cap, new[] { rate, 0, 0, 0 }, new[] { 100d, 0, 0, 0 });
        Assert.True(c != null, name);
        Assert.Equal(capped, c!.capped);
        Assert.Equal(money, c.money, 6);
    }

    [Theory]
    [InlineData(-3600, EightHours)] // the clock was set back
    [InlineData(59, EightHours)]    // a restart, not time away
    [InlineData(7200, 0)]           // offline progress is off
    public void Credits_nothing(double away, double cap)
    {
        Assert.Null(Credit(away, cap, new[] { 5d, 5, 5, 5 }, new[] { 1d, 1, 1, 1 }));
    }

    [Fact]
    public void A_save_without_a_step_time_credits_nothing()
    {
        Assert.Null(OfflineCredit.Compute(null, Now, EightHours, 1, new[] { 5d, 5, 5, 5 }, new[] { 1d, 1, 1, 1 }));
    }

    [Fact]
    public void Each_stock_is_clamped_on_its_own()
    {
        // Over 600 s money would lose 600 but has 50, food gains 1200, wood loses 300 of its 1000,
        // and the NaN rate credits 0 instead of spoiling the stock.
        OfflineCredit c = Credit(600, EightHours, new[] { -1d, 2, -0.5, double.NaN }, new[] { 50d, 10, 1000, 7 })!;
        Assert.Equal(-50, c.money, 6);
        Assert.Equal(1200, c.food, 6);
        Assert.Equal(-300, c.wood, 6);
        Assert.Equal(0, c.stone);
        Assert.Equal(600, c.seconds);
    }
}
