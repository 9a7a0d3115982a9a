using System.Runtime.ExceptionServices;
using Hexborough.Game.Content;
using Hexborough.Platform.Save;
using Hexborough.Platform.Services;

namespace Hexborough.Game.Scene;

/// <summary>
/// The slow first half of a start, begun early on a worker: the content read and checked, then the
/// save opened (and recovered if damaged), in that order, as a start does it. A window host begins
/// it before it creates its graphics device and hands it to <see cref="GameSession.Start"/>, which
/// waits for it; a failure surfaces there, as if the start had done the work itself.
/// </summary>
public sealed class SessionPreload : IDisposable
{
    private readonly Task<Loaded> work;
    private bool taken;

    private sealed record Loaded(GameContent Content, SaveOpenResult? Opened);

    private SessionPreload(Task<Loaded> work) => this.work = work;

    /// <param name="dataDir">The data folder of the save, or null to leave the save to the start.</param>
    public static SessionPreload Begin(string? dataDir, string? contentDir, ILogSink? log) =>
        new(Task.Run(() =>
        {
            GameContent content = ContentLoader.Load(contentDir);
            if (dataDir == null)
                return new Loaded(content, null);
            return new Loaded(content, SaveStoreOpener.Open(new DataPaths(dataDir).DataDir, log));
        }));

    internal GameContent Content() => Wait().Content;

    /// <summary>The opened save; from here on the session owns it.</summary>
    internal SaveOpenResult? TakeSave()
    {
        taken = true;
        return Wait().Opened;
    }

    private Loaded Wait()
    {
        try
        {
            return work.GetAwaiter().GetResult();
        }
        catch (Exception e)
        {
            ExceptionDispatchInfo.Capture(e).Throw();
            throw;
        }
    }

    /// <summary>Closes a save nobody took (the start failed or never came).</summary>
    public void Dispose()
    {
        if (taken)
            return;
        taken = true;
        try
        {
            work.Wait();
        }
        catch (AggregateException)
        {
            return; // its failure was the start's to report
        }
        work.Result.Opened?.Store.Dispose();
    }
}
