/*
 * Tests the keyboard shortcuts for research, building, zoom and panning. Single presses go through
 * the script's key command, while held keys are set on the scene's input and released by hand.
 * Tests that need an empty tile start from a save in which only the capital and its nearest
 * neighbour are open.
 */
using System.Numerics;
using Hexborough.Game.Scene;
using Hexborough.Game.World;
using Hexborough.Platform.Core;
using Hexborough.Platform.Rendering;
using Hexborough.Platform.Save;
using Hexborough.Tests.Support;
using Xunit;
using SaveKeys = Hexborough.Game.State.SaveKeys;

namespace Hexborough.Tests.Game.UI;

/// <summary>The keys past the tutorial: the capital and, beside it, one open tile with nothing on it.</summary>
public class KeyboardShortcutsTests
{
    /// <summary>
    /// Finds the tile closest to the capital in a throwaway session, then starts the real one from
    /// a save listing both as open. The strict comparison keeps the first tile found when several
    /// are equally near.
    /// </summary>
    private static GameSession WithEmptyNeighbour(out int neighbour)
    {
        int found = -1;
        // The probe is disposed at the end of this block, before the second session starts, so two
        // games never run at once.
        using (GameSession probe = ScriptFixture.Started(new MemorySaveStore()))
        {
            TileController[] tiles = probe.game.playerData.tileControllers;
            Vector3 capital = tiles[0].transform.position;
            float best = float.MaxValue;
            foreach (TileController t in tiles)
            {
                float d = Vector3.Distance(t.transform.position, capital);
                if (t.idTile != 0 && d < best)
                    (best, found) = (d, t.idTile);
            }
        }
        var store = new MemorySaveStore();
        // Tile 0 is the capital and has to be listed too, since this list states which tiles are
        // open.
        store.SaveIntList(SaveKeys.OpenTiles, new List<int> { 0, found });
        neighbour = found;
        return ScriptFixture.Started(store);
    }

    private static void Run(GameSession s, string script)
    {
        var (_, error) = ScriptFixture.Run(s, script);
        Assert.Null(error);
    }

    [Fact]
    public void R_opens_the_research_and_closes_it_again()
    {
        using GameSession s = ScriptFixture.Started(new MemorySaveStore());
        Run(s, "key r");
        Assert.True(s.game.uIController.studyShow);
        // The upper-case letter checks that the key's case makes no difference.
        Run(s, "key R");
        Assert.False(s.game.uIController.studyShow);
    }

    [Fact]
    public void B_without_a_selection_selects_the_empty_tile_in_view_and_opens_its_menu()
    {
        using GameSession s = WithEmptyNeighbour(out int neighbour);
        Run(s, "key b; wait 0.5");
        // With nothing selected the left side is null, which does not equal the id, so the test
        // fails instead of throwing.
        Assert.Equal(neighbour, s.game.levelController.selectedTileController?.idTile);
        Assert.True(s.game.uIController.newBuildingShow);
    }

    [Fact]
    public void Keys_do_nothing_behind_an_open_panel()
    {
        using GameSession s = WithEmptyNeighbour(out _);
        // The settings panel must swallow all three keys: neither menu may open and the settings
        // must stay.
        Run(s, "press menu-settings; key r; key b; key plus");
        Assert.False(s.game.uIController.studyShow);
        Assert.False(s.game.uIController.newBuildingShow);
        Assert.True(s.game.uIController.settingsPanel!.activeSelf);
    }

    [Fact]
    public void Plus_and_minus_zoom_within_the_limits()
    {
        using GameSession s = ScriptFixture.Started(new MemorySaveStore());
        PinchCameraController pinch = s.game.keyboardShortcuts.pinchCamera!;
        float start = pinch.zoom;
        Run(s, "key plus");
        // A smaller zoom value means a closer view, so plus lowers it and minus raises it up to
        // maxZoom.
        Assert.True(pinch.zoom < start);
        // Forty presses are meant to overshoot the limit; the exact equality below then shows that
        // the value is clamped.
        Run(s, string.Join(";", Enumerable.Repeat("key minus", 40)));
        Assert.Equal(pinch.maxZoom, pinch.zoom);
    }

    [Fact]
    public void A_held_arrow_or_letter_pans_the_map()
    {
        using GameSession s = WithEmptyNeighbour(out _);
        Transform rig = s.game.keyboardShortcuts.dragCamera!.transform;
        Vector3 start = rig.position;
        s.scene.input.SetKey("w", true);
        s.Run(0.3);
        // W is released before the second measurement, so the move along X is judged by the left
        // arrow alone.
        s.scene.input.SetKey("w", false);
        Assert.True(rig.position.Z > start.Z, $"{start} -> {rig.position}");
        Vector3 after = rig.position;
        s.scene.input.SetKey("left", true);
        s.Run(0.3);
        Assert.True(rig.position.X < after.X, $"{after} -> {rig.position}");
    }
}
