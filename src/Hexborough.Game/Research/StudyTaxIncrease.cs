using System.Collections;
using Hexborough.Game.State;
using Hexborough.Game.UI;
using Hexborough.Platform.Core;
using Hexborough.Platform.Timing;

namespace Hexborough.Game.Research;

/// <summary>
/// The first tax research: the tax per inhabitant rises by c1 percent per level. At start it sets the
/// sum of both tax research (c1 × L1 + c2 × L2); purchases of the second are added by <see cref="StudyTaxIncrease2"/>.
/// </summary>
public sealed class StudyTaxIncrease : Component
{
    public UIController? uIController;
    public StudyData studyData = new();
    public StudyData studyData2 = new();

    /// <summary>The numbers of the two tax research (their records in research.json).</summary>
    public int researchNumber => 0;

    public int researchNumber2 => 15;

    protected override void Start()
    {
        StudyBuyUIController.ChangeStudyProgression += ChangeStudyProgression;
        StartCoroutine(StartCor());
    }

    protected override void OnDestroy() => StudyBuyUIController.ChangeStudyProgression -= ChangeStudyProgression;

    public IEnumerator StartCor()
    {
        yield return new WaitForSeconds(0.1f);
        if (uIController?.resourcesController is { } resources)
            resources.taxPeopleStudy = studyData2.coefficient * ResearchLevels.Of(studyData2)
                + studyData.coefficient * ResearchLevels.Of(studyData);
    }

    public void ChangeStudyProgression(int numberStudy)
    {
        if (numberStudy == studyData.numberStudy && uIController?.resourcesController is { } resources)
            resources.taxPeopleStudy += studyData.coefficient;
    }
}
