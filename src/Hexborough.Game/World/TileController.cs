using System.Numerics;
using Hexborough.Game.Economy;
using Hexborough.Game.State;
using Hexborough.Platform.Core;
using Hexborough.Platform.Physics;
using Hexborough.Platform.Rendering;
using Hexborough.Platform.UI;

namespace Hexborough.Game.World;

/// <summary>One hexagonal map tile: its state, neighbours, visibility, borders and construction.</summary>
public sealed partial class TileController : Component
{
    public LevelController? levelController;
    public ResourcesController? resourcesController;
    public PricesController? pricesController;
    public TileResource tileResource;
    public int idTile;
    public bool inVisibility;
    public bool canBuyTile;
    public bool isOpenTile;
    public bool isBuilding;
    public float numberEra;
    public string nameBuilding = "";
    public bool isConstruction;
    public float currentTimeConstruction;
    public float timeConstruction;
    public bool isTouching;
    public Vector3 positionTile;
    public GameObject[] partsBorder = new GameObject[6];
    public Color colorOpenTile = Color.White;
    public List<MeshRenderer> renderersPartsBorder = new();
    public GameObject? canvasTile;
    public GameObject? textPriceOpenTileGO;
    public Text? textPriceOpenTile;
    /// <summary>The price label's fade, set each frame by <see cref="PriceLabels"/>.</summary>
    public CanvasGroup? priceFade;

    /// <summary>The upgrade mark's fade with the camera's distance.</summary>
    public CanvasGroup? upgradeFade;
    public float radiusCheckNeighboring;
    public Collider[] collidersTile = Array.Empty<Collider>();
    public List<TileController> tileInRadius = new();
    public float radiusVisibility;
    public Collider[] collidersVisibilityTile = Array.Empty<Collider>();
    public List<TileController> tileInRadiusVisibility = new();
    public List<GameObject> goForChangeLayer = new();
    public List<Template> buildings = new();
    public Template? uIBuildingProgress;
    public Template? particleConstruction;
    public Template? particleConstructionComplite;
    public GameObject? innerModel;
    public GameObject? buildingInst;
    public BuildingController? buildingControllerBuildingInst;
    public GameObject? imageBuildingUpgrade;
    public bool isChest;
    public double currentPrice;
    public GameObject? particleConstructionInst;
    public GameObject? particleConstructionCompliteInst;
    public GameObject? uIBuildingProgressInst;
    public Vector3 startPosBuildingInst;
    public Vector3 distEndStartPosBuildingInst;
    public BuildingProgress? buildingProgress;
    public int layerNotSee = 1 << GameLayers.NotSee;
    public int layerTile = 1 << GameLayers.Tile;
    public int layerNameTile = GameLayers.Tile;
    public int numberBuilding;
    public int num;
    public float percentDistEndStartPosBuildingInst;

    /// <summary>Raised when a production building's construction completes (production research listens).</summary>
    public static event BuildingsControll? ConstractionBuildingWithStudyCompliteControll;

    /// <summary>
    /// A static event keeps its listeners after their scene is gone; setting it to null drops them
    /// all, so they must subscribe again afterwards.
    /// </summary>
    internal static void ResetStatics() => ConstractionBuildingWithStudyCompliteControll = null;

    /// <summary>
    /// C# lets only the declaring class raise an event, so other classes go through this method;
    /// without listeners it does nothing.
    /// </summary>
    internal static void RaiseConstractionBuildingWithStudyComplite(BuildingController building) =>
        ConstractionBuildingWithStudyCompliteControll?.Invoke(building);

    /// <summary>Set-up from the saved progress; run by the load for every tile in identifier order.</summary>
    public void StartSetup()
    {
        positionTile = transform.position;
        layerNotSee = GameLayers.NotSeeMask;
        layerTile = GameLayers.TileMask;
        layerNameTile = GameLayers.Tile;
        // Emptied first so that a repeated set-up does not list the same renderers twice.
        renderersPartsBorder.Clear();
        foreach (GameObject? part in partsBorder)
        {
            MeshRenderer? r = part?.GetComponentInChildren<MeshRenderer>(includeInactive: true);
            if (r != null)
                renderersPartsBorder.Add(r);
        }
        if (inVisibility)
            ChangeVisibilityLayer();
        CheckNearbyTiles();
        CheckBuilding();
    }

    // three times as fast with the speed-up flag
    private static float ConstructionSpeed =>
        GameHelper.gameHelper != null && GameHelper.gameHelper.speedUpConstractionEnable ? 3f : 1f;

    /// <summary>Real seconds until the running construction completes, at the current speed; 0 when none runs.</summary>
    public float constructionSecondsLeft =>
        isConstruction ? MathF.Max(0f, timeConstruction - currentTimeConstruction) / ConstructionSpeed : 0f;

    /// <summary>The construction timer of one frame.</summary>
    internal void AdvanceConstruction(float deltaTime)
    {
        if (!isConstruction)
            return;
        BuildingController? building = buildingControllerBuildingInst;
        currentTimeConstruction += deltaTime * ConstructionSpeed;
        // With 12 of 30 seconds done this is 0.4. It is not capped, so the last frame can pass 1,
        // and a total of zero counts as finished instead of being divided by.
        percentDistEndStartPosBuildingInst = timeConstruction > 0f ? currentTimeConstruction / timeConstruction : 1f;
        if (buildingProgress?.imageProgress != null)
            buildingProgress.imageProgress.fillAmount = percentDistEndStartPosBuildingInst;
        buildingProgress?.ShowTimeLeft(constructionSecondsLeft);
        // Computed from the start position each frame rather than added to the last one, so
        // rounding errors do not build up.
        if (buildingInst != null)
            buildingInst.transform.position = startPosBuildingInst + distEndStartPosBuildingInst * percentDistEndStartPosBuildingInst;
        // a building created this frame announces itself when it starts; completing before that would
        // announce its production ahead of its existence
        if (currentTimeConstruction >= timeConstruction && (building == null || building.isSetUp))
            ConstructionComplite();
    }
}
