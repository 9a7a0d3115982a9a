using Hexborough.Desktop.Window.Audio;
using Hexborough.Platform.Services;

namespace Hexborough.Desktop.Window.Host;

/// <summary>Creates the window's sound service (silent, and says so once, on a machine without a device).</summary>
public static class AudioBridge
{
    public static IDisposable? Create(ILogSink log) => new AudioService(log);

    /// <summary>Starts generating the effects on a worker; <see cref="Create(ILogSink, Task{IReadOnlyDictionary{string, float[]}})"/> takes them.</summary>
    public static Task<IReadOnlyDictionary<string, float[]>> RenderAhead() => Task.Run(AudioService.RenderClips);

    public static IDisposable? Create(ILogSink log, Task<IReadOnlyDictionary<string, float[]>> clips) =>
        new AudioService(log, clips.GetAwaiter().GetResult());

    public static IAudio AsAudio(IDisposable? service) => service as IAudio ?? new SilentAudio();
}
