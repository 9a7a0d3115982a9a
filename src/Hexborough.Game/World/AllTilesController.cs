/*
 * Fills tileControllers once, in Start; until then the array is empty rather than null, and tiles
 * added later do not reach it.
 */
using Hexborough.Game.Economy;
using Hexborough.Platform.Core;

namespace Hexborough.Game.World;

/// <summary>Collects the tiles below its object at start; nothing else reads it.</summary>
public sealed class AllTilesController : Component
{
    public LevelController? levelController;
    public ResourcesController? resourcesController;
    public PricesController? pricesController;
    public TileController[] tileControllers = Array.Empty<TileController>();

    protected override void Start()
    {
        var found = new List<TileController>();
        // Tiles on objects that are inactive at this moment are left out.
        gameObject.CollectInChildren(found, includeInactive: false);
        tileControllers = found.ToArray();
    }

    public void SetupTileData()
    {
    }
}
