using Hexborough.Game.Content;
using Hexborough.Game.Economy;
using Hexborough.Game.Miracles;
using Hexborough.Game.State;
using Hexborough.Game.Tutorial;
using Hexborough.Game.UI;
using Hexborough.Game.UI.Kit;
using Hexborough.Game.World;
using Hexborough.Platform.Core;
using Hexborough.Platform.Services;
using Hexborough.Platform.UI.Typesetting;

namespace Hexborough.Game.Scene;

/// <summary>
/// Builds the whole game scene in one place: objects, components, the references between them and
/// the button wiring, so that no component hunts for its references. Each subsystem's part of the
/// scene lives in its own partial file; they run in the order of <see cref="Create"/>.
/// </summary>
public sealed partial class GameScene : IDisposable
{
    private GameScene(Platform.Core.Scene scene, GameContent content)
    {
        this.scene = scene;
        this.content = content;
        scene.ui.theme = content.theme;
        // headless text is measured with the window's font file; the window puts in its own measurer
        scene.ui.textMeasurer = new FontTextMeasurer(content.font);
        // The kit is ready before any Build step runs; the world and camera steps take their
        // colours from it.
        kit = new UiKit(scene, content.theme);
    }

    /// <summary>The widget kit every panel of the scene is built from (and a panel added later, too).</summary>
    public UiKit kit { get; }

    /// <summary>Every panel of the scene, registered where it is built, with what opens it.</summary>
    public PanelRegistry panels => kit.Panels;

    /// <summary>Every key of the scene, registered where its behaviour is wired.</summary>
    public KeyRegistry keys => kit.Keys;

    /// <summary>
    /// The type is written with its namespace because plain Scene would mean the enclosing
    /// namespace Hexborough.Game.Scene.
    /// </summary>
    public Platform.Core.Scene scene { get; }
    public GameContent content { get; }

    public GameObject gameManager { get; private set; } = null!;
    public PlayerData playerData { get; private set; } = null!;
    public GameHelper gameHelper { get; private set; } = null!;
    public GameData gameData { get; private set; } = null!;
    public MainController mainController { get; private set; } = null!;
    public Controller seasonController { get; private set; } = null!;
    public TutorialController tutorialController { get; private set; } = null!;
    public ResourcesController resourcesController { get; private set; } = null!;
    public PricesController pricesController { get; private set; } = null!;
    public LevelController levelController { get; private set; } = null!;
    public PriceLabels priceLabels { get; private set; } = null!;
    public BonusIcons bonusIcons { get; private set; } = null!;
    public MiracleBuyUIController miracleBuyUIController { get; private set; } = null!;
    public RateUsController rateUsController { get; private set; } = null!;
    public GameObject wrapTiles { get; private set; } = null!;
    /// <summary>
    /// Filled by BuildWorld in map order; index 0 is the capital.
    /// </summary>
    public List<TileController> tiles { get; } = new();

    /// <summary>Creates the scene with the given services and content; nothing has started yet.</summary>
    public static GameScene Create(SceneServices services, GameContent content)
    {
        var scene = new Platform.Core.Scene(services);
        scene.localization.log ??= scene.log;
        var game = new GameScene(scene, content);
        scene.OnTeardown(ResetStatics);
        try
        {
            Build(game);
        }
        catch
        {
            // a content fault found while wiring: what was built is torn down, so nothing of it
            // (singletons, static events, the ad service's listeners) outlives the refusal
            scene.Dispose();
            throw;
        }
        return game;
    }

    private static void Build(GameScene game)
    {
        game.scene.Build(() =>
        {
            game.BuildCore();
            game.BuildWorld();
            game.BuildUI();
            game.BuildResearch();
            game.BuildAds();
            game.BuildSettings();
            game.BuildAway();
            game.BuildEnd();
            game.BuildOptions();
            game.BuildAbout();
            game.BuildAdvice();
            game.BuildTooltips();
            game.BuildSaveBanner();
            game.BuildConstructionToast();
            game.BuildNotice();
            game.BuildTutorial();
            game.Wire();
        });
    }

    private void BuildCore()
    {
        gameManager = scene.CreateObject("Game Manager");
        gameHelper = gameManager.AddComponent<GameHelper>();
        gameData = gameManager.AddComponent<GameData>();
        playerData = gameManager.AddComponent<PlayerData>();
        mainController = gameManager.AddComponent<MainController>();
        tutorialController = scene.CreateObject("Tutorial").AddComponent<TutorialController>();

        GameObject controllers = scene.CreateObject("Controllers");
        resourcesController = controllers.AddComponent<ResourcesController>();
        pricesController = controllers.AddComponent<PricesController>();
        levelController = controllers.AddComponent<LevelController>();
        priceLabels = controllers.AddComponent<PriceLabels>();
        // after the labels: the icons keep clear of the labels as they are shown this frame
        bonusIcons = controllers.AddComponent<BonusIcons>();
        bonusIcons.priceLabels = priceLabels;
        miracleBuyUIController = scene.CreateObject("Miracle").AddComponent<MiracleBuyUIController>();
        rateUsController = scene.CreateObject("Rate Us").AddComponent<RateUsController>();

        GameObject seasons = scene.CreateObject("Seasons");
        seasonController = seasons.AddComponent<Controller>();
        seasonController.spring = scene.CreateObject("Spring", seasons.transform);
        seasonController.winter = scene.CreateObject("Winter", seasons.transform);
        seasonController.winter.SetActive(false);

        SceneValues v = content.sceneValues;
        resourcesController.taxDefaultPeople = v.taxDefaultPeople;
        pricesController.priceDefaultOpenTile = v.priceDefaultOpenTile;
        levelController._DefaultCountZoom = v.defaultCountZoom;
    }

    /// <summary>References between the core components.</summary>
    private void Wire()
    {
        playerData.tutorialController = tutorialController;
        playerData.miracleBuyUIController = miracleBuyUIController;
        playerData.levelController = levelController;
        playerData.resourcesController = resourcesController;
        playerData.pricesController = pricesController;
        playerData.rateUsController = rateUsController;
        playerData.wrapTiles = wrapTiles;
        playerData.studyDatas = new List<StudyData>(content.research);
        playerData.content = content;
        WireWorld();
        WireUI();
        WireResearch();
        WireAds();
        WireSettings();
        WireAway();
        WireEnd();
        WireOptions();
        WireAbout();
        WireAdvice();
        WireTutorial();
        WireLabelsGiveWay();
        tutorialController.notice = noticeLine;
        keyboardShortcuts.notice = noticeLine;
        keyboardShortcuts.tutorialController = tutorialController;
        optionsController.notice = noticeLine;
    }

    /// <summary>Clears every static event and singleton, so one scene never leaks into the next.</summary>
    private static void ResetStatics()
    {
        PlayerData.playerData = null;
        GameHelper.gameHelper = null;
        GameData.gameData = null;
        TileController.ResetStatics();
        ResetWorldStatics();
        ResetUIStatics();
        ResetResearchStatics();
        ResetSettingsStatics();
        ResetTutorialStatics();
        ResetOptionsStatics();
        UI.GameCulture.Follow(Platform.Localization.LocalizationTable.FallbackLanguage);
    }

    /// <summary>
    /// The statics are not cleared here directly; that is left to the teardown callback registered
    /// in Create. GameSession commits the save and writes its backup before it calls this.
    /// </summary>
    public void Dispose() => scene.Dispose();
}
