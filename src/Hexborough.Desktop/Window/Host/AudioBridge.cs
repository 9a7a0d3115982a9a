using Hexborough.Desktop.Window.Audio;
using Hexborough.Platform.Services;

namespace Hexborough.Desktop.Window.Host;

/// <summary>Creates the window's sound service (silent, and says so once, on a machine without a device).</summary>
public static class AudioBridge
{
    public static IDisposable? Create(ILogSink log) => new AudioService(log);

    public static IAudio AsAudio(IDisposable? service) => service as IAudio ?? new SilentAudio();
}
