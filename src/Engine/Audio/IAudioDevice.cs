namespace Ringfall.Engine.Audio;

/// <summary>Somewhere for sound to go. Once started it pulls from the mixer on a thread of its own.</summary>
public interface IAudioDevice : IDisposable
{
    /// <summary>Answers whether the device could be opened.</summary>
    bool Start(AudioMixer source);
}
