namespace Hexborough.Game.Tutorial;

/// <summary>
/// content/tutorial.json: which tiles each stage leaves free (every other tile is blocked), the
/// tiles offered for the first house and the miracle's place, and where pointers and popups go.
/// Tiles are map indices.
/// </summary>
public sealed partial class TutorialValues
{
    public List<int> freeTilesStage0 { get; init; } = new();
    public List<int> freeTilesStage1 { get; init; } = new();
    public List<int> freeTilesStage2 { get; init; } = new();
    public List<int> freeTilesStage3 { get; init; } = new();

    /// <summary>Free again after the first house (when stage 4 starts with its counter at 1).</summary>
    public List<int> freeTilesStage4 { get; init; } = new();
    public List<int> freeTilesStage6 { get; init; } = new();

    /// <summary>Null leaves every tile free in stage 7, so the player can build houses anywhere.</summary>
    public List<int>? freeTilesStage7 { get; init; }

    /// <summary>The tiles offered for the first house; the first one is bought first.</summary>
    public List<int> unblockTileStage4 { get; init; } = new();
    public int placeForMiracleTile { get; init; } = 5;

    /// <summary>Tiles under the anchors of stages 0, 1, 2, 3, 6, 7, 9 and 10.</summary>
    public int pointerTile0 { get; init; }
    public int pointerTile1 { get; init; }
    public int pointerTile2 { get; init; }
    public int pointerTile3 { get; init; }

    /// <summary>The free tile next to the capital where stage 6 wants its second house.</summary>
    public int pointerTile6 { get; init; } = 3;
    public int pointerTile7 { get; init; }
    public int pointerTile9 { get; init; }
    public int pointerTile10 { get; init; }

    /// <summary>Houses counted at the start of stage 4.</summary>
    public int countNeedBuildings4 { get; init; }

    /// <summary>The pointer arrow's tip above its tile at the top and at the low point of its bob (world units).</summary>
    public float pointerLift { get; init; } = 0.9f;
    public float pointerBobHeight { get; init; }

    /// <summary>Width of the ring round the pointed tile, in interface pixels.</summary>
    public float pointerRingWidth { get; init; } = 150f;

    /// <summary>Where a world popup sits relative to its tile, in world units (left of the tile by default).</summary>
    public float worldPopupOffsetX { get; init; } = -2.4f;
    public float worldPopupOffsetZ { get; init; }

    /// <summary>Pictures of the popups: sprite names.</summary>
    public string imagePopupTutorial4_1 { get; init; } = "Building/House/0";
    public string imagePopupTutorial4_2 { get; init; } = "Building/House/0";
    public string imagePopupTutorial6 { get; init; } = "Building/House/0";
    public string imagePopupTutorial7 { get; init; } = "Building/Miracle/0";
    public string imagePopupTutorial9 { get; init; } = "Building/Mine/0";
    public string imagePopupTutorial10 { get; init; } = "Building/Hunters house/1";
    public string imagePopupTutorial15 { get; init; } = "Building/Miracle/1";
}
