/*
 * Checks that the panel and key registries reach panels added at run time. AddFixturePanel builds
 * a modal in a running session and registers it with both; PanelStates then opens it by name, and
 * PanelLayoutTests.AssertClean walks its canvas without being told of it. The remaining tests
 * cover the registry of the built scene and the registrations and openings that must fail.
 */
using Hexborough.Game.Scene;
using Hexborough.Game.Scripting;
using Hexborough.Game.UI.Kit;
using Hexborough.Platform.Core;
using Hexborough.Platform.Save;
using Hexborough.Platform.UI;
using Hexborough.Tests.Support;
using Xunit;

namespace Hexborough.Tests.Game.UI;

/// <summary>Panels and keys register themselves; the checks that walk every panel find a new one as built.</summary>
public class PanelRegistryTests
{
    [Fact]
    public void Every_modal_the_kit_built_is_registered_with_an_opening_that_shows_it()
    {
        using GameSession s = ScriptFixture.Started(new MemorySaveStore());
        // Both directions are checked: no modal lacks an entry, and the keys entry points at the
        // very object the game shows.
        Assert.Empty(s.game.panels.Unregistered());
        Assert.Contains(s.game.panels.Entries, e => e.name == "keys" && e.shows == s.game.keysPanel);
    }

    // the docs' recipe for a panel opened by a key, followed step by step after the scene is built
    private static GameObject AddFixturePanel(GameSession s, float labelWidth)
    {
        // The modal call returns the sheet, but its parent is what gets shown, hidden and
        // registered, so the parent is returned too. The session must already be started, since
        // its kit and canvas are used.
        UiKit kit = s.game.kit;
        GameObject panel = kit.Modal(s.game.panelsCanvas.transform, "Fixture Panel", 420f, 200f);
        kit.Label(panel.transform, "Title", labelWidth, 44f, kit.Fonts.Title, "Keys/Title", bold: true);
        kit.CloseButton(panel.transform, "fixture-close", s.game.uIController.CloseAllMenu);
        GameObject shown = panel.transform.parent!.gameObject;
        s.game.uIController.morePanels.Add(shown);
        kit.Keys.Add("Keys/Title", new[] { "k" }, () => s.game.uIController.ShowPanel(shown));
        kit.Panels.Add("fixture", "key k", shown);
        return shown;
    }

    [Fact]
    public void A_panel_registered_by_a_key_opens_by_its_key_is_walked_by_the_layout_check_and_listed_in_the_keys()
    {
        using GameSession s = ScriptFixture.Started(new MemorySaveStore());
        GameObject shown = AddFixturePanel(s, 320f);
        Assert.Contains("fixture", PanelStates.Names(s));

        PanelStates.Open(s, "fixture");
        Assert.True(shown.activeInHierarchy);
        PanelLayoutTests.AssertClean(s);
        var (_, error) = ScriptFixture.Run(s, "key escape");
        Assert.True(error == null, error?.Message);
        Assert.False(shown.activeInHierarchy);

        // its line joins the keys list
        PanelStates.Open(s, "keys");
        // The list holds one row for each binding, and the fixture's key was added last, so its
        // row must be the last child.
        Transform list = s.game.keysPanel.transform.GetChild(0).Find("List")!;
        Assert.Equal(s.game.keys.Bindings.Count, list.childCount);
        Assert.Equal("Keys/Title", list.GetChild(list.childCount - 1).gameObject.name);
        PanelLayoutTests.AssertClean(s);
    }

    [Fact]
    public void The_layout_check_finds_a_fault_in_a_panel_it_was_never_told_about()
    {
        using GameSession s = ScriptFixture.Started(new MemorySaveStore());
        AddFixturePanel(s, 600f); // wider than its panel
        PanelStates.Open(s, "fixture");
        // The label is 600 wide in a sheet of 420, far past the 1.5 slack of the layout check, and
        // the message names the parent it pokes out of.
        var e = Assert.ThrowsAny<Xunit.Sdk.XunitException>(() => PanelLayoutTests.AssertClean(s));
        Assert.Contains("Fixture Panel", e.Message);
    }

    [Fact]
    public void A_name_or_key_registered_twice_and_an_opening_that_shows_nothing_are_refused()
    {
        using GameSession s = ScriptFixture.Started(new MemorySaveStore());
        Assert.Throws<InvalidOperationException>(() => s.game.panels.Add("keys", "wait 1"));
        // Here the name is new and the key is taken; on the next line the name is taken and the
        // key is new. Either clash alone must throw.
        Assert.Throws<InvalidOperationException>(() => s.game.keys.Add("Keys/Other", new[] { "b" }));
        Assert.Throws<InvalidOperationException>(() => s.game.keys.Add("Keys/Build", new[] { "x" }));
        // Registering succeeds, as the opening is only run later. It just waits, so the keys panel
        // stays hidden and opening must fail with that panel's name.
        s.game.panels.Add("never-shown", "wait 0.1", s.game.keysPanel);
        var e = Assert.Throws<ScriptException>(() => PanelStates.Open(s, "never-shown"));
        Assert.Contains("Keys Panel", e.Message);
        Assert.Throws<ScriptException>(() => PanelStates.Open(s, "no-such-panel"));
    }
}
