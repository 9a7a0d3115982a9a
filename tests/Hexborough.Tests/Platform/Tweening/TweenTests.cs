/*
 * Drives tweens by hand through Scene.Step, which advances time by the given seconds, so values
 * can be checked at exact moments. Most tweens use linear easing, which makes the expected values
 * simple proportions.
 */
using System.Numerics;
using Hexborough.Platform.Core;
using Hexborough.Platform.Tweening;
using Xunit;

namespace Hexborough.Tests.Platform.Tweening;

public class TweenTests
{
    [Fact]
    public void Move_reaches_target_and_calls_back_once()
    {
        using var scene = new Scene();
        Transform t = scene.CreateObject("t").transform;
        int done = 0;
        scene.tweens.Move(t, new Vector3(10, 0, 0), 1f).SetEase(Ease.Linear).OnComplete(() => done++);
        scene.Step(0.5f);
        Assert.Equal(5f, t.position.X, 3);
        // The total is now 1.1 s, past the 1 s duration, so the position must stop at 10 and not
        // run on to 11.
        scene.Step(0.6f);
        Assert.Equal(10f, t.position.X, 3);
        scene.Step(0.5f);
        Assert.Equal(1, done);
        Assert.Equal(0, scene.tweens.count);
    }

    [Fact]
    public void Endless_yoyo_goes_back_and_forth_until_killed()
    {
        using var scene = new Scene();
        Transform t = scene.CreateObject("t").transform;
        scene.tweens.Scale(t, 0.7f, 0.5f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
        scene.Step(0.5f);
        Assert.Equal(0.7f, t.localScale.X, 3);
        // Halfway through the way back: 0.7 + 0.3 × 0.5 = 0.85.
        scene.Step(0.25f);
        Assert.Equal(0.85f, t.localScale.X, 3);
        scene.Step(0.25f);
        Assert.Equal(1f, t.localScale.X, 3);
        // Kill returns how many tweens it ended, and the scale stays where it was.
        Assert.Equal(1, scene.tweens.Kill(t));
        scene.Step(0.25f);
        Assert.Equal(1f, t.localScale.X, 3);
    }

    [Fact]
    public void Number_tween_writes_every_update_and_punch_returns_to_start()
    {
        using var scene = new Scene();
        float seen = 0;
        scene.tweens.Number(30f, 20f, 0.25f, v => seen = v).SetEase(Ease.Linear);
        // Half of 0.25 s gives 30 - 10 × 0.5 = 25.
        scene.Step(0.125f);
        Assert.Equal(25f, seen, 3);
        scene.Step(0.2f);
        Assert.Equal(20f, seen, 3);

        Transform t = scene.CreateObject("p").transform;
        scene.tweens.PunchScale(t, new Vector3(0.3f), 0.4f);
        scene.Step(0.1f);
        Assert.NotEqual(1f, t.localScale.X);
        scene.Step(0.4f);
        Assert.Equal(1f, t.localScale.X, 3);
    }

    [Fact]
    public void Destroying_the_target_object_ends_its_tweens()
    {
        using var scene = new Scene();
        GameObject go = scene.CreateObject("t");
        // Endless, so the count of 0 can come only from the target's destruction, not from the
        // tween finishing.
        scene.tweens.Move(go.transform, Vector3.One, 1f).SetLoops(-1);
        scene.Destroy(go);
        scene.Step(0.1f);
        Assert.Equal(0, scene.tweens.count);
    }
}
