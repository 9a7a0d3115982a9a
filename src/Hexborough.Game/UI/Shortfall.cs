using System.Globalization;
using System.Text;
using Hexborough.Game.Economy;
using Hexborough.Game.State;
using Hexborough.Platform.Localization;

namespace Hexborough.Game.UI;

/// <summary>
/// What keeps a purchase out of reach, as the lines of a tooltip: "needs 42 more wood", "your food
/// production must cover this first. Build: Farm (plain), …", "later in the tutorial", and, for a
/// price, how long the current rates take to cover it. What it tells to build is kept as a hint too.
/// </summary>
public sealed class Shortfall
{
    private readonly StringBuilder lines = new();
    private LocalizationTable table = null!;
    private ResourcesController? rates;
    private double longestWait;
    private bool unreachable;
    private bool anyPrice;
    private UIController? hud;

    /// <summary>The kinds named to build, with their terrains (the hint of the last explanation).</summary>
    public readonly List<BuildingData> builds = new();
    public readonly List<TileResource> buildsOn = new();
    private readonly List<BuildingData> producers = new();
    private readonly List<TileResource> producersOn = new();
    private readonly List<TypeResource> named = new();
    private readonly List<TypeResource> shortOf = new();

    /// <summary>Starts a new explanation; with the HUD it names the kinds that cover what is short.</summary>
    public Shortfall Begin(LocalizationTable localization, ResourcesController? resources, UIController? ui = null)
    {
        table = localization;
        rates = resources;
        hud = ui;
        builds.Clear();
        buildsOn.Clear();
        named.Clear();
        shortOf.Clear();
        lines.Clear();
        longestWait = 0;
        unreachable = false;
        anyPrice = false;
        return this;
    }

    /// <summary>A reason of its own ("later in the tutorial").</summary>
    public void Line(string text) => Add(text);

    /// <summary>A price entry; a stock below it adds how much is missing and how long the rate takes.</summary>
    public void Price(TypeResource kind, double price, PlayerData p)
    {
        if (kind == TypeResource.People)
        {
            double people = rates?.people ?? 0;
            if (people < price)
            {
                Needs(price - people, kind);
                BuildFor(kind, null);
            }
            return;
        }
        if (!PanelText.IsStock(kind))
            return;
        double missing = price - PanelText.Stock(p, kind);
        if (!(missing > 0))
            return;
        Needs(missing, kind);
        anyPrice = true;
        double rate = Net(kind);
        if (rate > 0)
        {
            longestWait = Math.Max(longestWait, missing / rate);
        }
        else
        {
            unreachable = true;
            BuildFor(kind, null);
        }
    }

    /// <summary>A consumption the current net rate cannot carry.</summary>
    public void Consumption(TypeResource kind, double consumption)
    {
        if (!PanelText.IsStock(kind))
            return;
        double after = Net(kind) - consumption;
        if (after >= 0)
            return;
        if (!shortOf.Contains(kind))
            shortOf.Add(kind);
        // the rule is that production covers what the new building eats: say so, and what covers it
        Add(table.Get("Tips/Cover " + kind));
        if (!BuildFor(kind, "Tips/Build one of"))
            Add(table.Get("Tips/Cover none"));
    }

    /// <summary>
    /// A line naming the kinds open now that make the resource, each with its terrain; false when none
    /// is open. Each resource is named once per explanation.
    /// </summary>
    private bool BuildFor(TypeResource kind, string? term)
    {
        if (named.Contains(kind))
            return true;
        hud?.ProducersNow(kind, producers, producersOn);
        if (hud == null || producers.Count == 0)
            return false;
        named.Add(kind);
        var list = new StringBuilder();
        for (int i = 0; i < producers.Count; i++)
        {
            if (i > 0)
                list.Append(", ");
            list.Append(PanelText.BuildingName(table, producers[i].nameBuilding))
                .Append(" (").Append(table.Get(TerrainTerm(producersOn[i]))).Append(')');
            if (!ContainsKind(producers[i].nameBuilding))
            {
                builds.Add(producers[i]);
                buildsOn.Add(producersOn[i]);
            }
        }
        Add(table.Get(term ?? "Tips/Build for " + kind).Replace("{0}", list.ToString()));
        return true;
    }

    private bool ContainsKind(string nameBuilding)
    {
        foreach (BuildingData d in builds)
            if (d.nameBuilding == nameBuilding)
                return true;
        return false;
    }

    /// <summary>The short name of a terrain in a list of kinds ("plain", "herd", "lake").</summary>
    public static string TerrainTerm(TileResource terrain) => "Tips/Terrain " + terrain;

    /// <summary>
    /// Puts the last explanation into a hint: "short" the resources missing, "wait" the seconds the rates
    /// take to cover the prices, "build" the kinds that make what is short and "on" their terrains.
    /// </summary>
    public void FillHint(Platform.UI.ActionHint into)
    {
        foreach (TypeResource kind in shortOf)
            into.Add("short", kind.ToString());
        // the stocks will cover the prices at the current rates: the way on is to wait
        if (anyPrice && !unreachable)
            into.Add("wait", Math.Ceiling(longestWait).ToString("0", CultureInfo.InvariantCulture));
        for (int i = 0; i < builds.Count; i++)
        {
            into.Add("build", builds[i].nameBuilding);
            into.Add("on", buildsOn[i].ToString(), once: false);
        }
    }

    /// <summary>The lines so far with the wait for the prices; null when nothing is missing.</summary>
    public string? Text()
    {
        if (lines.Length == 0)
            return null;
        if (anyPrice)
        {
            Add(unreachable
                ? table.Get("Tips/Never")
                : table.Get("Tips/Affordable in").Replace("{0}", Wait(table, longestWait)));
        }
        return lines.ToString();
    }

    /// <summary>"45 s", "2 min 10 s", "3 min", "1 h 05 min".</summary>
    public static string Wait(LocalizationTable table, double seconds)
    {
        CultureInfo c = GameCulture.current;
        double s = Math.Ceiling(seconds);
        if (s < 60)
            return table.Get("Tips/Seconds").Replace("{0}", s.ToString("0", c));
        if (s < 3600 && s % 60 == 0)
            return AwayPanelController.Duration(table, s);
        if (s < 3600)
        {
            return table.Get("Tips/Minutes seconds")
                .Replace("{0}", Math.Floor(s / 60).ToString("0", c))
                .Replace("{1}", (s % 60).ToString("00", c));
        }
        return AwayPanelController.Duration(table, s);
    }

    private void Needs(double missing, TypeResource kind)
    {
        if (!shortOf.Contains(kind))
            shortOf.Add(kind);
        string amount = kind == TypeResource.People
            ? Math.Ceiling(missing).ToString("0", GameCulture.current)
            : GameHelper.PriceFormat(Math.Max(1, Math.Ceiling(missing)));
        Add(table.Get("Tips/Needs").Replace("{0}", amount).Replace("{1}", Name(kind)));
    }

    private void Add(string line)
    {
        if (lines.Length > 0)
            lines.Append('\n');
        lines.Append(line);
    }

    private string Name(TypeResource kind) => table.Get("Tips/" + kind);

    private double Net(TypeResource kind)
    {
        ResourcesController? r = rates;
        if (r == null)
            return 0;
        // the doubled-production boost doubles what the stocks gain, as the tick does
        double k = GameHelper.gameHelper != null && GameHelper.gameHelper.resourcesMiningEnable ? 2 : 1;
        return k * kind switch
        {
            TypeResource.Money => r.minedMoneyFinal,
            TypeResource.Food => r.minedFoodFinal,
            TypeResource.Wood => r.minedWoodFinal,
            TypeResource.Stone => r.minedStoneFinal,
            _ => 0,
        };
    }
}
