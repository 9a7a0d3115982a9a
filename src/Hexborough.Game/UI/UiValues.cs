namespace Hexborough.Game.UI;

/// <summary>content/ui.json: the HUD's reward numbers and the panels' placement.</summary>
public sealed class UiValues
{
    /// <summary>How many steps of the current net rate a resource reward is worth.</summary>
    public double countRewardCoefficient { get; init; } = 60;
    public double minCountRewardMoney { get; init; } = 100;
    public double minCountRewardResource { get; init; } = 50;

    /// <summary>Minutes the reward panel shows for the first speed-up and the first doubled production.</summary>
    public double countRewardSpeedUpFinal { get; init; } = 3;
    public double countRewardResourcesMiningFinal { get; init; } = 1;

    /// <summary>Vertical pivot of the tile purchase panel: below 0 puts it above its tile.</summary>
    public float openTilePivotY { get; init; } = -0.35f;

    /// <summary>Horizontal pivot of the building and capital panels: below 0 puts them right of the tile.</summary>
    public float sidePanelPivotX { get; init; } = -0.1f;
}
