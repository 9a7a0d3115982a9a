using System.Numerics;
using Hexborough.Game.World;
using Hexborough.Platform.Core;
using Hexborough.Platform.Rendering;
using Hexborough.Platform.UI;

namespace Hexborough.Game.UI;

/// <summary>
/// A short line that a construction has completed where the player cannot see it; a click on it glides
/// the camera to the tile. A completion in view needs no line: the player sees the building rise.
/// </summary>
public sealed class ConstructionToast : TimedLine
{
    /// <summary>Seconds the line stays when not clicked.</summary>
    public const float ShowSeconds = 4f;

    public GameObject? toast;
    public Text? text;
    public LevelController? levelController;

    private TileController? target;

    /// <summary>The tile of the line on screen; null while hidden.</summary>
    public TileController? shownTile => isShown ? target : null;

    protected override GameObject? line => toast;

    /// <summary>A construction completed: tells of it when its tile is off screen.</summary>
    public void Completed(TileController tile)
    {
        if (IsOnScreen(tile))
            return;
        target = tile;
        ShowFor(ShowSeconds);
    }

    /// <summary>True while the tile's centre is in front of the camera and inside the window.</summary>
    public bool IsOnScreen(TileController tile)
    {
        Camera? camera = scene.mainCamera;
        if (camera == null)
            return true;
        Vector3 s = camera.WorldToScreenPoint(tile.transform.position);
        return s.Z > 0f && s.X >= 0f && s.Y >= 0f && s.X <= scene.screen.width && s.Y <= scene.screen.height;
    }

    /// <summary>The click: glide to the tile and put the line away.</summary>
    public void GoToTile()
    {
        TileController? tile = target;
        Hide();
        levelController?.CentreOn(tile);
    }

    protected override void Compose()
    {
        if (text == null || target == null)
            return;
        var loc = scene.localization;
        text.text = loc.Get("UI/Construction complete").Replace("{0}", PanelText.BuildingName(loc, target.nameBuilding), StringComparison.Ordinal);
    }

    protected override void Hide()
    {
        target = null;
        base.Hide();
    }
}
