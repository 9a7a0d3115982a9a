using System.Numerics;
using Hexborough.Game.Scene;
using Hexborough.Platform.Core;
using Hexborough.Platform.Rendering;
using Hexborough.Platform.Save;
using Hexborough.Platform.Services;
using Hexborough.Platform.UI;
using Hexborough.Tests.Support;
using Xunit;
using SaveKeys = Hexborough.Game.State.SaveKeys;
using static Hexborough.Tests.Support.ModalFixture;

namespace Hexborough.Tests.Game.UI;

/// <summary>
/// A start with both the time away and the tutorial's reward to show: one panel at a time, the second
/// when the first is closed, and a click lands only on the one shown, never on what is under it.
/// </summary>
public class ModalQueueTests
{
    private static GameSession StartWithBoth() => ModalFixture.StartAway(store =>
    {
        store.SaveInt(SaveKeys.StageTutorial, 16);
        store.SaveInt(SaveKeys.TutorialRewardPending, 1);
        store.SaveFloat(SaveKeys.NumberEra, 2f);
    });

    [Fact]
    public void The_time_away_waits_for_the_reward_and_a_click_reaches_only_the_panel_shown()
    {
        using GameSession s = StartWithBoth();
        GameObject reward = s.game.tutorialController.rewardForTutorialPanel!;
        GameObject away = s.game.awayPanelController.panel!;
        // the reward asked first, at the tutorial's set-up
        Assert.True(reward.activeSelf);
        Assert.False(s.game.awayPanelController.isOpen);
        Assert.True(s.game.modalQueue.IsWaiting(away));

        // a click on the capital, off the panel: the backdrop takes it, the map never sees it
        Camera camera = s.scene.mainCamera!;
        Vector3 capital = camera.WorldToScreenPoint(s.game.tiles[0].transform.position);
        var map = new Vector2(capital.X, capital.Y);
        Assert.NotNull(s.scene.ui.Raycast(map));
        Click(s, map);
        Assert.Null(s.game.levelController.selectedTileController);
        Assert.True(reward.activeSelf);

        double money = s.game.playerData.money;
        Click(s, CentreOf(s, "tutorial-reward-collect"));
        Assert.False(reward.activeSelf);
        Assert.Equal(money + 1200, s.game.playerData.money, 3);
        Assert.True(s.game.awayPanelController.isOpen);
        Assert.False(s.game.modalQueue.IsWaiting(away));

        // it opened under the pointer: a click in its first moments chooses nothing, a later one closes it
        Click(s, CentreOf(s, "away-continue"));
        Assert.True(s.game.awayPanelController.isOpen);
        Frames(s, 30);
        Click(s, map);
        Assert.Null(s.game.levelController.selectedTileController);
        Assert.True(s.game.awayPanelController.isOpen);
        Click(s, CentreOf(s, "away-continue"));
        Assert.False(s.game.awayPanelController.isOpen);
        Assert.Null(s.game.modalQueue.shown);
    }
}
