/*
 * Turns a running game into indented JSON, for the script's dump command to print and its expect
 * command to parse and search. The string overload wraps the writer overload, which puts out the
 * player's fields, then the sections called by WriteExtra, then the tiles. All of them share one
 * forward-only writer, so the order of calls is the order of the keys, and each section must close
 * what it opens. Scripts look fields up by these names, so renaming one breaks their expect lines.
 */
using System.Text;
using System.Text.Json;
using Hexborough.Game.State;
using Hexborough.Game.World;

namespace Hexborough.Game.Scene;

/// <summary>The player's state and every tile's as one JSON object (the --dump-state output).</summary>
public static partial class StateDump
{
    public static string Write(GameScene game)
    {
        using var stream = new MemoryStream();
        // The writer is disposed before the stream is read, because disposing flushes its buffer;
        // without that the end of the text could be missing. The relaxed encoder leaves characters
        // such as accented letters readable instead of escaping them.
        using (var w = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true, Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping }))
            Write(game, w);
        return Encoding.UTF8.GetString(stream.ToArray());
    }

    /// <summary>
    /// Writes one complete object, so the writer must stand where a JSON value may begin; flushing
    /// is left to the caller.
    /// </summary>
    public static void Write(GameScene game, Utf8JsonWriter w)
    {
        PlayerData p = game.playerData;
        w.WriteStartObject();
        // the saved play time of the whole game; this run's own scene time apart
        game.playStatistics.Load();
        w.WriteNumber("playTime", game.playStatistics.playTime);
        w.WriteNumber("runTime", game.scene.time.time);
        w.WriteNumber("money", p.money);
        w.WriteNumber("food", p.food);
        w.WriteNumber("wood", p.wood);
        w.WriteNumber("stone", p.stone);
        w.WriteNumber("numberEra", p.numberEra);
        WriteInts(w, "openTiles", p.openTiles);
        WriteInts(w, "constructionTiles", p.constructionTiles);
        w.WriteStartObject("buildingsDictionary");
        // A dictionary promises no order, so sorting by key keeps dumps of equal states
        // comparable. JSON keys are strings, hence the conversion of the id.
        foreach (var (id, value) in p.buildingsDictionary.OrderBy(e => e.Key))
            w.WriteString(id.ToString(System.Globalization.CultureInfo.InvariantCulture), value);
        w.WriteEndObject();
        w.WriteStartArray("currentStudyProgressions");
        foreach (float level in p.currentStudyProgressions)
            w.WriteNumberValue(level);
        w.WriteEndArray();
        w.WriteNumber("stageTutorial", game.tutorialController.stageTutorial);
        w.WriteBoolean("compliteAllTutorial", p.compliteAllTutorial);
        w.WriteBoolean("tutorialRewardPending", p.tutorialRewardPending);
        w.WriteBoolean("endPanelPending", p.endPanelPending);
        // Called while the root object is open, so the sections become keys beside money and food.
        WriteExtra(game, w);
        w.WriteStartArray("tiles");
        // The tiles keep the array's order, and the index in that array is the number the script's
        // tap command takes.
        foreach (TileController t in p.tileControllers)
        {
            w.WriteStartObject();
            w.WriteNumber("idTile", t.idTile);
            w.WriteString("tileResource", t.tileResource.ToString());
            w.WriteBoolean("inVisibility", t.inVisibility);
            w.WriteBoolean("canBuyTile", t.canBuyTile);
            w.WriteBoolean("isOpenTile", t.isOpenTile);
            w.WriteBoolean("isBuilding", t.isBuilding);
            w.WriteBoolean("isConstruction", t.isConstruction);
            w.WriteString("nameBuilding", t.nameBuilding);
            w.WriteNumber("numberEra", t.numberEra);
            w.WriteNumber("currentPrice", t.currentPrice);
            w.WriteNumber("timeConstruction", t.timeConstruction);
            w.WriteNumber("currentTimeConstruction", t.currentTimeConstruction);
            // Adds to the tile's own object, so it has to run before that object is closed.
            WriteTileEconomy(t, w);
            w.WriteEndObject();
        }
        w.WriteEndArray();
        w.WriteEndObject();
    }

    private static void WriteInts(Utf8JsonWriter w, string name, List<int> values)
    {
        w.WriteStartArray(name);
        foreach (int v in values)
            w.WriteNumberValue(v);
        w.WriteEndArray();
    }

    // Sections that other systems add in their own partial files (economy totals, panels, research).
    static partial void WriteEconomy(GameScene game, Utf8JsonWriter w);
    /// <summary>
    /// A partial method of this form that has no body is dropped together with its calls, so its
    /// section is then absent from the JSON.
    /// </summary>
    static partial void WriteInterface(GameScene game, Utf8JsonWriter w);
    static partial void WriteProgress(GameScene game, Utf8JsonWriter w);
    static partial void WriteBonus(GameScene game, Utf8JsonWriter w);
    static partial void WriteAdvice(GameScene game, Utf8JsonWriter w);

    private static void WriteExtra(GameScene game, Utf8JsonWriter w)
    {
        WriteEconomy(game, w);
        WriteInterface(game, w);
        WriteProgress(game, w);
        WriteOffline(game, w);
        WriteBonus(game, w);
        WriteAdvice(game, w);
    }
}
