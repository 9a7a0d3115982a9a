using Hexborough.Game.State;

namespace Hexborough.Game.Content;

// What play can reach must exist: an upgrade leads to the next era of its kind, a miracle to the next era's
// miracle, and every terrain of the map sells something; a missing record would open a panel with nothing in it.
internal static partial class ContentChecks
{
    private const int LastBuildingEra = 5;

    public static void CheckReach(List<BuildingData> buildings, Dictionary<string, TileResource> groups, MapFile map, List<string> problems)
    {
        var eras = new Dictionary<string, SortedSet<int>>(StringComparer.Ordinal);
        foreach (BuildingData b in buildings)
        {
            if (!eras.TryGetValue(b.nameBuilding, out SortedSet<int>? set))
                eras[b.nameBuilding] = set = new SortedSet<int>();
            set.Add((int)b.numberEraBuilding);
        }
        foreach ((string kind, SortedSet<int> set) in eras)
        {
            // a kind opens in its first era and is upgraded (or, for the capital and the miracle, carried) era by era to the last
            for (int e = set.Min + 1; e <= LastBuildingEra; e++)
            {
                if (!set.Contains(e))
                    problems.Add($"{B}: the {kind} of era {e} is missing: a {kind} of era {e - 1} becomes one when the country reaches era {e} (field numberEraBuilding)");
            }
        }
        foreach (string kind in new[] { "Miracle", "Place for Miracle" })
        {
            if (eras.TryGetValue(kind, out SortedSet<int>? set) && set.Min > 0)
                problems.Add($"{B}: the {kind} of era 0 is missing: every era is crowned by a miracle (field numberEraBuilding)");
        }
        var sold = new HashSet<TileResource>(groups.Values);
        var told = new HashSet<TileResource>();
        for (int i = 1; i < map.tiles.Count; i++)
        {
            TileResource terrain = map.tiles[i].resource;
            if (!sold.Contains(terrain) && told.Add(terrain))
                problems.Add($"{M}: tile {i} is {terrain} land, but no building of {B} has menuGroup {terrain}: its build menu would be empty (field resource)");
        }
    }
}
