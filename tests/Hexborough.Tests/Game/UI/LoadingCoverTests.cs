/*
 * Clicks the research button at its place on screen, before and after the loading cover goes. Real
 * pointer input is needed here, because the cover works by catching the click.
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
    /// Press and release fall in separate frames, as a click needs both; zero-length steps keep the
    /// loading from advancing meanwhile.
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
        // The rectangle is only meaningful after a layout pass; its centre is then x + width / 2,
        // y + height / 2.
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
}
