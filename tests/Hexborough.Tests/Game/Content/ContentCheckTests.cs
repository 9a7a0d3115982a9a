/*
 * Checks that ContentLoader accepts the shipped content and refuses damaged content with a message
 * that leads to the mistake. The tests of damage go through BrokenCopy, which copies the content
 * folder, edits one JSON file in the copy and returns its path; the test then loads that folder
 * and deletes it. The shipped files are only read. A load that fails throws a ContentException,
 * whose list of problems is searched for the file, record or field at fault.
 */
using System.Text.Json.Nodes;
using Hexborough.Game.Content;
using Hexborough.Tests.Support;
using Xunit;

namespace Hexborough.Tests.Game.Content;

public class ContentCheckTests
{
    [Fact]
    public void The_shipped_content_passes_every_check()
    {
        GameContent c = GameFixture.Content();
        Assert.NotNull(c.Building("Capital", 0));
        // Each research record must carry its own position as its number: 0, 1, 2 and so on,
        // without gaps or repeats.
        Assert.Equal(Enumerable.Range(0, c.research.Count), c.research.Select(r => r.numberStudy));
        // These are the 217 tiles of the first map and 114 in the rings added around it.
        Assert.Equal(331, c.map.tiles.Count);
    }

    [Fact]
    public void The_shipped_translations_are_whole()
    {
        // a language added with only some of its texts plays, in English where it has none; this is the
        // one test that lists what it still lacks
        GameContent c = GameFixture.Content();
        // Fallbacks lists the terms a language has to borrow from English, so an empty list means
        // a complete translation.
        Assert.All(c.localization.Languages, l => Assert.Empty(c.localization.Fallbacks(l.code)));
    }

    [Fact]
    public void The_first_map_s_217_tiles_keep_their_places_and_terrain_so_saves_made_on_it_still_fit()
    {
        // saves hold tile positions: the outer rings were added after the first map, never in it
        GameContent c = GameFixture.Content();
        // Tiles are written in list order as q,r,resource; so swapping two of them changes the
        // text as much as moving one or changing its terrain.
        var text = new System.Text.StringBuilder();
        for (int i = 0; i < 217; i++)
            text.Append($"{c.map.tiles[i].q},{c.map.tiles[i].r},{c.map.tiles[i].resource};");
        // This is 64-bit FNV-1a: each byte is XORed in before the multiplication, and the product
        // wraps round at 64 bits. The expected value depends on that order and on the exact text
        // format above.
        ulong hash = 0xcbf29ce484222325;
        foreach (byte b in System.Text.Encoding.ASCII.GetBytes(text.ToString()))
            hash = (hash ^ b) * 0x100000001b3;
        // A different hash means that one of the first 217 tiles has changed, which would put old
        // saves out of step with the map; tiles added after them do not affect it.
        Assert.Equal(0x48c07a4ad7f56404UL, hash);
    }

    /// <summary>A copy of the shipped content with one file changed.</summary>
    private static string BrokenCopy(string file, Action<JsonNode> change)
    {
        // The copy belongs to the caller, who must delete the returned folder.
        string dir = ContentCopy.Of(ContentLoader.DefaultDirectory());
        string path = Path.Combine(dir, file);
        JsonNode root = JsonNode.Parse(File.ReadAllText(path))!;
        // The edit works on the parsed tree in place, and the whole tree is then written back over
        // the copied file.
        change(root);
        File.WriteAllText(path, root.ToJsonString());
        return dir;
    }

    /// <summary>
    /// Each row gives a file, one edit to it and a piece of the message expected. An edit breaks a
    /// single rule where it can: a third count beside two types gives "has 3 entries, more than the
    /// 2", and renumbering study 2 as 40 leaves "2 is missing". The two colours differ in their
    /// mistake, one being too short and the other using letters outside the hex digits.
    /// </summary>
    public static TheoryData<string, Action<JsonNode>, string> Broken => new()
    {
        { "buildings.json", r => r["buildings"]![0]!["resourceExtractionCount"] = new JsonArray(), "field resourceExtractionCount has 0 entries" },
        { "buildings.json", r => r["buildings"]![0]!["numberEraBuilding"] = 7, "not a whole era 0..5" },
        { "buildings.json", r => r["buildings"]![0]!["buildingDatas"] = new JsonArray("Nowhere3"), "unknown building 'Nowhere3'" },
        { "buildings.json", r => r["buildings"]![0]!["colour"] = "red", "colour" },
        { "research.json", r => r["research"]![2]!["numberStudy"] = 40, "2 is missing" },
        { "map.json", r => r["tiles"]![1]!["x"] = 1.0, "within 2.5 units" },
        { "scene.json", r => r["taxDefaultPeople"] = "lots", "taxDefaultPeople" },
        { "theme.json", r => r["colors"]!["sky"] = "#12", "colors.sky: '#12' is not a colour" },
        { "theme.json", r => r["colors"]!["sky"] = "#GGGGGG", "colors.sky: '#GGGGGG' is not a colour" },
        { "buildings.json", r => r["buildings"]![0]!["resourceExtractionCount"]!.AsArray().Add(5), "has 3 entries, more than the 2 of resourceExtractionType" },
        { "buildings.json", r => r["buildings"]![0]!["people"] = 1e300, "field people is" },
        { "scene.json", r => r["valueCoefficientPriceBuildings"] = -1.05, "valueCoefficientPriceBuildings is -1.05, not a number above 0" },
        { "scene.json", r => r["valueCoefficientPriceMiracle"] = 0, "valueCoefficientPriceMiracle is 0, not a number above 0" },
        { "localization/core.json", r => r["terms"]!["Era/Modernity"]!.AsObject().Remove("en"), "term 'Era/Modernity' has no text for language 'en'" },
        { "localization/core.json", r => r["terms"]!["Era/Modernity"]!["xx"] = "?", "term 'Era/Modernity' has a text for unknown language 'xx'" },
        { "localization/core.json", r => r["terms"]!["Era/Modernity"]!["ru"] = 5, "term 'Era/Modernity' has a Number for 'ru', not a text" },
        { "localization/core.json", r => r["languages"] = new JsonArray(), "the languages are listed once" },
        { "localization/languages.json", r => r["languages"]![1] = new JsonObject { ["code"] = "ru" }, "a language needs a \"code\" and a \"name\"" },
        { "localization/languages.json", r => r["languages"]!.AsArray().RemoveAt(0), "'en' must be listed" },
    };

    [Theory]
    [MemberData(nameof(Broken))]
    public void Broken_content_is_refused_with_file_record_and_field(string file, Action<JsonNode> change, string expected)
    {
        string dir = BrokenCopy(file, change);
        try
        {
            var e = Assert.Throws<ContentException>(() => ContentLoader.Load(dir));
            // One and the same problem must hold both the file name and the expected text. Other
            // problems may stand beside it, as one edit can upset several checks.
            Assert.Contains(e.problems, p => p.Contains(file) && p.Contains(expected));
        }
        finally
        {
            // Runs when an assertion fails too, so no copied folder is left behind.
            Directory.Delete(dir, true);
        }
    }

    [Fact]
    public void A_miracle_without_its_era_entry_is_refused()
    {
        string dir = BrokenCopy("buildings.json", r =>
        {
            // Both lists are emptied for every miracle, so their lengths still agree and the
            // refusal has to come from the missing era entry, not from a mismatch in length.
            foreach (JsonNode? b in r["buildings"]!.AsArray())
                if ((string?)b!["nameBuilding"] == "Miracle")
                {
                    b["resourceExtractionType"] = new JsonArray();
                    b["resourceExtractionCount"] = new JsonArray();
                }
        });
        try
        {
            var e = Assert.Throws<ContentException>(() => ContentLoader.Load(dir));
            Assert.Contains(e.problems, p => p.Contains("Miracle0") && p.Contains("NumberEra"));
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }

    [Fact]
    public void A_term_missing_only_a_translation_falls_back_to_english()
    {
        // Only the Russian text goes. Taking away the English one is refused instead, as a row of
        // Broken shows, because English is what the others fall back on.
        string dir = BrokenCopy("localization/core.json", r => r["terms"]!["Era/Modernity"]!.AsObject().Remove("ru"));
        try
        {
            GameContent c = ContentLoader.Load(dir);
            Assert.Equal(c.localization.Get("Era/Modernity", "en"), c.localization.Get("Era/Modernity", "ru"));
            // The list must hold this one term and nothing else, which relies on the shipped
            // Russian texts being complete.
            Assert.Equal(["Era/Modernity"], c.localization.Fallbacks("ru"));
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }
}
