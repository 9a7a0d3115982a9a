using System.Globalization;
using Hexborough.Bench.Shared;
using Hexborough.Game.Content;
using Hexborough.Game.State;
using Hexborough.Platform.Save;

namespace Hexborough.Bench.Headless;

/// <summary>
/// The save of a grown country: the first half of the map open (in ring order, so the open land is
/// one piece around the capital) and a given number of working buildings of the era, each the kind
/// its terrain offers, with stocks that no consumption empties within the hour.
/// </summary>
internal static class CitySave
{
    public static void Write(ISaveStore store, GameContent content, int buildings, int era)
    {
        int tiles = content.map.tiles.Count;
        int open = (tiles + 1) / 2;
        var openTiles = new List<int>();
        for (int i = 0; i < open; i++)
            openTiles.Add(i);
        var dictionary = new Dictionary<int, string> { [0] = Era(era) + "Capital" };
        int placed = 0;
        for (int i = 1; i < open && placed < buildings; i++)
        {
            string kind = content.map.tiles[i].resource switch
            {
                TileResource.Wood => "Sawmill",
                TileResource.Stone => "Mine",
                TileResource.Lake => "Fishing farm",
                TileResource.Animals => "Hunters house",
                TileResource.Oil => "Oil derrick",
                _ => placed % 2 == 0 ? "House" : "Farm",
            };
            if (content.Building(kind, era) == null)
                continue;
            dictionary[i] = Era(era) + kind;
            placed++;
        }
        if (placed < buildings)
            throw new InvalidOperationException($"only {placed} of {buildings} buildings fit on the open half of the map");
        GrownSave.Finish(store, openTiles, dictionary, era);
    }

    private static string Era(int era) => era.ToString("00", CultureInfo.InvariantCulture);
}
