using Hexborough.Game.State;
using Hexborough.Platform.Localization;
using Hexborough.Platform.UI.Theming;
using Hexborough.Platform.UI.Typesetting;

namespace Hexborough.Game.Content;

/// <summary>Everything loaded from content/: definitions, the map, scene values and texts.</summary>
public sealed class GameContent
{
    public required IReadOnlyList<BuildingData> buildings { get; init; }
    public required IReadOnlyDictionary<string, BuildingData> buildingsByObjectName { get; init; }

    /// <summary>Menu group of each building kind that the new-building menu sells.</summary>
    public required IReadOnlyDictionary<string, TileResource> menuGroups { get; init; }

    /// <summary>Every building kind, in the order of the file.</summary>
    public required IReadOnlyList<BuildingKind> kinds { get; init; }

    public required IReadOnlyDictionary<string, BuildingKind> kindsByName { get; init; }

    public required IReadOnlyList<StudyData> research { get; init; }
    public required MapFile map { get; init; }
    public required SceneValues sceneValues { get; init; }
    public required LocalizationTable localization { get; init; }

    /// <summary>The interface's look (content/theme.json).</summary>
    public required Theme theme { get; init; }

    /// <summary>The metrics of the interface's font (content/fonts), for measuring text without a window.</summary>
    public required FontMetrics font { get; init; }

    /// <summary>The folder the content came from.</summary>
    public required string directory { get; init; }

    private readonly Dictionary<string, object> sections = new(StringComparer.Ordinal);

    /// <summary>
    /// A subsystem's own data file (content/NAME), read strictly once and cached; broken files throw
    /// <see cref="ContentException"/>. Subsystems keep their scene values in their own file this way.
    /// </summary>
    public T Section<T>(string fileName) where T : class
    {
        if (sections.TryGetValue(fileName, out object? cached))
            return (T)cached;
        var problems = new List<string>();
        T? value = ContentLoader.Read<T>(directory, fileName, problems);
        if (value == null || problems.Count > 0)
            throw new ContentException(problems);
        sections[fileName] = value;
        return value;
    }

    /// <summary>The record of a kind at an era ("House", 3), or null.</summary>
    public BuildingData? Building(string name, int era) =>
        buildingsByObjectName.TryGetValue(name + era.ToString(System.Globalization.CultureInfo.InvariantCulture), out BuildingData? d) ? d : null;

    /// <summary>The kind of that name, or null.</summary>
    public BuildingKind? KindOf(string name) => kindsByName.TryGetValue(name, out BuildingKind? k) ? k : null;

    /// <summary>The production kind a research number raises, or null when it raises none.</summary>
    public BuildingKind? KindRaisedBy(int numberStudy)
    {
        foreach (BuildingKind k in kinds)
            if (k.research.Contains(numberStudy))
                return k;
        return null;
    }

    /// <summary>Every record of one kind, in era order.</summary>
    public List<BuildingData> Kind(string name)
    {
        var result = new List<BuildingData>();
        foreach (BuildingData d in buildings)
            if (d.nameBuilding == name)
                result.Add(d);
        result.Sort(static (a, b) => a.numberEraBuilding.CompareTo(b.numberEraBuilding));
        return result;
    }
}
