using System.Text.Json.Nodes;
using Hexborough.Game.Autoplay;
using Hexborough.Tests.Support;
using Xunit;

namespace Hexborough.Tests.Game.Autoplay;

// The literal player follows only what the screen says; tools/autoplay/literal.sh plays it to the end
// of the tutorial over many seeds beside the payback bot, these check its start, its restarts and its dead ends.
[Trait("Category", "Long")]
public class LiteralPlayerTests
{
    [Fact]
    public void Stopped_and_started_three_times_on_its_folder_it_goes_on_from_the_stage_it_left()
    {
        using var folder = new TempFolder();
        double[] parts = { 40, 45, 20, 90 };
        int stage = 0;
        double played = 0;
        foreach (double seconds in parts)
        {
            AutoplayReport r = AutoplayGame.Run(new AutoplayOptions
            {
                hours = seconds / 3600, seed = 2, bot = BotKind.Literal, playTutorial = true, dataDir = folder.Path,
            });
            int first = Array.FindIndex(r.tutorialStageAt, t => t != null);
            int last = Array.FindLastIndex(r.tutorialStageAt, t => t != null);
            // a restart sets up the stage it was saved at, never an earlier one
            Assert.True(first >= stage, $"part after {played:0} s of play began at stage {first}, the one before ended at {stage}\n{r.ToText()}");
            Assert.Equal(played > 0, r.continuedSave);
            Assert.Empty(r.deadEnds);
            Assert.Equal(0, r.refusedCommands);
            stage = last;
            played += r.playedSeconds;
        }
        // the sawmill, the herd, the hunters and both houses: the stage that asks for the miracle
        Assert.True(stage >= 7, $"stage {stage} after {played:0} s of play");
    }

    [Fact]
    public void A_refusal_that_names_no_way_on_is_a_dead_end_with_its_stage_and_the_screen_s_texts()
    {
        // nothing makes food but the capital: a house refused for food has nothing to name
        string content = ContentWithoutFoodMakers();
        try
        {
            AutoplayReport r = AutoplayGame.Run(new AutoplayOptions
            {
                hours = 0.5, seed = 1, bot = BotKind.Literal, playTutorial = true, contentDir = content,
            });
            AutoplayReport.DeadEnd d = Assert.Single(r.deadEnds);
            Assert.Equal(7, d.stage);
            Assert.Contains(d.texts!, t => t.Contains("Your food production must cover this first.", StringComparison.Ordinal));
            Assert.Null(r.tutorialStageAt[8]);
            JsonNode json = JsonNode.Parse(r.ToJson())!;
            Assert.Equal(7, (int)json["deadEnds"]![0]!["stage"]!);
            Assert.Equal(17, json["waitsByStage"]!.AsArray().Count);
        }
        finally
        {
            Directory.Delete(content, recursive: true);
        }
    }

    private static string ContentWithoutFoodMakers()
    {
        string source = Hexborough.Game.Content.ContentLoader.DefaultDirectory();
        string dir = Path.Combine(Path.GetTempPath(), "hexborough-literal-" + Guid.NewGuid().ToString("N")[..8]);
        foreach (string file in Directory.GetFiles(source, "*", SearchOption.AllDirectories))
        {
            string target = Path.Combine(dir, Path.GetRelativePath(source, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
        string path = Path.Combine(dir, "buildings.json");
        JsonNode root = JsonNode.Parse(File.ReadAllText(path))!;
        JsonArray records = root["buildings"]!.AsArray();
        foreach (JsonNode? b in records)
        {
            if ((string?)b!["nameBuilding"] == "Capital")
                continue;
            JsonArray? types = b["resourceExtractionType"]?.AsArray();
            JsonArray? counts = b["resourceExtractionCount"]?.AsArray();
            if (types == null || counts == null)
                continue;
            for (int i = types.Count - 1; i >= 0; i--)
            {
                if ((string?)types[i] != "Food")
                    continue;
                // the kind still makes something, so its cards stay as they are
                types[i] = "Wood";
            }
        }
        File.WriteAllText(path, root.ToJsonString());
        return dir;
    }
}
