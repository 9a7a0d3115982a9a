/*
 * Starts showcases from content whose JSON has been damaged on purpose and checks what the
 * resulting ContentException says. The fault text of a theory row travels into Break, which edits
 * the parsed JSON, and ContentWith returns the folder that Start then reads. A row therefore needs
 * a case with exactly the same text in Break. The folder belongs to the test and is deleted in a
 * finally block, whether or not the assertion holds.
 */
using System.Text.Json.Nodes;
using Hexborough.Game.Content;
using Hexborough.Tests.Support;
using Xunit;

namespace Hexborough.Tests.Game.Showcase;

/// <summary>A broken showcase.json is refused before anything is built, with the field that is wrong.</summary>
public sealed class ShowcaseContentTests
{
    /// <summary>
    /// Columns: the fault that Break applies, the showcase to start, and a part of the message to
    /// look for. "an unknown field" gives only the file name prefix, so the wording after it stays
    /// free.
    /// </summary>
    public static readonly TheoryData<string, int, string> Broken = new()
    {
        { "a tile too few", 1, "scene1.tiles: 6 tiles are needed, not 5" },
        { "the capital as a tile", 1, "scene1.tiles[0].tile: 0 is not a map tile" },
        { "a tile off the map", 2, "scene2.tiles[3].tile: 5000 is not a map tile" },
        { "a tile twice", 1, "scene1.tiles[1].tile: tile 1 is listed twice" },
        { "an unknown model", 1, "scene1.tiles[2].model: no building record named 'Palace9'" },
        { "no second model", 1, "scene1.tiles[4].secondModel: a building object name is needed" },
        { "a kind without the later eras", 2, "scene2.tiles[0].model: Cosmodrome has no record of era 1" },
        { "no step time", 2, "scene2.timeStep: must be more than 0" },
        { "an unknown field", 1, "showcase.json: " },
        { "a slot with model and prop", 3, "scene3.slots[3]: give either a building \"model\" or a \"prop\"" },
        { "a slot off the ground", 3, "scene3.slots[0].hex: [9, 0] lies off the ground" },
        { "a slot too few", 3, "scene3.slots: 38 slots are needed, not 37" },
        { "three waits", 3, "scene3.timeWait: 4 times are needed, not 3" },
        { "a point of two numbers", 3, "scene3.characters[0].start: a point is three numbers" },
        { "an unknown resource", 3, "scene3.slots[5].resource: 'lava' is none of" },
    };

    [Theory]
    [MemberData(nameof(Broken))]
    public void A_broken_value_is_named(string fault, int number, string expected)
    {
        string dir = ShowcaseFixture.ContentWith(root => Break(root, fault));
        try
        {
            // Dispose is reached only if the start wrongly succeeds; it then releases the session
            // before Assert.Throws reports the missing exception.
            var e = Assert.Throws<ContentException>(() => ShowcaseFixture.Start(number, contentDir: dir).Dispose());
            Assert.Contains(expected, e.Message);
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    /// <summary>
    /// Edits the tree in place. The indexes are fixed, so the content must keep its order: slot 3
    /// of scene 3, for example, must hold a model for an added prop to clash with.
    /// </summary>
    private static void Break(JsonNode root, string fault)
    {
        JsonNode s1 = root["scene1"]!, s2 = root["scene2"]!, s3 = root["scene3"]!;
        switch (fault)
        {
            case "a tile too few": s1["tiles"]!.AsArray().RemoveAt(5); break;
            case "the capital as a tile": s1["tiles"]![0]!["tile"] = 0; break;
            case "a tile off the map": s2["tiles"]![3]!["tile"] = 5000; break;
            // Copies the number, not the node, because a JsonNode that already has a parent cannot
            // be attached a second time. The expected "tile 1" also means that tiles[0] must stand
            // on tile 1.
            case "a tile twice": s1["tiles"]![1]!["tile"] = s1["tiles"]![0]!["tile"]!.GetValue<int>(); break;
            case "an unknown model": s1["tiles"]![2]!["model"] = "Palace9"; break;
            case "no second model": s1["tiles"]![4]!.AsObject().Remove("secondModel"); break;
            case "a kind without the later eras": s2["tiles"]![0]!["model"] = "Cosmodrome5"; break;
            case "no step time": s2["timeStep"] = 0; break;
            case "an unknown field": s1["colour"] = "red"; break;
            case "a slot with model and prop": s3["slots"]![3]!["prop"] = "Rocket/Pad"; break;
            case "a slot off the ground": s3["slots"]![0]!["hex"] = new JsonArray(9, 0); break;
            case "a slot too few": s3["slots"]!.AsArray().RemoveAt(10); break;
            case "three waits": s3["timeWait"] = new JsonArray(1, 2, 3); break;
            case "a point of two numbers": s3["characters"]![0]!["start"] = new JsonArray(1, 2); break;
            case "an unknown resource": s3["slots"]![5]!["resource"] = "lava"; break;
            // A row without a case stops here under its own name, outside Assert.Throws, instead
            // of running against undamaged content.
            default: throw new ArgumentException(fault);
        }
    }

    [Fact]
    public void Every_fault_of_a_file_is_named_at_once()
    {
        string dir = ShowcaseFixture.ContentWith(root =>
        {
            root["scene1"]!["tiles"]![2]!["model"] = "Palace9";
            root["scene1"]!["capitalSecondModel"] = "Castle1";
        });
        try
        {
            var e = Assert.Throws<ContentException>(() => ShowcaseFixture.Start(1, contentDir: dir).Dispose());
            // The two faults sit in different fields, so a check that stopped at the first would
            // give 1. The exact count also means that neither fault may bring a follow-up problem.
            Assert.Equal(2, e.problems.Count);
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }
}
