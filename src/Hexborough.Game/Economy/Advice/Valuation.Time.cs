using Hexborough.Game.Autoplay;

namespace Hexborough.Game.Economy.Advice;

// How long until the stocks cover a price at the rates the stock bar shows.
public sealed partial class Valuation
{
    /// <summary>Seconds until the stocks cover a price at the shown rates; 0 when they do now, infinity when they never will.</summary>
    public double Eta(List<ShownAmount> price, double extraMoney = 0) => Eta(price, null, extraMoney);

    /// <summary>The same for two prices paid one after the other (land and the card built on it).</summary>
    public double Eta(List<ShownAmount> price, List<ShownAmount>? then, double extraMoney = 0)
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
                if (b.icon != "Money" && !Asks(price, b.icon))
                    eta = Math.Max(eta, Eta(b));
        return eta;
    }

    private static bool Asks(List<ShownAmount> price, string icon)
    {
        foreach (ShownAmount a in price)
            if (a.icon == icon)
                return true;
        return false;
    }

    /// <summary>Seconds until the stocks cover one entry of a price.</summary>
    private double Eta(ShownAmount a)
    {
        if (a.icon == "People")
            return hud.people < a.amount ? double.PositiveInfinity : 0;
        double stock = hud.Stock(a.icon);
        if (stock >= a.amount)
            return 0;
        double rate = hud.Rate(a.icon);
        return rate <= 0 ? double.PositiveInfinity : (a.amount - stock) / rate;
    }

    /// <summary>The net rates cover each consumption entry (the rule that enables a card's button).</summary>
    public bool Covered(List<ShownAmount> consumption)
    {
        // the shown rate is rounded to a tenth: an exact tie may not be enough
        foreach (ShownAmount a in consumption)
            if (hud.Rate(a.icon) < a.amount + 0.05)
                return false;
        return true;
    }
}
