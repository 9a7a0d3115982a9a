/*
 * Plays the second showcase against a timetable that Schedule computes from the component's own
 * step time, so the tests follow when that value changes. Schedule chains the waits in the order
 * the showcase takes them: the gift, then five phases of four tiles with an era change after each.
 * The tests then run to just before and exactly to those times. Tiles and phases are counted from
 * 1 here, while the controller's arrays start at 0, hence the k - 1 in the lookups.
 */
using Hexborough.Game.Showcase;
using Hexborough.Game.State;
using Hexborough.Game.World;
using Hexborough.Platform.Core;
using Hexborough.Tests.Support;
using Xunit;
using static Hexborough.Tests.Support.ShowcaseFixture;

namespace Hexborough.Tests.Game.Showcase;

/// <summary>Showcase 2 on the real map: five phases of four tiles, each ending with an era change.</summary>
public sealed class Scene2TimelineTests
{
    /// <summary>When each step happens, worked out from the timeline's rules with its step time.</summary>
    private sealed class Schedule
    {
        public readonly double gift;
        /// <summary>
        /// Sized one larger than needed so that tile numbers 1 to 20 and phases 1 to 5 can be used
        /// as indexes; entry 0 stays unused.
        /// </summary>
        public readonly double[] open = new double[21], place = new double[21], eraChange = new double[6];
        public readonly double final;

        /// <summary>
        /// Each time is built from the one before, so the order of these lines is the order of the
        /// timeline. A wait added to the showcase must be added at the same place here, or every
        /// later time is off.
        /// </summary>
        public Schedule(float timeStep)
        {
            gift = Resume(0, 0.2f);
            double t = Resume(gift, timeStep);
            for (int r = 1; r <= 5; r++)
            {
                for (int i = 1; i <= 4; i++)
                {
                    // For example, the second tile of phase 3 is 4 * 2 + 2 = 10.
                    int k = 4 * (r - 1) + i;
                    open[k] = t;
                    // The tile opens at t, and its model comes one step later; t moves on with it.
                    place[k] = t = Resume(t, timeStep);
                    // After the fourth tile the wait is a fixed 0.5 s up to the era change,
                    // whatever the step time is.
                    t = Resume(t, i < 4 ? timeStep : 0.5f);
                }
                eraChange[r] = t;
                // The last era change is followed by one second and the final text, not by another
                // phase.
                t = Resume(t, r < 5 ? timeStep : 1f);
            }
            final = t;
        }

        /// <summary>
        /// A phase starts when its first tile opens: phase 4 gives open[13].
        /// </summary>
        public double PhaseStart(int r) => open[4 * (r - 1) + 1];
    }

    [Fact]
    public void Phases_open_place_and_rebuild_on_time()
    {
        using ShowcaseSession s = Start(2);
        ADVScene2Controller c = s.scene2!;
        PlayerData p = s.game!.playerData;
        var at = new Schedule(c.timeStep);
        var firstModels = new GameObject?[21];

        s.RunTo(at.gift - Dt);
        // Read right before the gift, so the exact difference of 1000 does not depend on the
        // starting money.
        double money = p.money;
        s.RunTo(at.gift);
        Assert.Equal(money + 1000, p.money);

        for (int r = 1; r <= 5; r++)
        {
            for (int k = 4 * r - 3; k <= 4 * r; k++)
            {
                TileController tile = c.tileControllers[k - 1]!;
                s.RunTo(at.open[k] - Dt);
                Assert.False(tile.isOpenTile, $"tile {k} open early");
                s.RunTo(at.open[k]);
                Assert.True(tile.isOpenTile, $"tile {k} not open at {at.open[k]}");
                Assert.Contains(tile.idTile, p.openTiles);
                s.RunTo(at.place[k] - Dt);
                Assert.Null(c.buildingInsts[k - 1]);
                s.RunTo(at.place[k]);
                // Kept because the era change puts another object into the same slot; the old one
                // is needed afterwards to check that it was destroyed.
                firstModels[k] = c.buildingInsts[k - 1];
                Assert.Equal(c.templateBuildings[k - 1]!.name, firstModels[k]!.name);
                // only the first two tiles give up their inner model for the building
                if (tile.innerModel != null)
                    Assert.Equal(k > 2, tile.innerModel.activeSelf);
            }
            // the fourth tile's model comes with the era step; the era change follows half a second later
            Assert.Equal(r, p.numberEra);
            s.RunTo(at.eraChange[r] - Dt);
            Assert.Equal(r - 1, c.eraChanges);
            s.RunTo(at.eraChange[r]);
            Assert.Equal(r, c.eraChanges);
            // Goes over the tiles of the earlier phases too, since each era change rebuilds them
            // again, not just the newest four.
            for (int k = 1; k <= 4 * r; k++)
            {
                GameObject model = c.buildingInsts[k - 1]!;
                if (k % 4 != 0)
                {
                    // The placed model's name is looked up in the content to get its kind, and the
                    // era number is added to that. In phase 3 a model of kind "X" must be named
                    // "X3".
                    string kind = s.game.content.buildingsByObjectName[firstModels[k]!.name].nameBuilding;
                    Assert.Equal(kind + r, model.name);
                    Assert.True(firstModels[k]!.destroyed);
                }
                else
                {
                    Assert.Same(firstModels[k], model); // never replaced
                }
                Assert.False(model.destroyed);
            }
            Assert.Equal("Capital" + r, c.capitalInst!.name);
        }

        s.RunTo(at.final - Dt);
        Assert.False(c.finalText!.activeSelf);
        s.RunTo(at.final);
        Assert.True(c.finalText.activeSelf);
        Assert.True(c.finished);
        Assert.Equal(p.openTiles.Count, p.openTiles.Distinct().Count());
    }

    [Fact]
    public void Phase_four_zooms_the_camera_out_to_twenty_eight_over_two_seconds()
    {
        using ShowcaseSession s = Start(2);
        ADVScene2Controller c = s.scene2!;
        var at = new Schedule(c.timeStep);
        double start = at.PhaseStart(ADVScene2Controller.ZoomPhase);
        s.RunTo(start - Dt);
        Assert.Equal(20f, c.countZoom);
        s.RunTo(start + 1.0);
        // Halfway through, the zoom must have left 20 without having arrived, which rules out a
        // jump; the wide range leaves the easing free.
        Assert.InRange(c.countZoom, 20.5f, 27.5f);
        Assert.Equal(c.countZoom, c.pinchCamera!.zoom);
        s.RunTo(start + ADVScene2Controller.ZoomSeconds + Dt);
        Assert.Equal(ADVScene2Controller.ZoomTo, c.countZoom);
        Assert.Equal(ADVScene2Controller.ZoomTo, c.pinchCamera.zoom);
    }

    [Fact]
    public void The_resource_effects_come_with_their_tiles_models()
    {
        using ShowcaseSession s = Start(2);
        ADVScene2Controller c = s.scene2!;
        var at = new Schedule(c.timeStep);
        Assert.All(c.particleResources, fx => Assert.False(fx!.activeSelf));
        for (int n = 0; n < ADVScene2Controller.ParticleTiles.Length; n++)
        {
            // ParticleTiles holds tile numbers counted from 1, so they index the schedule
            // directly, while n picks the effect.
            int k = ADVScene2Controller.ParticleTiles[n];
            s.RunTo(at.place[k] - Dt);
            Assert.False(c.particleResources[n]!.activeSelf);
            s.RunTo(at.place[k]);
            Assert.True(c.particleResources[n]!.activeSelf, $"particleResource{n + 1}");
        }
    }
}
