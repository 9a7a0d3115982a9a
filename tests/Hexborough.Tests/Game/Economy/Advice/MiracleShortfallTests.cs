using Hexborough.Game.Autoplay;
using Hexborough.Game.Economy.Advice;
using Xunit;

namespace Hexborough.Tests.Game.Economy.Advice;

public class MiracleShortfallTests
{
    // the miracle asks for 1 000 money and 500 stone; the bot looks two hours ahead at most
    private static readonly ShownAmount[] price =
    {
        new("Money", 1000, false, null, false),
        new("Stone", 500, false, null, false),
        new("People", 300, false, null, false),
    };

    [Theory]
    // money, money/s, stone, stone/s → spare money, worth of a stone per second
    [InlineData(0, 10, 400, 10, 0, 0)]          // money comes last (100 s against 10 s): nothing is spare, stone is worth its usual
    [InlineData(800, 10, 0, 5, 800, 2)]        // stone comes last (100 s against 20 s): 800 can go and still be there; stone worth 10/5
    [InlineData(1500, 10, 600, 5, 500, 0)]     // everything is there: what is above the price is spare
    [InlineData(800, 10, 0, 0, 71800, 0)]      // no stone comes in at all: spare over the two hours looked ahead; weight left to the stock rule
    public void The_money_the_miracle_does_not_wait_for_is_spare_and_the_stock_it_waits_for_is_worth_the_pace_of_the_country(
        double money, double moneyRate, double stone, double stoneRate, double spare, double stoneWeight)
    {
        var hud = new HudSight { money = money, moneyRate = moneyRate, stone = stone, stoneRate = stoneRate };

        Assert.Equal(spare, MiracleShortfall.Of(price, hud).SpareMoney(hud, 7200), 6);
        Assert.Equal(stoneWeight, MiracleShortfall.HoldingBackWeight(price, "Stone", hud), 6);
        Assert.Equal(0, MiracleShortfall.HoldingBackWeight(price, "Money", hud));
    }
}
