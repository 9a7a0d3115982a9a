using System.Collections;
using Hexborough.Game.State;
using Hexborough.Game.UI;
using Hexborough.Game.World;
using Hexborough.Platform.Core;
using Hexborough.Platform.Timing;

namespace Hexborough.Game.Research;

/// <summary>
/// Production research of one building kind: every building of the kind carries the sum of
/// coefficient × level over the research items its kind lists in content (one for farms, two for
/// sawmills and mines). The scene makes one member per production kind; the member holds no kind name.
/// </summary>
public sealed class StudyMining : Component
{
    public UIController? uIController;

    /// <summary>The research items that raise the kind, in the order its kind record lists them.</summary>
    public List<StudyData> studyDatas = new();

    /// <summary>Building components of the kind's templates, so the purchase menu shows yields with the bonus.</summary>
    public List<BuildingController> buildingControllers = new();

    /// <summary>The building kind this member raises ("Farm").</summary>
    public string nameBuilding = "";

    private float bonus
    {
        get
        {
            float sum = 0f;
            for (int i = 0; i < studyDatas.Count; i++)
                sum += studyDatas[i].coefficient * ResearchLevels.Of(studyDatas[i]);
            return sum;
        }
    }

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

    /// <summary>Applies the saved levels once, after the restored buildings have started.</summary>
    public IEnumerator StartCor()
    {
        yield return new WaitForSeconds(0.5f);
        float value = bonus;
        ProductionResearch.ApplyToTemplates(buildingControllers, value, add: false);
        ProductionResearch.ApplyToBuilt(nameBuilding, value, add: false);
    }

    /// <summary>A level of one of its research items was bought: the kind's buildings take the new sum (set, not added).</summary>
    public void ChangeStudyProgression(int numberStudy)
    {
        if (!Raises(numberStudy))
            return;
        float value = bonus;
        ProductionResearch.ApplyToBuilt(nameBuilding, value, add: false);
        ProductionResearch.ApplyToTemplates(buildingControllers, value, add: false);
    }

    /// <summary>A building finished construction: one of this kind produces with the bonus from its first step.</summary>
    public void ConstractionBuildingWithStudyCompliteControll(BuildingController buildingController) =>
        ProductionResearch.ApplyToCompleted(buildingController, nameBuilding, bonus);

    /// <summary>Whether the research of that number is one of this kind's.</summary>
    public bool Raises(int numberStudy)
    {
        for (int i = 0; i < studyDatas.Count; i++)
            if (studyDatas[i].numberStudy == numberStudy)
                return true;
        return false;
    }
}
