/*
 * Pins the text that GameHelper makes of prices and of rates per second, and the stock bar that
 * shows such text. The formatting depends on the current culture and the game language, so the
 * tests run inside a fixture helper that sets them. The last test goes through a running session,
 * where a step refreshes the bar.
 */
using Hexborough.Game.Scene;
using Hexborough.Game.State;
using Hexborough.Platform.Save;
using Hexborough.Tests.Support;
using Xunit;

namespace Hexborough.Tests.Game.State;

public class NumberFormatTests
{
    /// <summary>
    /// Thousands begin at 10^2.5, about 316.23, not at 1000: 316.2 stays "316", while 316.3 / 1000
    /// = 0.3163 reads "0.32k". Past the last suffix, as at 4e32, the text is "0", and a negative
    /// price stays a whole number with separators.
    /// </summary>
    [Theory]
    [InlineData(70, "70")]
    [InlineData(316, "316")]
    [InlineData(316.2, "316")]
    [InlineData(316.3, "0.32k")]
    [InlineData(317, "0.32k")]
    [InlineData(1000, "1.00k")]
    [InlineData(1500, "1.50k")]
    [InlineData(999999, "1.00m")]
    [InlineData(123456789, "123.46m")]
    [InlineData(1e30, "1.00no")]
    [InlineData(4e32, "0")]
    [InlineData(0, "0")]
    [InlineData(0.4, "0")]
    [InlineData(0.6, "1")]
    [InlineData(-5000, "-5,000")]
    [InlineData(double.PositiveInfinity, "0")]
    public void Prices_show_whole_numbers_then_two_decimals_with_a_suffix(double amount, string text) =>
        GameFixture.WithCulture("en-US", () => Assert.Equal(text, GameHelper.PriceFormat(amount)));

    /// <summary>
    /// Unlike prices, negative rates do take a suffix: -1500 gives "-1.5k". 999.9 / 1000 = 0.9999
    /// rounds up to "1.0k".
    /// </summary>
    [Theory]
    [InlineData(12.34, "12.3")]
    [InlineData(-1500, "-1.5k")]
    [InlineData(2500000, "2.5m")]
    [InlineData(0, "0")]
    [InlineData(0.04, "0.0")]
    [InlineData(0.0004, "0")]
    [InlineData(-0.5, "-0.5")]
    [InlineData(999.9, "1.0k")]
    public void Rates_per_second_show_one_decimal_with_a_suffix(double amount, string text) =>
        GameFixture.WithCulture("en-US", () => Assert.Equal(text, GameHelper.PriceFormatPerSec(amount)));

    [Fact]
    public void The_twelfth_power_divisor_carries_single_precision()
    {
        // 10^12 in single precision is 999999995904, so a million million reads a hair above 1.00t
        GameFixture.WithCulture("en-US", () => Assert.Equal("1.00t", GameHelper.PriceFormat(1e12)));
    }

    [Theory]
    [InlineData("de-DE", "en", "1.50k", "-1.5k")]
    [InlineData("en-US", "ru", "1,50k", "-1,5k")]
    public void The_decimal_separator_follows_the_game_language_not_the_machine(string machine, string language, string price, string rate) =>
        GameFixture.WithCultures(machine, language, () =>
        {
            Assert.Equal(price, GameHelper.PriceFormat(1500));
            Assert.Equal(rate, GameHelper.PriceFormatPerSec(-1500));
        });

    [Fact]
    public void The_stock_bar_writes_numbers_as_the_game_language_does_on_a_machine_with_a_decimal_comma() =>
        GameFixture.WithCultures("de-DE", "en", () =>
        {
            using GameSession s = ScriptFixture.Started(new MemorySaveStore(), money: 1180);
            // The bar's text is written during a step, so a change of stock or language shows
            // after the next one.
            s.Step(1f / 60f);
            Assert.Equal("1.18k", s.game.uIController.textAmountMoney!.text);
            s.scene.localization.currentLanguage = "ru";
            s.Step(1f / 60f);
            Assert.Equal("1,18k", s.game.uIController.textAmountMoney.text);
        });
}
