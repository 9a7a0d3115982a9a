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

namespace Hexborough.Tests.Game.Tutorial;

/// <summary>
/// A start at the research stage after time away: the time-away panel opens over the stage's hint and
/// counter, which stand under its backdrop and take no click until it closes.
/// </summary>
public class GuidanceUnderModalTests
{
    private static GameSession StartAway() => ModalFixture.StartAway(store =>
    {
        store.SaveInt(SaveKeys.StageTutorial, 8);
        store.SaveFloat(SaveKeys.NumberEra, 1f);
    });

    private static bool Within(GameObject? widget, GameObject root)
    {
        for (Transform? t = widget?.transform; t != null; t = t.parent)
            if (t.gameObject == root)
                return true;
        return false;
    }

    [Fact]
    public void The_research_hint_stands_under_the_time_away_panel_and_takes_its_clicks_only_after_it_closes()
    {
        using GameSession s = StartAway();
        GameObject hint = s.game.tutorialController.tutorialUiPopupStage8!;
        GameObject guidance = s.game.tutorialCanvas;
        Assert.True(s.game.awayPanelController.isOpen);
        Assert.True(hint.activeInHierarchy);
        Assert.True(s.game.tutorialController.tutorialUiPopupStage8_2!.activeInHierarchy);

        // drawn under the panel's backdrop: what lies on top at the hint's button is the away panel's
        Vector2 ok = CentreOf(s, "tutorial-ok-8");
        Assert.True(guidance.GetComponent<Canvas>()!.sortingOrder < s.game.panelsCanvas.GetComponent<Canvas>()!.sortingOrder);
        Assert.True(Within(s.scene.ui.Raycast(ok)?.gameObject, s.game.panelsCanvas));
        Frames(s, 30);
        Click(s, ok);
        Assert.True(hint.activeSelf);
        Assert.True(s.game.awayPanelController.isOpen);

        Click(s, CentreOf(s, "away-continue"));
        Assert.False(s.game.awayPanelController.isOpen);
        Frames(s, 2);
        Assert.True(Within(s.scene.ui.Raycast(ok)?.gameObject, guidance));
        Click(s, ok);
        Assert.False(hint.activeSelf);
    }
}
