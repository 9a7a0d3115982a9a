using System.Text.Json.Serialization;

namespace Hexborough.Game.Research;

/// <summary>content/research-scene.json: the numbers of the research menu, the miracle panel and the place widget.</summary>
public sealed class ResearchSceneValues
{
    /// <summary>Visibility radius of every tile at view-range level 1, 2, ….</summary>
    [JsonRequired] public List<float> viewRangeRadius { get; init; } = new();

    /// <summary>Height above the place tile at which its world widget floats.</summary>
    public float placeWidgetHeight { get; init; } = 1.2f;

    /// <summary>Height of one research item in the menu's list, in canvas units.</summary>
    public float itemHeight { get; init; } = 150f;
}
