/*
 * Puts purchases other than a card on an open tile into `map`: upgrades, land, research items and
 * the miracle. ValueMap calls these methods after the cards and research are read, and ValueLand
 * must follow the loop over the tiles because it counts the builds already in `map`. Each purchase
 * takes a pooled entry from NextOnMap, is priced through `valuation`, and is later filtered and
 * ranked by MarkMapBest. The `tilePrice` list is shared scratch, so it is cleared and refilled
 * before each Eta call that reads it.
 */
using Hexborough.Game.Autoplay;
using Hexborough.Game.Economy;
using Hexborough.Game.Economy.Advice;
using Hexborough.Game.Miracles;
using Hexborough.Game.Research;
using Hexborough.Game.State;
using Hexborough.Game.Tutorial;
using Hexborough.Game.World;

namespace Hexborough.Game.UI;

// The map's other purchases: upgrades, land, research and the miracle.
public sealed partial class AdviceController
{
    private readonly List<ShownAmount> upgradeNeeds = new();

    /// <summary>A building behind the era: what its next era adds, less what it does not make while rebuilt.</summary>
    private void ValueUpgradeOf(TileController t, PlayerData p)
    {
        // Only a building behind the player's era and below era 5 goes on; the capital, the
        // miracle and its place are not upgraded this way.
        if (t.numberEra >= p.numberEra || t.numberEra >= 5f || IsSpecial(t.nameBuilding))
            return;
        BuildingData? d = t.buildingControllerBuildingInst?.buildingData;
        BuildingData? next = d == null ? null : NextEra(d);
        if (d == null || next == null)
            return;
        CardSight now = EraCard(d);
        CardSight then = EraCard(next);
        // Net value is yields plus weighted people less consumption. With yields worth 10, 2
        // people at weight 3 and consumption worth 4, it is 12; if the next era comes to 20, the
        // upgrade is worth 8.
        double nowValue = valuation.Value(now.yields) + now.people * valuation.PeopleWeight() - valuation.Value(now.consumption);
        double thenValue = valuation.Value(then.yields) + then.people * valuation.PeopleWeight() - valuation.Value(then.consumption);
        double worth = thenValue - nowValue;
        double people = then.people - now.people;
        // the next era eats more than the rates leave: not to be had at today's rates
        upgradeNeeds.Clear();
        foreach (ShownAmount c in then.consumption)
        {
            // Only the increase has to be found, since the building already eats its present
            // share. Food going from 3 to 5 needs 2 more, a resource new to the next era is needed
            // in full, and one that falls or stays level adds nothing.
            double before = 0;
            foreach (ShownAmount b in now.consumption)
                if (b.icon == c.icon)
                    before += b.amount;
            if (c.amount > before)
                upgradeNeeds.Add(c with { amount = c.amount - before });
        }
        PricesController? prices = uIController!.pricesController;
        // The price grows with the number of buildings and shrinks with research: a coefficient of
        // 1.1 with 2 buildings and a study coefficient of 1 gives 1.21. It scales both the money
        // and the food price.
        double g = prices == null ? 1 : Math.Pow(prices.valueCoefficientPriceUpgradeBuildings, prices.isBuildingTiles.Count) / prices.studyCoefficientBuildings;
        upgradePrice.Clear();
        upgradePrice.Add(new ShownAmount("Money", d.priceUpgrade * g, false, null, false));
        if (d.priceFoodUpgrade != 0)
            upgradePrice.Add(new ShownAmount("Food", d.priceFoodUpgrade * g, false, null, false));
        float time = PanelText.ConstructionTime(next.timeConstruction, p.studyTimeConstruction, GameHelper.gameHelper?.speedUpConstractionEnable ?? false);
        // An infinite wait leaves the upgrade in `map`, but Eligible then refuses it as the best
        // move.
        double eta = valuation.Covered(upgradeNeeds) ? valuation.Eta(upgradePrice) : double.PositiveInfinity;
        PurchaseAdvice a = NextOnMap();
        // The gain shown leaves out what people are worth beyond their tax, while `worth` keeps it
        // for the ranking. A loss moves to the other side: a gain of -3 is set as adds 0, uses 3.
        double gain = worth - people * valuation.PeopleBeyondTax();
        a.Set("building-upgrade", t.idTile, t.nameBuilding, Math.Max(0, gain), Math.Max(0, -gain),
            valuation.Cost(upgradePrice) + Math.Max(0, nowValue) * time, eta, AdviceMove.Upgrade);
        a.worth = worth;
        a.reason = people > 0 && valuation.MiracleWantsPeople ? PeopleReason() : "";
    }

    /// <summary>
    /// Caches a missing next era as null too, so each record is looked up once.
    /// </summary>
    private readonly Dictionary<BuildingData, BuildingData?> nextEras = new();

    private BuildingData? NextEra(BuildingData d)
    {
        if (!nextEras.TryGetValue(d, out BuildingData? next))
            nextEras[d] = next = d.NextEra();
        return next;
    }

    private static bool IsSpecial(string building) =>
        building is MiracleBuyUIController.NameCapital or MiracleBuyUIController.NameMiracle or MiracleBuyUIController.NamePlaceForMiracle;

    /// <summary>
    /// Land for sale: worth the best card of its terrain, for the tile and the card together. The
    /// dearest plain land is kept for the places of the miracles still to come; with no plain land
    /// in view and a place still needed, the cheapest land is opened for what it reveals.
    /// </summary>
    private void ValueLand(TileController[] tiles, double ahead)
    {
        // Counts builds worth having that can be reached at today's rates. Two or more stop land
        // being valued for its cards, but not the search for a miracle's place below.
        int waiting = 0;
        foreach (PurchaseAdvice a in map)
            if (a.move == AdviceMove.Build && a.worth > 0 && !double.IsPositiveInfinity(a.eta))
                waiting++;
        int plainForSale = 0;
        foreach (TileController t in tiles)
            if (ForSale(t) && t.tileResource == TileResource.Default)
                plainForSale++;
        // At most two plain tiles are held back, fewer when fewer miracles remain: with 4
        // finished, one is kept; with 5, none.
        int keep = Math.Min(2, PlacesAhead(tiles));
        bool explore = keep > 0 && plainForSale == 0;
        TileController? cheapest = null;
        foreach (TileController t in tiles)
        {
            if (!ForSale(t))
                continue;
            // Chosen before the skip below, so exploring goes on even when enough land waits to be
            // built on.
            if (explore && (cheapest == null || t.currentPrice < cheapest.currentPrice))
                cheapest = t;
            // land waiting to be built on comes first
            if (waiting >= 2 || (t.tileResource == TileResource.Default && Reserved(t, tiles, keep)))
                continue;
            ValueLandFor(t, ahead);
        }
        if (cheapest != null)
        {
            tilePrice.Clear();
            tilePrice.Add(new ShownAmount("Money", cheapest.currentPrice, false, null, false));
            PurchaseAdvice a = NextOnMap();
            a.Set("buy-tile", cheapest.idTile, OpenTileName(cheapest.tileResource), 0, 0, cheapest.currentPrice, valuation.Eta(tilePrice), AdviceMove.Tile);
            // A nominal worth of ten times the money rate, and at least 10: a rate of 4 gives 40,
            // a rate of 0.5 gives 10. Being marked `explore` frees it from the payback limit in
            // Eligible and makes MarkMapBest hold the miracle back until land is found.
            a.worth = Math.Max(1, valuation.hud.moneyRate) * 10;
            a.explore = true;
            a.reason = scene.localization.Get("Advice/Land for the place");
        }
    }

    /// <summary>
    /// Tries each usable card of the terrain and keeps the one with the most worth per cost, tile
    /// price included. Land with no card of positive worth gets no entry.
    /// </summary>
    private void ValueLandFor(TileController t, double ahead)
    {
        List<CardSight>? cards = CardsOf(t.tileResource);
        if (cards == null)
            return;
        tilePrice.Clear();
        tilePrice.Add(new ShownAmount("Money", t.currentPrice, false, null, false));
        PurchaseAdvice? pick = null;
        // Cards are valued in a scratch entry, so a pooled one is taken only once a card
        // qualifies.
        scratchAdvice ??= new PurchaseAdvice();
        foreach (CardSight c in cards)
        {
            if (!c.available || double.IsPositiveInfinity(valuation.Eta(c.price)) || !valuation.Covered(c.consumption))
                continue;
            ValueCard(scratchAdvice, c, t, ahead, valuation.Eta(tilePrice, c.price));
            double cost = scratchAdvice.cost + t.currentPrice;
            // Worth 5 for 200 (0.025) replaces worth 6 for 300 (0.02); on a tie the earlier card
            // stays. `pick.cost` already holds the tile price, so both sides compare alike.
            if (scratchAdvice.worth <= 0 || (pick != null && scratchAdvice.worth / Math.Max(cost, 1) <= pick.worth / Math.Max(pick.cost, 1)))
                continue;
            pick ??= NextOnMap();
            pick.Set("buy-tile", t.idTile, OpenTileName(t.tileResource), scratchAdvice.adds, scratchAdvice.uses, cost, scratchAdvice.eta, AdviceMove.Tile);
            pick.worth = scratchAdvice.worth;
            pick.reason = scratchAdvice.reason;
            // Eligible reads this card, with the tile's price as land, to judge whether the
            // purchase brings the miracle closer.
            pick.card = c;
        }
    }

    private PurchaseAdvice? scratchAdvice;

    private static bool ForSale(TileController t) => Revealed(t) && t.canBuyTile && !t.isOpenTile && t.gameObject.tag != GameTags.TutorialBlockObject;

    /// <summary>Places for miracles still to be made: one at each completion but the last.</summary>
    private int PlacesAhead(TileController[] tiles)
    {
        if (!valuation.miracle.shown)
            return 0;
        int miracles = 0;
        foreach (TileController t in tiles)
            if (t.nameBuilding == MiracleBuyUIController.NameMiracle && !t.isConstruction)
                miracles++;
        // A miracle still under construction is not counted as made, so 2 finished ones leave 3
        // places.
        return Math.Max(0, 5 - miracles);
    }

    /// <summary>The dearest plain land for sale (among equal prices the first): kept for the next places.</summary>
    private static bool Reserved(TileController tile, TileController[] tiles, int keep)
    {
        // Equal prices are ordered by `idTile`, so a tie cannot reserve more than `keep` tiles.
        // With `keep` 2 and prices 100, 80 (id 4), 80 (id 7) and 50, the 100 and the 80 with id 4
        // are reserved.
        int dearer = 0;
        foreach (TileController t in tiles)
            if (ForSale(t) && t.tileResource == TileResource.Default && t != tile
                && (t.currentPrice > tile.currentPrice || (t.currentPrice == tile.currentPrice && t.idTile < tile.idTile)))
                dearer++;
        return dearer < keep;
    }

    private void ValueAllResearch(UIController u)
    {
        // The index also picks the item's title from `studyBuyUIControllers`, so `mapResearch`
        // must stay in that list's order, as ReadAllResearch fills it.
        for (int i = 0; i < mapResearch.Count; i++)
        {
            ResearchSight r = mapResearch[i];
            if (!r.available || r.maxed || r.price <= 0)
                continue;
            double gain = valuation.ResearchGain(r);
            tilePrice.Clear();
            tilePrice.Add(new ShownAmount("Money", r.price, false, null, false));
            PurchaseAdvice a = NextOnMap();
            // Research stands on no tile, hence -1; GoToBest opens the research menu by the move
            // instead.
            a.Set(r.buttonId, -1, u.studyBuyUIControllers[i].textTitle?.text ?? r.buttonId,
                Math.Max(0, gain), Math.Max(0, -gain), r.price, valuation.Eta(tilePrice), AdviceMove.Research);
            if (r.resource.Length == 0)
            {
                a.estimated = true;
                a.reason = scene.localization.Get("Advice/Helps the rest");
            }
        }
    }

    /// <summary>The miracle, once its people are there: its price and when the stocks cover it.</summary>
    private void ValueMiracle(PlayerData p)
    {
        MiracleBuyUIController? m = miracleBuyUIController;
        TileController? place = m?.tileControllerPlaceForMiracle;
        // Needs a place on the map, enough people, a price already read by ReadScreen and no
        // miracle under construction.
        if (m == null || place == null || !valuation.miracle.peopleMet || valuation.miraclePrice.Count == 0 || m.constractionMiracle)
            return;
        PurchaseAdvice a = NextOnMap();
        a.Set("miracle-buy", place.idTile, PanelText.BuildingName(scene.localization, "Miracle"), 0, 0, valuation.Cost(valuation.miraclePrice),
            valuation.Eta(valuation.miraclePrice), AdviceMove.Miracle);
        a.explore = true; // it pays in eras, not money: it goes first once the stocks cover it
        // Nominal only: MarkMapBest picks the miracle by its move and wait, outside the ranking by
        // score.
        a.worth = 1;
        a.reason = scene.localization.Get("Advice/Next era");
    }
}
