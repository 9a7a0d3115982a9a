using Hexborough.Game.Autoplay;
using Hexborough.Game.Economy;
using Hexborough.Game.Economy.Advice;
using Hexborough.Game.Miracles;
using Hexborough.Game.Research;
using Hexborough.Game.State;
using Hexborough.Game.World;

namespace Hexborough.Game.UI;

// Every purchase the map offers, valued whether its panel is open or not: a card on each open tile,
// the land for sale, the upgrade of each building behind the era, the research items and the miracle.
public sealed partial class AdviceController
{
    /// <summary>Every purchase within the player's reach now, valued; the best one marked.</summary>
    public readonly List<PurchaseAdvice> map = new();

    private readonly List<PurchaseAdvice> mapPool = new();
    private readonly List<CardSight>[] groupCards = { new(), new(), new(), new(), new(), new() };
    private readonly List<ResearchSight> mapResearch = new();
    private readonly List<ShownAmount> tilePrice = new();

    private PurchaseAdvice NextOnMap()
    {
        if (map.Count == mapPool.Count)
            mapPool.Add(new PurchaseAdvice());
        PurchaseAdvice a = mapPool[map.Count];
        map.Add(a);
        return a;
    }

    /// <summary>Reads the stock bar, the miracle's panel and the research menu into the valuation.</summary>
    private void ReadScreen()
    {
        UIController u = uIController!;
        valuation.hud = HudSight.Read(u);
        valuation.taxEach = u.resourcesController?.taxPeople ?? Valuation.TaxGuess;
        if (miracleBuyUIController != null)
        {
            valuation.miracle = MiracleSight.Read(miracleBuyUIController);
            // the miracle's price line, as its entry shows it: what it waits for is worth more
            AmountText.ReadPairs(miracleBuyUIController.textPrices?.text, valuation.miraclePrice);
            valuation.Demand(valuation.miraclePrice);
        }
    }

    /// <summary>Values every purchase of the map into <see cref="map"/>.</summary>
    private void ValueMap()
    {
        map.Clear();
        PlayerData? p = PlayerData.playerData;
        UIController u = uIController!;
        if (p == null)
            return;
        ReadAllCards(p, u);
        ReadAllResearch(u);
        BlockedFromAllCards();
        TileController[] tiles = p.tileControllers;
        double ahead = Valuation.ResearchAhead(mapResearch);
        foreach (TileController t in tiles)
        {
            if (!Revealed(t))
                continue;
            if (t.isOpenTile && !t.isBuilding && !t.isConstruction)
                ValueBuildsOn(t, ahead);
            else if (t.isBuilding && !t.isConstruction)
                ValueUpgradeOf(t, p);
        }
        ValueLand(tiles, ahead);
        ValueAllResearch(u);
        ValueMiracle(p);
    }

    private static bool Revealed(TileController t) => t.gameObject.layer == GameLayers.Tile;

    private void ReadAllCards(PlayerData p, UIController u)
    {
        PricesController? prices = u.pricesController;
        double factor = prices == null ? 1 : Math.Pow(prices.valueCoefficientPriceBuildings, prices.isBuildingTiles.Count) / prices.studyCoefficientBuildings;
        string era = p.numberEra < 6 ? PanelText.General(p.numberEra) : "5";
        int stage = u.tutorialController?.stageTutorial ?? 0;
        List<BuildingData>[] groups = { u.buildingDatasNRB, u.buildingDatasWRB, u.buildingDatasSRB, u.buildingDatasLRB, u.buildingDatasARB, u.buildingDatasORB };
        for (int g = 0; g < groups.Length; g++)
        {
            groupCards[g].Clear();
            foreach (BuildingData record in groups[g])
            {
                BuildingData d = BuildingBuyUIController.EraVariant(record, era);
                bool available = UIController.AvailableNow(g, d, p.numberEra, stage, p.compliteAllTutorial);
                CardSight c = CardSight.Of(d, available, factor, u.StudyCoefficientOf(d), scene.time.time);
                groupCards[g].Add(c);
                if (available)
                    valuation.Demand(c.price);
            }
        }
    }

    private void ReadAllResearch(UIController u)
    {
        mapResearch.Clear();
        int stage = u.tutorialController?.stageTutorial ?? 0;
        foreach (StudyBuyUIController item in u.studyBuyUIControllers)
        {
            // the menu refreshes its items only while it is open: the advisor brings them up to date
            if (!u.studyShow)
            {
                item.CheckEraGate(stage);
                item.CheckBuy();
            }
            mapResearch.Add(ResearchSight.Read(item));
        }
    }

    private void BlockedFromAllCards()
    {
        valuation.blockedBy.Clear();
        foreach (List<CardSight> group in groupCards)
            foreach (CardSight card in group)
                if (card.available)
                    foreach (ShownAmount a in card.consumption)
                        if (valuation.hud.Rate(a.icon) < a.amount + 0.05)
                            valuation.blockedBy.Add(a.icon);
    }

    private List<CardSight>? CardsOf(TileResource terrain)
    {
        int g = Array.IndexOf(UIController.GroupTerrains, terrain);
        return g < 0 ? null : groupCards[g];
    }

    private void ValueBuildsOn(TileController t, double ahead)
    {
        List<CardSight>? cards = CardsOf(t.tileResource);
        if (cards == null)
            return;
        foreach (CardSight c in cards)
        {
            if (!c.available || !valuation.Covered(c.consumption))
                continue;
            PurchaseAdvice a = NextOnMap();
            ValueCard(a, c, t, ahead, valuation.Eta(c.price));
            a.name = OnTerrain(c.kind, t.tileResource);
        }
    }

    /// <summary>
    /// A card on a tile: its honest gain (people at the tax they pay) shown, its worth (people as the
    /// miracle needs them) ranked, and what it is for beyond its payback.
    /// </summary>
    private void ValueCard(PurchaseAdvice a, CardSight c, TileController t, double ahead, double eta)
    {
        double uses = valuation.Value(c.consumption);
        double worth = valuation.CardGain(c, c.researchBooster ? ahead : 0, icon => MapNeighbourOutput(t, icon));
        double people = c.people;
        foreach (ShownAmount b in c.boosts)
            if (b.icon == "People")
                people += b.amount / 100 * MapNeighbourOutput(t, "People");
        double adds = worth + uses - people * valuation.PeopleBeyondTax();
        a.Set(c.buttonId, t.idTile, c.kind, adds, uses, valuation.Cost(c.price), eta);
        a.worth = worth;
        a.reason = Reason(c, people);
        a.card = c;
    }

    /// <summary>What the buildings around a tile make of a resource (People: houses), by their cards.</summary>
    private double MapNeighbourOutput(TileController at, string icon)
    {
        double total = 0;
        System.Numerics.Vector3 centre = at.transform.position;
        float reach = tileSpacing * 1.1f;
        foreach (TileController n in PlayerDataTiles())
        {
            if (n == at || !n.isBuilding || System.Numerics.Vector3.Distance(n.transform.position, centre) > reach)
                continue;
            CardSight? card = CardOfKind(n.nameBuilding);
            if (card == null)
                continue;
            if (icon == "People")
                total += card.people;
            foreach (ShownAmount y in card.yields)
                if (y.icon == icon)
                    total += y.amount;
        }
        return total;
    }

    private CardSight? CardOfKind(string kind)
    {
        foreach (List<CardSight> group in groupCards)
            foreach (CardSight c in group)
                if (c.kind == kind)
                    return c;
        return null;
    }
}
