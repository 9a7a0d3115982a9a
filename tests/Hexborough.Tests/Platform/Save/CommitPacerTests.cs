/*
 * Checks how often a scene commits its save, with and without grouping, and that grouped changes
 * still reach the disk at the end. Play time advances through Step and Run while wall time is a
 * field the tests raise by hand, so the two can be moved apart at will. Stores that count commits
 * and backups, or expose what is on disk, supply the results.
 */
using Hexborough.Game.Scene;
using Hexborough.Platform.Save;
using Hexborough.Platform.Services;
using Hexborough.Tests.Support;
using Xunit;

namespace Hexborough.Tests.Platform.Save;

/// <summary>At real time every step commits; a faster run groups steps by wall time and still ends committed.</summary>
public class CommitPacerTests
{
    /// <summary>
    /// Counted in milliseconds, since the pacer is told 1000 ticks per second; it stands still
    /// unless a test adds to it.
    /// </summary>
    private long wall;

    private CommitPacer Pacer(bool grouped) =>
        new(TimeSpan.FromMilliseconds(20), () => wall, ticksPerSecond: 1000) { grouped = grouped };

    [Fact]
    public void A_scene_at_real_time_commits_every_frame_and_every_fixed_step()
    {
        var store = new MemorySaveStore();
        using var scene = new Hexborough.Platform.Core.Scene(new SceneServices { saveStore = store });
        scene.commitPacer = Pacer(grouped: false);
        for (int i = 0; i < 120; i++)
            scene.Step(1f / 60);
        // 120 frames and the two fixed steps that fell due
        Assert.Equal(122, store.CommitCount);
    }

    [Fact]
    public void A_grouped_scene_commits_once_per_interval_of_wall_time_between_steps()
    {
        var store = new MemorySaveStore();
        using var scene = new Hexborough.Platform.Core.Scene(new SceneServices { saveStore = store });
        scene.commitPacer = Pacer(grouped: true);
        for (int i = 0; i < 600; i++)
            scene.Step(1f / 60);
        // Ten seconds of play have passed, but no wall time, so nothing is due.
        Assert.Equal(0, store.CommitCount);

        wall += 19;
        scene.Step(1f / 60);
        Assert.Equal(0, store.CommitCount);
        // This completes the 20 ms interval: the first step below commits, and the second, at the
        // same wall time, does not.
        wall += 1;
        scene.Step(1f / 60);
        scene.Step(1f / 60);
        Assert.Equal(1, store.CommitCount);

        scene.CommitSave(force: true);
        Assert.Equal(2, store.CommitCount);
    }

    [Fact]
    public void A_grouped_session_writes_everything_at_its_end()
    {
        var store = new DiskLikeSaveStore();
        GameSession s = GameSession.Start(new SessionOptions { store = store, log = new MemoryLog(), clock = new ManualClock(GameFixture.Noon), groupCommits = true });
        s.scene.commitPacer = Pacer(grouped: true);
        s.Step(0f);
        s.Run(30);
        double money = s.game.playerData.money;
        // Thirty seconds of play left the money unwritten because the wall clock stood still; only
        // Dispose writes it.
        Assert.False(store.OnDisk.ContainsKey(Hexborough.Game.State.SaveKeys.Money));
        s.Dispose();
        Assert.Equal(money, store.OnDisk[Hexborough.Game.State.SaveKeys.Money].Double);
    }

    [Fact]
    [Trait("Category", "Long")]
    public void A_grouped_session_backs_up_on_play_time_but_not_twice_in_thirty_seconds_of_wall_time()
    {
        var store = new DiskLikeSaveStore();
        using GameSession s = GameSession.Start(new SessionOptions { store = store, log = new MemoryLog(), clock = new ManualClock(GameFixture.Noon), groupCommits = true });
        s.scene.commitPacer = Pacer(grouped: true);
        s.Step(0f);
        s.Run(3 * 3600);
        Assert.Equal(1, store.Backups);

        // Thirty seconds in milliseconds, which lifts the limit that held three hours of play to a
        // single backup.
        wall += 30_000;
        s.Run(600);
        Assert.Equal(2, store.Backups);
    }
}
