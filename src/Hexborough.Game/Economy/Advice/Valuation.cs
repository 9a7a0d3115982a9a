using Hexborough.Game.Autoplay;

namespace Hexborough.Game.Economy.Advice;

/// <summary>
/// What a purchase is worth, read from what the screen shows: every resource per second in money
/// per second, weighted by need; a price in money; the seconds until the stocks cover a price; the
/// seconds a purchase takes to pay for itself. The payback bot and the advisor on the panels read
/// the same one, so the player is told what the bot would judge.
/// </summary>
public sealed partial class Valuation
{
    /// <summary>Money a citizen is guessed to pay per second (the tax a player soon learns).</summary>
    public const double TaxGuess = 0.2;

    /// <summary>The stock bar as last read.</summary>
    public HudSight hud;

    /// <summary>The miracle panel as last read.</summary>
    public MiracleSight miracle;

    /// <summary>The miracle's price line as last seen (empty until its menu was looked at).</summary>
    public readonly List<ShownAmount> miraclePrice = new();

    /// <summary>Resources whose net rate is too small for a card that would be built.</summary>
    public readonly HashSet<string> blockedBy = new(StringComparer.Ordinal);

    /// <summary>Largest amount of each resource that something wanted asks for, and when it was seen.</summary>
    private readonly Dictionary<string, (double amount, double seenAt)> demand = new(StringComparer.Ordinal);

    private readonly Func<double> clock;

    public Valuation(Func<double> clock) => this.clock = clock;

    private double now => clock();

    private static readonly string[] stocks = { "Money", "Food", "Wood", "Stone" };

    /// <summary>Remembers what a price asks for: the producers of a resource asked for are worth more.</summary>
    public void Demand(List<ShownAmount> price)
    {
        foreach (ShownAmount a in price)
        {
            if (a.icon == "People")
                continue;
            if (!demand.TryGetValue(a.icon, out var d) || now - d.seenAt > 120 || a.amount > d.amount)
                demand[a.icon] = (a.amount, now);
        }
    }

    /// <summary>Forgets every remembered price (a new game, a test).</summary>
    public void ForgetDemand() => demand.Clear();

    public double DemandOf(string icon) =>
        demand.TryGetValue(icon, out var d) && now - d.seenAt <= 180 ? d.amount : 0;

    /// <summary>What one unit per second of a resource is worth right now, in money per second.</summary>
    public double Weight(string icon)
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

    public double PeopleWeight()
    {
        double w = TaxGuess;
        // the miracle waits for them: the fewer are missing, the more each one is worth
        if (miracle.shown && !miracle.peopleMet)
            w += Math.Max(0.8, 2 * Math.Max(0, hud.moneyRate) / Math.Max(1, miracle.peopleNeeded - miracle.people));
        return w;
    }

    /// <summary>Money-equivalent of a list of amounts (a price, a yield or a consumption).</summary>
    public double Value(List<ShownAmount> amounts, bool nextOnly = false, bool nowOnly = false)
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
    public double Cost(List<ShownAmount> price)
    {
        double v = 0;
        foreach (ShownAmount a in price)
            if (a.icon != "People")
                v += a.amount * (a.icon == "Money" ? 1 : Math.Max(1, Weight(a.icon)));
        return v;
    }

    /// <summary>Seconds a purchase takes to pay for itself; infinity when it earns nothing.</summary>
    public static double Payback(double gain, double cost) => gain > 0 ? cost / gain : double.PositiveInfinity;

    /// <summary>Payback longer than this is no next move: the stock is better kept for what comes next.</summary>
    public const double Horizon = 2 * 3600;

    /// <summary>Seconds of delay to the miracle a purchase may add once its people are there.</summary>
    public const double MaxMiracleDelay = 30;

    /// <summary>
    /// How much later the miracle could be bought after a purchase paid from the money it waits for:
    /// with the money rate I, the time left T, the gain g and the payback p that is g (p − T) / (I + g);
    /// 0 before its people are there or its price was seen, or when the purchase is paid from spare money.
    /// </summary>
    public double MiracleDelay(double gain, double cost)
    {
        if (!miracle.peopleMet || miraclePrice.Count == 0 || cost <= SpareMoney(Horizon))
            return 0;
        double timeLeft = Eta(miraclePrice);
        return double.IsPositiveInfinity(timeLeft) ? 0 : MiracleDelay(gain, Payback(gain, cost), timeLeft, hud.moneyRate);
    }

    /// <summary>The same from the payback, the seconds the miracle is still away and the money rate.</summary>
    public static double MiracleDelay(double gain, double payback, double timeLeft, double moneyRate)
    {
        double rate = Math.Max(moneyRate, 1e-9);
        return gain * (payback - timeLeft) / (rate + gain);
    }

    /// <summary>Money the miracle does not wait for (0 until its people are there and its price was seen).</summary>
    public double SpareMoney(double ahead) =>
        !miracle.peopleMet || miraclePrice.Count == 0 ? 0 : MiracleShortfall.Of(miraclePrice, hud).SpareMoney(hud, ahead);
}
