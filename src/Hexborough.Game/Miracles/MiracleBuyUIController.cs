using Hexborough.Game.Economy;
using Hexborough.Game.State;
using Hexborough.Game.Tutorial;
using Hexborough.Game.UI;
using Hexborough.Game.World;
using Hexborough.Platform.Core;
using Hexborough.Platform.UI;

namespace Hexborough.Game.Miracles;

/// <summary>The era's miracle: its menu entry, place, purchase and the advance to the next era.</summary>
public sealed partial class MiracleBuyUIController : Component
{
    public UIController? uIController;
    public TutorialController? tutorialController;
    public PricesController? pricesController;
    public TileController? lowestTC;
    public TileController? tileControllerPlaceForMiracle;
    public PlaceForMiracleController? placeForMiracleController;
    public BuildingData? buildingData;
    public Image? imageBuilding;
    public Text? curvedTextEra;
    public Slider? sliderMiracle;
    public Text? textSliderMiracle;
    public Button? buttonMiracle;
    public GameObject? buttonMiracleInfo;
    public Button? buttonMiracle2;
    public Image? backgroundMiracle;
    public Color colorBackgroundMiracleDefault = Color.FromHex("#2B3440");
    public Color colorBackgroundMiracleReady = Color.FromHex("#E0B84A");
    public Image? fillMiracle;
    public Color fillMiracleDefault = Color.FromHex("#5C8FD6");
    public Color fillMiracleReady = Color.FromHex("#6FCF6A");
    public Image? imageInnerBuilding;
    public Slider? sliderInnerMiracle;
    public Text? textSliderInnerMiracle;
    public Button? buttonInnerMiracle;
    public Button? buttonInnerMiracle2;
    public Image? fillInnerMiracle;
    public Image? backgroundInnerMiracle;
    public GameObject? popupMiracle;
    public GameObject? textPopupMiracle1;
    public GameObject? textPopupMiracle2;
    public Image? imageButtonInnerMiracle;
    public Color colorEnable = Color.FromHex("#6FCF6A");
    public Color colorDisable = Color.FromHex("#8A8F96");
    public Text? textConstraction;
    public Text? textPrices;
    public GameObject? wrapMiracle1;
    public GameObject? wrapMiracle2;
    public Text? textNeedResources;
    public bool readyMiracle;
    public List<bool> done = new();
    public bool alldone;
    public List<float> priceFinal = new();
    public bool constractionMiracle;
    public double lowestprice;
    public GameObject? plugInnerButton;

    /// <summary>Selects and shows the current era's miracle.</summary>
    public void StartSetup()
    {
    }

    /// <summary>Recomputes prices, the population requirement and the ready state (every frame).</summary>
    public void CheckBuy()
    {
    }

    public void RefreshTextPrices()
    {
    }

    public void ReadyMiracle()
    {
    }

    public void NotReadyMiracle()
    {
    }

    public void SetupScreenTextMiracle()
    {
    }

    /// <summary>Shows the place for the miracle (the HUD panel's button).</summary>
    public void ButtonMiracle()
    {
    }

    /// <summary>Buys the miracle on the place (the menu entry's buy button).</summary>
    public void ButtonInnerMiracle()
    {
    }

    public void ClosePopupMiracle()
    {
        popupMiracle?.SetActive(false);
    }

    /// <summary>A miracle's construction has started (bought, or restored from the save).</summary>
    public void ConstractionMiracle()
    {
    }

    /// <summary>A miracle's construction has completed, or the debug era step ran.</summary>
    public void MiracleComplite()
    {
    }

    /// <summary>Finds the place for the miracle, or opens the farthest buyable plain tile for it.</summary>
    public void SetupPlaceForMiracle()
    {
    }

    /// <summary>Sets up the place on the tile the tutorial chose.</summary>
    public void SetupPlaceForMiracleTutorial(TileController tileControllerForPlaceForMiracle)
    {
    }
}
