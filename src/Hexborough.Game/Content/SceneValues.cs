namespace Hexborough.Game.Content;

/// <summary>content/scene.json: the numbers that components take from the scene.</summary>
public sealed class SceneValues
{
    public float taxDefaultPeople { get; init; } = 1f;
    public float priceDefaultOpenTile { get; init; } = 10f;
    public float valueCoefficientPriceOpenTile { get; init; } = 1.2f;
    public float valueCoefficientPriceResourceOpenTile { get; init; } = 1.2f;
    public float valueCoefficientPriceBuildings { get; init; } = 1.05f;
    public float valueCoefficientPriceUpgradeBuildings { get; init; } = 1.05f;

    /// <summary>Growth of the miracle's price per built tile; absent, the miracle grows like a building.</summary>
    public float? valueCoefficientPriceMiracle { get; init; }
    public float valueCoefficientPriceStudy { get; init; } = 1.5f;
    public float studyCoefficientOpenTile { get; init; } = 1f;
    public float studyCoefficientBuildings { get; init; } = 1f;
    public float radiusCheckNeighboring { get; init; } = 2.5f;
    public float radiusVisibility { get; init; } = 5.5f;
    public float defaultCountZoom { get; init; } = 20f;

    /// <summary>Share of its net production the town makes while the game is closed (0 to 1; absent: all of it).</summary>
    public float offlineEfficiency { get; init; } = 1f;
}
