using Hexborough.Game.Economy.Advice;

namespace Hexborough.Game.Autoplay;

// The miracle: buying it, saving for it, and not building what only pushes its price away.
public sealed partial class AutoplayBot
{
    private bool saving;
    private double savingUntil;

    /// <summary>When the stocks will cover the miracle's price at the rates last seen.</summary>
    private double miracleAffordableAt;
    private double miracleLookedAt = double.NegativeInfinity;
    private double noPlaceSince = double.NaN;
    private bool noPlaceReported;

    /// <summary>The number of buildings on the map when the miracle's price was last seen.</summary>
    private int miraclePriceBuildings;
    private string miraclePriceEra = "";

    /// <summary>
    /// How much the miracle's price grows with each building on the map, learnt by watching it
    /// (1 until two looks with different numbers of buildings have been compared).
    /// </summary>
    private double miracleGrowth = 1;

    /// <summary>
    /// Buys the miracle when its button can be pressed. Once the population is reached the bot looks
    /// at its price and, when the stocks will cover it within a few minutes, saves for it.
    /// </summary>
    private bool TryMiracle(ref bool acted)
    {
        if (!miracle.shown)
        {
            saving = false;
            return false;
        }
        // while the miracle is being built there is nothing to buy or to save for
        foreach (TileSight t in tiles)
            if (t.building == "Miracle" && t.underConstruction)
            {
                saving = false;
                return false;
            }
        bool look = miracle.peopleMet || now - miracleLookedAt >= 60;
        if (!look || (miracle.peopleMet && now - miracleLookedAt < 5))
            return false;
        saving = false;
        miracleLookedAt = now;
        if (!CanPress("miracle-panel") || !Press("miracle-panel"))
            return false;
        Settle();
        if (Shown("menu-close") == null)
        {
            // the panel shows no place to build on (for longer than the moment after a miracle,
            // before the next place is made): the era cannot advance now
            if (double.IsNaN(noPlaceSince))
                noPlaceSince = now;
            if (miracle.peopleMet && !noPlaceReported && now - noPlaceSince > 30)
            {
                noPlaceReported = true;
                report.stalls.Add(new AutoplayReport.Stall(noPlaceSince, (int)player.numberEra, "no place for the miracle"));
            }
            return false;
        }
        noPlaceSince = double.NaN;
        noPlaceReported = false;
        // with no plain land for the next miracle's place, the era after this one could not end:
        // land is found first, as long as there is any to open
        bool placeLater = nextPlaceNeeded && plainForSale == 0 && AnyLandForSale();
        if (!placeLater && CanPress("miracle-buy") && Press("miracle-buy"))
        {
            trace?.WriteLine($"{now:0.0}s Miracle bought (money {hud.money:0})");
            report.miraclesBought++;
            miraclePrice.Clear();
            Purchased();
            acted = true;
            return true;
        }
        var price = new List<ShownAmount>();
        AmountText.ReadPairs(game.miracleBuyUIController.textPrices?.text, price);
        Close("menu-close");
        if (price.Count == 0)
            return false;
        LearnMiracleGrowth(price);
        Demand(price);
        if (miracle.peopleMet && !placeLater)
        {
            // within reach, nothing else is bought: it would only delay the miracle
            double eta = Eta(price);
            if (eta <= patience * 8 && eta <= sessionLeft)
            {
                saving = true;
                savingUntil = now + Math.Min(eta + 5, 60);
                miracleAffordableAt = now + eta;
            }
        }
        return false;
    }

    private bool AnyLandForSale()
    {
        foreach (TileSight t in tiles)
            if (t.buyable && !double.IsNaN(t.price))
                return true;
        return false;
    }

    private void LearnMiracleGrowth(List<ShownAmount> price)
    {
        int buildings = BuildingsOnMap();
        string era = miracleEraShown;
        double before = MoneyOf(miraclePrice), after = MoneyOf(price);
        if (miraclePrice.Count > 0 && era == miraclePriceEra && buildings > miraclePriceBuildings && before > 0 && after > before)
        {
            double perBuilding = Math.Pow(after / before, 1.0 / (buildings - miraclePriceBuildings));
            miracleGrowth = miracleGrowth <= 1 ? perBuilding : 0.5 * (miracleGrowth + perBuilding);
        }
        miraclePrice.Clear();
        miraclePrice.AddRange(price);
        miraclePriceBuildings = buildings;
        miraclePriceEra = era;
    }

    // the era the miracle panel names changes with every miracle: a new price list, not a rise
    private string miracleEraShown => game.miracleBuyUIController.curvedTextEra?.text ?? "";

    private static double MoneyOf(List<ShownAmount> price)
    {
        double m = 0;
        foreach (ShownAmount a in price)
            if (a.icon == "Money")
                m += a.amount;
        return m;
    }

    private int BuildingsOnMap()
    {
        int n = 0;
        foreach (TileSight t in tiles)
            if (t.building.Length > 0 || t.underConstruction)
                n++;
        return n;
    }

    /// <summary>Whether a purchase that puts one more building on the map brings the miracle closer, at the growth learnt.</summary>
    private bool BringsMiracleCloser(CardSight? card, double extraMoney) =>
        valuation.BringsMiracleCloser(card, extraMoney, miracleGrowth);

    private static double Seconds(double missing, double rate) => MiracleShortfall.Seconds(missing, rate);

    /// <summary>Money the miracle does not wait for (0 until its people are there and its price was seen).</summary>
    private double SpareMoney() =>
        valuation.SpareMoney(Horizon);
}
