/*
 * Turns rendered float clips into device sound effects, each with a fixed pool of instances built
 * once in the constructor. Playing picks an instance from the named pool, while pausing, volume
 * and disposal walk the pools. PauseAll remembers which instances it stopped, so ResumeAll
 * restarts only those.
 */
using Microsoft.Xna.Framework.Audio;

namespace Hexborough.Desktop.Window.Audio;

/// <summary>
/// The effects as MonoGame sound effects, each with a few voices so quick repeats overlap instead of
/// cutting each other off. Creating it throws when the machine has no audio device.
/// </summary>
internal sealed class MonoGameVoices : IVoiceBank
{
    private const int VoicesPerEffect = 4;

    private readonly Dictionary<string, SoundEffect> effects = new();
    private readonly Dictionary<string, SoundEffectInstance[]> voices = new();
    private readonly List<SoundEffectInstance> pausedVoices = new();

    public MonoGameVoices(IReadOnlyDictionary<string, float[]> clips)
    {
        try
        {
            foreach ((string name, float[] samples) in clips)
            {
                var effect = new SoundEffect(SoundSynth.ToPcm16(samples), SoundSynth.SampleRate, AudioChannels.Mono);
                // Stored before its instances are made, so Dispose reaches the effect if
                // CreateInstance throws.
                effects[name] = effect;
                var pool = new SoundEffectInstance[VoicesPerEffect];
                for (int i = 0; i < pool.Length; i++)
                    pool[i] = effect.CreateInstance();
                voices[name] = pool;
            }
        }
        catch
        {
            // The caller gets no object to dispose when the constructor throws, so what was
            // already created is released here.
            Dispose();
            throw;
        }
    }

    public bool Play(string effect)
    {
        if (!voices.TryGetValue(effect, out SoundEffectInstance[]? pool))
            return false;
        // With no stopped voice the first one is reused: a fifth quick "click" cuts off voice 0
        // and restarts it.
        SoundEffectInstance voice = pool[0];
        foreach (SoundEffectInstance v in pool)
        {
            if (v.State == SoundState.Stopped)
            {
                voice = v;
                break;
            }
        }
        // Play leaves an instance that is still playing as it is, so it is stopped first to start
        // again from the beginning.
        voice.Stop();
        voice.Play();
        return true;
    }

    public void SetVolume(float volume)
    {
        foreach (SoundEffectInstance[] pool in voices.Values)
            foreach (SoundEffectInstance v in pool)
                v.Volume = volume;
    }

    public void PauseAll()
    {
        foreach (SoundEffectInstance[] pool in voices.Values)
        {
            foreach (SoundEffectInstance v in pool)
            {
                if (v.State != SoundState.Playing)
                    continue;
                v.Pause();
                pausedVoices.Add(v);
            }
        }
    }

    public void ResumeAll()
    {
        // A voice may have been stopped or restarted since the pause; only those still paused are
        // resumed.
        foreach (SoundEffectInstance v in pausedVoices)
            if (!v.IsDisposed && v.State == SoundState.Paused)
                v.Resume();
        pausedVoices.Clear();
    }

    public void Dispose()
    {
        foreach (SoundEffectInstance[] pool in voices.Values)
            foreach (SoundEffectInstance v in pool)
                v.Dispose();
        foreach (SoundEffect e in effects.Values)
            e.Dispose();
        voices.Clear();
        effects.Clear();
        pausedVoices.Clear();
    }
}
