using Hexborough.Game.State;

namespace Hexborough.Game.Autoplay;

// Which land to open: its price against what its terrain offers, and the frontier when plain land runs out.
public sealed partial class AutoplayBot
{
    private void AddTileCandidates()
    {
        // land waiting to be built on comes first (land with something worth building on it: a lake
        // whose cards all burn the wood the miracle waits for is not waiting for anything)
        int waiting = 0;
        foreach (Candidate c in candidates)
            if (c.move == Move.Build && c.gain > 0 && !double.IsPositiveInfinity(Eta(c.price)))
                waiting++;
        if (waiting >= 2)
            return;
        foreach (TileSight t in tiles)
        {
            if (!t.buyable || double.IsNaN(t.price) || !Reachable(t.id))
                continue;
            // the next miracle's place is made on the dearest buyable plain land when the current
            // miracle completes: the dearest one or two such tiles stay unbought while places are ahead
            if (t.terrain == TileResource.Default && Reserved(t))
                continue;
            var price = new List<ShownAmount> { new("Money", t.price, false, null, false) };
            var c = new Candidate { move = Move.OpenTile, tile = t.id, price = price };
            if (cardsByTerrain.TryGetValue(t.terrain, out List<CardSight>? cards))
            {
                // the land is worth what its best card brings, for the tile and the card together
                double best = 0, cardCost = 0;
                foreach (CardSight card in cards)
                {
                    // a card whose price the stocks will never gather, or whose upkeep the rates do
                    // not cover, is no reason to buy the land
                    if (!card.available || double.IsPositiveInfinity(Eta(card.price)) || !Covered(card.consumption))
                        continue;
                    double gain = CardGain(card, t.id), cost = Cost(card.price);
                    bool wanted = card.kind == tutorialWants;
                    if (wanted)
                        gain = Math.Max(gain, 1);
                    if (wanted || (c.card?.kind != tutorialWants && gain / Math.Max(cost + t.price, 1) > best / Math.Max(cardCost + t.price, 1)))
                    {
                        best = gain;
                        cardCost = cost;
                        c.card = card;
                    }
                }
                c.gain = best;
                c.cost = t.price + cardCost;
                // a new era brings new cards, and with no empty land of the terrain the menu cannot
                // be read: the cheapest tile is opened to see them
                if (CardsFromEarlierEra(t.terrain) && CheapestForSale(t))
                {
                    c.explore = true;
                    c.eraLook = true;
                    c.gain = Math.Max(c.gain, 1);
                }
            }
            else
            {
                // land not seen yet: judged by its look (trees give wood, rocks stone, water and herds
                // food), a unit per second for about as much again as the tile
                c.gain = TerrainResources(t.terrain).Max(Weight);
                c.cost = t.price * 2;
            }
            // land the tutorial points at is bought even before its cards are known
            if (c.gain > 0 || t.id == tutorialTile)
                candidates.Add(c);
        }
        AddFrontierCandidates();
    }

    /// <summary>
    /// When no plain land is left in view but the plain cards are what the country needs (houses for
    /// the miracle's people), any land on the edge is worth opening for the plain land it may reveal.
    /// </summary>
    private void AddFrontierCandidates()
    {
        if (!cardsByTerrain.TryGetValue(TileResource.Default, out List<CardSight>? plain))
            return;
        if (plainForSale > 1)
            return;
        double best = 0, bestCost = 0;
        CardSight? pick = null;
        foreach (CardSight card in plain)
        {
            if (!card.available || double.IsPositiveInfinity(Eta(card.price)))
                continue;
            double gain = CardGain(card, -1), cost = Cost(card.price);
            if (gain / Math.Max(cost, 1) > best / Math.Max(bestCost, 1))
            {
                best = gain;
                bestCost = cost;
                pick = card;
            }
        }
        if (pick == null)
            return;
        foreach (Candidate c in candidates)
        {
            if (c.move != Move.OpenTile)
                continue;
            double beyond = 0.5 * best;
            if (beyond > c.gain)
            {
                c.gain = beyond;
                c.cost = c.price[0].amount + bestCost;
            }
        }
    }

    private bool CardsFromEarlierEra(TileResource terrain)
    {
        if (!cardsSeenInEra.TryGetValue(terrain, out string? era) || era == miracleEraShown || miracleEraShown.Length == 0)
            return false;
        foreach (TileSight t in tiles)
            if (t.empty && t.terrain == terrain)
                return false;
        return true;
    }

    private bool CheapestForSale(TileSight tile)
    {
        foreach (TileSight t in tiles)
            if (t.buyable && t.terrain == tile.terrain && t.id != tile.id && !double.IsNaN(t.price) && !(t.terrain == TileResource.Default && Reserved(t))
                && (t.price < tile.price || (t.price == tile.price && t.id < tile.id)))
                return false;
        return true;
    }

    /// <summary>Buyable plain tiles in view (counted at each look).</summary>
    private int plainForSale;

    /// <summary>Places for miracles still to be made: one at each completion but the last.</summary>
    private int placesAhead;

    private bool Reserved(TileSight tile)
    {
        int keep = Math.Min(2, placesAhead), dearer = 0;
        foreach (TileSight t in tiles)
            if (t.buyable && t.terrain == TileResource.Default && t.id != tile.id
                && (t.price > tile.price || (t.price == tile.price && t.id < tile.id)))
                dearer++; // among equal prices the place search takes the first tile
        return dearer < keep;
    }

    /// <summary>A miracle after the current one remains, so its place will need buyable plain land.</summary>
    private bool nextPlaceNeeded => miracle.shown && !miracle.last;

    /// <summary>
    /// No buyable plain land in view, and the next miracle will need it for its place: the cheapest
    /// land on the edge is opened first, whatever it costs the miracle, for the land it reveals.
    /// </summary>
    private void AddExploreCandidates()
    {
        if (!nextPlaceNeeded || plainForSale > 0)
            return;
        foreach (TileSight t in tiles)
        {
            if (!t.buyable || double.IsNaN(t.price) || !Reachable(t.id))
                continue;
            var price = new List<ShownAmount> { new("Money", t.price, false, null, false) };
            candidates.Add(new Candidate
            {
                move = Move.OpenTile,
                tile = t.id,
                price = price,
                gain = Math.Max(1, hud.moneyRate) * 10,
                cost = t.price,
                explore = true,
            });
        }
    }

    private static string[] TerrainResources(TileResource terrain) => terrain switch
    {
        TileResource.Wood => new[] { "Wood" },
        TileResource.Stone => new[] { "Stone" },
        TileResource.Lake or TileResource.Animals => new[] { "Food" },
        TileResource.Oil => new[] { "Money" },
        _ => new[] { "Money", "Food", "People" },
    };
}
