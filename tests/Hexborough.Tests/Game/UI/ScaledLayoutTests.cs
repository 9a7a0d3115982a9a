/*
 * Opens each registered panel in a 1920x1080 window at 75, 100 and 150 percent in each shipped
 * language, and hands it to PanelLayoutTests.AssertClean. The window and scale are set before the
 * language script runs and the panel opens.
 */
using Hexborough.Game.Scene;
using Hexborough.Game.Scripting;
using Hexborough.Platform.Save;
using Hexborough.Tests.Support;
using Xunit;

namespace Hexborough.Tests.Game.UI;

/// <summary>Every registered panel laid out at three interface scales in a large window.</summary>
[Trait("Category", "Long")]
public class ScaledLayoutTests
{
    public static TheoryData<string, int, string> Cases()
    {
        var data = new TheoryData<string, int, string>();
        foreach (string panel in PanelFixture.Names)
            foreach (int percent in new[] { 75, 100, 150 })
                foreach (string language in ShippedLanguages.Codes)
                    data.Add(panel, percent, language);
        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Panels_fit_at_every_scale(string panel, int percent, string language)
    {
        using GameSession s = ScriptFixture.Started(new MemorySaveStore());
        s.scene.screen.width = 1920;
        s.scene.screen.height = 1080;
        s.game.optionsController.SetScale(percent);
        // 75 percent must come out as a scale of 0.75. If the options limited the scale, the case
        // would otherwise pass at a size it does not name.
        Assert.Equal(percent / 100f, s.scene.ui.scale);
        var (_, error) = ScriptFixture.Run(s, $"language {language}; wait 0.5");
        Assert.True(error == null, error?.Message);
        PanelStates.Open(s, panel);
        s.Step(1f / 60f);
        PanelLayoutTests.AssertClean(s);
    }
}
