/*
 * Tests the HUD's timed boosts, reward panels and new-building menu, mostly by calling
 * UIController directly and reading its fields, timers and panels. Each test starts its own
 * session, so the counts of boosts used begin afresh. Time moves only through Run, often at one
 * frame per second, which makes every step exactly one second and keeps the expected timer texts
 * exact.
 */
using Hexborough.Game.Scene;
using Hexborough.Game.State;
using Hexborough.Game.UI;
using Hexborough.Game.World;
using Hexborough.Tests.Support;
using Xunit;
using static Hexborough.Tests.Support.UiFixture;

namespace Hexborough.Tests.Game.UI;

public class HudTests
{
    [Theory]
    [InlineData(59.6f, "00:60")] // the seconds are rounded, not truncated
    [InlineData(61f, "01:01")]
    [InlineData(180f, "03:00")]
    [InlineData(0.4f, "00:00")]
    public void Countdown_texts(float seconds, string text) => Assert.Equal(text, PanelText.Countdown(seconds));

    [Theory]
    [InlineData(1, 180f)]
    [InlineData(2, 240f)]
    [InlineData(3, 300f)]
    public void The_nth_speed_up_lasts_120_plus_60_n_seconds(int n, float seconds)
    {
        using GameSession s = GameFixture.Started();
        UIController u = s.game.uIController;
        // Uses up the n-1 earlier boosts, since the length depends on how many came before. For n
        // = 3 the loop runs boosts of 180 and 240 seconds to their end, and the next one must last
        // 120 + 60 * 3 = 300.
        for (int i = 1; i < n; i++)
        {
            u.CollectRewardSpeedUpConstraction();
            // The extra second carries the timer past zero, so the boost has ended before the next
            // is collected.
            s.Run(u.speedUpTimer + 1, framesPerSecond: 1);
            Assert.False(s.game.gameHelper.speedUpConstractionEnable);
        }
        u.CollectRewardSpeedUpConstraction();
        Assert.Equal(seconds, u.speedUpTimer);
        Assert.True(s.game.gameHelper.speedUpConstractionEnable);
        // While a boost runs, the countdown takes the place of the button that offers it.
        Assert.True(u.timerWrapSpeedUp!.activeSelf);
        Assert.False(u.buttonSpeedUp!.activeSelf);
    }

    [Fact]
    public void The_speed_up_offer_reads_three_minutes_then_four_after_the_first_ends()
    {
        using GameSession s = GameFixture.Started();
        UIController u = s.game.uIController;
        // The expected text holds a non-breaking space, so an ordinary space here would fail the
        // comparison.
        Assert.Equal("3\u00a0min", u.textTimeSpeedUp!.text);
        u.CollectRewardSpeedUpConstraction();
        // 180 steps of one second make up the first boost: after 179 the text reads 00:01 with the
        // boost still on, and the 180th ends it and brings the offer back with the next length.
        s.Run(179, framesPerSecond: 1);
        Assert.True(s.game.gameHelper.speedUpConstractionEnable);
        Assert.Equal("00:01", u.textTimerSpeedUp!.text);
        s.Run(1, framesPerSecond: 1);
        Assert.False(s.game.gameHelper.speedUpConstractionEnable);
        Assert.Equal("4\u00a0min", u.textTimeSpeedUp.text);
        Assert.True(u.buttonSpeedUp!.activeSelf);
    }

    [Theory]
    [InlineData(1, 60f)]
    [InlineData(2, 90f)]
    public void The_nth_doubled_production_lasts_30_plus_30_n_seconds(int n, float seconds)
    {
        using GameSession s = GameFixture.Started();
        UIController u = s.game.uIController;
        // The same pattern as for the speed-up: the second boost must last 30 + 30 * 2 = 90
        // seconds, and only after the first has run out.
        for (int i = 1; i < n; i++)
        {
            u.CollectRewardResourcesMining();
            s.Run(u.resourcesMiningTimer + 1, framesPerSecond: 1);
        }
        u.CollectRewardResourcesMining();
        Assert.Equal(seconds, u.resourcesMiningTimer);
        Assert.True(s.game.gameHelper.resourcesMiningEnable);
    }

    [Fact]
    public void With_no_income_a_reward_pays_the_least_amount_and_the_chest_a_third()
    {
        using GameSession s = GameFixture.Started();
        s.Run(0.5); // the reward entries show once the first video has loaded
        UIController u = s.game.uIController;
        var r = s.game.resourcesController;
        // Zero income forces the minimum. It is set after Run, because the economy counts these
        // rates itself while time passes.
        r.minedMoneyFinal = r.minedWoodFinal = r.minedStoneFinal = 0;

        // Press returns null when the press succeeded, otherwise an error.
        Assert.Null(s.scene.ui.Press("reward-money"));
        Assert.Equal(u.minCountRewardMoney, u.countRewardFinal);
        Assert.True(u.rewardPanelMoneyOpen);
        double before = s.game.playerData.money;
        // Pays the reward directly, without playing a video; the panel must close as part of the
        // payment.
        u.CollectReward(TypeResource.Money);
        Assert.Equal(before + u.minCountRewardMoney, s.game.playerData.money);
        Assert.False(u.rewardPanel!.activeSelf);

        u.OpenChestRewardPanel();
        // The chest gives money, wood and stone together, each a third of its own minimum.
        Assert.Equal(u.minCountRewardMoney / 3, u.countRewardFinalMoneyForChest);
        Assert.Equal(u.minCountRewardResource / 3, u.countRewardFinalWoodForChest);
        Assert.Equal(u.minCountRewardResource / 3, u.countRewardFinalStoneForChest);
        Assert.True(u.rewardPanelChestOpen);
    }

    [Fact]
    public void A_reward_follows_the_net_rate_above_the_floor()
    {
        using GameSession s = GameFixture.Started();
        UIController u = s.game.uIController;
        // The rate has to be high enough for 10 * countRewardCoefficient to exceed the minimum, or
        // the floor would be shown instead.
        s.game.resourcesController.minedFoodFinal = 10;
        u.OpenRewardPanel("Food");
        Assert.Equal(10 * u.countRewardCoefficient, u.countRewardFinal);
        Assert.Equal("<sprite name=Food> " + GameHelper.PriceFormat(u.countRewardFinal), u.countRewardPanel!.text);
        Assert.Equal(s.scene.localization.Get("ADS Food/Panel title"), u.titleRewardPanel!.text);
    }

    [Theory]
    [InlineData(TileResource.Lake)]
    [InlineData(TileResource.Default)]
    [InlineData(TileResource.Oil)]
    public void The_menu_shows_only_the_group_of_the_tiles_terrain(TileResource resource)
    {
        using GameSession s = GameFixture.Started();
        UIController u = s.game.uIController;
        TileController tile = BuildingBuyUIControllerTests.OpenEmptyTile(s);
        // The terrain is overwritten on a tile already open and empty, so one tile serves for
        // every case.
        tile.tileResource = resource;
        u.tileController = tile;
        u.MenuNewBuildingShow();
        var groups = new (TileResource r, Hexborough.Platform.Core.GameObject? panel)[]
        {
            (TileResource.Default, u.notResorceBuildings), (TileResource.Wood, u.woodResorceBuildings),
            (TileResource.Stone, u.stoneResorceBuildings), (TileResource.Lake, u.lakeResorceBuildings),
            (TileResource.Animals, u.animalsResorceBuildings), (TileResource.Oil, u.oilResorceBuildings),
        };
        // Checks all six groups, so a second group left open fails as well as a missing one.
        foreach (var (r, panel) in groups)
            Assert.Equal(r == resource, panel!.activeSelf);
        Assert.False(u.miracleBuildings!.activeSelf);
        Assert.False(u.dragCamera!.enabled);
    }

    [Fact]
    public void A_place_for_a_miracle_opens_the_miracle_group()
    {
        using GameSession s = GameFixture.Started();
        UIController u = s.game.uIController;
        TileController tile = BuildingBuyUIControllerTests.OpenEmptyTile(s);
        // The tile counts as built on, yet the menu still opens: the name of the building decides,
        // and it takes precedence over the terrain's group.
        tile.isBuilding = true;
        tile.nameBuilding = "Place for Miracle";
        u.tileController = tile;
        u.MenuNewBuildingShow();
        Assert.True(u.menuNewBuilding!.activeSelf);
        Assert.True(u.miracleBuildings!.activeSelf);
        Assert.False(u.notResorceBuildings!.activeSelf);
    }

    [Theory]
    [InlineData(5, false, "House", true)]   // stages 4 to 6: the house is offered whatever the era
    [InlineData(5, false, "Well", false)]   // other plain buildings wait for stage 8
    [InlineData(8, false, "Well", true)]
    [InlineData(2, true, "Well", true)]     // a finished tutorial follows the era rule
    public void The_plain_group_follows_the_tutorial(int stage, bool complete, string name, bool available)
    {
        using GameSession s = GameFixture.Started();
        UIController u = s.game.uIController;
        s.game.tutorialController.stageTutorial = stage;
        s.game.playerData.compliteAllTutorial = complete;
        // The record is of era 0, so the era rule alone would allow the card; only the tutorial
        // can hold it back.
        BuildingData d = Link(Record(name, 0))[0];
        BuildingBuyUIController card = Card(s, d);
        // Starts the card disabled, so that an enabled result must come from CheckNeedResource.
        card.EnableButtonBuilding(false);
        u.buildingBuyUIControllersNRB.Add(card);
        // Set by hand because the menu is never opened here; the card is simply added to the plain
        // group's list.
        u.newBuildingShow = true;
        u.CheckNeedResource();
        Assert.Equal(available, card.enableButtonBuilding);
    }

    [Fact]
    public void Closing_the_menus_ends_the_selection_and_frees_the_camera()
    {
        using GameSession s = GameFixture.Started();
        UIController u = s.game.uIController;
        // Opening a reward panel disables camera dragging, which gives the close button something
        // to restore.
        u.OpenRewardPanel("Wood");
        Assert.False(u.dragCamera!.enabled);
        Assert.Null(s.scene.ui.Press("reward-close"));
        Assert.True(u.allUiClosed);
        Assert.False(u.rewardPanelWoodOpen);
        Assert.True(u.dragCamera.enabled);
    }
}
