using System.Text.Json.Serialization;
using Hexborough.Game.State;

namespace Hexborough.Game.Content;

// The shapes of the data files. Field names are the game's own; unknown fields are refused.

/// <summary>content/buildings.json</summary>
public sealed class BuildingsFile
{
    /// <summary>What each kind is, once for all its eras.</summary>
    [JsonRequired] public List<BuildingKind> kinds { get; init; } = new();

    [JsonRequired] public List<BuildingRecord> buildings { get; init; } = new();
}

/// <summary>
/// One building kind at one era as the file gives it: the runtime record's fields, plus the links to
/// the other eras by object name ("House1") and the menu group, which the loader resolves.
/// </summary>
public sealed class BuildingRecord : BuildingData
{
    /// <summary>Object names of the records of other eras; absent means every other era of the same kind.</summary>
    [JsonPropertyName("buildingDatas")] public List<string>? otherEras { get; init; }

    /// <summary>Which terrain group of the new-building menu offers it ("Default", "Wood", …); absent for buildings not sold in the menu.</summary>
    public TileResource? menuGroup { get; init; }
}

/// <summary>content/research.json</summary>
public sealed class ResearchFile
{
    [JsonRequired] public List<StudyData> research { get; init; } = new();
}

/// <summary>content/map.json: the tiles in their fixed order (the order is the save format).</summary>
public sealed class MapFile
{
    /// <summary>Distance between the centres of two adjacent tiles.</summary>
    [JsonRequired] public float spacing { get; init; }
    [JsonRequired] public List<MapTile> tiles { get; init; } = new();
}

public sealed class MapTile
{
    [JsonRequired] public int q { get; init; }
    [JsonRequired] public int r { get; init; }
    [JsonRequired] public float x { get; init; }
    [JsonRequired] public float z { get; init; }
    public TileResource resource { get; init; }
    /// <summary>Decoration model of the tile ("trees", "rocks", "pond", "herd", "oil", "grass", or empty).</summary>
    public string decoration { get; init; } = "";
}
