using Hexborough.Game.Economy;
using Hexborough.Game.Miracles;
using Xunit;

namespace Hexborough.Tests.Game.Economy;

public class GrowthFactorTests
{
    // odd coefficients on purpose: a kept factor must never outlive a change of sign, NaN or infinity
    private static readonly float[] Coefficients = { 1.1f, 1.05f, 1f, 0f, -0f, -1.2f, float.NaN, float.PositiveInfinity, 1.1000001f };

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Kept_growth_gives_the_same_prices_as_working_them_out_afresh(int seed)
    {
        var rng = new Random(seed);
        var growth = new GrowthFactor();
        float v = 1.1f, k = 1f;
        int built = 0;
        for (int frame = 0; frame < 5000; frame++)
        {
            // mostly nothing changes from one frame to the next, as in play
            switch (rng.Next(12))
            {
                case 0: built += rng.Next(-1, 3); break;
                case 1: v = Coefficients[rng.Next(Coefficients.Length)]; break;
                case 2: k = (float)(rng.NextDouble() * 10); break;
            }
            float price = rng.Next(4) == 0 ? (float)(rng.NextDouble() * 1e5) : 1000f;
            float kept = MiracleBuyUIController.ScaledPrice(price, growth.Of(v, built), k);
            float afresh = MiracleBuyUIController.ScaledPrice(price, v, built, k);
            Assert.Equal(BitConverter.SingleToInt32Bits(afresh), BitConverter.SingleToInt32Bits(kept));
        }
    }
}
