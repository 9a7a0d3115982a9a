namespace Hexborough.Platform.Ads;

/// <summary>
/// One of the game's own placements: a title and a text (localization term keys) and a picture (a sprite
/// name of the UI library, "Building/Well/0", "Research3", "Chest").
/// </summary>
public sealed class AdCreative
{
    /// <summary>Term key of the headline.</summary>
    public string title { get; init; } = "";

    /// <summary>Term key of the body text; the banner shows the headline only.</summary>
    public string body { get; init; } = "";

    /// <summary>Sprite name of the picture.</summary>
    public string picture { get; init; } = "";

    /// <summary>The range of the game's stage (<see cref="IAdSdk.stage"/>) the placement is shown in, both ends included.</summary>
    public int fromStage { get; init; }
    public int toStage { get; init; } = int.MaxValue;

    public bool Fits(int stage) => stage >= fromStage && stage <= toStage;
}
