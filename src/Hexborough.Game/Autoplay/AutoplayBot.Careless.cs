namespace Hexborough.Game.Autoplay;

// The careless bot: once a minute, a random thing the stocks cover, whatever it brings.
public sealed partial class AutoplayBot
{
    /// <summary>Seconds of play between two purchases of the careless bot.</summary>
    private const double CarelessInterval = 60;

    private double nextCarelessAt = double.NegativeInfinity;
    private readonly List<Candidate> affordable = new();

    private void ThinkCarelessly()
    {
        if (now < nextCarelessAt)
            return;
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
        // the miracle is one more thing to buy once its button can be pressed
        bool miracleToo = miracle.peopleMet && !MiracleUnderConstruction();
        int choices = affordable.Count + (miracleToo ? 1 : 0);
        for (int tries = 0; tries < 3 && choices > 0; tries++)
        {
            int n = random.Next(choices);
            if (n == affordable.Count)
            {
                if (BuyMiracleCarelessly())
                    return;
                miracleToo = false;
            }
            else
            {
                Candidate c = affordable[n];
                if (Run(c))
                    return;
                refusedUntil[c.key] = now + 120;
                affordable.RemoveAt(n);
            }
            choices = affordable.Count + (miracleToo ? 1 : 0);
            Look();
        }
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
        Close("miracle-close");
        Close("menu-close");
        return false;
    }
}
