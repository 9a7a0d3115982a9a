/*
 * Each test starts its own session on an empty in-memory save, drives it with a newline-separated
 * script of presses, taps, keys and waits, then looks at which buttons are shown. A panel counts
 * as open when its close button is shown, so the button ids stand for the panels. The tests cover
 * Escape on a single panel and on one stacked over the settings, the panels' own buttons, and
 * Escape with nothing open.
 */
using Hexborough.Game.Scene;
using Hexborough.Platform.Save;
using Hexborough.Tests.Support;
using Xunit;

namespace Hexborough.Tests.Game.UI;

/// <summary>Escape closes the topmost panel only, and nothing when none is open.</summary>
public class EscapeKeyTests
{
    /// <summary>
    /// The pattern fails on null as well as on an inactive button, so a button that was not found
    /// and a hidden one both read as not shown.
    /// </summary>
    private static bool Shown(GameSession s, string id) => s.scene.ui.FindButton(id) is { isActiveAndEnabled: true };

    /// <summary>
    /// Each row gives the script that opens the panels, the close button that must go and the one
    /// that must remain. With "settings-language", Escape must hide "language-close" and leave
    /// "settings-close" shown; null means no panel is expected underneath.
    /// </summary>
    [Theory]
    [InlineData("press menu-settings", "settings-close", null)]
    [InlineData("press menu-settings\npress settings-language", "language-close", "settings-close")]
    [InlineData("press menu-settings\npress settings-rate-us", "rate-us-close", "settings-close")]
    [InlineData("press menu-settings\npress settings-privacy", "privacy-close", "settings-close")]
    [InlineData("press menu-settings\npress settings-options", "options-close", "settings-close")]
    [InlineData("press menu-settings\npress settings-statistics", "statistics-close", "settings-close")]
    [InlineData("press menu-settings\npress settings-keys", "keys-close", "settings-close")]
    [InlineData("press menu-settings\npress settings-about\npress about-sdl2", "about-close", "settings-close")]
    [InlineData("key i", "statistics-close", null)]
    [InlineData("press menu-research", "research-close", null)]
    [InlineData("wait 1\npress reward-money", "reward-close", null)]
    [InlineData("tap 1", "tile-close", null)]
    [InlineData("tap 0", "capital-close", null)]
    [InlineData("tap 1\npress buy-tile\ntap 1", "menu-close", null)]
    public void Escape_closes_the_topmost_panel(string open, string gone, string? stays)
    {
        using GameSession s = ScriptFixture.Started(new MemorySaveStore(), money: 1e6);
        TutorialFixture.Play(s, open + "\nwait 0.5");
        // Without this check a panel that never opened would pass the assertion after Escape,
        // since Shown is false for it too.
        Assert.True(Shown(s, gone));

        TutorialFixture.Play(s, "key escape");
        Assert.False(Shown(s, gone));
        if (stays != null)
            Assert.True(Shown(s, stays));
    }

    // every way out of a panel opened from the settings leads back to them
    [Theory]
    [InlineData("press settings-rate-us\npress rate-us-close")]
    [InlineData("press settings-rate-us\npress rate-us-star-3\npress rate-us-confirm")]
    [InlineData("press settings-privacy\npress privacy-close")]
    [InlineData("press settings-privacy\npress privacy-accept")]
    [InlineData("press settings-options\npress options-close")]
    public void A_panel_opened_from_the_settings_closes_back_onto_them(string openAndClose)
    {
        using GameSession s = ScriptFixture.Started(new MemorySaveStore(), money: 1e6);
        TutorialFixture.Play(s, "press menu-settings\n" + openAndClose + "\nwait 0.5");
        Assert.True(Shown(s, "settings-close"));
        Assert.False(Shown(s, "rate-us-close") || Shown(s, "privacy-close") || Shown(s, "options-close"));
    }

    [Fact]
    public void The_consent_panel_opened_by_itself_closes_onto_the_map()
    {
        using GameSession s = ScriptFixture.Started(new MemorySaveStore(), money: 1e6);
        // Opened through the controller rather than from the settings, so closing it must not
        // bring the settings up.
        s.game.uIController.ShowGDRPPanelInTurn();
        TutorialFixture.Play(s, "wait 0.5\npress privacy-close\nwait 0.5");
        Assert.False(Shown(s, "privacy-close"));
        Assert.False(Shown(s, "settings-close"));
        Assert.True(s.game.uIController.allUiClosed);
    }

    [Fact]
    public void Escape_with_no_panel_open_changes_nothing_and_the_language_panel_closes_back_to_the_settings()
    {
        using GameSession s = ScriptFixture.Started(new MemorySaveStore(), money: 1e6);
        TutorialFixture.Play(s, "wait 0.5");
        // Ids are recorded before the key, so each button can be looked up afresh afterwards.
        var before = new List<string>();
        foreach (var b in s.scene.ui.AllButtons())
            if (b.isActiveAndEnabled)
                before.Add(b.id);
        TutorialFixture.Play(s, "key escape");
        // The false result confirms there was no panel left to close after Escape.
        Assert.False(s.game.panelKeys.CloseTopmost());
        foreach (string id in before)
            Assert.True(Shown(s, id), id + " went on Escape with no panel open");

        // The same session goes on, this time closing the language panel by its own button instead
        // of Escape.
        TutorialFixture.Play(s, "press menu-settings\npress settings-language\npress language-close");
        Assert.True(Shown(s, "settings-close"));
        Assert.False(Shown(s, "language-close"));
    }
}
