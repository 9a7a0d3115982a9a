using Hexborough.Game.Autoplay;
using Hexborough.Game.Economy.Advice;
using Hexborough.Game.State;

namespace Hexborough.Game.UI;

// The best next move among everything the map offers, by the rules the payback bot plays by.
public sealed partial class AdviceController
{
    /// <summary>Seconds to the miracle within which the stocks are kept for it: only spare money is spent.</summary>
    public const double SaveAhead = 540;

    /// <summary>A move kept while the new soonest is within this share of it: the badge does not hop between near-equals.</summary>
    private const double KeepWithin = 0.10;

    /// <summary>The best move on the whole map now, or null (nothing worth buying, or the advisor hides it).</summary>
    public PurchaseAdvice? mapBest { get; private set; }

    private readonly PurchaseAdvice lastBest = new();
    private bool hadBest;

    private void MarkMapBest()
    {
        mapBest = null;
        PurchaseAdvice? miracle = null, explore = null;
        foreach (PurchaseAdvice a in map)
        {
            if (a.move == AdviceMove.Miracle)
                miracle = a;
            else if (a.explore && a.move == AdviceMove.Tile)
                explore = a;
        }
        // with no plain land left for the next miracle's place, land is found first
        if (miracle != null && miracle.eta <= 0 && explore == null)
        {
            Choose(miracle);
            return;
        }
        bool saving = miracle != null && explore == null && miracle.eta <= SaveAhead;
        double spare = valuation.SpareMoney(Valuation.Horizon);
        double growth = uIController?.pricesController?.MiracleGrowth ?? 1;
        PurchaseAdvice? pick = null, now = null, kept = null;
        foreach (PurchaseAdvice a in map)
        {
            if (a.move == AdviceMove.Miracle || !Eligible(a, saving, spare, growth))
                continue;
            if (pick == null || a.score < pick.score)
                pick = a;
            if (a.eta <= 0 && (now == null || a.score < now.score))
                now = a;
            if (hadBest && a.Same(lastBest))
                kept = a;
        }
        // near-equal to one that has to be waited for, what can be bought now comes first: the wait
        // for the other goes on meanwhile
        if (pick != null && pick.eta > 0 && now != null && now.score <= pick.score * (1 + KeepWithin) + 1)
            pick = now;
        if (pick != null && kept != null && (kept.eta <= 0 || pick.eta > 0) && kept.score <= pick.score * (1 + KeepWithin) + 1)
            pick = kept;
        Choose(pick ?? (saving ? miracle : null));
    }

    private bool Eligible(PurchaseAdvice a, bool saving, double spare, double growth)
    {
        if (a.worth <= 0 || double.IsPositiveInfinity(a.eta))
            return false;
        double payback = Valuation.Payback(a.worth, a.cost);
        if (!a.explore && payback > (a.cost <= spare ? 3 * Valuation.Horizon : Valuation.Horizon))
            return false;
        // saving for the miracle: what is paid from spare money, or pays back before it, costs it nothing
        if (saving && (a.eta > 0 || (a.cost > spare && valuation.MiracleDelay(a.worth, a.cost) > Valuation.MaxMiracleDelay)))
            return false;
        if (a.move is AdviceMove.Build or AdviceMove.Tile && !a.explore)
        {
            double land = a.move == AdviceMove.Tile ? TilePrice(a.tile) : 0;
            if (!valuation.BringsMiracleCloser(a.card, land, growth))
                return false;
        }
        return true;
    }

    private static double TilePrice(int tile)
    {
        var tiles = PlayerData.playerData?.tileControllers;
        return tiles != null && tile >= 0 && tile < tiles.Length ? tiles[tile].currentPrice : 0;
    }

    private void Choose(PurchaseAdvice? pick)
    {
        mapBest = pick;
        hadBest = pick != null;
        if (pick == null)
            return;
        pick.best = true;
        lastBest.Set(pick.buttonId, pick.tile, pick.name, pick.adds, pick.uses, pick.cost, pick.eta, pick.move);
    }

    /// <summary>The purchase a panel shows that is the map's best, marked; the panels star nothing else.</summary>
    private void MarkShownBest()
    {
        PurchaseAdvice? best = mapBest;
        if (best == null)
            return;
        foreach (PurchaseAdvice a in visible)
            if (a.Same(best))
            {
                a.best = true;
                // the panel's reading, with the map's reason and worth (the same purchase)
                a.reason = best.reason;
                a.estimated = best.estimated;
                a.worth = best.worth;
                a.name = best.name;
                return;
            }
    }
}
