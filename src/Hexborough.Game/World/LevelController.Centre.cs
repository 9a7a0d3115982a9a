using System.Numerics;
using Hexborough.Game.State;
using Hexborough.Game.Miracles;

namespace Hexborough.Game.World;

// Gliding the camera to keep a tile in the free middle of the screen: after the building menu, and home to the capital.
public sealed partial class LevelController
{
    /// <summary>Seconds of the glide back and home.</summary>
    public const float CentreGlideSeconds = 0.4f;

    /// <summary>Glides the rig so that the tile sits in the middle of the screen, at the default zoom.</summary>
    public void CentreOn(TileController? tile)
    {
        if (tile != null)
            CentreOn(tile.transform.position);
    }

    /// <summary>Glides the rig so that the point sits in the middle of the screen, at the default zoom.</summary>
    public void CentreOn(Vector3 p)
    {
        if (transformCamera == null)
            return;
        float ahead = pinchCamera?.focusAhead ?? PanelGlideOffset;
        scene.tweens.Kill(transformCamera);
        scene.tweens.Move(transformCamera, new Vector3(p.X, transformCamera.position.Y, p.Z - ahead), CentreGlideSeconds);
        if (pinchCamera != null)
        {
            var pinch = pinchCamera;
            scene.tweens.Number(pinch.zoom, _DefaultCountZoom, CentreGlideSeconds, v => pinch.zoom = v, pinch);
        }
    }

    /// <summary>
    /// The building menu closed (a building bought or the menu shut): the camera, which stood far behind
    /// the tile so the menu left it visible, comes back and keeps the tile in view instead of the map's edge.
    /// </summary>
    public void ReturnAfterMenu(TileController? tile) => CentreOn(tile);

    /// <summary>Home: glides to the capital (Home key and the HUD button).</summary>
    public void CentreOnCapital()
    {
        TileController[] tiles = PlayerData.playerData?.tileControllers ?? Array.Empty<TileController>();
        for (int i = 0; i < tiles.Length; i++)
        {
            if (tiles[i].nameBuilding == MiracleBuyUIController.NameCapital)
            {
                CentreOn(tiles[i]);
                return;
            }
        }
    }
}
