using Hexborough.Game.Autoplay;

namespace Hexborough.Game.Economy.Advice;

// The miracle's side of a purchase: whether one more building brings it closer, and what people are
// worth beyond their taxes while it waits for them.
public sealed partial class Valuation
{
    /// <summary>Money a citizen pays a second, as the people tooltip shows it (the guess until it is read).</summary>
    public double taxEach = TaxGuess;

    /// <summary>What a citizen is worth beyond the tax it pays: the miracle's need of people, when it has one.</summary>
    public double PeopleBeyondTax() => Math.Max(0, PeopleWeight() - taxEach);

    /// <summary>The miracle waits for its people: "people for the miracle: 40 of 220" is said of what brings them.</summary>
    public bool MiracleWantsPeople => miracle.shown && !miracle.peopleMet && miracle.peopleNeeded > 0;

    /// <summary>
    /// Whether a purchase that puts one more building on the map brings the miracle closer: its
    /// price grows by <paramref name="growth"/> with every building, so a building is worth it only
    /// while what it adds per second gathers the dearer price sooner. Before the population is
    /// reached, and for a falling stock of food or money, every building is.
    /// </summary>
    public bool BringsMiracleCloser(CardSight? card, double extraMoney, double growth)
    {
        // until the people are there the country has to grow anyway
        if (!miracle.peopleMet || miraclePrice.Count == 0 || growth <= 1)
            return true;
        if (hud.foodRate < 0 || hud.moneyRate <= 0)
            return true;
        if (card == null)
            return false;
        double before = 0, after = 0;
        foreach (ShownAmount a in miraclePrice)
        {
            if (a.icon == "People")
                continue;
            double stock = hud.Stock(a.icon), rate = hud.Rate(a.icon);
            double cost = extraMoney * (a.icon == "Money" ? 1 : 0), added = 0;
            foreach (ShownAmount p in card.price)
                if (p.icon == a.icon)
                    cost += p.amount;
            foreach (ShownAmount y in card.yields)
                if (y.icon == a.icon)
                    added += y.amount;
            foreach (ShownAmount c in card.consumption)
                if (c.icon == a.icon)
                    added -= c.amount;
            if (a.icon == "Money")
            {
                added += card.people * TaxGuess;
                // a trading post adds its share of the whole income
                if (card.exchangeBooster)
                    added += card.boostPercent / 100 * Math.Max(0, rate);
            }
            before = Math.Max(before, MiracleShortfall.Seconds(a.amount - stock, rate));
            after = Math.Max(after, MiracleShortfall.Seconds(a.amount * growth - stock + cost, rate + added));
        }
        return after < before;
    }

    /// <summary>The stock of the miracle's price that a yield of <paramref name="icon"/> gathers while the miracle waits for it, or empty.</summary>
    public string MiracleWaitsFor(string icon)
    {
        if (!miracle.peopleMet || icon == "Money" || icon == "People")
            return "";
        foreach (ShownAmount a in miraclePrice)
            if (a.icon == icon && HoldingBackWeight(icon) > 0)
                return icon;
        return "";
    }
}
