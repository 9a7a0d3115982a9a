/*
 * Bundles the services a scene uses, each settable only while the object is being initialised;
 * whatever the caller leaves out falls back to a default created anew for that instance.
 */
using Hexborough.Platform.Input;
using Hexborough.Platform.Localization;
using Hexborough.Platform.Rendering;
using Hexborough.Platform.Save;

namespace Hexborough.Platform.Services;

/// <summary>What a scene is given from outside: every service is replaceable by a test.</summary>
public sealed class SceneServices
{
    public InputState input { get; init; } = new();
    /// <summary>
    /// The fixed seed makes every default instance draw the same sequence.
    /// </summary>
    public IRandomSource random { get; init; } = new SeededRandom(1);
    public IClock clock { get; init; } = new SystemClock();
    public ILogSink log { get; init; } = new MemoryLog();
    public ISaveStore saveStore { get; init; } = new MemorySaveStore();
    public LocalizationTable localization { get; init; } = new();
    public ScreenInfo screen { get; init; } = new();
    public IAudio audio { get; init; } = new SilentAudio();
    public IAnalytics? analytics { get; init; }
}
