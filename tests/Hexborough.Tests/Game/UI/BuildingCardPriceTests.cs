using Hexborough.Game.Scene;
using Hexborough.Game.State;
using Hexborough.Game.UI;
using Hexborough.Game.World;
using Hexborough.Tests.Support;
using Xunit;
using static Hexborough.Tests.Support.UiFixture;

namespace Hexborough.Tests.Game.UI;

/// <summary>
/// The building card's price on the shipped growth per built tile and a research divisor: the price shown
/// and what the purchase takes are the same number, base × growth^built ÷ divisor.
/// </summary>
public class BuildingCardPriceTests
{
    [Theory]
    // built tiles besides the capital's, the building-cost research level (coefficient 1.25), the base price
    [InlineData(0, 0, 100f)]
    [InlineData(1, 0, 100f)]
    [InlineData(12, 0, 480f)]
    [InlineData(12, 2, 480f)]
    [InlineData(40, 5, 1300f)]
    public void The_price_shown_is_the_price_taken(int built, int level, float basePrice)
    {
        using GameSession s = GameFixture.Started();
        // the shipped growth, not a flat fixture: a price that ignored it would pass on 1
        float growth = s.game.pricesController.valueCoefficientPriceBuildings;
        Assert.True(growth > 1.001f, $"growth {growth}");
        TileController[] tiles = s.game.playerData.tileControllers;
        for (int i = 1; i <= built; i++)
            s.game.pricesController.isBuildingTiles.Add(tiles[i]);
        float divisor = MathF.Pow(1.25f, level);
        s.game.pricesController.studyCoefficientBuildings = divisor;
        // the capital's tile counts as built too
        int count = s.game.pricesController.isBuildingTiles.Count;
        Assert.Equal(built + 1, count);
        double expected = basePrice * Math.Pow(growth, count) / divisor;
        Stocks(s, money: 1e6);

        BuildingBuyUIController card = Card(s, Link(Record("Well", 0, price: new[] { basePrice }, priceTypes: new[] { TypeResource.Money }))[0]);
        card.CheckBuy();
        Assert.Equal(expected, card.priceFinal[0], expected * 1e-5);
        Assert.Contains(GameHelper.PriceFormat(expected), card.textPrices!.text);

        int free = built + 1;
        s.game.playerData.AddOpenTile(free);
        s.game.uIController.tileController = tiles[free];
        card.Buy();
        Assert.Equal(1e6 - expected, s.game.playerData.money, expected * 1e-5);
    }
}
