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

    private string? miraclePricesRead;

    /// <summary>Reads the stock bar and the miracle's panel into the valuation.</summary>
    private void ReadScreen()
    {
        UIController u = uIController!;
        valuation.hud = HudSight.Read(u);
        valuation.taxEach = u.resourcesController?.taxPeople ?? Valuation.TaxGuess;
        if (miracleBuyUIController != null)
        {
            valuation.miracle = MiracleSight.Read(miracleBuyUIController);
            // the miracle's price line, as its entry shows it: what it waits for is worth more (read
            // again when it changed)
            string? prices = miracleBuyUIController.textPrices?.text;
            if (!ReferenceEquals(prices, miraclePricesRead))
            {
                miraclePricesRead = prices;
                AmountText.ReadPairs(prices, valuation.miraclePrice);
            }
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
        int stage = u.tutorialController?.stageTutorial ?? 0;
        groups ??= new[] { u.buildingDatasNRB, u.buildingDatasWRB, u.buildingDatasSRB, u.buildingDatasLRB, u.buildingDatasARB, u.buildingDatasORB };
        for (int g = 0; g < groups.Length; g++)
        {
            groupCards[g].Clear();
            foreach (BuildingData record in groups[g])
            {
                BuildingData d = EraVariant(record, p.numberEra);
                bool available = UIController.AvailableNow(g, d, p.numberEra, stage, p.compliteAllTutorial);
                CardSight c = Card(d, factor);
                c.available = c.canBuy = available;
                groupCards[g].Add(c);
                if (available)
                    valuation.Demand(c.price);
            }
        }
    }

    private List<BuildingData>[]? groups;
    private readonly Dictionary<BuildingData, (float era, BuildingData variant)> variants = new();

    /// <summary>The record of a kind at the player's era, as the menu takes it (looked up once per era).</summary>
    private BuildingData EraVariant(BuildingData record, float era)
    {
        if (variants.TryGetValue(record, out var known) && known.era == era)
            return known.variant;
        BuildingData d = BuildingBuyUIController.EraVariant(record, era < 6 ? PanelText.General(era) : "5");
        variants[record] = (era, d);
        return d;
    }

    // the cards as last worked out, by record: made again only when their prices or research change
    private readonly Dictionary<BuildingData, (double factor, double study, CardSight card)> cardCache = new(), upgradeCache = new();

    private CardSight Card(BuildingData d, double factor) => Card(d, factor, cardCache);

    /// <summary>A building's rows at its own era or the next, for its upgrade (no price: the upgrade has its own).</summary>
    private CardSight EraCard(BuildingData d) => Card(d, 1, upgradeCache);

    private CardSight Card(BuildingData d, double factor, Dictionary<BuildingData, (double factor, double study, CardSight card)> cache)
    {
        double study = uIController!.StudyCoefficientOf(d);
        if (cache.TryGetValue(d, out var known) && known.factor == factor && known.study == study)
            return known.card;
        CardSight c = CardSight.Of(d, true, factor, study, scene.time.time);
        cache[d] = (factor, study, c);
        return c;
    }

    // what the research menu shows changes with a level bought, the era, the buildings and the tutorial's stage
    private long researchSeen = -1;

    private void ReadAllResearch(UIController u)
    {
        int stage = u.tutorialController?.stageTutorial ?? 0;
        long seen = ResearchSignature(u, stage);
        if (seen == researchSeen && !u.studyShow)
            return;
        researchSeen = seen;
        mapResearch.Clear();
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

    private static long ResearchSignature(UIController u, int stage)
    {
        PlayerData? p = PlayerData.playerData;
        long sum = (long)(p?.numberEra ?? 0) * 1_000_003 + stage * 10_007 + (u.pricesController?.isBuildingTiles.Count ?? 0) * 101
            + (long)((u.resourcesController?.people ?? 0) * 7);
        foreach (StudyBuyUIController item in u.studyBuyUIControllers)
            sum = sum * 31 + (long)ResearchLevels.Of(item.studyData);
        return sum;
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
        neighbourTile = t;
        neighbourOf ??= icon => MapNeighbourOutput(neighbourTile!, icon);
        double worth = valuation.CardGain(c, c.researchBooster ? ahead : 0, neighbourOf);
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

    private TileController? neighbourTile;
    private Func<string, double>? neighbourOf;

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
            total = card.Makes(icon, total);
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
