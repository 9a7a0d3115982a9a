using Hexborough.Game.Autoplay;
using Hexborough.Game.Economy.Advice;
using Xunit;

namespace Hexborough.Tests.Game.Economy.Advice;

public class ValuationTests
{
    private static ShownAmount A(string icon, double amount, bool percent = false) => new(icon, amount, percent, null, false);

    /// <summary>The start of a game: 100 money at 3/s, 10 food at 2/s, no wood, ten people of the 220 the miracle wants.</summary>
    private static Valuation Start(double foodRate = 2)
    {
        var v = new Valuation(() => 0);
        v.hud = new HudSight { money = 100, moneyRate = 3, food = 10, foodRate = foodRate, people = 10 };
        v.miracle = new MiracleSight { shown = true, people = 10, peopleNeeded = 220 };
        return v;
    }

    private static CardSight Card(double people, IEnumerable<ShownAmount> yields, IEnumerable<ShownAmount> uses, IEnumerable<ShownAmount> price, IEnumerable<ShownAmount>? boosts = null)
    {
        var c = new CardSight { buttonId = "build-Test", available = true, people = people };
        c.yields.AddRange(yields);
        c.consumption.AddRange(uses);
        c.price.AddRange(price);
        if (boosts != null)
            c.boosts.AddRange(boosts);
        return c;
    }

    public static TheoryData<string, Func<Valuation>, Func<Valuation, double>, double, double> Purchases => new()
    {
        // a farm: 2 food (worth 1 each) and 2 people (tax 0.2 and 0.8 more while the miracle waits for them), less 0.2 money
        { "farm", () => Start(), v => v.CardGain(Card(2, new[] { A("Food", 2) }, new[] { A("Money", 0.2) }, new[] { A("Money", 20) }), 0, _ => 0), 20, 20 / 3.8 },
        // a house: 5 people less the 0.5 food they eat
        { "house", () => Start(), v => v.CardGain(Card(5, Array.Empty<ShownAmount>(), new[] { A("Food", 0.5) }, new[] { A("Money", 15) }), 0, _ => 0), 15, 15 / 4.5 },
        // the same house once the miracle no longer waits for people: only the tax guess is left
        { "house, people met", () => { var v = Start(); v.miracle.people = 220; return v; },
            v => v.CardGain(Card(5, Array.Empty<ShownAmount>(), new[] { A("Food", 0.5) }, new[] { A("Money", 15) }), 0, _ => 0), 15, 15 / 0.5 },
        // a booster between two farms of 2 food each: 40 % of their 4 food
        { "booster", () => Start(), v => v.CardGain(Card(0, Array.Empty<ShownAmount>(), Array.Empty<ShownAmount>(), new[] { A("Money", 20) }, new[] { A("Food", 40, percent: true) }), 0, icon => icon == "Food" ? 4 : 0), 20, 20 / 1.6 },
        // a falling food stock makes food worth six times as much: the farm pays back much sooner
        { "farm, food falling", () => Start(foodRate: -1), v => v.CardGain(Card(2, new[] { A("Food", 2) }, new[] { A("Money", 0.2) }, new[] { A("Money", 20) }), 0, _ => 0), 20, 20 / 13.8 },
        // a research level raising food by 0.5 a second, for 50 money
        { "research, income", () => Start(), v => v.ResearchGain(new ResearchSight { resource = "Food", now = 1, next = 1.5, price = 50 }), 50, 50 / 0.5 },
        // a percentage research (10 % to 20 %): a small share of the income
        { "research, percentage", () => Start(), v => v.ResearchGain(new ResearchSight { now = 10, next = 20, price = 50 }), 50, 50 / (3 * 0.03 * 10 / 20) },
        // the miracle's money is there before its wood (1 000 at 10/s from 800 against 500 wood at 5/s): a wood a second is worth 10/5
        { "sawmill while the miracle waits for wood", WoodShort, v => v.CardGain(Card(0, new[] { A("Wood", 1) }, Array.Empty<ShownAmount>(), new[] { A("Money", 100) }), 0, _ => 0), 100, 100 / 2.0 },
        // a card that yields nothing and costs upkeep never pays back
        { "upkeep only", () => Start(), v => v.CardGain(Card(0, Array.Empty<ShownAmount>(), new[] { A("Money", 1) }, new[] { A("Money", 10) }), 0, _ => 0), 10, double.PositiveInfinity },
    };

    private static Valuation WoodShort()
    {
        var v = new Valuation(() => 0);
        v.hud = new HudSight { money = 800, moneyRate = 10, wood = 0, woodRate = 5, food = 10, foodRate = 2, people = 300 };
        v.miracle = new MiracleSight { shown = true, people = 300, peopleNeeded = 300 };
        v.miraclePrice.AddRange(new[] { A("Money", 1000), A("Wood", 500), A("People", 300) });
        return v;
    }

    [Theory]
    [MemberData(nameof(Purchases))]
    public void Each_purchase_pays_back_its_money_worth_over_what_it_adds_a_second(
        string what, Func<Valuation> make, Func<Valuation, double> gain, double cost, double payback)
    {
        Valuation v = make();
        Assert.Equal(payback, Valuation.Payback(gain(v), cost), 6);
        Assert.False(string.IsNullOrEmpty(what));
    }

    [Fact]
    public void While_the_miracle_waits_for_wood_the_money_above_its_price_at_that_time_is_spare()
    {
        Valuation v = WoodShort();
        // wood in 100 s; by then the money is 800 + 1 000, 800 above the price
        Assert.Equal(800, v.SpareMoney(7200), 6);
        Assert.Equal(2, v.Weight("Wood"), 6);
        Assert.Equal(1, v.Weight("Money"), 6);
        // paid from the spare 800 it costs the miracle nothing; 900 puts it off: 2 × (450 − 100) / (10 + 2)
        Assert.Equal(0, v.MiracleDelay(2, 500));
        Assert.Equal(2 * (450 - 100) / 12.0, v.MiracleDelay(2, 900), 6);
    }

    [Theory]
    // price money, price wood → seconds until affordable at 100 money + 3/s and no wood coming in
    [InlineData(50, 0, 0)]
    [InlineData(130, 0, 10)]
    [InlineData(50, 4, double.PositiveInfinity)]
    public void The_time_to_afford_is_the_slowest_stock_at_todays_rates(double money, double wood, double seconds)
    {
        Valuation v = Start();
        var price = new List<ShownAmount> { A("Money", money) };
        if (wood > 0)
            price.Add(A("Wood", wood));
        Assert.Equal(seconds, v.Eta(price), 6);
    }
}
