using System.Numerics;
using Hexborough.Platform.Core;

namespace Hexborough.Platform.Tweening;

/// <summary>Something with a colour that a tween can drive (images, texts, renderers).</summary>
public interface IColorTarget
{
    Color color { get; set; }
    GameObject gameObject { get; }
}

/// <summary>Something with a fill amount in 0..1 (a progress image).</summary>
public interface IFillTarget
{
    float fillAmount { get; set; }
    GameObject gameObject { get; }
}

/// <summary>The scene's tweens, advanced by frame time after the routines.</summary>
public sealed class TweenManager
{
    private readonly List<Tween> active = new();
    private readonly List<Tween> added = new();
    private bool advancing;
    private int held;
    private bool applying;

    public int count => active.Count + added.Count;

    public Tween Move(Transform t, Vector3 to, float duration)
    {
        Vector3 from = default;
        return Add(new Tween(t, t.gameObject, duration, () => from = t.position, k => t.position = Vector3.Lerp(from, to, k)));
    }

    public Tween LocalMove(Transform t, Vector3 to, float duration)
    {
        Vector3 from = default;
        return Add(new Tween(t, t.gameObject, duration, () => from = t.localPosition, k => t.localPosition = Vector3.Lerp(from, to, k), this));
    }

    public Tween Scale(Transform t, Vector3 to, float duration)
    {
        Vector3 from = default;
        return Add(new Tween(t, t.gameObject, duration, () => from = t.localScale, k => t.localScale = Vector3.Lerp(from, to, k), this));
    }

    public Tween Scale(Transform t, float to, float duration) => Scale(t, new Vector3(to), duration);

    /// <summary>Rotates to Euler angles in degrees (shortest way).</summary>
    public Tween Rotate(Transform t, Vector3 eulerTo, float duration)
    {
        Quaternion from = default;
        Quaternion to = MathUtil.FromEuler(eulerTo);
        return Add(new Tween(t, t.gameObject, duration, () => from = t.rotation, k => t.rotation = Quaternion.Slerp(from, to, k)));
    }

    public Tween LookAt(Transform t, Vector3 point, float duration)
    {
        Quaternion from = default, to = default;
        return Add(new Tween(t, t.gameObject, duration,
            () => { from = t.rotation; to = MathUtil.LookRotation(point - t.position, Vector3.UnitY); },
            k => t.rotation = Quaternion.Slerp(from, to, k)));
    }

    /// <summary>Pushes the scale by <paramref name="punch"/> and springs back to where it was.</summary>
    public Tween PunchScale(Transform t, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f)
    {
        Vector3 from = default;
        return Add(new Tween(t, t.gameObject, duration, () => from = t.localScale,
            k => t.localScale = from + punch * Punch(k, vibrato, elasticity), this).SetEase(Ease.Linear));
    }

    /// <summary>Shakes the position around where it was and returns there.</summary>
    public Tween ShakePosition(Transform t, float duration, float strength = 1f, int vibrato = 10)
    {
        Vector3 from = default;
        return Add(new Tween(t, t.gameObject, duration, () => from = t.localPosition,
            k => t.localPosition = from + Shake(k, vibrato) * strength, this).SetEase(Ease.Linear));
    }

    /// <summary>Shakes the rotation (degrees about each axis) and returns to it.</summary>
    public Tween ShakeRotation(Transform t, float duration, float strength = 15f, int vibrato = 10)
    {
        Quaternion from = default;
        return Add(new Tween(t, t.gameObject, duration, () => from = t.localRotation,
            k => t.localRotation = from * MathUtil.FromEuler(Shake(k, vibrato) * strength), this).SetEase(Ease.Linear));
    }

    public Tween ShakeScale(Transform t, float duration, float strength = 0.2f, int vibrato = 10)
    {
        Vector3 from = default;
        return Add(new Tween(t, t.gameObject, duration, () => from = t.localScale,
            k => t.localScale = from + Shake(k, vibrato) * strength, this).SetEase(Ease.Linear));
    }

    public Tween Color(IColorTarget target, Color to, float duration)
    {
        Color from = default;
        return Add(new Tween(target, target.gameObject, duration, () => from = target.color, k => target.color = Core.Color.Lerp(from, to, k)));
    }

    public Tween Fade(IColorTarget target, float alpha, float duration)
    {
        Color from = default;
        return Add(new Tween(target, target.gameObject, duration, () => from = target.color,
            k => target.color = from.WithAlpha(from.a + (alpha - from.a) * k)));
    }

    public Tween Fill(IFillTarget target, float to, float duration)
    {
        float from = 0f;
        return Add(new Tween(target, target.gameObject, duration, () => from = target.fillAmount, k => target.fillAmount = from + (to - from) * k));
    }

    /// <summary>A number from <paramref name="from"/> to <paramref name="to"/>, handed to <paramref name="setter"/> on every update.</summary>
    public Tween Number(float from, float to, float duration, Action<float> setter, object? target = null, GameObject? owner = null) =>
        Add(new Tween(target ?? setter, owner, duration, static () => { }, k => setter(from + (to - from) * k)));

    /// <summary>Stops every tween of the target where it is (or at its end with <paramref name="complete"/>). Returns how many.</summary>
    public int Kill(object target, bool complete = false)
    {
        int killed = 0;
        foreach (Tween tw in active)
            if (tw.isActive && ReferenceEquals(tw.target, target)) { tw.Kill(complete); killed++; }
        foreach (Tween tw in added)
            if (tw.isActive && ReferenceEquals(tw.target, target)) { tw.Kill(complete); killed++; }
        return killed;
    }

    public bool IsTweening(object target)
    {
        foreach (Tween tw in active)
            if (tw.isActive && ReferenceEquals(tw.target, target))
                return true;
        foreach (Tween tw in added)
            if (tw.isActive && ReferenceEquals(tw.target, target))
                return true;
        return false;
    }

    internal void KillOwnedBy(GameObject owner)
    {
        ApplyDeferred();
        foreach (Tween tw in active)
            if (tw.owner == owner) tw.isKilled = true;
        foreach (Tween tw in added)
            if (tw.owner == owner) tw.isKilled = true;
    }

    internal void KillAll()
    {
        active.Clear();
        added.Clear();
        held = 0;
    }

    internal void Advance(float dt)
    {
        advancing = true;
        bool anyOver = false;
        for (int i = 0; i < active.Count; i++)
        {
            Tween tween = active[i];
            tween.Advance(dt);
            anyOver |= !tween.isActive;
        }
        advancing = false;
        // PERF: endless loops are most of them; the list is combed only when one ended
        if (anyOver)
            active.RemoveAll(static t => !t.isActive);
        if (added.Count > 0)
        {
            active.AddRange(added);
            added.Clear();
        }
    }

    internal void Hold(Transform target)
    {
        held++;
        target.deferredBy = this;
    }

    internal void Released() => held--;

    /// <summary>
    /// Writes every value the endless tweens hold back, in the order they run, so whoever reads a pose
    /// sees what an update of every frame would have left there.
    /// </summary>
    public void ApplyDeferred()
    {
        if (held == 0 || applying)
            return;
        applying = true;
        for (int i = 0; i < active.Count; i++)
        {
            Tween tween = active[i];
            if (tween.holding)
                tween.ApplyHeld();
        }
        applying = false;
    }

    private Tween Add(Tween tween)
    {
        (advancing ? added : active).Add(tween);
        return tween;
    }

    private static float Punch(float k, int vibrato, float elasticity)
    {
        // a damped oscillation that starts and ends at zero
        float decay = 1f - k;
        return MathF.Sin(k * MathF.PI * Math.Max(1, vibrato)) * decay * Math.Clamp(elasticity, 0f, 1f) + MathF.Sin(k * MathF.PI) * (1f - Math.Clamp(elasticity, 0f, 1f)) * decay;
    }

    private static Vector3 Shake(float k, int vibrato)
    {
        float decay = 1f - k;
        float phase = k * Math.Max(1, vibrato) * MathF.PI * 2f;
        return new Vector3(MathF.Sin(phase * 1.3f), MathF.Sin(phase * 0.7f + 1f), MathF.Sin(phase + 2f)) * decay;
    }
}
