namespace Hexborough.Desktop.Window.Audio;

/// <summary>The sound output behind <see cref="AudioService"/>: the audio device, or a fake in tests.</summary>
public interface IVoiceBank : IDisposable
{
    /// <summary>Starts one effect; false when the bank has no such effect.</summary>
    bool Play(string effect);

    /// <summary>Pauses every effect that is playing.</summary>
    void PauseAll();

    /// <summary>Resumes the effects that <see cref="PauseAll"/> paused.</summary>
    void ResumeAll();

    /// <summary>Sets the loudness of every effect played from now on and of those playing, 0 to 1.</summary>
    void SetVolume(float volume) { }
}
