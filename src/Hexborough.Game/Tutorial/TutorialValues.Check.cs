/*
 * Compares the tile numbers in the tutorial values with the size of the map and gathers a message
 * for each mismatch, so one run reports them together instead of stopping at the first. Check
 * sends the lists and single tiles through two local functions that add to the same result list.
 */
namespace Hexborough.Game.Tutorial;

public sealed partial class TutorialValues
{
    /// <summary>What is wrong with the values for a map of <paramref name="tileCount"/> tiles (empty when nothing).</summary>
    public List<string> Check(int tileCount)
    {
        var problems = new List<string>();
        // Indices start at 0: on a map of 19 tiles 18 passes, while 19 and -1 are reported.
        void Tile(string field, int id)
        {
            if (id < 0 || id >= tileCount)
                problems.Add($"tutorial.json: {field} names tile {id}, but the map has tiles 0 to {tileCount - 1}");
        }
        // A null list names no tiles and passes; freeTilesStage7 may be null.
        void Tiles(string field, List<int>? ids)
        {
            if (ids != null)
                foreach (int id in ids)
                    Tile(field, id);
        }
        Tiles(nameof(freeTilesStage0), freeTilesStage0);
        Tiles(nameof(freeTilesStage1), freeTilesStage1);
        Tiles(nameof(freeTilesStage2), freeTilesStage2);
        Tiles(nameof(freeTilesStage3), freeTilesStage3);
        Tiles(nameof(freeTilesStage4), freeTilesStage4);
        Tiles(nameof(freeTilesStage6), freeTilesStage6);
        Tiles(nameof(freeTilesStage7), freeTilesStage7);
        Tiles(nameof(unblockTileStage4), unblockTileStage4);
        // Defaults are checked as well: left at 5, this needs a map of at least 6 tiles.
        Tile(nameof(placeForMiracleTile), placeForMiracleTile);
        Tile(nameof(pointerTile0), pointerTile0);
        Tile(nameof(pointerTile1), pointerTile1);
        Tile(nameof(pointerTile2), pointerTile2);
        Tile(nameof(pointerTile3), pointerTile3);
        Tile(nameof(pointerTile6), pointerTile6);
        // Being on the map isn't enough here: the default tile 3 with an empty freeTilesStage6 is
        // reported, since the player would be sent to a blocked tile.
        if (!freeTilesStage6.Contains(pointerTile6))
            problems.Add($"tutorial.json: pointerTile6 names tile {pointerTile6}, which stage 6 blocks (freeTilesStage6)");
        Tile(nameof(pointerTile7), pointerTile7);
        Tile(nameof(pointerTile9), pointerTile9);
        Tile(nameof(pointerTile10), pointerTile10);
        return problems;
    }
}
