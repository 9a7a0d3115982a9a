/*
 * Holds the recipes for the game's effects, each a chain of synthesiser calls that adds tones and
 * noise to one buffer and ends in Mix. The layers may add up past 1, because Mix rescales the sum
 * to the peak given there. That peak therefore sets how loud an effect is against the others,
 * while the volumes inside a recipe only balance its layers.
 */
namespace Hexborough.Desktop.Window.Audio;

/// <summary>The game's effects, generated at start: no sound files ship with the game.</summary>
public static class SoundBank
{
    /// <summary>
    /// Each name needs its own arm in Render: AudioService.RenderClips walks this list and takes
    /// the result as non-null.
    /// </summary>
    public static readonly string[] Effects = { "click", "pop", "coin", "build", "fanfare", "error" };

    /// <summary>Samples of one effect in -1..1 at <see cref="SoundSynth.SampleRate"/>; null for an unknown name.</summary>
    public static float[]? Render(string effect) => effect switch
    {
        "click" => new SoundSynth(0.05f)
            .Noise(0f, 0.012f, 0.6f, 0.6f, release: 0.01f)
            .Tone(0f, 0.045f, 2200f, 1500f, Wave.Sine, 0.5f, 0.001f, 0.04f)
            .Mix(0.55f),
        "pop" => new SoundSynth(0.1f)
            .Tone(0f, 0.09f, 380f, 980f, Wave.Sine, 1f, 0.002f, 0.06f)
            .Mix(0.6f),
        "coin" => new SoundSynth(0.34f)
            .Tone(0f, 0.08f, 988f, 988f, Wave.Square, 0.5f, 0.002f, 0.02f)
            .Tone(0.07f, 0.27f, 1319f, 1319f, Wave.Square, 0.5f, 0.002f, 0.22f)
            .Tone(0.07f, 0.27f, 2637f, 2637f, Wave.Sine, 0.15f, 0.002f, 0.2f)
            .Mix(0.6f),
        "build" => new SoundSynth(0.75f)
            .Noise(0f, 0.05f, 0.7f, 0.25f, seed: 3, release: 0.04f)
            .Tone(0f, 0.06f, 180f, 120f, Wave.Sine, 0.7f, 0.001f, 0.05f)
            .Tone(0.08f, 0.6f, 523.25f, 523.25f, Wave.Bell, 0.45f, 0.003f, 0.5f)
            .Tone(0.16f, 0.55f, 659.25f, 659.25f, Wave.Bell, 0.4f, 0.003f, 0.45f)
            .Tone(0.24f, 0.5f, 783.99f, 783.99f, Wave.Bell, 0.4f, 0.003f, 0.45f)
            .Mix(0.7f),
        "fanfare" => Fanfare(),
        "error" => new SoundSynth(0.32f)
            .Tone(0f, 0.13f, 233f, 233f, Wave.Square, 0.5f, 0.004f, 0.03f)
            .Tone(0.15f, 0.17f, 175f, 165f, Wave.Square, 0.5f, 0.004f, 0.08f)
            .Mix(0.5f),
        _ => null,
    };

    /// <summary>A short brass call for a new era: three rising notes, then the held chord.</summary>
    private static float[] Fanfare()
    {
        // Just long enough for the chord, which starts at 0.5 s and lasts 1.2 s.
        var s = new SoundSynth(1.7f);
        float[] notes = { 392f, 523.25f, 659.25f };
        // The notes start at 0, 0.16 and 0.32 s, so the last ends at 0.47 s, just before the
        // chord.
        for (int i = 0; i < notes.Length; i++)
            s.Tone(i * 0.16f, 0.15f, notes[i], notes[i], Wave.Saw, 0.5f, 0.01f, 0.04f);
        foreach (float hz in new[] { 523.25f, 659.25f, 783.99f, 1046.5f })
        {
            s.Tone(0.5f, 1.2f, hz, hz, Wave.Saw, 0.3f, 0.03f, 0.7f);
            // A sine 0.4% sharp beats slowly against the saw: 523.25 Hz against about 525.34 Hz
            // gives some two beats a second.
            s.Tone(0.5f, 1.2f, hz * 1.004f, hz * 1.004f, Wave.Sine, 0.15f, 0.03f, 0.7f);
        }
        s.Noise(0.5f, 0.2f, 0.15f, 0.5f, seed: 11, release: 0.18f);
        return s.Mix(0.75f);
    }
}
