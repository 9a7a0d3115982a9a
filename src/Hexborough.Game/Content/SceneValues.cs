using System.Text.Json.Serialization;

namespace Hexborough.Game.Content;

/// <summary>content/scene.json: the numbers that components take from the scene; the file must give each (but the miracle's growth).</summary>
public sealed class SceneValues
{
    [JsonRequired] public float taxDefaultPeople { get; init; } = 1f;
    [JsonRequired] public float priceDefaultOpenTile { get; init; } = 10f;
    [JsonRequired] public float valueCoefficientPriceOpenTile { get; init; } = 1.2f;
    [JsonRequired] public float valueCoefficientPriceResourceOpenTile { get; init; } = 1.2f;
    [JsonRequired] public float valueCoefficientPriceBuildings { get; init; } = 1.05f;
    [JsonRequired] public float valueCoefficientPriceUpgradeBuildings { get; init; } = 1.05f;

    /// <summary>Growth of the miracle's price per built tile; absent, the miracle grows like a building.</summary>
    public float? valueCoefficientPriceMiracle { get; init; }
    [JsonRequired] public float valueCoefficientPriceStudy { get; init; } = 1.5f;
    [JsonRequired] public float studyCoefficientOpenTile { get; init; } = 1f;
    [JsonRequired] public float studyCoefficientBuildings { get; init; } = 1f;
    [JsonRequired] public float radiusCheckNeighboring { get; init; } = 2.5f;
    [JsonRequired] public float radiusVisibility { get; init; } = 5.5f;
    [JsonRequired] public float defaultCountZoom { get; init; } = 20f;

    /// <summary>Share of its net production the town makes while the game is closed (0 to 1; absent: all of it).</summary>
    public float offlineEfficiency { get; init; } = 1f;
}
