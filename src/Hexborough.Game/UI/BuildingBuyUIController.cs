using System.Numerics;
using Hexborough.Game.State;
using Hexborough.Game.World;
using Hexborough.Platform.Core;
using Hexborough.Platform.UI;

namespace Hexborough.Game.UI;

/// <summary>
/// One card of the new-building menu: a building kind at the player's era with its rows, time and
/// price line. The HUD runs <see cref="CheckBuy"/> and <see cref="EnableButtonBuilding"/> every frame
/// while the menu is open.
/// </summary>
public sealed partial class BuildingBuyUIController : Component
{
    /// <summary>Handler of the building price event.</summary>
    public delegate void ChangeCoefficientPrice();

    /// <summary>A building was bought: building prices are recomputed.</summary>
    public static event ChangeCoefficientPrice? ChangeCoefficientPriceBuilding;

    public UIController? uIController;
    public BuildingData? buildingData;
    public Text? textTitle;
    public Image? imageStatus;
    public Color colorEnableImage = Color.White;
    public Color colorDisableImage = Color.White;
    public Image? imageBuilding;
    public GameObject? plug;
    public GameObject? plugTextGO;
    public Text? plugText;
    /// <summary>True while the cover says the tutorial, not the era, keeps the card closed.</summary>
    public bool lockedByTutorial;
    public Transform? extractionWrap;
    public Template? templateSpecificationsItemExtraction;
    public List<GameObject> specificationsItemExtractionGO = new();
    public List<UISpecificationsItem> specificationsItemExtraction = new();
    public Transform? pricesWrap;
    public Template? templateSpecificationsItemPrices;
    public List<GameObject> specificationsItemPricesGO = new();
    public List<UISpecificationsItem> specificationsItemPrices = new();
    public Text? textConstraction;
    public Text? textPrices;
    public GameObject? titleBoosterGO;
    public Text? titleBooster;
    public Button? button;
    public List<bool> done = new();
    public List<bool> doneConsumption = new();
    public bool alldone;
    public bool alldoneConsumption;
    public List<float> priceFinal = new();
    public bool enableButtonBuilding;

    /// <summary>The identifier of a kind's card: "build-Farm", "build-Hunters-house".</summary>
    public static string ButtonId(string nameBuilding) => "build-" + nameBuilding.Replace(' ', '-');

    /// <summary>Takes the record of the player's era and rebuilds the card; each time the menu opens.</summary>
    public void StartSetup()
    {
        PlayerData? player = PlayerData.playerData;
        if (buildingData == null || player == null)
            return;
        buildingData = EraVariant(buildingData, player.numberEra < 6 ? PanelText.General(player.numberEra) : "5");
        button = GetComponent<Button>() ?? button;
        PanelText.SetText(textTitle, PanelText.BuildingName(scene.localization, buildingData.nameBuilding));

        done.Clear();
        doneConsumption.Clear();
        priceFinal.Clear();
        alldone = false;
        alldoneConsumption = false;
        for (int i = 0; i < buildingData.priceTypeResource.Count; i++)
        {
            done.Add(false);
            priceFinal.Add(0f);
        }
        for (int i = 0; i < buildingData.resourceConsumptionType.Count; i++)
            doneConsumption.Add(false);

        if (imageBuilding != null)
            imageBuilding.sprite = PictureOf(buildingData);
        WriteLockReason();
        SetupSpecifications();
    }

    /// <summary>
    /// The record of a kind for an era ("Farm" + "2"), looked up among the record and the other eras it
    /// lists; without one, the kind's earliest record. The lists name the other eras only, so a walk that
    /// hops from list to list would land on a neighbouring era: the lookup stays on one kind's records.
    /// </summary>
    public static BuildingData EraVariant(BuildingData d, string era)
    {
        string wanted = d.nameBuilding + era;
        if (d.objectName == wanted)
            return d;
        BuildingData earliest = d;
        foreach (BuildingData entry in d.buildingDatas)
        {
            if (entry.objectName == wanted)
                return entry;
            if (entry.numberEraBuilding < earliest.numberEraBuilding)
                earliest = entry;
        }
        return earliest;
    }

    /// <summary>
    /// The card's picture: the record's own sprite when it names one ("Building/Farm/2"), else the
    /// drawn picture of the kind at the record's era (the content gives bare kind names by default).
    /// </summary>
    public static string PictureOf(BuildingData d) => d.imageBuilding.Contains('/')
        ? d.imageBuilding
        : ModelKeys.Building(d);

    /// <summary>The construction time, the yield rows and the consumption rows of the card.</summary>
    public void SetupSpecifications()
    {
        BuildingData d = buildingData!;
        WriteConstructionTime();

        ClearRows(specificationsItemExtractionGO, specificationsItemExtraction);
        if (d.people > 0)
            AddRow(templateSpecificationsItemExtraction, extractionWrap, specificationsItemExtractionGO, specificationsItemExtraction,
                "<sprite name=People> +" + PanelText.General(d.people));
        if (d.booster)
        {
            titleBoosterGO?.SetActive(true);
            PanelText.SetText(titleBooster, scene.localization.Get("New building/Bonus building"));
        }
        if (d.boosterResearch)
        {
            AddRow(templateSpecificationsItemExtraction, extractionWrap, specificationsItemExtractionGO, specificationsItemExtraction,
                "+ " + PanelText.General(d.procentBoosterResearch) + "%");
            PanelText.SetText(titleBooster, scene.localization.Get("New building/Reduces research"));
        }
        if (d.boosterExchange)
        {
            AddRow(templateSpecificationsItemExtraction, extractionWrap, specificationsItemExtractionGO, specificationsItemExtraction,
                "+ <sprite name=Money>" + PanelText.General(d.procentBoosterExchange) + "%");
            PanelText.SetText(titleBooster, scene.localization.Get("New building/Bonus money"));
        }
        float k = StudyCoefficientOfTemplate(d);
        string perSec = "/" + scene.localization.Get("Time/s");
        for (int i = 0; i < d.resourceExtractionType.Count && i < d.resourceExtractionCount.Count; i++)
        {
            TypeResource kind = d.resourceExtractionType[i];
            string s = PanelText.Sprite(kind);
            float w = d.resourceExtractionCount[i];
            string? text = null;
            if (d.booster)
                text = s + " +" + PanelText.General(w) + "%";
            else if (PanelText.IsStock(kind))
                text = s + " +" + GameHelper.PriceFormatPerSec(w + w * k / 100f) + perSec; // a rate, with its tenths: 0.5/s is not "0/s"
            AddRow(templateSpecificationsItemExtraction, extractionWrap, specificationsItemExtractionGO, specificationsItemExtraction, text);
        }

        ClearRows(specificationsItemPricesGO, specificationsItemPrices);
        for (int i = 0; i < d.resourceConsumptionType.Count && i < d.resourceConsumptionCount.Count; i++)
            AddRow(templateSpecificationsItemPrices ?? templateSpecificationsItemExtraction, pricesWrap, specificationsItemPricesGO,
                specificationsItemPrices, PanelText.Sprite(d.resourceConsumptionType[i]) + " \u2212" + PanelText.General(d.resourceConsumptionCount[i]) + perSec);
    }

    /// <summary>Stores whether the card is available and shows the status image or the era cover.</summary>
    public void EnableButtonBuilding(bool result)
    {
        enableButtonBuilding = result;
        imageStatus?.gameObject.SetActive(result);
        plug?.SetActive(!result);
        plugTextGO?.SetActive(!result);
        // the cover sits inside the card, so a click on it reaches the card's button: lock it too
        if (!result && button != null)
            button.interactable = false;
    }

    /// <summary>The cover names what keeps the card closed: the tutorial, or the era it opens in.</summary>
    public void ShowLockReason(bool byTutorial)
    {
        if (byTutorial == lockedByTutorial)
            return;
        lockedByTutorial = byTutorial;
        WriteLockReason();
    }

    private void WriteLockReason()
    {
        if (buildingData == null)
            return;
        GameHelper? helper = GameHelper.gameHelper;
        int era = (int)MathF.Round(buildingData.numberEraBuilding, MidpointRounding.ToEven);
        string eraName = helper != null && era >= 0 && era < helper.nameEra.Count ? helper.nameEra[era] : "";
        PanelText.SetText(plugText, lockedByTutorial ? scene.localization.Get(LaterInTheTutorial) : eraName);
    }

    /// <summary>Term of the cover of what the tutorial has not opened yet.</summary>
    public const string LaterInTheTutorial = "UI/Later in the tutorial";

    /// <summary>Shows the era cover and locks the buy button of a card that is not available.</summary>
    public void CoverUnavailable()
    {
        EnableButtonBuilding(false);
        if (button != null)
            button.interactable = false;
    }

    /// <summary>The research bonus of built buildings of this kind, kept on the kind's template instance.</summary>
    private float StudyCoefficientOfTemplate(BuildingData d) =>
        uIController?.StudyCoefficientOf(d) ?? 0f;

    private void WriteConstructionTime()
    {
        BuildingData d = buildingData!;
        float t = PanelText.ConstructionTime(d.timeConstruction, PlayerData.playerData?.studyTimeConstruction ?? 0f,
            GameHelper.gameHelper?.speedUpConstractionEnable ?? false);
        PanelText.SetText(textConstraction, PanelText.Time + Shortfall.Wait(scene.localization, t));
    }

    private UISpecificationsItem AddRow(Template? template, Transform? wrap, List<GameObject> objects, List<UISpecificationsItem> items, string? text) =>
        SpecificationRows.Add(scene, template, wrap, objects, items, text);

    private void ClearRows(List<GameObject> objects, List<UISpecificationsItem> items) => SpecificationRows.Clear(scene, objects, items);

    internal static void ResetStatics() => ChangeCoefficientPriceBuilding = null;
}
