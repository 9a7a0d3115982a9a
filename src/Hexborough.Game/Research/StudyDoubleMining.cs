using System.Collections;
using Hexborough.Game.State;
using Hexborough.Game.UI;
using Hexborough.Game.World;
using Hexborough.Platform.Core;
using Hexborough.Platform.Timing;

namespace Hexborough.Game.Research;

/// <summary>
/// Production research of a building kind raised by two research items (sawmills, mines): the
/// buildings carry c1 × L1 + c2 × L2. A purchase of the first item adds c1 here; the companion
/// member adds c2 for the second. At start and at completion the whole sum is set.
/// </summary>
public abstract class StudyDoubleMining : Component
{
    public UIController? uIController;

    /// <summary>The first research (c1); its purchases are handled here.</summary>
    public StudyData studyData = new();

    /// <summary>The second research (c2); its purchases are handled by the companion.</summary>
    public StudyData studyData2 = new();

    public List<BuildingController> buildingControllers = new();

    public abstract string nameBuilding { get; }

    /// <summary>The number of the first research (its record in research.json).</summary>
    public abstract int researchNumber { get; }

    /// <summary>The number of the second research, applied by the companion member.</summary>
    public abstract int researchNumber2 { get; }

    private float sum => studyData2.coefficient * ResearchLevels.Of(studyData2) + studyData.coefficient * ResearchLevels.Of(studyData);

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

    /// <summary>Sets the whole sum once after start, on templates and built buildings.</summary>
    public IEnumerator StartCor()
    {
        yield return new WaitForSeconds(0.5f);
        float value = sum;
        ProductionResearch.ApplyToTemplates(buildingControllers, value, add: false);
        ProductionResearch.ApplyToBuilt(nameBuilding, value, add: false);
    }

    /// <summary>One more level of the first research: c1 more on every built building and template.</summary>
    public void ChangeStudyProgression(int numberStudy)
    {
        if (numberStudy != studyData.numberStudy)
            return;
        ProductionResearch.ApplyToBuilt(nameBuilding, studyData.coefficient, add: true);
        ProductionResearch.ApplyToTemplates(buildingControllers, studyData.coefficient, add: true);
    }

    public void ConstractionBuildingWithStudyCompliteControll(BuildingController buildingController) =>
        ProductionResearch.ApplyToCompleted(buildingController, nameBuilding, sum);
}
