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
    public Color colorEnableImage = Color.FromHex("#6FCF6A");
    public Color colorDisableImage = Color.FromHex("#8A8F96");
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
    public GameObject? buttonText1;
    public GameObject? buttonText2;
    public GameObject? buttonText3;
    public Button? button;
    public float priceFinal;
    public bool enableButtonBuilding;

    /// <summary>Raised once per purchased level, after the levels are saved.</summary>
    public static event ChangeStudy? ChangeStudyProgression;

    internal static void ResetStatics() => ChangeStudyProgression = null;

    /// <summary>Fills the fixed texts and the picture; called again when the language changes.</summary>
    public void StartSetup()
    {
    }

    /// <summary>Applies the era gate: shows the status image or the cover with the era's name.</summary>
    public void EnableButtonBuilding(bool result)
    {
        enableButtonBuilding = result;
    }

    /// <summary>Recomputes the price and affordability, then the texts.</summary>
    public void CheckBuy()
    {
    }

    /// <summary>Rewrites the level, price and effect texts.</summary>
    public void RefreshStudyUI()
    {
    }

    /// <summary>Buys one level; wired to the buy button, which is interactable only when affordable.</summary>
    public void Buy()
    {
        ChangeStudyProgression?.Invoke(numberStudy);
    }
}
