using System.Reflection;

namespace Hexborough.Platform.Core;

public sealed partial class Scene
{
    private static readonly Dictionary<Type, (bool update, bool fixedUpdate, bool lateUpdate)> hookCache = new();

    /// <summary>Awoken components whose object was hidden before their Start; shown again, they start.</summary>
    private readonly List<Component> startWhenShown = new();

    /// <summary>Fires after each completed fixed step (the save store commits it as one unit).</summary>
    public event Action? FixedStepCompleted;

    /// <summary>
    /// Fires before every commit of the save, so values kept in memory (the stocks) go into the same
    /// transaction as the records an operation of that frame wrote.
    /// </summary>
    public event Action? Committing;

    /// <summary>When the save's buffered changes go to the disk; headless runs group them.</summary>
    public Save.CommitPacer commitPacer { get; set; } = new();

    /// <summary>
    /// Writes what is buffered: first every <see cref="Committing"/> handler, then one transaction. Between
    /// steps only; <paramref name="force"/> commits even while a grouped run is inside its interval (the end of
    /// a run, an exit).
    /// </summary>
    public void CommitSave(bool force = false)
    {
        Committing?.Invoke();
        if (!force && !commitPacer.Due())
            return;
        saveStore.Commit();
        commitPacer.Committed();
    }

    /// <summary>
    /// Advances one frame of <paramref name="deltaSeconds"/> of play. Fixed steps that fall due run
    /// first; after each of them, and after the frame, the save store commits in one transaction (or, in a
    /// grouped run, at the first of these boundaries after the pacer's interval).
    /// </summary>
    public void Step(float deltaSeconds)
    {
        if (disposed)
            throw new ObjectDisposedException(nameof(Scene));
        if (deltaSeconds < 0f || float.IsNaN(deltaSeconds))
            deltaSeconds = 0f;

        // PERF: starts, delayed destroys and the combing of destroyed ones have nothing to do in nearly
        // every frame; their checks stay inline here
        if (pendingStart.Count > 0)
            RunPendingStarts();

        fixedAccumulator += deltaSeconds;
        while (fixedAccumulator >= time.fixedDeltaTime)
        {
            fixedAccumulator -= time.fixedDeltaTime;
            time.BeginFixedStep();
            RunList(fixedUpdaters, Hook.FixedUpdate);
            time.fixedStepCount++;
            CommitSave();
            FixedStepCompleted?.Invoke();
        }

        time.BeginFrame(deltaSeconds);
        if (pendingStart.Count > 0)
            RunPendingStarts();
        ui.ProcessInput();
        RunUpdates();
        routines.Advance();
        tweens.Advance(deltaSeconds);
        RunList(lateUpdaters, Hook.LateUpdate);
        if (delayedDestroys.Count > 0)
            RunDelayedDestroys();
        if (needsCompaction)
            Compact();
        input.EndFrame();
        CommitSave();
    }

    /// <summary>Seconds of play left before the next fixed step.</summary>
    public double timeToNextFixedStep => time.fixedDeltaTime - fixedAccumulator;

    internal void Register(GameObject go)
    {
        objects.Add(go);
        HierarchyChanged();
    }

    /// <summary>
    /// Counts changes of which objects exist, what they hold and which are shown (objects made or
    /// destroyed, shown or hidden, moved to another parent, components added or removed); whatever is
    /// worked out from these alone stays true while the count stands.
    /// </summary>
    public int hierarchyVersion { get; private set; }

    internal void HierarchyChanged() => hierarchyVersion++;

    internal void OnComponentAdded(Component component)
    {
        if (buildDepth > 0)
            awaitingAwake.Add(component);
        else
            TryAwake(component);
    }

    internal void OnActivated(GameObject go)
    {
        // PERF: a panel or label shown again mostly holds nothing that still waits; the lists are
        // long, the object's own tree is short
        if (!AnyWaitsBelow(go))
            return;
        for (int i = 0; i < startWhenShown.Count; i++)
        {
            Component c = startWhenShown[i];
            if (!c.destroyed && c.gameObject.activeInHierarchy && IsSelfOrBelow(c.gameObject, go))
            {
                startWhenShown.RemoveAt(i--);
                c.waitsForShow = false;
                pendingStart.Add(c);
            }
        }
        if (buildDepth > 0 || dormant.Count == 0)
            return;
        for (int i = 0; i < dormant.Count; i++)
        {
            Component c = dormant[i];
            if (!c.destroyed && c.gameObject.activeInHierarchy && IsSelfOrBelow(c.gameObject, go))
            {
                dormant.RemoveAt(i--);
                c.waitsForShow = false;
                TryAwake(c);
            }
        }
    }

    // whether showing go shows a component that waits: only one on a path of shown objects from go can be
    private static bool AnyWaitsBelow(GameObject go)
    {
        if (!go.activeSelf)
            return false;
        IReadOnlyList<Component> own = go.components;
        for (int i = 0; i < own.Count; i++)
            if (own[i].waitsForShow)
                return true;
        Transform t = go.transform;
        for (int i = 0; i < t.childCount; i++)
            if (AnyWaitsBelow(t.GetChild(i).gameObject))
                return true;
        return false;
    }

    private static bool IsSelfOrBelow(GameObject candidate, GameObject root)
    {
        for (Transform? t = candidate.transform; t != null; t = t.parent)
            if (t.gameObject == root)
                return true;
        return false;
    }

    private void FlushAwake()
    {
        // components may add components while waking; index loop on purpose
        for (int i = 0; i < awaitingAwake.Count; i++)
            TryAwake(awaitingAwake[i]);
        awaitingAwake.Clear();
    }

    private void TryAwake(Component c)
    {
        if (c.awoken || c.destroyed)
            return;
        if (!c.gameObject.activeInHierarchy)
        {
            dormant.Add(c);
            c.waitsForShow = true;
            return;
        }
        c.awoken = true;
        (bool update, bool fixedUpdate, bool lateUpdate) = Hooks(c.GetType());
        if (update)
        {
            updaters.Add(c);
            UpdateListChanged();
        }
        if (fixedUpdate)
            fixedUpdaters.Add(c);
        if (lateUpdate)
            lateUpdaters.Add(c);
        pendingStart.Add(c);
        c.Awake();
    }

    private static (bool, bool, bool) Hooks(Type type)
    {
        if (hookCache.TryGetValue(type, out var hooks))
            return hooks;
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public;
        bool Overrides(string name) => type.GetMethod(name, flags, Type.EmptyTypes)!.DeclaringType != typeof(Component);
        hooks = (Overrides("Update"), Overrides("FixedUpdate"), Overrides("LateUpdate"));
        lock (hookCache)
            hookCache[type] = hooks;
        return hooks;
    }

    private void RunPendingStarts()
    {
        // a Start may create objects whose own Start then runs in the same pass
        for (int i = 0; i < pendingStart.Count; i++)
        {
            Component c = pendingStart[i];
            if (c.destroyed || c.started)
            {
                pendingStart.RemoveAt(i--);
                continue;
            }
            if (!c.isActiveAndEnabled)
            {
                // PERF: hidden before its first frame: it waits for its object to be shown again
                // instead of being tested twice a frame
                if (!c.gameObject.activeInHierarchy)
                {
                    pendingStart.RemoveAt(i--);
                    startWhenShown.Add(c);
                    c.waitsForShow = true;
                }
                continue;
            }
            c.started = true;
            UpdateListChanged();
            pendingStart.RemoveAt(i--);
            c.Start();
        }
    }

    private enum Hook { Update, FixedUpdate, LateUpdate }

    private void RunList(List<Component> list, Hook hook) => RunList(list, hook, 0, list.Count);

    private void RunList(List<Component> list, Hook hook, int from, int count)
    {
        // PERF: index loop, and a direct call rather than a delegate per component; components added
        // during the pass run from the next frame
        for (int i = from; i < count && i < list.Count; i++)
        {
            Component c = list[i];
            if ((hook == Hook.Update && (c.idle || (c.onInput && input.quiet))) || !c.started || c.destroyed || !c.isActiveAndEnabled)
                continue;
            if (hook == Hook.Update)
                c.Update();
            else if (hook == Hook.LateUpdate)
                c.LateUpdate();
            else
                c.FixedUpdate();
        }
    }

    private void RunDelayedDestroys()
    {
        for (int i = 0; i < delayedDestroys.Count; i++)
        {
            if (delayedDestroys[i].at > time.time)
                continue;
            GameObject target = delayedDestroys[i].target;
            delayedDestroys.RemoveAt(i--);
            Destroy(target);
        }
    }

    private bool needsCompaction, waitingDestroyed;

    private void Compact()
    {
        if (!needsCompaction)
            return;
        needsCompaction = false;
        if (updaters.RemoveAll(static c => c.destroyed) > 0)
            UpdateListChanged();
        fixedUpdaters.RemoveAll(static c => c.destroyed);
        lateUpdaters.RemoveAll(static c => c.destroyed);
        // PERF: thousands wait in these two; most destroys take none of them
        if (waitingDestroyed)
        {
            waitingDestroyed = false;
            dormant.RemoveAll(static c => c.destroyed);
            startWhenShown.RemoveAll(static c => c.destroyed);
        }
        objects.RemoveAll(static go => go.destroyed);
    }

    private void DestroyNow(GameObject target)
    {
        if (target.destroyed)
            return;
        // children first, so a parent's OnDestroy still finds its own components intact
        for (int i = target.transform.childCount - 1; i >= 0; i--)
            DestroyNow(target.transform.GetChild(i).gameObject);
        target.MarkDestroyed();
        foreach (Component c in target.components)
        {
            if (c.destroyed)
                continue;
            c.destroyed = true;
            UpdateListChanged();
            waitingDestroyed |= c.waitsForShow;
            routines.StopAll(c);
            if (c.awoken)
                c.OnDestroy();
        }
        tweens.KillOwnedBy(target);
        physics.Forget(target);
        ui.Forget(target);
        target.transform.SetParent(null, worldPositionStays: false);
        needsCompaction = true;
    }
}
