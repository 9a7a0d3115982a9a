/*
 * Replays the recorded script in one session and then checks the end state from several sides: the
 * player data, the capital, the miracle panel, the log and the save store. The script stops at its
 * first error, so the error is checked before any state.
 */
using Hexborough.Game.Miracles;
using Hexborough.Game.Scene;
using Hexborough.Platform.Save;
using Hexborough.Platform.Services;
using Hexborough.Tests.Support;
using Xunit;

namespace Hexborough.Tests.Game.Miracles;

/// <summary>docs/scripts/eras-flow.txt: every miracle bought and completed through the panels.</summary>
[Trait("Category", "Long")]
public class ErasFlowTests
{
    [Fact]
    public void The_script_plays_from_the_first_era_to_the_last()
    {
        var log = new MemoryLog();
        var store = new MemorySaveStore();
        using GameSession s = ResearchFixture.Started(store, log);

        var (output, error) = ScriptFixture.Run(s, ScriptFixture.Script("eras-flow.txt"));
        s.Play(1f);

        // Shows at most the last 2000 characters of output, where the failing command is found;
        // Math.Max keeps the start index from going negative on short output.
        Assert.True(error == null, error?.Message + "\n" + output[Math.Max(0, output.Length - 2000)..]);
        GameScene g = s.game;
        MiracleBuyUIController m = g.miracleBuyUIController;
        Assert.Equal(6f, g.playerData.numberEra);
        // The capital stays at era 5 although the player's era reaches 6: five rebuilds take it
        // from 0 to 5, and the sixth miracle adds none.
        Assert.Equal("05Capital", g.playerData.buildingsDictionary[g.levelController.tileControllerCapital!.idTile]);
        Assert.Equal(5, m.capitalRebuilds);
        Assert.Equal(6, log.Lines.Count(l => l.StartsWith("Analytics event age_complete", StringComparison.Ordinal)));
        // Each era leaves its finished miracle standing on its own tile, and no place is left
        // waiting for a seventh.
        Assert.Equal(6, g.playerData.tileControllers.Count(t => t.nameBuilding == MiracleBuyUIController.NameMiracle));
        Assert.DoesNotContain(g.playerData.tileControllers, t => t.nameBuilding == MiracleBuyUIController.NamePlaceForMiracle);
        Assert.False(m.wrapMiracle1!.activeSelf);
        // Read from the store while the session is still open, so the era must have been saved
        // during play and not on disposal.
        Assert.Equal(6f, store.LoadFloat(Hexborough.Game.State.SaveKeys.NumberEra));
    }
}
