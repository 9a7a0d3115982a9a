using System.Globalization;
using Hexborough.Platform.Save;

namespace Hexborough.Game.State;

// The map lists: open tiles, buildings and constructions agree with each other and with the map.
public sealed partial class SaveRules
{
    private const string Capital = "Capital";

    private void ReviewTiles(IReadOnlyDictionary<string, SaveValue> values, List<SaveFault> faults, bool forImport, float era)
    {
        // Without a usable list only the capital's tile counts as open, so buildings on other map
        // tiles are then faults too.
        var open = new HashSet<int> { 0 };
        if (values.TryGetValue(SaveKeys.OpenTiles, out SaveValue? o) && o.Kind == SaveValueKind.IntList)
            open = ReviewOpenTiles(o.IntList!, faults, forImport);

        IReadOnlyDictionary<int, string> buildings = new Dictionary<int, string> { [0] = "00" + Capital };
        if (values.TryGetValue(SaveKeys.BuildingsDictionary, out SaveValue? b) && b.Kind == SaveValueKind.IntStringDictionary)
            buildings = ReviewBuildings(b.Dictionary!, open, faults, forImport, era);

        if (values.TryGetValue(SaveKeys.ConstructionTiles, out SaveValue? c) && c.Kind == SaveValueKind.IntList)
            ReviewConstructions(c.IntList!, open, buildings, faults, forImport);
    }

    private HashSet<int> ReviewOpenTiles(IReadOnlyList<int> ids, List<SaveFault> faults, bool forImport)
    {
        var seen = new HashSet<int>();
        var kept = new List<int>(Math.Min(ids.Count, tileCount + 1));
        string? problem = null;
        foreach (int id in ids)
        {
            // Every bad entry is dropped, but only the first is named: on a map with a tile 4, [0,
            // 4, 4, -1] keeps [0, 4] and reports that tile 4 appears twice.
            string? wrong = TileProblem(id, forImport) ?? (seen.Contains(id) ? $"tile {id} appears twice" : null);
            if (wrong != null)
            {
                problem ??= wrong;
                continue;
            }
            seen.Add(id);
            kept.Add(id);
        }
        // Runs after the loop, so [5] becomes [0, 5] and an empty list becomes [0]; the returned
        // set therefore holds tile 0 in every case.
        if (!seen.Contains(0))
        {
            problem ??= ids.Count == 0 ? "no tile is open, not even the capital's tile 0" : "the capital's tile 0 is not open";
            kept.Insert(0, 0);
            seen.Add(0);
        }
        if (problem != null)
            faults.Add(new SaveFault(SaveKeys.OpenTiles, $"a list of {ids.Count} tiles", problem, SaveValue.Of(kept)));
        return seen;
    }

    private Dictionary<int, string> ReviewBuildings(
        IReadOnlyDictionary<int, string> entries, HashSet<int> open, List<SaveFault> faults, bool forImport, float era)
    {
        var kept = new Dictionary<int, string>(entries.Count);
        string? problem = null, shown = null;
        foreach ((int id, string value) in entries)
        {
            if (id >= tileCount && !forImport)
            {
                // a tile of a larger map: kept as it is for the version that has it
                kept[id] = value;
                continue;
            }
            string? wrong = TileProblem(id, forImport) ?? BuildingProblem(value)
                ?? (id < tileCount && !open.Contains(id) ? $"tile {id} is not open" : null)
                ?? (id == 0 && !value.AsSpan(2).SequenceEqual(Capital) ? "tile 0 carries the capital" : null)
                ?? (id != 0 && value.AsSpan(2).SequenceEqual(Capital) ? "there is one capital, on tile 0" : null)
                ?? TerrainProblem(id, value);
            string? earlier = null;
            string? later = wrong == null ? EraProblem(value, era, out earlier) : null;
            if (wrong != null || later != null)
            {
                problem ??= wrong ?? later;
                shown ??= $"the entry {id} = \"{value}\"";
                // a building of a later era is mended to the latest it could be; other faults drop the entry
                if (wrong == null && earlier != null)
                    kept[id] = earlier;
                continue;
            }
            kept[id] = value;
        }
        if (!kept.ContainsKey(0))
        {
            problem ??= "tile 0 carries the capital";
            shown ??= "no entry for tile 0";
            kept[0] = ((int)Math.Min(era, LastEra - 1)).ToString("00", CultureInfo.InvariantCulture) + Capital;
        }
        if (problem != null)
            faults.Add(new SaveFault(SaveKeys.BuildingsDictionary, shown!, problem, SaveValue.Of(kept)));
        return kept;
    }

    private void ReviewConstructions(
        IReadOnlyList<int> ids, HashSet<int> open, IReadOnlyDictionary<int, string> buildings, List<SaveFault> faults, bool forImport)
    {
        var seen = new HashSet<int>();
        var kept = new List<int>(Math.Min(ids.Count, tileCount));
        string? problem = null;
        foreach (int id in ids)
        {
            // Tested against the mended lists, not the saved ones. With a building on tile 3 but
            // none on tile 7, [3, 3, 7] keeps [3]. Nothing is put back here, as an empty list is
            // valid.
            string? wrong = TileProblem(id, forImport)
                ?? (seen.Contains(id) ? $"tile {id} appears twice (its finished building would be rebuilt at every start)" : null)
                ?? (id < tileCount && !(open.Contains(id) && buildings.ContainsKey(id)) ? $"tile {id} has no building to construct" : null);
            if (wrong != null)
            {
                problem ??= wrong;
                continue;
            }
            seen.Add(id);
            kept.Add(id);
        }
        if (problem != null)
            faults.Add(new SaveFault(SaveKeys.ConstructionTiles, $"a list of {ids.Count} tiles", problem, SaveValue.Of(kept)));
    }

    /// <summary>Why a building of this kind cannot stand on tile <paramref name="id"/>'s terrain, or null.</summary>
    private string? TerrainProblem(int id, string value)
    {
        if (content == null || id >= tileCount)
            return null;
        // kinds sold in the menu stand only on the terrain of their group; the capital and the miracle follow their own rules
        string name = value[2..];
        if (!content.menuGroups.TryGetValue(name, out TileResource group))
            return null;
        TileResource terrain = content.map.tiles[id].resource;
        return terrain == group ? null : $"a {name} stands on {group} land, and tile {id} is {terrain}";
    }

    /// <summary>Why a building's era cannot be reached yet in <paramref name="era"/>, or null; <paramref name="earlier"/> is the latest it may be.</summary>
    private string? EraProblem(string value, float era, out string? earlier)
    {
        earlier = null;
        int buildingEra = (value[0] - '0') * 10 + (value[1] - '0');
        if (buildingEra <= era)
            return null;
        string name = value[2..];
        for (int e = (int)Math.Min(era, LastEra - 1); e >= 0 && earlier == null; e--)
        {
            if (content == null || content.Building(name, e) != null)
                earlier = e.ToString("00", CultureInfo.InvariantCulture) + name;
        }
        return $"the country is in era {era.ToString(CultureInfo.InvariantCulture)}, so no building of era {buildingEra} can stand yet";
    }

    /// <summary>Why a tile identifier cannot be used, or null. Load keeps tiles beyond this map for a map that has them.</summary>
    private string? TileProblem(int id, bool forImport)
    {
        if (id < 0)
            return $"tile {id} is not a tile";
        // On a map of 40 tiles, tile 40 is refused at import but gives null at load, so callers
        // test id against tileCount before applying checks that only fit this map.
        if (id >= tileCount && forImport)
            return $"tile {id} is not on this map of {tileCount} tiles";
        return null;
    }

    /// <summary>Why a building value ("03House") cannot be used, or null.</summary>
    private string? BuildingProblem(string value)
    {
        // Only ASCII digits pass, because the era is computed by subtracting '0': "03House" gives
        // 0 * 10 + 3 = 3 and the name "House".
        if (value.Length <= 2 || !char.IsAsciiDigit(value[0]) || !char.IsAsciiDigit(value[1]))
            return "a building is two digits of era and a name, like \"03House\"";
        int era = (value[0] - '0') * 10 + (value[1] - '0');
        string name = value[2..];
        if (content != null && content.Building(name, era) == null)
            return $"there is no {name} of era {era}";
        return null;
    }
}
