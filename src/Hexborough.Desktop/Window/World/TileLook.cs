/*
 * Turns a tile's flags and layer into one of four looks, then gives each look a height and a
 * colour filter. StateOf picks the look, Drop holds its height, and Filter takes its offset from
 * Drop, so height and colour cannot drift apart.
 */
using Hexborough.Desktop.Window.World.Mesh;
using Hexborough.Game.World;
using Microsoft.Xna.Framework;
using Color = Microsoft.Xna.Framework.Color;

namespace Hexborough.Desktop.Window.World;

/// <summary>How a tile is shown, read from its flags and layer (state only, no rules).</summary>
public enum TileState
{
    Hidden,
    Revealed,
    Buyable,
    Open,
}

/// <summary>The colour filter and height of each tile state.</summary>
public static class TileLook
{
    public static TileState StateOf(TileController tile)
    {
        // The order of the tests matters: an open tile counts as Open whatever its layer, and a
        // buyable one is not Hidden even off the tile layer.
        if (tile.isOpenTile)
            return TileState.Open;
        if (tile.gameObject.layer != GameLayers.Tile && !tile.canBuyTile)
            return TileState.Hidden;
        return tile.canBuyTile ? TileState.Buyable : TileState.Revealed;
    }

    public static float Drop(TileState state) => state switch
    {
        TileState.Open => 0f,
        TileState.Buyable => -0.12f,
        TileState.Revealed => -0.3f,
        _ => -1.3f,
    };

    public static ColorFilter Filter(TileState state, Color tint, Color sky) => state switch
    {
        TileState.Open => new ColorFilter(tint, 0f, sky, 0f, new Vector3(0, Drop(state), 0)),
        TileState.Buyable => new ColorFilter(tint, 0.18f, sky, 0.04f, new Vector3(0, Drop(state), 0)),
        TileState.Revealed => new ColorFilter(tint, 0.55f, sky, 0.2f, new Vector3(0, Drop(state), 0)),
        _ => new ColorFilter(tint, 0.7f, sky, 0.86f, new Vector3(0, Drop(state), 0)),
    };
}
