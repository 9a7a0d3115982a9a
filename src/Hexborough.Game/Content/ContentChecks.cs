/*
 * Turns the parsed content into linked building records and checks the content files against each
 * other. The methods add to the caller's problems list and carry on, so later steps must cope with
 * records already reported as bad. BuildBuildings makes the building list that BuildKinds,
 * CheckReach and CheckTexts work on, together with a lookup by object name and the menu group of
 * each kind. CheckResearch and CheckMap each need only their own file.
 */
using System.Globalization;
using System.Numerics;
using Hexborough.Game.State;
using Hexborough.Platform.Localization;
using Hexborough.Game.Miracles;

namespace Hexborough.Game.Content;

/// <summary>The rules that content must follow; each problem names file, record and field.</summary>
internal static partial class ContentChecks
{
    /// <summary>
    /// These prefixes open the messages. L ends in a slash so that a term file's name can follow it
    /// directly.
    /// </summary>
    private const string B = ContentLoader.BuildingsFileName;
    private const string R = ContentLoader.ResearchFileName;
    private const string M = ContentLoader.MapFileName;
    private const string L = ContentLoader.LocalizationFolder + "/";

    /// <summary>
    /// Works in two passes, because otherEras may name a record that comes later in the file: the
    /// first fills records and byName, the second resolves the links.
    /// </summary>
    public static (List<BuildingData>, Dictionary<string, BuildingData>, Dictionary<string, TileResource>) BuildBuildings(BuildingsFile file, List<string> problems)
    {
        var records = new List<BuildingData>();
        var byName = new Dictionary<string, BuildingData>(StringComparer.Ordinal);
        var groups = new Dictionary<string, TileResource>(StringComparer.Ordinal);
        for (int i = 0; i < file.buildings.Count; i++)
        {
            BuildingRecord r = file.buildings[i];
            string id = $"{B}: record {i} ({r.nameBuilding}{r.numberEraBuilding.ToString(CultureInfo.InvariantCulture)})";
            if (string.IsNullOrWhiteSpace(r.nameBuilding))
                problems.Add($"{id}: field nameBuilding is empty");
            // The comparison with Floor catches fractions such as 2.5, and also NaN, which slips
            // through the range pattern but is unequal to itself.
            if (r.numberEraBuilding is < 0 or > 5 || r.numberEraBuilding != MathF.Floor(r.numberEraBuilding))
                problems.Add($"{id}: field numberEraBuilding is {r.numberEraBuilding.ToString(CultureInfo.InvariantCulture)}, not a whole era 0..5");
            CheckAmounts(id, r, problems);
            CheckPairs(id, "resourceExtraction", r.resourceExtractionType.Count, r.resourceExtractionCount.Count, problems);
            CheckPairs(id, "resourceConsumption", r.resourceConsumptionType.Count, r.resourceConsumptionCount.Count, problems);
            // Surplus prices are allowed here, unlike in CheckPairs: 3 prices for 2 types pass, 1
            // price for 2 types is reported.
            if (r.price.Count < r.priceTypeResource.Count)
                problems.Add($"{id}: field price has {r.price.Count} entries, fewer than the {r.priceTypeResource.Count} of priceTypeResource");
            if (r.timeConstruction < 0) problems.Add($"{id}: field timeConstruction is negative");
            if (r.people < 0) problems.Add($"{id}: field people is negative");
            if (r.priceUpgrade < 0) problems.Add($"{id}: field priceUpgrade is negative");
            if (r.priceFoodUpgrade < 0) problems.Add($"{id}: field priceFoodUpgrade is negative");
            foreach (float p in r.price)
                if (p < 0) problems.Add($"{id}: field price holds a negative amount");
            foreach (float c in r.resourceConsumptionCount)
                if (c < 0) problems.Add($"{id}: field resourceConsumptionCount holds a negative amount");
            // a negative output would be a consumption the building card never shows
            foreach (float c in r.resourceExtractionCount)
                if (c < 0) problems.Add($"{id}: field resourceExtractionCount holds a negative amount");
            if (r.nameBuilding == MiracleBuyUIController.NameMiracle && !HasEraEntry(r))
                problems.Add($"{id}: field resourceExtractionType has no NumberEra entry (a miracle must advance the era)");
            BuildingData data = r;
            if (!byName.TryAdd(data.objectName, data))
                problems.Add($"{id}: duplicate record {data.objectName}");
            // Records with problems, duplicates included, are added too. This keeps records[i] in
            // step with file.buildings[i], which the link pass below relies on.
            records.Add(data);
            if (r.menuGroup is TileResource group)
            {
                // An era without a menuGroup never conflicts. When two eras disagree, the problem
                // is reported and the later one's group is kept.
                if (groups.TryGetValue(r.nameBuilding, out TileResource existing) && existing != group)
                    problems.Add($"{id}: field menuGroup is {group}, but another era of {r.nameBuilding} says {existing}");
                groups[r.nameBuilding] = group;
            }
        }

        // the cross links: each record lists its kind's other eras by object name
        for (int i = 0; i < file.buildings.Count && i < records.Count; i++)
        {
            BuildingRecord r = file.buildings[i];
            BuildingData data = records[i];
            // null asks for automatic links to all other records of the same kind; an empty list
            // means no links at all.
            if (r.otherEras == null)
            {
                foreach (BuildingData other in records)
                    if (other != data && other.nameBuilding == data.nameBuilding)
                        data.buildingDatas.Add(other);
                continue;
            }
            foreach (string name in r.otherEras)
            {
                if (byName.TryGetValue(name, out BuildingData? other))
                    data.buildingDatas.Add(other);
                else
                    problems.Add($"{B}: record {i} ({data.objectName}): field buildingDatas names unknown building '{name}'");
            }
        }

        // These are object names, kind and era together, so another era of the same kind does not
        // satisfy the check.
        foreach (string required in new[] { "Capital0", "Place for Miracle0" })
            if (!byName.ContainsKey(required))
                problems.Add($"{B}: the record {required} is missing");
        return (records, byName, groups);
    }

    /// <summary>
    /// True if some NumberEra entry lies above the record's own era: a miracle of era 2 needs a
    /// count above 2, and an entry of 2 would not advance anything.
    /// </summary>
    private static bool HasEraEntry(BuildingRecord r)
    {
        // Stops at the shorter list, since CheckPairs only reports unequal lengths and does not
        // keep such a record from getting here.
        for (int i = 0; i < r.resourceExtractionType.Count && i < r.resourceExtractionCount.Count; i++)
            if (r.resourceExtractionType[i] == TypeResource.NumberEra && r.resourceExtractionCount[i] > r.numberEraBuilding)
                return true;
        return false;
    }

    private static void CheckPairs(string id, string field, int types, int counts, List<string> problems)
    {
        // the lists are read index by index: a count without its type would be silently dropped
        if (counts != types)
            problems.Add($"{id}: field {field}Count has {counts} entries, {(counts < types ? "fewer" : "more")} than the {types} of {field}Type");
    }

    public static void CheckResearch(ResearchFile file, List<string> problems)
    {
        var seen = new HashSet<int>();
        for (int i = 0; i < file.research.Count; i++)
        {
            StudyData s = file.research[i];
            string id = $"{R}: record {i} (research {s.numberStudy})";
            if (!seen.Add(s.numberStudy))
                problems.Add($"{id}: field numberStudy {s.numberStudy} is used twice");
            if (s.numberEraStudy is < 0 or > 5)
                problems.Add($"{id}: field numberEraStudy is outside 0..5");
            if (s.price <= 0) problems.Add($"{id}: field price must be above 0");
            if (s.maxStudyProgression < 1) problems.Add($"{id}: field maxStudyProgression must be at least 1");
        }
        // The expected range follows from the record count: numbers 0, 1, 3 make three records, so
        // 2 is reported missing. With 0, 1, 1 both the repeat and the missing 2 are reported.
        for (int n = 0; n < file.research.Count; n++)
            if (!seen.Contains(n))
                problems.Add($"{R}: research numbers must run 0..{file.research.Count - 1} without gaps; {n} is missing");
    }

    public static void CheckMap(MapFile map, List<string> problems)
    {
        // Returning here protects the read of tiles[0] below, which would throw on an empty list.
        if (map.tiles.Count == 0)
        {
            problems.Add($"{M}: field tiles is empty");
            return;
        }
        if (map.spacing <= 0)
            problems.Add($"{M}: field spacing must be above 0");
        MapTile first = map.tiles[0];
        // The tolerance of 1e-4 on each axis lets small rounding errors in the stored position
        // pass.
        if (MathF.Abs(first.x) > 1e-4f || MathF.Abs(first.z) > 1e-4f)
            problems.Add($"{M}: tile 0 (the capital's) must lie at the origin");
        var positions = new HashSet<(int, int)>();
        for (int i = 0; i < map.tiles.Count; i++)
        {
            MapTile t = map.tiles[i];
            if (!positions.Add((t.q, t.r)))
                problems.Add($"{M}: tile {i}: fields q, r ({t.q}, {t.r}) repeat an earlier tile");
            // Tile 0 is exempt because it has to lie at the origin. The limit itself is refused:
            // (1.5, 2) is exactly 2.5 away and reported, (2, 2) at about 2.83 passes.
            if (i > 0 && new Vector2(t.x, t.z).Length() <= 2.5f)
                problems.Add($"{M}: tile {i}: lies within 2.5 units of the origin, its price would not be positive");
        }
    }

    /// <summary>
    /// Tests only that the terms exist; whether their texts format is up to CheckShippedTerms.
    /// Research 3, for example, needs "Research/3Name" and "Research/3Description".
    /// </summary>
    public static void CheckTexts(LocalizationTable table, List<BuildingData> buildings, List<StudyData> research, List<string> problems)
    {
        foreach (string term in GameHelper.EraTerms)
            if (!table.Has(term))
                problems.Add($"{L}: the term '{term}' is missing");
        foreach (StudyData s in research)
        {
            string n = s.numberStudy.ToString(CultureInfo.InvariantCulture);
            foreach (string term in new[] { "Research/" + n + "Name", "Research/" + n + "Description" })
                if (!table.Has(term))
                    problems.Add($"{L}: the term '{term}' of {R} research {n} is missing");
        }
        // The set makes a kind with several era records count once, so a missing name gives a
        // single message.
        var kinds = new HashSet<string>();
        foreach (BuildingData b in buildings)
            if (kinds.Add(b.nameBuilding) && !table.Has("Buildings/" + b.nameBuilding))
                problems.Add($"{L}: the term 'Buildings/{b.nameBuilding}' of {B} is missing");
    }
}
