using Hexborough.Game.State;
using Hexborough.Game.World;
using Hexborough.Platform.Core;
using Hexborough.Platform.Tweening;

namespace Hexborough.Game.Economy;

/// <summary>
/// Now and then offers a handful of steps' worth of its building's first yield as a touchable icon over
/// the building. The wait counts only while the building works and stops while the icon is shown; the
/// touch pays, and the next wait starts from zero. Nothing of it is saved.
/// </summary>
public sealed class BonusResourceController : Component
{
    public BuildingController? buildingController;
    public float currentTimeToBonus;
    public float randomTimeToBonus;
    public Template? templateBonusTypeResource;
    public BonusTypeResource? bonusTypeResource;
    public GameObject? bonusTypeResourceInst;

    /// <summary>Set while the icon is up: the wait stands still (the update has nothing to do then).</summary>
    public bool stopExtractionBonus
    {
        get => updateIdle;
        set => updateIdle = value;
    }

    public float minTimeToBonus = 50f;
    public float maxTimeToBonus = 65f;
    public float countResource;

    /// <summary>The identifier prefix of the icon's button; the tile number follows ("bonus-12").</summary>
    public const string ButtonPrefix = "bonus-";

    /// <summary>Bounds of the random multiplier of the payment, both included.</summary>
    public const int MinSteps = 10, MaxSteps = 14;

    /// <summary>The tile the building stands on, or null for a building outside the map.</summary>
    public TileController? tile => transform.parent?.gameObject.GetComponent<TileController>();

    /// <summary>
    /// Whether a building kind carries the bonus: its first yield is one of the four stocks. Houses
    /// (people) and boosters (whose entries are percentages for the neighbours) carry none.
    /// </summary>
    public static bool Carries(BuildingData d) =>
        !d.booster && d.resourceExtractionType.Count > 0 && d.resourceExtractionCount.Count > 0
        && d.resourceExtractionType[0] is TypeResource.Money or TypeResource.Food or TypeResource.Wood or TypeResource.Stone;

    protected override void Start()
    {
        buildingController = GetComponent<BuildingController>();
        SetupRandomTime();
    }

    protected override void Update()
    {
        if (stopExtractionBonus || buildingController == null || buildingController.isConstraction)
            return;
        currentTimeToBonus += scene.time.deltaTime;
        if (randomTimeToBonus < currentTimeToBonus)
            ShowIcon();
    }

    // a building that goes (demolished, upgraded, rebuilt) takes its icon with it
    protected override void OnDestroy()
    {
        if (bonusTypeResourceInst != null)
            Destroy(bonusTypeResourceInst);
        bonusTypeResourceInst = null;
        bonusTypeResource = null;
    }

    /// <summary>Draws a new wait for the next bonus, between the two bounds.</summary>
    public void SetupRandomTime() => randomTimeToBonus = scene.random.Range(minTimeToBonus, maxTimeToBonus);

    /// <summary>The icon was touched: pays the first yield × 10..14 and starts the next wait.</summary>
    public void TouchButtonBonusTypeResource()
    {
        BuildingController? b = buildingController;
        TypeResource kind = b != null && b.resourceExtractionType.Count > 0 ? b.resourceExtractionType[0] : TypeResource.Default;
        float amount = b != null && b.resourceExtractionCount.Count > 0 ? b.resourceExtractionCount[0] : 0f;
        countResource = amount * scene.random.Range(MinSteps, MaxSteps + 1);
        Pay(kind, countResource);

        if (bonusTypeResource != null)
        {
            bonusTypeResource.CanvasEnabled(countResource);
            if (bonusTypeResource.imageBonusTypeResource != null)
                scene.tweens.Kill(bonusTypeResource.imageBonusTypeResource.transform);
        }
        if (bonusTypeResourceInst != null)
            Destroy(bonusTypeResourceInst);
        bonusTypeResourceInst = null;
        bonusTypeResource = null;

        SetupRandomTime();
        currentTimeToBonus = 0f;
        stopExtractionBonus = false;
    }

    private void ShowIcon()
    {
        stopExtractionBonus = true;
        if (templateBonusTypeResource == null)
            return;
        bonusTypeResourceInst = Instantiate(templateBonusTypeResource, transform.position, transform.rotation);
        bonusTypeResource = bonusTypeResourceInst.GetComponentInChildren<BonusTypeResource>(includeInactive: true);
        if (bonusTypeResource == null)
            return;
        if (bonusTypeResource.imageBonusTypeResource != null)
            scene.tweens.Scale(bonusTypeResource.imageBonusTypeResource.transform, 0.7f, 0.5f).SetLoops(-1, LoopType.Yoyo);
        bonusTypeResource.bonusResourceController = this;
        TypeResource kind = buildingController!.resourceExtractionType.Count > 0 ? buildingController.resourceExtractionType[0] : TypeResource.Default;
        switch (kind)
        {
            case TypeResource.Money: bonusTypeResource.numTypeResource = 0; break;
            case TypeResource.Food: bonusTypeResource.numTypeResource = 1; break;
            case TypeResource.Wood: bonusTypeResource.numTypeResource = 2; break;
            case TypeResource.Stone: bonusTypeResource.numTypeResource = 3; break;
        }
        if (bonusTypeResource.button != null && tile is { } t)
            bonusTypeResource.button.id = ButtonPrefix + t.idTile.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    // kinds that are not stocks show the amount but pay nothing
    private static void Pay(TypeResource kind, float amount)
    {
        PlayerData? p = PlayerData.playerData;
        if (p == null)
            return;
        switch (kind)
        {
            case TypeResource.Money: p.money += amount; break;
            case TypeResource.Food: p.food += amount; break;
            case TypeResource.Wood: p.wood += amount; break;
            case TypeResource.Stone: p.stone += amount; break;
            default: return;
        }
        p.SaveResources();
    }
}
