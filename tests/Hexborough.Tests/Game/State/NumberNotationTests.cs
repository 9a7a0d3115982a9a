/*
 * Checks prices and rates in the scientific, engineering and suffix notations. The notation is a
 * static setting of GameHelper shared by all callers, so both tests set it, format one number and
 * put it back.
 */
using Hexborough.Game.State;
using Hexborough.Tests.Support;
using Xunit;

namespace Hexborough.Tests.Game.State;

public class NumberNotationTests
{
    /// <summary>
    /// Rounding can move the exponent. 9999999 is 9.999999e6, whose two-decimal form would be
    /// 10.00, so it becomes "1.00e7"; 999999 in engineering goes from 999.999e3 to "1.00e6" in the
    /// same way. Below a thousand the rounded number decides: 999.4 stays "999" and 999.6 becomes
    /// "1.00e3".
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
    // exact halves go to the even digit, not away from zero
    [InlineData(NumberNotation.Scientific, 1125, "1.12e3")]
    [InlineData(NumberNotation.Scientific, -1125, "-1.12e3")]
    [InlineData(NumberNotation.Scientific, 1375, "1.38e3")]
    [InlineData(NumberNotation.Engineering, 1125000, "1.12e6")]
    [InlineData(NumberNotation.Engineering, 40625, "40.62e3")]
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
                // Tests that never set the notation, such as those for the suffixes, rely on this
                // value, so it is restored even when the assertion fails.
                GameHelper.notation = NumberNotation.Suffixes;
            }
        });
    }

    /// <summary>
    /// 99950 is 99.95e3 and rounds to "100.0e3": engineering keeps the exponent while the number
    /// before it is below 1000. 1250 and 12250 are exact halves, 1.25 and 12.25, and go to the even
    /// digit 2.
    /// </summary>
    [Theory]
    [InlineData(NumberNotation.Scientific, 12.34, "12.3")]
    [InlineData(NumberNotation.Scientific, 520, "520.0")]
    [InlineData(NumberNotation.Scientific, -1500, "-1.5e3")]
    [InlineData(NumberNotation.Engineering, 2500000, "2.5e6")]
    [InlineData(NumberNotation.Engineering, 99950, "100.0e3")]
    [InlineData(NumberNotation.Scientific, 1250, "1.2e3")]
    [InlineData(NumberNotation.Engineering, 12250, "12.2e3")]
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
