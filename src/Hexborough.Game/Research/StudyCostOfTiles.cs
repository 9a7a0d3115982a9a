using Hexborough.Game.Economy;
using Hexborough.Game.State;
using Hexborough.Game.UI;
using Hexborough.Platform.Core;

namespace Hexborough.Game.Research;

/// <summary>Tile-cost research: tile prices are divided by coefficient ^ level.</summary>
public sealed class StudyCostOfTiles : StudyEffect
{
    public override int researchNumber => 3;

    /// <summary>Raised after the tile price divisor changed; the tile prices are recomputed on it.</summary>
    public static event ChangeCoefficientPrice? ChangeCoefficientPriceOpenTile;

    internal static void ResetStatics() => ChangeCoefficientPriceOpenTile = null;

    public override void ChangeStudyProgression(int numberStudy)
    {
        if (numberStudy != studyData.numberStudy || uIController?.pricesController is not { } prices)
            return;
        prices.studyCoefficientOpenTile = MathF.Pow(studyData.coefficient, ResearchLevels.Of(studyData));
        ChangeCoefficientPriceOpenTile?.Invoke();
    }
}
