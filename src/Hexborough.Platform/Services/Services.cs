namespace Hexborough.Platform.Services;

/// <summary>Random numbers in a range; injectable so tests choose them.</summary>
public interface IRandomSource
{
    /// <summary>An integer in [minInclusive, maxExclusive).</summary>
    int Range(int minInclusive, int maxExclusive);

    /// <summary>A single in [min, max].</summary>
    float Range(float min, float max);
}

public sealed class SeededRandom : IRandomSource
{
    private readonly Random random;

    public SeededRandom(int seed) => random = new Random(seed);

    public SeededRandom() => random = new Random();

    public int Range(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : random.Next(minInclusive, maxExclusive);

    public float Range(float min, float max) => min + (float)random.NextDouble() * (max - min);
}

/// <summary>The current date and time; injectable.</summary>
public interface IClock
{
    DateTime Now { get; }
}

public sealed class SystemClock : IClock
{
    public DateTime Now => DateTime.Now;
}

public sealed class ManualClock : IClock
{
    public ManualClock(DateTime now) => Now = now;

    public DateTime Now { get; set; }
}

/// <summary>Global sound switch and short effects; silent when there is no device.</summary>
public interface IAudio
{
    bool paused { get; set; }

    /// <summary>Loudness of the effects, 0 (silent) to 1 (full).</summary>
    float volume { get; set; }

    void Play(string effect);

    /// <summary>False when the machine has no audio device to play on: the game runs silent whatever the setting.</summary>
    bool hasDevice => true;
}

public sealed class SilentAudio : IAudio
{
    public bool paused { get; set; }
    public float volume { get; set; } = 1f;
    public int played { get; private set; }

    /// <summary>As a machine without sound has it when false (tests).</summary>
    public bool hasDevice { get; set; } = true;
    public string? lastEffect { get; private set; }

    public void Play(string effect)
    {
        played++;
        lastEffect = effect;
    }
}
