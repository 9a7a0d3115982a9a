/*
 * Plays a session through its start-up, while the loading cover is shown, and checks when the
 * cover goes. Each test starts on an empty memory store, reads the cover before any time has
 * passed, then runs the session for a second so that the ad service reports ready. Real mouse
 * clicks show whether the cover or the menu button below takes the input, and holdLoadingCover
 * shows that the cover needs both the ready services and no hold.
 */
using System.Numerics;
using Hexborough.Game.Scene;
using Hexborough.Platform.UI;
using Hexborough.Tests.Support;
using Xunit;

namespace Hexborough.Tests.Game.UI;

public class LoadingCoverTests
{
    /// <summary>
    /// Press and release need a step each for the UI to see both. The steps pass no time, so
    /// clicking does not bring the services nearer to ready.
    /// </summary>
    private static void Click(GameSession s, Vector2 at)
    {
        s.scene.input.mousePosition = at;
        s.scene.input.SetButton(0, true);
        s.Step(0f);
        s.scene.input.SetButton(0, false);
        s.Step(0f);
    }

    [Fact]
    public void Until_the_ad_service_is_ready_the_cover_takes_every_click_then_it_goes()
    {
        using GameSession s = ScriptFixture.Started(new Hexborough.Platform.Save.MemorySaveStore());
        Button research = s.scene.ui.FindButton("menu-research")!;
        s.scene.ui.Layout();
        Rect r = research.GetComponent<RectTransform>()!.rect;
        var at = new Vector2(r.x + r.width / 2f, r.y + r.height / 2f);

        Assert.True(s.game.uIController.loadingWrap!.activeSelf);
        Click(s, at);
        Assert.False(s.game.uIController.studyShow);

        s.Run(1);
        Assert.True(s.game.aDManager.sdkReady);
        Assert.False(s.game.uIController.loadingWrap.activeSelf);
        Click(s, at);
        Assert.True(s.game.uIController.studyShow);
    }

    [Fact]
    public void A_held_cover_outlasts_the_ready_services_and_lifts_when_let_go()
    {
        using GameSession s = ScriptFixture.Started(new Hexborough.Platform.Save.MemorySaveStore());
        Hexborough.Game.UI.UIController u = s.game.uIController;
        u.holdLoadingCover = true;

        s.Run(1);
        Assert.True(s.game.aDManager.sdkReady);
        Assert.True(u.loadingWrap!.activeSelf);

        // No step follows: letting go must itself lift the cover once the services are ready.
        u.holdLoadingCover = false;
        Assert.False(u.loadingWrap.activeSelf);
    }

    [Fact]
    public void Letting_go_before_the_services_are_ready_leaves_the_cover_to_them()
    {
        using GameSession s = ScriptFixture.Started(new Hexborough.Platform.Save.MemorySaveStore());
        Hexborough.Game.UI.UIController u = s.game.uIController;
        u.holdLoadingCover = true;
        u.holdLoadingCover = false;
        Assert.True(u.loadingWrap!.activeSelf);

        s.Run(1);
        Assert.False(u.loadingWrap.activeSelf);
    }
}
