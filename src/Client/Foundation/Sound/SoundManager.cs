/*
 * Serves as the shared lookup for sounds: waking turns the weapon and menu lists into
 * dictionaries, and the getters hand clips to callers such as PlayerSoundController, which play
 * them on their own sources. The Play methods use menuAudio instead. Before OnAwake both
 * dictionaries are empty and the full volume is 0, so lookups find nothing and SetVolume01 would
 * mute the source.
 */
namespace Ringfall.Client.Foundation.Sound;

/// <summary>Holds the game's sound tables, and plays the sounds that have no place in the world.</summary>
public sealed class SoundManager : MonoSingleton<SoundManager>
{
    public required AudioSource menuAudio;
    public required PlayerMovementSoundDef playerSounds;
    public required AudioClip killSound;
    public required IReadOnlyList<WeaponSoundDef> weaponSounds;
    public required IReadOnlyList<SoundDef> menuSounds;
    public required IReadOnlyList<SkillSoundDef> skillSounds;
    public required IReadOnlyList<AudioClip> lootCoinSounds;
    public required IReadOnlyList<AudioClip> throwSounds;

    Dictionary<WeaponID, WeaponSoundDef> weaponSoundDict = [];
    Dictionary<string, SoundDef> menuSoundsDict = [];
    float _maxVolumeLevel;

    /// <summary>Plays one of <see cref="MenuSounds"/>. Other ids are ignored.</summary>
    public void PlayMenuSound(string ID) => menuAudio.PlayOneShot(menuSoundsDict.GetValueOrDefault(ID)?.clip);

    public void PlayLootOpenSound() => PlayMenuSound(MenuSounds.LootBoxOpen);

    public void PlayPurchaseSound() => PlayMenuSound(MenuSounds.Purchase);

    public void PlayRewardSound() => PlayMenuSound(MenuSounds.Reward);

    public void PlayCoinLootSound() => menuAudio.PlayOneShot(Dice.Pick(lootCoinSounds));

    /// <summary>
    /// Plays the pick-up clip of each matching entry, whereas the two getters below return the
    /// first clip that is not null, skipping entries without one.
    /// </summary>
    public void PlaySkillPickUpSound(UpgradeID skill)
    {
        foreach (var sounds in SoundsOf(skill))
            menuAudio.PlayOneShot(sounds.pickUpSound);
    }

    public AudioClip? GetSkillActivationSound(UpgradeID skill) =>
        SoundsOf(skill).Select(sounds => sounds.activationSound).FirstOrDefault(clip => clip is not null);

    public AudioClip? GetSkillDeactivationSound(UpgradeID skill) =>
        SoundsOf(skill).Select(sounds => sounds.deactivationSound).FirstOrDefault(clip => clip is not null);

    public WeaponSoundDef? GetWeaponSound(WeaponID weapon) => weaponSoundDict.GetValueOrDefault(weapon);

    public AudioClip GetThrowSound() => Dice.Pick(throwSounds);

    public void SetVolumePercent(float volume) => SetVolume01(Volumes.FromPercent(volume));

    public void SetVolume01(float volume) => menuAudio.Volume = Scalar.Clamp01(volume) * _maxVolumeLevel;

    protected override void OnAwake()
    {
        // ToDictionary throws on a repeated ID, so each weapon and menu sound may be listed once.
        weaponSoundDict = weaponSounds.ToDictionary(sounds => sounds.ID);
        menuSoundsDict = menuSounds.ToDictionary(sound => sound.ID);
        // Must be read before SetVolume01 scales the source. A source set to 0.8, with effects at
        // 50 percent, then plays at 0.4.
        _maxVolumeLevel = menuAudio.Volume;
        AnimatedButton.OnButtonClick += PlayButtonSound;
        SetVolume01(Volumes.Effects);
    }

    /// <summary>
    /// The button event is static and would otherwise keep calling this object after its
    /// destruction.
    /// </summary>
    protected override void OnDestroy() => AnimatedButton.OnButtonClick -= PlayButtonSound;

    void PlayButtonSound() => PlayMenuSound(MenuSounds.Button);

    IEnumerable<SkillSoundDef> SoundsOf(UpgradeID skill) => skillSounds.Where(sounds => sounds.skill == skill);
}
