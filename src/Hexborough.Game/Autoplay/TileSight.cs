using Hexborough.Game.State;
using Hexborough.Game.World;
using Hexborough.Platform.Core;

namespace Hexborough.Game.Autoplay;

/// <summary>
/// One revealed tile as the map shows it: its terrain, its price tag while it can be bought, what
/// stands on it (the model of a building and its era, a progress bar while it is being built) and
/// the upgrade mark over a building that is behind the era.
/// </summary>
public readonly struct TileSight
{
    public int id { get; init; }
    public TileResource terrain { get; init; }
    public bool buyable { get; init; }
    public double price { get; init; }
    public bool open { get; init; }
    public string building { get; init; }
    public int era { get; init; }
    public bool underConstruction { get; init; }
    public bool upgradeMark { get; init; }

    /// <summary>Open land with nothing on it.</summary>
    public bool empty => open && building.Length == 0 && !underConstruction;

    /// <summary>Reads every revealed tile into <paramref name="into"/>; hidden tiles are not seen.</summary>
    public static void ReadAll(TileController[] tiles, List<TileSight> into)
    {
        into.Clear();
        foreach (TileController t in tiles)
        {
            if (t.gameObject.layer != GameLayers.Tile)
                continue;
            bool priceShown = t.textPriceOpenTileGO != null && t.textPriceOpenTileGO.activeInHierarchy && t.textPriceOpenTile != null;
            bool stands = t.isBuilding || t.isConstruction;
            into.Add(new TileSight
            {
                id = t.idTile,
                terrain = t.tileResource,
                buyable = t.canBuyTile && !t.isOpenTile,
                price = priceShown ? AmountText.Read(t.textPriceOpenTile!.text) : double.NaN,
                open = t.isOpenTile,
                building = stands ? t.nameBuilding : "",
                era = stands ? (int)t.numberEra : 0,
                underConstruction = t.isConstruction,
                upgradeMark = t.imageBuildingUpgrade != null && t.imageBuildingUpgrade.activeInHierarchy,
            });
        }
    }
}
