using System.Runtime.CompilerServices;
using Hexborough.Platform.Core;

namespace Hexborough.Game.World;

/// <summary>
/// Advances the constructions of a scene once per frame. Only tiles under construction are visited,
/// so an idle map costs nothing per frame however many tiles it has.
/// </summary>
public sealed class ConstructionTimer : Component
{
    private static readonly ConditionalWeakTable<Platform.Core.Scene, ConstructionTimer> timers = new();

    private readonly List<TileController> running = new();
    private readonly List<TileController> pass = new();

    /// <summary>The tiles whose construction is running, in the order they started.</summary>
    public IReadOnlyList<TileController> tiles => running;

    /// <summary>The scene's timer, created on first use.</summary>
    public static ConstructionTimer For(Platform.Core.Scene scene)
    {
        if (timers.TryGetValue(scene, out ConstructionTimer? timer) && !timer.gameObject.destroyed)
            return timer;
        timer = scene.CreateObject("Constructions").AddComponent<ConstructionTimer>();
        timers.AddOrUpdate(scene, timer);
        return timer;
    }

    internal void Add(TileController tile)
    {
        if (!running.Contains(tile))
            running.Add(tile);
    }

    internal void Remove(TileController tile) => running.Remove(tile);

    private bool savedAny;

    // the time built goes to the save with the stocks, once a step, so a quit loses at most a second of it
    protected override void FixedUpdate()
    {
        if (running.Count == 0 && !savedAny)
            return;
        State.PlayerData.playerData?.SaveConstructionElapsed(running);
        savedAny = running.Count > 0;
    }

    protected override void Update()
    {
        if (running.Count == 0)
            return;
        // PERF: a reused copy, so tiles may finish, start or stop constructions during the pass
        pass.Clear();
        pass.AddRange(running);
        float dt = scene.time.deltaTime;
        for (int i = 0; i < pass.Count; i++)
        {
            TileController t = pass[i];
            if (t.isConstruction)
                t.AdvanceConstruction(dt);
            else
                running.Remove(t);
        }
    }
}
