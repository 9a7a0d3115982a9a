using Hexborough.Game.State;
using Hexborough.Game.UI;

namespace Hexborough.Game.Autoplay;

// A card as the menu would show it, worked out from its record: the advisor values the cards of every
// terrain on the map without opening their menus.
public sealed partial class CardSight
{
    /// <summary>
    /// The card of <paramref name="d"/> with its prices times <paramref name="priceFactor"/> (the
    /// growth with every building, over the research discount) and its yields raised by the
    /// research percentage <paramref name="studyPercent"/>, as the menu writes them.
    /// </summary>
    public static CardSight Of(BuildingData d, bool available, double priceFactor, double studyPercent, double now)
    {
        var c = new CardSight { seenAt = now, available = available, buttonId = BuildingBuyUIController.ButtonId(d.nameBuilding) };
        c.people = d.people;
        if (d.boosterResearch)
        {
            c.researchBooster = true;
            c.boostPercent = d.procentBoosterResearch;
        }
        if (d.boosterExchange)
        {
            c.exchangeBooster = true;
            c.boostPercent = Math.Max(c.boostPercent, d.procentBoosterExchange);
        }
        for (int i = 0; i < d.resourceExtractionType.Count && i < d.resourceExtractionCount.Count; i++)
        {
            TypeResource kind = d.resourceExtractionType[i];
            double w = d.resourceExtractionCount[i];
            if (d.booster)
                c.boosts.Add(new ShownAmount(kind.ToString(), w, true, null, false));
            else if (PanelText.IsStock(kind))
                c.yields.Add(new ShownAmount(kind.ToString(), w + w * studyPercent / 100, false, null, false));
        }
        for (int i = 0; i < d.resourceConsumptionType.Count && i < d.resourceConsumptionCount.Count; i++)
            c.consumption.Add(new ShownAmount(d.resourceConsumptionType[i].ToString(), d.resourceConsumptionCount[i], false, null, false));
        for (int i = 0; i < d.priceTypeResource.Count && i < d.price.Count; i++)
        {
            c.price.Add(new ShownAmount(d.priceTypeResource[i].ToString(), d.price[i] * priceFactor, false, null, false));
        }
        c.canBuy = available;
        return c;
    }
}
