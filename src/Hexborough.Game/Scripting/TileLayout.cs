using System.Numerics;
using Hexborough.Game.Scene;
using Hexborough.Game.World;
using Hexborough.Platform.Rendering;
using Hexborough.Platform.UI;

namespace Hexborough.Game.Scripting;

/// <summary>
/// Where the revealed tiles lie on the screen, for the layout dump: one "tile-N" entry per tile whose
/// centre is in the window, its rect the screen box of the hex's six corners. A driver that plays by
/// mouse finds its world targets here as it finds buttons among the widgets.
/// </summary>
public static class TileLayout
{
    public const string Kind = "tile";

    public static void Collect(GameScene game, List<LayoutWidget> into)
    {
        Camera? camera = game.scene.mainCamera;
        if (camera == null || game.playerData == null)
            return;
        // centre to corner: the tiles' centres lie one spacing apart across an edge
        float radius = game.content.map.spacing / MathF.Sqrt(3f);
        float width = game.scene.screen.width, height = game.scene.screen.height;
        foreach (TileController tile in game.playerData.tileControllers)
        {
            if (tile.gameObject.layer != GameLayers.Tile)
                continue;
            Vector3 c = tile.transform.position;
            Vector3 sc = camera.WorldToScreenPoint(c);
            if (sc.Z <= 0f || sc.X < 0f || sc.Y < 0f || sc.X > width || sc.Y > height)
                continue;
            float xMin = float.MaxValue, yMin = float.MaxValue, xMax = float.MinValue, yMax = float.MinValue;
            bool behind = false;
            for (int k = 0; k < 6; k++)
            {
                float a = k * MathF.PI / 3f;
                Vector3 s = camera.WorldToScreenPoint(c + new Vector3(MathF.Cos(a) * radius, 0f, MathF.Sin(a) * radius));
                behind |= s.Z <= 0f;
                xMin = MathF.Min(xMin, s.X);
                xMax = MathF.Max(xMax, s.X);
                yMin = MathF.Min(yMin, s.Y);
                yMax = MathF.Max(yMax, s.Y);
            }
            if (behind)
                continue;
            var rect = new Rect(xMin, yMin, xMax - xMin, yMax - yMin);
            into.Add(new LayoutWidget("tile-" + tile.idTile, Kind, rect, UiLayer.World, true, false, null, false));
        }
    }
}
