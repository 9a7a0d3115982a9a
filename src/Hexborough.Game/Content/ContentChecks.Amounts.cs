/*
 * Reports economy numbers that later sums could not survive, by adding messages to the caller's
 * problems list instead of throwing, so one run can name several bad fields. BuildBuildings sends
 * its records through CheckAmounts, which hands single fields and list entries to CheckAmount.
 * CheckScene holds the scene values to a stricter rule, as its local Positive also turns down zero
 * and negatives. Nothing is clamped or replaced: a bad value stays where it is, and the caller has
 * to act on the list.
 */
using System.Globalization;
using Hexborough.Game.State;

namespace Hexborough.Game.Content;

// Numbers the economy multiplies and adds every step: finite, in a range the sums stay finite in.
internal static partial class ContentChecks
{
    /// <summary>The largest amount a record may hold; the shipped content stays far below it.</summary>
    public const float MaxAmount = 1e12f;

    /// <summary>
    /// NaN makes this pass necessary beside the sign tests in BuildBuildings: a test such as
    /// r.timeConstruction &lt; 0 is false for NaN, so that value is reported only here.
    /// </summary>
    private static void CheckAmounts(string id, BuildingData r, List<string> problems)
    {
        CheckAmount(id, "timeConstruction", r.timeConstruction, problems);
        CheckAmount(id, "people", r.people, problems);
        CheckAmount(id, "priceUpgrade", r.priceUpgrade, problems);
        CheckAmount(id, "priceFoodUpgrade", r.priceFoodUpgrade, problems);
        CheckAmount(id, "procentBoosterResearch", r.procentBoosterResearch, problems);
        CheckAmount(id, "procentBoosterExchange", r.procentBoosterExchange, problems);
        foreach (float c in r.resourceExtractionCount)
            CheckAmount(id, "resourceExtractionCount", c, problems);
        foreach (float c in r.resourceConsumptionCount)
            CheckAmount(id, "resourceConsumptionCount", c, problems);
        foreach (float p in r.price)
            CheckAmount(id, "price", p, problems);
    }

    /// <summary>
    /// The limit applies to the absolute value and is inclusive: 1e12 passes, while -2e12 is
    /// reported.
    /// </summary>
    private static void CheckAmount(string id, string field, float value, List<string> problems)
    {
        // the signs are checked elsewhere; this catches what no sum survives
        if (!float.IsFinite(value) || Math.Abs(value) > MaxAmount)
            problems.Add($"{id}: field {field} is {value.ToString(CultureInfo.InvariantCulture)}, beyond {MaxAmount.ToString(CultureInfo.InvariantCulture)}");
    }

    /// <summary>The scene values: price growth factors above 0 (a negative one flips every price), sizes finite and positive.</summary>
    public static void CheckScene(SceneValues v, List<string> problems)
    {
        const string file = ContentLoader.SceneFileName;
        void Positive(string field, float value)
        {
            // IsFinite has to be asked too, because NaN makes both comparisons false and would
            // otherwise pass.
            if (!float.IsFinite(value) || value <= 0 || value > MaxAmount)
                problems.Add($"{file}: field {field} is {value.ToString(CultureInfo.InvariantCulture)}, not a number above 0");
        }
        Positive("taxDefaultPeople", v.taxDefaultPeople);
        Positive("priceDefaultOpenTile", v.priceDefaultOpenTile);
        Positive("valueCoefficientPriceOpenTile", v.valueCoefficientPriceOpenTile);
        Positive("valueCoefficientPriceResourceOpenTile", v.valueCoefficientPriceResourceOpenTile);
        Positive("valueCoefficientPriceBuildings", v.valueCoefficientPriceBuildings);
        Positive("valueCoefficientPriceUpgradeBuildings", v.valueCoefficientPriceUpgradeBuildings);
        // This factor is optional: null skips the check, and a present value follows the same rule
        // as the others.
        if (v.valueCoefficientPriceMiracle is float miracle)
            Positive("valueCoefficientPriceMiracle", miracle);
        Positive("valueCoefficientPriceStudy", v.valueCoefficientPriceStudy);
        Positive("studyCoefficientOpenTile", v.studyCoefficientOpenTile);
        Positive("studyCoefficientBuildings", v.studyCoefficientBuildings);
        Positive("radiusCheckNeighboring", v.radiusCheckNeighboring);
        Positive("radiusVisibility", v.radiusVisibility);
        Positive("defaultCountZoom", v.defaultCountZoom);
        // The test negates the valid range so that NaN, which fails both comparisons, is reported
        // as well. 1 passes, 0 does not.
        if (!(v.offlineEfficiency > 0 && v.offlineEfficiency <= 1))
            problems.Add($"{file}: field offlineEfficiency is {v.offlineEfficiency.ToString(CultureInfo.InvariantCulture)}, not a share above 0 and at most 1");
    }
}
