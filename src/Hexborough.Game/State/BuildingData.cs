using System.Text.Json.Serialization;
using Hexborough.Game.World;

namespace Hexborough.Game.State;

/// <summary>
/// One building kind at one era, as authored in content/buildings.json (the file's records are read
/// straight into it). Read-only at run time. Paired lists (type and count) are read index by index;
/// counts beyond the types are ignored.
/// </summary>
public class BuildingData
{
    [JsonRequired] public string nameBuilding { get; init; } = "";
    [JsonRequired] public float numberEraBuilding { get; init; }

    /// <summary>Sprite name of the picture in menus and panels; the building's own model key when the file gives none.</summary>
    public string imageBuilding
    {
        get => field.Length > 0 ? field : ModelKeys.Building(this);
        init => field = value;
    } = "";

    /// <summary>What its kind is (the kinds list), set by the loader; null for a record made in code.</summary>
    [JsonIgnore] public BuildingKind? kind { get; internal set; }

    /// <summary>The art family its kind is drawn with; its own name when no kind record says.</summary>
    [JsonIgnore] public string modelFamily => kind?.modelFamily ?? nameBuilding;

    /// <summary>Records of the same kind at other eras; the next era is the entry named nameBuilding + (era + 1).</summary>
    [JsonIgnore] public List<BuildingData> buildingDatas { get; } = new();

    /// <summary>Template of the building; its object name when the file gives none.</summary>
    public string templateBuilding
    {
        get => field.Length > 0 ? field : objectName;
        init => field = value;
    } = "";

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

    /// <summary>The content object name: the building name followed by the era as a plain number ("House3").</summary>
    public string objectName => nameBuilding + ((int)numberEraBuilding).ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The record of the next era, found by name in <see cref="buildingDatas"/>; null when there is none.</summary>
    public BuildingData? NextEra()
    {
        string wanted = nameBuilding + ((int)(numberEraBuilding + 1)).ToString(System.Globalization.CultureInfo.InvariantCulture);
        foreach (BuildingData d in buildingDatas)
            if (d.objectName == wanted)
                return d;
        return null;
    }

    public override string ToString() => objectName;
}
