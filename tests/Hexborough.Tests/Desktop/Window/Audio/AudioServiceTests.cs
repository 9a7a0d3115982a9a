/*
 * Runs AudioService against a recording voice bank and checks the rendered samples of SoundBank's
 * effects. The service receives its bank from a factory delegate, so a test can hand it a working
 * bank, one that starts to throw, or a factory that fails outright. What the service did is then
 * read from two places: the order of entries in the bank's call list and the lines in the memory
 * log.
 */
using Hexborough.Desktop.Window.Audio;
using Hexborough.Platform.Services;
using Xunit;

namespace Hexborough.Tests.Desktop.Window.Audio;

public class AudioServiceTests
{
    private sealed class FakeBank : IVoiceBank
    {
        public readonly List<string> calls = new();
        public bool failOnPlay;

        public bool Play(string effect)
        {
            // Throws before the call is recorded, so a failed play leaves no entry in the list.
            if (failOnPlay) throw new InvalidOperationException("device lost");
            calls.Add("play " + effect);
            // The name is recorded even when it is unknown; the false result for a name outside
            // SoundBank.Effects is what the "trumpet" case relies on.
            return Array.IndexOf(SoundBank.Effects, effect) >= 0;
        }

        public void PauseAll() => calls.Add("pause");
        public void ResumeAll() => calls.Add("resume");
        public void Dispose() => calls.Add("dispose");
    }

    [Theory]
    [InlineData("click", 0.03f, 0.1f)]
    [InlineData("pop", 0.05f, 0.2f)]
    [InlineData("coin", 0.2f, 0.5f)]
    [InlineData("build", 0.4f, 1f)]
    [InlineData("fanfare", 1f, 2.5f)]
    [InlineData("error", 0.2f, 0.5f)]
    public void Each_effect_is_short_loud_enough_never_clips_and_ends_in_silence(string effect, float minSeconds, float maxSeconds)
    {
        float[] samples = SoundBank.Render(effect)!;
        Assert.InRange(samples.Length / (float)SoundSynth.SampleRate, minSeconds, maxSeconds);
        float peak = 0f;
        foreach (float s in samples)
        {
            Assert.False(float.IsNaN(s));
            peak = MathF.Max(peak, MathF.Abs(s));
        }
        // The floor keeps an effect audible and the ceiling leaves headroom below full scale at
        // 1.0.
        Assert.InRange(peak, 0.3f, 0.95f);
        // A jump between a loud sample and silence is heard as a click, so both ends must lie near
        // zero, the last one more strictly.
        Assert.True(MathF.Abs(samples[^1]) < 0.01f, "ends with a click");
        Assert.True(MathF.Abs(samples[0]) < 0.1f, "starts with a click");
    }

    [Fact]
    public void While_paused_nothing_plays_and_what_played_waits_until_the_pause_ends()
    {
        var bank = new FakeBank();
        using var audio = new AudioService(new MemoryLog(), _ => bank);
        audio.Play("coin");
        audio.paused = true;
        // Setting the same value twice must not reach the bank again: the expected list holds a
        // single "pause".
        audio.paused = true;
        audio.Play("click");
        audio.paused = false;
        audio.Play("build");
        Assert.Equal(new[] { "play coin", "pause", "resume", "play build" }, bank.calls);
    }

    [Fact]
    public void Without_an_audio_device_the_game_runs_silently_and_says_so_once()
    {
        var log = new MemoryLog();
        // A missing native library surfaces as the inner exception of a failed type initialiser,
        // so the log line has to carry the inner message to name libopenal.so.
        using var audio = new AudioService(log, _ => throw new TypeInitializationException("OpenAL", new DllNotFoundException("libopenal.so")));
        audio.Play("coin");
        audio.paused = true;
        audio.paused = false;
        audio.Play("fanfare");
        Assert.False(audio.HasDevice);
        Assert.Single(log.Lines);
        Assert.Contains("silently", log.Lines[0]);
        Assert.Contains("libopenal.so", log.Lines[0]);
    }

    [Fact]
    public void A_device_that_fails_later_turns_the_sound_off_once_and_an_unknown_effect_is_named_once()
    {
        var log = new MemoryLog();
        var bank = new FakeBank();
        using var audio = new AudioService(log, _ => bank);
        audio.Play("trumpet");
        audio.Play("trumpet");
        Assert.Equal(new[] { "Audio: no effect named 'trumpet'" }, log.Lines);

        bank.failOnPlay = true;
        audio.Play("coin");
        audio.Play("coin");
        Assert.False(audio.HasDevice);
        // One line for "trumpet" and one for the lost device; the second "coin" adds none.
        Assert.Equal(2, log.Lines.Count);
        Assert.Contains("device lost", log.Lines[1]);
        Assert.Contains("dispose", bank.calls);
    }
}
