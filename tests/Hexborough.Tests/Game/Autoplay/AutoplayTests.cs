/*
 * Plays whole games with AutoplayGame.Run and judges them by the AutoplayReport it returns. The
 * options set the seed, the bot, the play time in hours and the point at which to stop; the report
 * holds the times, counts and dead ends that the tests check. Runs with the same seed are compared
 * through their JSON, and restarts are tested by giving two runs the same data folder. Many checks
 * pass the report's text as their message, so that a failed run can be read without playing it
 * again.
 */
using System.Text.Json;
using Hexborough.Game.Autoplay;
using Hexborough.Tests.Support;
using Xunit;

namespace Hexborough.Tests.Game.Autoplay;

// The bots play the shipped content through taps and presses only; the long runs live in
// tools/autoplay, these check the first miracle, the report and that a seed always plays the same game.
[Trait("Category", "Long")]
public class AutoplayTests
{
    /// <summary>Play time the bot may take for the first miracle: the balance aims at 20 to 35 minutes.</summary>
    private const double BudgetSeconds = 45 * 60;

    [Fact]
    public void The_bot_reaches_era_1_within_its_budget_without_a_dead_end_or_a_refused_command()
    {
        // The budget is in seconds and the option in hours: 2700 / 3600 gives 0.75. The run may
        // end sooner, at era 1.
        AutoplayReport report = AutoplayGame.Run(new AutoplayOptions { hours = BudgetSeconds / 3600, seed = 1, stopAtEra = 1 });

        Assert.True(report.era >= 1, $"era {report.era} after {report.playedSeconds:0} s of play\n{report.ToText()}");
        // The lower bound of a minute catches an era that is reached with hardly any play.
        Assert.InRange(report.EraTime(1)!.Value, 60, BudgetSeconds);
        Assert.Equal(1, report.miraclesBought);
        Assert.Empty(report.deadEnds);
        Assert.Equal(0, report.refusedCommands);
        Assert.True(report.tilesOpened > 0 && report.built.Count > 0, report.ToText());
        // the waits are cut where an era begins: the longest of era 0 lies within it
        Assert.InRange(report.longestWaitByEra[0], 1, report.EraTime(1)!.Value);
        // The overall longest wait must be the largest of the waits per era, to three decimals, or
        // the two were kept differently.
        Assert.Equal(report.longestWait, report.longestWaitByEra.Max(), 3);
    }

    [Fact]
    public void From_a_new_save_the_bot_plays_the_tutorial_to_its_end_and_notes_when_each_stage_began()
    {
        AutoplayReport report = AutoplayGame.Run(new AutoplayOptions { hours = 1.5, seed = 1, playTutorial = true, stopAtEra = 2, finishTutorial = true });

        Assert.True(report.tutorialDoneAt != null, $"the tutorial was not complete after {report.playedSeconds:0} s of play\n{report.ToText()}");
        Assert.Equal(0, report.refusedCommands);
        Assert.Empty(report.deadEnds);
        Assert.Equal(0, report.tutorialStageAt[0]);
        // The end of the tutorial is noted twice, as its own time and as the start of the closing
        // stage, and both must agree.
        Assert.Equal(report.tutorialDoneAt!.Value, report.tutorialStageAt[AutoplayGame.TutorialDone]!.Value, 3);
        // Stages without a time are skipped and leave the last known one in place: 0, null, 77 is
        // in order. Equal times pass, as two stages may begin together.
        double? before = 0;
        foreach (double? at in report.tutorialStageAt)
            if (at != null)
            {
                Assert.True(at >= before, string.Join(", ", report.tutorialStageAt));
                before = at;
            }
    }

    [Fact]
    public void After_the_tutorial_the_bot_collects_the_reward_that_waited_its_turn_and_plays_on()
    {
        // the reward opens in its turn behind other panels; left open, its backdrop takes every tap
        AutoplayReport report = AutoplayGame.Run(new AutoplayOptions { hours = 1.25, seed = 1, playTutorial = true });

        // At least ten minutes of play must remain after the tutorial, or a reward left open would
        // have no time to show up as covered taps.
        Assert.True(report.tutorialDoneAt != null && report.tutorialDoneAt < report.playedSeconds - 600, report.ToText());
        Assert.True(report.coveredTaps <= 10, $"{report.coveredTaps} taps on covered tiles\n{report.ToText()}");
    }

    [Theory]
    [InlineData(BotKind.Payback)]
    [InlineData(BotKind.Careless)]
    [InlineData(BotKind.Advisor)]
    public void A_few_minutes_of_each_bot_are_the_same_game_for_a_seed_and_another_for_another_seed(BotKind bot)
    {
        // Plays 0.15 h, which is nine minutes, and returns the report as JSON so that two games
        // can be compared in full as text.
        string Play(int seed)
        {
            AutoplayReport r = AutoplayGame.Run(new AutoplayOptions { hours = 0.15, seed = seed, bot = bot });
            Assert.Equal(0, r.refusedCommands);
            Assert.Empty(r.deadEnds);
            r.wallSeconds = 0; // the one figure that depends on the machine
            return r.ToJson();
        }

        string first = Play(7);
        Assert.Equal(first, Play(7));
        Assert.NotEqual(first, Play(8));

        using JsonDocument doc = JsonDocument.Parse(first);
        JsonElement run = doc.RootElement;
        Assert.Equal(bot.ToString().ToLowerInvariant(), run.GetProperty("bot").GetString());
        // One entry for each of the eras 0 to 5, whether or not the short run reached them.
        Assert.Equal(6, run.GetProperty("longestWaitByEra").GetArrayLength());
        Assert.Equal(17, run.GetProperty("tutorialStageAt").GetArrayLength());
        // The stock hours are a list beside the samples, matched by position, so both need the
        // same length.
        Assert.Equal(run.GetProperty("samples").GetArrayLength(), run.GetProperty("stockHours").GetArrayLength());
        int count = 0;
        double share = 0;
        foreach (JsonProperty kind in run.GetProperty("built").EnumerateObject())
        {
            count += kind.Value.GetProperty("count").GetInt32();
            share += kind.Value.GetProperty("share").GetDouble();
        }
        Assert.Equal(run.GetProperty("builds").GetArrayLength(), count);
        // Two decimals leave room for rounding in the single shares.
        Assert.Equal(1, share, 2);
        // Adds up buildings, opened tiles, upgrades and research; miracles are not counted.
        int purchases = count + run.GetProperty("tilesOpened").GetInt32();
        foreach (string group in new[] { "upgraded", "researched" })
            foreach (JsonProperty p in run.GetProperty(group).EnumerateObject())
                purchases += p.Value.GetInt32();
        // nine minutes: the careless bot buys once a minute, the payback and advisor bots as fast as they can
        if (bot == BotKind.Careless)
            Assert.InRange(purchases, 5, 10);
        else
            Assert.True(purchases > 10, $"{purchases} purchases");
    }

    [Fact]
    public void Stock_hours_are_the_stock_over_an_hour_of_its_own_production()
    {
        // A stock of 7200 at 1 a second is 7200 s of production, or 2 hours.
        Assert.Equal(2.0, AutoplayReport.Sample.Hours(7200, 1)!.Value, 6);
        // Without production there is no such time, so the result is null and not a division by
        // zero.
        Assert.Null(AutoplayReport.Sample.Hours(500, 0));
    }

    [Theory]
    [InlineData(3)]
    [InlineData(8)]
    [InlineData(15)]
    [InlineData(25)]
    public void Stopped_after_some_minutes_of_the_tutorial_and_started_again_on_its_folder_the_bot_finishes_it(int minutes)
    {
        using var folder = new TempFolder();
        // Dividing by 60.0 keeps the fraction: 3 minutes are 0.05 h, where whole-number division
        // would give 0.
        AutoplayReport first = AutoplayGame.Run(new AutoplayOptions { hours = minutes / 60.0, seed = 3, playTutorial = true, dataDir = folder.Path });
        Assert.False(first.continuedSave);
        Assert.InRange(first.playedSeconds, minutes * 60 - 5, minutes * 60 + 5);

        // The shared folder is what links the runs: the second finds the save of the first there
        // and must report that it continued it.
        AutoplayReport second = AutoplayGame.Run(new AutoplayOptions
        {
            hours = 2, seed = 3, playTutorial = true, dataDir = folder.Path, stopAtEra = 1, finishTutorial = true,
        });

        Assert.True(second.continuedSave);
        // A failure shows both reports, since the cause may lie in the part played before the
        // restart.
        Assert.True(second.tutorialDoneAt != null && second.era >= 1,
            $"after a restart at {minutes} min: era {second.era}, tutorial done {second.tutorialDoneAt}\n{first.ToText()}\n{second.ToText()}");
        Assert.Empty(second.deadEnds);
        Assert.Empty(second.stalls);
    }
}
