namespace Ringfall.Client.Foundation.Sound;

/// <summary>Keeps the menu's music at the player's volume. It lives with the menu scene.</summary>
public sealed class MenuMusicSoundController : MonoSingleton<MenuMusicSoundController>
{
    public required AudioSource musicSource;

    float _maxVolumeLevel;

    public void SetVolumePercent(float volume) => SetVolume01(Volumes.FromPercent(volume));

    public void SetVolume01(float volume) => musicSource.Volume = Scalar.Clamp01(volume) * _maxVolumeLevel;

    protected override void OnWake()
    {
        _maxVolumeLevel = musicSource.Volume;
        SetVolume01(Volumes.Music);
    }
}
