/*
 * Checks that amounts written for the player can be read back as numbers. Read returns the first
 * amount in a text, while ReadPairs fills a list with icons, amounts and the flags for red, next
 * and percent. The last test feeds the game's own formatters into Read, so a change of format on
 * one side shows up here.
 */
using Hexborough.Game.Autoplay;
using Hexborough.Game.State;
using Hexborough.Tests.Support;
using Xunit;

namespace Hexborough.Tests.Game.Autoplay;

// The bot reads the panels' texts back into numbers; a misread price is a wrong decision.
public class AmountTextTests
{
    /// <summary>
    /// Tags are passed over and the suffix scales the number: 0.47k gives 0.47 × 1000 = 470. In "12
    /// / 50" only the 12 counts.
    /// </summary>
    [Theory]
    [InlineData("70", 70)]
    [InlineData("1.50k", 1500)]
    [InlineData("(-2.5/s)", -2.5)]
    [InlineData("(12.3m/s)", 12.3e6)]
    [InlineData("<sprite name=Money> <color=red>0.47k", 470)]
    [InlineData("12 / 50", 12)]
    public void Reads_the_first_amount_with_its_suffix_and_sign(string shown, double expected) =>
        Assert.Equal(expected, AmountText.Read(shown), 6);

    [Fact]
    public void Reads_icon_amount_pairs_of_price_lines_and_now_next_rows()
    {
        // One list serves all the calls; the Single() checks below hold only because ReadPairs
        // empties it first.
        var pairs = new List<ShownAmount>();
        AmountText.ReadPairs("<sprite name=Money> <color=white>150 <sprite name=Wood> <color=red>20", pairs);
        Assert.Equal(new[] { ("Money", 150.0, false), ("Wood", 20.0, true) }, pairs.Select(p => (p.icon, p.amount, p.red)));

        AmountText.ReadPairs("<sprite name=Food> 2.0/s <sprite name=Right> 5.0/s", pairs);
        // The Right sprite is no resource: it marks the following amount as the next value of the
        // icon before it, so 5.0 belongs to Food.
        Assert.Equal(new[] { ("Food", 2.0, false), ("Food", 5.0, true) }, pairs.Select(p => (p.icon, p.amount, p.next)));

        AmountText.ReadPairs("<sprite name=People> +20%", pairs);
        Assert.True(pairs.Single() is { icon: "People", amount: 20, percent: true });

        AmountText.ReadPairs("<sprite name=Food> - 0.5", pairs);
        Assert.Equal(0.5, pairs.Single().amount, 6); // consumption rows read unsigned
    }

    [Fact]
    public void Reads_what_the_game_writes_in_a_culture_with_a_decimal_comma()
    {
        GameFixture.WithCulture("de-DE", () =>
        {
            Assert.Equal(1230, AmountText.Read(GameHelper.PriceFormat(1234.5)), 6); // "1,23k": what the text shows
            Assert.Equal(-12.3, AmountText.Read("(" + GameHelper.PriceFormatPerSec(-12.3) + "/s)"), 6);
        });
    }
}
