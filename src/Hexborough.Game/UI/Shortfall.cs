using System.Globalization;
using System.Text;
using Hexborough.Game.Economy;
using Hexborough.Game.State;
using Hexborough.Platform.Localization;

namespace Hexborough.Game.UI;

/// <summary>
/// What keeps a purchase out of reach, as the lines of a tooltip: "needs 42 more wood", "food would
/// go negative: −1.2/s", "later in the tutorial", and, for a price, how long the current rates take
/// to cover it.
/// </summary>
public sealed class Shortfall
{
    private readonly StringBuilder lines = new();
    private LocalizationTable table = null!;
    private ResourcesController? rates;
    private double longestWait;
    private bool unreachable;
    private bool anyPrice;

    /// <summary>Starts a new explanation.</summary>
    public Shortfall Begin(LocalizationTable localization, ResourcesController? resources)
    {
        table = localization;
        rates = resources;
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
                Needs(price - people, kind);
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
            longestWait = Math.Max(longestWait, missing / rate);
        else
            unreachable = true;
    }

    /// <summary>A consumption the current net rate cannot carry.</summary>
    public void Consumption(TypeResource kind, double consumption)
    {
        if (!PanelText.IsStock(kind))
            return;
        double after = Net(kind) - consumption;
        if (after >= 0)
            return;
        Add(table.Get("Tips/Goes negative")
            .Replace("{0}", Name(kind))
            .Replace("{1}", "−" + GameHelper.PriceFormatPerSec(-after) + "/" + table.Get("Time/s")));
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
        CultureInfo c = CultureInfo.CurrentCulture;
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
        string amount = kind == TypeResource.People
            ? Math.Ceiling(missing).ToString("0", CultureInfo.CurrentCulture)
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
