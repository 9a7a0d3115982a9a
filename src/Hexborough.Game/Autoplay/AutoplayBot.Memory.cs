using Hexborough.Game.Research;
using Hexborough.Game.State;
using Hexborough.Game.UI;

namespace Hexborough.Game.Autoplay;

// What the bot remembers of the menus and panels it has opened, and how it keeps that fresh.
public sealed partial class AutoplayBot
{
    /// <summary>Seconds of play after which a remembered menu is looked at again.</summary>
    private const double MenuMemory = 30;

    private readonly Dictionary<TileResource, List<CardSight>> cardsByTerrain = new();
    private readonly Dictionary<TileResource, double> cardsSeenAt = new();

    /// <summary>The era the miracle panel named when each terrain's cards were read.</summary>
    private readonly Dictionary<TileResource, string> cardsSeenInEra = new();
    private readonly Dictionary<int, UpgradeSight> upgrades = new();
    private readonly List<ResearchSight> research = new();
    private double researchSeenAt = double.NegativeInfinity;

    /// <summary>What a building panel showed: the gain of the upgrade and its price.</summary>
    private sealed class UpgradeSight
    {
        public double gain;
        public double lostWhileBuilding;
        public List<ShownAmount> price = new();
        public double seenAt;
        public int era;
        public readonly HashSet<string> blocked = new(StringComparer.Ordinal);
    }

    private void RefreshMemory()
    {
        int looks = 0;
        foreach (TileSight t in tiles)
        {
            if (looks >= 2)
                break;
            if (!t.empty || !Reachable(t.id))
                continue;
            if (cardsSeenAt.TryGetValue(t.terrain, out double seen) && now - seen < MenuMemory)
                continue;
            LookAtCards(t.id, t.terrain, andClose: true);
            looks++;
        }
        foreach (TileSight t in tiles)
        {
            if (looks >= 3)
                break;
            if (!t.upgradeMark || t.underConstruction || IsSpecial(t.building) || !Reachable(t.id))
                continue;
            if (upgrades.TryGetValue(t.id, out UpgradeSight? u) && u.era == t.era && now - u.seenAt < MenuMemory * 2)
                continue;
            LookAtUpgrade(t.id, andClose: true);
            looks++;
        }
        if (now - researchSeenAt >= MenuMemory)
            LookAtResearch(andClose: true);
        Look();
    }

    /// <summary>Taps an empty tile and reads the cards of the menu it opens.</summary>
    private List<CardSight>? LookAtCards(int tile, TileResource terrain, bool andClose)
    {
        if (!Tap(tile, "menu-close"))
            return null;
        var cards = new List<CardSight>();
        UIController u = game.uIController;
        List<BuildingBuyUIController>? group = terrain switch
        {
            TileResource.Default => u.buildingBuyUIControllersNRB,
            TileResource.Wood => u.buildingBuyUIControllersWRB,
            TileResource.Stone => u.buildingBuyUIControllersSRB,
            TileResource.Lake => u.buildingBuyUIControllersLRB,
            TileResource.Animals => u.buildingBuyUIControllersARB,
            TileResource.Oil => u.buildingBuyUIControllersORB,
            _ => null,
        };
        // only the group the menu shows is read: the others are hidden from the player
        if (group != null)
            foreach (BuildingBuyUIController item in group)
                if (item.isActiveAndEnabled)
                    cards.Add(CardSight.Read(item, now));
        cardsByTerrain[terrain] = cards;
        cardsSeenAt[terrain] = now;
        cardsSeenInEra[terrain] = miracleEraShown;
        foreach (CardSight c in cards)
            if (c.available)
                Demand(c.price);
        if (andClose)
            Close("menu-close");
        return cards;
    }

    /// <summary>Taps a building and reads its panel: the gain of the upgrade and its price.</summary>
    private UpgradeSight? LookAtUpgrade(int tile, bool andClose)
    {
        if (!Tap(tile, "building-close"))
            return null;
        WorldUIController w = game.worldUIController;
        var sight = new UpgradeSight { seenAt = now, era = tiles.Find(t => t.id == tile).era };
        var pairs = new List<ShownAmount>();
        sight.gain = valuation.UpgradeGain(w, pairs, out double nowValue);
        // "not enough for the next era": the next era eats more than the rates leave
        sight.blocked.Clear();
        if (w.notEnoughFoodText != null && w.notEnoughFoodText.activeInHierarchy)
            foreach (UISpecificationsItem row in w.specificationsItemConsumption)
                if (row.outline != null && row.outline.enabled)
                {
                    AmountText.ReadPairs(row.textUSI?.text, pairs);
                    foreach (ShownAmount a in pairs)
                        sight.blocked.Add(a.icon);
                }
        double time = AmountText.Read(w.textConstractionBuildingUpgrade?.text);
        sight.lostWhileBuilding = Math.Max(0, nowValue) * time;
        AmountText.ReadPairs(w.textPriceIsBuildingUpgrade?.text, sight.price);
        if (w.buttonIsBuildingUpgrade == null || !w.buttonIsBuildingUpgrade.isActiveAndEnabled)
            sight.gain = 0; // the panel offers no upgrade (the building is not behind the era)
        else
            Demand(sight.price);
        upgrades[tile] = sight;
        if (andClose)
            Close("building-close");
        return sight;
    }

    /// <summary>Opens the research menu and reads every item.</summary>
    private void LookAtResearch(bool andClose)
    {
        // the tutorial keeps the research menu hidden until its stage
        if (!CanPress("menu-research") || !Press("menu-research"))
            return;
        Settle();
        ReadResearch();
        if (andClose)
            Close("research-close");
    }

    private void ReadResearch()
    {
        research.Clear();
        foreach (StudyBuyUIController item in game.uIController.studyBuyUIControllers)
            research.Add(ResearchSight.Read(item));
        researchSeenAt = now;
    }
}
