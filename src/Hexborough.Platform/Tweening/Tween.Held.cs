namespace Hexborough.Platform.Tweening;

// An endless tween of a transform's local pose is a pure function of its time: while no one looks it
// keeps time and holds its value back, written when the transform is read or written next. One that no
// other tween shares a target with sleeps: the manager hands it the frame times in batches.
public sealed partial class Tween
{
    private readonly TweenManager? defersTo;
    private float heldT;
    internal bool holding;
    internal bool sleeping;

    private bool defers => defersTo != null && loops < 0 && onUpdate == null;

    /// <summary>Whether it may sleep: time runs on by frame times alone, with nothing to call.</summary>
    internal bool canSleep => defers && isActive && captured && delay <= 0f && duration > 0f;

    internal Core.Transform transform => (Core.Transform)target;

    private void Hold(float t)
    {
        heldT = t;
        if (!holding)
        {
            holding = true;
            defersTo!.Hold(transform);
        }
    }

    /// <summary>Where the time stands before a batch of frame times (the manager runs many tweens' batches side by side).</summary>
    internal void Keeping(out float e, out float d, out int loopsDone)
    {
        e = elapsed;
        d = duration;
        loopsDone = completedLoops;
    }

    /// <summary>Takes the time reached after a batch and holds the value of that moment.</summary>
    internal void Kept(float e, int loopsDone)
    {
        elapsed = e;
        completedLoops = loopsDone;
        bool backwards = loopType == LoopType.Yoyo && (loopsDone & 1) == 1;
        float progress = e / duration;
        Hold(backwards ? 1f - progress : progress);
    }

    /// <summary>Writes the value held back since the last frame anyone looked.</summary>
    internal void ApplyHeld()
    {
        holding = false;
        defersTo!.Released();
        apply(Easing.Evaluate(ease, heldT));
    }
}
