using Hexborough.Game.Scene;
using Hexborough.Game.World;
using Hexborough.Platform.Save;
using Hexborough.Platform.Services;
using Xunit;
using SaveKeys = Hexborough.Game.State.SaveKeys;

namespace Hexborough.Tests.Game.World;

/// <summary>A construction over a quit, through the SQLite save: the time built is kept, and time away builds on.</summary>
public class ConstructionQuitTests : IDisposable
{
    private static readonly DateTime Start = new(2026, 12, 23, 9, 0, 0, DateTimeKind.Utc);
    private readonly string dir = Path.Combine(Path.GetTempPath(), "hexborough-quit-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(dir))
            Directory.Delete(dir, true);
    }

    private GameSession Open(DateTime now)
    {
        var s = GameSession.Start(new SessionOptions { dataDir = dir, log = new MemoryLog(), clock = new ManualClock(now), language = "en" });
        s.Step(0f);
        return s;
    }

    private static TileController StartFarm(GameSession s, int id)
    {
        var p = s.game.playerData;
        TileController t = p.tileControllers[id];
        p.AddOpenTile(id);
        t.isOpenTile = true;
        t.nameBuilding = "Farm";
        t.numberEra = 0;
        p.AddBuildingTile(id, 0, "Farm");
        p.AddConstractionTile(id);
        t.ConstructionBuilding();
        return t;
    }

    [Fact]
    public void A_restart_carries_on_the_time_built_and_an_absence_completes_it()
    {
        float total;
        using (GameSession s = Open(Start))
        {
            TileController t = StartFarm(s, 3);
            total = t.timeConstruction;
            Assert.True(total > 10, "the farm takes long enough to quit half-way");
            s.Run(8);
            Assert.InRange(t.currentTimeConstruction, 7.9f, 8.1f);
        }

        // a restart half a minute later: no time away is credited, the farm goes on from about 8 s
        using (GameSession s = Open(Start.AddSeconds(30)))
        {
            TileController t = s.game.playerData.tileControllers[3];
            Assert.True(t.isConstruction);
            Assert.InRange(t.currentTimeConstruction, 7f, 8.1f);
            Assert.InRange(t.percentDistEndStartPosBuildingInst, 7f / total, 8.1f / total);
            s.Run(1);
            Assert.Null(s.game.offlineProgress.credit);
            Assert.True(t.isConstruction);
        }

        // the export carries the time built
        string file = Path.Combine(dir, "export.json");
        using (ISaveStore store = SaveStoreOpener.Open(dir).Store)
            SaveJson.Export(store, file);
        Assert.Contains("\"constructionElapsed\"", File.ReadAllText(file));

        // an hour away: the site worked on and the farm stands
        using (GameSession s = Open(Start.AddHours(1)))
        {
            s.Run(1);
            Assert.NotNull(s.game.offlineProgress.credit);
            TileController t = s.game.playerData.tileControllers[3];
            Assert.False(t.isConstruction);
            Assert.True(t.isBuilding);
            Assert.Empty(s.game.playerData.constructionTiles);
        }
    }

    [Fact]
    public void A_restored_construction_keeps_the_time_the_builders_research_gave_it()
    {
        float total;
        using (GameSession s = Open(Start))
        {
            var p = s.game.playerData;
            p.numberEra = 1;
            p.SaveResources();
            p.AddStudyProgression(2, 2); // master builders, two levels: 16 % faster
            s.Run(1);
            Assert.True(p.studyTimeConstruction > 0, "the research applies in play");
            TileController t = StartFarm(s, 3);
            total = t.timeConstruction;
            s.Run(2);
        }

        // the research applies a moment after the tiles are raised: the restored site must not be timed before it
        using (GameSession s = Open(Start.AddSeconds(30)))
        {
            s.Run(1);
            TileController t = s.game.playerData.tileControllers[3];
            Assert.True(t.isConstruction);
            Assert.Equal(total, t.timeConstruction, 3);
        }
    }
}
