using Hexborough.Game.Autoplay;
using Xunit;

namespace Hexborough.Tests.Game.Autoplay;

// The bot plays the shipped content through taps and presses only; the long runs live in
// tools/autoplay, this one checks the first miracle and that a seed always plays the same game.
public class AutoplayTests
{
    /// <summary>Play time the bot may take for the first miracle: the balance aims at 20 to 35 minutes.</summary>
    private const double BudgetSeconds = 45 * 60;

    [Fact]
    public void The_bot_reaches_era_1_within_its_budget_without_a_dead_end_or_a_refused_command()
    {
        AutoplayReport report = AutoplayGame.Run(new AutoplayOptions { hours = BudgetSeconds / 3600, seed = 1, stopAtEra = 1 });

        Assert.True(report.era >= 1, $"era {report.era} after {report.playedSeconds:0} s of play\n{report.ToText()}");
        Assert.InRange(report.EraTime(1)!.Value, 60, BudgetSeconds);
        Assert.Equal(1, report.miraclesBought);
        Assert.Empty(report.deadEnds);
        Assert.Equal(0, report.refusedCommands);
        Assert.True(report.tilesOpened > 0 && report.built.Count > 0, report.ToText());
    }

    [Fact]
    public void From_a_new_save_the_bot_plays_the_tutorial_to_its_end_through_its_panels()
    {
        AutoplayReport report = AutoplayGame.Run(new AutoplayOptions { hours = 1.5, seed = 1, playTutorial = true, stopAtEra = 2 });

        Assert.True(report.tutorialDoneAt != null, $"the tutorial was not complete after {report.playedSeconds:0} s of play\n{report.ToText()}");
        Assert.Equal(0, report.refusedCommands);
        Assert.Empty(report.deadEnds);
    }

    [Fact]
    public void A_seed_plays_the_same_game_and_another_seed_its_own()
    {
        static string Play(int seed)
        {
            AutoplayReport r = AutoplayGame.Run(new AutoplayOptions { hours = 0.1, seed = seed });
            r.wallSeconds = 0; // the one figure that depends on the machine
            return r.ToJson();
        }

        string first = Play(7);
        Assert.Equal(first, Play(7));
        Assert.NotEqual(first, Play(8));
    }
}
