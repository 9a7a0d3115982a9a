using System.Globalization;
using Hexborough.Bench.Shared;
using Hexborough.Game.Content;
using Hexborough.Game.State;
using Hexborough.Platform.Save;

namespace Hexborough.Bench.Window;

/// <summary>
/// The late-game save the benchmarks play: every tile of the map open, 25 farms and 25 houses on plain
/// land nearest the capital, the tutorial over, stocks that nothing empties.
/// </summary>
public static class LateGameSave
{
    public const int Era = 2;

    public static int Write(string dataDir, int farms = 25, int houses = 25)
    {
        GameContent content = ContentLoader.Load();
        using ISaveStore store = SaveStoreOpener.Open(dataDir).Store;
        int tiles = content.map.tiles.Count;
        var open = new List<int>();
        for (int i = 0; i < tiles; i++)
            open.Add(i);
        string prefix = Era.ToString("00", CultureInfo.InvariantCulture);
        var buildings = new Dictionary<int, string> { [0] = prefix + "Capital" };
        int f = 0, h = 0;
        for (int i = 1; i < tiles && (f < farms || h < houses); i++)
        {
            if (content.map.tiles[i].resource != TileResource.Default)
                continue;
            bool farm = f < farms && (h >= houses || f <= h);
            buildings[i] = prefix + (farm ? "Farm" : "House");
            if (farm)
                f++;
            else
                h++;
        }
        if (f < farms || h < houses)
            throw new InvalidOperationException($"only {f} farms and {h} houses fit on the plain land of the map");
        GrownSave.Finish(store, open, buildings, Era);
        return 0;
    }
}
