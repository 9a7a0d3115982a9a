using Hexborough.Platform.Core;
using Xunit;

namespace Hexborough.Tests.Platform.Core;

// A component whose object is hidden after it woke but before its first frame: the scene parks it
// until the object (or a parent) is shown again, then starts it exactly once.
public class SceneHiddenStartTests
{
    private sealed class Probe : Component
    {
        public int starts, updates;

        protected internal override void Start() => starts++;
        protected internal override void Update() => updates++;
    }

    [Fact]
    public void Hidden_before_its_first_frame_it_starts_once_when_a_parent_is_shown_again()
    {
        using var scene = new Scene();
        GameObject parent = scene.CreateObject("parent");
        GameObject child = scene.CreateObject("child", parent.transform);
        Probe probe = child.AddComponent<Probe>();
        GameObject other = scene.CreateObject("other");
        Probe gone = other.AddComponent<Probe>();
        parent.SetActive(false);
        other.SetActive(false);

        for (int i = 0; i < 3; i++)
            scene.Step(0.1f);
        Assert.Equal((0, 0), (probe.starts, probe.updates));

        parent.SetActive(true);
        scene.Step(0.1f);
        scene.Step(0.1f);
        Assert.Equal((1, 2), (probe.starts, probe.updates));

        // hidden and shown again after it started: no second start
        parent.SetActive(false);
        scene.Step(0.1f);
        parent.SetActive(true);
        scene.Step(0.1f);
        Assert.Equal((1, 3), (probe.starts, probe.updates));

        // destroyed while parked: it never starts, also when an object of that name is shown later
        scene.Destroy(other);
        scene.Step(0.1f);
        other.SetActive(true);
        scene.Step(0.1f);
        Assert.Equal(0, gone.starts);
    }

    [Fact]
    public void A_component_that_never_woke_wakes_when_an_ancestor_far_up_is_shown_or_it_moves_under_a_shown_object()
    {
        using var scene = new Scene();
        GameObject root = scene.CreateObject("root");
        GameObject mid = scene.CreateObject("mid", root.transform);
        GameObject leaf = scene.CreateObject("leaf", mid.transform);
        root.SetActive(false);
        Probe deep = leaf.AddComponent<Probe>();
        GameObject shelf = scene.CreateObject("shelf");
        shelf.SetActive(false);
        GameObject carried = scene.CreateObject("carried", shelf.transform);
        Probe moved = carried.AddComponent<Probe>();
        GameObject unrelated = scene.CreateObject("unrelated");
        GameObject drawer = scene.CreateObject("drawer", unrelated.transform);
        drawer.SetActive(false);
        Probe shut = drawer.AddComponent<Probe>();
        unrelated.SetActive(false);

        // shown, but nothing below them that waits is shown with them
        unrelated.SetActive(true);
        mid.SetActive(false);
        mid.SetActive(true);
        scene.Step(0.1f);
        Assert.Equal((0, 0, 0, 0, 0), (deep.starts, deep.updates, moved.starts, moved.updates, shut.starts));

        root.SetActive(true);
        carried.transform.SetParent(unrelated.transform);
        scene.Step(0.1f);
        Assert.Equal((1, 1, 1, 1, 0), (deep.starts, deep.updates, moved.starts, moved.updates, shut.starts));

        drawer.SetActive(true);
        scene.Step(0.1f);
        Assert.Equal((1, 1), (shut.starts, shut.updates));
    }
}
