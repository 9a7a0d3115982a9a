using System.Numerics;
using Hexborough.Game.Economy;
using Hexborough.Game.State;
using Hexborough.Game.Tutorial;
using Hexborough.Game.World;
using Hexborough.Platform.Core;
using Hexborough.Platform.UI;

namespace Hexborough.Game.UI;

/// <summary>
/// The panels drawn in the world over the selected tile: tile purchase, capital and building panel.
/// The touch input sets <see cref="tileController"/> and then opens the panel that fits the tile.
/// </summary>
public sealed partial class WorldUIController : Component
{
    /// <summary>A tile was bought or a building upgraded: the HUD rewrites its texts.</summary>
    public static event ChangeUI? RefreshTextUI;

    /// <summary>A tile was bought: tile prices are recomputed.</summary>
    public static event ChangeCoefficientPrice? ChangeCoefficientPriceOpenTile;

    /// <summary>A building was upgraded or destroyed: building prices are recomputed.</summary>
    public static event ChangeCoefficientPrice? ChangeCoefficientPriceBuilding;

    public LevelController? levelController;
    public ResourcesController? resourcesController;
    public PricesController? pricesController;
    /// <summary>
    /// The tile the panels act on. LevelController sets it before opening a panel and clears it
    /// after closing them; null means no selection, and the refreshes and the rebuild then do
    /// nothing.
    /// </summary>
    public TileController? tileController;
    public TutorialController? tutorialController;
    /// <summary>
    /// May be null; the refresh then does not switch the video button on.
    /// </summary>
    public IAdManager? aDManager;

    public GameObject? openTile;
    public Button? buttonOpenTile;
    public Image? imageOpenTile;
    public Color colorEnableImageOpenTile = Color.White;
    public Color colorDisableImageOpenTile = Color.White;
    public Text? textPriceOpenTile;

    /// <summary>The purchase panel's title; it names the tile's terrain ("Open this forest").</summary>
    public LocalizedText? titleOpenTile;

    public GameObject? isBuilding;
    public Text? textTitleIsBuilding;
    public string stringTitleIsBuilding = "";
    public Button? buttonIsBuildingUpgrade;
    public GameObject? plugIsBuildingUpgrade;
    public Button? buttonIsBuildingUpgradeADS;
    public GameObject? plugIsBuildingUpgradeADS;
    public Image? imageIsBuildingUpgrade;
    public Color colorEnableImageIsBuildingUpgrade = Color.White;
    public Color colorDisableImageIsBuildingUpgrade = Color.White;
    public Text? textPriceIsBuildingUpgrade;
    public Text? textConstractionBuildingUpgrade;
    public GameObject? plugTextIsBuildingUpgrade;
    public GameObject? extractionSpecificationBuilding;
    public GameObject? consumptionSpecificationBuilding;
    public Text? countExtractionSpecificationBuilding;
    public Text? countNextExtractionSpecificationBuilding;
    public Text? countConsumptionSpecificationBuilding;
    public Text? countNextConsumptionSpecificationBuilding;
    public Text? currentEraBuilding;
    public Text? nextEraBuilding;

    /// <summary>The arrows between the era names, hidden at the last era, where nothing comes next.</summary>
    public GameObject? eraArrowBuilding;
    public GameObject? eraArrowCapital;
    /// <summary>
    /// Tints of the next-era column: enabled while the player's era allows the upgrade, disabled
    /// when it does not, and notUpgradeColor on the consumption figure alone when the consumption
    /// is not covered.
    /// </summary>
    public Color enableUpgradeColor = Color.White;
    public Color disableUpgradeColor = Color.White;
    public Color notUpgradeColor = Color.White;
    public Image? nextExtractionBuilding;
    public Image? nextConsumptionBuilding;
    public GameObject? notEnoughFoodText;
    public GameObject? plugMaxAgeReached;
    public GameObject? destroyConfirm;
    public Transform? extractionWrap;
    public Template? templateSpecificationsItemExtraction;
    public List<GameObject> specificationsItemExtractionGO = new();
    public List<UISpecificationsItem> specificationsItemExtraction = new();
    public Transform? consumptionWrap;
    public Template? templateSpecificationsItemConsumption;
    public List<GameObject> specificationsItemConsumptionGO = new();
    public List<UISpecificationsItem> specificationsItemConsumption = new();
    public GameObject? titleBoosterGO;
    public Text? titleBooster;

    public GameObject? capital;
    public Text? textTitleCapital;
    public Transform? extractionWrapCapital;
    public List<GameObject> specificationsItemExtractionGOCapital = new();
    public List<UISpecificationsItem> specificationsItemExtractionCapital = new();
    public Text? countExtractionSpecificationCapital;
    public Text? countNextExtractionSpecificationCapital;
    public Text? currentEraCapital;
    public Text? nextEraCapital;
    public Image? nextExtractionCapital;

    public Transform? transformOpenTile;
    public Transform? transformIsBuilding;
    /// <summary>
    /// Its buildingData supplies the base prices and the era from which an upgrade counts one up.
    /// </summary>
    public BuildingController? buildingController;
    public BuildingData? nextBuildingData;
    /// <summary>
    /// One pass's consumption flags, filled by SpecificationRows.MarkConsumption and reduced to
    /// alldoneConsumption.
    /// </summary>
    public List<bool> doneConsumption = new();
    public bool alldoneConsumption;
    /// <summary>
    /// Both final prices are written by the refresh and subtracted by UpgradeBuilding; changing
    /// them in between would charge something other than the price shown.
    /// </summary>
    public float priceFinalBuildingUpgrade;
    public float priceFoodFinalBuildingUpgrade;
    /// <summary>
    /// The stock check sets both colours after the price line has been composed, so they are kept
    /// here for the next pass and a change of colour shows one refresh later.
    /// </summary>
    public string colorMoneyText = "";
    public string colorFoodText = "";
    /// <summary>
    /// The show flags decide which panel is refreshed each pass and which one is composed again
    /// after a language switch.
    /// </summary>
    public bool openTileShow;
    public bool buildingShow;
    public bool capitalShow;

    private UIController? hud => levelController?.uIController;
    /// <summary>
    /// NaN differs from every number, itself included, so the first comparison with a real price
    /// always writes the text.
    /// </summary>
    private double shownOpenTilePrice = double.NaN;

    protected override void Start()
    {
        ResourcesController.CheckNeedResource += CheckNeedResource;
        transformOpenTile = openTile?.transform;
        transformIsBuilding = isBuilding?.transform;
    }

    /// <summary>After a language switch: the open panel is composed again over its tile.</summary>
    public void RefreshTexts()
    {
        if (tileController == null)
            return;
        var at = tileController.positionTile;
        // The building panel wins if both flags are set, so at most one panel is composed.
        if (buildingShow)
            isBuildingShow(at);
        else if (capitalShow)
            CapitalShow(at);
    }

    /// <summary>Every frame: the purchase panel's price and button, then the building panel.</summary>
    public void CheckNeedResource()
    {
        if (openTileShow && tileController != null)
        {
            // Read anew each pass, since a purchase can change the price while the selection
            // stays.
            double price = tileController.currentPrice;
            // PERF: the price only changes with a purchase, so its text is formatted again only then
            if (textPriceOpenTile != null && (price != shownOpenTilePrice || textPriceOpenTile.text.Length == 0))
            {
                shownOpenTilePrice = price;
                textPriceOpenTile.text = "<sprite name=Money> " + GameHelper.PriceFormat(price);
            }
            // Checked even when the price text is unchanged, because the money moves on its own.
            // Exactly the price is enough, and without player data the button stays off.
            bool enough = PlayerData.playerData != null && PlayerData.playerData.money >= price;
            if (buttonOpenTile != null)
                buttonOpenTile.interactable = enough;
            if (imageOpenTile != null)
                imageOpenTile.color = enough ? colorEnableImageOpenTile : colorDisableImageOpenTile;
        }
        // Era 5 is the last, so its panel is left as it was composed; RefreshBuildingPanel keeps
        // the same limit.
        if (tileController != null && buildingShow && tileController.numberEra < 5)
            RefreshBuildingPanel();
    }

    /// <summary>
    /// C# lets an event be raised only from inside its declaring class, so other classes go through
    /// these two methods. With no subscribers they do nothing.
    /// </summary>
    public static void OnRefreshTextUI() => RefreshTextUI?.Invoke();

    public static void OnChangeCoefficientPriceOpenTile() => ChangeCoefficientPriceOpenTile?.Invoke();

    /// <summary>
    /// Static events outlive the scene's objects and would keep old subscribers alive and called;
    /// clearing them drops every handler at once, so listeners must subscribe again afterwards.
    /// </summary>
    internal static void ResetStatics()
    {
        RefreshTextUI = null;
        ChangeCoefficientPriceOpenTile = null;
        ChangeCoefficientPriceBuilding = null;
    }
}
