using Hexborough.Game.State;
using Hexborough.Game.UI;
using Hexborough.Game.World;
using Hexborough.Platform.Core;

namespace Hexborough.Game.Research;

/// <summary>
/// The second research of a two-research kind: each purchase adds its coefficient to the kind's
/// built buildings and to its template list, which must hold the same templates as the base member's.
/// Start and completion are the base member's work.
/// </summary>
public abstract class StudyMiningCompanion : Component
{
    public UIController? uIController;

    /// <summary>The same research as the base member's <c>studyData2</c>.</summary>
    public StudyData studyData = new();

    public List<BuildingController> buildingControllers = new();

    public abstract string nameBuilding { get; }

    /// <summary>The number of the research this member applies (its record in research.json).</summary>
    public abstract int researchNumber { get; }

    protected override void Start() => StudyBuyUIController.ChangeStudyProgression += ChangeStudyProgression;

    protected override void OnDestroy() => StudyBuyUIController.ChangeStudyProgression -= ChangeStudyProgression;

    public void ChangeStudyProgression(int numberStudy)
    {
        if (numberStudy != studyData.numberStudy)
            return;
        ProductionResearch.ApplyToBuilt(nameBuilding, studyData.coefficient, add: true);
        ProductionResearch.ApplyToTemplates(buildingControllers, studyData.coefficient, add: true);
    }
}
