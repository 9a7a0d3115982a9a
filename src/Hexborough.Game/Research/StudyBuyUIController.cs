using System.Globalization;
using Hexborough.Game.State;
using Hexborough.Game.UI;
using Hexborough.Platform.Core;
using Hexborough.Platform.UI;

namespace Hexborough.Game.Research;

/// <summary>
/// One item of the research menu: texts, level slider, price, the era gate and the purchase of one level.
/// The HUD creates it from its research item template and runs <see cref="CheckBuy"/> and
/// <see cref="EnableButtonBuilding"/> on every frame while the menu is shown.
/// </summary>
public sealed partial class StudyBuyUIController : Component
{
    public UIController? uIController;
    public StudyData studyData = new();
    public int numberStudy;
    public Text? textTitle;
    public Text? textDescription;
    public Image? imageStatus;
    public Color colorEnableImage = Color.White;
    public Color colorDisableImage = Color.White;
    public Text? textPrice;
    public Slider? sliderProgress;
    public Text? textSliderProgress;
    public Text? textProgress;
    public Text? textProgress2;
    public Text? textProgress3;
    public GameObject? imageArrow;
    public Image? imageStudy;
    public GameObject? plug;
    public GameObject? plugTextGO;
    public Text? plugText;
    /// <summary>The cover's "opens in the era" line, hidden while the tutorial is what keeps the item closed.</summary>
    public GameObject? plugCaption;
    public bool lockedByTutorial;
    public GameObject? buttonText1;
    public GameObject? buttonText2;
    public GameObject? buttonText3;
    public Button? button;
    public float priceFinal;
    public bool enableButtonBuilding;

    /// <summary>Raised once per purchased level, after the levels are saved.</summary>
    public static event ChangeStudy? ChangeStudyProgression;

    internal static void ResetStatics() => ChangeStudyProgression = null;

    /// <summary>Button identifier of the buy button of research <paramref name="number"/> ("research-buy-3").</summary>
    public static string ButtonId(int number) => "research-buy-" + number.ToString(CultureInfo.InvariantCulture);

    /// <summary>Fills the fixed texts and the picture; called again when the language changes.</summary>
    public void StartSetup()
    {
        button = GetComponent<Button>();
        numberStudy = studyData.numberStudy;
        effectRow = StudyEffectRow.For(numberStudy, uIController?.content);
        if (button != null)
            button.id = ButtonId(numberStudy);
        string n = numberStudy.ToString(CultureInfo.InvariantCulture);
        if (textTitle != null)
            textTitle.text = scene.localization.Get("Research/" + n + "Name");
        if (textDescription != null)
            textDescription.text = scene.localization.Get("Research/" + n + "Description");
        if (sliderProgress != null)
            sliderProgress.maxValue = studyData.maxStudyProgression;
        if (imageStudy != null)
            imageStudy.sprite = studyData.imageStudy;
        ForgetShownTexts();
        WriteLockReason();
    }

    private void WriteLockReason()
    {
        plugCaption?.SetActive(!lockedByTutorial);
        if (plugText == null)
            return;
        if (lockedByTutorial)
        {
            plugText.text = scene.localization.Get(BuildingBuyUIController.LaterInTheTutorial);
            return;
        }
        int era = (int)MathUtil.RoundHalfEven(studyData.numberEraStudy);
        List<string>? eras = GameHelper.gameHelper?.nameEra;
        if (eras != null && era >= 0 && era < eras.Count)
            plugText.text = eras[era];
    }

    private void ShowLockReason(bool byTutorial)
    {
        if (byTutorial == lockedByTutorial)
            return;
        lockedByTutorial = byTutorial;
        WriteLockReason();
    }

    /// <summary>
    /// Applies the era gate: shows the status image when the item is available, else the cover with
    /// the era's name. The cover also blocks the buy button (it lies over it).
    /// </summary>
    public void EnableButtonBuilding(bool result)
    {
        enableButtonBuilding = result;
        imageStatus?.gameObject.SetActive(result);
        plug?.SetActive(!result);
        plugTextGO?.SetActive(!result);
        if (!result && button != null)
            button.interactable = false;
    }

    /// <summary>
    /// The HUD's gate for this item: from tutorial stage 6 (or a finished tutorial) the item is
    /// available from its era on; at stage 8 only research 3 is, whatever the era.
    /// </summary>
    public void CheckEraGate(int stageTutorial)
    {
        PlayerData? player = PlayerData.playerData;
        if (player == null)
            return;
        if (player.compliteAllTutorial || stageTutorial > 5)
            EnableButtonBuilding(studyData.numberEraStudy <= player.numberEra);
        if (stageTutorial == 8)
            EnableButtonBuilding(numberStudy == 3);
        // closed although its era has come: the tutorial holds it back
        ShowLockReason(!enableButtonBuilding && studyData.numberEraStudy <= player.numberEra);
    }

    /// <summary>Recomputes the price and affordability, then the texts.</summary>
    public void CheckBuy()
    {
        PlayerData? player = PlayerData.playerData;
        if (player == null || !TryLevel(player, out float level))
            return;
        if (enableButtonBuilding)
        {
            float discount = uIController?.pricesController?.procentAllBoosterResearch ?? 0f;
            float factor = uIController?.pricesController?.valueCoefficientPriceStudy ?? 1f;
            priceFinal = StudyPrice.Compute(studyData, level, factor, discount, priceFinal);
            bool canBuy = player.money >= priceFinal && level != studyData.maxStudyProgression;
            if (button != null)
                button.interactable = canBuy;
            if (imageStatus != null)
                imageStatus.color = canBuy ? colorEnableImage : colorDisableImage;
            if (level >= studyData.maxStudyProgression)
                ShowMaxed();
        }
        RefreshStudyUI();
    }

    private void ShowMaxed()
    {
        buttonText1?.SetActive(false);
        buttonText2?.SetActive(false);
        buttonText3?.SetActive(true);
        textProgress2?.gameObject.SetActive(false);
        textProgress3?.gameObject.SetActive(false);
        imageArrow?.SetActive(false);
    }

    /// <summary>Buys one level; wired to the buy button, which is interactable only when affordable.</summary>
    public void Buy()
    {
        PlayerData? player = PlayerData.playerData;
        if (player == null || !TryLevel(player, out float level))
            return;
        player.money -= priceFinal;
        player.currentStudyProgressions[numberStudy] = level + 1f;
        player.SaveStudyProgression();
        uIController?.RefreshTextUI();
        ChangeStudyProgression?.Invoke(numberStudy);
        uIController?.StudyBought(this);
    }

    /// <summary>The item's level; false for a number the saved levels do not hold.</summary>
    private bool TryLevel(PlayerData player, out float level)
    {
        List<float> levels = player.currentStudyProgressions;
        bool found = numberStudy >= 0 && numberStudy < levels.Count;
        level = found ? levels[numberStudy] : 0f;
        return found;
    }
}
