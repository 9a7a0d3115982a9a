/*
 * Drives building sites on a small map of tiles and checks how construction time, pace, visuals
 * and events behave. The tests create a WorldFixture over the same definitions, either from a
 * prepared save or by opening a tile and starting a building, then run game time and read the
 * tile's state. Run times are picked just short of and just past the expected end, so a wrong
 * duration or pace fails on one side. Expected times come from the Farm's 60 s, less the research
 * share and divided by three when sped up.
 */
using Hexborough.Game.State;
using Hexborough.Game.World;
using Hexborough.Platform.Save;
using Hexborough.Tests.Support;
using Xunit;
using static Hexborough.Tests.Support.WorldFixture;
using SaveKeys = Hexborough.Game.State.SaveKeys;

namespace Hexborough.Tests.Game.World;

public class ConstructionTests
{
    /// <summary>
    /// The order matters: the missing-model test below expects index 0 to give the Capital and
    /// index 2 the House.
    /// </summary>
    private static readonly BuildingData[] Defs =
    {
        Def("Capital"),
        Def("Farm", time: 60f, extraction: new[] { (TypeResource.Food, 2f) }, consumption: new[] { (TypeResource.Money, 0.5f) }),
        Def("House", time: 10f, people: 5f),
    };

    [Fact]
    public void A_restored_construction_restarts_with_the_full_time_and_ends_after_a_third_of_it_when_sped_up()
    {
        using WorldFixture f = Create(Flower, Defs, prepare: w =>
        {
            // The farm on tile 1 is listed both as a building and as a construction, which makes
            // it come back unfinished. No elapsed time is saved here, so it restarts from 0 s.
            w.Store.SaveIntList(SaveKeys.OpenTiles, new List<int> { 0, 1 });
            w.Store.SaveDictionary(SaveKeys.BuildingsDictionary, new Dictionary<int, string> { [0] = "00Capital", [1] = "00Farm" });
            w.Store.SaveIntList(SaveKeys.ConstructionTiles, new List<int> { 1 });
        });
        TileController t = f.Tiles[1];
        Assert.True(t.isConstruction && t.isBuilding);
        Assert.Equal(60f, t.timeConstruction);
        Assert.Equal(0f, t.currentTimeConstruction);
        f.GameHelper.speedUpConstractionEnable = true;
        // At triple pace 19.8 s builds 59.4 of the 60 s; the next 0.3 s brings it to 60.3 and
        // completes it.
        f.Run(19.8f);
        Assert.True(t.isConstruction);
        f.Run(0.3f);
        Assert.False(t.isConstruction);
        Assert.Empty(f.PlayerData.constructionTiles);
        // The farm's 2 food counts as mined once the site is complete.
        Assert.Equal(2.0, f.Resources.minedFood, 5);
    }

    [Fact]
    public void Research_shortens_the_time_and_the_speed_up_triples_the_pace()
    {
        using WorldFixture f = Create(Flower, Defs);
        f.PlayerData.studyTimeConstruction = 20f;
        f.Open(1);
        TileController t = f.Start(1, "Farm");
        // 20 percent off 60 s leaves 48 s. Sped up, that takes 16 s of play: 15.9 s builds 47.7 s,
        // a share of about 0.994, and 0.2 s more finishes it.
        Assert.Equal(48f, t.timeConstruction);
        f.GameHelper.speedUpConstractionEnable = true;
        f.Run(15.9f);
        Assert.True(t.isConstruction);
        Assert.InRange(t.percentDistEndStartPosBuildingInst, 0.99f, 1f);
        f.Run(0.2f);
        Assert.False(t.isConstruction);
        Assert.Equal(t.transform.position, t.buildingInst!.transform.position);
    }

    [Fact]
    public void A_construction_rises_from_one_unit_below_and_fills_its_bar()
    {
        using WorldFixture f = Create(Flower, Defs);
        f.Open(1);
        TileController t = f.Start(1, "Farm");
        Assert.Equal(-1f, t.buildingInst!.transform.position.Y);
        Assert.False(t.innerModel!.activeSelf);
        // Half of the 60 s puts the model half way up from -1 and the bar at one half; the later
        // 30.2 s passes the end.
        f.Run(30f);
        Assert.Equal(-0.5f, t.buildingInst.transform.position.Y, 3);
        Assert.Equal(0.5f, t.buildingProgress!.imageProgress!.fillAmount, 3);
        f.Run(30.2f);
        Assert.Null(t.uIBuildingProgressInst);
        Assert.Null(t.particleConstructionInst);
        Assert.NotNull(t.particleConstructionCompliteInst);
        f.Run(2.1f);
        Assert.True(t.particleConstructionCompliteInst!.destroyed);
    }

    [Fact]
    public void A_construction_started_after_one_destroyed_half_way_starts_from_zero()
    {
        using WorldFixture f = Create(Flower, Defs);
        f.Open(1);
        TileController t = f.Start(1, "Farm");
        f.Run(30f);
        t.DestroyBuilding();
        Assert.False(t.isBuilding || t.isConstruction);
        Assert.Equal("", t.nameBuilding);
        Assert.False(f.PlayerData.buildingsDictionary.ContainsKey(1));
        Assert.Empty(f.PlayerData.constructionTiles);
        Assert.True(t.innerModel!.activeSelf);
        f.Run(0.1f);
        f.Start(1, "Farm");
        Assert.Equal(0f, t.currentTimeConstruction);
        // Had the first 30 s been carried over, 40 s more would make 70 and the farm would be
        // finished; starting from zero it is still a site.
        f.Run(40f);
        Assert.True(t.isConstruction);
    }

    [Fact]
    public void Completion_raises_the_extraction_event_once_and_the_production_research_event_for_production_kinds()
    {
        using WorldFixture f = Create(Flower, Defs);
        var added = new List<BuildingController>();
        var started = new List<BuildingController>();
        var research = new List<BuildingController>();
        BuildingController.AddBuildingToControll += added.Add;
        BuildingController.StartBuildingExtractionToControll += started.Add;
        TileController.ConstractionBuildingWithStudyCompliteControll += research.Add;
        f.Open(1);
        f.Open(2);
        f.Start(1, "Farm");
        f.Start(2, "House");
        f.Run(1f);
        Assert.Equal(2, added.Count);
        Assert.Empty(started);
        // 61 s in total is past both the House's 10 s and the Farm's 60 s.
        f.Run(60f);
        Assert.Equal(2, started.Count);
        // Only the Farm is expected: the House definition has people but no extraction.
        Assert.Equal(new[] { f.Tiles[1].buildingControllerBuildingInst }, research);
        Assert.Equal(2, added.Count);
    }

    [Fact]
    public void A_saved_building_whose_model_is_missing_takes_the_model_found_last()
    {
        using WorldFixture f = Create(Flower, Defs, prepare: w =>
        {
            w.Store.SaveFloat(SaveKeys.NumberEra, 3);
            w.Store.SaveIntList(SaveKeys.OpenTiles, new List<int> { 0, 1 });
            w.Store.SaveDictionary(SaveKeys.BuildingsDictionary, new Dictionary<int, string> { [0] = "03Capital", [1] = "03Farm" });
        });
        // tile 1 found no "Farm3" and used the index it had (0, the first template)
        Assert.Equal("Capital0", f.Tiles[1].buildingInst!.name);
        f.Open(2);
        // With no model for the name, the index already on the tile decides: 2 is the House.
        f.Tiles[2].numberBuilding = 2;
        f.Start(2, "Nothing");
        Assert.Equal("House0", f.Tiles[2].buildingInst!.name);
    }
}
