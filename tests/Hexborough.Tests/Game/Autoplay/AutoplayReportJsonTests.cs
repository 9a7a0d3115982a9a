using Hexborough.Game.Autoplay;
using Hexborough.Tests.Support;
using Xunit;

namespace Hexborough.Tests.Game.Autoplay;

/// <summary>
/// The report's JSON is what tools/autoplay reads: its field names, order, rounding and nulls are pinned by
/// a fixture file written by the hand-made writer the serializer replaced.
/// </summary>
public class AutoplayReportJsonTests
{
    /// <summary>A report with every kind of field: numbers to round, nulls, an unreached era, texts to escape.</summary>
    internal static AutoplayReport Fixture()
    {
        var r = new AutoplayReport
        {
            seed = 7,
            bot = BotKind.Careless,
            budgetSeconds = 43200,
            continuedSave = true,
            playedTutorial = true,
            tutorialDoneAt = 1234.5678,
            playedSeconds = 7322.123456,
            wallSeconds = 0.4567891,
            frames = 439_327,
            tilesOpened = 12,
            miraclesBought = 2,
            longestWait = 311.26,
            longestWaitEndedAt = 5000.04,
            refusedCommands = 1,
            missedTaps = 2,
            coveredTaps = 3,
            advertsClosed = 4,
            bonusesCollected = 5,
        };
        r.eraReachedAt.AddRange([1500.04, 6100.96]);
        r.Built(100.26, "House");
        r.Built(200.5, "House");
        r.Built(300.75, "Fishing farm");
        AutoplayReport.Count(r.upgraded, "House");
        AutoplayReport.Count(r.researched, "Research 3");
        AutoplayReport.Count(r.researched, "Research 3");
        r.deadEnds.Add(new AutoplayReport.DeadEnd(4000.06, 1, 12.345, 0.005, 1e12 / 3, 0, 10, "nothing to buy: \"food\" short\n"));
        r.deadEnds.Add(new AutoplayReport.DeadEnd(5000, 1, 1, 2, 3, 4, 5, "no way on", 3, ["Build a \"farm\"", "line\nbreak"]));
        r.stalls.Add(new AutoplayReport.Stall(4500, 2, "no place for the miracle — Ω"));
        r.waitsByStage[2] = 12.345;
        r.longestWaitByEra[0] = 120.04;
        r.longestWaitByEra[5] = 0.05;
        r.tutorialStageAt[0] = 0;
        r.tutorialStageAt[3] = 77.777;
        r.refusedExamples.Add("press build-Farm <missing>");
        r.samples.Add(new AutoplayReport.Sample(600, 0, 1234.5678, 2.5, 3, 0, 10, 1.23456, -0.5, 0, 0.0004, 5, 3, 2, 1, 0, 0));
        r.samples.Add(new AutoplayReport.Sample(1200, 1, 1e20 / 7, 0, 0, 0, 22, 9.87654, 0, 0, 0, 9, 6, 0, 0, 0.5, 3));
        r.curve.Add(new AutoplayReport.CurvePoint(60.04, 1.06, 2, 3, 4, 10));
        r.curve.Add(new AutoplayReport.CurvePoint(120, 1e9 / 3, 0, 0, 0, 11));
        return r;
    }

    /// <summary>
    /// A field added to the report on purpose: set HEXBOROUGH_WRITE_FIXTURES=1 for one run to write the
    /// fixture anew, and read its diff before committing it.
    /// </summary>
    [Fact]
    public void The_json_keeps_the_field_names_order_rounding_and_nulls_of_the_fixture()
    {
        string path = RepoFile.Path("tests/Hexborough.Tests/Game/Autoplay/Fixtures/report.json");
        string json = Fixture().ToJson().ReplaceLineEndings("\n");
        if (Environment.GetEnvironmentVariable("HEXBOROUGH_WRITE_FIXTURES") == "1")
            File.WriteAllText(path, json);
        Assert.Equal(File.ReadAllText(path).ReplaceLineEndings("\n").TrimEnd('\n'), json);
    }

    [Fact]
    public void An_empty_report_writes_empty_lists_and_nulls()
    {
        string json = new AutoplayReport().ToJson();
        Assert.Contains("\"eraReachedAt\": []", json);
        Assert.Contains("\"firstMiracleAt\": null", json);
        Assert.Contains("\"built\": {}", json);
        Assert.Contains("\"bot\": \"payback\"", json);
    }
}
