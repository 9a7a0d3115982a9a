using System.Globalization;
using Hexborough.Game.Miracles;
using Hexborough.Game.Scene;
using Hexborough.Game.Scripting;
using Hexborough.Game.State;
using Hexborough.Game.World;

namespace Hexborough.Tools.ErasFlow;

/// <summary>Plays the eras one after the other and keeps every command it played, a line per action.</summary>
public sealed class FlowWriter
{
    private readonly GameSession session;
    private readonly ScriptRunner runner;
    private readonly List<int> houses = new();
    private readonly List<int> farms = new();

    public FlowWriter(GameSession session)
    {
        this.session = session;
        runner = new ScriptRunner(session);
    }

    public List<string> Lines { get; } = new();

    private GameScene Game => session.game;

    public void PlayAllEras()
    {
        Line("", "wait 1");
        for (int era = 0; era < MiracleBuyUIController.LastEra; era++)
            PlayEra(era);
        Line("the last era: no miracle is left", "expect miracle.capitalRebuilds 5", "expect miracle.ageCompleteReports 6", "expect miracle.panelShown false");
    }

    private void PlayEra(int era)
    {
        Lines.Add($"# era {era}: stocks, farms and houses of the era, then the miracle");
        Line("debug stocks", "debug Money", "debug Food", "debug Wood", "debug Stone");
        float longest = 0f;
        foreach (int id in farms)
            if (Game.playerData.tileControllers[id].numberEra < era)
                longest = Math.Max(longest, Upgrade(id));
        if (longest > 0f)
            Wait(longest);

        BuildingData house = Game.content.Building("House", era)!;
        longest = 0f;
        // farms first, while every house still pays its tax: an upgrading house pays none
        int older = houses.Count(id => Game.playerData.tileControllers[id].numberEra < era);
        if (older > 0)
        {
            // an upgrade adds the difference between the two eras' consumption
            BuildingData before = Game.content.Building("House", era - 1)!;
            // and the upgrade button asks for the whole new consumption to be covered by the net income
            EnsureFood((house.resourceConsumptionCount[0] - before.resourceConsumptionCount[0]) * older + house.resourceConsumptionCount[0], era);
        }
        foreach (int id in houses)
            if (Game.playerData.tileControllers[id].numberEra < era)
                longest = Math.Max(longest, Upgrade(id));
        if (longest > 0f)
            Wait(longest);
        longest = 0f;
        MiracleBuyUIController miracle = Game.miracleBuyUIController;
        float need = MiracleBuyUIController.PeopleRequired(miracle.buildingData!);
        float people = houses.Count * house.people + Game.content.Building("Capital", era)!.people;
        while (people < need)
        {
            EnsureFood(house.resourceConsumptionCount[0], era);
            Build("House", houses, era);
            people += house.people;
            longest = Math.Max(longest, house.timeConstruction);
        }
        Wait(longest);
        // the place needs plain land in reach; if the houses took it all, the next purchase brings it
        while (miracle.tileControllerPlaceForMiracle is not { nameBuilding: "Place for Miracle" })
        {
            TileController other = CheapestBuyable(plainOnly: false) ?? throw new InvalidOperationException("no land left for the place");
            string otherId = other.idTile.ToString(CultureInfo.InvariantCulture);
            Line("land for the miracle's place", "tap " + otherId, "press buy-tile", "wait 1");
        }
        Line("the miracle: show its place, buy it", "expect miracle.readyMiracle true", "press miracle-panel", "press miracle-buy");
        Wait(miracle.buildingData!.timeConstruction + 1f);
        Line("", $"expect numberEra {era + 1}", $"expect miracle.capital 0{Math.Min(era + 1, 5)}Capital");
    }

    /// <summary>Farms until the food income covers <paramref name="need"/> more (the rates are recomputed every second).</summary>
    private void EnsureFood(double need, int era)
    {
        double Net() => Game.resourcesController.minedFood - Game.resourcesController.consumptionFood;
        if (Net() >= need + 0.5 && Game.resourcesController.minedFoodFinal < need + 0.5)
            Line("", "wait 1");
        while (Net() < need + 0.5)
        {
            Build("Farm", farms, era);
            Wait(Game.content.Building("Farm", era)!.timeConstruction);
        }
    }

    private void Build(string kind, List<int> list, int era)
    {
        TileController? tile;
        // keep one buyable plain tile for the next miracle's place, which is made on such a tile
        while ((tile = CheapestBuyable(plainOnly: true)) == null || (BuyablePlains() < 2 && CheapestBuyable(plainOnly: false, otherThanPlain: true) != null))
        {
            // no plain land in reach: open the cheapest other tile, which brings new land into reach
            TileController other = CheapestBuyable(plainOnly: false, otherThanPlain: true)
                ?? CheapestBuyable(plainOnly: false)
                ?? throw new InvalidOperationException("no land left to buy");
            string otherId = other.idTile.ToString(CultureInfo.InvariantCulture);
            Line("land to reach more plains", "tap " + otherId, "press buy-tile");
        }
        string id = tile.idTile.ToString(CultureInfo.InvariantCulture);
        Line(kind.ToLowerInvariant() + " of era " + era, "tap " + id, "press buy-tile", "tap " + id, "wait 0.1", "press build-" + kind);
        list.Add(tile.idTile);
    }

    private TileController? CheapestBuyable(bool plainOnly, bool otherThanPlain = false) => Game.playerData.tileControllers
        .Where(t => t.canBuyTile && (!plainOnly || t.tileResource == TileResource.Default)
            && (!otherThanPlain || t.tileResource != TileResource.Default) && t.gameObject.layer == GameLayers.Tile)
        .OrderBy(t => t.currentPrice).FirstOrDefault();

    private int BuyablePlains() => Game.playerData.tileControllers.Count(t => t.canBuyTile && t.tileResource == TileResource.Default && t.gameObject.layer == GameLayers.Tile);

    private float Upgrade(int id)
    {
        TileController tile = Game.playerData.tileControllers[id];
        Line("upgrade " + tile.nameBuilding.ToLowerInvariant(), "tap " + id.ToString(CultureInfo.InvariantCulture), "wait 0.1", "press building-upgrade");
        return tile.timeConstruction;
    }

    private void Wait(float seconds) => Line("", "wait " + Math.Ceiling(seconds + 1f).ToString(CultureInfo.InvariantCulture));

    private void Line(string comment, params string[] commands)
    {
        var played = new List<string>();
        foreach (string c in commands)
        {
            // an interstitial due within the next frames would come up in the middle of a tap: let it come first
            if (c.StartsWith("tap ", StringComparison.Ordinal) && Game.aDManager.adsTimer > Hexborough.Game.Ads.ADManager.InterstitialInterval - 3f)
            {
                runner.Run("wait 4");
                played.Add("wait 4");
            }
            ClosePopups(played);
            runner.Run(c);
            played.Add(c);
        }
        Lines.Add(string.Join("; ", played) + (comment.Length > 0 ? "    # " + comment : ""));
    }

    /// <summary>
    /// An interstitial comes up every three minutes of play and the rating prompt after a while; a
    /// player closes them before going on, and so does the script.
    /// </summary>
    private void ClosePopups(List<string> played)
    {
        void Run(string command)
        {
            runner.Run(command);
            played.Add(command);
        }
        if (session.scene.ui.FindButton("rate-us-close") is { isActiveAndEnabled: true } rate && rate.CanPress())
            Run("press rate-us-close");
        if (session.scene.ui.FindButton("ad-close") is not { isActiveAndEnabled: true } close)
            return;
        if (!close.CanPress())
            Run("wait 6"); // the advert's close button unlocks after a few seconds
        Run("press ad-close");
    }
}
