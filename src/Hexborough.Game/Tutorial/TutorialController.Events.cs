using Hexborough.Game.Research;
using Hexborough.Game.UI;
using Hexborough.Game.World;

namespace Hexborough.Game.Tutorial;

// The four game events the stages listen to. A subscription is made at most once, so setting a stage
// up again (after a restart or a skipped stage) never doubles a handler.
public sealed partial class TutorialController
{
    private void ListenTilesBought(bool on)
    {
        WorldUIController.ChangeCoefficientPriceOpenTile -= ChangeCoefficientPriceOpenTile;
        if (on)
            WorldUIController.ChangeCoefficientPriceOpenTile += ChangeCoefficientPriceOpenTile;
    }

    private void ListenBuildingsPlaced(bool on)
    {
        BuildingController.AddBuildingToControll -= AddBuildingToControll;
        if (on)
            BuildingController.AddBuildingToControll += AddBuildingToControll;
    }

    private void ListenBuildingsWorking(bool on)
    {
        BuildingController.StartBuildingExtractionToControll -= StartBuildingExtractionToControll;
        if (on)
            BuildingController.StartBuildingExtractionToControll += StartBuildingExtractionToControll;
    }

    private void ListenResearch(bool on)
    {
        StudyBuyUIController.ChangeStudyProgression -= ChangeStudyProgression;
        if (on)
            StudyBuyUIController.ChangeStudyProgression += ChangeStudyProgression;
    }

    private void UnsubscribeAll()
    {
        ListenTilesBought(false);
        ListenBuildingsPlaced(false);
        ListenBuildingsWorking(false);
        ListenResearch(false);
    }

    /// <summary>A tile was bought.</summary>
    public void ChangeCoefficientPriceOpenTile()
    {
        switch (stageTutorial)
        {
            case 0: EndTileStage(blockTilesStage0); break;
            case 2: EndTileStage(blockTilesStage2); break;
            case 4: TileBoughtStage4(); break;
        }
    }

    /// <summary>A building was set up on a tile, also under construction.</summary>
    public void AddBuildingToControll(BuildingController building)
    {
        // a mine being placed in stage 9 is the one moment for an interstitial before stage 10
        if (stageTutorial == 9 && building.buildingData?.nameBuilding == "Mine"
            && aDManager != null && aDManager.adsTimer >= Ads.ADManager.InterstitialInterval)
            aDManager.ShowInterAd();
    }

    /// <summary>A building started working.</summary>
    public void StartBuildingExtractionToControll(BuildingController building)
    {
        string name = building.buildingData?.nameBuilding ?? "";
        switch (stageTutorial)
        {
            case 1 when name == "Sawmill": EndBuildingStage(blockTilesStage1); break;
            case 3 when name == "Hunters house": EndBuildingStage(blockTilesStage3); break;
            case 4 when name == "House": HouseWorkingStage4(); break;
            case 6 when name == "House": HouseWorkingStage6(); break;
            case 7 when name == "Miracle": EndStage7(); break;
            case 9 when name == "Mine": EndStage9Or10(); break;
            case 10 when name == "Hunters house" && EraMatches(building): EndStage9Or10(); break;
            case 15 when name == "Miracle" && building.buildingData!.numberEraBuilding == 1: EndStage15(); break;
        }
    }

    /// <summary>A research level was bought.</summary>
    public void ChangeStudyProgression(int numberStudy)
    {
        if (stageTutorial == 8 && numberStudy == Research3)
            ResearchStage8();
    }

    private static bool EraMatches(BuildingController building) =>
        State.PlayerData.playerData != null && building.buildingData != null
        && building.buildingData.numberEraBuilding == State.PlayerData.playerData.numberEra;
}
