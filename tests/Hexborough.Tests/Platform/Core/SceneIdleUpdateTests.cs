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

    // Each one, when it has something to do, notes itself and sends some others to sleep or wakes them,
    // disables, enables, hides or shows them, presses or lets go a key, or adds one more, as its dice say;
    // some act on input only. One scene uses the scene's flags, the other plain flags its update returns on.
    private sealed class Toggler : Component
    {
        public int id;
        public bool useFlag, plainIdle;
        public List<int> log = null!;
        public List<Toggler> all = null!;
        public Random dice = null!;

        public bool plainOnInput;

        public bool Idle
        {
            get => useFlag ? updateIdle : plainIdle;
            set { if (useFlag) updateIdle = value; else plainIdle = value; }
        }

        public bool OnInput
        {
            set { if (useFlag) updatesOnInput = value; else plainOnInput = value; }
        }

        protected internal override void Update()
        {
            if (plainIdle || (plainOnInput && scene.input.quiet))
                return;
            log.Add(id);
            int n = dice.Next(3);
            for (int j = 0; j < n; j++)
            {
                Toggler other = all[dice.Next(all.Count)];
                switch (dice.Next(6))
                {
                    case 0: other.enabled = !other.enabled; break;
                    case 1: other.gameObject.SetActive(!other.gameObject.activeSelf); break;
                    case 2: scene.input.SetKey("x", dice.Next(2) == 0); break;
                    default: other.Idle = dice.Next(3) != 0; break;
                }
            }
            if (dice.Next(40) == 0)
                Add(all, log, useFlag, transform.parent!.gameObject);
        }
    }

    private static void Add(List<Toggler> all, List<int> log, bool useFlag, GameObject root)
    {
        Toggler t = root.scene.CreateObject("toggler", root.transform).AddComponent<Toggler>();
        t.id = all.Count;
        t.useFlag = useFlag;
        t.log = log;
        t.all = all;
        t.dice = new Random(1000 + t.id);
        t.Idle = t.id % 2 == 0;
        t.OnInput = t.id % 3 == 1;
        all.Add(t);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Updates_run_in_the_same_order_and_frames_as_with_a_flag_the_update_returns_on(int seed)
    {
        List<int> Play(bool useFlag)
        {
            using var scene = new Scene();
            var all = new List<Toggler>();
            var log = new List<int>();
            GameObject go = scene.CreateObject("togglers");
            for (int i = 0; i < 12; i++)
                Add(all, log, useFlag, go);
            var frames = new Random(seed);
            for (int f = 0; f < 300; f++)
            {
                scene.Step(0.05f);
                log.Add(-1);
                if (frames.Next(10) == 0)
                    all[frames.Next(all.Count)].Idle = frames.Next(2) == 0;
                if (frames.Next(15) == 0)
                    all[frames.Next(all.Count)].gameObject.SetActive(true);
                // the host's input between frames: a click, a key, the wheel, or nothing
                switch (frames.Next(8))
                {
                    case 0: scene.input.SetButton(0, frames.Next(2) == 0); break;
                    case 1: scene.input.SetKey("y", frames.Next(2) == 0); break;
                    case 2: scene.input.scrollDelta = 1f; break;
                }
            }
            return log;
        }

        Assert.Equal(Play(useFlag: false), Play(useFlag: true));
    }
}
