using Hexborough.Game.UI;
using Hexborough.Game.World;

namespace Hexborough.Game.Tutorial;

// Stage 4: the first house, and the place for the first miracle.
public sealed partial class TutorialController
{
    private void SetupStage4()
    {
        ListenTilesBought(true);
        ListenBuildingsWorking(true);
        HideStudyButton();
        SetPopup("Tutorial/4Stage text", imagePopupTutorial4_1);
        BlockAllTiles();
        DestroyButtonInteractable(false);
        // An empty list gives null here, which takes the overlay branch below.
        TileController? first = unblockTileStage4.Count > 0 ? unblockTileStage4[0] : null;
        if (first != null && first.isConstruction)
        {
            // a restart while the first house is being built: only say what happens next
            SetPopup(textTutorial4_2, imagePopupTutorial4_2);
            tutorialPopup?.SetActive(true);
        }
        else
        {
            miracleBuyUIController?.wrapMiracle1?.SetActive(false);
            fadeTutorial?.SetActive(true);
            tutorialUiPopupStage4_1?.SetActive(true);
        }
        // Both branches lock the building list; HouseWorkingStage4 unlocks it.
        Lock(scrollRectNRB, true);
    }

    // the first house is being built: the popup says so and how long it takes, as after a restart
    private void ShowStage4Wait()
    {
        if (tutorialPopup == null || tutorialPopup.activeSelf || tutorialUiPopupStage4_1 is { activeSelf: true })
            return;
        SetPopup(textTutorial4_2, imagePopupTutorial4_2);
        tutorialPopup.SetActive(true);
    }

    /// <summary>The stage-4 overlay panel's button: offers the tile to buy or the tile to build on.</summary>
    public void StageTutorial4Setup()
    {
        if (stageTutorial != 4 || unblockTileStage4.Count == 0)
            return;
        TileController first = unblockTileStage4[0];
        if (countNeedBuildings4 == 0 && first.canBuyTile)
        {
            first.gameObject.tag = Platform.Core.Tags.Untagged;
            AddListPointer(AnchorOf(first));
        }
        if (countNeedBuildings4 == 1)
        {
            ReleaseAllTiles();
            Block(blockTilesStage4);
        }
        // An open, empty tile overrides both cases above: the tiles are blocked again and earlier
        // pointers removed, so that one tile is left to touch. If the first tile has a building
        // and the second is open and empty, the second is chosen, and the break leaves later ones
        // blocked.
        foreach (TileController t in unblockTileStage4)
        {
            if (!t.isOpenTile || t.isBuilding || t.isConstruction)
                continue;
            BlockAllTiles();
            RemoveListPointers();
            RemovePointer(ref pointerTutorialInst);
            AddListPointer(AnchorOf(t));
            SetPopup("Tutorial/4Stage text2", imagePopupTutorial4_2);
            t.gameObject.tag = Platform.Core.Tags.Untagged;
            break;
        }
        BuildingBuyUIController? house = HouseItem();
        if (house != null)
            Pulse(house.transform, 0.95f);
    }

    private void TileBoughtStage4()
    {
        RemoveListPointers();
        RemovePointer(ref pointerTutorialInst);
        // Blocking works by tag. All candidates are blocked first and the open, empty ones
        // released after, so a candidate not yet bought stays out of reach. There is no break
        // here: two such tiles get two pointers.
        foreach (TileController t in unblockTileStage4)
            t.gameObject.tag = GameTags.TutorialBlockObject;
        foreach (TileController t in unblockTileStage4)
        {
            if (!t.isOpenTile || t.isBuilding || t.isConstruction)
                continue;
            t.gameObject.tag = Platform.Core.Tags.Untagged;
            AddListPointer(AnchorOf(t));
        }
        SetPopup("Tutorial/4Stage text2", imagePopupTutorial4_2);
    }

    /// <summary>A button of the stage-4 guidance: the place for the first miracle, with its popup.</summary>
    public void StageTutorial4SetupPlaceForMiracle()
    {
        if (tileControllerForPlaceForMiracle != null)
            miracleBuyUIController?.SetupPlaceForMiracleTutorial(tileControllerForPlaceForMiracle);
        // SetupStage4 hid this wrapper; it comes back even when no tile is set for the miracle.
        miracleBuyUIController?.wrapMiracle1?.SetActive(true);
        if (textTutorialUiWorldPopupStage4 != null)
            SetTerm(textTutorialUiWorldPopupStage4, "Tutorial/4Stage text3");
        tutorialUiWorldPopupStage4?.SetActive(true);
    }

    /// <summary>A scene event: the pointer over the place for the miracle (removed when stage 7 ends).</summary>
#pragma warning disable IDE1006 // the design's name
    public void setupPointerTutorialForMiracleInst(TileController tcm)
#pragma warning restore IDE1006
    {
        // The old pointer goes first, because a second call, such as the one from SetupStage7,
        // would otherwise overwrite the field and leave a pointer nothing refers to.
        RemovePointer(ref pointerTutorialForMiracleInst);
        // the stage sends the player to the capital first; the miracle's place has its own button to go there
        pointerTutorialForMiracleInst = PlacePointer(AnchorOf(tcm), glide: false);
    }

    private void HouseWorkingStage4()
    {
        countNeedBuildings4 += 1;
        if (countNeedBuildings4 >= 1)
            Lock(scrollRectNRB, false);
        // The stage ends only on the step from 0 to 1. A call that brings the count to 2 unlocks
        // the list above and stops here, so it can't advance again.
        if (countNeedBuildings4 != 1)
            return;
        fadeTutorial?.SetActive(false);
        tutorialUiPopupStage4_1?.SetActive(false);
        DestroyWorldPopup();
        tutorialPopup?.SetActive(false);
        RemoveListPointers();
        RemovePointer(ref pointerTutorialInst);
        if (uIController != null)
            foreach (BuildingBuyUIController item in uIController.buildingBuyUIControllersNRB)
                if (item.buildingData?.nameBuilding == "House")
                    StopPulse(item.transform);
        ReleaseAllTiles();
        // Both subscriptions must end before Advance, which sets up the next stage in the same
        // call: stage 5 passes straight on to 6, and unsubscribing afterwards would cancel the
        // building event stage 6 has just asked for.
        ListenTilesBought(false);
        ListenBuildingsWorking(false);
        Advance();
    }

    /// <summary>
    /// Finds the first list entry whose data names a house; null without a controller or such an
    /// entry, and the caller then skips the pulse.
    /// </summary>
    private BuildingBuyUIController? HouseItem()
    {
        if (uIController == null)
            return null;
        foreach (BuildingBuyUIController item in uIController.buildingBuyUIControllersNRB)
            if (item.buildingData?.nameBuilding == "House")
                return item;
        return null;
    }
}
