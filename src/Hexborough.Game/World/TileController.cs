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
    public Color colorOpenTile = Color.FromHex("#FFF4C2");
    public List<MeshRenderer> renderersPartsBorder = new();
    public GameObject? canvasTile;
    public GameObject? textPriceOpenTileGO;
    public Text? textPriceOpenTile;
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
    public int layerNotSee;
    public int layerTile;
    public int layerNameTile;
    public int numberBuilding;
    public int num;
    public float percentDistEndStartPosBuildingInst;

    /// <summary>Raised when a production building's construction completes (production research listens).</summary>
    public static event BuildingsControll? ConstractionBuildingWithStudyCompliteControll;

    internal static void ResetStatics() => ConstractionBuildingWithStudyCompliteControll = null;

    internal static void RaiseConstractionBuildingWithStudyComplite(BuildingController building) =>
        ConstractionBuildingWithStudyCompliteControll?.Invoke(building);

    // TODO: set-up, neighbours, visibility, borders and construction come with the world rules.
    public void StartSetup()
    {
        positionTile = transform.position;
    }
}
