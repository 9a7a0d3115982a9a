using Hexborough.Game.Ads;
using Hexborough.Game.Scene;
using Hexborough.Platform.Ads;
using Hexborough.Platform.Save;
using Hexborough.Platform.Services;
using SaveKeys = Hexborough.Game.State.SaveKeys;

namespace Hexborough.Tests.Support;

/// <summary>An analytics client that keeps every report with its parameters in order, and when it was made.</summary>
public sealed class RecordingAnalytics : IAnalytics
{
    public readonly List<(string name, List<KeyValuePair<string, string>> parameters, double at)> reports = new();

    /// <summary>Play time for the stamps; set once the scene exists.</summary>
    public Func<double>? now;

    public bool active { get; private set; }
    public string? ApiKey { get; private set; }
    public int SessionTimeout { get; private set; }
    public int Flushes { get; private set; }

    /// <summary>Reports not yet followed by a flush.</summary>
    public int Unflushed { get; private set; }

    public void Activate(string apiKey, int sessionTimeoutSeconds)
    {
        active = true;
        this.ApiKey = apiKey;
        SessionTimeout = sessionTimeoutSeconds;
    }

    public void ReportEvent(string name, IReadOnlyDictionary<string, string>? parameters = null)
    {
        reports.Add((name, parameters?.ToList() ?? new List<KeyValuePair<string, string>>(), now?.Invoke() ?? 0d));
        Unflushed++;
    }

    public void SendBufferedEvents()
    {
        Flushes++;
        Unflushed = 0;
    }

    /// <summary>"name key=value,key=value" of every report, in order.</summary>
    public List<string> Lines(string? name = null) => reports
        .Where(r => name == null || r.name == name)
        .Select(r => r.name + " " + string.Join(",", r.parameters.Select(p => p.Key + "=" + p.Value)))
        .ToList();

    public void Clear() => reports.Clear();
}

/// <summary>Games for the advert tests: the real scene with its local ad provider, a recorded analytics client.</summary>
public static class AdsFixture
{
    /// <summary>A game at the tutorial stage and era given, built and not yet started (no frame has run).</summary>
    public static (GameSession s, RecordingAnalytics analytics) Start(int stage = 16, float era = 0f, MemorySaveStore? store = null, int seed = 1)
    {
        store = GameFixture.Consented(store);
        if (!store.HasKey(SaveKeys.StageTutorial))
            store.SaveInt(SaveKeys.StageTutorial, stage);
        if (era > 0f)
            store.SaveFloat(SaveKeys.NumberEra, era);
        var analytics = new RecordingAnalytics();
        GameSession s = GameSession.Start(new SessionOptions
        {
            store = store,
            log = new MemoryLog(),
            clock = new ManualClock(GameFixture.Noon),
            random = new SeededRandom(seed),
            analytics = analytics,
            language = "en",
        });
        analytics.now = () => s.scene.time.time;
        return (s, analytics);
    }

    /// <summary>
    /// A started game played until the ad service is ready and, when <paramref name="fill"/>, a rewarded
    /// video and an interstitial are loaded (about 1.5 s of play). Without fill nothing ever loads.
    /// </summary>
    public static (GameSession s, RecordingAnalytics analytics) Ready(int stage = 16, float era = 0f, MemorySaveStore? store = null,
        int seed = 1, bool fill = true)
    {
        var (s, analytics) = Start(stage, era, store, seed);
        s.Provider().fill = fill;
        s.Step(0f);
        for (int i = 0; i < 100 && !IsReady(s, fill); i++)
            s.Step(0.05f);
        if (!IsReady(s, fill))
            throw new InvalidOperationException("the local ad service did not get ready");
        s.Step(0.05f); // the loaded callbacks come a frame after the load
        return (s, analytics);
    }

    private static bool IsReady(GameSession s, bool fill) =>
        s.Ads().sdkReady && (!fill || (s.Ads().IsRewardedReady() && s.Provider().IsInterstitialReady(s.Ads().interstitialAdUnitId)));

    /// <summary>Turns the fixed step off, so the stocks only move by what a test pays (and no timer runs).</summary>
    public static void NoFixedSteps(this GameSession s) => s.scene.time.fixedDeltaTime = 1e6f;

    public static ADManager Ads(this GameSession s) => s.game.aDManager;

    public static LocalAdProvider Provider(this GameSession s) => s.game.adProvider;

    /// <summary>Presses a button as a script would; fails the test with the reason when it cannot.</summary>
    public static void Press(this GameSession s, string id)
    {
        string? refused = s.scene.ui.Press(id);
        if (refused != null)
            throw new Xunit.Sdk.XunitException(refused);
    }

    /// <summary>The rewarded video on screen plays to its end (the reward arrives the frame after).</summary>
    public static void WatchToEnd(this GameSession s) => s.Run(s.Provider().settings.rewardedSeconds + 0.3f, framesPerSecond: 10);
}
