/*
 * Waking scales the music source by the player's setting and stops it, so the music waits for
 * PlayGameMusic; countdown ticks use SoundManager's menu source instead.
 */
namespace Ringfall.Client.Foundation.Sound;

/// <summary>Plays a match's countdown, its opening fanfare and its music.</summary>
public sealed class GameMusicSoundController : Component
{
    public required AudioSource musicSource;
    public required AudioClip gameMusic;
    public required AudioClip preBattleSound;
    public required IReadOnlyList<AudioClip> countdownTickSounds;

    int _tickIndex;

    public void PlayCountdownTick()
    {
        SoundManager.Instance.menuAudio.PlayOneShot(countdownTickSounds[_tickIndex]);
        // Advances after playing and wraps round: three clips give 0, 1, 2, 0. An empty list fails
        // on the index above.
        _tickIndex = (_tickIndex + 1) % countdownTickSounds.Count;
    }

    public void PlayPreGameSound() => musicSource.PlayOneShot(preBattleSound);

    public void PlayGameMusic()
    {
        musicSource.Clip = gameMusic;
        musicSource.Play();
    }

    protected override void OnWake()
    {
        musicSource.Volume *= Volumes.Music;
        musicSource.Stop();
    }
}
