using System.Globalization;
using Hexborough.Game.Economy;
using Hexborough.Game.State;
using Hexborough.Game.UI;
using Hexborough.Game.World;
using Hexborough.Platform.Core;

namespace Hexborough.Game.Research;

public sealed partial class StudyBuyUIController
{
    // The numbers last written into the texts. The values are recomputed every frame while the menu
    // is shown; a text is rebuilt only when what it shows has changed.
    private float shownLevel = float.NaN;
    private float shownMax = float.NaN;
    private float shownPrice = float.NaN;
    private double shownNow = double.NaN;
    private double shownNext = double.NaN;

    /// <summary>Makes the next refresh rewrite every text (after a language change).</summary>
    private void ForgetShownTexts()
    {
        // NaN is unequal to every number and to itself, so the next comparison with any of these
        // fields counts as a change.
        shownLevel = shownMax = shownPrice = float.NaN;
        shownNow = shownNext = double.NaN;
    }

    /// <summary>Rewrites the level, price and effect texts.</summary>
    public void RefreshStudyUI()
    {
        PlayerData? player = PlayerData.playerData;
        if (player == null || !TryLevel(player, out float level))
            return;
        float max = sliderProgress?.maxValue ?? studyData.maxStudyProgression;
        if (sliderProgress != null)
            sliderProgress.value = level;
        if (level != shownLevel || max != shownMax)
        {
            shownLevel = level;
            shownMax = max;
            if (textSliderProgress != null)
                textSliderProgress.text = General(level) + " / " + General(max);
        }
        // While the era gate is closed CheckBuy does not recompute priceFinal, so the last price
        // stays here.
        if (priceFinal != shownPrice)
        {
            shownPrice = priceFinal;
            if (textPrice != null)
                textPrice.text = "<sprite name=Money> " + GameHelper.PriceFormat(priceFinal);
        }
        // Called even when level and price are unchanged, because income can move on its own.
        RefreshEffectTexts(level);
    }

    // what the effect texts show: set with the fixed texts, from the content's kinds
    private StudyEffectRow effectRow = StudyEffectRow.For(-1, null);

    private void RefreshEffectTexts(float level)
    {
        float c = studyData.coefficient;
        StudyEffectRow row = effectRow;
        ResourcesController? resources = uIController?.resourcesController;
        double now;
        double next;
        switch (row.kind)
        {
            case StudyEffectKind.Tax when resources != null:
                now = resources.minedMoneyFinal;
                float extraTax = (resources.taxDefaultPeople + resources.taxDefaultPeople * (resources.taxPeopleStudy + c) / 100f)
                    * resources.people - resources.taxPeopleFinal;
                next = now + extraTax;
                break;
            case StudyEffectKind.Production when resources != null:
                now = resources.NetRate(row.resource);
                next = now + DefaultOutputOf(resources, row.nameBuilding) * c / 100f;
                break;
            case StudyEffectKind.Tax or StudyEffectKind.Production:
                return;
            case StudyEffectKind.Divisor:
                now = CheaperPercent(c, level);
                next = CheaperPercent(c, level + 1f);
                break;
            default:
                now = MathUtil.RoundHalfEven(c * level);
                next = MathUtil.RoundHalfEven(c + c * level);
                break;
        }
        if (now == shownNow && next == shownNext)
            return;
        shownNow = now;
        shownNext = next;
        if (textProgress2 != null)
            textProgress2.text = row.separator;
        switch (row.kind)
        {
            case StudyEffectKind.Tax or StudyEffectKind.Production:
                // the whole rate hardly moves late in the game: the card shows what the level adds
                PanelText.SetText(textProgress, "");
                imageArrow?.SetActive(false);
                PanelText.SetText(textProgress3, "+" + PerSec(Math.Max(0d, next - now)));
                break;
            case StudyEffectKind.Number:
                PanelText.SetText(textProgress, General((float)now));
                PanelText.SetText(textProgress3, General((float)next));
                break;
            default:
                PanelText.SetText(textProgress, General((float)now) + "%");
                PanelText.SetText(textProgress3, General((float)next) + "%");
                break;
        }
    }

    /// <summary>How many percent lower prices are with the divisor c ^ level, rounded.</summary>
    private static float CheaperPercent(float c, float level) =>
        c > 0f ? MathUtil.RoundHalfEven(100f - 100f / MathF.Pow(c, level)) : 0f;

    /// <summary>The summed default output (first extraction entry) of every announced building of a kind.</summary>
    private static float DefaultOutputOf(ResourcesController resources, string nameBuilding)
    {
        float sum = 0f;
        List<BuildingController> buildings = resources.buildingControllers;
        for (int i = 0; i < buildings.Count; i++)
        {
            BuildingController b = buildings[i];
            // The count check guards index 0, since a building may have no extraction entries.
            if (b.buildingData != null && b.buildingData.nameBuilding == nameBuilding && b.resourceExtractionCountDefault.Count > 0)
                sum += b.resourceExtractionCountDefault[0];
        }
        return sum;
    }

    private string PerSec(double amount) => GameHelper.PriceFormatPerSec(amount) + "/" + scene.localization.Get("Time/s");

    private static string General(float value) => value.ToString(GameCulture.current);
}
