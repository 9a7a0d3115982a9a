using System.Numerics;
using Hexborough.Platform.Core;
using Hexborough.Platform.Tweening;
using Xunit;

namespace Hexborough.Tests.Platform.Tweening;

// Endless tweens of a local pose keep time unseen and write their value when the pose is looked at; an
// update callback makes a tween write every frame, which gives the reference to compare with.
public class HeldTweenTests
{
    private sealed class Rig
    {
        public readonly Scene scene = new();
        public readonly Transform bob, child, shaker;
        // a row of icons that bob on their own, as many as the sleepers run side by side and a few more;
        // some wrap several times in one frame
        public readonly Transform[] icons = new Transform[19];

        public Rig(bool everyFrame)
        {
            bob = scene.CreateObject("bob").transform;
            child = scene.CreateObject("child").transform;
            child.SetParent(bob, worldPositionStays: false);
            child.localPosition = new Vector3(1f, 2f, 0f);
            shaker = scene.CreateObject("shaker").transform;
            var tweens = new[]
            {
                scene.tweens.Scale(bob, 0.7f, 0.5f).SetLoops(-1, LoopType.Yoyo),
                scene.tweens.LocalMove(bob, new Vector3(0f, 0.3f, 0f), 0.37f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine),
                scene.tweens.ShakeRotation(shaker, 0.9f).SetLoops(-1),
                scene.tweens.Scale(shaker, new Vector3(2f, 1f, 0.5f), 0.3f).SetLoops(-1, LoopType.Incremental).SetDelay(0.2f),
            };
            var all = new List<Tween>(tweens);
            for (int i = 0; i < icons.Length; i++)
            {
                icons[i] = scene.CreateObject($"icon{i}").transform;
                all.Add(scene.tweens.Scale(icons[i], 0.7f, 0.02f + 0.07f * i).SetLoops(-1, i % 3 == 0 ? LoopType.Restart : LoopType.Yoyo));
            }
            if (everyFrame)
                foreach (Tween tw in all)
                    tw.OnUpdate(static () => { });
        }
    }

    private static void AssertSamePose(Transform expected, Transform actual)
    {
        Assert.Equal(expected.localScale, actual.localScale);
        Assert.Equal(expected.localPosition, actual.localPosition);
        Assert.Equal(expected.localRotation, actual.localRotation);
        Assert.Equal(expected.position, actual.position);
        Assert.Equal(expected.lossyScale, actual.lossyScale);
    }

    [Theory]
    [InlineData(1, 7)]
    [InlineData(2, 240)]
    [InlineData(3, 3001)] // past the length of the manager's log of frame times
    public void Unseen_frames_leave_the_same_pose_as_writing_every_frame(int seed, int frames)
    {
        var rng = new Random(seed);
        var eager = new Rig(everyFrame: true);
        var held = new Rig(everyFrame: false);
        for (int i = 0; i < frames; i++)
        {
            float dt = (float)(rng.NextDouble() * 0.1);
            eager.scene.Step(dt);
            held.scene.Step(dt);
        }
        // the child is read first: its parent's held values must reach it
        AssertSamePose(eager.child, held.child);
        AssertSamePose(eager.bob, held.bob);
        AssertSamePose(eager.shaker, held.shaker);
        for (int i = 0; i < eager.icons.Length; i++)
            AssertSamePose(eager.icons[i], held.icons[i]);

        // a new tween of a held transform starts from what an every-frame update left there
        eager.scene.Step(0.05f); held.scene.Step(0.05f);
        eager.scene.tweens.PunchScale(eager.bob, new Vector3(0.2f), 0.4f);
        held.scene.tweens.PunchScale(held.bob, new Vector3(0.2f), 0.4f);
        for (int i = 0; i < 5; i++) { eager.scene.Step(0.03f); held.scene.Step(0.03f); }
        AssertSamePose(eager.bob, held.bob);
        eager.scene.Dispose(); held.scene.Dispose();
    }

    [Fact]
    public void Killing_a_held_tween_leaves_the_pose_of_its_last_frame()
    {
        var eager = new Rig(everyFrame: true);
        var held = new Rig(everyFrame: false);
        for (int i = 0; i < 33; i++) { eager.scene.Step(0.031f); held.scene.Step(0.031f); }
        Assert.Equal(2, eager.scene.tweens.Kill(eager.bob));
        Assert.Equal(2, held.scene.tweens.Kill(held.bob));
        for (int i = 0; i < 10; i++) { eager.scene.Step(0.031f); held.scene.Step(0.031f); }
        Assert.False(held.scene.tweens.IsTweening(held.bob));
        Assert.True(held.scene.tweens.IsTweening(held.shaker));
        Assert.Equal(eager.scene.tweens.count, held.scene.tweens.count);
        AssertSamePose(eager.bob, held.bob);
        AssertSamePose(eager.child, held.child);
        Assert.NotEqual(Vector3.One, held.bob.localScale);

        // written over between frames: the held value must not come back over it
        held.shaker.localScale = eager.shaker.localScale = new Vector3(3f);
        Assert.Equal(new Vector3(3f), held.shaker.localScale);
        eager.scene.Step(0.031f); held.scene.Step(0.031f);
        AssertSamePose(eager.shaker, held.shaker);

        held.scene.Destroy(held.shaker.gameObject);
        eager.scene.Destroy(eager.shaker.gameObject);
        AssertSamePose(eager.shaker, held.shaker);
        eager.scene.Dispose(); held.scene.Dispose();
    }
}
