using Hexborough.Game.Economy.Advice;
using Hexborough.Game.State;
using Hexborough.Game.Tutorial;

namespace Hexborough.Game.Autoplay;

// Choosing the next purchase among what the bot has seen: the one that pays back soonest.
public sealed partial class AutoplayBot
{
    private enum Move { Build, Upgrade, Research, OpenTile }

    /// <summary>One purchase the bot could make, with what it brings per second and what it costs.</summary>
    private sealed class Candidate
    {
        public Move move;
        public int tile = -1;
        public string buttonId = "";
        public double gain;
        public double cost;
        public List<ShownAmount> price = new();

        /// <summary>The card a build (or the land bought for it) would raise.</summary>
        public CardSight? card;

        /// <summary>Land opened for what it reveals (plain land for the next miracle's place).</summary>
        public bool explore;

        /// <summary>Land opened to read a terrain's cards of a new era: judged as if it paid back in ten minutes.</summary>
        public bool eraLook;

        /// <summary>Seconds until the stocks cover the price (0: now).</summary>
        public double eta;

        /// <summary>Seconds until it is affordable and has paid for itself: what the payback bot minimises.</summary>
        public double score;
        public double payback => Valuation.Payback(gain, cost);
        public double ratio => gain / Math.Max(cost, 1);
        public string key => $"{move} {tile} {buttonId}";
    }

    private readonly List<Candidate> candidates = new();

    /// <summary>Purchases the screen refused although the bot thought them affordable, until when to leave them.</summary>
    private readonly Dictionary<string, double> refusedUntil = new(StringComparer.Ordinal);

    /// <summary>Seconds of saving the bot accepts before the miracle (the seed's temper).</summary>
    private readonly double patience;

    /// <summary>
    /// Payback longer than this is not worth buying: the stock is better kept for what comes next.
    /// </summary>
    private const double Horizon = Valuation.Horizon;

    /// <summary>
    /// Payback accepted for what idle money buys: money the miracle does not wait for would earn
    /// nothing until the next era.
    /// </summary>
    private const double SpareHorizon = 3 * Horizon;

    private const double EraLookPayback = 600;

    /// <summary>Purchases within this share of the soonest are near-equal: the seed picks among them.</summary>
    private const double TieBreak = 0.10;

    /// <summary>The purchase the bot is going for (kept while it stays among the near-equal ones).</summary>
    private string targetKey = "";

    private readonly List<Candidate> nearEqual = new();

    /// <summary>Makes the purchase that has paid for itself soonest; false when it waits (or nothing is worth buying).</summary>
    private bool ActOnce()
    {
        Look();
        // saving for the miracle: what pays for itself before the miracle could be bought brings it
        // closer; what would push it away by more than half a minute waits until after it
        double savingFor = saving && now < savingUntil ? Math.Max(0, miracleAffordableAt - now) : double.NaN;
        RefreshMemory();
        FindBlocked();
        GatherCandidates();
        for (int failures = 0; failures < 3; failures++)
        {
            Candidate? pick = Pick(savingFor);
            if (pick == null)
            {
                // saving for the miracle is something worth buying too
                if (failures == 0 && double.IsNaN(savingFor))
                    foundNothing = true;
                break;
            }
            if (pick.eta > 0)
            {
                TraceWaiting(pick, pick.eta);
                return false;
            }
            if (Execute(pick))
            {
                targetKey = "";
                return true;
            }
            // the screen did not allow it after all (a rounded rate, a need not shown before)
            refusedUntil[pick.key] = now + 30;
            targetKey = "";
            Look();
        }
        TraceWaiting(null, 0);
        return false;
    }

    private void GatherCandidates()
    {
        candidates.Clear();
        AddBuildCandidates();
        AddUpgradeCandidates();
        AddResearchCandidates();
        AddTileCandidates();
        AddExploreCandidates();
        foreach (Candidate c in candidates)
        {
            c.eta = c.move == Move.OpenTile && c.card != null ? Eta(c.price, c.card.price) : Eta(c.price);
            c.score = c.eta + (c.eraLook ? Math.Min(c.payback, EraLookPayback) : c.payback);
            // what the tutorial asks for comes first, as a player would do it
            if ((tutorialWants.Length > 0 && (c.card?.kind == tutorialWants || (c.move == Move.Upgrade && BuildingOn(c.tile) == tutorialWants)))
                || (c.move == Move.OpenTile && c.tile == tutorialTile))
            {
                c.gain = Math.Max(c.gain, 1);
                c.score = c.eta;
                c.explore = true; // whatever its payback
            }
        }
        candidates.Sort(static (a, b) => a.score.CompareTo(b.score));
    }

    /// <summary>
    /// The purchase to go for: the soonest paid back (wait included), or, among those within a tenth
    /// of it, the one the seed picks; null when nothing is worth buying.
    /// </summary>
    private Candidate? Pick(double savingFor = double.NaN)
    {
        nearEqual.Clear();
        double best = double.PositiveInfinity;
        bool whileSaving = !double.IsNaN(savingFor);
        double spare = SpareMoney();
        foreach (Candidate c in candidates)
        {
            if (c.gain <= 0 || double.IsPositiveInfinity(c.eta) || (c.payback > (c.cost <= spare ? SpareHorizon : Horizon) && !c.explore))
                continue;
            // out of reach before leaving: the time away brings it, the rest of this session goes to what is within reach
            if (c.eta > sessionLeft)
                continue;
            // paid from spare money it costs the miracle nothing
            if (whileSaving && (c.eta > 0 || (c.cost > spare && MiracleDelay(c, savingFor) > MaxMiracleDelay)))
                continue;
            if (refusedUntil.TryGetValue(c.key, out double until) && now < until)
                continue;
            if (c.move is Move.Build or Move.OpenTile && !c.explore && !BringsMiracleCloser(c.card, c.move == Move.OpenTile ? c.price[0].amount : 0))
                continue;
            if (double.IsPositiveInfinity(best))
                best = c.score;
            if (c.score > best * (1 + TieBreak) + 1)
                break; // sorted: the rest are further still
            nearEqual.Add(c);
        }
        if (nearEqual.Count == 0)
            return null;
        foreach (Candidate c in nearEqual)
            if (c.key == targetKey)
                return c;
        Candidate pick = nearEqual[random.Next(nearEqual.Count)];
        targetKey = pick.key;
        return pick;
    }

    /// <summary>Seconds of delay to the miracle a purchase made while saving may add.</summary>
    private const double MaxMiracleDelay = Valuation.MaxMiracleDelay;

    /// <summary>
    /// How much later the miracle could be bought after this purchase: its price is missing for
    /// longer, but what it adds gathers the rest sooner. With the money rate I, the time left T, the
    /// gain g and the payback p that is g (p − T) / (I + g): nothing or less when it pays back in time.
    /// </summary>
    private double MiracleDelay(Candidate c, double timeLeft) =>
        Valuation.MiracleDelay(c.gain, c.payback, timeLeft, hud.moneyRate);

    private bool Execute(Candidate c)
    {
        trace?.WriteLine($"{now:0.0}s {c.move} tile {c.tile} {c.buttonId} gain {c.gain:0.###} cost {c.cost:0.#} (money {hud.money:0}, food {hud.food:0}, wood {hud.wood:0}, stone {hud.stone:0})");
        return Run(c);
    }

    private double tracedWaitAt = double.NegativeInfinity;

    private void TraceWaiting(Candidate? waitingFor, double eta)
    {
        if (trace == null || now - tracedWaitAt < 60)
            return;
        tracedWaitAt = now;
        trace.WriteLine(waitingFor != null
            ? $"{now:0.0}s waiting {eta:0}s for {waitingFor.move} {waitingFor.tile} {waitingFor.buttonId}"
            : $"{now:0.0}s nothing to buy among {candidates.Count} (money {hud.money:0}, food {hud.food:0} {hud.foodRate:0.0}/s, wood {hud.wood:0} {hud.woodRate:0.0}/s, stone {hud.stone:0}; worth of food {Weight("Food"):0.##}, wood {Weight("Wood"):0.##}, stone {Weight("Stone"):0.##}, people {Weight("People"):0.##})");
        for (int i = 0; i < candidates.Count && i < 4; i++)
        {
            Candidate c = candidates[i];
            trace.WriteLine($"    {c.move} {c.tile} {c.buttonId} payback {c.payback:0} eta {c.eta:0}");
        }
        // the best land of each terrain, and what the bot would build there
        var seen = new HashSet<TileResource>();
        foreach (Candidate c in candidates)
        {
            if (c.move != Move.OpenTile)
                continue;
            TileResource terrain = game.playerData.tileControllers[c.tile].tileResource;
            if (seen.Add(terrain))
                trace.WriteLine($"    land {terrain}: tile {c.tile} for {c.card?.kind ?? "a look"}, gain {c.gain:0.##} cost {c.cost:0} ratio {c.ratio:0.######}");
        }
    }

    private bool Run(Candidate c) => c.move switch
    {
        Move.Build => Build(c),
        Move.Upgrade => Upgrade(c),
        Move.Research => BuyResearch(c),
        Move.OpenTile => OpenTile(c),
        _ => false,
    };

    private void AddBuildCandidates()
    {
        foreach (TileSight t in tiles)
        {
            if (!t.empty || !Reachable(t.id) || !cardsByTerrain.TryGetValue(t.terrain, out List<CardSight>? cards))
                continue;
            foreach (CardSight card in cards)
            {
                if (!card.available || !Covered(card.consumption))
                    continue;
                // the screen said no a moment ago although the bot's reading said yes: trust the screen
                if (!card.canBuy && now - card.seenAt < 20 && Eta(card.price) <= 0)
                    continue;
                candidates.Add(new Candidate
                {
                    move = Move.Build,
                    tile = t.id,
                    buttonId = card.buttonId,
                    gain = CardGain(card, t.id),
                    cost = Cost(card.price),
                    price = card.price,
                    card = card,
                });
            }
        }
    }

    private double CardGain(CardSight card, int tile) =>
        valuation.CardGain(card, card.researchBooster ? Valuation.ResearchAhead(research) : 0, icon => NeighbourOutput(tile, icon));

    /// <summary>
    /// What the buildings around a tile make of a resource (People: house), as the bot remembers
    /// their cards; a booster there raises that by its percentage.
    /// </summary>
    private double NeighbourOutput(int tile, string icon)
    {
        var all = game.playerData.tileControllers;
        if (tile < 0 || tile >= all.Length)
            return 0;
        System.Numerics.Vector3 at = all[tile].transform.position;
        float reach = game.content.map.spacing * 1.1f;
        double total = 0;
        foreach (TileSight t in tiles)
        {
            if (t.id == tile || t.building.Length == 0 || System.Numerics.Vector3.Distance(all[t.id].transform.position, at) > reach)
                continue;
            CardSight? card = RememberedCard(t.building);
            if (card == null)
                continue;
            total = card.Makes(icon, total);
        }
        return total;
    }

    private CardSight? RememberedCard(string kind)
    {
        foreach (List<CardSight> cards in cardsByTerrain.Values)
            foreach (CardSight c in cards)
                if (c.kind == kind)
                    return c;
        return null;
    }

    private string BuildingOn(int tile)
    {
        foreach (TileSight t in tiles)
            if (t.id == tile)
                return t.building;
        return "";
    }

    private bool Reachable(int tile) =>
        (!unreachable.TryGetValue(tile, out double until) || now >= until) && !BlockedByTutorial(tile);

    private bool BlockedByTutorial(int tile)
    {
        var all = game.playerData.tileControllers;
        return tile >= 0 && tile < all.Length && all[tile].gameObject.tag == GameTags.TutorialBlockObject;
    }

    private static bool IsSpecial(string building) => building is "Capital" or "Miracle" or "Place for Miracle";

    private static string Id(int n) => n.ToString(System.Globalization.CultureInfo.InvariantCulture);

    private PlayerData player => game.playerData;
}
