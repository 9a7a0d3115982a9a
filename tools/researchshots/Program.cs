using Hexborough.Game.Scene;
using Hexborough.Game.State;
using Hexborough.Game.World;
using Hexborough.Tools.Shared;

namespace Hexborough.Tools.ResearchShots;

/// <summary>
/// researchshots NAME LANGUAGE FILE — plays what a player does to see the research menu or a ready
/// miracle (in the script language of docs/commands.md), then saves the window's frame. Run under a
/// display; tools/researchshots/run.sh takes them all into docs/screenshots.
/// </summary>
public static class Program
{
    private const string Research =
        "debug Money; press menu-research; wait 0.1; press research-buy-0; wait 0.1; press research-buy-0; wait 0.1; " +
        "press research-buy-1; wait 0.1; press research-buy-1; wait 0.1; press research-buy-1; wait 0.1; press research-buy-1; wait 0.1; press research-buy-1";

    public static int Main(string[] args)
    {
        if (args.Length < 3 || args[0] is not ("research" or "miracle-ready" or "miracle-panel-ready"))
        {
            Console.Error.WriteLine("usage: researchshots research|miracle-ready|miracle-panel-ready LANGUAGE FILE");
            return 2;
        }
        string name = args[0];
        string script = name == "research" ? Research : "wait 2" + (name == "miracle-ready" ? "; press miracle-panel" : "; tap 0; wait 0.6; press capital-close");
        return ScreenshotHarness.Run("researchshots", name, args[1], args[2], script, before: s =>
        {
            if (name != "research")
                HousesUntilReady(s);
        });
    }

    // miracle-panel-ready: the camera over the capital and the place beside it with its widget, the HUD panel pulsing

    /// <summary>
    /// Houses on the cheapest plain land, bought as the panels buy them, until the first miracle's
    /// population is there (the script's taps would hit the price tags the window draws over the land);
    /// when no plain land is for sale, the cheapest other tile opens more of the map.
    /// </summary>
    private static void HousesUntilReady(GameSession s)
    {
        PlayerData p = s.game.playerData;
        p.DebugAddResource("Money");
        p.DebugAddResource("Food");
        s.Run(1);
        for (int guard = 0; guard < 400 && !s.game.miracleBuyUIController.readyMiracle; guard++)
        {
            TileController? tile = Cheapest(p, plainOnly: true) ?? Cheapest(p, plainOnly: false);
            if (tile == null)
                break;
            tile.canBuyTile = false;
            tile.isOpenTile = true;
            p.AddOpenTile(tile.idTile);
            tile.CheckAfterBuy();
            s.game.pricesController.ChangeCoefficientPriceOpenTile();
            if (tile.tileResource == TileResource.Default)
            {
                tile.isBuilding = true;
                tile.numberEra = 0;
                tile.nameBuilding = "House";
                p.AddBuildingTile(tile.idTile, 0, "House");
                p.AddConstractionTile(tile.idTile);
                tile.ConstructionBuilding();
            }
            if (guard % 10 == 9)
                s.Run(20); // the houses finish and count
        }
        s.Run(20);
        if (!s.game.miracleBuyUIController.readyMiracle)
            throw new InvalidOperationException($"the miracle is still not ready with {s.game.resourcesController.people} people");
    }

    private static TileController? Cheapest(PlayerData p, bool plainOnly) => p.tileControllers
        .Where(t => t.canBuyTile && !t.isOpenTile && (!plainOnly || t.tileResource == TileResource.Default))
        .OrderBy(t => t.currentPrice).FirstOrDefault();
}
