using System.Collections;
using Hexborough.Game.State;
using Hexborough.Game.UI;
using Hexborough.Platform.Core;
using Hexborough.Platform.Timing;

namespace Hexborough.Game.Research;

/// <summary>
/// A research effect that re-applies its saved level a moment after start (once the map and the
/// prices are set up) and again on every purchase of its research. Members say what the level does.
/// </summary>
public abstract class StudyEffect : Component
{
    public UIController? uIController;
    public StudyData studyData = new();

    /// <summary>The number of the research this member applies (its record in research.json).</summary>
    public abstract int researchNumber { get; }

    /// <summary>Seconds after start before the saved level is applied.</summary>
    protected virtual float startDelay => 0.1f;

    protected override void Start()
    {
        StudyBuyUIController.ChangeStudyProgression += ChangeStudyProgression;
        StartCoroutine(StartCor());
    }

    protected override void OnDestroy() => StudyBuyUIController.ChangeStudyProgression -= ChangeStudyProgression;

    public IEnumerator StartCor()
    {
        yield return new WaitForSeconds(startDelay);
        ChangeStudyProgression(studyData.numberStudy);
    }

    /// <summary>Applies the level of research <paramref name="numberStudy"/> when it is this effect's own.</summary>
    public abstract void ChangeStudyProgression(int numberStudy);
}
