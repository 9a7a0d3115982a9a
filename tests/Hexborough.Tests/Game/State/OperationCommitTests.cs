using Hexborough.Game.Scene;
using Hexborough.Game.State;
using Hexborough.Platform.Save;
using Hexborough.Platform.Services;
using Hexborough.Tests.Support;
using Xunit;
using SaveKeys = Hexborough.Game.State.SaveKeys;

namespace Hexborough.Tests.Game.State;

/// <summary>
/// A crash right after an operation keeps the operation and its payment together: the commit of the frame
/// that bought or rewarded something holds the changed stocks as well as the records.
/// </summary>
public class OperationCommitTests
{
    private static GameSession Start(DiskLikeSaveStore store)
    {
        store.SaveInt(SaveKeys.StageTutorial, 16);
        store.SaveInt(SaveKeys.IsGDRPAccepted, 1);
        store.SaveDouble(SaveKeys.Money, 1e9);
        store.SaveDouble(SaveKeys.Food, 1e9);
        store.SaveDouble(SaveKeys.Wood, 1e9);
        store.SaveDouble(SaveKeys.Stone, 1e9);
        store.Commit();
        GameSession s = GameSession.Start(new SessionOptions
        {
            store = store,
            log = new MemoryLog(),
            clock = new ManualClock(GameFixture.Noon),
            random = new SeededRandom(1),
            language = "en",
        });
        s.Step(0f);
        // past the first fixed step, so what follows is the operation alone
        s.Run(1.5);
        return s;
    }

    public static TheoryData<string, string> Operations => new()
    {
        { "tile", "tap 1; press buy-tile" },
        { "building", "tap 1; press buy-tile; tap 1; press build-House" },
        { "research", "press menu-research; wait 0.1; press research-buy-0" },
        { "reward", "" },
        { "chest", "" },
    };

    [Theory]
    [MemberData(nameof(Operations))]
    public void The_frame_of_an_operation_commits_its_stocks_with_its_records(string operation, string commands)
    {
        var store = new DiskLikeSaveStore();
        using GameSession s = Start(store);
        PlayerData p = s.game.playerData;
        double before = p.money + p.food;
        if (commands.Length > 0)
        {
            (_, var error) = ScriptFixture.Run(s, commands);
            Assert.Null(error);
        }
        else if (operation == "reward")
        {
            // what the ad manager calls when a watched video pays
            s.game.uIController.OpenRewardPanel("Food");
            s.game.uIController.CollectReward(TypeResource.Food);
        }
        else
        {
            s.game.uIController.OpenChestRewardPanel();
            s.game.uIController.CollectRewardChest();
        }

        // the operation's frame ends; a kill now leaves exactly this on the disk
        s.Step(0f);
        Assert.NotEqual(before, p.money + p.food);
        Assert.Equal(p.money, store.OnDisk[SaveKeys.Money].Double);
        Assert.Equal(p.food, store.OnDisk[SaveKeys.Food].Double);
        Assert.Equal(p.buildingsDictionary, store.OnDisk.TryGetValue(SaveKeys.BuildingsDictionary, out SaveValue? d)
            ? d.Dictionary : new Dictionary<int, string> { [0] = "00Capital" });
        Assert.Equal(p.openTiles, store.OnDisk[SaveKeys.OpenTiles].IntList);
        Assert.Equal(p.currentStudyProgressions, store.OnDisk.TryGetValue(SaveKeys.CurrentStudyProgressions, out SaveValue? r)
            ? r.FloatList : p.currentStudyProgressions);
    }

    [Fact]
    public void The_end_of_a_run_commits_an_operation_made_after_the_last_frame()
    {
        var store = new DiskLikeSaveStore();
        GameSession s = Start(store);
        PlayerData p = s.game.playerData;
        s.game.uIController.OpenRewardPanel("Money");
        s.game.uIController.CollectReward(TypeResource.Money);
        double paid = p.money;
        s.Dispose();
        Assert.Equal(paid, store.OnDisk[SaveKeys.Money].Double);
    }
}
