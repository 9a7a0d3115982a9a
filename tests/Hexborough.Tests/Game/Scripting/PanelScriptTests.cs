/*
 * Runs two script files against a fresh session and then looks into the save store, so that the
 * result is checked apart from what the script itself expects.
 */
using Hexborough.Game.Scene;
using Hexborough.Platform.Save;
using Hexborough.Tests.Support;
using Xunit;
using SaveKeys = Hexborough.Game.State.SaveKeys;

namespace Hexborough.Tests.Game.Scripting;

/// <summary>The two scripts of docs/scripts played through the panels as a player would.</summary>
public class PanelScriptTests
{
    [Fact]
    public void The_purchase_build_upgrade_destroy_flow_passes_its_expectations()
    {
        // Kept in a variable because the assertions below read what the game has saved, not just
        // its running state.
        var store = new MemorySaveStore();
        using GameSession s = ScriptFixture.Started(store);
        var (output, error) = ScriptFixture.Run(s, ScriptFixture.Script("panels-flow.txt"));
        // The script's output joins the failure message, which shows how far the run got.
        Assert.True(error == null, error?.Message + "\n" + output);
        Assert.Contains("pressed destroy-confirm", output);
        // Destroying takes the building off tile 1 but leaves the tile open: it stays in the list
        // of open tiles and loses its building entry.
        Assert.Contains(1, store.LoadIntList(SaveKeys.OpenTiles)!);
        Assert.False(store.LoadDictionary(SaveKeys.BuildingsDictionary)!.ContainsKey(1));
    }

    [Fact]
    public void An_unaffordable_purchase_stops_at_the_press_and_leaves_the_save()
    {
        var store = new MemorySaveStore();
        using GameSession s = ScriptFixture.Started(store, money: 0);
        var (output, error) = ScriptFixture.Run(s, ScriptFixture.Script("panels-unaffordable.txt"));
        Assert.NotNull(error);
        // The command is checked as well as the reason, so an earlier line failing would not pass
        // for the expected stop.
        Assert.True(error!.command == "press buy-tile", error.Message);
        Assert.Equal("button 'buy-tile' is not interactable", error.reason);
        Assert.Contains("ok interface.buttons.buy-tile = false", output);
        // One more frame is played so that a purchase carried out late would show up in the checks
        // below.
        s.Step(1f / 60f);
        Assert.DoesNotContain(1, store.LoadIntList(SaveKeys.OpenTiles)!);
        Assert.False(s.game.playerData.tileControllers[1].isOpenTile);
    }
}
