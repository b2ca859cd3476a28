namespace Ringfall.Engine.Audio;

/// <summary>Somewhere for sound to go. Once started it pulls from the mixer on a thread of its own.</summary>
public interface IAudioDevice : IDisposable
{
    void Start(AudioMixer mixer);
}
