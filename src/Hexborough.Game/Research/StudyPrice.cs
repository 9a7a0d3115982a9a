using Hexborough.Game.State;
using Hexborough.Platform.Core;

namespace Hexborough.Game.Research;

/// <summary>The money price of the next level of a research item, in single precision.</summary>
public static class StudyPrice
{
    /// <summary>The research discount is capped here; research-booster buildings can add up to more.</summary>
    public const float MaxDiscount = 95f;

    /// <summary>The research with the two-step price: the second level costs 30 times the first.</summary>
    public const int TwoStepNumber = 10;

    public const float TwoStepFactor = 30f;

    /// <summary>
    /// The price of the next level. <paramref name="discount"/> is the summed research-booster percent;
    /// it is capped for this price only, so the shared total stays the true sum and later removals of
    /// booster buildings subtract from it correctly. A two-step research past its second level keeps
    /// <paramref name="lastPrice"/>, or takes its second level's price when there is none yet.
    /// </summary>
    public static float Compute(StudyData study, float level, float factor, float discount, float lastPrice)
    {
        float d = Math.Min(discount, MaxDiscount);
        float price = study.price;
        if (study.numberStudy == TwoStepNumber)
        {
            if (level == 0f)
                return MathUtil.RoundHalfEven(price - price * d / 100f);
            // past the second level it keeps its last price; after a restart there is none, and the
            // last level's price stands in, so a maxed item never shows 0
            if (level == 1f || (level > 1f && lastPrice == 0f))
                return MathUtil.RoundHalfEven(TwoStepFactor * price - TwoStepFactor * price * d / 100f);
            return lastPrice;
        }
        float q = MathUtil.RoundHalfEven(price * MathF.Pow(factor, level));
        // the discount comes after the rounding and the result is not rounded again (338 → 304.2)
        return q - q * d / 100f;
    }
}
