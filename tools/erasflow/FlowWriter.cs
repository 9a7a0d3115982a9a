using System.Globalization;
using Hexborough.Game.Miracles;
using Hexborough.Game.Scene;
using Hexborough.Game.Scripting;
using Hexborough.Game.State;
using Hexborough.Game.World;
using Hexborough.Platform.Core;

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

    public List<string> lines { get; } = new();

    private GameScene game => session.game;

    public void PlayAllEras()
    {
        Line("", "wait 1");
        for (int era = 0; era < MiracleBuyUIController.LastEra; era++)
            PlayEra(era);
        Line("the last era: no miracle is left", "expect miracle.capitalRebuilds 5", "expect miracle.ageCompleteReports 6", "expect miracle.panelShown false");
    }

    private void PlayEra(int era)
    {
        lines.Add($"# era {era}: stocks, farms and houses of the era, then the miracle");
        Line("debug stocks", "debug Money", "debug Food", "debug Wood", "debug Stone");
        float longest = 0f;
        foreach (int id in farms)
            if (game.playerData.tileControllers[id].numberEra < era)
                longest = Math.Max(longest, Upgrade(id));
        if (longest > 0f)
            Wait(longest);

        BuildingData house = game.content.Building("House", era)!;
        longest = 0f;
        foreach (int id in houses)
        {
            if (game.playerData.tileControllers[id].numberEra < era)
            {
                EnsureFood(house.resourceConsumptionCount[0], era);
                longest = Math.Max(longest, Upgrade(id));
            }
        }
        MiracleBuyUIController miracle = game.miracleBuyUIController;
        float need = MiracleBuyUIController.PeopleRequired(miracle.buildingData!);
        float people = houses.Count * house.people + game.content.Building("Capital", era)!.people;
        while (people < need)
        {
            EnsureFood(house.resourceConsumptionCount[0], era);
            Build("House", houses, era);
            people += house.people;
            longest = Math.Max(longest, house.timeConstruction);
        }
        Wait(longest);
        Line("the miracle: show its place, buy it", "expect miracle.readyMiracle true", "press miracle-panel", "press miracle-buy");
        Wait(miracle.buildingData!.timeConstruction + 1f);
        Line("", $"expect numberEra {era + 1}", $"expect miracle.capital 0{Math.Min(era + 1, 5)}Capital");
    }

    /// <summary>Farms until the food income covers <paramref name="need"/> more (the rates are recomputed every second).</summary>
    private void EnsureFood(double need, int era)
    {
        double Net() => game.resourcesController.minedFood - game.resourcesController.consumptionFood;
        if (Net() >= need + 0.5 && game.resourcesController.minedFoodFinal < need + 0.5)
            Line("", "wait 1");
        while (Net() < need + 0.5)
        {
            Build("Farm", farms, era);
            Wait(game.content.Building("Farm", era)!.timeConstruction);
        }
    }

    private void Build(string kind, List<int> list, int era)
    {
        TileController tile = game.playerData.tileControllers
            .Where(t => t.canBuyTile && t.tileResource == TileResource.Default && t.gameObject.layer == Layers.Tile)
            .OrderBy(t => t.currentPrice).First();
        string id = tile.idTile.ToString(CultureInfo.InvariantCulture);
        Line(kind.ToLowerInvariant() + " of era " + era, "tap " + id, "press buy-tile", "tap " + id, "wait 0.1", "press build-" + kind);
        list.Add(tile.idTile);
    }

    private float Upgrade(int id)
    {
        TileController tile = game.playerData.tileControllers[id];
        Line("upgrade " + tile.nameBuilding.ToLowerInvariant(), "tap " + id.ToString(CultureInfo.InvariantCulture), "wait 0.1", "press building-upgrade");
        return tile.timeConstruction;
    }

    private void Wait(float seconds) => Line("", "wait " + Math.Ceiling(seconds + 1f).ToString(CultureInfo.InvariantCulture));

    private void Line(string comment, params string[] commands)
    {
        lines.Add(string.Join("; ", commands) + (comment.Length > 0 ? "    # " + comment : ""));
        foreach (string c in commands)
            runner.Run(c);
    }
}
