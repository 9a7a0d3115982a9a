using Hexborough.Game.State;
using Hexborough.Tests.Support;
using Xunit;
using static Hexborough.Tests.Support.WorldFixture;

namespace Hexborough.Tests.Game.Economy;

/// <summary>Each of the four stocks falls by what its one consumer takes in one step: a flipped sign would make it grow.</summary>
public class StockConsumptionTests
{
    [Theory]
    // amounts like the shipped consumers' (an era-3 farm takes 3.1 money)
    [InlineData(TypeResource.Money, 3.1f)]
    [InlineData(TypeResource.Food, 4.5f)]
    [InlineData(TypeResource.Wood, 2.6f)]
    [InlineData(TypeResource.Stone, 1.7f)]
    public void A_consumer_takes_its_amount_from_its_stock_each_step(TypeResource stock, float amount)
    {
        BuildingData[] defs = [Def("Capital"), Def("Consumer", time: 0f, consumption: new[] { (stock, amount) })];
        using WorldFixture f = Create(Flower, defs);
        PlayerData p = f.PlayerData;
        (p.money, p.food, p.wood, p.stone) = (100, 100, 100, 100);
        f.Build(1, "Consumer");
        f.Scene.Step(1f);

        double[] after = [p.money, p.food, p.wood, p.stone];
        TypeResource[] order = [TypeResource.Money, TypeResource.Food, TypeResource.Wood, TypeResource.Stone];
        for (int i = 0; i < order.Length; i++)
            Assert.Equal(order[i] == stock ? 100 - amount : 100, after[i], 4);
    }
}
