using Hexborough.Game.Research;
using Hexborough.Game.State;
using Hexborough.Game.World;
using Hexborough.Platform.Core;

namespace Hexborough.Game.Economy;

/// <summary>
/// Running production, consumption and tax totals, kept from the building events only and applied
/// to the stocks every fixed step. The tick is constant-time: all per-building work happens in the
/// event handlers when buildings change. Nothing here is saved; the totals are rebuilt at each start.
/// </summary>
public sealed partial class ResourcesController : Component
{
    public PricesController? pricesController;
    public List<BuildingController> buildingControllers = new();
    public float people;
    public float taxPeopleStudy;
    public float taxDefaultPeople = 1f;
    public float taxPeople;
    public float taxPeopleFinal;
    public double minedMoney;
    public double procentMoneyExchange;
    public double minedMoneyFinal;
    public double consumptionMoney;
    public double minedFood;
    public double minedFoodFinal;
    public double consumptionFood;
    public double minedWood;
    public double minedWoodFinal;
    public double consumptionWood;
    public double minedStone;
    public double minedStoneFinal;
    public double consumptionStone;

    /// <summary>Every frame, first: panels and menus re-evaluate what the player can afford.</summary>
    public static event ResourcesCheck? CheckNeedResource;

    /// <summary>Every frame, second: the HUD rewrites the stock and rate texts.</summary>
    public static event ChangeUI? RefreshTextUI;

    private bool subscribed;

    internal static void ResetStatics()
    {
        CheckNeedResource = null;
        RefreshTextUI = null;
    }

    protected override void Awake()
    {
        // Buildings raised by the load start in the same frame as this component; subscribing here
        // (before any Start) makes sure none of their announcements is missed.
        Subscribe();
    }

    protected override void Start() => Subscribe();

    private void Subscribe()
    {
        if (subscribed)
            return;
        subscribed = true;
        BuildingController.AddBuildingToControll += AddBuildingToControll;
        BuildingController.RemoveBuildingToControll += RemoveBuildingToControll;
        BuildingController.StartBuildingExtractionToControll += StartBuildingExtractionToControll;
        StudyBuyUIController.ChangeStudyProgression += ChangeStudyProgression;
    }

    protected override void OnDestroy()
    {
        if (!subscribed)
            return;
        subscribed = false;
        BuildingController.AddBuildingToControll -= AddBuildingToControll;
        BuildingController.RemoveBuildingToControll -= RemoveBuildingToControll;
        BuildingController.StartBuildingExtractionToControll -= StartBuildingExtractionToControll;
        StudyBuyUIController.ChangeStudyProgression -= ChangeStudyProgression;
    }

    /// <summary>Recomputes the Final values; the research number is not used.</summary>
    public void ChangeStudyProgression(int numberStudy) => RecomputeFinal();

    protected override void FixedUpdate()
    {
        PlayerData? p = PlayerData.playerData;
        if (p == null)
            return;
        RecomputeFinal();
        double factor = GameHelper.gameHelper != null && GameHelper.gameHelper.resourcesMiningEnable ? 2 : 1;
        p.money += factor * minedMoneyFinal;
        p.food += factor * minedFoodFinal;
        p.wood += factor * minedWoodFinal;
        p.stone += factor * minedStoneFinal;
        // "not above 0" also catches NaN, so a stock is never left unusable
        if (!(p.money > 0)) p.money = 0;
        if (!(p.food > 0)) p.food = 0;
        if (!(p.wood > 0)) p.wood = 0;
        if (!(p.stone > 0)) p.stone = 0;
        p.SaveResources();
        p.SaveLastStep(scene.clock.Now.ToUniversalTime());
    }

    protected override void Update()
    {
        CheckNeedResource?.Invoke();
        RefreshTextUI?.Invoke();
    }

    private void RecomputeFinal()
    {
        taxPeople = taxDefaultPeople + taxDefaultPeople * taxPeopleStudy / 100f;
        taxPeopleFinal = people * taxPeople;
        double money = minedMoney - consumptionMoney + taxPeopleFinal;
        minedMoneyFinal = money + procentMoneyExchange * money / 100;
        minedFoodFinal = minedFood - consumptionFood;
        minedWoodFinal = minedWood - consumptionWood;
        minedStoneFinal = minedStone - consumptionStone;
    }

    /// <summary>The net amount per step of a stock kind as the HUD shows it (0 for kinds that are not stocks).</summary>
    public double NetRate(TypeResource kind) => kind switch
    {
        TypeResource.Money => minedMoneyFinal,
        TypeResource.Food => minedFoodFinal,
        TypeResource.Wood => minedWoodFinal,
        TypeResource.Stone => minedStoneFinal,
        _ => 0d,
    };
}
