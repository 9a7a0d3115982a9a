using Hexborough.Game.State;

namespace Hexborough.Game.Autoplay;

// Carrying out a chosen purchase: tap, look again at what the screen shows now, press or close.
public sealed partial class AutoplayBot
{
    private bool Build(Candidate c)
    {
        TileSight t = tiles.Find(x => x.id == c.tile);
        List<CardSight>? cards = LookAtCards(c.tile, t.terrain, andClose: false);
        if (cards == null)
            return false;
        // the menu as it is now decides: the chosen card if it can be bought, else the best that can
        CardSight? pick = null;
        double best = 0;
        foreach (CardSight card in cards)
        {
            // the careless bot presses the card it drew or nothing
            if (kind == BotKind.Careless && card.buttonId != c.buttonId)
                continue;
            if (!card.canBuy || (kind == BotKind.Payback && !BringsMiracleCloser(card, 0)))
                continue;
            double ratio = CardGain(card, c.tile) / Math.Max(Cost(card.price), 1);
            if (card.buttonId == c.buttonId)
                ratio *= 1.5;
            if (ratio > best || (pick == null && kind == BotKind.Careless))
            {
                best = ratio;
                pick = card;
            }
        }
        if (pick == null || !Press(pick.buttonId))
        {
            Close("menu-close");
            return false;
        }
        report.Built(now, pick.kind);
        cardsSeenAt.Remove(t.terrain); // prices have risen
        Purchased();
        return true;
    }

    private void AddUpgradeCandidates()
    {
        foreach (TileSight t in tiles)
        {
            if (!t.upgradeMark || t.underConstruction || !upgrades.TryGetValue(t.id, out UpgradeSight? u) || u.era != t.era)
                continue;
            if (u.blocked.Count > 0 && now - u.seenAt < 20)
                continue;
            double cost = Cost(u.price) + u.lostWhileBuilding;
            candidates.Add(new Candidate { move = Move.Upgrade, tile = t.id, gain = u.gain, cost = cost, price = u.price });
        }
    }

    private bool Upgrade(Candidate c)
    {
        UpgradeSight? u = LookAtUpgrade(c.tile, andClose: false);
        if (u == null)
            return false;
        if ((u.gain <= 0 && kind == BotKind.Payback) || !CanPress("building-upgrade") || !Press("building-upgrade"))
        {
            Close("building-close");
            return false;
        }
        TileSight t = tiles.Find(x => x.id == c.tile);
        AutoplayReport.Count(report.upgraded, t.building + " to era " + Id(t.era + 1));
        upgrades.Remove(c.tile);
        Purchased();
        return true;
    }

    private void AddResearchCandidates()
    {
        foreach (ResearchSight r in research)
        {
            if (!r.available || r.maxed || r.price <= 0)
                continue;
            double gain = valuation.ResearchGain(r);
            var price = new List<ShownAmount> { new("Money", r.price, false, null, false) };
            candidates.Add(new Candidate { move = Move.Research, buttonId = r.buttonId, gain = gain, cost = r.price, price = price });
        }
    }

    private bool BuyResearch(Candidate c)
    {
        if (!CanPress("menu-research") || !Press("menu-research"))
            return false;
        Settle();
        string id = c.buttonId;
        bool bought = id.StartsWith("research-buy-", StringComparison.Ordinal) && CanPress(id) && Press(id);
        if (bought)
        {
            AutoplayReport.Count(report.researched, id["research-buy-".Length..]);
            Purchased();
            Settle();
        }
        ReadResearch();
        Close("research-close");
        return bought;
    }

    private bool OpenTile(Candidate c)
    {
        if (!Tap(c.tile, "tile-close"))
            return false;
        if (!CanPress("buy-tile") || !Press("buy-tile"))
        {
            Close("tile-close");
            return false;
        }
        report.tilesOpened++;
        Purchased();
        return true;
    }

    /// <summary>
    /// Notes, once, a town that cannot house the people the miracle asks for: they are missing, and
    /// there is neither empty plain land nor plain land for sale in view (the bot never demolishes).
    /// </summary>
    private void WatchForNoRoom()
    {
        if (noRoomReported || !miracle.shown || miracle.peopleMet || plainForSale > 0)
            return;
        foreach (TileSight t in tiles)
            if (t.empty && t.terrain == TileResource.Default)
                return;
        // what stands may still grow: an upgrade mark means more people to come
        foreach (TileSight t in tiles)
            if (t.upgradeMark || t.underConstruction)
                return;
        noRoomReported = true;
        report.stalls.Add(new AutoplayReport.Stall(now, (int)player.numberEra, "no room in view for the people the miracle asks for"));
    }

    private bool noRoomReported;

    /// <summary>Notes a moment when no stock grows and nothing on screen can be bought.</summary>
    private void WatchForDeadEnd(bool acted)
    {
        WatchForNoRoom();
        // the stock bar shows its rates from the first production step on, not at start
        if (now - startedAt < 5)
            return;
        if (acted || !hud.nothingGrows || saving)
        {
            if (!hud.nothingGrows)
                inDeadEnd = false;
            return;
        }
        foreach (Candidate c in candidates)
            if (Eta(c.price) <= 0)
                return;
        foreach (TileSight t in tiles)
            if (t.buyable && !double.IsNaN(t.price) && hud.money >= t.price)
                return;
        if (inDeadEnd)
            return;
        inDeadEnd = true;
        PlayerData p = player;
        report.deadEnds.Add(new AutoplayReport.DeadEnd(now, (int)p.numberEra, p.money, p.food, p.wood, p.stone,
            game.resourcesController.people, "no stock grows and nothing shown can be bought"));
    }
}
