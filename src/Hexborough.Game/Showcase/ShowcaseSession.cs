using Hexborough.Game.Content;
using Hexborough.Game.Scene;
using Hexborough.Platform.Save;
using Hexborough.Platform.Services;

namespace Hexborough.Game.Showcase;

/// <summary>
/// One running showcase: its scene (the game's own for 1 and 2, the set for 3) and its component.
/// It always plays on a save store in memory, so the player's save is never opened.
/// </summary>
public sealed class ShowcaseSession : IDisposable
{
    private readonly GameSession? gameSession;

    internal ShowcaseSession(int number, Platform.Core.Scene scene, GameScene? game, GameSession? gameSession = null)
    {
        this.number = number;
        this.scene = scene;
        this.game = game;
        this.gameSession = gameSession;
    }

    public int number { get; }
    public Platform.Core.Scene scene { get; }

    /// <summary>The game scene of showcases 1 and 2; null for the set of showcase 3.</summary>
    public GameScene? game { get; }

    public ADVScene1Controller? scene1 { get; internal set; }
    public ADVScene2Controller? scene2 { get; internal set; }
    public ADVScene3Controller? scene3 { get; internal set; }

    public ISaveStore store => scene.saveStore;

    /// <summary>Whether the showcase's timelines have all run their last step.</summary>
    public bool finished => scene1?.finished ?? scene2?.finished ?? scene3?.finished ?? false;

    /// <summary>
    /// Starts showcase <paramref name="number"/>. The save store is <paramref name="options"/>' store
    /// when it is one in memory, else a fresh one; the data folder is never used.
    /// </summary>
    public static ShowcaseSession Start(int number, SessionOptions options)
    {
        if (!ShowcaseScenes.Exists(number))
            throw new ArgumentOutOfRangeException(nameof(number), number, $"showcases are numbered {ShowcaseScenes.First} to {ShowcaseScenes.Last}");
        MemorySaveStore store = options.store as MemorySaveStore ?? new MemorySaveStore();
        if (number != ShowcaseScenes.Last)
        {
            // a scripted scene without a player: nobody is there to answer the consent question
            if (!store.HasKey(Game.State.SaveKeys.IsGDRPAccepted))
                store.SaveInt(Game.State.SaveKeys.IsGDRPAccepted, 1);
            // the game's own start-up, on the store in memory
            GameSession session = GameSession.Start(options with { dataDir = null, store = store, groupCommits = false, urlOpener = null });
            try
            {
                ShowcaseValues values = session.game.content.Section<ShowcaseValues>(ShowcaseValues.FileName);
                return ShowcaseScenes.AddTo(number, session.game, values, session);
            }
            catch
            {
                session.Dispose();
                throw;
            }
        }

        ILogSink log = options.log ?? new MemoryLog();
        GameContent content = SessionServices.LoadContent(options, log);
        return ShowcaseScenes.Create(number, SessionServices.Build(options, content, store, log, options.analytics), content);
    }

    /// <summary>One frame of <paramref name="deltaSeconds"/> of play.</summary>
    public void Step(float deltaSeconds)
    {
        if (gameSession != null)
            gameSession.Step(deltaSeconds);
        else
            scene.Step(deltaSeconds);
    }

    /// <summary>Runs <paramref name="seconds"/> of play at <paramref name="framesPerSecond"/>, as fast as the machine goes.</summary>
    public void Run(double seconds, int framesPerSecond = 60)
    {
        float dt = 1f / framesPerSecond;
        long frames = (long)Math.Round(seconds * framesPerSecond);
        for (long i = 0; i < frames; i++)
            Step(dt);
    }

    public void Dispose()
    {
        if (gameSession != null)
            gameSession.Dispose();
        else if (game != null)
            game.Dispose();
        else
            scene.Dispose();
    }
}
