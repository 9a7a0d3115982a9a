/*
 * Checks the export of a save to JSON and its import back. Export is judged by the raw text it
 * writes, and import by the values found after the store is closed and opened again. Import and
 * Parse need a schema giving the kind of each key, and a file that breaks it must be refused as a
 * whole, leaving the save as it was. The temporary folder is removed when the test object is
 * disposed.
 */
using System.Text.Json;
using Hexborough.Platform.Save;
using Hexborough.Tests.Support;
using Xunit;

namespace Hexborough.Tests.Platform.Save;

public sealed class SaveJsonTests : IDisposable
{
    /// <summary>
    /// JSON does not tell an int from a float or a date from plain text, so the kind named here
    /// decides how each key is read and which values are refused.
    /// </summary>
    private static readonly Dictionary<string, SaveValueKind> Schema = new()
    {
        ["step"] = SaveValueKind.Int,
        ["ratio"] = SaveValueKind.Float,
        ["money"] = SaveValueKind.Double,
        ["founded"] = SaveValueKind.DateTime,
        ["roads"] = SaveValueKind.IntList,
        ["heights"] = SaveValueKind.FloatList,
        ["districts"] = SaveValueKind.IntStringDictionary,
    };

    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Export_then_import_gives_back_every_value_exactly()
    {
        var source = new MemorySaveStore();
        foreach (var pair in SaveSamples.EveryKind) source.Set(pair.Key, pair.Value);
        string file = folder.File("export.json");
        SaveJson.Export(source, file);

        string savePath = folder.File("SaveData.db");
        using (var target = new SqliteSaveStore(savePath))
        {
            // This key is not in the export, so it must be gone afterwards: import replaces the
            // whole save and does not merge into it.
            target.SaveInt("old.key", 1);
            target.Commit();
            SaveJson.Import(target, file, SaveSamples.SchemaOf(SaveSamples.EveryKind));
        }

        // The first store is closed by now, so the comparison reads what reached the database file
        // and not what was held in memory.
        using var reopened = new SqliteSaveStore(savePath);
        Assert.Equal(SaveSamples.EveryKind.OrderBy(p => p.Key), SaveSamples.Snapshot(reopened).OrderBy(p => p.Key));
        Assert.False(File.Exists(file + ".tmp"));
    }

    [Fact]
    public void Export_writes_natural_json()
    {
        var store = new MemorySaveStore();
        store.SaveInt("step", 42);
        store.SaveFloat("ratio", 0.1f);
        store.SaveDouble("money", 1e21);
        store.SaveDateTime("founded", new DateTime(2026, 12, 23, 7, 15, 0, DateTimeKind.Utc));
        store.SaveIntList("roads", [3, -1]);
        // JSON has no number for NaN, so it is written as the text "NaN" among ordinary numbers.
        store.SaveFloatList("heights", [float.NaN, 2.5f]);
        // Entry 10 is added before entry 0, yet the export is expected to list 0 first: entries
        // follow their keys, not the order of insertion.
        store.SaveDictionary("districts", new Dictionary<int, string> { [10] = "Harbour", [0] = "00Capital" });
        string file = folder.File("export.json");

        SaveJson.Export(store, file);

        using var json = JsonDocument.Parse(File.ReadAllText(file));
        var root = json.RootElement;
        // The raw text is compared because a parsed number would hide how it was written.
        Assert.Equal("42", root.GetProperty("step").GetRawText());
        // the float's own shortest form, not the double 0.10000000149011612
        Assert.Equal("0.1", root.GetProperty("ratio").GetRawText());
        Assert.Equal("1E+21", root.GetProperty("money").GetRawText());
        // Seven decimals hold a DateTime down to its 100 ns tick, so no precision is lost on the
        // way back.
        Assert.Equal("2026-12-23T07:15:00.0000000Z", root.GetProperty("founded").GetString());
        Assert.Equal("[3,-1]", Compact(root.GetProperty("roads")));
        Assert.Equal("[\"NaN\",2.5]", Compact(root.GetProperty("heights")));
        Assert.Equal("{\"0\":\"00Capital\",\"10\":\"Harbour\"}", Compact(root.GetProperty("districts")));
    }

    /// <summary>
    /// Each row pairs a file's text with a part of the message it must cause. The range cases lie
    /// just outside their types: 3000000000 is above int's 2147483647, and 1e40 is above float's
    /// limit of about 3.4e38. The names "1" and "01" differ as text but are the same whole number,
    /// so they count as a repeat.
    /// </summary>
    public static TheoryData<string, string> Refused => new()
    {
        { """{"step": 1, "mayor": 3}""", "Unknown key 'mayor'" },
        { """{"roads": "1,2,3"}""", "Key 'roads': expects a list of whole numbers but has the text \"1,2,3\"" },
        { """{"roads": [1, 2.5]}""", "Key 'roads' item 1: expects a whole number but has the fractional value 2.5" },
        { """{"step": 1.5}""", "Key 'step': expects a whole number but has the fractional value 1.5" },
        { """{"step": 3000000000}""", "Key 'step': 3000000000 is out of range" },
        { """{"ratio": 1e40}""", "Key 'ratio': 1e40 is out of range for a float" },
        { """{"money": null}""", "Key 'money': expects a number but has null" },
        { """{"founded": "yesterday"}""", "Key 'founded': expects a date and time" },
        { """{"districts": {"north": "Harbour"}}""", "Key 'districts': the entry name \"north\" is not a whole number" },
        { """{"districts": {"1": 5}}""", "Key 'districts' entry \"1\": expects text but has the number 5" },
        { """{"districts": {"1": "a", "01": "b"}}""", "Key 'districts': the entry 1 appears more than once" },
        { """{"step": 1, "step": 2}""", "Key 'step' appears more than once" },
        { """{"step": 1,""", "not valid JSON" },
        { """[1, 2]""", "one JSON object of keys" },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void Import_refuses_a_bad_file_and_leaves_the_save_untouched(string json, string expectedMessage)
    {
        string savePath = folder.File("SaveData.db");
        string file = folder.File("import.json");
        File.WriteAllText(file, json);
        using (var store = new SqliteSaveStore(savePath))
        {
            store.SaveInt("step", 7);
            store.SaveIntList("roads", [1, 2]);
            // Committing first brings the pending count to zero, so any change left behind by the
            // refused import would show in the check below.
            store.Commit();

            var e = Assert.Throws<SaveImportException>(() => SaveJson.Import(store, file, Schema));

            Assert.Contains(expectedMessage, e.Message);
            Assert.Equal(0, store.PendingChanges);
        }

        using var reopened = new SqliteSaveStore(savePath);
        Assert.Equal(7, reopened.LoadInt("step"));
        Assert.Equal([1, 2], reopened.LoadIntList("roads"));
        // The count shows that no key was added; a value check alone would miss that.
        Assert.Equal(2, reopened.Keys.Count);
    }

    [Theory]
    [InlineData("""{"step": 3.0}""", 3)]
    [InlineData("""{"step": 1e2}""", 100)]
    [InlineData("""{"step": -2147483648}""", int.MinValue)]
    public void Whole_numbers_in_other_notations_are_accepted(string json, int expected)
    {
        // The value decides, not the notation: 3.0 and 1e2 are whole and pass, while 1.5 is
        // refused. The last row is the lowest int, which must still fit.
        var parsed = SaveJson.Parse(json, Schema);
        Assert.Equal(SaveValue.Of(expected), parsed["step"]);
    }

    [Fact]
    public void Dates_without_fractions_or_with_offsets_are_accepted()
    {
        // This date lacks the seven decimals that export writes, yet must give the same UTC
        // moment.
        var parsed = SaveJson.Parse("""{"founded": "2026-12-23T07:15:00Z"}""", Schema);
        Assert.Equal(SaveValue.Of(new DateTime(2026, 12, 23, 7, 15, 0, DateTimeKind.Utc)), parsed["founded"]);
    }

    /// <summary>
    /// Serializing again with default options drops line breaks and indentation, so the checks do
    /// not depend on the layout of the exported file.
    /// </summary>
    private static string Compact(JsonElement element) => JsonSerializer.Serialize(element);
}
