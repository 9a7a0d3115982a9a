namespace Hexborough.Game.Autoplay;

// The careless bot: once a minute, a random thing the stocks cover, whatever it brings.
public sealed partial class AutoplayBot
{
    /// <summary>Seconds of play between two purchases of the careless bot.</summary>
    private const double CarelessInterval = 60;

    /// <summary>
    /// Negative infinity lets the first call through at once.
    /// </summary>
    private double nextCarelessAt = double.NegativeInfinity;
    private readonly List<Candidate> affordable = new();
    private readonly List<Move> groups = new();

    private void ThinkCarelessly()
    {
        if (now < nextCarelessAt)
            return;
        // Set before anything is tried, so a turn that buys nothing also waits the full interval.
        nextCarelessAt = now + CarelessInterval;
        RefreshMemory();
        candidates.Clear();
        AddBuildCandidates();
        AddUpgradeCandidates();
        AddResearchCandidates();
        affordable.Clear();
        foreach (Candidate c in candidates)
            if (Eta(c.price) <= 0 && (!refusedUntil.TryGetValue(c.key, out double until) || now >= until))
                affordable.Add(c);
        foreach (TileSight t in tiles)
            if (t.buyable && !double.IsNaN(t.price) && t.price <= hud.money && Reachable(t.id))
                affordable.Add(new Candidate
                {
                    move = Move.OpenTile,
                    tile = t.id,
                    price = { new ShownAmount("Money", t.price, false, null, false) },
                });
        // the miracle is one more thing to buy once its button can be pressed; a careless player
        // picks what kind of thing to buy first (a building, an upgrade, research, land or the
        // miracle), then one of them
        bool miracleToo = miracle.peopleMet && !MiracleUnderConstruction();
        for (int tries = 0; tries < 3; tries++)
        {
            // Rebuilt on each try, because removing a refused candidate can empty its group.
            groups.Clear();
            foreach (Candidate c in affordable)
                if (!groups.Contains(c.move))
                    groups.Add(c.move);
            int choices = groups.Count + (miracleToo ? 1 : 0);
            if (choices == 0)
                break;
            // The miracle takes the slot after the last group: with two groups and the miracle, g
            // is 0, 1 or 2, and 2 means the miracle.
            int g = random.Next(choices);
            if (g == groups.Count)
            {
                if (BuyMiracleCarelessly())
                    return;
                miracleToo = false;
                continue;
            }
            int inGroup = 0;
            foreach (Candidate c in affordable)
                if (c.move == groups[g])
                    inGroup++;
            int n = random.Next(inGroup);
            int index = -1;
            for (int i = 0; i < affordable.Count && index < 0; i++)
                if (affordable[i].move == groups[g] && n-- == 0)
                    index = i;
            Candidate pick = affordable[index];
            if (Run(pick))
                return;
            // Lasts two intervals, so the refused pick also sits out the next turn.
            refusedUntil[pick.key] = now + 120;
            affordable.RemoveAt(index);
            Look();
        }
        // Reached only when nothing was bought, hence false; it reads the candidates gathered
        // above.
        WatchForDeadEnd(false);
    }

    private bool MiracleUnderConstruction()
    {
        foreach (TileSight t in tiles)
            if (t.building == "Miracle" && t.underConstruction)
                return true;
        return false;
    }

    private bool BuyMiracleCarelessly()
    {
        if (!CanPress("miracle-panel") || !Press("miracle-panel"))
            return false;
        Settle();
        if (CanPress("miracle-buy") && Press("miracle-buy"))
        {
            report.miraclesBought++;
            Purchased();
            return true;
        }
        Close("menu-close");
        return false;
    }
}
