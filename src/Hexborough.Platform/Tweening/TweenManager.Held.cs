using Hexborough.Platform.Core;

namespace Hexborough.Platform.Tweening;

// Endless tweens of a local pose hold their values back until someone reads or writes the pose. Those
// whose target no other tween drives sleep outside the frame's list: the frame times are written down
// and run through in one go when someone looks or the log is full.
public sealed partial class TweenManager
{
    private readonly List<Tween> sleepers = new();
    private readonly float[] log = new float[1024];
    private int logCount;
    private int held;
    private bool applying;
    internal bool sleeperGone;

    internal void Hold(Transform target)
    {
        held++;
        target.deferredBy = this;
    }

    internal void Released() => held--;

    private void Log(float dt)
    {
        if (logCount == log.Length)
            CatchUp();
        if (logCount == 0)
        {
            // their poses are out of date from now on: the first read or write brings them up
            for (int i = 0; i < sleepers.Count; i++)
                sleepers[i].transform.deferredBy = this;
        }
        log[logCount++] = dt;
    }

    /// <summary>Runs the logged frame times through every sleeping tween.</summary>
    internal void CatchUp()
    {
        if (logCount == 0)
            return;
        int n = logCount;
        logCount = 0;
        int m = 0;
        for (int i = 0; i < sleepers.Count; i++)
        {
            Tween tween = sleepers[i];
            if (!tween.isActive)
                continue;
            if (m == lanes.Length)
                lanes.Grow();
            tween.Keeping(out lanes.elapsed[m], out lanes.duration[m], out lanes.loops[m]);
            m++;
        }
        lanes.Run(log, n, m);
        m = 0;
        for (int i = 0; i < sleepers.Count; i++)
        {
            Tween tween = sleepers[i];
            if (tween.isActive)
            {
                tween.Kept(lanes.elapsed[m], lanes.loops[m]);
                m++;
            }
        }
    }

    private readonly KeepLanes lanes = new();

    /// <summary>
    /// Writes every value the endless tweens hold back, so whoever reads a pose sees what an update of
    /// every frame would have left there.
    /// </summary>
    public void ApplyDeferred()
    {
        if ((held == 0 && logCount == 0) || applying)
            return;
        applying = true;
        CatchUp();
        for (int i = 0; i < active.Count; i++)
        {
            Tween tween = active[i];
            if (tween.holding)
                tween.ApplyHeld();
        }
        for (int i = 0; i < sleepers.Count; i++)
        {
            Tween tween = sleepers[i];
            if (tween.holding)
                tween.ApplyHeld();
        }
        applying = false;
    }

    /// <summary>Moves the tweens that may sleep to the sleepers, each target's together and in their order.</summary>
    private bool PutToSleep()
    {
        bool any = false;
        for (int i = 0; i < active.Count; i++)
        {
            Tween tween = active[i];
            if (!tween.canSleep || SharesTarget(tween))
                continue;
            if (!any)
                CatchUp(); // a new sleeper has seen this frame already
            any = true;
            tween.sleeping = true;
            sleepers.Add(tween);
        }
        return any;
    }

    private bool SharesTarget(Tween tween)
    {
        for (int i = 0; i < active.Count; i++)
        {
            Tween other = active[i];
            if (other.isActive && !other.sleeping && !other.canSleep && ReferenceEquals(other.target, tween.target))
                return true;
        }
        for (int i = 0; i < added.Count; i++)
            if (ReferenceEquals(added[i].target, tween.target))
                return true;
        return false;
    }

    private void Wake(object target)
    {
        bool found = false;
        for (int i = 0; i < sleepers.Count && !found; i++)
            found = ReferenceEquals(sleepers[i].target, target);
        if (!found)
            return;
        CatchUp();
        for (int i = 0; i < sleepers.Count; i++)
        {
            Tween tween = sleepers[i];
            if (!ReferenceEquals(tween.target, target))
                continue;
            tween.sleeping = false;
            (advancing ? added : active).Add(tween);
            sleepers.RemoveAt(i--);
        }
    }
}
