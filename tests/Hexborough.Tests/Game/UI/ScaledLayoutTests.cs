using Hexborough.Game.Scene;
using Hexborough.Platform.Save;
using Hexborough.Tests.Support;
using Xunit;

namespace Hexborough.Tests.Game.UI;

/// <summary>The panels, the options, statistics and keys among them, laid out at three interface scales in a large window.</summary>
[Trait("Category", "Long")]
public class ScaledLayoutTests
{
    public static TheoryData<int, string, string> Cases()
    {
        var data = new TheoryData<int, string, string>();
        string[] openings =
        {
            "wait 0.2",
            "tap 1",
            "debug Money; tap 1; press buy-tile; tap 1",
            "press menu-research",
            "press menu-settings",
            "press menu-settings; press settings-options",
            "press menu-settings; press settings-statistics",
            "press menu-settings; press settings-keys",
            "press menu-settings; press settings-about; press about-dotnet",
        };
        foreach (int percent in new[] { 75, 100, 150 })
            foreach (string language in ShippedLanguages.Codes)
                foreach (string open in openings)
                    data.Add(percent, language, open);
        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Panels_fit_at_every_scale(int percent, string language, string open)
    {
        using GameSession s = ScriptFixture.Started(new MemorySaveStore());
        s.scene.screen.width = 1920;
        s.scene.screen.height = 1080;
        s.game.optionsController.SetScale(percent);
        Assert.Equal(percent / 100f, s.scene.ui.scale);
        var (_, error) = ScriptFixture.Run(s, $"language {language}; wait 0.5; {open}; wait 0.1");
        Assert.True(error == null, error?.Message);
        PanelLayoutTests.AssertClean(s);
    }
}
