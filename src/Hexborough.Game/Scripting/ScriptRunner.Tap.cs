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
        if (tile.gameObject.layer != GameLayers.Tile)
            throw Error(l, $"tile {id} is not revealed yet");

        GameObject? rig = scene.Find("Camera Rig");
        PinchCameraController? pinch = rig?.GetComponent<PinchCameraController>() ?? game.levelController.pinchCamera;
        Camera? camera = scene.mainCamera;
        if (pinch == null || camera == null)
            throw Error(l, "the scene has no camera rig");

        foreach (bool frame in WhileLoading())
            yield return frame;

        // a glide from the last selection would move the camera under the pointer: let it end first
        for (int guard = 0; scene.tweens.IsTweening(pinch.transform) && guard < 2 * FramesPerSecond; guard++)
            yield return true;

        // centre the tile, as a drag would; when a widget sits over it there, drag it elsewhere on screen
        Vector3 at = tile.transform.position;
        Vector2 point = default;
        string? covering = null;
        bool found = false;
        for (int k = 0; k < PanOffsets.Length && !found; k++)
        {
            Vector2 pan = PanOffsets[k];
            pinch.transform.position = new Vector3(at.X + pan.X, pinch.transform.position.Y, at.Z - pinch.focusAhead + pan.Y);
            pinch.GetComponent<DragCameraController>()?.Clamp();
            pinch.Apply();
            // one frame for the panels that follow the map to catch up with the camera
            yield return true;
            scene.ui.Invalidate();
            found = FindTapPoint(tile, camera, out point, out string? covered);
            covering ??= covered;
        }
        if (!found)
        {
            throw Error(l, covering != null
                ? $"'{covering}' covers tile {id}; close it first"
                : $"tile {id} cannot be brought on screen");
        }

        var input = scene.input;
        input.pointerPresent = true;
        input.mousePosition = point;
        input.SetButton(0, true);
        yield return true;
        input.SetButton(0, false);
        yield return true;
        // and one frame more, as a player sees the opened panel with its prices worked out
        yield return true;
        output.WriteLine($"tapped tile {id} at ({point.X:0}, {point.Y:0})");
    }

    // where the camera's focus goes relative to the tile, in world units: centred first
    private static readonly Vector2[] PanOffsets = { Vector2.Zero, new(0f, 6f), new(0f, -6f), new(6f, 0f), new(-6f, 0f) };

    /// <summary>
    /// A screen point over the tile where no widget sits and the tile is the first thing the touch ray
    /// hits: the centre, or else a point part way to its rim (six near, twelve farther out), as a player
    /// would aim past the price label.
    /// </summary>
    private bool FindTapPoint(TileController tile, Camera camera, out Vector2 point, out string? covering)
    {
        covering = null;
        Vector3 centre = tile.transform.position;
        float spacing = game.content.map.spacing;
        int mask = GameLayers.TileMask;
        for (int i = 0; i < 19; i++)
        {
            Vector3 world = centre;
            if (i > 0)
            {
                bool near = i <= 6;
                float a = near ? (i - 1) * MathF.PI / 3f : (i - 7) * MathF.PI / 6f;
                world += new Vector3(MathF.Sin(a), 0f, MathF.Cos(a)) * spacing * (near ? 0.25f : 0.42f);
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

    /// <summary>What covers the point, for the reason: a screen panel by name, a world panel with its tile ("Tile 3/Canvas Tile").</summary>
    private static string PanelName(Graphic widget)
    {
        Transform t = widget.transform;
        Transform? canvasChild = null;
        while (t.gameObject.GetComponent<Canvas>() == null && t.parent != null)
        {
            canvasChild = t;
            t = t.parent;
        }
        Canvas? canvas = t.gameObject.GetComponent<Canvas>();
        if (canvas != null && canvas.renderMode == RenderMode.WorldSpace)
            return t.parent != null ? t.parent.gameObject.name + "/" + t.gameObject.name : t.gameObject.name;
        return (canvasChild ?? t).gameObject.name;
    }
}
