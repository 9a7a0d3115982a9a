using Hexborough.Game.Autoplay;
using Hexborough.Game.Economy.Advice;
using Hexborough.Game.Miracles;
using Hexborough.Game.Research;
using Hexborough.Game.State;
using Hexborough.Game.World;
using Hexborough.Platform.Core;

namespace Hexborough.Game.UI;

/// <summary>
/// The advisor on the panels: a few times a second it reads the stock bar and the purchases the open
/// menus show, values them with the same valuation the payback bot plays by, and writes on each its
/// payback time and, when it is not affordable, the time until it is; with the best move shown, the
/// soonest paid back carries the star. Nothing is shown while the tutorial leads, nor when the player
/// turned it off.
/// </summary>
public sealed partial class AdviceController : Component
{
    /// <summary>Seconds of play between two readings: the rates move slowly, the texts need not follow every frame.</summary>
    public const double RefreshInterval = 0.25;

    public UIController? uIController;
    public WorldUIController? worldUIController;
    public OptionsController? optionsController;
    public MiracleBuyUIController? miracleBuyUIController;
    public float tileSpacing = 1f;

    /// <summary>The purchases shown now, the best one marked; what --dump-state prints.</summary>
    public readonly List<PurchaseAdvice> visible = new();

    private Valuation valuation = null!;
    private readonly List<PurchaseAdvice> pool = new();
    private readonly List<CardSight> cards = new();
    private readonly List<ResearchSight> research = new();
    private readonly List<ShownAmount> scratch = new();
    private double nextAt = double.NegativeInfinity;
    private bool menusOpen;

    /// <summary>
    /// Set while nobody reads the screen (headless play left to run on its own): the advice is for a
    /// player's eyes, and weighing the whole map every second of play would cost unattended play far more
    /// than the game itself. <see cref="Refresh()"/> still writes it on demand, as the state dump does.
    /// </summary>
    public bool unattended;
    private TileController? menuTile;

    /// <summary>What the advisor shows now: the player's choice, or nothing while the tutorial leads.</summary>
    public AdviceLevel level
    {
        get
        {
            PlayerData? p = PlayerData.playerData;
            if (p == null || !p.compliteAllTutorial)
                return AdviceLevel.Off;
            return optionsController?.adviceLevel ?? AdviceLevel.TimesAndBest;
        }
    }

    /// <summary>The best move: the map's best, whether a panel shows it or not; null when there is none.</summary>
    public PurchaseAdvice? best => mapBest;

    protected override void Awake()
    {
        valuation = new Valuation(() => scene.time.time);
        scene.localization.LanguageChanged += RefreshSoon;
    }

    protected override void OnDestroy() => scene.localization.LanguageChanged -= RefreshSoon;

    // the new language's texts at the next frame, after the panels have rewritten theirs
    private void RefreshSoon() => nextAt = mapAt = double.NegativeInfinity;

    protected override void Update()
    {
        if (unattended)
            return;
        // a menu that opens (or moves to another tile) is advised at the next frame, once its cards
        // have written their prices, not a refresh later
        bool menus = (uIController != null && (uIController.newBuildingShow || uIController.studyShow))
            || (worldUIController != null && (worldUIController.buildingShow || worldUIController.openTileShow));
        TileController? tile = worldUIController != null && worldUIController.buildingShow ? worldUIController.tileController : uIController?.tileController;
        if (menus != menusOpen || tile != menuTile)
        {
            menusOpen = menus;
            menuTile = tile;
            nextAt = scene.time.time + 1e-6;
        }
        if (scene.time.time < nextAt)
            return;
        nextAt = scene.time.time + RefreshInterval;
        Refresh(false);
    }

    /// <summary>Seconds of play between two valuations of the whole map: it weighs every tile.</summary>
    public const double MapInterval = 1.0;

    private double mapAt = double.NegativeInfinity;

    /// <summary>Reads the screen and writes the advice now (tests and the dump call it between refreshes).</summary>
    public void Refresh() => Refresh(true);

    private void Refresh(bool wholeMap)
    {
        AdviceLevel shown = level;
        if (uIController == null || shown == AdviceLevel.Off)
        {
            visible.Clear();
            map.Clear();
            mapBest = null;
            hadBest = false;
            WriteBestButton();
            if (shownAny)
                HideAll();
            return;
        }
        bool mapDue = wholeMap || scene.time.time >= mapAt;
        bool panels = PanelsOpen();
        // nothing open to write on and the map weighed a moment ago: nothing to do
        if (!mapDue && !panels && !panelsWritten)
            return;
        shownAny = true;
        ReadScreen();
        if (mapDue)
        {
            mapAt = scene.time.time + MapInterval;
            ValueMap();
            if (shown == AdviceLevel.TimesAndBest)
                MarkMapBest();
            else
                mapBest = null;
            WriteBestButton();
        }
        if (!wholeMap && !panels && !panelsWritten)
            return;
        // once more after the panels closed, to take their tags away
        panelsWritten = panels;
        visible.Clear();
        ReadResearch();
        ValueCards();
        ValueResearch();
        ValueUpgrade();
        ValueTilePanel();
        ValueMiraclePanel();
        if (shown == AdviceLevel.TimesAndBest)
            MarkShownBest();
        WriteCards();
        WriteResearch();
        WriteUpgrade();
        WriteTilePanel();
        WriteMiraclePanel();
    }

    private bool panelsWritten = true;

    private bool PanelsOpen() =>
        (uIController != null && (uIController.newBuildingShow || uIController.studyShow))
        || (worldUIController != null && (worldUIController.buildingShow || worldUIController.openTileShow));

    private PurchaseAdvice Next()
    {
        if (visible.Count == pool.Count)
            pool.Add(new PurchaseAdvice());
        PurchaseAdvice a = pool[visible.Count];
        visible.Add(a);
        return a;
    }

    private bool shownAny = true;

    private void HideAll()
    {
        shownAny = false;
        if (uIController == null)
            return;
        foreach (List<BuildingBuyUIController> group in uIController.groupItems)
            foreach (BuildingBuyUIController item in group)
                item.ShowAdvice(null, "");
        foreach (StudyBuyUIController item in uIController.studyBuyUIControllers)
            item.ShowAdvice(null, "");
        worldUIController?.ShowUpgradeAdvice("");
        worldUIController?.ShowTileAdvice("");
        miracleBuyUIController?.ShowAdvice("");
    }
}
