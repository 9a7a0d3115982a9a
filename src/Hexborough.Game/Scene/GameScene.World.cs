/*
 * Creates the hex map as scene objects and connects it to the level, price and resource
 * controllers. BuildWorld makes the tiles from the map content, each with a collider, border
 * pieces, an optional decoration and a small canvas, then has the camera rig built from the same
 * templates. The tiles list keeps the map's order, and later steps rely on its first entry being
 * the capital. WireWorld runs from Wire before the UI is wired and hands out the tuning values and
 * references. WireLabelsGiveWay comes after the other wiring steps, because it reads panels that
 * they and the builders have made.
 */
using System.Numerics;
using Hexborough.Game.Content;
using Hexborough.Game.Economy;
using Hexborough.Game.State;
using Hexborough.Game.UI;
using Hexborough.Game.World;
using Hexborough.Platform.Core;
using Hexborough.Platform.Physics;
using Hexborough.Platform.Rendering;
using Hexborough.Platform.UI;
using Hexborough.Game.UI.Kit;

namespace Hexborough.Game.Scene;

public sealed partial class GameScene
{
    /// <summary>The camera rig: pinch zoom and drag pan; the main camera is its child.</summary>
    public GameObject cameraRig { get; private set; } = null!;

    /// <summary>The box the drag controller keeps the rig in (refitted with the revealed map).</summary>
    public GameObject colliderForCamera { get; private set; } = null!;

    public AllTilesController allTilesController { get; private set; } = null!;
    /// <summary>
    /// Added to the level controller's object by BuildCamera, the last step of BuildWorld, so it is
    /// null until the tiles are done.
    /// </summary>
    public OpenAllTilesController openAllTilesController { get; private set; } = null!;

    /// <summary>The map: one object per tile under "Tiles", in the fixed order of map.json.</summary>
    private void BuildWorld()
    {
        wrapTiles = scene.CreateObject("Tiles");
        allTilesController = wrapTiles.AddComponent<AllTilesController>();
        // the one per-frame driver of the constructions (idle tiles run no frame code)
        ConstructionTimer.For(scene);
        SceneValues v = content.sceneValues;
        // Made once and shared: each tile takes its buildings, progress and particle templates
        // from here, and BuildCamera takes the selection marker and the fireworks.
        WorldTemplates templates = WorldTemplates.Create(content, priceLabels);
        for (int i = 0; i < content.map.tiles.Count; i++)
        {
            MapTile mt = content.map.tiles[i];
            GameObject go = scene.CreateObject("Tile " + i, wrapTiles.transform);
            go.transform.localPosition = new Vector3(mt.x, 0f, mt.z);
            // The tile starts on the NotSee layer, and so do its border pieces and decoration.
            // Those children are also listed in goForChangeLayer, so a new child that must change
            // layer with them has to be added there.
            go.layer = GameLayers.NotSee;
            var collider = go.AddComponent<CylinderCollider>();
            // Half the distance between neighbouring centres, so colliders of adjacent tiles touch
            // without overlapping: a spacing of 2 gives a radius of 1.
            collider.radius = content.map.spacing * 0.5f;
            collider.height = 1f;
            // With a height of 1, a centre at -0.5 spans -1 to 0, which puts the top level with
            // the tile's own origin.
            collider.center = new Vector3(0f, -0.5f, 0f);
            go.AddComponent<MeshRenderer>().model = "Tile/" + mt.resource;
            go.AddComponent<TileScript>();
            TileController tile = go.AddComponent<TileController>();
            tile.tileResource = mt.resource;
            tile.radiusCheckNeighboring = v.radiusCheckNeighboring;
            tile.radiusVisibility = v.radiusVisibility;
            // Must be set before BuildBorders, which copies this colour into the six pieces.
            tile.colorOpenTile = kit.Colors.OpenTileBorder;
            BuildBorders(tile);
            BuildInnerModel(tile, mt.decoration);
            BuildTileCanvas(tile);
            tile.buildings = templates.ForTerrain(mt.resource);
            tile.uIBuildingProgress = templates.progress;
            tile.particleConstruction = templates.dust;
            tile.particleConstructionComplite = templates.burst;
            // Added in map order, so the index here equals the number in the object's name;
            // WireWorld takes entry 0 as the capital.
            tiles.Add(tile);
        }
        BuildCamera(templates);
    }

    // Piece k faces the neighbour k × 60° clockwise from straight ahead (seen from above), which is
    // the side whose rounded signed angle the tile maps to piece k.
    private void BuildBorders(TileController tile)
    {
        for (int k = 0; k < 6; k++)
        {
            GameObject piece = scene.CreateObject("Border " + k, tile.transform);
            piece.transform.localRotation = MathUtil.FromEuler(new Vector3(0f, k * 60f, 0f));
            var r = piece.AddComponent<MeshRenderer>();
            r.model = "TileBorder";
            r.color = tile.colorOpenTile;
            piece.layer = GameLayers.NotSee;
            piece.SetActive(false);
            // The slot must match the rotation: piece 4 is turned by 240°, which is -120° as a
            // signed angle. Storing the pieces in another order would light the wrong side.
            tile.partsBorder[k] = piece;
            tile.goForChangeLayer.Add(piece);
        }
    }

    private void BuildInnerModel(TileController tile, string decoration)
    {
        // An empty name means a bare tile: innerModel is left unset and nothing joins
        // goForChangeLayer.
        if (decoration.Length == 0)
            return;
        GameObject inner = scene.CreateObject("Decoration", tile.transform);
        inner.AddComponent<MeshRenderer>().model = "Decoration/" + decoration;
        inner.layer = GameLayers.NotSee;
        tile.innerModel = inner;
        tile.goForChangeLayer.Add(inner);
    }

    // The tile's world panel: its price while buyable, the upgrade mark while its building is behind the era.
    private void BuildTileCanvas(TileController tile)
    {
        GameObject canvasGo = scene.CreateObject("Canvas Tile", tile.transform);
        // small enough that the plates of neighbouring tiles do not run into each other at the default zoom
        canvasGo.AddComponent<RectTransform>().sizeDelta = new Vector2(92f, 34f);
        var canvas = canvasGo.AddComponent<Canvas>();
        canvas.renderMode = RenderMode.WorldSpace;
        canvas.worldOffset = new Vector3(0f, 0.6f, 0f);

        GameObject priceGo = scene.CreateObject("Price", canvasGo.transform);
        priceGo.AddComponent<RectTransform>().Stretch();
        var plate = priceGo.AddComponent<Image>();
        plate.sprite = "Panel";
        plate.color = kit.Colors.PanelFill;
        plate.cornerRadius = 8f;
        // The plate takes no pointer hits, so a touch on the price is not caught by the label.
        plate.raycastTarget = false;
        tile.priceFade = priceGo.AddComponent<CanvasGroup>();
        GameObject textGo = scene.CreateObject("Text", priceGo.transform);
        textGo.AddComponent<RectTransform>().Stretch(3f);
        var text = textGo.AddComponent<Text>();
        text.fontSize = 17f;
        text.bold = true;
        text.wrap = false;
        text.autoSize = true;

        GameObject upgradeGo = scene.CreateObject("Upgrade", canvasGo.transform);
        upgradeGo.AddComponent<RectTransform>().Anchor(new Vector2(0.5f, 0.5f), new Vector2(World.PriceLabels.MarkSize, World.PriceLabels.MarkSize), Vector2.Zero);
        var mark = upgradeGo.AddComponent<Image>();
        mark.sprite = "Right";
        mark.color = kit.Colors.ButtonOn;
        mark.raycastTarget = false;
        tile.upgradeFade = upgradeGo.AddComponent<CanvasGroup>();
        upgradeGo.SetActive(false);

        // The canvas and both of its children start inactive. Showing a price or an upgrade mark
        // therefore takes two switches, the canvas and the child, as a child of an inactive object
        // stays hidden.
        canvasGo.SetActive(false);
        priceGo.SetActive(false);
        tile.canvasTile = canvasGo;
        tile.textPriceOpenTileGO = priceGo;
        tile.textPriceOpenTile = text;
        tile.imageBuildingUpgrade = upgradeGo;
    }

    private void WireWorld()
    {
        // BuildCore has already set the default tax, tile price and zoom from this same record. A
        // change to where these come from has to be made in both places, or the values set here
        // win.
        SceneValues v = content.sceneValues;
        resourcesController.pricesController = pricesController;
        resourcesController.taxDefaultPeople = v.taxDefaultPeople;
        pricesController.levelController = levelController;
        pricesController.priceDefaultOpenTile = v.priceDefaultOpenTile;
        pricesController.valueCoefficientPriceOpenTile = v.valueCoefficientPriceOpenTile;
        pricesController.valueCoefficientPriceResourceOpenTile = v.valueCoefficientPriceResourceOpenTile;
        pricesController.valueCoefficientPriceBuildings = v.valueCoefficientPriceBuildings;
        pricesController.valueCoefficientPriceUpgradeBuildings = v.valueCoefficientPriceUpgradeBuildings;
        pricesController.valueCoefficientPriceMiracle = v.valueCoefficientPriceMiracle;
        pricesController.valueCoefficientPriceStudy = v.valueCoefficientPriceStudy;
        pricesController.studyCoefficientOpenTile = v.studyCoefficientOpenTile;
        pricesController.studyCoefficientBuildings = v.studyCoefficientBuildings;

        levelController.allTilesController = allTilesController;
        levelController.rateUsController = rateUsController;
        // The capital is the first tile of map.json, so reordering the map moves it; an empty map
        // gives null.
        levelController.tileControllerCapital = tiles.Count > 0 ? tiles[0] : null;
        // WireUI has not run yet, so the scene is searched for the two UI controllers. The lookup
        // has to stay above the openAllTilesController lines, which copy the result.
        levelController.worldUIController ??= scene.FindFirst<WorldUIController>();
        levelController.uIController ??= scene.FindFirst<UIController>();
        levelController._DefaultCountZoom = v.defaultCountZoom;

        allTilesController.levelController = levelController;
        allTilesController.resourcesController = resourcesController;
        allTilesController.pricesController = pricesController;
        openAllTilesController.PlayerData = playerData;
        openAllTilesController.WorldUIController = levelController.worldUIController;
    }

    /// <summary>
    /// Called from ResetStatics at teardown. Static state added to a world component needs its
    /// reset here or there, or it carries over into the next scene.
    /// </summary>
    private static void ResetWorldStatics()
    {
        BuildingController.ResetStatics();
        ResourcesController.ResetStatics();
    }

    // the map's price labels give way to the HUD's panels and to the tile the open menu builds on
    private void WireLabelsGiveWay()
    {
        UIController u = uIController;
        // Entries may be null and are then skipped, but the controllers they are read from must
        // exist. A new HUD panel that should push labels aside has to be added to this list.
        GameObject?[] panels = { stockBar, menuBar, u.speedUpPanel, u.resourcesMiningPanel, u.foodShortHint,
            miracleBuyUIController.wrapMiracle1, tutorialController.tutorialPopup, tutorialController.tutorialUiPopupStage2,
            tutorialController.tutorialUiPopupStage4_1, tutorialController.tutorialUiPopupStage6, tutorialController.tutorialUiPopupStage8,
            tutorialController.tutorialUiPopupStage8_2 };
        foreach (GameObject? panel in panels)
            if (panel != null)
                panel.AddComponent<HudLabelsGiveWay>().priceLabels = priceLabels;
        // a modal's backdrop dims the whole map: no label peeks out round the modal's edge
        foreach (GameObject backdrop in kit.Panels.Modals)
        {
            // Covers the modals registered by now; one registered after this step gets no such
            // component. Unlike the HUD panels above, these set wholeScreen.
            HudLabelsGiveWay way = backdrop.AddComponent<HudLabelsGiveWay>();
            way.priceLabels = priceLabels;
            way.wholeScreen = true;
        }
        // One component on the level controller's object handles the tile under the open menu, so
        // it needs both controllers as well as the labels.
        MenuTileGiveWay menu = levelController.gameObject.AddComponent<MenuTileGiveWay>();
        menu.priceLabels = priceLabels;
        menu.levelController = levelController;
        menu.uIController = uIController;
    }
}
