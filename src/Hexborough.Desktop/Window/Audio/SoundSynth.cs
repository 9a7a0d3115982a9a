namespace Hexborough.Desktop.Window.Audio;

public enum Wave { Sine, Triangle, Square, Saw, Bell }

/// <summary>
/// A tiny offline synthesiser for the game's short effects: enveloped tones with pitch glides and
/// filtered noise, mixed into a mono float buffer and turned into 16-bit PCM.
/// </summary>
public sealed class SoundSynth
{
    public const int SampleRate = 44100;

    private readonly float[] buffer;

    public SoundSynth(float seconds) => buffer = new float[Math.Max(1, (int)(seconds * SampleRate))];

    public int Length => buffer.Length;

    /// <summary>Adds a tone from <paramref name="start"/> for <paramref name="duration"/> seconds, gliding from one pitch to another.</summary>
    public SoundSynth Tone(float start, float duration, float fromHz, float toHz, Wave wave, float volume, float attack = 0.005f, float release = 0.05f)
    {
        int i0 = (int)(start * SampleRate), n = (int)(duration * SampleRate);
        double phase = 0;
        for (int k = 0; k < n && i0 + k < buffer.Length; k++)
        {
            float t = (float)k / SampleRate, u = (float)k / Math.Max(1, n - 1);
            float hz = fromHz * MathF.Pow(toHz / fromHz, u);
            phase += hz / SampleRate;
            buffer[i0 + k] += Sample(wave, phase, t) * volume * Envelope(t, duration, attack, release);
        }
        return this;
    }

    /// <summary>Adds noise smoothed by a one-pole low-pass (higher <paramref name="brightness"/>, sharper).</summary>
    public SoundSynth Noise(float start, float duration, float volume, float brightness, int seed = 7, float attack = 0.001f, float release = 0.03f)
    {
        var random = new Random(seed);
        int i0 = (int)(start * SampleRate), n = (int)(duration * SampleRate);
        float low = 0f, a = Math.Clamp(brightness, 0.01f, 1f);
        for (int k = 0; k < n && i0 + k < buffer.Length; k++)
        {
            float t = (float)k / SampleRate;
            low += a * ((float)(random.NextDouble() * 2 - 1) - low);
            buffer[i0 + k] += low * volume * Envelope(t, duration, attack, release);
        }
        return this;
    }

    private static float Envelope(float t, float duration, float attack, float release)
    {
        float up = attack <= 0f ? 1f : MathF.Min(1f, t / attack);
        float left = duration - t;
        float down = release <= 0f ? 1f : Math.Clamp(left / release, 0f, 1f);
        return up * down * down;
    }

    /// <summary>One sample of a wave at an unwrapped phase (in cycles).</summary>
    private static float Sample(Wave wave, double phase, float t)
    {
        float p = (float)(phase - Math.Floor(phase));
        switch (wave)
        {
            case Wave.Triangle:
                return 1f - 4f * MathF.Abs(p - 0.5f);
            case Wave.Square:
                return MathF.Tanh(MathF.Sin(p * MathF.Tau) * 3f) * 0.8f;
            case Wave.Saw:
                return (MathF.Sin(p * MathF.Tau) + MathF.Sin(2 * p * MathF.Tau) / 2f + MathF.Sin(3 * p * MathF.Tau) / 3f + MathF.Sin(4 * p * MathF.Tau) / 4f) * 0.6f;
            case Wave.Bell:
            {
                // a struck bell: inharmonic partials that fade faster the higher they are; they need
                // the unwrapped phase, or every wrap of the fundamental would click
                double a = phase * 2.76, b = phase * 5.4;
                return MathF.Sin(p * MathF.Tau)
                    + 0.5f * MathF.Sin((float)(a - Math.Floor(a)) * MathF.Tau) * MathF.Exp(-t * 9f)
                    + 0.25f * MathF.Sin((float)(b - Math.Floor(b)) * MathF.Tau) * MathF.Exp(-t * 18f);
            }
            default:
                return MathF.Sin(p * MathF.Tau);
        }
    }

    /// <summary>The mix scaled to <paramref name="peak"/>, with the last few milliseconds faded so it never ends in a click.</summary>
    public float[] Mix(float peak = 0.8f)
    {
        float max = 0f;
        foreach (float s in buffer) max = MathF.Max(max, MathF.Abs(s));
        float gain = max > 1e-6f ? peak / max : 0f;
        var result = new float[buffer.Length];
        int fade = Math.Min(buffer.Length, SampleRate / 200);
        for (int i = 0; i < buffer.Length; i++)
        {
            float f = i >= buffer.Length - fade ? (float)(buffer.Length - 1 - i) / fade : 1f;
            result[i] = buffer[i] * gain * f;
        }
        return result;
    }

    /// <summary>16-bit little-endian mono PCM of samples in -1..1.</summary>
    public static byte[] ToPcm16(float[] samples)
    {
        var bytes = new byte[samples.Length * 2];
        for (int i = 0; i < samples.Length; i++)
        {
            short v = (short)Math.Clamp((int)MathF.Round(samples[i] * 32767f), short.MinValue, short.MaxValue);
            bytes[2 * i] = (byte)(v & 0xFF);
            bytes[2 * i + 1] = (byte)((v >> 8) & 0xFF);
        }
        return bytes;
    }
}
