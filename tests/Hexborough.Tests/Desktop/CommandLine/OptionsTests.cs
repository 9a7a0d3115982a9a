/*
 * Feeds whole command lines to Options.Parse and checks that wrong ones throw an ArgumentException
 * with a telling message and that right ones are taken. A small helper turns each row's single
 * string into the argument array, so rows cannot hold a plain space inside an argument: "--do
 * wait|1" becomes the two arguments "--do" and "wait 1".
 */
using Hexborough.Desktop.CommandLine;
using Xunit;

namespace Hexborough.Tests.Desktop.CommandLine;

/// <summary>The command line: a number out of its range, a repeated or empty option and an option of another mode are refused, saying why.</summary>
public class OptionsTests
{
    /// <summary>
    /// Several rows sit just outside a limit: 3000000000 is above the largest int, 2147483647, and
    /// --frames 0 is one below its minimum. The 7200000.01 row also guards precision, because a
    /// float of that size moves in steps of 0.5 and would round it down to the allowed 7200000. The
    /// rows about modes name the option, the mode it belongs to and, in some, the mode it was given
    /// in.
    /// </summary>
    [Theory]
    // numbers: NaN fails as the infinities do, and every range has an upper end with a row at it
    [InlineData("--headless --seconds NaN", "--seconds needs a number from 0 to 7200000, not 'NaN'")]
    [InlineData("--headless --seconds Infinity", "--seconds needs a number from 0 to 7200000")]
    [InlineData("--headless --seconds 1e20", "--seconds needs a number from 0 to 7200000")]
    [InlineData("--headless --seconds 7200000.01", "--seconds needs a number from 0 to 7200000")]
    [InlineData("--headless --seconds -0.5", "--seconds needs a number from 0 to 7200000")]
    [InlineData("--autoplay --hours NaN", "--hours needs a number from 0 to 2000, not 'NaN'")]
    [InlineData("--autoplay --hours 2000.5", "--hours needs a number from 0 to 2000")]
    [InlineData("--autoplay --seed 3000000000", "--seed needs a whole number, not '3000000000'")]
    [InlineData("--log-frames -5", "--log-frames needs a whole number from 0 to 1000000, not '-5'")]
    [InlineData("--screenshot s.png --frames 0", "--frames needs a whole number from 1 to 1000000")]
    // empty and repeated options
    [InlineData("--data-dir ''", "--data-dir needs a value, not an empty one")]
    [InlineData("--headless --language ''", "--language needs a value, not an empty one")]
    [InlineData("--data-dir a --data-dir b", "--data-dir is given twice")]
    [InlineData("--headless --seconds 1 --seconds 2", "--seconds is given twice")]
    [InlineData("--headless --headless", "--headless is given twice")]
    [InlineData("--headless 5", "'5' is not an option")]
    // options of another mode
    [InlineData("--headless --seed 3", "--seed is an option of --autoplay; it does nothing in --headless")]
    [InlineData("--headless --hours 1", "--hours is an option of --autoplay")]
    [InlineData("--report r.json", "--report is an option of --autoplay; it does nothing in the window")]
    [InlineData("--headless --tutorial", "--tutorial is an option of --autoplay")]
    [InlineData("--headless --bot careless", "--bot is an option of --autoplay")]
    [InlineData("--autoplay --seconds 5", "--seconds is an option of --headless; it does nothing in --autoplay")]
    [InlineData("--headless --screenshot s.png", "--screenshot is an option of the window; it does nothing in --headless")]
    [InlineData("--autoplay --dump-layout l.json", "--dump-layout is an option of the window or --headless")]
    [InlineData("--export-save e.json --dump-state", "--dump-state is an option of --headless; it does nothing in --export-save")]
    [InlineData("--import-save e.json --language ru", "--language is an option of the window or --headless")]
    [InlineData("--headless --log-frames 5", "--log-frames is an option of the window")]
    [InlineData("--headless --frames 5", "--frames is an option of the window")]
    [InlineData("--frames 5", "give --screenshot FILE with it")]
    [InlineData("--export-save a.json --import-save b.json", "cannot be used together")]
    public void A_wrong_command_line_is_refused_saying_why(string args, string reason)
    {
        var e = Assert.Throws<ArgumentException>(() => Options.Parse(Split(args)));
        // The reason only has to occur somewhere in the message, so a row may quote just its
        // beginning, as the Infinity row does by leaving out the refused value.
        Assert.Contains(reason, e.Message);
    }

    /// <summary>
    /// These rows hold the accepted side of the same rules: 7200000 seconds, 2000 hours, 0 seconds
    /// and 1 frame are inside their ranges. They also show exceptions a change could break: --do
    /// may be repeated, --headless goes together with --autoplay, and a seed may be negative.
    /// </summary>
    [Theory]
    [InlineData("--headless --seconds 7200000")]
    [InlineData("--headless --seconds 0 --dump-state --dump-layout l.json --do wait|1 --do tap|1")]
    [InlineData("--headless --autoplay --hours 2000 --seed -7 --bot careless --report r.json --tutorial")]
    [InlineData("--screenshot s.png --frames 1 --log-frames 0 --language ru --verbose")]
    [InlineData("--showcase all --headless --seconds 5")]
    [InlineData("--data-dir d --content-dir c --export-save e.json")]
    public void A_right_command_line_is_taken(string args)
    {
        Assert.NotNull(Options.Parse(Split(args)));
    }

    [Fact]
    public void The_values_read_are_the_values_given()
    {
        Options o = Options.Parse(Split("--autoplay --hours 0.5 --seed -3 --bot careless"));
        Assert.Equal((0.5, -3, "careless", true), (o.Hours, o.Seed, o.Bot, o.Autoplay));
        // Zero is a value a player can give here, so it must come back as 0 and not be refused.
        Assert.Equal(0, Options.Parse(Split("--log-frames 0")).LogFrames);
    }

    // '|' stands for a space inside one argument, '' for an empty argument
    private static string[] Split(string args) => args.Split(' ').Select(a => a == "''" ? "" : a.Replace('|', ' ')).ToArray();
}
