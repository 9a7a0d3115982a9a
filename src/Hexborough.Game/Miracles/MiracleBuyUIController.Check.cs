/*
 * Keeps the miracle's price, requirements and ready state current, and shows them on the panel,
 * the menu entry and the place on the map. CheckBuy drives it: it scales the prices, fills done,
 * derives alldone from it, and calls ReadyMiracle or NotReadyMiracle only when the state flips. It
 * then refreshes the population display and the price texts. The shown fields remember what the
 * texts were last built from, so unchanged values cost a comparison and no new strings.
 */
using System.Globalization;
using System.Text;
using Hexborough.Game.Economy;
using Hexborough.Game.State;
using Hexborough.Game.UI;
using Hexborough.Platform.Core;
using Hexborough.Platform.Tweening;
using Hexborough.Platform.UI;

namespace Hexborough.Game.Miracles;

public sealed partial class MiracleBuyUIController
{
    // What the texts show now; the values are recomputed every frame and a text is rebuilt only
    // when one of them changed.
    private float shownPeople = float.NaN;
    private float shownMax = float.NaN;
    private float shownPlaceMax = float.NaN;
    /// <summary>
    /// Remembered along with the numbers because another place can have the same maximum, yet its
    /// text still has to be written.
    /// </summary>
    private PlaceForMiracleController? shownPlace;
    private float shownTime = float.NaN;
    private readonly List<float> shownPrices = new();
    private readonly List<bool> shownAffordable = new();
    private readonly StringBuilder pricesText = new();

    /// <summary>
    /// Makes the next refresh write its texts again. NaN equals nothing, not even itself, so the
    /// number comparisons fail, and the emptied lists no longer match the price count. Needed when
    /// the wording or number format changes while the values stay the same, because the refreshes
    /// compare values only.
    /// </summary>
    private void ForgetShownTexts()
    {
        shownPeople = shownMax = shownPlaceMax = shownTime = float.NaN;
        shownPlace = null;
        shownPrices.Clear();
        shownAffordable.Clear();
    }

    /// <summary>The scaled price of one entry: p × V^n, lowered by K percent (K is the building-cost divisor).</summary>
    public static float ScaledPrice(float price, float valueCoefficient, int builtTiles, float studyCoefficient) =>
        ScaledPrice(price, MathF.Pow(valueCoefficient, builtTiles), studyCoefficient);

    /// <summary>The same with the growth V^n worked out already.</summary>
    public static float ScaledPrice(float price, float growth, float studyCoefficient)
    {
        // For a price of 100, growth 1.05¹⁰ ≈ 1.629 and a study coefficient of 10, the grown price
        // is 162.9, less 16.3 gives 146.6, rounded to 147. An exact half goes to the even
        // neighbour, so 2.5 becomes 2.
        float grown = price * growth;
        return MathUtil.RoundHalfEven(grown - grown * studyCoefficient / 100f);
    }

    /// <summary>
    /// Must not be made readonly: GrowthFactor is a struct that changes itself in Of, and a
    /// readonly field would be copied for the call and lose the kept value.
    /// </summary>
    private GrowthFactor growth;

    /// <summary>Recomputes prices, the population requirement and the ready state (every frame).</summary>
    public void CheckBuy()
    {
        PlayerData? player = PlayerData.playerData;
        ResourcesController? resources = uIController?.resourcesController;
        PricesController? prices = pricesController ?? uIController?.pricesController;
        // Comes before the checks below, so the timer is refreshed even when there is no price to
        // work out.
        RefreshTimer();
        // past the last era no miracle is offered: the panel is hidden and nothing can get ready
        if (player == null || resources == null || prices == null || buildingData == null || player.numberEra >= LastEra)
            return;
        List<TypeResource> types = buildingData.priceTypeResource;
        // The lists are parallel, one index per requirement, so only entries present in all three
        // are handled. The results go into done at the same index, which therefore needs at least
        // as many entries.
        int count = Math.Min(types.Count, Math.Min(buildingData.price.Count, priceFinal.Count));
        float g = growth.Of(prices.MiracleGrowth, prices.isBuildingTiles.Count);
        for (int i = 0; i < count; i++)
        {
            float p = buildingData.price[i];
            priceFinal[i] = ScaledPrice(p, g, prices.studyCoefficientBuildings);
            // People are a requirement, not a payment: the comparison uses the unscaled p, so the
            // needed population does not grow with the number of built tiles. During the miracle's
            // construction the requirement is reported as unmet. Stocks are compared with the
            // scaled price.
            if (types[i] == TypeResource.People)
                done[i] = CheckPeople(resources.people >= p && !constractionMiracle);
            else
                done[i] = PanelText.Stock(player, types[i]) >= priceFinal[i];
        }
        // During construction the ready state is left alone; prices and texts are still refreshed.
        if (!constractionMiracle)
        {
            // Stops at the first unmet entry, which leaves alldone false: with met, unmet, met,
            // the third is not looked at.
            for (int i = 0; i < done.Count; i++)
            {
                alldone = done[i];
                if (!alldone)
                    break;
            }
            // Acts only on the change to ready, because ReadyMiracle starts endless tweens and
            // calling it every frame would start new ones each time.
            if (alldone && !readyMiracle)
            {
                readyMiracle = true;
                ReadyMiracle();
            }
            if (!alldone)
            {
                if (readyMiracle)
                    NotReadyMiracle();
                if (imageButtonInnerMiracle != null)
                    imageButtonInnerMiracle.color = colorDisable;
            }
        }
        RefreshPopulation(resources.people);
        RefreshTextPrices();
        KeepHintCurrent();
    }

    /// <summary>Shows whether the population requirement is met, on the panel, the menu entry and the place.</summary>
    private bool CheckPeople(bool met)
    {
        // The result is handed back unchanged for CheckBuy to store in done; the work here is the
        // display. Paired objects such as wrap1 and wrap2 get opposite states, so one of them is
        // active at a time.
        Color fill = met ? fillMiracleReady : fillMiracleDefault;
        if (fillMiracle != null)
            fillMiracle.color = fill;
        if (fillInnerMiracle != null)
            fillInnerMiracle.color = fill;
        buttonMiracleInfo?.SetActive(met);
        if (placeForMiracleController != null)
        {
            placeForMiracleController.wrap1?.SetActive(!met);
            placeForMiracleController.wrap2?.SetActive(met);
        }
        plugInnerButton?.SetActive(!met);
        return met;
    }

    private void RefreshPopulation(float people)
    {
        if (sliderMiracle != null)
            sliderMiracle.value = people;
        if (sliderInnerMiracle != null)
            sliderInnerMiracle.value = people;
        PlaceForMiracleController? place = placeForMiracleController;
        if (place?.sliderMiracle != null)
            place.sliderMiracle.value = people;
        // the fills are images over the sliders; they follow the slider values
        if (fillMiracle != null && sliderMiracle != null)
            fillMiracle.fillAmount = sliderMiracle.normalizedValue;
        if (fillInnerMiracle != null && sliderInnerMiracle != null)
            fillInnerMiracle.fillAmount = sliderInnerMiracle.normalizedValue;
        float max = sliderMiracle?.maxValue ?? sliderInnerMiracle?.maxValue ?? 0f;
        float placeMax = place?.sliderMiracle?.maxValue ?? 0f;
        // Sliders and fills above are set on each call; only the strings are skipped. The maximum
        // is part of the comparison because the text shows it as well, as in "12 / 50".
        if (people == shownPeople && max == shownMax && place == shownPlace && placeMax == shownPlaceMax)
            return;
        shownPeople = people;
        shownMax = max;
        shownPlace = place;
        shownPlaceMax = placeMax;
        if (textSliderMiracle != null && sliderMiracle != null)
            textSliderMiracle.text = Progress(people, sliderMiracle.maxValue);
        if (textSliderInnerMiracle != null && sliderInnerMiracle != null)
            textSliderInnerMiracle.text = Progress(people, sliderInnerMiracle.maxValue);
        if (place?.textSliderMiracle != null && place.sliderMiracle != null)
            place.textSliderMiracle.text = Progress(people, place.sliderMiracle.maxValue);
    }

    private static string Progress(float value, float max) =>
        value.ToString(GameCulture.current) + " / " + max.ToString(GameCulture.current);

    /// <summary>The price list in white (affordable) and red, and the construction time.</summary>
    public void RefreshTextPrices()
    {
        PlayerData? player = PlayerData.playerData;
        if (player == null || buildingData == null)
            return;
        List<TypeResource> types = buildingData.priceTypeResource;
        // Relies on the prices CheckBuy last stored in priceFinal; nothing is scaled here.
        int count = Math.Min(types.Count, priceFinal.Count);
        bool changed = shownPrices.Count != count;
        if (changed)
        {
            shownPrices.Clear();
            shownAffordable.Clear();
            for (int i = 0; i < count; i++)
            {
                // NaN differs from any price, so each stock entry counts as changed in the loop
                // below.
                shownPrices.Add(float.NaN);
                shownAffordable.Add(false);
            }
        }
        for (int i = 0; i < count; i++)
        {
            // Population has its own slider text. Its slot stays unused but keeps the indexes
            // aligned with types.
            if (types[i] == TypeResource.People)
                continue;
            // Tracked apart from the price, since a stock can rise or fall past a price that has
            // not moved, and the colour must then change.
            bool affordable = PanelText.Stock(player, types[i]) >= priceFinal[i];
            if (priceFinal[i] != shownPrices[i] || affordable != shownAffordable[i])
            {
                shownPrices[i] = priceFinal[i];
                shownAffordable[i] = affordable;
                changed = true;
            }
        }
        if (changed)
        {
            pricesText.Clear();
            for (int i = 0; i < count; i++)
            {
                if (types[i] == TypeResource.People)
                    continue;
                // Tests the text length rather than i, because a skipped People entry may come
                // first and would leave a leading space.
                if (pricesText.Length > 0)
                    pricesText.Append(' ');
                // The sprite name is the enum member's name, so renaming a TypeResource member
                // also changes which sprite is requested.
                pricesText.Append("<sprite name=").Append(types[i].ToString()).Append('>').Append(UI.PanelText.Glue)
                    .Append(shownAffordable[i] ? "<color=white>" : "<color=red>")
                    .Append(GameHelper.PriceFormat(priceFinal[i]))
                    .Append(shownAffordable[i] ? "" : UI.PanelText.Short);
            }
            string text = pricesText.ToString();
            if (textPrices != null)
                textPrices.text = text;
            if (textNeedResources != null)
                textNeedResources.text = text;
        }
        float t = PanelText.ConstructionTime(buildingData.timeConstruction, player.studyTimeConstruction,
            GameHelper.gameHelper?.speedUpConstractionEnable == true);
        // The time depends on the player's study and the speed-up flag, so it is compared
        // separately from the prices.
        if (t != shownTime)
        {
            shownTime = t;
            if (textConstraction != null)
                textConstraction.text = PanelText.Time + Shortfall.Wait(scene.localization, t);
        }
    }

    /// <summary>The ready look: pulsing backgrounds and an interactable, pulsing buy button.</summary>
    public void ReadyMiracle()
    {
        if (imageButtonInnerMiracle != null)
            imageButtonInnerMiracle.color = colorEnable;
        // Loops until NotReadyMiracle kills it, as do the two tweens below; a tween added here
        // needs its counterpart there.
        if (backgroundMiracle != null)
            scene.tweens.Color(backgroundMiracle, colorBackgroundMiracleReady, 0.75f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.Linear);
        if (buttonMiracle2 != null)
            buttonMiracle2.interactable = true;
        if (backgroundInnerMiracle != null)
            scene.tweens.Color(backgroundInnerMiracle, colorBackgroundMiracleReady, 0.75f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.Linear);
        if (buttonInnerMiracle2 != null)
        {
            buttonInnerMiracle2.interactable = true;
            scene.tweens.Scale(buttonInnerMiracle2.transform, 0.95f, 0.5f).SetLoops(-1, LoopType.Yoyo);
        }
    }

    /// <summary>Back to the waiting look; the panel's own button stays interactable.</summary>
    public void NotReadyMiracle()
    {
        // Cleared so that CheckBuy calls ReadyMiracle again the next time all requirements are
        // met.
        readyMiracle = false;
        if (backgroundMiracle != null)
        {
            // The tween is stopped before the colour is reset; still running, it would overwrite
            // the default colour.
            scene.tweens.Kill(backgroundMiracle);
            backgroundMiracle.color = colorBackgroundMiracleDefault;
        }
        if (backgroundInnerMiracle != null)
        {
            scene.tweens.Kill(backgroundInnerMiracle);
            backgroundInnerMiracle.color = colorBackgroundMiracleDefault;
        }
        if (buttonInnerMiracle2 != null)
            buttonInnerMiracle2.interactable = false;
        popupMiracle?.SetActive(false);
        if (imageButtonInnerMiracle != null)
            imageButtonInnerMiracle.color = colorDisable;
        if (buttonInnerMiracle2 != null)
        {
            // The pulse can be stopped anywhere between full size and 0.95, so the scale is put
            // back to 1 explicitly.
            scene.tweens.Kill(buttonInnerMiracle2.transform);
            buttonInnerMiracle2.transform.localScale = System.Numerics.Vector3.One;
        }
    }
}
