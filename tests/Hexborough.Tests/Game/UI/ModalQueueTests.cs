using System.Numerics;
using Hexborough.Game.Scene;
using Hexborough.Platform.Core;
using Hexborough.Platform.Rendering;
using Hexborough.Platform.Save;
using Hexborough.Platform.Services;
using Hexborough.Platform.UI;
using Xunit;
using SaveKeys = Hexborough.Game.State.SaveKeys;

namespace Hexborough.Tests.Game.UI;

/// <summary>
/// A start with both the time away and the tutorial's reward to show: one panel at a time, the second
/// when the first is closed, and a click lands only on the one shown, never on what is under it.
/// </summary>
public class ModalQueueTests
{
    private static readonly DateTime Now = new(2026, 12, 24, 12, 0, 0, DateTimeKind.Utc);

    private static GameSession StartWithBoth()
    {
        var store = new MemorySaveStore();
        store.SaveInt(SaveKeys.StageTutorial, 16);
        store.SaveInt(SaveKeys.TutorialRewardPending, 1);
        store.SaveFloat(SaveKeys.NumberEra, 2f);
        store.SaveInt(SaveKeys.IsGDRPAccepted, 1);
        store.SaveDateTime(SaveKeys.LastStepUtc, Now.AddHours(-2));
        store.Commit();
        GameSession s = GameSession.Start(new SessionOptions
        {
            store = store,
            log = new MemoryLog(),
            clock = new ManualClock(Now),
            random = new SeededRandom(1),
            language = "en",
        });
        s.Step(0f);
        Frames(s, 60); // past the loading cover and the panels' quiet moment
        return s;
    }

    private static void Frames(GameSession s, int n)
    {
        for (int i = 0; i < n; i++)
            s.Step(1f / 60f);
    }

    private static void Click(GameSession s, Vector2 at)
    {
        s.scene.input.pointerPresent = true;
        s.scene.input.mousePosition = at;
        s.scene.input.SetButton(0, true);
        Frames(s, 1);
        s.scene.input.SetButton(0, false);
        Frames(s, 2);
    }

    private static Vector2 CentreOf(GameSession s, string button)
    {
        s.scene.ui.Layout();
        Rect r = s.scene.ui.FindButton(button)!.GetComponent<RectTransform>()!.rect;
        return new Vector2(r.x + r.width / 2f, r.y + r.height / 2f);
    }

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
