/*
 * Checks how bought and saved research levels reach the studyCoefficient and extraction rates of
 * mining and farming buildings. Each test starts a session through ResearchFixture, then builds,
 * buys and reads the building controllers back. Where a test needs known percentages it overwrites
 * the records inside the matching StudyMining before it plays or buys, so the levels are applied
 * with those numbers and not with the loaded content.
 */
using Hexborough.Game.Research;
using Hexborough.Game.Scene;
using Hexborough.Game.State;
using Hexborough.Game.World;
using Hexborough.Tests.Support;
using Xunit;

namespace Hexborough.Tests.Game.Research;

public class ProductionResearchTests
{
    /// <summary>
    /// Single makes the lookup fail when a kind has no StudyMining member or more than one.
    /// </summary>
    private static StudyMining Member(GameSession session, string kind) =>
        session.game.researchEffects.OfType<StudyMining>().Single(m => m.nameBuilding == kind);

    [Fact]
    public void Farm_research_reaches_built_farms_and_a_farm_completed_later()
    {
        using GameSession session = ResearchFixture.Started(era: 5);
        StudyMining farms = Member(session, "Farm");
        farms.studyDatas[0] = new StudyData { numberStudy = 8, coefficient = 5f, maxStudyProgression = 5 };
        session.Play(0.6f);
        // The stock rate is read before the farms are built, so the later difference contains
        // their output and not what the session already produced.
        double foodBefore = session.game.resourcesController.minedFood;
        TileController built = session.Build(ResearchFixture.Kind("Farm", TypeResource.Food, 2f));
        // The long construction time keeps this farm unfinished while the three purchases below
        // happen.
        TileController later = session.StartConstruction(ResearchFixture.Kind("Farm", TypeResource.Food, 2f, timeConstruction: 100f));

        for (int i = 0; i < 3; i++)
            Assert.Null(session.BuyResearch(8));
        BuildingController b = built.buildingControllerBuildingInst!;
        // Three levels of 5 percent give 15, and a base rate of 2 becomes 2 * 1.15 = 2.3.
        Assert.Equal(15f, b.studyCoefficient);
        Assert.Equal(2.3f, b.resourceExtractionCount[0], 4);
        Assert.Equal(0f, later.buildingControllerBuildingInst!.studyCoefficient); // skipped while under construction

        // No purchase follows the completion, so the 15 has to come from levels that were bought
        // earlier.
        later.ConstructionComplite();
        Assert.Equal(15f, later.buildingControllerBuildingInst!.studyCoefficient);
        Assert.Equal(2.3f, later.buildingControllerBuildingInst.resourceExtractionCount[0], 4);
        Assert.All(farms.buildingControllers, t => Assert.Equal(15f, t.studyCoefficient));
        Assert.Equal(15f, session.game.uIController.StudyCoefficientOf(session.game.content.Building("Farm", 0)!)); // what the purchase menu shows
        // the economy counts the bonus: two farms of 2.3 food
        Assert.Equal(4.6, session.game.resourcesController.minedFood - foodBefore, 4);

        // set, not added: the same level again changes nothing; another number leaves farms alone
        farms.ChangeStudyProgression(8);
        farms.ChangeStudyProgression(9);
        Assert.Equal(15f, b.studyCoefficient);
        Assert.Equal(2.3f, b.resourceExtractionCount[0], 4);
    }

    [Fact]
    public void Mines_carry_both_research_after_start_and_after_one_more_purchase()
    {
        using GameSession session = ResearchFixture.Started(era: 5, levels: Levels((6, 2f), (14, 1f)));
        StudyMining mines = Member(session, "Mine");
        mines.studyDatas[0] = new StudyData { numberStudy = 6, coefficient = 10f, maxStudyProgression = 5 };
        mines.studyDatas[1] = new StudyData { numberStudy = 14, coefficient = 20f, maxStudyProgression = 5 };
        TileController built = session.Build(ResearchFixture.Kind("Mine", TypeResource.Stone, 1f));
        session.Play(0.6f);
        // The coefficients of both records are summed: 2 levels * 10 plus 1 level * 20 is 40.
        Assert.Equal(40f, built.buildingControllerBuildingInst!.studyCoefficient);

        Assert.Null(session.BuyResearch(14));
        // Research 14 is now at level 2, so 2 * 10 + 2 * 20 = 60, and the base rate of 1 becomes
        // 1.6.
        Assert.Equal(60f, built.buildingControllerBuildingInst.studyCoefficient);
        Assert.Equal(1.6f, built.buildingControllerBuildingInst.resourceExtractionCount[0], 4);
        Assert.All(mines.buildingControllers, t => Assert.Equal(60f, t.studyCoefficient));

        // A mine built after the last purchase must start with the same sum.
        TileController later = session.Build(ResearchFixture.Kind("Mine", TypeResource.Stone, 1f));
        Assert.Equal(60f, later.buildingControllerBuildingInst!.studyCoefficient);
    }

    [Fact]
    public void A_research_of_another_kind_leaves_the_buildings_alone()
    {
        using GameSession session = ResearchFixture.Started(era: 5);
        session.Play(0.6f);
        TileController farm = session.Build(ResearchFixture.Kind("Farm", TypeResource.Food, 2f));

        Assert.Null(session.BuyResearch(12));
        Assert.Null(session.BuyResearch(3));
        Assert.Equal(0f, farm.buildingControllerBuildingInst!.studyCoefficient);
    }

    /// <summary>
    /// Turns number and level pairs into the array the fixture takes, indexed by research number.
    /// Unlisted numbers stay at 0, a repeated number keeps its last level, and a number above 20
    /// throws.
    /// </summary>
    private static float[] Levels(params (int number, float level)[] set)
    {
        var levels = new float[21];
        foreach (var (n, l) in set)
            levels[n] = l;
        return levels;
    }
}
