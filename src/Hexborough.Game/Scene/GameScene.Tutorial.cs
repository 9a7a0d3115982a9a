using System.Numerics;
using Hexborough.Game.Tutorial;
using Hexborough.Game.World;
using Hexborough.Platform.Core;
using Hexborough.Platform.UI;
using Hexborough.Game.UI.Kit;

namespace Hexborough.Game.Scene;

// The tutorial stages: their popups, pointers, touch blocking and wiring.
public sealed partial class GameScene
{
    /// <summary>The fade behind the overlay panels: over the HUD, under the menus and panels.</summary>
    public const int TutorialFadeOrder = 15;

    /// <summary>The tutorial's popups and overlay panels: above everything else on screen.</summary>
    public const int TutorialCanvasOrder = 40;

    /// <summary>The guidance over the map (pointers, popups beside a tile): over the map's labels, icons and bars.</summary>
    public const int TutorialWorldOrder = 3;

    /// <summary>The popups beside a tile: over every other canvas of the map, the pointers' rings included.</summary>
    public const int TutorialWorldPopupOrder = TutorialWorldOrder + 1;

    public GameObject tutorialCanvas { get; private set; } = null!;
    public TutorialValues tutorialValues { get; private set; } = null!;

    private void BuildTutorial()
    {
        tutorialValues = content.Section<TutorialValues>("tutorial.json");
        // Check gets the map's tile count along with the values. All problems go into one
        // exception, thrown before anything reaches the controller.
        List<string> problems = tutorialValues.Check(content.map.tiles.Count);
        if (problems.Count > 0)
            throw new Content.ContentException(problems);
        TutorialController t = tutorialController;
        TutorialValues v = tutorialValues;
        t.countNeedBuildings4 = v.countNeedBuildings4;
        t.pointerBobHeight = v.pointerBobHeight;
        t.levelController = levelController;
        levelController.tapBlocked = t.TapBlocked;
        // This gives 16: above the HUD at 10 and the fade at 15, but still below the menus at 20.
        t.sortingOverrideOrder = TutorialFadeOrder + 1;
        t.textTutorial4_2 = "Tutorial/4Stage wait";
        t.imagePopupTutorial4_1 = v.imagePopupTutorial4_1;
        t.imagePopupTutorial4_2 = v.imagePopupTutorial4_2;
        t.imagePopupTutorial6 = v.imagePopupTutorial6;
        t.imagePopupTutorial7 = v.imagePopupTutorial7;
        t.imagePopupTutorial9 = v.imagePopupTutorial9;
        t.imagePopupTutorial10 = v.imagePopupTutorial10;
        t.imagePopupTutorial15 = v.imagePopupTutorial15;

        GameObject fade = kit.ScreenCanvas("Tutorial Fade", TutorialFadeOrder, UiLayer.Tutorial);
        Image dim = kit.Node("Fade", fade.transform, 10f, 10f).AddComponent<Image>();
        UiKit.Rect(dim.gameObject).Stretch();
        dim.color = kit.Colors.TutorialDim; // takes the touches: the overlay panel is modal
        // Only this child is switched, not its canvas; CloseOverlay turns it off together with the
        // overlay panel.
        dim.gameObject.SetActive(false);
        t.fadeTutorial = dim.gameObject;

        tutorialCanvas = kit.ScreenCanvas("Tutorial", TutorialCanvasOrder, UiLayer.Tutorial);
        BuildTutorialWidgets(t, tutorialCanvas.transform);
        t.templatePointerTutorial = PointerTemplate(v);
        t.templateTutorialWorldPopup = WorldPopupTemplate(v);
    }

    private void WireTutorial()
    {
        TutorialController t = tutorialController;
        TutorialValues v = tutorialValues;
        t.uIController = uIController;
        t.modalQueue = modalQueue;
        GuidanceUnderModal under = tutorialCanvas.AddComponent<GuidanceUnderModal>();
        under.modalQueue = modalQueue;
        under.panels = panelsCanvas.transform;
        under.ownModal = t.rewardForTutorialPanel;
        under.underOrder = PanelsOrder - 1;
        t.miracleBuyUIController = miracleBuyUIController;
        t.aDManager = aDManager;
        t.canvasMiracle = miracleCanvas;
        t.miracleMark = miracleMark;
        t.studyButton = scene.ui.FindButton("menu-research")?.gameObject;
        t.buttonDestroy = scene.ui.FindButton("building-destroy");
        t.scrollRectNRB = uIController.notResorceBuildings?.GetComponent<ScrollRect>();
        t.scrollRectStudy8 = researchScroll;
        // the research cards stand in a column 10 units apart, in research order
        t.scrollOffsetStudy8 = TutorialController.Research3 * (researchValues.itemHeight + 10f);

        t.blockTilesStage0 = BlockedTiles(v.freeTilesStage0);
        t.blockTilesStage1 = BlockedTiles(v.freeTilesStage1);
        t.blockTilesStage2 = BlockedTiles(v.freeTilesStage2);
        t.blockTilesStage3 = BlockedTiles(v.freeTilesStage3);
        t.blockTilesStage4 = BlockedTiles(v.freeTilesStage4);
        t.blockTilesStage6 = BlockedTiles(v.freeTilesStage6);
        t.blockTilesStage7 = v.freeTilesStage7 == null ? new List<GameObject>() : BlockedTiles(v.freeTilesStage7);
        foreach (int id in v.unblockTileStage4)
            if (TileAt(id) is { } tile)
                t.unblockTileStage4.Add(tile);
        t.tileControllerForPlaceForMiracle = TileAt(v.placeForMiracleTile);

        t.transformForPointerTutorial0 = TutorialAnchor(0, v.pointerTile0);
        t.transformForPointerTutorial1 = TutorialAnchor(1, v.pointerTile1);
        t.transformForPointerTutorial2 = TutorialAnchor(2, v.pointerTile2);
        t.transformForPointerTutorial3 = TutorialAnchor(3, v.pointerTile3);
        t.transformForPointerTutorial6 = TutorialAnchor(6, v.pointerTile6);
        t.transformForPointerTutorial7 = TutorialAnchor(7, v.pointerTile7);
        t.transformForPointerTutorial9 = TutorialAnchor(9, v.pointerTile9);
        t.transformForPointerTutorial10 = TutorialAnchor(10, v.pointerTile10);
        BuildPlacePopup(t, v);
    }

    private static void ResetTutorialStatics()
    {
        // the tutorial declares no static events: its handlers leave with the events of the other parts
    }

    /// <summary>Every tile of the map except the free ones.</summary>
    private List<GameObject> BlockedTiles(List<int> free)
    {
        // With five tiles and free ids 1 and 3, the result is tiles 0, 2 and 4. A free id outside
        // the map matches nothing and is ignored.
        var blocked = new List<GameObject>(tiles.Count);
        for (int i = 0; i < tiles.Count; i++)
            if (!free.Contains(i))
                blocked.Add(tiles[i].gameObject);
        return blocked;
    }

    /// <summary>
    /// Valid ids run from 0 to Count - 1; with 10 tiles, -1 and 10 both give null instead of
    /// throwing.
    /// </summary>
    private TileController? TileAt(int id) => id >= 0 && id < tiles.Count ? tiles[id] : null;

    /// <summary>An anchor object at a tile's centre.</summary>
    private Transform? TutorialAnchor(int stage, int tileId)
    {
        TileController? tile = TileAt(tileId);
        if (tile == null)
            return null;
        GameObject anchor = scene.CreateObject("Tutorial Anchor " + stage);
        anchor.transform.position = tile.transform.position;
        // a tile right of the capital gets its popup on its right, away from the town
        if (tile.transform.position.X > 0.01f)
            anchor.transform.rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        // The half turn about Y takes a child's offset (x, 0, z) to (-x, 0, -z), the same flip
        // BuildPlacePopup makes by negating its offset. A tile at X 0 stays unturned.
        return anchor.transform;
    }
}
