/*
 * Builds a small playable hex map in a bare scene, so that world and economy rules can be tested
 * without panels. Create wires the controllers, tiles and camera rig together, runs one frame and
 * hands back the fixture. Tests then drive it through Open, Start, Build and Run, which change the
 * tile, record the change in PlayerData and refresh the prices in a fixed order. Some game classes
 * keep static state, so each fixture has to be disposed before another one is created.
 */
using System.Numerics;
using Hexborough.Game.Economy;
using Hexborough.Game.State;
using Hexborough.Game.World;
using Hexborough.Platform.Core;
using Hexborough.Platform.Physics;
using Hexborough.Platform.Rendering;
using Hexborough.Platform.Save;
using Hexborough.Platform.Services;

namespace Hexborough.Tests.Support;

/// <summary>
/// A small map with only the world and economy components (no panels): tiles laid out on the hex
/// grid of the game, the given building definitions as every tile's templates, and the camera rig.
/// </summary>
public sealed class WorldFixture : IDisposable
{
    /// <summary>
    /// Distance between the centres of neighbouring hexes. Hex(0, 1) is (0, 0, 4) and Hex(1, 0) is
    /// about (3.46, 0, 2), and both lie 4 from the origin.
    /// </summary>
    public const float Spacing = 4f;

    /// <summary>
    /// Sets only the scene, store and log; the component properties stay null until Create's build
    /// callback fills them in.
    /// </summary>
    private WorldFixture(Scene scene, MemorySaveStore store, MemoryLog log)
    {
        this.Scene = scene;
        this.Store = store;
        this.Log = log;
    }

    public Scene Scene { get; }
    public MemorySaveStore Store { get; }
    public MemoryLog Log { get; }
    public PlayerData PlayerData { get; private set; } = null!;
    public GameHelper GameHelper { get; private set; } = null!;
    public ResourcesController Resources { get; private set; } = null!;
    public PricesController Prices { get; private set; } = null!;
    public LevelController Level { get; private set; } = null!;
    /// <summary>
    /// Kept in the order of the positions given to Create. Open and Start use the index both to
    /// pick the tile here and as the id they pass to PlayerData, so that order must not change.
    /// </summary>
    public List<TileController> Tiles { get; } = new();

    /// <summary>World position of the axial hex (q, r), as the map generator places it.</summary>
    public static Vector3 Hex(int q, int r) => new(Spacing * MathF.Sqrt(3f) / 2f * q, 0f, Spacing * (r + q / 2f));

    /// <summary>The capital's tile and its six neighbours, straight ahead (+z) first, then clockwise.</summary>
    public static readonly Vector3[] Flower =
    {
        Hex(0, 0), Hex(0, 1), Hex(1, 0), Hex(1, -1), Hex(0, -1), Hex(-1, 0), Hex(-1, 1),
    };

    /// <summary>Builds and starts the map (the first frame runs). <paramref name="prepare"/> may seed the store first.</summary>
    public static WorldFixture Create(IReadOnlyList<Vector3> positions, IEnumerable<BuildingData> definitions,
        Action<WorldFixture>? prepare = null, TileResource[]? terrain = null, float radiusVisibility = 5.5f,
        IRandomSource? random = null)
    {
        var store = new MemorySaveStore();
        var log = new MemoryLog();
        // The clock is set by hand and the default random source has a fixed seed, so a run
        // repeats exactly unless the caller passes its own source.
        var scene = new Scene(new SceneServices
        {
            saveStore = store, log = log, clock = new ManualClock(GameFixture.Noon), random = random ?? new SeededRandom(1),
        });
        var f = new WorldFixture(scene, store, log);
        // These statics outlive the scene. Without this reset the next fixture would start with
        // references to the components of this one.
        scene.OnTeardown(static () =>
        {
            PlayerData.playerData = null;
            GameHelper.gameHelper = null;
            BuildingController.ResetStatics();
            ResourcesController.ResetStatics();
            TileController.ResetStatics();
            Hexborough.Game.Research.StudyBuyUIController.ResetStatics();
            Hexborough.Game.UI.WorldUIController.ResetStatics();
        });
        var templates = new List<Template>();
        foreach (BuildingData d in definitions)
            templates.Add(Template(d));
        // Runs before any component exists: the callback can use Store, Log and Scene, but
        // PlayerData and the controllers are still null. The commit comes after it, so seeded
        // values are in place before the map is built.
        prepare?.Invoke(f);
        store.Commit();
        scene.Build(() =>
        {
            GameObject manager = scene.CreateObject("Game Manager");
            f.GameHelper = manager.AddComponent<GameHelper>();
            f.PlayerData = manager.AddComponent<PlayerData>();
            GameObject controllers = scene.CreateObject("Controllers");
            f.Resources = controllers.AddComponent<ResourcesController>();
            f.Prices = controllers.AddComponent<PricesController>();
            f.Level = controllers.AddComponent<LevelController>();
            GameObject wrap = scene.CreateObject("Tiles");
            for (int i = 0; i < positions.Count; i++)
            {
                GameObject go = scene.CreateObject("Tile " + i, wrap.transform);
                go.transform.localPosition = positions[i];
                go.layer = GameLayers.NotSee;
                var c = go.AddComponent<CylinderCollider>();
                // Half the spacing, so the cylinders of neighbouring tiles just touch: 2 + 2 = 4.
                c.radius = Spacing / 2f;
                c.center = new Vector3(0f, -0.5f, 0f);
                TileController t = go.AddComponent<TileController>();
                // The terrain array may be null or shorter than the positions; tiles beyond its
                // end are Default.
                t.tileResource = terrain != null && i < terrain.Length ? terrain[i] : TileResource.Default;
                // Measured from a tile's centre, 2.5 passes the near edge of a direct neighbour (4
                // - 2 = 2) but falls short of the second ring, whose nearest edge is about 6.93 -
                // 2 = 4.93.
                t.radiusCheckNeighboring = 2.5f;
                t.radiusVisibility = radiusVisibility;
                for (int k = 0; k < 6; k++)
                {
                    GameObject piece = scene.CreateObject("Border " + k, go.transform);
                    piece.AddComponent<MeshRenderer>().model = "TileBorder";
                    piece.SetActive(false);
                    t.partsBorder[k] = piece;
                }
                GameObject canvas = scene.CreateObject("Canvas Tile", go.transform);
                t.canvasTile = canvas;
                t.textPriceOpenTileGO = scene.CreateObject("Price", canvas.transform);
                t.textPriceOpenTile = t.textPriceOpenTileGO.AddComponent<Hexborough.Platform.UI.Text>();
                t.imageBuildingUpgrade = scene.CreateObject("Upgrade", canvas.transform);
                t.innerModel = scene.CreateObject("Decoration", go.transform);
                // Each tile gets its own list, so changing one tile's choices leaves the others
                // alone; the Template objects in it are shared.
                t.buildings = new List<Template>(templates);
                t.uIBuildingProgress = ProgressTemplate;
                t.particleConstruction = new Template("Dust", s => s.CreateObject("Dust"));
                t.particleConstructionComplite = new Template("Burst", s => s.CreateObject("Burst"));
                f.Tiles.Add(t);
            }
            GameObject area = scene.CreateObject("Camera Area");
            area.layer = Layers.IgnoreRaycast;
            area.AddComponent<BoxCollider>();
            GameObject rig = scene.CreateObject("Camera Rig");
            rig.transform.position = new Vector3(0f, 0f, -30f);
            var pinch = rig.AddComponent<PinchCameraController>();
            GameObject camGo = scene.CreateObject("Main Camera", rig.transform);
            var cam = camGo.AddComponent<Camera>();
            cam.fieldOfView = 60f;
            scene.mainCamera = cam;
            pinch.camera = cam;
            f.Level.pinchCamera = pinch;
            f.Level.transformCamera = rig.transform;
            f.Level.colliderForCamera = area;
            f.Level.templateSelected = new Template("Marker", s => s.CreateObject("Marker"));
            f.PlayerData.wrapTiles = wrap;
            f.PlayerData.levelController = f.Level;
            f.PlayerData.resourcesController = f.Resources;
            f.PlayerData.pricesController = f.Prices;
            f.Resources.pricesController = f.Prices;
            f.Resources.taxDefaultPeople = 1f;
            f.Prices.levelController = f.Level;
        });
        // A frame of zero length lets the components start without any play time passing.
        scene.Step(0f);
        return f;
    }

    /// <summary>
    /// One static instance serves every fixture, because the factory creates its objects in
    /// whichever scene it is handed and keeps none of them.
    /// </summary>
    public static readonly Template ProgressTemplate = new("Building Progress", s =>
    {
        GameObject root = s.CreateObject("Building Progress");
        GameObject fill = s.CreateObject("Fill", root.transform);
        root.AddComponent<BuildingProgress>().imageProgress = fill.AddComponent<Hexborough.Platform.UI.Image>();
        return root;
    });

    /// <summary>A template like the game's: the root named like the record, with its building component.</summary>
    public static Template Template(BuildingData d) => new(d.objectName, s =>
    {
        GameObject root = s.CreateObject(d.objectName);
        root.AddComponent<BuildingController>().buildingData = d;
        return root;
    });

    /// <summary>A definition with the given extraction and consumption entries.</summary>
    public static BuildingData Def(string name, int era = 0, float time = 10f, float people = 0f, bool booster = false,
        (TypeResource type, float count)[]? extraction = null, (TypeResource type, float count)[]? consumption = null,
        float research = 0f, float exchange = 0f) => new()
    {
        nameBuilding = name,
        kind = GameFixture.ShippedKind(name),
        numberEraBuilding = era,
        timeConstruction = time,
        people = people,
        booster = booster,
        boosterResearch = research > 0f,
        procentBoosterResearch = research,
        boosterExchange = exchange > 0f,
        procentBoosterExchange = exchange,
        resourceExtractionType = (extraction ?? []).Select(e => e.type).ToList(),
        resourceExtractionCount = (extraction ?? []).Select(e => e.count).ToList(),
        resourceConsumptionType = (consumption ?? []).Select(e => e.type).ToList(),
        resourceConsumptionCount = (consumption ?? []).Select(e => e.count).ToList(),
    };

    /// <summary>Opens a tile the way a purchase does.</summary>
    public void Open(int id)
    {
        // Takes no money and does not check that the tile was buyable. The flags and the saved
        // entry are set before CheckAfterBuy, and the tile price coefficient is refreshed last.
        TileController t = Tiles[id];
        t.canBuyTile = false;
        t.isOpenTile = true;
        PlayerData.AddOpenTile(id);
        t.CheckAfterBuy();
        Prices.ChangeCoefficientPriceOpenTile();
    }

    /// <summary>Starts a construction the way a purchase does (the building and construction saved first).</summary>
    public TileController Start(int id, string name, int era = 0)
    {
        // Name and era must be on the tile before ConstructionBuilding is called. Nothing is paid,
        // and the tile is not checked for being open; Build does that.
        TileController t = Tiles[id];
        t.nameBuilding = name;
        t.numberEra = era;
        PlayerData.AddBuildingTile(id, era, name);
        PlayerData.AddConstractionTile(id);
        t.ConstructionBuilding();
        Prices.ChangeCoefficientPriceBuilding();
        return t;
    }

    /// <summary>Opens, starts and completes a building.</summary>
    public BuildingController Build(int id, string name, int era = 0)
    {
        if (!Tiles[id].isOpenTile)
            Open(id);
        TileController t = Start(id, name, era);
        // Plays a little past the construction time so that the last frame surely completes it: 10
        // s gives 10.2 / 0.1 = 102 frames.
        Run(t.timeConstruction + 0.2f);
        return t.buildingControllerBuildingInst!;
    }

    /// <summary>Plays <paramref name="seconds"/> in frames of <paramref name="dt"/>.</summary>
    public void Run(float seconds, float dt = 0.1f)
    {
        // Rounds up to whole frames, so 0.25 s at 0.1 plays 3 frames. The small subtraction stops
        // a float quotient just above a whole number from adding an extra frame, and zero seconds
        // plays none.
        int frames = (int)MathF.Ceiling(seconds / dt - 1e-4f);
        for (int i = 0; i < frames; i++)
            Scene.Step(dt);
    }

    public void Dispose() => Scene.Dispose();
}
