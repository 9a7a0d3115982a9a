/*
 * Leads the player through buying tiles, starting buildings, the second house, the miracle,
 * research and the later buildings, up to the completion reward. SetupTutorial picks a set-up by
 * stageTutorial; it shows the guidance and turns on the listeners its stage waits for. The
 * matching end method takes these down and calls Advance, which raises and records the stage and
 * runs the next set-up before it returns. Teardown therefore comes before Advance: the stages
 * share the pointer fields, the popups and the listeners, and a later teardown would strip the new
 * stage. Stages 9, 10 and 15 can also end from their own set-up, when their goal is already met.
 */
using Hexborough.Game.Miracles;
using Hexborough.Game.State;
using Hexborough.Game.UI;
using Hexborough.Game.World;
using Hexborough.Platform.Core;
using Hexborough.Platform.UI;

namespace Hexborough.Game.Tutorial;

// Stages 0 to 3 and 6 to 15: their set-ups and what ends them.
public sealed partial class TutorialController
{
    // stages 0 and 2 wait for a tile, 1 and 3 for a building that starts working
    private void SetupStage0To3(int stage)
    {
        (Transform? anchor, List<GameObject> block, string term) = stage switch
        {
            0 => (transformForPointerTutorial0, blockTilesStage0, "Tutorial/0Stage text"),
            1 => (transformForPointerTutorial1, blockTilesStage1, "Tutorial/1Stage text"),
            2 => (transformForPointerTutorial2, blockTilesStage2, "Tutorial/2Stage text"),
            _ => (transformForPointerTutorial3, blockTilesStage3, "Tutorial/3Stage text"),
        };
        // Repeated in stages 0 to 3, so a restart that resumes in one of them hides the miracle's
        // entry too; stage 6 shows it again.
        miracleBuyUIController?.wrapMiracle1?.SetActive(false);
        if (stage is 0 or 2)
            ListenTilesBought(true);
        else
            ListenBuildingsWorking(true);
        PlaceWorldPopup(anchor, term);
        HideStudyButton();
        Block(block);
        SetSinglePointer(anchor);
        DestroyButtonInteractable(false);
        if (stage == 2)
        {
            // While the fade is active, TutorialMakeWay keeps its group's alpha at 0, so guidance
            // carrying that component stays unseen until the card closes.
            fadeTutorial?.SetActive(true);
            tutorialUiPopupStage2?.SetActive(true);
        }
    }

    /// <summary>
    /// Counterpart of the set-up for stages 0 and 2: the list passed in must be the one that stage
    /// handed to Block, or other tiles would be released.
    /// </summary>
    private void EndTileStage(List<GameObject> block)
    {
        DestroyWorldPopup();
        Release(block);
        RemovePointer(ref pointerTutorialInst);
        ListenTilesBought(false);
        Advance();
    }

    /// <summary>
    /// Ends stages 1 and 3. After stage 1, Advance already turns on the tile listener and places
    /// the pointer of stage 2.
    /// </summary>
    private void EndBuildingStage(List<GameObject> block)
    {
        DestroyWorldPopup();
        Release(block);
        RemovePointer(ref pointerTutorialInst);
        ListenBuildingsWorking(false);
        Advance();
    }

    private void SetupStage6()
    {
        // Clears what stage 4 may have left open; the fade comes back below for this stage's own
        // card.
        fadeTutorial?.SetActive(false);
        tutorialUiPopupStage4_1?.SetActive(false);
        miracleBuyUIController?.wrapMiracle1?.SetActive(true);
        ListenBuildingsWorking(true);
        SetPopup("Tutorial/4Stage text2", imagePopupTutorial6);
        DestroyButtonInteractable(false);
        HideStudyButton();
        fadeTutorial?.SetActive(true);
        tutorialUiPopupStage6?.SetActive(true);
        // The miracle's canvas has to be drawn above the fade just switched on, or the card would
        // speak of an entry lying under it.
        SortingOverrideMiracle(true);
        MarkMiracle(true);
        Block(blockTilesStage6);
    }

    /// <summary>The stage-6 overlay's button: the pointer and the camera go to the tile for the second house.</summary>
    public void PointStage6()
    {
        // The pointer is shared between stages, so a press outside stage 6 must not move it.
        if (stageTutorial == 6)
            SetSinglePointer(transformForPointerTutorial6);
    }

    private void HouseWorkingStage6()
    {
        // Counted afresh from the tiles, not added up per event, so another kind of building
        // starting work changes nothing: with one house the stage goes on, with two it ends.
        countNeedBuildings6 = CountTiles("House");
        if (countNeedBuildings6 < 2)
            return;
        Release(blockTilesStage6);
        RemovePointer(ref pointerTutorialInst);
        SortingOverrideMiracle(false);
        tutorialPopup?.SetActive(false);
        ListenBuildingsWorking(false);
        Advance();
    }

    private void SetupStage7()
    {
        ListenBuildingsPlaced(true);
        ListenBuildingsWorking(true);
        SetPopup("Tutorial/7Stage text", imagePopupTutorial7, PanelText.General(MiraclePeople()));
        tutorialPopup?.SetActive(true);
        DestroyButtonInteractable(false);
        HideStudyButton();
        SortingOverrideMiracle(true);
        Block(blockTilesStage7);
        PlaceWorldPopup(transformForPointerTutorial7, "Tutorial/7Stage text2");
        // the miracle is this stage's target, so its place gets the pointer now and not in stage 6
        if (tileControllerForPlaceForMiracle != null)
            setupPointerTutorialForMiracleInst(tileControllerForPlaceForMiracle);
    }

    private void EndStage7()
    {
        Release(blockTilesStage7);
        DestroyWorldPopup();
        // The miracle's pointer has its own field, apart from the single pointer the other stages
        // remove.
        RemovePointer(ref pointerTutorialForMiracleInst);
        SortingOverrideMiracle(false);
        tutorialPopup?.SetActive(false);
        ListenBuildingsPlaced(false);
        ListenBuildingsWorking(false);
        Advance();
    }

    private void SetupStage8()
    {
        ListenResearch(true);
        if (studyButton != null)
            Pulse(studyButton.transform, 0.85f);
        DestroyButtonInteractable(true);
        studyButton?.SetActive(true);
        tutorialUiPopupStage8?.SetActive(true);
        tutorialUiPopupStage8_2?.SetActive(true);
        if (scrollRectStudy8 != null)
            scrollRectStudy8.offset = scrollOffsetStudy8; // the layout keeps it within the list
        Lock(scrollRectStudy8, true);
        // Filled in once here, so the card shows the saved level before any research event
        // arrives.
        ShowResearch3Level(Research3Level());
    }

    private void ResearchStage8()
    {
        float level = Research3Level();
        ShowResearch3Level(level);
        // The goal is 5: at level 4 only the text changes, at 5 the menus close and the scroll
        // lock is lifted.
        if (level < Research3Goal)
            return;
        uIController?.CloseAllMenu();
        tutorialUiPopupStage8?.SetActive(false);
        Lock(scrollRectStudy8, false);
        tutorialUiPopupStage8_2?.SetActive(false);
        ListenResearch(false);
        if (studyButton != null)
            StopPulse(studyButton.transform);
        Advance();
    }

    /// <summary>The population the miracle of the player's era asks for, as its record gives it.</summary>
    private float MiraclePeople()
    {
        // Without player data the era counts as 0; a missing record or a negative requirement
        // gives 0 people.
        float era = PlayerData.playerData?.numberEra ?? 0f;
        BuildingData? miracle = MiracleBuyUIController.SelectDefinition(miracleBuyUIController?.buildingData, era);
        return miracle != null ? Math.Max(0f, MiracleBuyUIController.PeopleRequired(miracle)) : 0f;
    }

    private static float Research3Level()
    {
        PlayerData? p = PlayerData.playerData;
        // Research 3 is the fourth entry, so a list of three or fewer reads as level 0.
        return p != null && p.currentStudyProgressions.Count > Research3 ? p.currentStudyProgressions[Research3] : 0f;
    }

    private void ShowResearch3Level(float level)
    {
        if (textTutorialStudyProgression8 != null)
            textTutorialStudyProgression8.text = PanelText.General(level) + "/" + PanelText.General(Research3Goal);
    }

    private void SetupStage9()
    {
        ListenBuildingsPlaced(true);
        ListenBuildingsWorking(true);
        SetPopup("Tutorial/9Stage text", imagePopupTutorial9);
        tutorialPopup?.SetActive(true);
        SetSinglePointer(transformForPointerTutorial9);
        // Kept last because ending here runs the set-up of stage 10 before returning; anything
        // after it would act on that later stage.
        if (CountTiles("Mine") > 0)
            EndStage9Or10();
    }

    private void SetupStage10()
    {
        ListenBuildingsWorking(true);
        SetPopup("Tutorial/10Stage text", imagePopupTutorial10);
        tutorialPopup?.SetActive(true);
        SetSinglePointer(transformForPointerTutorial10);
        PlayerData? p = PlayerData.playerData;
        if (p == null)
            return;
        foreach (TileController t in p.tileControllers)
        {
            // A hunters house from an earlier era does not count; it must match the player's
            // current one.
            if (t.nameBuilding == "Hunters house" && t.numberEra == p.numberEra)
            {
                EndStage9Or10();
                // By now Advance has run through 11 to 14 and set up stage 15, so a second
                // matching tile must not end a stage again.
                return;
            }
        }
    }

    private void EndStage9Or10()
    {
        tutorialPopup?.SetActive(false);
        RemovePointer(ref pointerTutorialInst);
        ListenBuildingsWorking(false);
        // Only stage 9 listens for placed buildings. The test has to read the stage before Advance
        // raises it.
        if (stageTutorial == 9)
            ListenBuildingsPlaced(false);
        Advance();
    }

    private void SetupStage15()
    {
        ListenBuildingsWorking(true);
        SetPopup("Tutorial/15Stage text", imagePopupTutorial15);
        tutorialPopup?.SetActive(true);
        // the era-1 miracle may have been built during the earlier stages: then this one is done
        // already, or the tutorial could never end
        if ((PlayerData.playerData?.numberEra ?? 0f) >= 2f)
            Invoke(EndStage15, 0f);
    }

    private void EndStage15()
    {
        // both the delayed call of the set-up and the miracle's start may end it: only the first counts
        if (stageTutorial != 15)
            return;
        tutorialPopup?.SetActive(false);
        // saved with stage 16 in one commit: a quit before the collect leaves it to be offered again
        PlayerData.playerData?.SaveTutorialRewardPending(true);
        ShowReward();
        ListenBuildingsWorking(false);
        // Moves to 16, where SetupTutorial marks the whole tutorial complete; a second call then
        // stops at the check above.
        Advance();
    }
}
