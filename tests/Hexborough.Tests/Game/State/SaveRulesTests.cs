/*
 * Holds import and load to the same table of bad values. Import goes through SaveJson.Import with
 * the Refusal check of SaveRules and must throw without touching the store; load gets the same
 * values put straight into the store and must repair them while a session starts. The remaining
 * tests cover the other side: states that are allowed, files refused as a whole, and tiles beyond
 * the map, which load keeps and import refuses.
 */
using Hexborough.Game.Scene;
using Hexborough.Game.State;
using Hexborough.Platform.Save;
using Hexborough.Platform.Services;
using Hexborough.Tests.Support;
using Xunit;
using SaveKeys = Hexborough.Game.State.SaveKeys;

namespace Hexborough.Tests.Game.State;

/// <summary>
/// One table of values the game cannot use: import refuses each, naming key and value, and leaves the save as
/// it was; load mends each (written back, logged once) and the rest of the progress loads.
/// </summary>
public class SaveRulesTests
{
    /// <summary>
    /// The session's clock and the rules share this moment, so both judge a date in the future
    /// alike. The mended date in the table is this same moment and has to change along with it.
    /// </summary>
    private static readonly DateTime Now = GameFixture.Noon;

    /// <summary>The file, the key and value the refusal names, and what load keeps (JSON; null: the key is dropped).</summary>
    public static TheoryData<string, string, string, string?> Cases => new()
    {
        { """{"currentStudyProgressions": ["NaN", 1]}""", "currentStudyProgressions", "NaN", "[0, 1]" },
        { """{"currentStudyProgressions": [100]}""", "currentStudyProgressions", "level 100", "[5]" },
        { """{"currentStudyProgressions": [-5]}""", "currentStudyProgressions", "level -5", "[0]" },
        // the edge: one level above the item's last (research 0 goes to 5)
        { """{"currentStudyProgressions": [6]}""", "currentStudyProgressions", "level 6", "[5]" },
        // research 2 opens in era 1: in era 0 no level of it could be bought
        { """{"currentStudyProgressions": [0, 0, 3]}""", "currentStudyProgressions", "it opens in era 1", "[0, 0, 0]" },
        { """{"money": "Infinity"}""", "money", "Infinity", "1e300" },
        { """{"food": "NaN"}""", "food", "NaN", null },
        { """{"wood": -3}""", "wood", "-3", "0" },
        { """{"numberEra": "NaN"}""", "numberEra", "NaN", "0" },
        { """{"numberEra": 9}""", "numberEra", "9", "6" },
        { """{"numberEra": 3e38}""", "numberEra", "3E+38", "6" },
        { """{"numberEra": 2.5}""", "numberEra", "2.5", "2" },
        { """{"stageTutorial": -5}""", "stageTutorial", "-5", "0" },
        { """{"stageTutorial": 17}""", "stageTutorial", "17", "16" },
        { """{"stageTutorial": 2147483647}""", "stageTutorial", "2147483647", "16" },
        { """{"starsCurrent": 9}""", "starsCurrent", "9", "5" },
        { """{"tutorialRewardPending": 2}""", "tutorialRewardPending", "2", "1" },
        { """{"endPanelPending": -1}""", "endPanelPending", "-1", "0" },
        { """{"lastDateRateUsShow": "9999-12-31T23:59:59Z"}""", "lastDateRateUsShow", "9999-12-31", "\"2026-12-23T12:00:00\"" },
        { """{"openTiles": []}""", "openTiles", "not even the capital", "[0]" },
        { """{"openTiles": [0, 1, 1, -4]}""", "openTiles", "tile 1 appears twice", "[0, 1]" },
        { """{"openTiles": [0], "buildingsDictionary": {"0": "00Capital", "5": "00Farm"}}""", "buildingsDictionary", "tile 5 is not open", """{"0": "00Capital"}""" },
        { """{"openTiles": [0, 5], "buildingsDictionary": {"0": "00Capital", "5": "00Castle"}}""", "buildingsDictionary", "no Castle of era 0", """{"0": "00Capital"}""" },
        { """{"openTiles": [0, 5], "buildingsDictionary": {"5": "00Farm"}}""", "buildingsDictionary", "tile 0 carries the capital", """{"0": "00Capital", "5": "00Farm"}""" },
        { """{"openTiles": [0, 7], "buildingsDictionary": {"0": "00Capital", "7": "00Mine"}, "constructionTiles": [7, 7]}""", "constructionTiles", "tile 7 appears twice", "[7]" },
        { """{"openTiles": [0, 7], "constructionTiles": [7]}""", "constructionTiles", "tile 7 has no building", "[]" },
        { """{"constructionElapsed": {"7": "-1", "8": "4.5"}}""", "constructionElapsed", "tile 7 has built '-1' seconds", """{"8": "4.5"}""" },
        { """{"constructionElapsed": {"7": "NaN"}}""", "constructionElapsed", "'NaN' seconds", "{}" },
        { """{"constructionElapsed": {"7": "1e9"}}""", "constructionElapsed", "'1e9' seconds", "{}" },
        { """{"constructionElapsed": {"7": "soon"}}""", "constructionElapsed", "'soon' seconds", "{}" },
        // states the rules cannot reach: a second capital, a building off its terrain (6 is a lake, 7 stone), an era ahead of the country
        { """{"openTiles": [0, 1], "buildingsDictionary": {"0": "00Capital", "1": "00Capital"}}""", "buildingsDictionary", "one capital, on tile 0", """{"0": "00Capital"}""" },
        { """{"openTiles": [0, 6], "buildingsDictionary": {"0": "00Capital", "6": "00Farm"}}""", "buildingsDictionary", "tile 6 is Lake", """{"0": "00Capital"}""" },
        { """{"openTiles": [0, 7], "buildingsDictionary": {"0": "00Capital", "7": "00Farm"}}""", "buildingsDictionary", "tile 7 is Stone", """{"0": "00Capital"}""" },
        { """{"openTiles": [0, 1], "buildingsDictionary": {"0": "00Capital", "1": "05Farm"}}""", "buildingsDictionary", "no building of era 5", """{"0": "00Capital", "1": "00Farm"}""" },
        { """{"numberEra": 2, "openTiles": [0, 1], "buildingsDictionary": {"0": "02Capital", "1": "03Farm"}}""", "buildingsDictionary", "no building of era 3", """{"0": "02Capital", "1": "02Farm"}""" },
        { """{"buildingsDictionary": {"0": "03Capital"}}""", "buildingsDictionary", "the entry 0 = \"03Capital\"", """{"0": "00Capital"}""" },
    };

    /// <summary>
    /// The caller keeps the store and the log, so a test can start a second session on the same
    /// store and read the two logs apart.
    /// </summary>
    private static GameSession Start(MemorySaveStore store, MemoryLog log) =>
        GameSession.Start(new SessionOptions { store = store, log = log, clock = new ManualClock(Now), language = "en" });

    /// <summary>
    /// The limits come from the game's content, such as the last level of a research item or the
    /// terrain of a tile, so a change of content can change which rows of the table are bad.
    /// </summary>
    private static SaveRules Rules() => SaveRules.For(GameFixture.Content(), Now);

    [Theory]
    [MemberData(nameof(Cases))]
    public void Import_refuses_the_value_naming_it_and_leaves_the_save_untouched(string file, string key, string shown, string? mended)
    {
        // Both theories take the same rows; the mended value matters to the load test alone.
        _ = mended;
        var store = new MemorySaveStore();
        // Two known values go in first, so that an import that stops halfway or clears the store
        // can be noticed.
        store.SaveDouble(SaveKeys.Money, 1234);
        store.SaveInt(SaveKeys.StageTutorial, 3);
        // GetTempFileName also creates the file, so it has to be deleted even when the import
        // throws.
        string path = Path.GetTempFileName();
        try
        {
            File.WriteAllText(path, file);
            var e = Assert.Throws<SaveImportException>(() => SaveJson.Import(store, path, SaveKeys.Schema, Rules().Refusal));
            // The key is expected in quotes, as the message writes it; the value is matched as a
            // fragment, for example "level 6" for a research list of [6].
            Assert.Contains($"\"{key}\"", e.Message);
            Assert.Contains(shown, e.Message);
        }
        finally
        {
            File.Delete(path);
        }
        // The keys are sorted so that the store's own order does not matter. Exactly the two
        // earlier keys may be there: one more would mean part of the refused file was written.
        Assert.Equal(new[] { SaveKeys.Money, SaveKeys.StageTutorial }, store.Keys.Order());
        Assert.Equal(1234, store.LoadDouble(SaveKeys.Money));
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Load_mends_the_value_logs_it_once_and_plays_on(string file, string key, string shown, string? mended)
    {
        _ = shown;
        var store = new MemorySaveStore();
        // The values are set one by one without the Refusal check, which is how the store comes to
        // hold what an import would refuse. Parse itself must let them through, including "NaN"
        // and "Infinity" given as text.
        foreach ((string k, SaveValue v) in SaveJson.Parse(file, SaveKeys.Schema))
            store.Set(k, v);
        var log = new MemoryLog();
        using (GameSession s = Start(store, log))
        {
            // Zero time passes before the comparison, so production cannot have changed a mended
            // stock such as wood, which goes from -3 to 0.
            s.Step(0f);
            // A null in the table means there is nothing sensible to keep: food of NaN loses its
            // key altogether, while infinite money is cut to 1e300.
            if (mended == null)
                Assert.False(store.HasKey(key));
            else
                Assert.Equal(SaveJson.Parse($"{{\"{key}\": {mended}}}", SaveKeys.Schema)[key], store.TryGet(key, out SaveValue? v) ? v : null);
            // Three seconds of play give a repeated check the chance to log again, which the count
            // below would catch.
            s.Run(3);
        }
        // One line per key is expected, not one per fault: [0, 1, 1, -4] has both a duplicate and
        // a negative tile and still logs once.
        Assert.Single(log.Lines, l => l.StartsWith($"Load: \"{key}\"", StringComparison.Ordinal));

        // mended once: the next start finds nothing to say
        var again = new MemoryLog();
        // The same store is used again, so this passes only if the mended values were written back
        // and not just corrected in memory. The check below covers all keys, not just the row's
        // own.
        using (GameSession s = Start(store, again))
            s.Step(0f);
        Assert.DoesNotContain(again.Lines, l => l.StartsWith("Load: \"", StringComparison.Ordinal));
    }

    /// <summary>
    /// Buildings may lag behind the country: in era 2 the fishing farm of era 0 and the mine of era
    /// 1 both pass, while the table above refuses a farm of era 3.
    /// </summary>
    [Theory]
    // at the edges of the rules above: a level at its item's last, an item in the era it opens, a building of the country's era on its own terrain
    [InlineData("""{"currentStudyProgressions": [5]}""")]
    [InlineData("""{"numberEra": 1, "currentStudyProgressions": [0, 0, 5]}""")]
    [InlineData("""{"numberEra": 2, "openTiles": [0, 1, 6, 7], "buildingsDictionary": {"0": "02Capital", "1": "02Farm", "6": "00Fishing farm", "7": "01Mine"}}""")]
    public void Import_takes_states_the_rules_can_reach(string file)
    {
        // Refusal returns null when it has no objection, and otherwise the text of the first part
        // of the message to show.
        Assert.Null(Rules().Refusal(SaveJson.Parse(file, SaveKeys.Schema)));
    }

    [Fact]
    public void A_file_of_none_of_the_keys_or_too_large_is_refused()
    {
        var store = new MemorySaveStore();
        store.SaveDouble(SaveKeys.Money, 5);
        string path = Path.GetTempFileName();
        try
        {
            // An empty object is valid JSON, so the refusal comes from finding no known key and
            // not from a parse error.
            File.WriteAllText(path, "{}");
            Assert.Contains("nothing to import", Assert.Throws<SaveImportException>(() => SaveJson.Import(store, path, SaveKeys.Schema)).Message);
            // 600,000 ones and 599,999 commas make 1,199,999 characters, and with the 17 around
            // them 1,200,016, which is over 1 MB. The size must be what is reported, although the
            // tiles are also duplicates.
            File.WriteAllText(path, "{\"openTiles\": [" + string.Join(",", Enumerable.Repeat("1", 600_000)) + "]}");
            Assert.Contains("at most 1 MB", Assert.Throws<SaveImportException>(() => SaveJson.Import(store, path, SaveKeys.Schema)).Message);
        }
        finally
        {
            File.Delete(path);
        }
        // One check after both attempts is enough, as neither may change the stored money.
        Assert.Equal(5, store.LoadDouble(SaveKeys.Money));
    }

    [Fact]
    public void Tiles_beyond_a_shorter_map_stay_in_the_save_through_later_changes()
    {
        var store = new MemorySaveStore();
        // Tile 900 appears in all three collections, because each is saved separately and could
        // lose it separately.
        store.SaveIntList(SaveKeys.OpenTiles, new List<int> { 0, 1, 900 });
        store.SaveDictionary(SaveKeys.BuildingsDictionary, new Dictionary<int, string> { [0] = "00Capital", [900] = "03Farm" });
        store.SaveIntList(SaveKeys.ConstructionTiles, new List<int> { 900 });
        using GameSession s = Start(store, new MemoryLog());
        s.Step(0f);
        PlayerData p = s.game.playerData;
        // The game works with the tiles on its map; 900 is missing here but must still be in the
        // store.
        Assert.Equal(new[] { 0, 1 }, p.openTiles);

        // These three calls change the open tiles, the buildings and the constructions in turn.
        // Saving just the lists in memory would drop tile 900 from the store.
        p.AddOpenTile(2);
        p.AddBuildingTile(1, 0, "Farm");
        p.AddConstractionTile(1);
        Assert.Equal(new[] { 0, 1, 2, 900 }, store.LoadIntList(SaveKeys.OpenTiles));
        // The entry keeps its era 3 although the country is in era 0: an entry that is not placed
        // is carried along unchanged, whereas one on the map would be mended.
        Assert.Equal("03Farm", store.LoadDictionary(SaveKeys.BuildingsDictionary)![900]);
        Assert.Equal(new[] { 1, 900 }, store.LoadIntList(SaveKeys.ConstructionTiles));
        // at import a tile this map does not have is refused
        Assert.Contains("not on this map", Rules().Refusal(SaveJson.Parse("""{"openTiles": [0, 900]}""", SaveKeys.Schema)));
    }
}
