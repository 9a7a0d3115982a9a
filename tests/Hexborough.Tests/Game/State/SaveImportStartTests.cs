/*
 * Follows a save through the real store in a temporary folder: JSON imported and then loaded, and
 * progress written by one session and read by the next. Within a test the store or session that
 * writes is disposed before the next one opens the same folder, so what is read has come from the
 * disk.
 */
using Hexborough.Game.Scene;
using Hexborough.Platform.Save;
using Hexborough.Platform.Services;
using Xunit;
using SaveKeys = Hexborough.Game.State.SaveKeys;

namespace Hexborough.Tests.Game.State;

/// <summary>The whole road of a moved save: a JSON file imported into the SQLite save, then a start.</summary>
public class SaveImportStartTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for every test, so the folder is private to a test but shared by
    /// the sessions inside it.
    /// </summary>
    private readonly string dir = Path.Combine(Path.GetTempPath(), "hexborough-import-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // A test that fails early may not have created the folder, and deleting a missing one
        // throws.
        if (Directory.Exists(dir))
            Directory.Delete(dir, true);
    }

    private GameSession StartFromDisk()
    {
        var s = GameSession.Start(new SessionOptions { dataDir = dir, log = new MemoryLog(), clock = new ManualClock(new DateTime(2026, 12, 23)) });
        // A step of zero length lets the first frame run without moving time, so a construction
        // still reads 0 seconds.
        s.Step(0f);
        return s;
    }

    [Fact]
    public void An_imported_construction_loads_with_its_era_under_construction_from_zero()
    {
        // WriteAllText does not create folders, so this has to come before the file is written.
        Directory.CreateDirectory(dir);
        string file = Path.Combine(dir, "moved.json");
        File.WriteAllText(file, """{ "numberEra": 2, "openTiles": [0, 7], "constructionTiles": [7], "buildingsDictionary": { "0": "02Capital", "7": "02Mine" }, "money": 500.5 }""");
        // The pattern always matches; it is there to name the store inside the using statement,
        // which closes it before the session opens the same save.
        using (SaveStoreOpener.Open(dir).Store is var store ? store : null)
            SaveJson.Import(store!, file, SaveKeys.Schema);

        using GameSession s = StartFromDisk();
        var tile = s.game.playerData.tileControllers[7];
        Assert.Equal((2f, "Mine", true, 0f), (tile.numberEra, tile.nameBuilding, tile.isConstruction, tile.currentTimeConstruction));
        Assert.Equal(500.5, s.game.playerData.money);
        // keys the file did not hold keep their defaults
        Assert.Equal(0, s.game.tutorialController.stageTutorial);
    }

    [Fact]
    public void Progress_survives_a_restart_through_the_real_store()
    {
        using (GameSession first = StartFromDisk())
        {
            first.game.playerData.numberEra = 1;
            // The tile is opened before it is built on, since a building on a closed tile has no
            // effect at load.
            first.game.playerData.AddOpenTile(3);
            first.game.playerData.AddBuildingTile(3, 1, "House");
            first.game.playerData.money = 321;
            first.game.playerData.SaveResources();
            // One more frame runs after the changes, then the end of the block disposes the
            // session before the second one starts.
            first.Step(0.016f);
        }
        using GameSession second = StartFromDisk();
        Assert.Equal("01House", second.game.playerData.buildingsDictionary[3]);
        Assert.Equal(321, second.game.playerData.money);
    }
}
