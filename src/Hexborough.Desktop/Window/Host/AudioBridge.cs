using Hexborough.Platform.Save;
using Hexborough.Platform.Services;

namespace Hexborough.Desktop.Window.Host;

/// <summary>Creates the window's sound service.</summary>
public static class AudioBridge
{
    // TODO: hand over to Window/Audio/AudioService once it lands; until then the game is silent
    public static IDisposable? Create(ILogSink log)
    {
        log.Log("Sound: not available in this build; the game runs silently");
        return null;
    }

    public static IAudio AsAudio(IDisposable? service) => service as IAudio ?? new SilentAudio();
}
