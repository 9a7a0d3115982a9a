/*
 * Compares the world pose and visibility that Transform and GameObject report with plain recursive
 * versions that remember nothing. The main test applies 400 seeded random changes to a tree of ten
 * objects and checks every object after each one, so an answer left over from before a change is
 * caught. A second test covers destruction, which the random changes leave out.
 */
using System.Numerics;
using Hexborough.Platform.Core;
using Xunit;

namespace Hexborough.Tests.Platform.Core;

// Transforms keep their world pose, and objects their shown-ness, between changes. Whatever is done to
// the hierarchy, what they answer must be what working it out afresh from the parents gives, to the bit.
public class HierarchyCacheTests
{
    /// <summary>
    /// Scales the local position by the parent, turns it, then adds the parent's position. With an
    /// unturned parent at x = 1 and scale 2, a child at local x = 3 stands at 1 + 3 * 2 = 7.
    /// Results are compared bit by bit, so regrouping this arithmetic can break the test.
    /// </summary>
    private static Vector3 Position(Transform t) =>
        t.parent == null ? t.localPosition : Position(t.parent) + Vector3.Transform(t.localPosition * Scale(t.parent), Rotation(t.parent));

    private static Quaternion Rotation(Transform t) =>
        t.parent == null ? t.localRotation : Quaternion.Normalize(Rotation(t.parent) * t.localRotation);

    private static Vector3 Scale(Transform t) => t.parent == null ? t.localScale : Scale(t.parent) * t.localScale;

    /// <summary>
    /// Float equality treats 0 and -0 as the same; the raw bits tell them apart.
    /// </summary>
    private static (int, int, int) Bits(Vector3 v) =>
        (BitConverter.SingleToInt32Bits(v.X), BitConverter.SingleToInt32Bits(v.Y), BitConverter.SingleToInt32Bits(v.Z));

    private static bool Shown(GameObject go)
    {
        for (Transform? t = go.transform; t != null; t = t.parent)
            if (!t.gameObject.activeSelf)
                return false;
        return !go.destroyed;
    }

    /// <summary>
    /// Also true when both are the same transform.
    /// </summary>
    private static bool IsBelow(Transform candidate, Transform root)
    {
        for (Transform? t = candidate; t != null; t = t.parent)
            if (t == root)
                return true;
        return false;
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void After_any_change_the_world_pose_and_shown_ness_are_those_worked_out_afresh(int seed)
    {
        using var scene = new Scene();
        var random = new Random(seed);
        var objects = new List<GameObject>();
        // Each object hangs below one created earlier, so the tree starts without loops, and a
        // failing seed builds the same tree again.
        for (int i = 0; i < 10; i++)
            objects.Add(scene.CreateObject($"o{i}", i == 0 ? null : objects[random.Next(i)].transform));
        // Gives values from -2 to 2. Where 3 is added they run from 1 to 5, which keeps scales
        // away from zero and quaternions long enough to normalise.
        float R() => (float)(random.NextDouble() * 4 - 2);

        for (int step = 0; step < 400; step++)
        {
            GameObject go = objects[random.Next(objects.Count)];
            Transform t = go.transform;
            switch (random.Next(10))
            {
                // the same pose written again, and a zero of the other sign: only the second is a change
                case 8: t.localPosition = t.localPosition; t.localRotation = t.localRotation; t.localScale = t.localScale; break;
                case 9:
                    Vector3 p = t.localPosition;
                    // An x of 1.5 becomes 0, a further hit makes it -0, and the next one 0 again.
                    var flipped = new Vector3(BitConverter.SingleToInt32Bits(p.X) == 0 ? -0f : 0f, p.Y, p.Z);
                    t.localPosition = flipped;
                    Assert.Equal(Bits(flipped), Bits(t.localPosition));
                    break;
                case 0: t.localPosition = new Vector3(R(), R(), R()); break;
                case 1: t.localRotation = Quaternion.Normalize(new Quaternion(R(), R(), R(), R() + 3f)); break;
                case 2: t.localScale = new Vector3(R() + 3f, R() + 3f, R() + 3f); break;
                case 3: t.position = new Vector3(R(), R(), R()); break;
                case 4: go.SetActive(!go.activeSelf); break;
                case 5:
                    GameObject other = objects[random.Next(objects.Count)];
                    // Hanging an object below itself or its own descendant would make a loop, and
                    // the recursive helpers would not end.
                    if (!IsBelow(other.transform, t))
                        t.SetParent(other.transform, worldPositionStays: random.Next(2) == 0);
                    break;
                case 6: t.SetParent(null); break;
                default: t.rotation = Quaternion.Normalize(new Quaternion(R(), R(), R(), R() + 3f)); break;
            }
            // read some of them between changes, as frames do, so stale answers would show
            foreach (GameObject o in objects)
            {
                Assert.Equal(Bits(Position(o.transform)), Bits(o.transform.position));
                // Uses quaternion equality, not bits, so zeros of either sign pass here.
                Assert.Equal(Rotation(o.transform), o.transform.rotation);
                Assert.Equal(Bits(Scale(o.transform)), Bits(o.transform.lossyScale));
                Assert.Equal(Shown(o), o.activeInHierarchy);
            }
        }
    }

    [Fact]
    public void A_destroyed_object_and_everything_below_it_is_no_longer_shown()
    {
        using var scene = new Scene();
        GameObject root = scene.CreateObject("root");
        GameObject child = scene.CreateObject("child", root.transform);
        GameObject grandchild = scene.CreateObject("grandchild", child.transform);
        // Reads the answer once before the destruction, so that a remembered value would show up
        // as stale below.
        Assert.True(grandchild.activeInHierarchy);

        scene.Destroy(child);

        // No frame is stepped in between: the destruction must count at once, also for the
        // grandchild, and leave the root shown.
        Assert.True(root.activeInHierarchy);
        Assert.False(child.activeInHierarchy);
        Assert.False(grandchild.activeInHierarchy);
    }
}
