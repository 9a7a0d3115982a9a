using Hexborough.Game.Scene;
using Hexborough.Game.UI;
using Hexborough.Game.World;
using Hexborough.Platform.Save;
using Hexborough.Platform.Services;

namespace Hexborough.Tests.Support;

/// <summary>Sessions for the settings and rating tests: a save, clock and data folder that outlive one start.</summary>
public sealed class SettingsFixture : IDisposable
{
    public readonly MemorySaveStore store = new();
    public readonly ManualClock clock = new(new DateTime(2026, 12, 23, 10, 0, 0));
    public readonly MemoryLog log = new();
    public readonly RecordingAnalytics analytics = new();
    public readonly RecordingUrlOpener opener = new();
    public readonly string dataDir = Path.Combine(Path.GetTempPath(), "hexborough-settings-" + Guid.NewGuid().ToString("N"));

    /// <summary>A new start on the same save and folder; the first frame has run. No language is forced.</summary>
    public GameSession Start(string? language = null)
    {
        GameSession s = GameSession.Start(new SessionOptions
        {
            store = store,
            dataDir = dataDir,
            log = log,
            clock = clock,
            analytics = analytics,
            random = new SeededRandom(1),
            urlOpener = opener,
            language = language,
        });
        s.Step(0f);
        return s;
    }

    /// <summary>Plays whole fixed steps of one second.</summary>
    public static void Seconds(GameSession s, int seconds)
    {
        for (int i = 0; i < seconds; i++)
            s.Step(1f);
    }

    /// <summary>A working building instance housing that many people, outside any tile.</summary>
    public static BuildingController Building(GameSession s, float people)
    {
        BuildingController b = s.scene.CreateObject("Test building").AddComponent<BuildingController>();
        b.people = people;
        return b;
    }

    /// <summary>Presses a button as a script would; fails the test with the reason it could not be pressed.</summary>
    public static void Press(GameSession s, string id)
    {
        s.scene.ui.Layout();
        string? refused = s.scene.ui.Press(id);
        Xunit.Assert.True(refused == null, $"press {id}: {refused}");
    }

    public void Dispose()
    {
        if (Directory.Exists(dataDir))
            Directory.Delete(dataDir, recursive: true);
    }
}
