/*
 * Formats prices and rates under a chosen notation by setting the static GameHelper.notation,
 * formatting one amount and putting Suffixes back. The setting is shared by all callers in the
 * process, so the reset sits in a finally block: a failed assertion would otherwise leave the
 * notation behind for tests that expect suffixes.
 */
using Hexborough.Game.State;
using Hexborough.Tests.Support;
using Xunit;

namespace Hexborough.Tests.Game.State;

public class NumberNotationTests
{
    /// <summary>
    /// Engineering exponents here are multiples of three: 123456789 is 1.23e8 in scientific but
    /// 123.46e6 in engineering notation. Rounding can carry into the exponent: 999.6 rounds to 1000
    /// and reads 1.00e3, while 999.4 stays 999.
    /// </summary>
    [Theory]
    [InlineData(NumberNotation.Scientific, 70, "70")]
    [InlineData(NumberNotation.Scientific, 999.4, "999")]
    [InlineData(NumberNotation.Scientific, 999.6, "1.00e3")]
    [InlineData(NumberNotation.Scientific, 0.4, "0")]
    [InlineData(NumberNotation.Scientific, 1500, "1.50e3")]
    [InlineData(NumberNotation.Scientific, 123456789, "1.23e8")]
    [InlineData(NumberNotation.Scientific, 9999999, "1.00e7")]
    [InlineData(NumberNotation.Scientific, 1e33, "1.00e33")]
    [InlineData(NumberNotation.Scientific, -5000, "-5.00e3")]
    [InlineData(NumberNotation.Scientific, 0, "0")]
    [InlineData(NumberNotation.Engineering, 1500, "1.50e3")]
    [InlineData(NumberNotation.Engineering, 123456789, "123.46e6")]
    [InlineData(NumberNotation.Engineering, 999999, "1.00e6")]
    [InlineData(NumberNotation.Engineering, 45e15, "45.00e15")]
    [InlineData(NumberNotation.Suffixes, 1500, "1.50k")]
    public void Prices_follow_the_notation(NumberNotation notation, double amount, string text)
    {
        GameFixture.WithCulture("en-US", () =>
        {
            GameHelper.notation = notation;
            try
            {
                Assert.Equal(text, GameHelper.PriceFormat(amount));
            }
            finally
            {
                GameHelper.notation = NumberNotation.Suffixes;
            }
        });
    }

    /// <summary>
    /// 99950 is 99.95 thousand and rounds to 100.0e3, keeping its exponent. Below a thousand the
    /// decimal stays, so 520 reads 520.0.
    /// </summary>
    [Theory]
    [InlineData(NumberNotation.Scientific, 12.34, "12.3")]
    [InlineData(NumberNotation.Scientific, 520, "520.0")]
    [InlineData(NumberNotation.Scientific, -1500, "-1.5e3")]
    [InlineData(NumberNotation.Engineering, 2500000, "2.5e6")]
    [InlineData(NumberNotation.Engineering, 99950, "100.0e3")]
    public void Rates_follow_the_notation_with_one_decimal(NumberNotation notation, double rate, string text)
    {
        GameFixture.WithCulture("en-US", () =>
        {
            GameHelper.notation = notation;
            try
            {
                Assert.Equal(text, GameHelper.PriceFormatPerSec(rate));
            }
            finally
            {
                GameHelper.notation = NumberNotation.Suffixes;
            }
        });
    }
}
