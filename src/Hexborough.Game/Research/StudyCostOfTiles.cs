using System.Collections;
using Hexborough.Game.Economy;
using Hexborough.Game.State;
using Hexborough.Game.UI;
using Hexborough.Platform.Core;
using Hexborough.Platform.Timing;

namespace Hexborough.Game.Research;

/// <summary>Tile-cost research: tile prices are divided by coefficient ^ level.</summary>
public sealed class StudyCostOfTiles : Component
{
    public UIController? uIController;
    public StudyData studyData = new();

    /// <summary>Raised after the tile price divisor changed; the tile prices are recomputed on it.</summary>
    public static event ChangeCoefficientPrice? ChangeCoefficientPriceOpenTile;

    internal static void ResetStatics() => ChangeCoefficientPriceOpenTile = null;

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
        if (numberStudy != studyData.numberStudy || uIController?.pricesController is not { } prices)
            return;
        prices.studyCoefficientOpenTile = MathF.Pow(studyData.coefficient, ResearchLevels.Of(studyData));
        ChangeCoefficientPriceOpenTile?.Invoke();
    }
}
