using Hexborough.Game.Research;
using Hexborough.Game.Scene;
using Hexborough.Game.UI;
using Hexborough.Platform.Save;
using Hexborough.Tests.Support;
using Xunit;
using SaveKeys = Hexborough.Game.State.SaveKeys;

namespace Hexborough.Tests.Game.UI;

/// <summary>A closed card or research item names what keeps it closed: the tutorial, or the era it opens in.</summary>
public class LockReasonTests
{
    private const string Tutorial = "tutorial";

    private static GameSession At(int stage, int era)
    {
        var store = new MemorySaveStore();
        store.SaveInt(SaveKeys.StageTutorial, stage);
        store.SaveFloat(SaveKeys.NumberEra, era);
        store.SaveDouble(SaveKeys.Money, 1e9);
        store.Commit();
        GameSession s = GameFixture.Started(store);
        s.Step(0.5f);
        return s;
    }

    private static string Expected(GameSession s, string reason) => reason == Tutorial
        ? s.scene.localization.Get(BuildingBuyUIController.LaterInTheTutorial)
        : s.game.gameHelper.nameEra[int.Parse(reason)];

    [Theory]
    [InlineData(4, 0, "Farm", Tutorial)] // the tutorial holds back an ancient card in the Ancient era
    [InlineData(6, 0, "Well", Tutorial)]  // the plain cards open with stage 7, the stage of many houses
    [InlineData(7, 0, "Market", "1")]   // a later era's card names its era
    [InlineData(16, 0, "Trading post", "1")]
    public void A_plain_card_names_its_lock(int stage, int era, string card, string reason)
    {
        using GameSession s = At(stage, era);
        var tile = s.game.playerData.tileControllers[1];
        tile.canBuyTile = false;
        tile.isOpenTile = true;
        s.game.uIController.tileController = tile;
        s.game.uIController.MenuNewBuildingShow();
        s.Step(1f / 60f);

        BuildingBuyUIController item = s.game.uIController.buildingBuyUIControllersNRB.Single(i => i.buildingData!.nameBuilding == card);
        Assert.False(item.enableButtonBuilding);
        Assert.True(item.plugTextGO!.activeInHierarchy);
        Assert.Equal(Expected(s, reason), item.plugText!.text);
    }

    [Theory]
    [InlineData(8, 1, 0, Tutorial)]  // stage 8 opens research 3 only: research 0 of the Ancient era waits for the tutorial
    [InlineData(8, 1, 11, "3")]
    [InlineData(16, 1, 11, "3")]
    public void A_research_item_names_its_lock(int stage, int era, int number, string reason)
    {
        using GameSession s = At(stage, era);
        s.game.uIController.MenuStudyShow();
        s.Step(1f / 60f);

        StudyBuyUIController item = s.game.uIController.studyBuyUIControllers.Single(i => i.numberStudy == number);
        Assert.False(item.enableButtonBuilding);
        Assert.Equal(Expected(s, reason), item.plugText!.text);
        Assert.Equal(reason != Tutorial, item.plugCaption!.activeSelf);
    }
}
