using Hexborough.Platform.Core;

namespace Hexborough.Game.World;

/// <summary>The game's layers: revealed tiles answer touches and rays, hidden ones do not.</summary>
public static class GameLayers
{
    /// <summary>Tiles (and their pieces) not revealed yet.</summary>
    public const int NotSee = 8;

    /// <summary>Revealed tiles.</summary>
    public const int Tile = 9;

    public const string NotSeeName = "Not see";
    public const string TileName = "Tile";

    public static readonly int NotSeeMask = 1 << NotSee;
    public static readonly int TileMask = 1 << Tile;

    // the names go into the platform's table before anything asks for a mask by name
    static GameLayers()
    {
        Layers.Define(NotSee, NotSeeName);
        Layers.Define(Tile, TileName);
    }
}
