using Hexborough.Game.Economy.Advice;

namespace Hexborough.Game.Autoplay;

// How the bot values things: the game's valuation, fed with what the bot has seen.
public sealed partial class AutoplayBot
{
    /// <summary>The one valuation the advisor on the panels reads too; the bot feeds it its sights.</summary>
    private readonly Valuation valuation;

    private ref HudSight hud => ref valuation.hud;
    private ref MiracleSight miracle => ref valuation.miracle;

    /// <summary>The miracle's price line as last seen (the valuation weighs what it waits for).</summary>
    private List<ShownAmount> miraclePrice => valuation.miraclePrice;

    /// <summary>Resources whose net rate is too small for a card the bot would build.</summary>
    private HashSet<string> blockedBy => valuation.blockedBy;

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

    private void Demand(List<ShownAmount> price) => valuation.Demand(price);

    private double Weight(string icon) => valuation.Weight(icon);

    private double PeopleWeight() => valuation.PeopleWeight();

    private double Cost(List<ShownAmount> price) => valuation.Cost(price);

    private double Eta(List<ShownAmount> price, double extraMoney = 0) => valuation.Eta(price, extraMoney);

    private double Eta(List<ShownAmount> price, List<ShownAmount>? then, double extraMoney = 0) =>
        valuation.Eta(price, then, extraMoney);

    private bool Covered(List<ShownAmount> consumption) => valuation.Covered(consumption);
}
