/*
 * Makes one change to a temporary copy of the content and expects ContentLoader.Load to refuse it
 * with a ContentException whose problems include the given text. Rows of Cases carry the change as
 * a delegate: Edit works on parsed JSON, with Building and Without supplying common edits, while
 * Text works on the raw file. The closing fact uses the same helpers for values just inside the
 * limits and expects a successful load. Both tests delete their copy in a finally block, so a
 * failed assertion leaves nothing behind.
 */
using System.Text.Json.Nodes;
using Hexborough.Game.Content;
using Xunit;

namespace Hexborough.Tests.Game.Content;

/// <summary>Content that would load and then break play (a panel with nothing in it, a text that cannot be shown) is refused.</summary>
public class PlayBreakingContentTests
{
    /// <summary>
    /// The delegate alters the parsed tree in place and the whole file is then written back. A tree
    /// of JSON objects cannot hold the same key twice, so duplicate keys need Text instead.
    /// </summary>
    private static void Edit(string dir, string file, Action<JsonNode> change)
    {
        string path = Path.Combine(dir, file);
        JsonNode root = JsonNode.Parse(File.ReadAllText(path))!;
        change(root);
        File.WriteAllText(path, root.ToJsonString());
    }

    /// <summary>
    /// Replacing "radiusVisibility" with "radiusVisibility": 1, "radiusVisibility" leaves the old
    /// value behind the second key, giving a valid file with a duplicate. If the searched text is
    /// absent the file stays as it was, the load succeeds and the row fails, so a stale pattern
    /// does not go unnoticed.
    /// </summary>
    private static void Text(string dir, string file, Func<string, string> change)
    {
        string path = Path.Combine(dir, file);
        File.WriteAllText(path, change(File.ReadAllText(path)));
    }

    /// <summary>
    /// Name and era together pick the record. The value is a single JsonNode, which can have one
    /// parent at most, so a second matching record would throw on assignment. With no match nothing
    /// changes, and a row expecting a refusal fails.
    /// </summary>
    private static Action<JsonNode> Building(string name, int era, string field, JsonNode value) => r =>
    {
        foreach (JsonNode? b in r["buildings"]!.AsArray())
            if ((string?)b!["nameBuilding"] == name && (int)b["numberEraBuilding"]! == era)
                b[field] = value;
    };

    private static Action<JsonNode> Without(string name, int era) => r =>
    {
        JsonArray all = r["buildings"]!.AsArray();
        // Goes from the end because RemoveAt shifts later items down; going forward would skip the
        // record after each removed one.
        for (int i = all.Count - 1; i >= 0; i--)
            if ((string?)all[i]!["nameBuilding"] == name && (int)all[i]!["numberEraBuilding"]! == era)
                all.RemoveAt(i);
    };

    private const string Ui = "localization/ui.json";
    private const string Tips = "localization/tooltips.json";

    /// <summary>What is changed, and what the refusal says (its file and field).</summary>
    public static TheoryData<string, Action<string>, string> Cases => new()
    {
        { "the Farm of era 3 removed", d => Edit(d, "buildings.json", Without("Farm", 3)), "buildings.json: the Farm of era 3 is missing" },
        { "the Miracle of era 0 removed", d => Edit(d, "buildings.json", Without("Miracle", 0)), "buildings.json: the Miracle of era 0 is missing" },
        { "every Oil building removed", d => Edit(d, "buildings.json", r =>
            {
                // The edit is in buildings.json but the expected refusal names a tile of map.json,
                // so this row covers the check between the two files.
                JsonArray all = r["buildings"]!.AsArray();
                for (int i = all.Count - 1; i >= 0; i--)
                    if ((string?)all[i]!["menuGroup"] == "Oil")
                        all.RemoveAt(i);
            }), "map.json: tile" },
        { "a missing term", d => Edit(d, Ui, r => r["terms"]!.AsObject().Remove("UI/Loading")), "localization/ui.json: the term 'UI/Loading' is missing" },
        { "tooltips.json deleted", d => File.Delete(Path.Combine(d, Tips)), "localization/tooltips.json: the file is missing" },
        { "a broken placeholder", d => Edit(d, Ui, r => r["terms"]!["UI/Construction complete"]!["en"] = "{1} {0} {"), "'UI/Construction complete' (en) has a broken placeholder" },
        { "a value the text is not given", d => Edit(d, Tips, r => r["terms"]!["Tips/Needs"]!["ru"] = "нужно {0} {1} {2}"), "'Tips/Needs' (ru) uses {2}, but the game gives it 2 values" },
        { "radiusVisibility missing", d => Edit(d, "scene.json", r => r.AsObject().Remove("radiusVisibility")), "radiusVisibility" },
        { "body font size 0", d => Edit(d, "theme.json", r => r["fontSizes"]!["body"] = 0), "theme.json: fontSizes.body: '0' is not a size from 6 to 96" },
        { "body font size 100000", d => Edit(d, "theme.json", r => r["fontSizes"]!["body"] = 100000), "fontSizes.body: '100000' is not a size from 6 to 96" },
        { "title font size at 96.5", d => Edit(d, "theme.json", r => r["fontSizes"]!["title"] = 96.5), "fontSizes.title: '96.5' is not a size" },
        { "a key given twice", d => Text(d, "scene.json", t => t.Replace("\"radiusVisibility\"", "\"radiusVisibility\": 1, \"radiusVisibility\"")), "scene.json: the key 'radiusVisibility' is given twice" },
        { "a term given twice", d => Text(d, Ui, t => t.Replace("\"UI/Loading\"", "\"UI/Loading\": {\"en\": \"x\", \"ru\": \"x\"}, \"UI/Loading\"")), "the key 'terms.UI/Loading' is given twice" },
        { "a colour given twice", d => Text(d, "theme.json", t => t.Replace("\"colors\": {", "\"colors\": {\"sky\": \"#000000\",")), "theme.json: the key 'colors.sky' is given twice" },
        // every negativity check of a building record, each with a row at its edge
        { "a negative price", d => Edit(d, "buildings.json", Building("Farm", 1, "price", new JsonArray(-0.01))), "Farm1): field price holds a negative amount" },
        { "a negative upgrade price", d => Edit(d, "buildings.json", Building("Farm", 1, "priceUpgrade", -0.01)), "Farm1): field priceUpgrade is negative" },
        { "a negative food upgrade price", d => Edit(d, "buildings.json", Building("Farm", 1, "priceFoodUpgrade", -0.01)), "Farm1): field priceFoodUpgrade is negative" },
        { "a negative consumption", d => Edit(d, "buildings.json", Building("Farm", 1, "resourceConsumptionCount", new JsonArray(-0.01))), "Farm1): field resourceConsumptionCount holds a negative amount" },
        { "a negative output", d => Edit(d, "buildings.json", Building("Farm", 1, "resourceExtractionCount", new JsonArray(-0.01))), "Farm1): field resourceExtractionCount holds a negative amount" },
        { "negative people", d => Edit(d, "buildings.json", Building("House", 1, "people", -0.01)), "House1): field people is negative" },
        { "a negative construction time", d => Edit(d, "buildings.json", Building("Farm", 1, "timeConstruction", -0.01)), "Farm1): field timeConstruction is negative" },
    };

    /// <summary>
    /// One matching problem is enough; the loader may list others beside it. The first argument
    /// serves to name the row when the assertion fails.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void Content_that_would_break_play_is_refused_naming_file_and_field(string what, Action<string> change, string expected)
    {
        string dir = Copy();
        try
        {
            change(dir);
            // Assert.Throws wants exactly this type, so a parser or file exception escaping from
            // the loader fails the row.
            var e = Assert.Throws<ContentException>(() => ContentLoader.Load(dir));
            Assert.True(e.problems.Any(p => p.Contains(expected)), what + ": " + string.Join("\n", e.problems));
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }

    /// <summary>
    /// Counterpart of the refusals above: it fails if a limit is tightened so far that an allowed
    /// edge value is turned away.
    /// </summary>
    [Fact]
    public void Zero_amounts_and_the_edges_of_the_ranges_are_taken()
    {
        string dir = Copy();
        try
        {
            // Zero must pass where the row with -0.01 is refused.
            Edit(dir, "buildings.json", Building("Farm", 1, "priceUpgrade", 0));
            Edit(dir, "theme.json", r =>
            {
                // 6 and 96 are the two ends of the allowed range, both included; the refused rows
                // use 0, 96.5 and 100000.
                r["fontSizes"]!["small"] = 6;
                r["fontSizes"]!["title"] = 96;
            });
            // Doubled braces are literal ones, so under .NET format rules this reads as {value} is
            // built. A check that merely looked for stray braces would refuse it.
            Edit(dir, Ui, r => r["terms"]!["UI/Construction complete"]!["en"] = "{{{0}}} is built");
            Assert.NotNull(ContentLoader.Load(dir));
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }

    /// <summary>
    /// The random name gives each call its own directory, so tests running side by side do not edit
    /// each other's files.
    /// </summary>
    private static string Copy()
    {
        string source = ContentLoader.DefaultDirectory();
        string dir = Path.Combine(Path.GetTempPath(), "hexborough-content-" + Guid.NewGuid().ToString("N"));
        foreach (string f in Directory.GetFiles(source, "*", SearchOption.AllDirectories))
        {
            // The path relative to the source keeps subfolders, so localization/ui.json lands
            // under localization in the copy.
            string target = Path.Combine(dir, Path.GetRelativePath(source, f));
            // File.Copy does not create folders. CreateDirectory makes the missing ones, the root
            // of the copy included, and does nothing for those that exist.
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(f, target);
        }
        return dir;
    }
}
