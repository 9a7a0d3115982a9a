using Hexborough.Game.UI;
using Hexborough.Platform.UI;

namespace Hexborough.Game.Autoplay;

/// <summary>
/// One card of the new-building menu as it reads: what the building yields and consumes per second,
/// the people it houses, a booster's percentage, the price line and whether the buy button can be
/// pressed. <see cref="available"/> is false while the card is covered by a later era.
/// </summary>
public sealed partial class CardSight
{
    public string buttonId = "";
    public bool available;
    public bool canBuy;
    public double people;
    public double boostPercent;
    public bool researchBooster;
    public bool exchangeBooster;
    public readonly List<ShownAmount> yields = new();

    /// <summary>A booster's percentages for its neighbours, by what they raise (People: dwellings).</summary>
    public readonly List<ShownAmount> boosts = new();
    public readonly List<ShownAmount> consumption = new();
    public readonly List<ShownAmount> price = new();
    public double seenAt;

    private static readonly List<ShownAmount> scratch = new();

    /// <summary>The kind's name from its button ("build-Fishing-farm" → "Fishing farm").</summary>
    public string kind => kindOf ??= buttonId.StartsWith("build-", StringComparison.Ordinal) ? buttonId[6..].Replace('-', ' ') : buttonId;

    private string? kindOf;

    /// <summary>
    /// <paramref name="sum"/> plus what one building of this card makes a second of <paramref name="icon"/>
    /// (People: the dwellers it houses), added in the order a running total over neighbours always was.
    /// </summary>
    public double Makes(string icon, double sum = 0)
    {
        double total = sum;
        if (icon == "People")
            total += people;
        foreach (ShownAmount y in yields)
            if (y.icon == icon)
                total += y.amount;
        return total;
    }

    public static CardSight Read(BuildingBuyUIController item, double now)
    {
        var c = new CardSight { seenAt = now };
        Button? b = item.GetComponent<Button>();
        c.buttonId = b?.id ?? "";
        c.available = item.plug == null || !item.plug.activeSelf;
        c.canBuy = b != null && c.available && b.CanPress();
        foreach (UISpecificationsItem row in item.specificationsItemExtraction)
        {
            string text = row.textUSI?.text ?? "";
            // research and money boosters: "+ 10%" and "+ <sprite name=Money>10%"
            string plain = RichText.StripTags(text);
            if (plain.StartsWith("+ ", StringComparison.Ordinal) && plain.EndsWith('%') && AmountText.TryRead(plain, out double pct))
            {
                if (plain.Contains("[Money]", StringComparison.Ordinal))
                    c.exchangeBooster = true;
                else
                    c.researchBooster = true;
                c.boostPercent = Math.Max(c.boostPercent, pct);
                continue;
            }
            AmountText.ReadPairs(text, scratch);
            foreach (ShownAmount a in scratch)
            {
                if (a.percent)
                    c.boosts.Add(a); // a booster: a percentage for the neighbours
                else if (a.icon == "People")
                    c.people += a.amount;
                else
                    c.yields.Add(a);
            }
        }
        foreach (UISpecificationsItem row in item.specificationsItemPrices)
        {
            AmountText.ReadPairs(row.textUSI?.text, scratch);
            c.consumption.AddRange(scratch);
        }
        AmountText.ReadPairs(item.textPrices?.text, scratch);
        c.price.AddRange(scratch);
        // a card that shows no price has not been offered yet: nothing to judge it by
        if (c.price.Count == 0)
        {
            c.available = false;
            c.canBuy = false;
        }
        return c;
    }
}
