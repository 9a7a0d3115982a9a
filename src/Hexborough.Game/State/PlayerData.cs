using System.Globalization;
using Hexborough.Game.Miracles;
using Hexborough.Game.Tutorial;
using Hexborough.Game.UI;
using Hexborough.Game.Economy;
using Hexborough.Game.World;
using Hexborough.Platform.Core;
using Hexborough.Platform.Save;

namespace Hexborough.Game.State;

/// <summary>
/// Holds the player's progress, restores it into the map at start and writes every change to the save
/// store as it happens. The store commits what one frame or fixed step wrote in one transaction.
/// </summary>
public sealed partial class PlayerData : Component
{
    public static PlayerData? playerData;

    public TutorialController? tutorialController;
    public bool compliteAllTutorial;
    public MiracleBuyUIController? miracleBuyUIController;
    public LevelController? levelController;
    public ResourcesController? resourcesController;
    public PricesController? pricesController;
    public GameObject? wrapTiles;
    public TileController[] tileControllers = Array.Empty<TileController>();
    public List<int> openTiles = new();
    public List<int> constructionTiles = new();
    public float numberEra;
    public double money;
    public double food;
    public double wood;
    public double stone;
    public List<StudyData> studyDatas = new();
    public List<float> currentStudyProgressions = new();
    public float studyTimeConstruction;
    public int maxLevel;
    public Dictionary<int, string> buildingsDictionary = new();
    public RateUsController? rateUsController;
    public int closeRateUsCurrent;
    public int starsCurrent;
    public DateTime lastDateRateUsShow;
    public int isGDRPAccepted;

    /// <summary>The tutorial is over and its reward not yet collected (saved, so a restart offers it again).</summary>
    public bool tutorialRewardPending;

    /// <summary>The last miracle is built and the player has not yet chosen on the closing panel.</summary>
    public bool endPanelPending;

    /// <summary>UTC time of the last fixed step as loaded at start; null for a save that never had one.</summary>
    public DateTime? lastStepUtc;

    /// <summary>The content the saved buildings are checked against at load; null checks only their form.</summary>
    public Content.GameContent? content;

    private bool loaded;

    // saved entries for tiles beyond this map, written back unchanged with their lists
    private readonly List<int> unplacedOpenTiles = new();
    private readonly List<int> unplacedConstructionTiles = new();
    private readonly Dictionary<int, string> unplacedBuildings = new();

    // the stocks as last written, so the commit hook writes them only when an operation moved them
    private float savedEra = float.NaN;
    private double savedMoney = double.NaN, savedFood = double.NaN, savedWood = double.NaN, savedStone = double.NaN;

    private ISaveStore store => scene.saveStore;

    protected override void Awake()
    {
        if (playerData != null && playerData != this)
        {
            Destroy(gameObject);
            return;
        }
        playerData = this;
        scene.OnTeardown(static () => playerData = null);
        // a purchase or a reward changes the stocks between fixed steps; they must reach the disk in the
        // same commit as the building record or the analytics report of that operation
        scene.Committing += SaveChangedResources;
    }

    protected override void OnDestroy() => scene.Committing -= SaveChangedResources;

    protected override void Start() => EnsureLoaded();

    /// <summary>Binds the tiles and loads the progress, exactly once per launch.</summary>
    public void EnsureLoaded()
    {
        if (loaded)
            return;
        loaded = true;
        BindTiles();
        Load();
    }

    private void BindTiles()
    {
        var found = new List<TileController>();
        wrapTiles?.CollectInChildren(found, includeInactive: false);
        tileControllers = found.ToArray();
        for (int i = 0; i < tileControllers.Length; i++)
        {
            TileController tile = tileControllers[i];
            tile.idTile = i;
            tile.levelController = levelController;
            tile.resourcesController = resourcesController;
            tile.pricesController = pricesController;
        }
    }

    public void AddOpenTile(int _idTile)
    {
        openTiles.Add(_idTile);
        SaveOpenTiles();
    }

    public void SaveOpenTiles() => store.SaveIntList(SaveKeys.OpenTiles, WithUnplaced(openTiles, unplacedOpenTiles));

    public void AddBuildingTile(int _idTile, float _numberEra, string _nameBuilding)
    {
        buildingsDictionary.Add(_idTile, DictionaryValue(_numberEra, _nameBuilding));
        SaveBuildingDictionary();
    }

    /// <summary>The saved form of a building: the era as two digits, then the name ("03House").</summary>
    public static string DictionaryValue(float era, string name) =>
        ((int)era).ToString("00", CultureInfo.InvariantCulture) + name;

    public void RemoveBuildingTiles(int _idTile)
    {
        buildingsDictionary.Remove(_idTile);
        SaveBuildingDictionary();
    }

    public void SaveBuildingDictionary()
    {
        if (unplacedBuildings.Count == 0)
        {
            store.SaveDictionary(SaveKeys.BuildingsDictionary, buildingsDictionary);
            return;
        }
        var all = new Dictionary<int, string>(buildingsDictionary);
        foreach ((int id, string value) in unplacedBuildings)
            all[id] = value;
        store.SaveDictionary(SaveKeys.BuildingsDictionary, all);
    }

    public void AddConstractionTile(int _idTile)
    {
        constructionTiles.Add(_idTile);
        SaveConstractionTiles();
    }

    public void RemoveConstractionTile(int _idTile)
    {
        constructionTiles.Remove(_idTile);
        SaveConstractionTiles();
    }

    public void SaveConstractionTiles() => store.SaveIntList(SaveKeys.ConstructionTiles, WithUnplaced(constructionTiles, unplacedConstructionTiles));

    private static IReadOnlyList<int> WithUnplaced(List<int> placed, List<int> unplaced)
    {
        if (unplaced.Count == 0)
            return placed;
        var all = new List<int>(placed);
        all.AddRange(unplaced);
        return all;
    }

    public void AddStudyProgression(int _numberStudy, float _currentStudyProgression)
    {
        currentStudyProgressions[_numberStudy] = _currentStudyProgression;
        SaveStudyProgression();
    }

    public void SaveStudyProgression() => store.SaveFloatList(SaveKeys.CurrentStudyProgressions, currentStudyProgressions);

    public void SaveResources()
    {
        store.SaveFloat(SaveKeys.NumberEra, numberEra);
        store.SaveDouble(SaveKeys.Money, money);
        store.SaveDouble(SaveKeys.Food, food);
        store.SaveDouble(SaveKeys.Wood, wood);
        store.SaveDouble(SaveKeys.Stone, stone);
        savedEra = numberEra;
        savedMoney = money;
        savedFood = food;
        savedWood = wood;
        savedStone = stone;
    }

    /// <summary>Writes the stocks when they differ from what was last written; runs before every commit.</summary>
    private void SaveChangedResources()
    {
        // PERF: every frame; five comparisons and nothing written while nothing moved
        if (!loaded)
            return;
        if (numberEra.Equals(savedEra) && money.Equals(savedMoney) && food.Equals(savedFood)
            && wood.Equals(savedWood) && stone.Equals(savedStone))
            return;
        SaveResources();
    }

    /// <summary>Stamps the time of this fixed step (UTC), from which the next start credits the time away.</summary>
    public void SaveLastStep(DateTime utcNow)
    {
        lastStepUtc = utcNow;
        store.SaveDateTime(SaveKeys.LastStepUtc, utcNow);
    }

    public void CompliteStageTutorial(int stageTutorial)
    {
        store.SaveInt(SaveKeys.StageTutorial, stageTutorial);
        Ads.AnalyticsEvents.Send(scene.analytics, Ads.AnalyticsEvents.TutorialComplete, Ads.AnalyticsEvents.TutorialStep(stageTutorial));
    }

    /// <summary>Records that the closing panel waits for the player's choice (on) or has had it (off).</summary>
    public void SaveEndPanelPending(bool pending)
    {
        endPanelPending = pending;
        store.SaveInt(SaveKeys.EndPanelPending, pending ? 1 : 0);
    }

    /// <summary>Records that the tutorial's reward waits to be collected (on) or has been (off).</summary>
    public void SaveTutorialRewardPending(bool pending)
    {
        tutorialRewardPending = pending;
        store.SaveInt(SaveKeys.TutorialRewardPending, pending ? 1 : 0);
    }

    public void NextLevel()
    {
        maxLevel++;
        Save();
    }

    public void Save() => store.SaveInt(SaveKeys.MaxLevel, maxLevel);

    public void DeleteSave() => store.DeleteSaveFile(SaveKeys.SaveFileName);

    /// <summary>A testing control: a million million of a stock, or one era up.</summary>
    public void DebugAddResource(string typeResource)
    {
        const double lot = 1e12;
        switch (typeResource)
        {
            case "Money": money += lot; break;
            case "Food": food += lot; break;
            case "Wood": wood += lot; break;
            case "Stone": stone += lot; break;
            case "Era":
                if (numberEra < 6)
                {
                    numberEra += 1;
                    miracleBuyUIController?.MiracleComplite();
                }
                break;
        }
    }
}
