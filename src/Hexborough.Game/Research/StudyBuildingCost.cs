/*
 * Turns the saved level of its research into the divisor of building prices, through the delayed
 * first call and the purchase event that StudyEffect wires up, then announces the change.
 */
using Hexborough.Game.Economy;
using Hexborough.Game.State;
using Hexborough.Game.UI;
using Hexborough.Platform.Core;

namespace Hexborough.Game.Research;

/// <summary>Building-cost research: building and upgrade prices are divided by coefficient ^ level.</summary>
public sealed class StudyBuildingCost : StudyEffect
{
    public override int researchNumber => 7;

    /// <summary>Raised after the building price divisor changed.</summary>
    public static event ChangeCoefficientPrice? ChangeCoefficientPriceBuilding;

    internal static void ResetStatics() => ChangeCoefficientPriceBuilding = null;

    protected override float startDelay => 0.5f;

    public override void ChangeStudyProgression(int numberStudy)
    {
        if (numberStudy != studyData.numberStudy || uIController?.pricesController is not { } prices)
            return;
        // Computed from the whole level, so repeating the call changes nothing: level 0 gives 1,
        // and 1.5 at level 2 gives 2.25. Stored before the event so handlers read the new divisor.
        prices.studyCoefficientBuildings = MathF.Pow(studyData.coefficient, ResearchLevels.Of(studyData));
        ChangeCoefficientPriceBuilding?.Invoke();
    }
}
