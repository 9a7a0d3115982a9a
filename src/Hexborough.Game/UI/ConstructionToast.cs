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
public sealed class ConstructionToast : Component
{
    /// <summary>Seconds the line stays when not clicked.</summary>
    public const float ShowSeconds = 4f;

    public GameObject? toast;
    public Text? text;
    public LevelController? levelController;

    private TileController? target;
    private float left;
    private string? shownLanguage;

    /// <summary>The tile of the line on screen; null while hidden.</summary>
    public TileController? shownTile => toast != null && toast.activeSelf ? target : null;

    protected override void Start() => Hide();

    /// <summary>A construction completed: tells of it when its tile is off screen.</summary>
    public void Completed(TileController tile)
    {
        if (IsOnScreen(tile))
            return;
        target = tile;
        left = ShowSeconds;
        Compose();
        toast?.SetActive(true);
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

    protected override void Update()
    {
        if (toast == null || !toast.activeSelf)
            return;
        left -= scene.time.deltaTime;
        if (left <= 0f)
            Hide();
        else if (shownLanguage != scene.localization.currentLanguage)
            Compose();
    }

    private void Compose()
    {
        shownLanguage = scene.localization.currentLanguage;
        if (text == null || target == null)
            return;
        var loc = scene.localization;
        text.text = loc.Get("UI/Construction complete").Replace("{0}", PanelText.BuildingName(loc, target.nameBuilding), StringComparison.Ordinal);
    }

    private void Hide()
    {
        target = null;
        toast?.SetActive(false);
    }
}
