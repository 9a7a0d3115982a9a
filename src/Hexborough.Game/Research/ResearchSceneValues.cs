using System.Text.Json.Serialization;

namespace Hexborough.Game.Research;

/// <summary>content/research-scene.json: the numbers and colours of the research menu, the miracle panel and the place widget.</summary>
public sealed class ResearchSceneValues
{
    /// <summary>Visibility radius of every tile at view-range level 1, 2, ….</summary>
    [JsonRequired] public List<float> viewRangeRadius { get; init; } = new();

    /// <summary>Status colour of a research item that can / cannot be bought.</summary>
    public string colorEnableImage { get; init; } = "#6FCF6A";
    public string colorDisableImage { get; init; } = "#8A8F96";

    public string colorBackgroundMiracleDefault { get; init; } = "#2B3440";
    public string colorBackgroundMiracleReady { get; init; } = "#E0B84A";
    public string fillMiracleDefault { get; init; } = "#5C8FD6";
    public string fillMiracleReady { get; init; } = "#6FCF6A";

    /// <summary>Colour of the miracle's buy button when ready / not ready.</summary>
    public string colorEnable { get; init; } = "#6FCF6A";
    public string colorDisable { get; init; } = "#8A8F96";

    /// <summary>Height above the place tile at which its world widget floats.</summary>
    public float placeWidgetHeight { get; init; } = 1.2f;

    /// <summary>Height of one research item in the menu's list, in canvas units.</summary>
    public float itemHeight { get; init; } = 150f;
}
