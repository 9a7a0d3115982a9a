using System.Numerics;
using Hexborough.Game.Scene;
using Hexborough.Platform.UI;
using Hexborough.Tests.Support;
using Xunit;

namespace Hexborough.Tests.Game.Ads;

/// <summary>What opens by itself waits for the player and takes no click meant for what was under it.</summary>
public class InterruptionTests
{
    [Theory]
    [InlineData("panel")]
    [InlineData("pointer")]
    public void A_due_interstitial_waits_while_a_panel_is_open_or_the_pointer_is_down_and_shows_once_both_are_free(string busy)
    {
        var (s, _) = AdsFixture.Ready(stage: 10);
        using GameSession _ = s;
        if (busy == "panel")
            s.Press("menu-settings");
        else
            s.scene.input.SetButton(0, true);
        s.Run(200, framesPerSecond: 4);
        Assert.False(s.Provider().isShowingAd);
        Assert.True(s.Ads().interstitialWaiting);

        if (busy == "panel")
            s.Press("settings-close");
        else
            s.scene.input.SetButton(0, false);
        s.Step(0.25f);
        Assert.True(s.Provider().isShowingAd);
        Assert.False(s.Ads().interstitialWaiting);
    }

    [Fact]
    public void A_panel_that_opens_under_the_pointer_takes_no_click_for_its_first_moments()
    {
        var (s, _) = AdsFixture.Ready(stage: 16);
        using GameSession _ = s;
        s.game.uIController.ShowSettingsPanel();
        s.Step(0.1f);
        s.scene.ui.Layout();
        Button close = s.scene.ui.FindButton("settings-close")!;
        Vector2 at = close.GetComponent<RectTransform>()!.rect.center;

        // a click right after it opened (a click meant for the map) does nothing
        Click(s, at);
        Assert.True(s.game.uIController.settingsPanel!.activeSelf);

        // a press held from before it opened does not become its click either
        s.game.uIController.CloseAllMenu();
        s.scene.input.mousePosition = at;
        s.scene.input.SetButton(0, true);
        s.Step(1f / 60f);
        s.game.uIController.ShowSettingsPanel();
        s.Step(0.5f);
        s.scene.input.SetButton(0, false);
        s.Step(1f / 60f);
        Assert.True(s.game.uIController.settingsPanel!.activeSelf);

        // once it has been shown a while, a click closes it
        s.Step(0.5f);
        Click(s, at);
        Assert.False(s.game.uIController.settingsPanel!.activeSelf);
    }

    private static void Click(GameSession s, Vector2 at)
    {
        s.scene.input.mousePosition = at;
        s.scene.input.SetButton(0, true);
        s.Step(1f / 60f);
        s.scene.input.SetButton(0, false);
        s.Step(1f / 60f);
    }
}
