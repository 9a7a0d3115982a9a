using Hexborough.Game.Economy;
using Hexborough.Platform.Core;
using Hexborough.Platform.Save;

namespace Hexborough.Game.State;

/// <summary>
/// Counts play time (in all and per era) and the best money rate, every fixed step with the stocks,
/// so the statistics panel can show them after a restart. The time away is not play time.
/// </summary>
public sealed class PlayStatistics : Component
{
    public const int EraCount = 6;

    /// <summary>The eras and, after them, the time played on after the last miracle.</summary>
    public const int SlotCount = EraCount + 1;

    public PlayerData? playerData;
    public ResourcesController? resourcesController;

    /// <summary>Seconds of play since the first start.</summary>
    public double playTime;

    /// <summary>Seconds of play spent in each era.</summary>
    public List<float> eraPlayTimes = new() { 0f, 0f, 0f, 0f, 0f, 0f, 0f };

    /// <summary>The highest net money per step of any step so far.</summary>
    public double bestMoneyRate;

    private bool loaded;

    protected override void Start() => Load();

    public void Load()
    {
        if (loaded)
            return;
        loaded = true;
        ISaveStore store = scene.saveStore;
        playTime = Sane(store.LoadDouble(SaveKeys.PlayTime, 0));
        bestMoneyRate = Sane(store.LoadDouble(SaveKeys.BestMoneyRate, 0));
        List<float>? eras = store.LoadFloatList(SaveKeys.EraPlayTimes);
        for (int i = 0; i < SlotCount; i++)
            eraPlayTimes[i] = eras != null && i < eras.Count ? (float)Sane(eras[i]) : 0f;
    }

    /// <summary>The slot an era's play time goes to: its own, or the last one past the last miracle.</summary>
    public static int Slot(float numberEra) => Math.Clamp((int)MathF.Round(numberEra, MidpointRounding.ToEven), 0, SlotCount - 1);

    // a count that went wrong in a damaged save starts again from zero instead of showing nonsense
    private static double Sane(double value) => value >= 0 && !double.IsInfinity(value) ? value : 0;

    protected override void FixedUpdate()
    {
        PlayerData? p = playerData;
        if (p == null)
            return;
        Load();
        float step = scene.time.fixedDeltaTime;
        playTime += step;
        eraPlayTimes[Slot(p.numberEra)] += step;
        double rate = resourcesController?.minedMoneyFinal ?? 0;
        if (rate > bestMoneyRate)
            bestMoneyRate = rate;
        ISaveStore store = scene.saveStore;
        store.SaveDouble(SaveKeys.PlayTime, playTime);
        store.SaveFloatList(SaveKeys.EraPlayTimes, eraPlayTimes);
        store.SaveDouble(SaveKeys.BestMoneyRate, bestMoneyRate);
    }
}
