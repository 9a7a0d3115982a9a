using Hexborough.Game.Content;
using Hexborough.Platform.Analytics;
using Hexborough.Platform.Input;
using Hexborough.Platform.Rendering;
using Hexborough.Platform.Save;
using Hexborough.Platform.Services;

namespace Hexborough.Game.Scene;

/// <summary>How to start a session; tests pass an in-memory store and a fixed clock.</summary>
public sealed record SessionOptions
{
    /// <summary>Folder of the save, backups and logs; null resolves the player's data folder.</summary>
    public string? dataDir { get; init; }
    public string? contentDir { get; init; }

    /// <summary>Use this store instead of the SQLite save in the data folder.</summary>
    public ISaveStore? store { get; init; }
    public ILogSink? log { get; init; }
    public IClock? clock { get; init; }
    public IRandomSource? random { get; init; }
    public IAudio? audio { get; init; }
    public IAnalytics? analytics { get; init; }
    public ScreenInfo? screen { get; init; }
    public InputState? input { get; init; }
    public string? language { get; init; }

    /// <summary>
    /// The session runs faster than real time (headless, a catch-up): steps are grouped into one commit at most
    /// every <see cref="CommitPacer.DefaultInterval"/> of wall time instead of one commit per step.
    /// </summary>
    public bool groupCommits { get; init; }

    /// <summary>Content and save already being loaded for this start (by a window host, while its device is made).</summary>
    public SessionPreload? preload { get; init; }

    /// <summary>How the game opens web addresses; null records them (tests, headless runs) and opens nothing.</summary>
    public Game.UI.IUrlOpener? urlOpener { get; init; }
}

/// <summary>
/// One launch of the game: the save store opened (and recovered if damaged), the content loaded and
/// checked, the scene built. <see cref="Step"/> advances it; disposing writes the exit backup.
/// </summary>
public sealed class GameSession : IDisposable
{
    private readonly BackupSchedule backups = new();
    private readonly bool ownsStore;

    // the analytics file of a session that keeps its data in a folder (tests keep theirs in memory)
    private FileAnalytics? fileAnalytics;

    private GameSession(GameScene game, ISaveStore store, bool ownsStore, string? notice)
    {
        this.game = game;
        this.store = store;
        this.ownsStore = ownsStore;
        this.notice = notice;
    }

    public GameScene game { get; }
    public ISaveStore store { get; }

    /// <summary>What the player must be told at start (a recovered save), or null.</summary>
    public string? notice { get; }

    public Platform.Core.Scene scene => game.scene;

    /// <summary>
    /// Starts a session. Throws <see cref="ContentException"/> for broken content and
    /// <see cref="SaveStoreUnavailableException"/> when the disk refuses the save (nothing is moved then).
    /// </summary>
    public static GameSession Start(SessionOptions options)
    {
        ILogSink log = options.log ?? new MemoryLog();
        GameContent content = SessionServices.LoadContent(options, log);

        ISaveStore store;
        FileAnalytics? fileAnalytics = null;
        string? notice = null;
        SaveOpenResult? opened = null;
        bool owns = options.store == null;
        // the player's language and sound live beside the save; an in-memory save without a folder keeps them in memory
        string? settingsDir = options.dataDir;
        if (options.store != null)
        {
            store = options.store;
        }
        else
        {
            var paths = new DataPaths(options.dataDir);
            settingsDir = paths.DataDir;
            opened = options.preload?.TakeSave() ?? SaveStoreOpener.Open(paths.DataDir, log);
            store = opened.Store;
            notice = opened.Message;
            if (notice != null)
                log.Log("Save: " + notice);
            if (options.analytics == null)
                fileAnalytics = new FileAnalytics(Path.Combine(paths.DataDir, FileAnalytics.FileName), log, options.clock);
        }

        SceneServices services = SessionServices.Build(options, content, store, log, options.analytics ?? fileAnalytics);
        GameScene game;
        try
        {
            game = GameScene.Create(services, content);
        }
        catch
        {
            // refused while wiring: the save this start opened is closed again
            if (owns)
                store.Dispose();
            fileAnalytics?.Dispose();
            throw;
        }
        game.UseSettings(settingsDir == null ? null : Path.Combine(Path.GetFullPath(settingsDir), Game.UI.SettingsFile.FileName),
            options.urlOpener, applyLanguage: options.language == null);
        // said in the language the settings just chose
        if (opened != null && Game.UI.SaveRecoveryText.Compose(game.scene.localization, opened) is { } said)
            notice = said;
        game.endPanelController.dataDir = settingsDir == null ? null : Path.GetFullPath(settingsDir);
        game.statisticsPanelController.countriesDir = game.endPanelController.dataDir;
        fileAnalytics?.Attach(game.scene);
        game.scene.commitPacer.grouped = options.groupCommits;
        return new GameSession(game, store, owns, notice) { fileAnalytics = fileAnalytics };
    }

    /// <summary>One frame of <paramref name="deltaSeconds"/> of play.</summary>
    public void Step(float deltaSeconds)
    {
        scene.Step(deltaSeconds);
        if (backups.Advance(deltaSeconds) && BackupAllowed())
            store.Backup();
    }

    /// <summary>The least wall time between two periodic backups of a grouped run.</summary>
    public static readonly TimeSpan GroupedBackupInterval = TimeSpan.FromSeconds(30);

    private long? lastBackupTicks;

    // ten minutes of play pass in a fraction of a second headless: copies of the same hour would rotate
    // every earlier backup away and cost more than the play, so a grouped run backs up on wall time too
    private bool BackupAllowed()
    {
        CommitPacer pacer = scene.commitPacer;
        if (!pacer.grouped)
            return true;
        if (lastBackupTicks is long last && pacer.SecondsSince(last) < GroupedBackupInterval.TotalSeconds)
            return false;
        lastBackupTicks = pacer.WallTicks;
        return true;
    }

    private int stop;

    /// <summary>Set (from any thread: a signal) to end <see cref="Run"/> and scripts after the current frame.</summary>
    public bool stopRequested
    {
        get => Volatile.Read(ref stop) != 0;
        set => Volatile.Write(ref stop, value ? 1 : 0);
    }

    /// <summary>Runs <paramref name="seconds"/> of play at <paramref name="framesPerSecond"/>, as fast as the machine goes.</summary>
    public void Run(double seconds, int framesPerSecond = 60)
    {
        float dt = 1f / framesPerSecond;
        long frames = (long)Math.Round(seconds * framesPerSecond);
        for (long i = 0; i < frames && !stopRequested; i++)
            Step(dt);
    }

    public void Dispose()
    {
        try
        {
            // whatever a grouped run still holds in memory goes to the disk before the exit backup
            scene.CommitSave(force: true);
            store.Backup();
        }
        finally
        {
            game.Dispose();
            if (ownsStore)
                store.Dispose();
            fileAnalytics?.Dispose();
        }
    }
}
