using System.Text.Json.Serialization;
using Hexborough.Game.State;

namespace Hexborough.Game.Content;

// The shapes of the data files. Field names are the game's own; unknown fields are refused.

/// <summary>content/buildings.json</summary>
public sealed class BuildingsFile
{
    [JsonRequired] public List<BuildingRecord> buildings { get; init; } = new();
}

/// <summary>One building kind at one era; <see cref="buildingDatas"/> names the other eras' records ("House1").</summary>
public sealed class BuildingRecord
{
    [JsonRequired] public string nameBuilding { get; init; } = "";
    [JsonRequired] public float numberEraBuilding { get; init; }
    public string imageBuilding { get; init; } = "";
    /// <summary>Object names of the records of other eras; absent means every other era of the same kind.</summary>
    public List<string>? buildingDatas { get; init; }
    public string templateBuilding { get; init; } = "";
    public float timeConstruction { get; init; }
    public float people { get; init; }
    public bool booster { get; init; }
    public bool boosterResearch { get; init; }
    public float procentBoosterResearch { get; init; }
    public bool boosterExchange { get; init; }
    public float procentBoosterExchange { get; init; }
    public List<TypeResource> resourceExtractionType { get; init; } = new();
    public List<float> resourceExtractionCount { get; init; } = new();
    public List<TypeResource> resourceConsumptionType { get; init; } = new();
    public List<float> resourceConsumptionCount { get; init; } = new();
    public float priceUpgrade { get; init; }
    public float priceFoodUpgrade { get; init; }
    public List<TypeResource> priceTypeResource { get; init; } = new();
    public List<float> price { get; init; } = new();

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
