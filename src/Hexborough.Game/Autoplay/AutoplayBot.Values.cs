namespace Hexborough.Game.Autoplay;

// How the bot values things: every resource per second in money per second, weighted by need.
public sealed partial class AutoplayBot
{
    /// <summary>Money a citizen is guessed to pay per second (the tax a player soon learns).</summary>
    private const double TaxGuess = 0.2;

    /// <summary>Largest amount of each resource that something the bot wants asks for, and when it was seen.</summary>
    private readonly Dictionary<string, (double amount, double seenAt)> demand = new(StringComparer.Ordinal);

    /// <summary>Resources whose net rate is too small for a card the bot would build.</summary>
    private readonly HashSet<string> blockedBy = new(StringComparer.Ordinal);

    private void FindBlocked()
    {
        blockedBy.Clear();
        foreach (List<CardSight> cards in cardsByTerrain.Values)
            foreach (CardSight card in cards)
                if (card.available)
                    foreach (ShownAmount a in card.consumption)
                        if (hud.Rate(a.icon) < a.amount + 0.05)
                            blockedBy.Add(a.icon);
        foreach (UpgradeSight u in upgrades.Values)
            if (now - u.seenAt < 120)
                blockedBy.UnionWith(u.blocked);
    }

    private static readonly string[] stocks = { "Money", "Food", "Wood", "Stone" };

    private void Demand(IEnumerable<ShownAmount> price)
    {
        foreach (ShownAmount a in price)
        {
            if (a.icon == "People")
                continue;
            if (!demand.TryGetValue(a.icon, out var d) || now - d.seenAt > 120 || a.amount > d.amount)
                demand[a.icon] = (a.amount, now);
        }
    }

    private double DemandOf(string icon) =>
        demand.TryGetValue(icon, out var d) && now - d.seenAt <= 180 ? d.amount : 0;

    /// <summary>What one unit per second of a resource is worth right now, in money per second.</summary>
    private double Weight(string icon)
    {
        if (icon == "People")
            return PeopleWeight();
        if (Array.IndexOf(stocks, icon) < 0)
            return 0;
        double rate = hud.Rate(icon);
        double stock = hud.Stock(icon);
        double w = 1;
        if (rate < 0)
            return icon == "Food" || icon == "Money" ? 6 : 3; // a falling stock: its producers first
        if (icon == "Food")
        {
            // food keeps the people: worth a margin over what the next buildings eat, little beyond
            double margin = 1 + 0.05 * hud.people;
            w = rate < margin ? 2 : rate < 3 * margin ? 1 : 0.25;
        }
        if (blockedBy.Contains(icon))
            w *= 3; // a card waits for more of it per second
        double wanted = DemandOf(icon);
        if (icon != "Money" && wanted > stock)
        {
            // the longer it takes to gather what is asked for, the more a producer is worth; when
            // nothing brings it at all, everything that asks for it waits on its first producer
            if (rate <= 0.001)
                w *= 10;
            else
                w *= 1 + Math.Min(4, (wanted - stock) / rate / 240);
        }
        else if (icon != "Money" && icon != "Food" && wanted <= 0 && stock > 0)
        {
            w *= 0.4; // nothing asks for it
        }
        return Math.Max(w, HoldingBackWeight(icon));
    }

    private double HoldingBackWeight(string icon) =>
        !miracle.peopleMet || miraclePrice.Count == 0 ? 0 : MiracleShortfall.HoldingBackWeight(miraclePrice, icon, hud);

    private double PeopleWeight()
    {
        double w = TaxGuess;
        // the miracle waits for them: the fewer are missing, the more each one is worth
        if (miracle.shown && !miracle.peopleMet)
            w += Math.Max(0.8, 2 * Math.Max(0, hud.moneyRate) / Math.Max(1, miracle.peopleNeeded - miracle.people));
        return w;
    }

    /// <summary>Money-equivalent of a list of amounts (a price, a yield or a consumption).</summary>
    private double Value(List<ShownAmount> amounts, bool nextOnly = false, bool nowOnly = false)
    {
        double v = 0;
        foreach (ShownAmount a in amounts)
        {
            if (a.percent || (nextOnly && !a.next) || (nowOnly && a.next))
                continue;
            v += a.amount * Weight(a.icon);
        }
        return v;
    }

    /// <summary>Money-equivalent of a price; people asked for are a threshold, not spent.</summary>
    private double Cost(List<ShownAmount> price)
    {
        double v = 0;
        foreach (ShownAmount a in price)
            if (a.icon != "People")
                v += a.amount * (a.icon == "Money" ? 1 : Math.Max(1, Weight(a.icon)));
        return v;
    }

    /// <summary>Seconds until the stocks cover a price at the shown rates; 0 when they do now, infinity when they never will.</summary>
    private double Eta(List<ShownAmount> price, double extraMoney = 0) => Eta(price, null, extraMoney);

    /// <summary>The same for two prices paid one after the other (land and the card built on it).</summary>
    private double Eta(List<ShownAmount> price, List<ShownAmount>? then, double extraMoney = 0)
    {
        double eta = 0;
        foreach (ShownAmount a in price)
        {
            double need = a.amount + (a.icon == "Money" ? extraMoney : 0);
            if (then != null)
                foreach (ShownAmount b in then)
                    if (b.icon == a.icon && a.icon != "People")
                        need += b.amount;
            if (a.icon == "People")
            {
                if (hud.people < need)
                    return double.PositiveInfinity;
                continue;
            }
            double stock = hud.Stock(a.icon);
            if (stock >= need)
                continue;
            double rate = hud.Rate(a.icon);
            if (rate <= 0)
                return double.PositiveInfinity;
            eta = Math.Max(eta, (need - stock) / rate);
        }
        // what only the second price asks for
        if (then != null)
            foreach (ShownAmount b in then)
                if (b.icon != "Money" && price.TrueForAll(a => a.icon != b.icon))
                    eta = Math.Max(eta, Eta(new List<ShownAmount> { b }));
        return eta;
    }

    /// <summary>The net rates cover each consumption entry (the rule that enables a card's button).</summary>
    private bool Covered(List<ShownAmount> consumption)
    {
        // the shown rate is rounded to a tenth: an exact tie may not be enough
        foreach (ShownAmount a in consumption)
            if (hud.Rate(a.icon) < a.amount + 0.05)
                return false;
        return true;
    }
}
