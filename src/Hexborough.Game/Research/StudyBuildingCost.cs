using System.Collections;
using Hexborough.Game.Economy;
using Hexborough.Game.State;
using Hexborough.Game.UI;
using Hexborough.Platform.Core;
using Hexborough.Platform.Timing;

namespace Hexborough.Game.Research;

/// <summary>Building-cost research: building and upgrade prices are divided by coefficient ^ level.</summary>
public sealed class StudyBuildingCost : Component
{
    public UIController? uIController;
    public StudyData studyData = new();

    /// <summary>Raised after the building price divisor changed.</summary>
    public static event ChangeCoefficientPrice? ChangeCoefficientPriceBuilding;

    internal static void ResetStatics() => ChangeCoefficientPriceBuilding = null;

    protected override void Start()
    {
        StudyBuyUIController.ChangeStudyProgression += ChangeStudyProgression;
        StartCoroutine(StartCor());
    }

    protected override void OnDestroy() => StudyBuyUIController.ChangeStudyProgression -= ChangeStudyProgression;

    public IEnumerator StartCor()
    {
        yield return new WaitForSeconds(0.5f);
        ChangeStudyProgression(studyData.numberStudy);
    }

    public void ChangeStudyProgression(int numberStudy)
    {
        if (numberStudy != studyData.numberStudy || uIController?.pricesController is not { } prices)
            return;
        prices.studyCoefficientBuildings = MathF.Pow(studyData.coefficient, ResearchLevels.Of(studyData));
        ChangeCoefficientPriceBuilding?.Invoke();
    }
}
