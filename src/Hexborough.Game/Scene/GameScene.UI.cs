/*
 * Builds the game's user interface and joins it to the controllers of the map, prices and
 * resources. BuildUI runs once the core and the world exist: it reads ui.json, makes the world
 * panels, then one UI Controller that the HUD, menu, panel and loading cover builders receive in
 * turn. The new-building menu's lists are filled last. WireUI follows from Wire, after the build
 * steps, and sets the references in both directions. ResetUIStatics is part of the scene's
 * teardown.
 */
using Hexborough.Game.Content;
using Hexborough.Game.State;
using Hexborough.Game.UI;
using Hexborough.Platform.Core;
using Hexborough.Platform.Rendering;
using Hexborough.Platform.UI;

namespace Hexborough.Game.Scene;

public sealed partial class GameScene
{
    public WorldUIController worldUIController { get; private set; } = null!;
    public UIController uIController { get; private set; } = null!;
    public GameObject hudCanvas { get; private set; } = null!;
    public GameObject menusCanvas { get; private set; } = null!;
    public GameObject panelsCanvas { get; private set; } = null!;

    /// <summary>Parent of the miracle entry in the new-building menu (the miracle menu puts its card here).</summary>
    public Transform miracleBuildingsContent { get; private set; } = null!;

    /// <summary>The research menu's scroll view; its content is <c>uIController.wrapStudy</c>.</summary>
    public ScrollRect researchScroll { get; private set; } = null!;

    /// <summary>Escape on the panels and Home to the capital.</summary>
    public PanelKeys panelKeys { get; private set; } = null!;

    /// <summary>The panels that open by themselves, one at a time.</summary>
    public ModalQueue modalQueue { get; private set; } = null!;

    private void BuildUI()
    {
        UiValues v = content.Section<UiValues>("ui.json");
        BuildWorldPanels(v);
        uIController = scene.CreateObject("UI Controller").AddComponent<UIController>();
        UIController u = uIController;
        panelKeys = u.gameObject.AddComponent<PanelKeys>();
        modalQueue = u.gameObject.AddComponent<ModalQueue>();
        // Set before the HUD, menu and panel builders run, so the controller they receive already
        // has its queue.
        u.modalQueue = modalQueue;
        panelKeys.levelController = levelController;
        u.countRewardCoefficient = v.countRewardCoefficient;
        u.minCountRewardMoney = v.minCountRewardMoney;
        u.minCountRewardResource = v.minCountRewardResource;
        u.countRewardSpeedUpFinal = v.countRewardSpeedUpFinal;
        u.countRewardResourcesMiningFinal = v.countRewardResourcesMiningFinal;
        BuildHud(u);
        BuildMenus(u);
        BuildPanels(u);
        BuildLoadingCover(u);
        // Reads worldUIController, so it must be set by now; a missing button just leaves this
        // reference null.
        u.upgadeBtn = worldUIController.buttonIsBuildingUpgradeADS?.gameObject;
        FillMenuGroups(u);
    }

    /// <summary>Each building kind the menu sells goes into the list of its terrain group, as its first era's record.</summary>
    private void FillMenuGroups(UIController u)
    {
        // Records can share a name and the first one claims it: house, house, mill gives two
        // passes. Names must match character for character.
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (BuildingData d in content.buildings)
        {
            // Add runs first, so a name without a menu group is marked too and its later records
            // stop at the set.
            if (!seen.Add(d.nameBuilding) || !content.menuGroups.TryGetValue(d.nameBuilding, out TileResource group))
                continue;
            List<BuildingData> kind = content.Kind(d.nameBuilding);
            // An empty kind list falls back to the record at hand.
            BuildingData first = kind.Count > 0 ? kind[0] : d;
            List<BuildingData> list = group switch
            {
                TileResource.Wood => u.buildingDatasWRB,
                TileResource.Stone => u.buildingDatasSRB,
                TileResource.Lake => u.buildingDatasLRB,
                TileResource.Animals => u.buildingDatasARB,
                TileResource.Oil => u.buildingDatasORB,
                _ => u.buildingDatasNRB,
            };
            // Appends without clearing, so a second call would list each building twice; the order
            // follows first appearance in content.buildings.
            list.Add(first);
        }
    }

    private void WireUI()
    {
        WorldUIController w = worldUIController;
        UIController u = uIController;
        w.levelController = levelController;
        w.resourcesController = resourcesController;
        w.pricesController = pricesController;
        w.tutorialController = tutorialController;
        u.levelController = levelController;
        u.worldUIController = w;
        u.resourcesController = resourcesController;
        u.pricesController = pricesController;
        u.miracleBuyUIController = miracleBuyUIController;
        u.rateUsController = rateUsController;
        u.tutorialController = tutorialController;
        // BuildCamera put this controller on the rig; a reference already set is kept.
        u.dragCamera ??= scene.FindFirst<DragCameraController>();
        // Replaces whatever WireWorld looked up in the scene, since that step runs earlier.
        levelController.worldUIController = w;
        levelController.uIController = u;
    }

    private static void ResetUIStatics()
    {
        WorldUIController.ResetStatics();
        BuildingBuyUIController.ResetStatics();
    }
}
