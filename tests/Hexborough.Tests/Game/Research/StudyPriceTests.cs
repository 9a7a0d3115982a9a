using Hexborough.Game.Research;
using Hexborough.Game.Scene;
using Hexborough.Game.State;
using Hexborough.Tests.Support;
using Xunit;

namespace Hexborough.Tests.Game.Research;

public class StudyPriceTests
{
    [Theory]
    // number, price, factor, level, discount, last price, expected
    [InlineData(1, 100f, 1.5f, 3f, 10f, 0f, 304.2f)]      // 337.5 rounds to the even 338, then 10 % off, not rounded again
    [InlineData(1, 100f, 1.5f, 0f, 0f, 0f, 100f)]
    [InlineData(1, 100f, 1.5f, 1f, 120f, 0f, 7.5f)]       // the discount is capped at 95 %
    [InlineData(10, 250f, 1.5f, 0f, 0f, 0f, 250f)]        // the two-step price: the first level
    [InlineData(10, 250f, 1.5f, 1f, 0f, 250f, 7500f)]     // then 30 times that
    [InlineData(10, 250f, 1.5f, 2f, 0f, 7500f, 7500f)]    // and then it keeps its last value
    [InlineData(10, 250f, 1.5f, 2f, 10f, 0f, 6750f)]      // maxed after a restart, with no last value: the last level's price
    [InlineData(10, 250f, 1.5f, 0f, 10f, 0f, 225f)]
    [InlineData(10, 251f, 1.5f, 0f, 50f, 0f, 126f)]       // 125.5 rounds to the even 126
    public void Price_follows_the_rules_of_its_number(int number, float price, float factor, float level, float discount, float last, float expected)
    {
        var study = new StudyData { numberStudy = number, price = price, maxStudyProgression = 5 };

        float result = StudyPrice.Compute(study, level, factor, discount, last);

        Assert.Equal(expected, result, 3);
    }

    [Fact]
    public void A_discount_total_above_the_cap_prices_at_5_percent_and_stays_the_true_sum()
    {
        using GameSession session = ResearchFixture.Started();
        GameScene g = session.game;
        g.pricesController.procentAllBoosterResearch = 120f;
        StudyBuyUIController item = session.Item(0);

        g.uIController.MenuStudyShow();
        session.Step(0.02f);
        session.Step(0.02f);

        float basePrice = MathF.Round(item.studyData.price * MathF.Pow(g.pricesController.valueCoefficientPriceStudy, g.playerData.currentStudyProgressions[0]), MidpointRounding.ToEven);
        Assert.Equal(basePrice * 0.05f, item.priceFinal, 3);
        Assert.Equal(120f, g.pricesController.procentAllBoosterResearch);

        // a research building of 30 % torn down later leaves 90 %, a real discount again
        g.pricesController.procentAllBoosterResearch -= 30f;
        session.Step(0.02f);
        Assert.Equal(basePrice * 0.1f, item.priceFinal, 3);
    }
}
