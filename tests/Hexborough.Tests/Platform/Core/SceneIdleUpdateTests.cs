using Hexborough.Platform.Core;
using Xunit;

namespace Hexborough.Tests.Platform.Core;

// A component that says its update has nothing to do is passed over; whoever clears that, even an
// update earlier in the same frame, has it updated again from that moment on.
public class SceneIdleUpdateTests
{
    private sealed class Sleeper : Component
    {
        public int updates, lateUpdates;
        public bool Asleep { get => updateIdle; set => updateIdle = value; }

        protected internal override void Update() => updates++;
        protected internal override void LateUpdate() => lateUpdates++;
    }

    private sealed class Waker : Component
    {
        public Sleeper? target;

        protected internal override void Update()
        {
            if (target != null)
                target.Asleep = false;
        }
    }

    [Fact]
    public void An_idle_update_is_skipped_until_cleared_and_its_late_update_still_runs()
    {
        using var scene = new Scene();
        GameObject go = scene.CreateObject("a");
        Waker waker = go.AddComponent<Waker>();
        Sleeper sleeper = go.AddComponent<Sleeper>();
        scene.Step(0.1f);
        Assert.Equal((1, 1), (sleeper.updates, sleeper.lateUpdates));

        sleeper.Asleep = true;
        scene.Step(0.1f);
        scene.Step(0.1f);
        Assert.Equal((1, 3), (sleeper.updates, sleeper.lateUpdates));

        // the waker comes first in the list: the sleeper's update runs in that very frame
        waker.target = sleeper;
        scene.Step(0.1f);
        Assert.Equal((2, 4), (sleeper.updates, sleeper.lateUpdates));
    }
}
