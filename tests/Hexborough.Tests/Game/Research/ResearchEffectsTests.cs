/*
 * Verifies what each non-production research does to the running game: prices, construction time,
 * tax, tile visibility and the camera area. Tests that need exact numbers replace the studyData of
 * the effect component right after the start and before Play, so that saved levels are applied
 * with the chosen coefficients. Later levels are bought through BuyResearch, where a null result
 * means the purchase went through. Expected values are then read from the controllers, the player
 * data and the tiles.
 */
using Hexborough.Game.Research;
using Hexborough.Game.Scene;
using Hexborough.Game.State;
using Hexborough.Game.World;
using Hexborough.Platform.Save;
using Hexborough.Tests.Support;
using Xunit;

namespace Hexborough.Tests.Game.Research;

public class ResearchEffectsTests
{
    /// <summary>
    /// Fails unless exactly one effect of the type is registered, which keeps a test from changing
    /// a duplicate by accident.
    /// </summary>
    private static T Effect<T>(GameSession session) where T : class => session.game.researchEffects.OfType<T>().Single();

    private static StudyData Study(int number, float coefficient, float max = 5) =>
        new() { numberStudy = number, coefficient = coefficient, maxStudyProgression = max };

    /// <summary>
    /// The two cost effects raise the coefficient to the level, so 1.25 at level 2 gives 1.5625 and
    /// 1.3 at level 0 gives the neutral 1. Construction time multiplies instead: 5 * 4 = 20.
    /// </summary>
    [Theory]
    // which value, coefficient, saved level, expected value
    [InlineData("building cost", 1.25f, 2f, 1.5625f)]
    [InlineData("tile cost", 1.3f, 0f, 1f)]
    [InlineData("construction time", 5f, 4f, 20f)]
    public void Saved_levels_are_applied_after_start(string effect, float coefficient, float level, float expected)
    {
        // These numbers must agree with the ones passed to Study below, because the level is
        // stored under the number and the record is matched by it.
        int number = effect switch { "building cost" => 7, "tile cost" => 3, _ => 2 };
        var levels = new float[21];
        levels[number] = level;
        // items 2 and 7 open in era 1
        using GameSession session = ResearchFixture.Started(era: 1f, levels: levels);
        GameScene g = session.game;
        // Effects outside the current case also get a record, but their saved level is 0, so their
        // coefficient plays no part in the asserted value.
        Effect<StudyBuildingCost>(session).studyData = Study(7, effect == "building cost" ? coefficient : 1.1f);
        Effect<StudyCostOfTiles>(session).studyData = Study(3, effect == "tile cost" ? coefficient : 1.1f);
        Effect<StudyConstructionTime>(session).studyData = Study(2, effect == "construction time" ? coefficient : 5f);
        session.Play(0.6f);

        float actual = effect switch
        {
            "building cost" => g.pricesController.studyCoefficientBuildings,
            "tile cost" => g.pricesController.studyCoefficientOpenTile,
            _ => g.playerData.studyTimeConstruction,
        };
        Assert.Equal(expected, actual, 4);
    }

    [Fact]
    public void Construction_time_research_shortens_constructions_started_afterwards_only()
    {
        using GameSession session = ResearchFixture.Started(era: 5, levels: Levels((2, 3f)));
        // The record is swapped before Play so that saved level 3 counts as 3 * 5 = 15 percent.
        Effect<StudyConstructionTime>(session).studyData = Study(2, 5f);
        session.Play(0.2f);
        // One data object serves both constructions, so a difference between their times can come
        // only from the research level.
        var slow = new BuildingData { nameBuilding = "Farm", timeConstruction = 100f };
        var before = session.StartConstruction(slow);

        Assert.Null(session.BuyResearch(2));
        var after = session.StartConstruction(slow);

        // The first tile keeps 100 - 15 = 85 although level 4 was bought after it started; the
        // second one gets 100 - 20 = 80.
        Assert.Equal(85f, before.timeConstruction, 3);
        Assert.Equal(80f, after.timeConstruction, 3);
    }

    [Fact]
    public void Both_tax_research_add_up_at_start_and_with_each_purchase()
    {
        using GameSession session = ResearchFixture.Started(era: 5, levels: Levels((0, 3f), (15, 1f)));
        StudyTaxIncrease tax = Effect<StudyTaxIncrease>(session);
        tax.studyData = Study(0, 2f);
        // Both components receive the same record for research 15, since StudyTaxIncrease reads it
        // as its second source and the two must not disagree.
        tax.studyData2 = Effect<StudyTaxIncrease2>(session).studyData = Study(15, 5f);
        session.Play(0.2f);
        // The tax is the sum over both: 3 * 2 + 1 * 5 = 11. One more level of research 0 adds 2,
        // and one more of research 15 adds 5.
        Assert.Equal(11f, session.game.resourcesController.taxPeopleStudy, 4);

        Assert.Null(session.BuyResearch(0));
        Assert.Equal(13f, session.game.resourcesController.taxPeopleStudy, 4);
        Assert.Null(session.BuyResearch(15));
        Assert.Equal(18f, session.game.resourcesController.taxPeopleStudy, 4);
    }

    [Fact]
    public void View_range_level_2_sets_radius_12_on_every_tile_and_reveals_around_open_tiles()
    {
        using GameSession session = ResearchFixture.Started(era: 5);
        session.Play(0.2f);
        // Taken before any purchase, so that the count after level 2 can be shown to have grown.
        int seenBefore = session.game.playerData.tileControllers.Count(t => t.inVisibility);

        Assert.Null(session.BuyResearch(10));
        // Level 1 is checked too, because the radius is 8 there and 12 only after the second
        // purchase.
        Assert.All(session.game.playerData.tileControllers, t => Assert.Equal(8f, t.radiusVisibility));
        Assert.Null(session.BuyResearch(10));

        Assert.All(session.game.playerData.tileControllers, t => Assert.Equal(12f, t.radiusVisibility));
        Assert.True(session.game.playerData.tileControllers.Count(t => t.inVisibility) > seenBefore);
        // the map's tile 0 is at the origin: every tile within 12 of it is now revealed
        Assert.All(session.game.playerData.tileControllers.Where(t => t.transform.position.Length() <= 12f),
            t => Assert.True(t.inVisibility, $"tile {t.idTile}"));
    }

    [Fact]
    public void Oil_location_reveals_only_oil_tiles_and_whole_map_reveals_all()
    {
        using GameSession session = ResearchFixture.Started(era: 5);
        session.Play(0.2f);
        // The non-oil tile farthest from the origin is the witness: if the oil research revealed
        // more than oil, this tile would help to show it.
        TileController far = session.game.playerData.tileControllers.OrderByDescending(t => t.transform.position.Length())
            .First(t => t.tileResource != TileResource.Oil);

        Assert.Null(session.BuyResearch(20));
        Assert.All(session.game.playerData.tileControllers.Where(t => t.tileResource == TileResource.Oil), t =>
        {
            Assert.True(t.inVisibility);
            // A revealed tile must also sit on the Tile layer, not just carry the visibility flag.
            Assert.Equal(GameLayers.Tile, t.gameObject.layer);
        });
        Assert.False(far.inVisibility);

        Assert.Null(session.BuyResearch(18));
        Assert.All(session.game.playerData.tileControllers, t => Assert.True(t.inVisibility));
    }

    [Fact]
    public void The_camera_area_spans_the_oil_fields_once_they_are_revealed_and_after_a_restart()
    {
        // Both sessions share this store. The first is disposed before the second starts, and the
        // second is given neither levels nor an era, so the oil research has to come back from the
        // save.
        var store = new MemorySaveStore();
        using (GameSession session = ResearchFixture.Started(store, era: 5))
        {
            session.Play(0.2f);
            Assert.Null(session.BuyResearch(20));
            AssertAreaHoldsOil(session);
        }
        using (GameSession again = ResearchFixture.Started(store))
        {
            again.Play(1f);
            AssertAreaHoldsOil(again);
        }
    }

    /// <summary>
    /// Requires each oil tile to be visible, listed in visabilityTiles and inside the level's X and
    /// Z limits, with the limits themselves allowed.
    /// </summary>
    private static void AssertAreaHoldsOil(GameSession session)
    {
        var level = session.game.levelController;
        var oil = session.game.playerData.tileControllers.Where(t => t.tileResource == TileResource.Oil).ToList();
        // Assert.All passes on an empty list, so a map without oil has to be ruled out first.
        Assert.NotEmpty(oil);
        Assert.All(oil, t =>
        {
            Assert.True(t.inVisibility);
            Assert.Contains(t, level.visabilityTiles);
            Assert.InRange(t.transform.position.X, level.minX, level.maxX);
            Assert.InRange(t.transform.position.Z, level.minZ, level.maxZ);
        });
    }

    /// <summary>
    /// Builds the saved levels from pairs, indexed by research number from 0 to 20. For example (0,
    /// 3) and (15, 1) set those two slots and leave the rest at 0.
    /// </summary>
    private static float[] Levels(params (int number, float level)[] set)
    {
        var levels = new float[21];
        foreach (var (n, l) in set)
            levels[n] = l;
        return levels;
    }
}
