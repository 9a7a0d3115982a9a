using System.Numerics;
using Hexborough.Game.Content;
using Hexborough.Game.World;
using Hexborough.Platform.Core;
using Hexborough.Platform.Physics;
using Hexborough.Platform.Rendering;

namespace Hexborough.Game.Scene;

public sealed partial class GameScene
{
    /// <summary>The map: one object per tile under "Tiles", in the fixed order of map.json.</summary>
    private void BuildWorld()
    {
        wrapTiles = scene.CreateObject("Tiles");
        SceneValues v = content.sceneValues;
        for (int i = 0; i < content.map.tiles.Count; i++)
        {
            MapTile mt = content.map.tiles[i];
            GameObject go = scene.CreateObject("Tile " + i, wrapTiles.transform);
            go.transform.localPosition = new Vector3(mt.x, 0f, mt.z);
            go.layer = Layers.NotSee;
            var collider = go.AddComponent<CylinderCollider>();
            collider.radius = content.map.spacing * 0.5f;
            collider.height = 1f;
            collider.center = new Vector3(0f, -0.5f, 0f);
            go.AddComponent<MeshRenderer>().model = "Tile/" + mt.resource;
            TileController tile = go.AddComponent<TileController>();
            tile.tileResource = mt.resource;
            tile.radiusCheckNeighboring = v.radiusCheckNeighboring;
            tile.radiusVisibility = v.radiusVisibility;
            tile.colorOpenTile = Color.FromHex(v.colorOpenTile);
            tiles.Add(tile);
        }
    }

    private void WireWorld()
    {
    }

    private static void ResetWorldStatics()
    {
    }
}
