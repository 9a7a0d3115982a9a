/*
 * Builds the building and research cards once from the definition records, then keeps them in step
 * with the player. The opening methods set newBuildingShow or studyShow, and CheckNeedResource
 * reads those flags so that cards are refreshed only while their menu is up. Opening also clears
 * allUiClosed, shows the banner and turns map dragging off; CloseAllMenu undoes all of this, so
 * each opening has to end there. The cards live in the lists behind groupItems and in
 * studyBuyUIControllers, which must be filled before a menu can show anything.
 */
using System.Collections;
using System.Numerics;
using Hexborough.Game.Research;
using Hexborough.Game.State;
using Hexborough.Game.World;
using Hexborough.Platform.Core;
using Hexborough.Platform.Timing;

namespace Hexborough.Game.UI;

// The new-building and research menus: their items, the per-frame affordability pass, opening and closing.
public sealed partial class UIController
{
    /// <summary>
    /// Sets the miracle menu up after a short wait and only then lets the per-frame pass check it.
    /// From era 6 on the flag is not set here, so CheckNeedResource does not start checking the
    /// miracle.
    /// </summary>
    private IEnumerator SetupMiracleRoutine()
    {
        yield return new WaitForSeconds(0.1f);
        SetupMiracleSettings();
        if (PlayerData.playerData != null && PlayerData.playerData.numberEra < 6)
            setupMiracle = true;
    }

    /// <summary>Sets up the era's miracle menu.</summary>
    public void SetupMiracleSettings() => miracleBuyUIController?.StartSetup();

    /// <summary>One card per definition record of each of the six terrain groups.</summary>
    public void SetupBuildingsItems()
    {
        // The array holds the same list objects that are filled below, so cards added later are
        // seen through it. The order must match GroupTerrains, and the plain group must stay at
        // index 0, because CheckNeedResource treats that index by its own rule.
        groupItems = new[]
        {
            buildingBuyUIControllersNRB, buildingBuyUIControllersWRB, buildingBuyUIControllersSRB,
            buildingBuyUIControllersLRB, buildingBuyUIControllersARB, buildingBuyUIControllersORB,
        };
        FillGroup(buildingDatasNRB, wrapNotResorceBuildings, buildingBuyUIControllersNRB);
        FillGroup(buildingDatasWRB, wrapWoodResorceBuildings, buildingBuyUIControllersWRB);
        FillGroup(buildingDatasSRB, wrapStoneResorceBuildings, buildingBuyUIControllersSRB);
        FillGroup(buildingDatasLRB, wrapLakeResorceBuildings, buildingBuyUIControllersLRB);
        FillGroup(buildingDatasARB, wrapAnimalsResorceBuildings, buildingBuyUIControllersARB);
        FillGroup(buildingDatasORB, wrapOilResorceBuildings, buildingBuyUIControllersORB);
    }

    /// <summary>
    /// Appends one card per record and does not clear the list first, so a second call would double
    /// the cards. The cards get their data here but are not set up; SetupBuildingsSettings does
    /// that. A missing template or parent leaves the group empty.
    /// </summary>
    private void FillGroup(List<BuildingData> datas, Transform? wrap, List<BuildingBuyUIController> items)
    {
        if (templateBuildingBuy == null || wrap == null)
            return;
        foreach (BuildingData d in datas)
        {
            GameObject go = Instantiate(templateBuildingBuy, wrap.position, wrap.rotation, wrap);
            BuildingBuyUIController? item = go.GetComponent<BuildingBuyUIController>();
            if (item == null)
                continue;
            item.buildingData = d;
            item.uIController = this;
            // The id is derived from the building's name, so the button can be found by kind
            // rather than by its place in the menu.
            if (go.GetComponent<Platform.UI.Button>() is { } button)
                button.id = BuildingBuyUIController.ButtonId(d.nameBuilding);
            items.Add(item);
        }
    }

    /// <summary>One research item per research definition, then their set-up.</summary>
    public void SetupStudyItems()
    {
        PlayerData? player = PlayerData.playerData;
        if (templateStudyBuy == null || wrapStudy == null || player == null)
            return;
        foreach (StudyData s in player.studyDatas)
        {
            GameObject go = Instantiate(templateStudyBuy, wrapStudy.position, wrapStudy.rotation, wrapStudy);
            // The local scale is set to one so that the card's size follows its parent alone.
            go.transform.localScale = Vector3.One;
            StudyBuyUIController? item = go.GetComponent<StudyBuyUIController>();
            if (item == null)
                continue;
            item.studyData = s;
            item.uIController = this;
            studyBuyUIControllers.Add(item);
        }
        // Runs after the loop above, so all items are in the list with their data and controller
        // before the first one is set up.
        foreach (StudyBuyUIController item in studyBuyUIControllers)
            item.StartSetup();
    }

    /// <summary>Re-derives every card of the six groups for the player's era.</summary>
    public void SetupBuildingsSettings()
    {
        foreach (List<BuildingBuyUIController> group in groupItems)
            foreach (BuildingBuyUIController item in group)
                item.StartSetup();
    }

    /// <summary>Every frame: the miracle, then every card of all six groups, then the research items.</summary>
    public void CheckNeedResource()
    {
        // Checked whether or not a menu is open, and before the player test below.
        if (setupMiracle)
            miracleBuyUIController?.CheckBuy();
        PlayerData? player = PlayerData.playerData;
        if (player == null)
            return;
        // Without a tutorial controller the stage counts as 0, so the plain group then follows the
        // era rule only if the tutorial is complete.
        int stage = tutorialController?.stageTutorial ?? 0;
        if (newBuildingShow)
        {
            for (int g = 0; g < groupItems.Length; g++)
            {
                List<BuildingBuyUIController> group = groupItems[g];
                for (int i = 0; i < group.Count; i++)
                {
                    BuildingBuyUIController item = group[i];
                    item.CheckBuy();
                    // A building of era 3 is refused to a player in era 2 and allowed from era 3
                    // on. A card without data is never allowed by era.
                    bool eraAllows = item.buildingData != null && item.buildingData.numberEraBuilding <= player.numberEra;
                    // Read before the flag is changed below: a card that becomes available in this
                    // pass had its CheckBuy run while still unavailable, so it needs a second one.
                    bool wasAvailable = item.enableButtonBuilding;
                    if (g != 0)
                    {
                        item.ShowLockReason(false);
                        item.EnableButtonBuilding(eraAllows);
                        if (eraAllows && !wasAvailable)
                            item.CheckBuy();
                        // The five terrain groups depend on the era alone and skip the tutorial
                        // rules below.
                        continue;
                    }
                    // before stage 7 the plain group keeps its availability, but for the house (stages 4 to 7)
                    if (PlainGroupOpen(stage, player.compliteAllTutorial))
                        item.EnableButtonBuilding(eraAllows);
                    // Comes after the era rule so that it wins at stage 7, where both apply. At
                    // stage 5 only the house is switched on and the other plain cards keep their
                    // flag; at stage 8 the era rule alone decides.
                    if (stage is >= 4 and <= 7 && item.buildingData?.nameBuilding == "House")
                        item.EnableButtonBuilding(true);
                    // a card the tutorial has not made available yet is covered and cannot be pressed
                    item.ShowLockReason(eraAllows && !item.enableButtonBuilding);
                    if (!item.enableButtonBuilding)
                        item.CoverUnavailable();
                    else if (!wasAvailable)
                        item.CheckBuy(); // its button follows the stocks from this frame on, not the next

                }
            }
        }
        if (studyShow)
        {
            for (int i = 0; i < studyBuyUIControllers.Count; i++)
            {
                StudyBuyUIController item = studyBuyUIControllers[i];
                item.CheckBuy();
                item.CheckEraGate(stage);
            }
        }
    }

    /// <summary>Opens the new-building menu with the group of the selected tile's terrain (or the miracle).</summary>
    public void MenuNewBuildingShow()
    {
        // The cards are derived again before they show, since the era may have changed since the
        // last opening.
        SetupBuildingsSettings();
        allUiClosed = false;
        newBuildingShow = true;
        if (tileController != null)
        {
            if (tileController.isOpenTile && !tileController.isBuilding)
            {
                menuNewBuilding?.SetActive(true);
                GroupPanel(tileController.tileResource)?.SetActive(true);
            }
            if (tileController.nameBuilding == "Place for Miracle")
            {
                menuNewBuilding?.SetActive(true);
                miracleBuildings?.SetActive(true);
            }
        }
        aDManager?.ShowBanner();
        // Dragging stays off until CloseAllMenu turns it on again.
        if (dragCamera != null)
            dragCamera.enabled = false;
    }

    /// <summary>
    /// A terrain with no group gives null, and the caller then activates no group panel.
    /// </summary>
    private GameObject? GroupPanel(TileResource resource) => resource switch
    {
        TileResource.Default => notResorceBuildings,
        TileResource.Wood => woodResorceBuildings,
        TileResource.Stone => stoneResorceBuildings,
        TileResource.Lake => lakeResorceBuildings,
        TileResource.Animals => animalsResorceBuildings,
        TileResource.Oil => oilResorceBuildings,
        _ => null,
    };

    /// <summary>Opens the research menu; the map selection ends first.</summary>
    public void MenuStudyShow()
    {
        levelController?.CloseTouchingTile();
        allUiClosed = false;
        studyShow = true;
        menuStudy?.SetActive(true);
        // Sorting refreshes each card's state itself before ranking. It does nothing until the
        // tutorial is complete or past stage 8.
        SortStudyItems();
        aDManager?.ShowBanner();
        if (dragCamera != null)
            dragCamera.enabled = false;
    }

    /// <summary>Closes every menu and panel of the HUD and ends the selection.</summary>
    public void CloseAllMenu()
    {
        // the menu's tile, before the selection ends: the camera comes back to it
        TileController? menuTile = newBuildingShow ? tileController : null;
        newBuildingShow = false;
        studyShow = false;
        allUiClosed = true;
        menuNewBuilding?.SetActive(false);
        menuStudy?.SetActive(false);
        // Opening activates one group panel without hiding the others, so all of them are hidden
        // here; one left active would appear beside the next group opened.
        notResorceBuildings?.SetActive(false);
        woodResorceBuildings?.SetActive(false);
        stoneResorceBuildings?.SetActive(false);
        lakeResorceBuildings?.SetActive(false);
        animalsResorceBuildings?.SetActive(false);
        oilResorceBuildings?.SetActive(false);
        miracleBuildings?.SetActive(false);
        levelController?.CloseTouchingTile();
        aDManager?.HideBanner();
        rewardPanel?.SetActive(false);
        chestRewardPanel?.SetActive(false);
        rewardPanelSpeedUpConstractionOpen = false;
        rewardPanelMoneyOpen = false;
        rewardPanelFoodOpen = false;
        rewardPanelWoodOpen = false;
        rewardPanelStoneOpen = false;
        rewardPanelChestOpen = false;
        rewardPanelResourcesMiningOpen = false;
        worldUIController?.CloseAllWorldCanvas();
        if (dragCamera != null)
            dragCamera.enabled = true;
        rateUsPanel?.SetActive(false);
        settingsPanel?.SetActive(false);
        gDPRPanel?.SetActive(false);
        languagePanel?.SetActive(false);
        // Panels opened through ShowPanel or ShowOverSettings are closed here only if they are in
        // this list.
        foreach (GameObject more in morePanels)
            more.SetActive(false);
        // Null unless the new-building menu was open on a tile, so closing research or settings
        // does not ask for a return to a tile.
        if (menuTile != null)
            levelController?.ReturnAfterMenu(menuTile);
    }
}
