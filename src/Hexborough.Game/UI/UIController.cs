using Hexborough.Game.Economy;
using Hexborough.Game.Miracles;
using Hexborough.Game.Research;
using Hexborough.Game.State;
using Hexborough.Game.Tutorial;
using Hexborough.Game.World;
using Hexborough.Platform.Core;
using Hexborough.Platform.Rendering;
using Hexborough.Platform.UI;

namespace Hexborough.Game.UI;

/// <summary>
/// The screen HUD: stocks and rates, the new-building and research menus with their items, the reward
/// panels and the two boost timers. Nothing of it is saved.
/// </summary>
public sealed partial class UIController : Component
{
    public LevelController? levelController;
    public WorldUIController? worldUIController;
    public ResourcesController? resourcesController;
    public TileController? tileController;
    public PricesController? pricesController;
    public MiracleBuyUIController? miracleBuyUIController;
    public RateUsController? rateUsController;
    public IAdManager? aDManager;
    public DragCameraController? dragCamera;
    public bool allUiClosed = true;
    public GameObject? loadingWrap;
    private bool loadingHeld, loadingDone;
    public Text? textAmountMoney;
    public Text? textPerSecMoney;
    public Text? textAmountFood;
    public Text? textPerSecFood;

    /// <summary>One line under the stock bar while more food is eaten than made.</summary>
    public GameObject? foodShortHint;
    /// <summary>
    /// The state ShowFoodShort applied last, so the colour and the hint are touched only when it
    /// flips.
    /// </summary>
    private bool foodShort;
    public Text? textAmountWood;
    public Text? textPerSecWood;
    public Text? textAmountStone;
    public Text? textPerSecStone;
    public Template? templateBuildingBuy;
    public GameObject? menuNewBuilding;
    public GameObject? notResorceBuildings;
    public Transform? wrapNotResorceBuildings;
    /// <summary>
    /// Start makes the cards from these records, so the list must be filled before it runs; the
    /// other five groups work alike.
    /// </summary>
    public List<BuildingData> buildingDatasNRB = new();
    /// <summary>
    /// groupItems holds this same list object, so add to it rather than replace it, or the
    /// per-frame pass keeps working on the old list.
    /// </summary>
    public List<BuildingBuyUIController> buildingBuyUIControllersNRB = new();
    public GameObject? woodResorceBuildings;
    public Transform? wrapWoodResorceBuildings;
    public List<BuildingData> buildingDatasWRB = new();
    public List<BuildingBuyUIController> buildingBuyUIControllersWRB = new();
    public GameObject? stoneResorceBuildings;
    public Transform? wrapStoneResorceBuildings;
    public List<BuildingData> buildingDatasSRB = new();
    public List<BuildingBuyUIController> buildingBuyUIControllersSRB = new();
    public GameObject? lakeResorceBuildings;
    public Transform? wrapLakeResorceBuildings;
    public List<BuildingData> buildingDatasLRB = new();
    public List<BuildingBuyUIController> buildingBuyUIControllersLRB = new();
    public GameObject? animalsResorceBuildings;
    public Transform? wrapAnimalsResorceBuildings;
    public List<BuildingData> buildingDatasARB = new();
    public List<BuildingBuyUIController> buildingBuyUIControllersARB = new();
    public GameObject? oilResorceBuildings;
    public Transform? wrapOilResorceBuildings;
    public List<BuildingData> buildingDatasORB = new();
    public List<BuildingBuyUIController> buildingBuyUIControllersORB = new();
    public GameObject? miracleBuildings;
    public Template? templateStudyBuy;
    public GameObject? menuStudy;
    public Transform? wrapStudy;
    public List<StudyBuyUIController> studyBuyUIControllers = new();
    public GameObject? addMoneyBtn;
    public GameObject? addFoodBtn;
    public GameObject? addWoodBtn;
    public GameObject? addStoneBtn;
    public GameObject? speedUpPanel;
    public GameObject? upgadeBtn;
    public GameObject? rewardPanel;
    public Text? titleRewardPanel;
    public Text? descriptionRewardPanel;
    public Text? countRewardPanel;
    /// <summary>
    /// The reward before the floor is applied; it can be negative when more is used than made.
    /// </summary>
    public double countReward;
    /// <summary>
    /// The amount shown on the panel and later paid by CollectReward.
    /// </summary>
    public double countRewardFinal;
    /// <summary>
    /// Minutes offered for the next speed-up. It has to grow in step with speedUpTimerDefault: one
    /// minute here for each 60 s there.
    /// </summary>
    public double countRewardSpeedUpFinal = 3;
    public GameObject? buttonSpeedUp;
    public GameObject? icon2SpeedUp;
    public GameObject? textWrapSpeedUp;
    public Text? textTimeSpeedUp;
    public GameObject? timerWrapSpeedUp;
    public Text? textTimerSpeedUp;
    /// <summary>
    /// Multiplies the net rate to get a free-resource reward; the chest uses a third of it.
    /// </summary>
    public double countRewardCoefficient = 60;
    public double minCountRewardMoney = 100;
    public double minCountRewardResource = 50;
    public GameObject? chestRewardPanel;
    public Text? countChestRewardPanel;
    public GameObject? resourcesMiningPanel;
    /// <summary>
    /// Minutes offered for the next doubled production: 1 matches 30 + 30 = 60 s, and each payment
    /// adds 0.5 here and 30 s to the timer.
    /// </summary>
    public double countRewardResourcesMiningFinal = 1;
    public GameObject? buttonResourcesMining;
    public GameObject? icon2ResourcesMining;
    public GameObject? textWrapResourcesMining;
    public Text? textTimeResourcesMining;
    public GameObject? timerWrapResourcesMining;
    public Text? textTimerResourcesMining;
    public GameObject? settingsPanel;
    public Button? buttonRateUsInSettings;
    public GameObject? rateUsPanel;
    public Text? rateUsDescription;
    public Button? rateUsButton;
    public GameObject? rateUsButtonPlug;
    public List<GameObject> rateUsStarsImg = new();
    /// <summary>
    /// The choice in the open prompt, reset to 0 at each opening; it reaches the save and the
    /// player data only on confirming.
    /// </summary>
    public int starsCurrent;
    /// <summary>
    /// Selects which analytics result and log line the prompt reports; confirming and closing both
    /// clear it after use.
    /// </summary>
    public bool rateUsOpenOntimer;
    public GameObject? gDPRPanel;
    public GameObject? languagePanel;
    /// <summary>
    /// While set, CheckNeedResource goes through the building cards each time it runs.
    /// </summary>
    public bool newBuildingShow;
    public bool studyShow;
    /// <summary>
    /// Stays false until the delayed set-up has run, and from era 6 on that routine leaves it so;
    /// CheckNeedResource skips the miracle meanwhile.
    /// </summary>
    public bool setupMiracle;
    /// <summary>
    /// This and the six flags below tell the watch button which video to request; CloseAllMenu
    /// clears them all.
    /// </summary>
    public bool rewardPanelSpeedUpConstractionOpen;
    public bool rewardPanelMoneyOpen;
    public bool rewardPanelFoodOpen;
    public bool rewardPanelWoodOpen;
    public bool rewardPanelStoneOpen;
    public bool rewardPanelChestOpen;
    public bool rewardPanelResourcesMiningOpen;
    /// <summary>
    /// The entry's offer text adds 2 to this, so it starts at 3 minutes. It rises when a speed-up
    /// runs out, not when it is paid.
    /// </summary>
    public int countSeeRVSpeedUpConstraction = 1;
    /// <summary>
    /// Raised by 60 before it is copied to the timer, so the first speed-up lasts 180 s, not 120.
    /// </summary>
    public float speedUpTimerDefault = 120f;
    public float speedUpTimer;
    /// <summary>
    /// Counts only while no speed-up runs; at 5 s it restarts and the entry shakes.
    /// </summary>
    public float speedUpVibrationTimer;
    public float resourcesMiningTimerDefault = 30f;
    public float resourcesMiningTimer;
    public float resourcesMiningVibrationTimer;
    /// <summary>
    /// The chest's amounts in pairs, before and after the floor; the floored ones are what
    /// CollectRewardChest pays.
    /// </summary>
    public double countRewardMoneyForChest;
    public double countRewardFinalMoneyForChest;
    public double countRewardWoodForChest;
    public double countRewardFinalWoodForChest;
    public double countRewardStoneForChest;
    public double countRewardFinalStoneForChest;

    /// <summary>Panels added beside the original ones (time away, statistics, keys); closing all menus closes them too.</summary>
    public List<GameObject> morePanels = new();

    /// <summary>The panels that open by themselves take turns in it.</summary>
    public ModalQueue? modalQueue;

    /// <summary>The population next to the stocks.</summary>
    public Text? textPeople;

    /// <summary>Read for the tutorial stage that gates the menus.</summary>
    public TutorialController? tutorialController;

    /// <summary>The six terrain groups in menu order (NRB, WRB, SRB, LRB, ARB, ORB).</summary>
    public List<BuildingBuyUIController>[] groupItems { get; private set; } = Array.Empty<List<BuildingBuyUIController>>();

    protected override void Start()
    {
        allUiClosed = true;
        // The routine waits 0.1 s before it sets up the miracle menu.
        StartCoroutine(SetupMiracleRoutine());
        SetupBuildingsItems();
        SetupStudyItems();
        // These events belong to the types, not to the instances in the fields, so subscribing
        // works even while those fields are null.
        WorldUIController.RefreshTextUI += RefreshTextUI;
        ResourcesController.RefreshTextUI += RefreshTextUI;
        ResourcesController.CheckNeedResource += CheckNeedResource;
        RefreshTextUI();
        SetupTextTimeSpeedUp();
        SetupTextTimeResourcesMining();
        // Comes after the items are built, since the handler sets up the cards and research items
        // again.
        ListenLanguage();
    }

    protected override void FixedUpdate() => AdvanceBoostTimers(scene.time.fixedDeltaTime);

    /// <summary>Rewrites the four stocks and their net rates.</summary>
    public void RefreshTextUI()
    {
        PlayerData? p = PlayerData.playerData;
        if (p == null)
            return;
        // PERF: runs every frame; a text is only formatted again when its number changed
        Amount(textAmountMoney, 0, p.money);
        Amount(textAmountFood, 1, p.food);
        Amount(textAmountWood, 2, p.wood);
        Amount(textAmountStone, 3, p.stone);
        ResourcesController? r = resourcesController;
        double k = GameHelper.gameHelper != null && GameHelper.gameHelper.resourcesMiningEnable ? 2d : 1d;
        string perSec = PerSecondSuffix();
        // the rates come from the first fixed step; before it they would all read "(0/s)"
        if (scene.time.fixedStepCount > 0)
        {
            Rate(textPerSecMoney, 4, (r?.minedMoneyFinal ?? 0d) * k, perSec);
            Rate(textPerSecFood, 5, (r?.minedFoodFinal ?? 0d) * k, perSec);
            Rate(textPerSecWood, 6, (r?.minedWoodFinal ?? 0d) * k, perSec);
            Rate(textPerSecStone, 7, (r?.minedStoneFinal ?? 0d) * k, perSec);
            // a shortage that constructions under way will end is no fault of the houses
            ShowFoodShort(r != null && r.minedFoodFinal < 0d && r.minedFoodFinal + r.FoodUnderConstruction() < 0d);
            KeepFoodShortCurrent();
        }
        if (r != null && textPeople != null && (shownNumbers[8] != r.people || textPeople.text.Length == 0))
        {
            shownNumbers[8] = r.people;
            textPeople.text = PanelText.General(r.people);
        }
    }

    // the numbers the stock texts show now: money, food, wood, stone, their four rates, people
    private readonly double[] shownNumbers = { double.NaN, double.NaN, double.NaN, double.NaN, double.NaN, double.NaN, double.NaN, double.NaN, double.NaN };
    /// <summary>
    /// Only the rate slots 4 to 7 use this; it shares its indexes with shownNumbers.
    /// </summary>
    private readonly string?[] shownSuffix = new string?[9];

    // the food rate turns red and the hint says what eats it; only when the state flips
    private void ShowFoodShort(bool shortNow)
    {
        if (shortNow == foodShort)
            return;
        foodShort = shortNow;
        if (textPerSecFood != null)
            textPerSecFood.color = shortNow ? scene.ui.theme.Colors.Unaffordable : scene.ui.theme.Colors.Muted;
        if (shortNow)
            ComposeFoodShort();
        foodShortHint?.SetActive(shortNow);
    }

    private void ForgetShownRates()
    {
        // NaN equals no real number, so the next RefreshTextUI writes the texts again although the
        // stocks have not moved.
        Array.Fill(shownNumbers, double.NaN);
        Array.Fill(shownSuffix, null);
    }

    private void Amount(Text? t, int slot, double value)
    {
        if (t == null || shownNumbers[slot].Equals(value))
            return;
        shownNumbers[slot] = value;
        t.text = GameHelper.PriceFormat(value);
    }

    private void Rate(Text? t, int slot, double value, string perSec)
    {
        // Comparing the suffix by reference is enough, because PerSecondSuffix returns the same
        // string object until it builds a new one for another language.
        if (t == null || (shownNumbers[slot].Equals(value) && ReferenceEquals(shownSuffix[slot], perSec)))
            return;
        shownNumbers[slot] = value;
        shownSuffix[slot] = perSec;
        // The closing bracket is part of the suffix: "(" + "5" + "/s)" reads "(5/s)".
        t.text = "(" + GameHelper.PriceFormatPerSec(value) + perSec;
    }

    /// <summary>The research bonus that the purchase menu shows for a kind, from its template component.</summary>
    public float StudyCoefficientOf(BuildingData d) =>
        buildingTemplates.TryGetValue(d.nameBuilding, out BuildingController? b) ? b.studyCoefficient : 0f;

    /// <summary>The template component of each building kind, by name; production research raises their bonus.</summary>
    public Dictionary<string, BuildingController> buildingTemplates = new(StringComparer.Ordinal);

    /// <summary>The loaded content: the research items read which kind each production research raises.</summary>
    public Content.GameContent? content;

    private string perSecondLanguage = "";
    private string perSecondSuffix = "";

    /// <summary>"/s)" in the current language, kept until the language changes.</summary>
    private string PerSecondSuffix()
    {
        string language = scene.localization.currentLanguage;
        // A reference check keeps this cheap on each refresh; an equal name in another string
        // object would merely rebuild the suffix.
        if (!ReferenceEquals(language, perSecondLanguage))
        {
            perSecondLanguage = language;
            perSecondSuffix = "/" + scene.localization.Get("Time/s") + ")";
        }
        return perSecondSuffix;
    }
}
