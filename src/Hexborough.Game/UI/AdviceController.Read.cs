/*
 * Turns the cards, research items and upgrade on screen into PurchaseAdvice entries, which Next()
 * appends to visible for the writing step to find by button id. Refresh clears visible first and
 * runs ReadResearch before ValueResearch, which walks the list the former filled. ValueCards fills
 * cards and cardItems, and NeighbourOutput then reckons the surrounding buildings from those same
 * cards. The scratch list is shared, so its content holds only until the next user clears it.
 */
using System.Numerics;
using Hexborough.Game.Autoplay;
using Hexborough.Game.Economy.Advice;
using Hexborough.Game.Research;
using Hexborough.Game.World;

namespace Hexborough.Game.UI;

// Reading the open menus into the valuation, as the payback bot reads them.
public sealed partial class AdviceController
{
    /// <summary>
    /// Runs parallel to cards: index i is the same card in both, which WriteCards relies on, so
    /// fill and clear them together.
    /// </summary>
    private readonly List<BuildingBuyUIController> cardItems = new();

    /// <summary>
    /// Keeps one entry per item in the controller's order, unavailable ones too, because
    /// ValueResearch and WriteResearch pair the lists by index.
    /// </summary>
    private void ReadResearch()
    {
        research.Clear();
        if (!uIController!.studyShow)
            return;
        foreach (StudyBuyUIController item in uIController!.studyBuyUIControllers)
            research.Add(ResearchSight.Read(item));
    }

    /// <summary>
    /// Works in two passes: the demands, the blocked resources and the neighbours' output need the
    /// whole menu read before the first card is valued.
    /// </summary>
    private void ValueCards()
    {
        cards.Clear();
        cardItems.Clear();
        UIController u = uIController!;
        TileController? tile = u.tileController;
        if (!u.newBuildingShow || tile == null)
            return;
        foreach (List<BuildingBuyUIController> group in u.groupItems)
            foreach (BuildingBuyUIController item in group)
            {
                if (!item.isActiveAndEnabled)
                    continue;
                CardSight c = CardSight.Read(item, scene.time.time);
                cards.Add(c);
                cardItems.Add(item);
                if (c.available)
                    valuation.Demand(c.price);
            }
        BlockedFromCards();
        double ahead = Valuation.ResearchAhead(mapResearch);
        for (int i = 0; i < cards.Count; i++)
        {
            CardSight c = cards[i];
            if (!c.available)
                continue;
            int id = tile.idTile;
            double uses = valuation.Value(c.consumption);
            double worth = valuation.CardGain(c, c.researchBooster ? ahead : 0, icon => NeighbourOutput(tile, icon));
            // people at the tax they pay: what they are worth beyond it is what they are for, not a payback
            double people = c.people;
            // A boost is a percentage of what the neighbours house: 10 on neighbours with 40
            // people counts as 4 more.
            foreach (ShownAmount b in c.boosts)
                if (b.icon == "People")
                    people += b.amount / 100 * NeighbourOutput(tile, "People");
            PurchaseAdvice a = Next();
            // Adds less uses comes to the worth without the people's value beyond tax: worth 5,
            // uses 2 and 10 people at 0.1 give adds 6, a net 4. Consumption that is not covered
            // makes the wait infinite, whatever the price.
            a.Set(c.buttonId, id, cardItems[i].displayName, worth + uses - people * valuation.PeopleBeyondTax(), uses, valuation.Cost(c.price),
                valuation.Covered(c.consumption) ? valuation.Eta(c.price) : double.PositiveInfinity);
            a.worth = worth;
            a.reason = Reason(c, people);
            a.card = c;
        }
    }

    private void BlockedFromCards()
    {
        valuation.blockedBy.Clear();
        // A resource blocks when its rate is less than 0.05 above a card's consumption: for 2 a
        // second, 2.04 blocks and 2.1 does not.
        foreach (CardSight card in cards)
            if (card.available)
                foreach (ShownAmount a in card.consumption)
                    if (valuation.hud.Rate(a.icon) < a.amount + 0.05)
                        valuation.blockedBy.Add(a.icon);
    }

    private void ValueResearch()
    {
        UIController u = uIController!;
        if (!u.studyShow)
            return;
        for (int i = 0; i < research.Count; i++)
        {
            ResearchSight r = research[i];
            if (!r.available || r.maxed || r.price <= 0)
                continue;
            double gain = valuation.ResearchGain(r);
            scratch.Clear();
            scratch.Add(new ShownAmount("Money", r.price, false, null, false));
            PurchaseAdvice a = Next();
            // The sign of the gain picks the side: 3 becomes adds 3 and uses 0, −2 becomes adds 0
            // and uses 2. Research has no tile, hence −1.
            a.Set(r.buttonId, -1, u.studyBuyUIControllers[i].textTitle?.text ?? r.buttonId,
                Math.Max(0, gain), Math.Max(0, -gain), r.price, valuation.Eta(scratch));
            if (r.resource.Length == 0)
            {
                a.estimated = true;
                a.reason = scene.localization.Get("Advice/Helps the rest");
            }
        }
    }

    /// <summary>The building panel's upgrade, while it offers one: what the next era adds, and what the building does not make while it is rebuilt.</summary>
    private void ValueUpgrade()
    {
        WorldUIController? w = worldUIController;
        if (w == null || !w.buildingShow || w.tileController == null || w.buttonIsBuildingUpgrade == null || !w.buttonIsBuildingUpgrade.isActiveAndEnabled)
            return;
        double gain = valuation.UpgradeGain(w, scratch, out double nowValue);
        double time = AmountText.Read(w.textConstractionBuildingUpgrade?.text);
        upgradePrice.Clear();
        AmountText.ReadPairs(w.textPriceIsBuildingUpgrade?.text, upgradePrice);
        // the next era eats more than the rates leave: not to be had at today's rates
        bool blocked = w.notEnoughFoodText != null && w.notEnoughFoodText.activeInHierarchy;
        PurchaseAdvice a = Next();
        // Output lost during the work is added to the price: a price worth 100, 2 a second now and
        // 30 seconds cost 160.
        a.Set("building-upgrade", w.tileController.idTile, w.textTitleIsBuilding?.text ?? "", Math.Max(0, gain), Math.Max(0, -gain),
            valuation.Cost(upgradePrice) + Math.Max(0, nowValue) * time, blocked ? double.PositiveInfinity : valuation.Eta(upgradePrice));
    }

    private readonly List<ShownAmount> upgradePrice = new();

    /// <summary>What the buildings around a tile make of a resource (People: houses), by the cards the menu shows.</summary>
    private double NeighbourOutput(TileController at, string icon)
    {
        var all = PlayerDataTiles();
        Vector3 centre = at.transform.position;
        // The extra tenth is slack for rounding: tiles one spacing away count, those at 1.7
        // spacings do not.
        float reach = tileSpacing * 1.1f;
        double total = 0;
        foreach (TileController t in all)
        {
            if (t == at || !t.isBuilding || Vector3.Distance(t.transform.position, centre) > reach)
                continue;
            CardSight? card = null;
            foreach (CardSight c in cards)
                if (c.kind == t.nameBuilding)
                    card = c;
            // A building whose kind has no card in the open menu adds nothing.
            if (card == null)
                continue;
            total = card.Makes(icon, total);
        }
        return total;
    }

    private static TileController[] PlayerDataTiles() =>
        State.PlayerData.playerData?.tileControllers ?? Array.Empty<TileController>();
}
