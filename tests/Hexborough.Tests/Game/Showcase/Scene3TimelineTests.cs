/*
 * Plays the third showcase, whose characters, camera and construction run side by side, with one
 * test for each strand and one for the whole set. The first three replace the component's waits
 * with short ones through StartWithExactWaits, then work out the expected moments from the same
 * numbers. Progress is read from the controller's step counters and from the poses, positions and
 * active flags they should bring. The last test keeps the shipped waits and checks only the end
 * state, including that nothing was saved.
 */
using System.Numerics;
using Hexborough.Game.Showcase;
using Hexborough.Game.State;
using Hexborough.Platform.Core;
using Hexborough.Tests.Support;
using Xunit;
using static Hexborough.Tests.Support.ShowcaseFixture;

namespace Hexborough.Tests.Game.Showcase;

/// <summary>
/// Showcase 3 on its set: the lumberjacks, the camera path and the construction run at once. The
/// tests put binary-fraction waits on the component (its values are scene values) so every step
/// has one exact frame.
/// </summary>
public sealed class Scene3TimelineTests
{
    /// <summary>
    /// Entry i is the wait between step i + 1 and step i + 2, so 13 waits separate 14 steps. The 2
    /// s entry is the run to the trees, between steps 5 and 6.
    /// </summary>
    private static readonly float[] CharacterWaits = { 1f, 1f, 1f, 0.1f, 2f, 0.1f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.25f, 0.1f };

    /// <summary>
    /// Entry n - 1 holds the poses of both characters at step n. At step 3, for example, the first
    /// says Hello while the second cheers.
    /// </summary>
    private static readonly (string one, string two)[] Poses =
    {
        ("Idle", "Idle"), ("Hello", "Idle"), ("Hello", "Cheer"), ("Idle", "Idle"), ("Run", "Run"), ("Run", "Run"), ("Lumber", "Lumber"),
        ("Lumber", "Lumber"), ("Lumber", "Lumber"), ("Collect", "Collect"), ("Collect", "Collect"), ("Collect", "Collect"), ("Idle", "Idle"), ("Run", "Run"),
    };

    /// <summary>
    /// The waits are replaced after the start but before the session is run on. The expected times
    /// in the camera and construction tests depend on these values, so change them together.
    /// </summary>
    private static ShowcaseSession StartWithExactWaits()
    {
        ShowcaseSession s = Start(3);
        ADVScene3Controller c = s.scene3!;
        // The first slot gets a longer wait than the others, so a showcase that skipped it would
        // reveal the slot a second early and fail.
        c.timeConstractionWait[0] = 1f;
        for (int k = 1; k < ADVScene3Controller.SlotCount; k++)
            c.timeConstractionWait[k] = 0.25f;
        c.timeWait = new[] { 1f, 0.5f, 0.5f, 0.25f };
        c.timeToPosition = new[] { 1f, 1f, 1f, 1f, 1f };
        c.speedRocket = 2f;
        return s;
    }

    [Fact]
    public void The_lumberjacks_greet_run_fell_their_trees_and_carry_the_wood_off()
    {
        using ShowcaseSession s = StartWithExactWaits();
        ADVScene3Controller c = s.scene3!;
        // at[1] keeps its default of 0 because step 1 is there from the start; at[0] is not used.
        var at = new double[15];
        for (int n = 2; n <= 14; n++)
            at[n] = Resume(at[n - 1], CharacterWaits[n - 2]);

        for (int n = 1; n <= 14; n++)
        {
            if (n > 1)
            {
                // The counter must still show the previous step here, so a step that comes early
                // is caught as well as a late one.
                s.RunTo(at[n] - Dt);
                Assert.Equal(n - 1, c.charactersStep);
            }
            s.RunTo(at[n]);
            Assert.Equal(n, c.charactersStep);
            Assert.Equal(Poses[n - 1], (c.animatorCharacter1!.pose, c.animatorCharacter2!.pose));
            // The axes are out for steps 6 to 9 only. They appear one step before the Lumber pose
            // begins and go when the Collect pose starts.
            Assert.Equal(n is >= 6 and <= 9, c.axe1!.activeSelf);
            Assert.Equal(n is >= 6 and <= 9, c.axe2!.activeSelf);
            Assert.Equal(n >= 10, c.dust1!.activeSelf && c.dust2!.activeSelf);
            Assert.Equal(n >= 11, c.spineWood1_1!.activeSelf && c.spineWood2_1!.activeSelf && c.resourceParticle1!.activeSelf);
            Assert.Equal(n >= 12, c.spineWood1_2!.activeSelf && c.spineWood2_2!.activeSelf);
            if (n == 6)
            {
                // they ran for two seconds and stand at their trees
                Near(c.transformPos1!.position, c.transformCharacter1!.position);
                Near(c.transformPos2!.position, c.transformCharacter2!.position);
            }
            if (n == 7)
            {
                // Each character is turned to its own tree by a different angle, so the two are
                // checked separately.
                Near(MathUtil.FromEuler(new Vector3(0f, -40f, 0f)), c.transformCharacter1!.rotation);
                Near(MathUtil.FromEuler(new Vector3(0f, 70f, 0f)), c.transformCharacter2!.rotation);
            }
            if (n == 11)
            {
                // By step 11 both trees lie tilted, each in its own direction.
                Near(MathUtil.FromEuler(new Vector3(0f, 40f, 70f)), c.transformTree1!.rotation);
                Near(MathUtil.FromEuler(new Vector3(0f, 0f, -85f)), c.transformTree2!.rotation);
            }
        }
        Assert.True(c.charactersFinished);
        // The last step only starts the second run, so the timeline is already finished while the
        // characters still need time to reach their end points.
        s.RunTo(at[14] + 2.0);
        Near(c.transformPos3!.position, c.transformCharacter1!.position);
        Near(c.transformPos4!.position, c.transformCharacter2!.position);
    }

    [Fact]
    public void The_camera_rises_then_flies_its_four_legs_and_looks_up_last()
    {
        using ShowcaseSession s = StartWithExactWaits();
        ADVScene3Controller c = s.scene3!;
        Transform camera = s.scene.mainCamera!.transform;
        Vector3 start = c.transformTarget!.position;

        s.RunTo(1.0 - Dt);
        Near(start, c.transformTarget.position);
        // a tween moves on the frame it starts, so a flight of 1 s that starts at 1 s is done a frame before 2 s
        s.RunTo(2.0 - Dt);
        Near(start with { Y = ADVScene3Controller.CameraRiseY }, c.transformTarget.position);

        // each leg: flight time, then the next wait (2, 3 | 3.5, 4.5 | 5, 6 | 6.25, 7.25)
        double[] arrive = { 3.0, 4.5, 6.0, 7.25 };
        // Leg n is checked at the end of its flight, while the counter still stands at n + 2: the
        // first leg is step 2 and the fourth step 5.
        for (int n = 0; n < 4; n++)
        {
            s.RunTo(arrive[n] - Dt);
            Near(c.cameraPosition[n], c.transformTarget.position);
            Near(c.cameraLookTargetPosition[n], c.transformLookTarget!.position);
            Near(c.transformTarget.position, camera.position);
            Assert.Equal(n + 2, c.cameraStep);
        }
        s.RunTo(arrive[3]);
        Assert.Equal(6, c.cameraStep);
        Assert.True(c.cameraFinished);
        // One second after the fourth leg only the look target has moved on to its fifth point;
        // the camera itself stays at the fourth position.
        s.RunTo(8.25);
        Near(c.cameraLookTargetPosition[4], c.transformLookTarget!.position);
        Near(c.cameraPosition[3], c.transformTarget.position);
        // Both sides are unit vectors, so this compares the viewing direction and not the distance
        // to the target.
        Near(Vector3.Normalize(c.cameraLookTargetPosition[4] - camera.position), camera.forward);
    }

    [Fact]
    public void Every_slot_appears_after_its_wait_the_first_too_then_the_rocket_flies()
    {
        using ShowcaseSession s = StartWithExactWaits();
        ADVScene3Controller c = s.scene3!;
        // A starting wait of 1 s comes before the slots' own waits. With 1 s for the first slot
        // and 0.25 s for the others, slot 1 appears at 2 s and slot 5 at 3 s.
        double t = Resume(0, 1f);
        for (int k = 0; k < ADVScene3Controller.SlotCount; k++)
        {
            t = Resume(t, c.timeConstractionWait[k]);
            s.RunTo(t - Dt);
            Assert.False(c.building[k]!.activeSelf, $"slot {k + 1} shown early");
            // Not every slot has a resource pile or a second building, so the null checks skip
            // those. Where a pile exists, it must be visible until its building replaces it.
            if (c.resourceForBuilding[k] != null)
                Assert.True(c.resourceForBuilding[k]!.activeSelf);
            s.RunTo(t);
            Assert.True(c.building[k]!.activeSelf, $"slot {k + 1} not shown at {t}");
            Assert.Equal(k + 1, c.slotsRevealed);
            if (c.resourceForBuilding[k] != null)
                Assert.False(c.resourceForBuilding[k]!.activeSelf);
            if (c.building_2[k] != null)
                Assert.True(c.building_2[k]!.activeSelf, $"building{k + 1}_2 not shown with its slot");
            if (c.resourceForBuilding_2[k] != null)
                Assert.False(c.resourceForBuilding_2[k]!.activeSelf);
        }
        // Read on the very frame the last slot appears, while its scale animation is still
        // running.
        Assert.NotEqual(Vector3.One, c.building[ADVScene3Controller.SlotCount - 1]!.transform.localScale); // punched

        // The rocket leaves half a second after the last slot, and the fireworks come one second
        // into its flight.
        double launch = Resume(t, 0.5f);
        float restY = c.transformRocket!.localPosition.Y;
        s.RunTo(launch - Dt);
        Assert.Equal(restY, c.transformRocket.localPosition.Y);
        double fireworks = Resume(launch, 1f);
        s.RunTo(fireworks - Dt);
        Assert.False(c.firewroks!.activeSelf);
        // With a flight of 2 s the rocket is about midway when the fireworks start; the margin of
        // 1 at both ends shows that it is really in the air.
        Assert.InRange(c.transformRocket.localPosition.Y, restY + 1f, ADVScene3Controller.RocketHeight - 1f);
        s.RunTo(fireworks);
        Assert.True(c.firewroks.activeSelf);
        Assert.True(c.constructionFinished);
        s.RunTo(launch + c.speedRocket);
        Assert.Equal(ADVScene3Controller.RocketHeight, c.transformRocket.localPosition.Y, 3);
        Near(Vector3.One, c.textWrap!.transform.localScale);
    }

    [Fact]
    public void The_shipped_set_plays_to_its_end_without_touching_any_save_or_the_economy()
    {
        // The test keeps its own reference to the store, so it can look at the keys after the
        // showcase has run.
        var store = new Hexborough.Platform.Save.MemorySaveStore();
        using ShowcaseSession s = Start(3, store);
        ADVScene3Controller c = s.scene3!;
        Assert.All(c.building, b => Assert.False(b!.activeSelf));
        Assert.Equal(Vector3.Zero, c.textWrap!.transform.localScale);
        s.RunTo(45.0);
        Assert.True(s.finished);
        Assert.Equal(ADVScene3Controller.SlotCount, c.slotsRevealed);
        Assert.Equal(ADVScene3Controller.RocketHeight, c.transformRocket!.localPosition.Y, 3);
        // Reaching the end without player data shows that this showcase runs on its set alone,
        // with no game behind it.
        Assert.Null(PlayerData.playerData);
        Assert.Empty(store.Keys);
        // the set's buildings show their working look but never announce themselves
        Assert.All(c.building.Where(b => b!.GetComponent<Hexborough.Game.World.BuildingController>() != null),
            b => Assert.False(b!.GetComponent<Hexborough.Game.World.BuildingController>()!.isSetUp));
    }
}
