/*
 * Checks when a Scene calls component hooks, resumes coroutines and runs teardown actions. Probe
 * appends the name of each hook to its own list and Waiter notes the play time at each resumption,
 * so a test drives the scene by hand and then compares what was recorded. Play time moves only by
 * the amounts passed to Step, which keeps the expected order and the waits exact.
 */
using System.Collections;
using Hexborough.Platform.Core;
using Hexborough.Platform.Timing;
using Xunit;

namespace Hexborough.Tests.Platform.Core;

public class SceneLifecycleTests
{
    private sealed class Probe : Component
    {
        public readonly List<string> calls = new();
        public Probe? other;

        /// <summary>
        /// The flag shows whether wiring was finished by the time Awake ran: inside Build the later
        /// assignment of other is seen, giving "awake:True".
        /// </summary>
        protected internal override void Awake() => calls.Add("awake:" + (other != null));
        protected internal override void Start() => calls.Add("start");
        protected internal override void Update() => calls.Add("update");
        protected internal override void FixedUpdate() => calls.Add("fixed");
        protected internal override void OnDestroy() => calls.Add("destroy");
    }

    [Fact]
    public void Build_wakes_after_wiring_then_start_precedes_first_frame_and_fixed_steps_run_each_second()
    {
        using var scene = new Scene();
        Probe a = null!;
        scene.Build(() =>
        {
            a = scene.CreateObject("a").AddComponent<Probe>();
            a.other = scene.CreateObject("b").AddComponent<Probe>();
        });
        Assert.Equal(new[] { "awake:True" }, a.calls);

        scene.Step(0.5f);
        Assert.Equal(new[] { "awake:True", "start", "update" }, a.calls);

        scene.Step(0.5f); // one second of play: the fixed step runs before the frame's update
        Assert.Equal(new[] { "awake:True", "start", "update", "fixed", "update" }, a.calls);

        scene.Destroy(a.gameObject);
        scene.Step(1f);
        Assert.Equal("destroy", a.calls[^1]);
        // The first five entries were recorded before Destroy, so skipping them leaves only what
        // came afterwards.
        Assert.DoesNotContain("update", a.calls.Skip(5));
    }

    [Fact]
    public void Inactive_objects_wake_when_activated_and_destroy_after_delay_counts_play_time()
    {
        using var scene = new Scene();
        GameObject go = scene.CreateObject("x");
        go.SetActive(false);
        var probe = go.AddComponent<Probe>();
        scene.Step(0.1f);
        Assert.Empty(probe.calls);
        go.SetActive(true);
        scene.Step(0.1f);
        Assert.Equal(new[] { "awake:False", "start", "update" }, probe.calls);

        scene.Destroy(go, 1f);
        // Nine steps make 0.9 s, short of the delay; the following 0.11 makes 1.01 s, past it by
        // more than any float rounding.
        for (int i = 0; i < 9; i++) scene.Step(0.1f);
        Assert.False(go.destroyed);
        scene.Step(0.11f);
        Assert.True(go.destroyed);
    }

    private sealed class Waiter : Component
    {
        public readonly List<double> marks = new();

        protected internal override void Start() => StartCoroutine(Run());

        private IEnumerator Run()
        {
            marks.Add(scene.time.time);
            yield return new WaitForSeconds(0.5f);
            marks.Add(scene.time.time);
            yield return null;
            marks.Add(scene.time.time);
        }
    }

    [Fact]
    public void Routines_wait_seconds_of_play_and_stop_with_their_owner()
    {
        using var scene = new Scene();
        var w = scene.CreateObject("w").AddComponent<Waiter>();
        for (int i = 0; i < 40; i++) scene.Step(1f / 60f);
        Assert.Equal(3, w.marks.Count);
        // The wait ends on the first frame at or after 0.5 s, so it may overrun by up to one
        // frame: 0.5 + 1/60 is about 0.517.
        Assert.InRange(w.marks[1] - w.marks[0], 0.49, 0.52);
        Assert.True(w.marks[2] > w.marks[1]);

        var stopped = scene.CreateObject("s").AddComponent<Waiter>();
        scene.Step(0.1f);
        scene.Destroy(stopped.gameObject);
        for (int i = 0; i < 10; i++) scene.Step(0.1f);
        // The single mark comes from the first step; a full second then passes, so a surviving
        // routine would have added more.
        Assert.Single(stopped.marks);
    }

    [Fact]
    public void Teardown_runs_hooks_so_statics_do_not_leak()
    {
        int cleared = 0;
        var scene = new Scene();
        scene.OnTeardown(() => cleared++);
        scene.Dispose();
        scene.Dispose();
        Assert.Equal(1, cleared);
    }
}
