using Hexborough.Game.Autoplay;
using Hexborough.Game.UI;

namespace Hexborough.Game.Economy.Advice;

// What a purchase adds per second, in money per second: a card, an upgrade, a research level.
public sealed partial class Valuation
{
    /// <summary>Seconds over which the research still to buy is spread when a discount on it is judged.</summary>
    public const double ResearchHorizon = 1800;

    /// <summary>
    /// What a card adds: its yields and people less what it consumes, a money or research booster's
    /// share, and a neighbour booster's percentage of what the buildings around
    /// (<paramref name="neighbourOutput"/>, by resource) make.
    /// </summary>
    public double CardGain(CardSight card, double researchAhead, Func<string, double> neighbourOutput)
    {
        double gain = Value(card.yields) + card.people * PeopleWeight() - Value(card.consumption);
        if (card.exchangeBooster)
            gain += card.boostPercent / 100 * Math.Max(0, hud.moneyRate);
        else if (card.researchBooster)
            gain += card.boostPercent / 100 * researchAhead / ResearchHorizon;
        foreach (ShownAmount boost in card.boosts)
            gain += boost.amount / 100 * neighbourOutput(boost.icon) * Weight(boost.icon);
        return gain;
    }

    /// <summary>Money the research menu still asks for: each open item's next level, and about as much again for the levels after.</summary>
    public static double ResearchAhead(List<ResearchSight> research)
    {
        double total = 0;
        foreach (ResearchSight r in research)
            if (!r.maxed && r.price > 0)
                total += r.price * Math.Min(4, Math.Max(1, r.maxLevel - r.level));
        return total;
    }

    /// <summary>What the next level of a research item adds.</summary>
    public double ResearchGain(ResearchSight r)
    {
        if (r.resource.Length > 0)
            return (r.next - r.now) * Weight(r.resource);
        // a percentage (cheaper land or buildings, faster building) or a wider view: worth a
        // small share of the income
        return Math.Max(0, hud.moneyRate) * 0.03 * Math.Max(1, r.next - r.now) / Math.Max(1, r.next);
    }

    /// <summary>
    /// What the building panel's upgrade adds: the next era's rows less the present ones;
    /// <paramref name="nowValue"/> is what the building brings now (lost while it is rebuilt).
    /// </summary>
    public double UpgradeGain(WorldUIController w, List<ShownAmount> scratch, out double nowValue)
    {
        nowValue = 0;
        double nextValue = 0;
        foreach (UISpecificationsItem row in w.specificationsItemExtraction)
        {
            AmountText.ReadPairs(row.textUSI?.text, scratch);
            foreach (ShownAmount a in scratch)
            {
                if (a.percent)
                    continue;
                double v = a.amount * Weight(a.icon);
                if (a.next) nextValue += v;
                else nowValue += v;
            }
        }
        foreach (UISpecificationsItem row in w.specificationsItemConsumption)
        {
            AmountText.ReadPairs(row.textUSI?.text, scratch);
            foreach (ShownAmount a in scratch)
            {
                double v = a.amount * Weight(a.icon);
                if (a.next) nextValue -= v;
                else nowValue -= v;
            }
        }
        return nextValue - nowValue;
    }
}
