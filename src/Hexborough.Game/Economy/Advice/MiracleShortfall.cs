using Hexborough.Game.Autoplay;

namespace Hexborough.Game.Economy.Advice;

/// <summary>
/// What the miracle's price still misses, read against the stock bar: its money, and how long the
/// slowest of its other stocks takes to gather. The bot spends the money the miracle does not
/// wait for, and values the stock it does wait for as highly as the pace of the whole country.
/// </summary>
public readonly record struct MiracleShortfall(double slowestSeconds, double moneyPrice)
{
    public static MiracleShortfall Of(IReadOnlyList<ShownAmount> price, in HudSight hud)
    {
        double slowestSeconds = 0, moneyPrice = 0;
        foreach (ShownAmount a in price)
        {
            if (a.icon == "Money")
                moneyPrice = a.amount;
            else if (a.icon != "People")
                slowestSeconds = Math.Max(slowestSeconds, Seconds(a.amount - hud.Stock(a.icon), hud.Rate(a.icon)));
        }
        return new MiracleShortfall(slowestSeconds, moneyPrice);
    }

    /// <summary>
    /// Money that can be spent now with the miracle's money still there when the stock it waits for
    /// is (looking no further ahead than <paramref name="ahead"/> seconds); 0 when it waits for money.
    /// </summary>
    public double SpareMoney(in HudSight hud, double ahead)
    {
        double until = Math.Min(slowestSeconds, ahead);
        return Math.Max(0, hud.money + Math.Max(0, hud.moneyRate) * until - moneyPrice);
    }

    /// <summary>
    /// Money per second that one more unit per second of <paramref name="icon"/> is worth: the money
    /// rate over its own rate while the miracle waits for it after its money is there (a tenth more of
    /// it brings the era a tenth sooner, as a tenth more money would if money were missing); else 0.
    /// </summary>
    public static double HoldingBackWeight(IReadOnlyList<ShownAmount> price, string icon, in HudSight hud)
    {
        double rate = hud.Rate(icon);
        if (icon == "Money" || rate <= 0)
            return 0;
        double own = double.NaN, money = 0;
        foreach (ShownAmount a in price)
        {
            if (a.icon == icon)
                own = Seconds(a.amount - hud.Stock(icon), rate);
            else if (a.icon == "Money")
                money = Seconds(a.amount - hud.money, hud.moneyRate);
        }
        return own > money ? Math.Max(0, hud.moneyRate) / rate : 0;
    }

    public static double Seconds(double missing, double rate) =>
        missing <= 0 ? 0 : rate > 0 ? missing / rate : double.PositiveInfinity;
}
