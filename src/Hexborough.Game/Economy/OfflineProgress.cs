using Hexborough.Game.State;
using Hexborough.Game.UI;
using Hexborough.Platform.Core;

namespace Hexborough.Game.Economy;

/// <summary>
/// Credits the time the game was closed, once per start: when the economy has been rebuilt from the
/// restored buildings (their research and booster values re-apply within half a second of play), the
/// net rates times the time away, capped by the player's setting, go to the stocks in one commit with
/// the new step time. The town makes only a share of its production while away (the content's
/// offline efficiency), but its building sites work on: a construction advances by the time credited,
/// so one started before leaving is done on return. Boost timers do not run while away.
/// </summary>
public sealed class OfflineProgress : Component
{
    /// <summary>Seconds of play after start at which the rebuilt rates are final.</summary>
    public const float SettleSeconds = 0.75f;

    public PlayerData? playerData;
    public ResourcesController? resourcesController;
    public SettingsController? settingsController;
    public AwayPanelController? awayPanel;

    /// <summary>Share of the net rates credited for the time away (content/scene.json "offlineEfficiency").</summary>
    public float efficiency = 1f;

    /// <summary>What this start credited; null when nothing was due (or not yet settled).</summary>
    public OfflineCredit? credit { get; private set; }

    /// <summary>True once this start has decided whether anything was due.</summary>
    public bool settled { get; private set; }

    private DateTime? savedLastStep;

    protected override void Start()
    {
        if (playerData == null)
            return;
        // the first fixed step stamps a new time; the gap is measured from the one the save held
        playerData.EnsureLoaded();
        savedLastStep = playerData.lastStepUtc;
        Invoke(Settle, SettleSeconds);
    }

    /// <summary>Computes and applies the credit now; a second call does nothing.</summary>
    public void Settle()
    {
        if (settled || playerData == null || resourcesController == null)
            return;
        settled = true;
        PlayerData p = playerData;
        ResourcesController r = resourcesController;
        r.ChangeStudyProgression(-1);
        DateTime now = scene.clock.Now.ToUniversalTime();
        double cap = (settingsController?.settingsFile.offlineCapHours ?? SettingsFile.DefaultOfflineCapHours) * 3600d;
        Span<double> rates = stackalloc double[] { r.minedMoneyFinal, r.minedFoodFinal, r.minedWoodFinal, r.minedStoneFinal };
        Span<double> stocks = stackalloc double[] { p.money, p.food, p.wood, p.stone };
        credit = OfflineCredit.Compute(savedLastStep, now, cap, scene.time.fixedDeltaTime, rates, stocks, efficiency);
        if (credit == null)
            return;

        p.money += credit.money;
        p.food += credit.food;
        p.wood += credit.wood;
        p.stone += credit.stone;
        p.SaveResources();
        p.SaveLastStep(now);
        // the credit and the new step time reach the disk together or not at all
        scene.saveStore.Commit();
        scene.log.Log($"Offline: {credit.awaySeconds:0} s away, {credit.seconds:0} s credited{(credit.capped ? " (capped)" : "")} at {credit.efficiency:P0}");
        AdvanceConstructions((float)credit.seconds);
        awayPanel?.Show(credit);
    }

    private readonly List<World.TileController> sites = new();

    // the building sites worked while the game was closed; what completes starts producing from now on
    private void AdvanceConstructions(float seconds)
    {
        sites.Clear();
        sites.AddRange(World.ConstructionTimer.For(scene).tiles);
        foreach (World.TileController t in sites)
            t.AdvanceConstruction(seconds);
        scene.saveStore.Commit();
    }
}
