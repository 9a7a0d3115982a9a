/*
 * Validates the values of showcases 1 and 2 against the game content and gathers the findings in
 * one list, which Check throws as a single ContentException. The scene checks share the tile,
 * model and point helpers, which append messages instead of throwing. The builders index arrays
 * and dictionaries straight from these values, so a rule loosened here can turn into a failure
 * while the scene is built.
 */
using System.Globalization;
using System.Numerics;
using Hexborough.Game.Content;
using Hexborough.Game.Miracles;

namespace Hexborough.Game.Showcase;

// The checks of showcase.json, done before anything is built so a broken file names every fault at once.
public static partial class ShowcaseScenes
{
    /// <summary>
    /// Inside this class File means the JSON file's name and hides System.IO.File.
    /// </summary>
    private const string File = ShowcaseValues.FileName;

    /// <summary>
    /// Any number but 1 is checked as scene 2; showcase 3 has its own check in BuildSet.
    /// </summary>
    private static void Check(int number, ShowcaseValues values, GameContent content)
    {
        var problems = new List<string>();
        if (number == 1)
            CheckScene1(values.scene1, content, problems);
        else
            CheckScene2(values.scene2, content, problems);
        if (problems.Count > 0)
            throw new ContentException(problems);
    }

    private static void CheckScene1(Scene1Values v, GameContent content, List<string> problems)
    {
        CheckPoint(v.pointerStart, "scene1.pointerStart", problems);
        // A wrong tile count ends the check here, because the rules below go by position in the
        // list.
        if (!CheckTiles(v.tiles, ADVScene1Controller.TileCount, "scene1", content, problems))
            return;
        for (int k = 0; k < v.tiles.Count; k++)
        {
            string second = v.tiles[k].secondModel;
            string field = $"scene1.tiles[{k}].secondModel";
            if (k < ADVScene1Controller.SecondCount)
                CheckModel(second, field, content, problems);
            else if (second.Length > 0)
                problems.Add($"{File}: {field}: the last tile keeps its model; leave it out");
        }
        CheckModel(v.capitalSecondModel, "scene1.capitalSecondModel", content, problems);
    }

    private static void CheckScene2(Scene2Values v, GameContent content, List<string> problems)
    {
        // The negated comparison also rejects NaN, for which a plain "<= 0" test would be false.
        if (!(v.timeStep > 0f))
            problems.Add($"{File}: scene2.timeStep: must be more than 0, not {v.timeStep.ToString(CultureInfo.InvariantCulture)}");
        if (!CheckTiles(v.tiles, ADVScene2Controller.TileCount, "scene2", content, problems))
            return;
        for (int k = 1; k <= v.tiles.Count; k++)
        {
            // An unknown model is skipped because CheckTiles has already reported it.
            if (!ADVScene2Controller.IsReplaced(k) || !content.buildingsByObjectName.TryGetValue(v.tiles[k - 1].model, out var d))
                continue;
            // Needs a record for each era from the tile's own phase on: with four tiles a phase,
            // tile 6 opens in phase 2 and needs eras 2 to 5.
            for (int r = PhaseOf(k); r <= ADVScene2Controller.PhaseCount; r++)
                if (content.Building(d.nameBuilding, r) == null)
                    problems.Add($"{File}: scene2.tiles[{k - 1}].model: {d.nameBuilding} has no record of era {r}, which the era change {r} needs");
        }
        for (int r = 1; r <= ADVScene2Controller.PhaseCount; r++)
            if (content.Building(MiracleBuyUIController.NameCapital, r) == null)
                problems.Add($"{File}: scene2: the capital has no record of era {r}");
    }

    /// <summary>
    /// Returns false only for a wrong count; bad entries are reported but still return true, so
    /// callers can go on to index the list.
    /// </summary>
    private static bool CheckTiles(List<ShowcaseTile> tiles, int count, string scene, GameContent content, List<string> problems)
    {
        if (tiles.Count != count)
        {
            problems.Add($"{File}: {scene}.tiles: {count} tiles are needed, not {tiles.Count}");
            return false;
        }
        var seen = new HashSet<int>();
        for (int i = 0; i < tiles.Count; i++)
        {
            int id = tiles[i].tile;
            string field = $"{scene}.tiles[{i}].tile";
            // Id 0 is the capital. Only ids in range reach the duplicate test.
            if (id <= 0 || id >= content.map.tiles.Count)
                problems.Add($"{File}: {field}: {id} is not a map tile other than the capital (1 to {content.map.tiles.Count - 1})");
            else if (!seen.Add(id))
                problems.Add($"{File}: {field}: tile {id} is listed twice");
            CheckModel(tiles[i].model, $"{scene}.tiles[{i}].model", content, problems);
        }
        return true;
    }

    private static void CheckModel(string objectName, string field, GameContent content, List<string> problems)
    {
        if (objectName.Length == 0)
            problems.Add($"{File}: {field}: a building object name is needed (\"House3\")");
        else if (!content.buildingsByObjectName.ContainsKey(objectName))
            problems.Add($"{File}: {field}: no building record named '{objectName}'");
    }

    private static void CheckPoint(float[]? p, string field, List<string> problems)
    {
        // Vec reads three elements unchecked, so the length is settled here first; IsFinite then
        // rejects NaN and infinities.
        if (p == null || p.Length != 3)
            problems.Add($"{File}: {field}: a point is three numbers [x, y, z]");
        else if (!float.IsFinite(p[0]) || !float.IsFinite(p[1]) || !float.IsFinite(p[2]))
            problems.Add($"{File}: {field}: the numbers must be finite");
    }

    /// <summary>A checked [x, y, z].</summary>
    private static Vector3 Vec(float[] p) => new(p[0], p[1], p[2]);
}
