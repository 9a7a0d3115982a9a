using System.Collections;
using Hexborough.Game.State;
using Hexborough.Game.UI;
using Hexborough.Game.World;
using Hexborough.Platform.Core;
using Hexborough.Platform.Timing;

namespace Hexborough.Game.Research;

/// <summary>
/// Production research of one building kind with one research item: every building of the kind
/// carries coefficient × level. The members only name their building.
/// </summary>
public abstract class StudyMining : Component
{
    public UIController? uIController;
    public StudyData studyData = new();

    /// <summary>Building components of the kind's templates, so the purchase menu shows yields with the bonus.</summary>
    public List<BuildingController> buildingControllers = new();

    /// <summary>The number of the research this member applies (its record in research.json).</summary>
    public abstract int researchNumber { get; }

    /// <summary>The building kind this research raises ("Farm").</summary>
    public abstract string nameBuilding { get; }

    private float bonus => studyData.coefficient * ResearchLevels.Of(studyData);

    protected override void Start()
    {
        TileController.ConstractionBuildingWithStudyCompliteControll += ConstractionBuildingWithStudyCompliteControll;
        StudyBuyUIController.ChangeStudyProgression += ChangeStudyProgression;
        StartCoroutine(StartCor());
    }

    protected override void OnDestroy()
    {
        TileController.ConstractionBuildingWithStudyCompliteControll -= ConstractionBuildingWithStudyCompliteControll;
        StudyBuyUIController.ChangeStudyProgression -= ChangeStudyProgression;
    }

    /// <summary>Applies the saved level once, after the restored buildings have started.</summary>
    public IEnumerator StartCor()
    {
        yield return new WaitForSeconds(0.5f);
        ProductionResearch.ApplyToTemplates(buildingControllers, bonus, add: false);
        ChangeStudyProgression(studyData.numberStudy);
    }

    /// <summary>A research level was bought: the kind's buildings take the new bonus (set, not added).</summary>
    public void ChangeStudyProgression(int numberStudy)
    {
        if (numberStudy != studyData.numberStudy)
            return;
        float value = bonus;
        ProductionResearch.ApplyToBuilt(nameBuilding, value, add: false);
        ProductionResearch.ApplyToTemplates(buildingControllers, value, add: false);
    }

    /// <summary>A building finished construction: one of this kind produces with the bonus from its first step.</summary>
    public void ConstractionBuildingWithStudyCompliteControll(BuildingController buildingController) =>
        ProductionResearch.ApplyToCompleted(buildingController, nameBuilding, bonus);
}
