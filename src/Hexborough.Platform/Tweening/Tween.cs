namespace Hexborough.Platform.Tweening;

/// <summary>
/// One running tween. Configure it with the fluent setters right after creating it; the start value
/// is taken on its first update, so a tween created now reads the value as it is then.
/// </summary>
public sealed class Tween
{
    internal Tween(object target, Core.GameObject? owner, float duration, Action capture, Action<float> apply, TweenManager? defersTo = null)
    {
        this.defersTo = defersTo;
        this.target = target;
        this.owner = owner;
        this.duration = duration;
        this.capture = capture;
        this.apply = apply;
    }

    private readonly Action capture;
    private readonly Action<float> apply;
    private Action? onComplete;
    private Action? onUpdate;
    private bool captured;
    private float elapsed;
    private int completedLoops;

    // An endless tween of a transform's local pose is a pure function of its time: while no one looks,
    // it keeps time and holds back the value, written when the transform is read or written next.
    private readonly TweenManager? defersTo;
    private float heldT;
    internal bool holding;

    public object target { get; }
    internal Core.GameObject? owner { get; }
    public float duration { get; }
    public Ease ease { get; private set; } = Ease.OutQuad;
    public int loops { get; private set; } = 1;
    public LoopType loopType { get; private set; } = LoopType.Restart;
    public float delay { get; private set; }
    public bool isComplete { get; private set; }
    public bool isKilled { get; internal set; }
    public bool isActive => !isComplete && !isKilled;

    public Tween SetEase(Ease value) { ease = value; return this; }

    /// <summary>Number of loops; -1 loops forever.</summary>
    public Tween SetLoops(int count, LoopType type = LoopType.Restart) { loops = count; loopType = type; return this; }

    public Tween SetDelay(float seconds) { delay = seconds; return this; }
    public Tween OnComplete(Action action) { onComplete = action; return this; }
    public Tween OnUpdate(Action action) { onUpdate = action; return this; }

    /// <summary>Stops the tween where it is; with <paramref name="complete"/> it jumps to its end and calls back.</summary>
    public void Kill(bool complete = false)
    {
        if (!isActive)
            return;
        if (holding)
            ApplyHeld();
        if (complete)
        {
            if (!captured) { capture(); captured = true; }
            apply(Easing.Evaluate(ease, 1f));
            isComplete = true;
            onComplete?.Invoke();
        }
        isKilled = true;
    }

    internal void Advance(float dt)
    {
        if (!isActive)
            return;
        if (delay > 0f)
        {
            delay -= dt;
            if (delay > 0f)
                return;
            dt = -delay;
            delay = 0f;
        }
        if (!captured)
        {
            capture();
            captured = true;
        }
        elapsed += dt;
        while (true)
        {
            float d = duration <= 0f ? 0f : duration;
            if (d > 0f && elapsed < d)
            {
                ApplyAt(elapsed / d);
                onUpdate?.Invoke();
                return;
            }
            // one loop finished
            ApplyAt(1f);
            onUpdate?.Invoke();
            completedLoops++;
            if (loops >= 0 && completedLoops >= Math.Max(1, loops))
            {
                isComplete = true;
                onComplete?.Invoke();
                return;
            }
            elapsed = d > 0f ? elapsed - d : 0f;
            if (d <= 0f)
                return; // endless zero-length loops would spin
        }
    }

    private void ApplyAt(float progress)
    {
        bool backwards = loopType == LoopType.Yoyo && (completedLoops & 1) == 1;
        float t = backwards ? 1f - progress : progress;
        if (defersTo != null && loops < 0 && onUpdate == null)
        {
            heldT = t;
            if (!holding)
            {
                holding = true;
                defersTo.Hold((Core.Transform)target);
            }
            return;
        }
        apply(Easing.Evaluate(ease, t));
    }

    /// <summary>Writes the value held back since the last frame anyone looked.</summary>
    internal void ApplyHeld()
    {
        holding = false;
        defersTo!.Released();
        apply(Easing.Evaluate(ease, heldT));
    }
}
