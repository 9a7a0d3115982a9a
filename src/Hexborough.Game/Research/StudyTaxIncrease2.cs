using Hexborough.Game.State;
using Hexborough.Game.UI;
using Hexborough.Platform.Core;

namespace Hexborough.Game.Research;

/// <summary>The second tax research: each purchase adds its coefficient to the tax percent.</summary>
public sealed class StudyTaxIncrease2 : Component
{
    public UIController? uIController;
    public StudyData studyData = new();

    /// <summary>The number of the research this member applies (its record in research.json).</summary>
    public int researchNumber => 15;

    protected override void Start() => StudyBuyUIController.ChangeStudyProgression += ChangeStudyProgression;

    protected override void OnDestroy() => StudyBuyUIController.ChangeStudyProgression -= ChangeStudyProgression;

    public void ChangeStudyProgression(int numberStudy)
    {
        if (numberStudy == studyData.numberStudy && uIController?.resourcesController is { } resources)
            resources.taxPeopleStudy += studyData.coefficient;
    }
}
