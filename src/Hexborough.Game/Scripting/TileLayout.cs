using System.Numerics;
using Hexborough.Game.Scene;
using Hexborough.Game.Tutorial;
using Hexborough.Game.World;
using Hexborough.Platform.Core;
using Hexborough.Platform.Rendering;
using Hexborough.Platform.UI;

namespace Hexborough.Game.Scripting;

/// <summary>
/// Where the revealed tiles lie on the screen, for the layout dump: one "tile-N" entry per tile whose
/// centre is in the window, its rect the screen box of the hex's six corners. A driver that plays by
/// mouse finds its world targets here as it finds buttons among the widgets. The tutorial's pointers
/// follow as "pointer-N" entries (kind "pointer", the box of the tile they stand on) with the stage's
/// goal as their hint, since a pointer may be all the guidance the screen shows.
/// </summary>
public static class TileLayout
{
    public const string Kind = "tile", PointerKind = "pointer";

    public static void Collect(GameScene game, List<LayoutWidget> into)
    {
        Camera? camera = game.scene.mainCamera;
        if (camera == null || game.playerData == null)
            return;
        foreach (TileController tile in game.playerData.tileControllers)
        {
            if (tile.gameObject.layer == GameLayers.Tile && Box(game, camera, tile) is Rect rect)
                into.Add(new LayoutWidget("tile-" + tile.idTile, Kind, rect, UiLayer.World, true, false, null, false));
        }
        TutorialController t = game.tutorialController;
        Pointer(game, camera, t.pointerTutorialInst, t.guidanceHint, into);
        foreach (GameObject p in t.pointerTutorialListInsts)
            Pointer(game, camera, p, t.guidanceHint, into);
        Pointer(game, camera, t.pointerTutorialForMiracleInst, t.guidanceHint, into);
    }

    private static void Pointer(GameScene game, Camera camera, GameObject? pointer, ActionHint hint, List<LayoutWidget> into)
    {
        if (pointer == null || pointer.destroyed || !pointer.activeInHierarchy)
            return;
        TileController? tile = TutorialController.TileAtPosition(pointer.transform.position);
        if (tile == null || Box(game, camera, tile) is not Rect rect)
            return;
        into.Add(new LayoutWidget("pointer-" + tile.idTile, PointerKind, rect, UiLayer.World, false, false, null, false,
            hint.isEmpty ? null : hint.Snapshot()));
    }

    /// <summary>The screen box of a tile's hex, or null when its centre is off screen or a corner is behind the camera.</summary>
    private static Rect? Box(GameScene game, Camera camera, TileController tile)
    {
        // centre to corner: the tiles' centres lie one spacing apart across an edge
        float radius = game.content.map.spacing / MathF.Sqrt(3f);
        float width = game.scene.screen.width, height = game.scene.screen.height;
        Vector3 c = tile.transform.position;
        Vector3 sc = camera.WorldToScreenPoint(c);
        if (sc.Z <= 0f || sc.X < 0f || sc.Y < 0f || sc.X > width || sc.Y > height)
            return null;
        float xMin = float.MaxValue, yMin = float.MaxValue, xMax = float.MinValue, yMax = float.MinValue;
        for (int k = 0; k < 6; k++)
        {
            float a = k * MathF.PI / 3f;
            Vector3 s = camera.WorldToScreenPoint(c + new Vector3(MathF.Cos(a) * radius, 0f, MathF.Sin(a) * radius));
            if (s.Z <= 0f)
                return null;
            xMin = MathF.Min(xMin, s.X);
            xMax = MathF.Max(xMax, s.X);
            yMin = MathF.Min(yMin, s.Y);
            yMax = MathF.Max(yMax, s.Y);
        }
        return new Rect(xMin, yMin, xMax - xMin, yMax - yMin);
    }
}
