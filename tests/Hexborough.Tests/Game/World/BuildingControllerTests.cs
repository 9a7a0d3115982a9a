/*
 * Checks how research and boost percentages change a building's people and extraction, and that
 * the totals in Resources follow. Three tests place one finished building on tile 1 of a small
 * WorldFixture world and call BuildingController directly, two of them through the Refresh helper,
 * which keeps the calls in the order the controller needs. The last test lets the scene run
 * through a construction instead, to see the animator and the particles switch on when it
 * completes.
 */
using Hexborough.Game.State;
using Hexborough.Game.World;
using Hexborough.Tests.Support;
using Xunit;
using static Hexborough.Tests.Support.WorldFixture;

namespace Hexborough.Tests.Game.World;

public class BuildingControllerTests
{
    /// <summary>
    /// The two ties pin the rounding mode: rounding halves up would give 13 for a boost of 25, and
    /// cutting the fraction off would give 13 for a boost of 35.
    /// </summary>
    [Theory]
    [InlineData(10f, 25f, 12f)]  // 2.5 rounds to the even 2
    [InlineData(10f, 35f, 14f)]  // 3.5 rounds to the even 4
    [InlineData(8f, 15f, 9f)]    // 1.2 → 1
    [InlineData(10f, 15f, 12f)]  // 1.5 → 2
    [InlineData(5f, 0f, 5f)]
    public void People_after_the_refresh_protocol_round_halves_to_even(float people, float boost, float expected)
    {
        using WorldFixture f = Create(Flower, new[] { Def("Capital"), Def("House", time: 0f, people: people) });
        BuildingController b = f.Build(1, "House");
        Refresh(b, boost: boost);
        Assert.Equal(expected, b.people);
        Assert.Equal(expected, f.Resources.people);
    }

    [Fact]
    public void Research_then_boost_multiply_the_base_amount()
    {
        using WorldFixture f = Create(Flower, new[] { Def("Capital"), Def("Mine", time: 0f, extraction: new[] { (TypeResource.Stone, 2f) }) });
        BuildingController b = f.Build(1, "Mine");
        Refresh(b, study: 50f, boost: 20f);
        // 2 × 1.5 = 3 after research, then 3 × 1.2 = 3.6. Adding the percentages first would give
        // 2 × 1.7 = 3.4.
        Assert.Equal(3.6f, b.resourceExtractionCount[0], 5);
        Assert.Equal(3f, b.resourceExtractionCountStudy[0], 5);
        Assert.Equal(2f, b.resourceExtractionCountDefault[0]);
        Assert.Equal(3.6, f.Resources.minedStone, 5);
    }

    /// <summary>
    /// Each set-up adds 50% of the unboosted 2, so the amount goes 2 + 1 + 1 = 4; compounding would
    /// give 4.5. A caller that wants the boost once has to reset the building in between, as
    /// Refresh does.
    /// </summary>
    [Fact]
    public void Setting_up_twice_without_a_reset_applies_the_boost_twice()
    {
        using WorldFixture f = Create(Flower, new[] { Def("Capital"), Def("Mine", time: 0f, extraction: new[] { (TypeResource.Stone, 2f) }) });
        BuildingController b = f.Build(1, "Mine");
        b.boostCoefficient = 50f;
        b.SetupBuilding();
        b.SetupBuilding();
        Assert.Equal(4f, b.resourceExtractionCount[0], 5);
    }

    [Fact]
    public void Working_effects_and_animation_switch_on_with_production()
    {
        var d = Def("Sawmill", time: 5f, extraction: new[] { (TypeResource.Wood, 1f) });
        using WorldFixture f = Create(Flower, new[] { Def("Capital"), d });
        // Index 1 is the Sawmill's place in the definitions above. Its template is replaced so
        // that the instance carries an animator and a particle object to observe, with the smoke
        // inactive from the start.
        f.Tiles[1].buildings[1] = new Hexborough.Platform.Core.Template("Sawmill0", s =>
        {
            var root = s.CreateObject("Sawmill0");
            var b = root.AddComponent<BuildingController>();
            b.buildingData = d;
            b.animatorBuilding = root.AddComponent<Hexborough.Platform.Rendering.Animator>();
            var smoke = s.CreateObject("Smoke", root.transform);
            smoke.SetActive(false);
            b.particlesBuilding = new List<Hexborough.Platform.Core.GameObject> { smoke };
            return root;
        });
        f.Open(1);
        TileController t = f.Start(1, "Sawmill");
        f.Run(1f);
        BuildingController building = t.buildingControllerBuildingInst!;
        Assert.False(building.animatorBuilding!.enabled);
        Assert.False(building.particlesBuilding![0].activeSelf);
        // 1 + 4.2 = 5.2 seconds, just past the construction time of 5.
        f.Run(4.2f);
        Assert.True(building.animatorBuilding.enabled);
        Assert.True(building.particlesBuilding[0].activeSelf);
    }

    private static void Refresh(BuildingController b, float study = 0f, float boost = 0f)
    {
        // research sets its percent before the reset, which applies it; a boost is applied by the set-up
        b.studyCoefficient = study;
        // The tests compare the totals as well, so these must end with the new amounts alone: 3.6
        // stone, not 2 + 3.6.
        b.RemoveBuilding();
        b.SetupDefaultBuilding();
        b.boostCoefficient = boost;
        b.RefreshBuilding();
    }
}
