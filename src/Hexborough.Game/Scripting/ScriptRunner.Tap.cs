using System.Globalization;
using System.Numerics;
using Hexborough.Game.World;
using Hexborough.Platform.Core;
using Hexborough.Platform.Physics;
using Hexborough.Platform.Rendering;
using Hexborough.Platform.UI;

namespace Hexborough.Game.Scripting;

// "tap TILE": pan the camera over the tile as a drag would, then a pointer down and up on it.
public sealed partial class ScriptRunner
{
    private IEnumerator<bool> Tap(ScriptLine l, string argument)
    {
        TileController[] tiles = game.playerData.tileControllers;
        if (!int.TryParse(argument, NumberStyles.None, CultureInfo.InvariantCulture, out int id) || id >= tiles.Length)
            throw Error(l, $"needs a tile number from 0 to {tiles.Length - 1}, not '{argument}'");
        TileController tile = tiles[id];
        if (tile.gameObject.layer != Layers.Tile)
            throw Error(l, $"tile {id} is not revealed yet");

        GameObject? rig = scene.Find("Camera Rig");
        PinchCameraController? pinch = rig?.GetComponent<PinchCameraController>() ?? game.levelController.pinchCamera;
        Camera? camera = scene.mainCamera;
        if (pinch == null || camera == null)
            throw Error(l, "the scene has no camera rig");

        // a glide from the last selection would move the camera under the pointer: let it end first
        for (int guard = 0; scene.tweens.IsTweening(pinch.transform) && guard < 2 * FramesPerSecond; guard++)
            yield return true;

        Vector3 at = tile.transform.position;
        pinch.transform.position = new Vector3(at.X, pinch.transform.position.Y, at.Z - pinch.focusAhead);
        pinch.GetComponent<DragCameraController>()?.Clamp();
        pinch.Apply();
        // one frame for the panels that follow the map to catch up with the camera
        yield return true;
        scene.ui.Invalidate();

        if (!FindTapPoint(tile, camera, out Vector2 point, out string? covering))
        {
            throw Error(l, covering != null
                ? $"'{covering}' covers tile {id}; close it first"
                : $"tile {id} cannot be brought on screen");
        }

        var input = scene.input;
        input.mousePosition = point;
        input.SetButton(0, true);
        yield return true;
        input.SetButton(0, false);
        yield return true;
        // and one frame more, as a player sees the opened panel with its prices worked out
        yield return true;
        output.WriteLine($"tapped tile {id} at ({point.X:0}, {point.Y:0})");
    }

    /// <summary>
    /// A screen point over the tile where no widget sits and the tile is the first thing the touch ray
    /// hits: the centre, or else a point part way to one of its corners, as a player would aim.
    /// </summary>
    private bool FindTapPoint(TileController tile, Camera camera, out Vector2 point, out string? covering)
    {
        covering = null;
        Vector3 centre = tile.transform.position;
        float reach = game.content.map.spacing * 0.3f;
        int mask = Layers.GetMask("Tile");
        for (int i = 0; i <= 6; i++)
        {
            Vector3 world = centre;
            if (i > 0)
            {
                float a = (i - 1) * MathF.PI / 3f;
                world += new Vector3(MathF.Sin(a), 0f, MathF.Cos(a)) * reach;
            }
            Vector3 s = camera.WorldToScreenPoint(world);
            point = new Vector2(s.X, s.Y);
            if (s.Z <= 0f || point.X < 1f || point.Y < 1f || point.X > scene.screen.width - 1 || point.Y > scene.screen.height - 1)
                continue;
            Graphic? widget = scene.ui.Raycast(point);
            if (widget != null)
            {
                covering ??= PanelName(widget);
                continue;
            }
            if (scene.physics.Raycast(camera.ScreenPointToRay(point), out RaycastHit hit, 300f, mask)
                && hit.collider.GetComponent<TileController>() == tile)
                return true;
        }
        point = default;
        return false;
    }

    /// <summary>The name of the canvas-level panel a widget belongs to ("Building Panel").</summary>
    private static string PanelName(Graphic widget)
    {
        Transform t = widget.transform;
        while (t.parent != null && t.parent.gameObject.GetComponent<Canvas>() == null)
            t = t.parent;
        return t.gameObject.name;
    }
}
