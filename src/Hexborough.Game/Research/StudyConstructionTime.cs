using System.Collections;
using Hexborough.Game.State;
using Hexborough.Game.UI;
using Hexborough.Platform.Core;
using Hexborough.Platform.Timing;

namespace Hexborough.Game.Research;

/// <summary>Construction-time research: constructions started later are shortened by coefficient × level percent.</summary>
public sealed class StudyConstructionTime : Component
{
    public UIController? uIController;
    public StudyData studyData = new();

    protected override void Start()
    {
        StudyBuyUIController.ChangeStudyProgression += ChangeStudyProgression;
        StartCoroutine(StartCor());
    }

    protected override void OnDestroy() => StudyBuyUIController.ChangeStudyProgression -= ChangeStudyProgression;

    public IEnumerator StartCor()
    {
        yield return new WaitForSeconds(0.1f);
        ChangeStudyProgression(studyData.numberStudy);
    }

    public void ChangeStudyProgression(int numberStudy)
    {
        if (numberStudy != studyData.numberStudy || PlayerData.playerData is not { } player)
            return;
        player.studyTimeConstruction = studyData.coefficient * ResearchLevels.Of(studyData);
    }
}
