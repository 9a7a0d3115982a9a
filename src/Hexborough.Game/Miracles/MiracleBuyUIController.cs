using System.Globalization;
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
    public Color colorBackgroundMiracleDefault = Color.White;
    public Color colorBackgroundMiracleReady = Color.White;
    public Image? fillMiracle;
    public Color fillMiracleDefault = Color.White;
    public Color fillMiracleReady = Color.White;
    public Image? imageInnerBuilding;
    public Slider? sliderInnerMiracle;
    public Text? textSliderInnerMiracle;
    public Button? buttonInnerMiracle2;
    public Image? fillInnerMiracle;
    public Image? backgroundInnerMiracle;
    public GameObject? popupMiracle;
    public GameObject? textPopupMiracle1;
    public GameObject? textPopupMiracle2;
    public Image? imageButtonInnerMiracle;
    public Color colorEnable = Color.White;
    public Color colorDisable = Color.White;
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

    /// <summary>Raised after a place for the miracle is created and after the capital is rebuilt.</summary>
    public static event ChangeCoefficientPrice? ChangeCoefficientPriceBuilding;

    /// <summary>Template of the world widget put on the place building's model when it has none.</summary>
    public Template? templatePlaceForMiracleWidget;

    /// <summary>Capital rebuilds and "age_complete" reports during this session (shown in the state dump).</summary>
    public int capitalRebuilds;
    public int ageCompleteReports;

    public const string NameMiracle = "Miracle";
    public const string NamePlaceForMiracle = "Place for Miracle";
    public const string NameCapital = "Capital";
    public const int LastEra = 6;

    internal static void ResetStatics() => ChangeCoefficientPriceBuilding = null;

    private float era => PlayerData.playerData?.numberEra ?? 0f;

    /// <summary>Selects and shows the current era's miracle; past the last era the HUD panel is hidden.</summary>
    public void StartSetup()
    {
        float e = era;
        if (e >= LastEra)
        {
            wrapMiracle1?.SetActive(false);
            return;
        }
        buildingData = SelectDefinition(buildingData, e);
        done.Clear();
        priceFinal.Clear();
        alldone = false;
        if (buildingData != null)
        {
            for (int i = 0; i < buildingData.priceTypeResource.Count; i++)
            {
                done.Add(false);
                priceFinal.Add(0f);
            }
            float people = PeopleRequired(buildingData);
            if (people >= 0f)
            {
                if (sliderMiracle != null)
                    sliderMiracle.maxValue = people;
                if (sliderInnerMiracle != null)
                    sliderInnerMiracle.maxValue = people;
            }
            // records without a picture of their own show the building's sprite of their era
            string picture = buildingData.imageBuilding.Length > 0
                ? buildingData.imageBuilding
                : ModelKeys.Building(buildingData);
            if (imageBuilding != null)
                imageBuilding.sprite = picture;
            if (imageInnerBuilding != null)
                imageInnerBuilding.sprite = picture;
        }
        ForgetShownTexts();
        SetupScreenTextMiracle();
        StartCoroutine(SetupPlaceForMiracleCor());
    }

    /// <summary>
    /// The miracle record of era <paramref name="e"/>: the record itself or one of the records it lists,
    /// by object name ("Miracle2"); the first listed record when none has that name.
    /// </summary>
    public static BuildingData? SelectDefinition(BuildingData? current, float e)
    {
        if (current == null)
            return null;
        string wanted = current.nameBuilding + e.ToString(CultureInfo.InvariantCulture);
        if (current.objectName == wanted)
            return current;
        List<BuildingData> list = current.buildingDatas;
        for (int i = 0; i < list.Count; i++)
            if (list[i].objectName == wanted)
                return list[i];
        return list.Count > 0 ? list[0] : current;
    }

    /// <summary>The population the miracle asks for; -1 when its price has no People entry.</summary>
    public static float PeopleRequired(BuildingData data)
    {
        for (int i = 0; i < data.priceTypeResource.Count && i < data.price.Count; i++)
            if (data.priceTypeResource[i] == TypeResource.People)
                return data.price[i];
        return -1f;
    }

    /// <summary>The name of the era the miracle opens; the last miracle opens the era after the named ones.</summary>
    public void SetupScreenTextMiracle()
    {
        if (curvedTextEra == null || buildingData == null)
            return;
        curvedTextEra.text = NextEraName(scene, buildingData.numberEraBuilding);
    }

    /// <summary>Name of the era after <paramref name="eraOfMiracle"/>.</summary>
    public static string NextEraName(Platform.Core.Scene scene, float eraOfMiracle)
    {
        int index = (int)MathUtil.RoundHalfEven(eraOfMiracle + 1f);
        List<string>? names = GameHelper.gameHelper?.nameEra;
        if (names != null && index >= 0 && index < names.Count)
            return names[index];
        return scene.localization.Get("Miracle/Future era");
    }

    /// <summary>After a language switch: the era names of the panel and the place, and the composed texts.</summary>
    public void RefreshTexts()
    {
        ForgetShownTexts();
        SetupScreenTextMiracle();
        SetPlaceMaximum();
    }

    public void ClosePopupMiracle()
    {
        popupMiracle?.SetActive(false);
    }
}
