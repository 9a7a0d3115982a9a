using Hexborough.Platform.Services;

namespace Hexborough.Desktop.Window.Audio;

/// <summary>
/// The game's sound: short effects generated at start ("click", "pop", "coin", "build", "fanfare",
/// "error") and the global pause the ad manager uses. Without an audio device (MonoGame's
/// NoAudioHardwareException, or OpenAL failing to open) the game runs silently and says so once.
/// </summary>
public sealed class AudioService : IAudio, IDisposable
{
    private readonly ILogSink log;
    private readonly HashSet<string> unknown = new();
    private IVoiceBank? bank;
    private bool isPaused;

    public AudioService(ILogSink log)
        : this(log, static clips => new MonoGameVoices(clips))
    {
    }

    /// <summary>On the effects <paramref name="clips"/> made ahead (<see cref="RenderClips"/>, on a worker while the window opens).</summary>
    public AudioService(ILogSink log, IReadOnlyDictionary<string, float[]> clips)
        : this(log, static clips => new MonoGameVoices(clips), clips)
    {
    }

    /// <summary>With another output behind it (tests).</summary>
    public AudioService(ILogSink log, Func<IReadOnlyDictionary<string, float[]>, IVoiceBank> open, IReadOnlyDictionary<string, float[]>? clips = null)
    {
        this.log = log;
        clips ??= RenderClips();
        try
        {
            bank = open(clips);
        }
        catch (Exception e)
        {
            GoSilent(e);
        }
    }

    /// <summary>Every effect, generated: pure computation, so it can run on any thread.</summary>
    public static IReadOnlyDictionary<string, float[]> RenderClips()
    {
        var clips = new Dictionary<string, float[]>();
        foreach (string name in SoundBank.Effects)
            clips[name] = SoundBank.Render(name)!;
        return clips;
    }

    /// <summary>False once the game runs without sound.</summary>
    public bool HasDevice => bank != null;

    public bool hasDevice => HasDevice;

    /// <summary>While paused nothing plays, and what was playing waits.</summary>
    public bool paused
    {
        get => isPaused;
        set
        {
            if (value == isPaused)
                return;
            isPaused = value;
            Guard(value ? static b => b.PauseAll() : static b => b.ResumeAll());
        }
    }

    private float loudness = 1f;

    public float volume
    {
        get => loudness;
        set
        {
            float v = float.IsNaN(value) ? 1f : Math.Clamp(value, 0f, 1f);
            if (v == loudness)
                return;
            loudness = v;
            Guard(b => b.SetVolume(v));
        }
    }

    public void Play(string effect)
    {
        if (isPaused || bank == null)
            return;
        try
        {
            if (!bank.Play(effect) && unknown.Add(effect))
                log.Log($"Audio: no effect named '{effect}'");
        }
        catch (Exception e)
        {
            GoSilent(e);
        }
    }

    private void Guard(Action<IVoiceBank> action)
    {
        if (bank == null)
            return;
        try
        {
            action(bank);
        }
        catch (Exception e)
        {
            GoSilent(e);
        }
    }

    private void GoSilent(Exception e)
    {
        Exception cause = e is TypeInitializationException { InnerException: { } inner } ? inner : e;
        log.Log($"Audio: no audio device ({cause.GetType().Name}: {cause.Message}); the game runs silently");
        try
        {
            bank?.Dispose();
        }
        catch (Exception)
        {
            // the device is already gone; nothing more to release
        }
        bank = null;
    }

    public void Dispose()
    {
        bank?.Dispose();
        bank = null;
    }
}
