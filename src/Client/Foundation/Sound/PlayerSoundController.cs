/*
 * Spreads a character's sounds over four audio sources, so that a shot, a step, a skill and a loop
 * can overlap. Clips come from SoundManager, which must have woken first. UpdateFootsteps is the
 * heartbeat: it counts down the pause between hit sounds and chooses between the gliding and
 * walking loops. The other public methods fire single clips, and the skill methods also swap the
 * walking loop for berserk.
 */
namespace Ringfall.Client.Foundation.Sound;

/// <summary>Plays one character's shots, steps and skills.</summary>
public sealed class PlayerSoundController : Component
{
    const float SlowestAudibleWalk = 0.5f;
    const int FramesBetweenHitSounds = 3;

    public required AudioSource weaponSource;
    public required AudioSource movementSource;
    public required AudioSource skillSource;
    public required AudioSource loopSource;

    /// <summary>
    /// True from the start of the glide loop until the next walking update, which uses it to put
    /// the walk clip back once.
    /// </summary>
    bool parachuteFlag;
    /// <summary>
    /// Updates left before another hit may sound; negative means ready. It starts at 0, so an
    /// update has to run before the first hit is heard.
    /// </summary>
    int playingHitEnemy;

    public float VolumeLevel => Volumes.Effects;

    static PlayerMovementSoundDef Sounds => SoundManager.Instance.playerSounds;

    public void ShootSound(WeaponID weapon, WeaponSlot slot)
    {
        // Accessories share one set of throw sounds. In other slots, a weapon without an entry in
        // the table plays nothing.
        if (slot == WeaponSlot.ACCESSORY)
            weaponSource.PlayOneShot(SoundManager.Instance.GetThrowSound());
        else if (SoundManager.Instance.GetWeaponSound(weapon) is { } voice)
            PlayWeapon(voice.OneShot, Dice.Range(voice.MinVolume, voice.MaxVolume), Dice.Range(voice.MinPitch, voice.MaxPitch));
    }

    public void ReloadSound(WeaponID weapon) => PlayWeapon(SoundManager.Instance.GetWeaponSound(weapon)?.Reload, volume: 1, pitch: 1);

    public void LandSound() => movementSource.PlayOneShot(Sounds.Land);

    public void DashSound() => movementSource.PlayOneShot(Sounds.Roll);

    public void DeathSound() => movementSource.PlayOneShot(Sounds.Death);

    public void UseItemSound() => movementSource.PlayOneShot(Sounds.UseItem);

    public void PickupSound() => movementSource.PlayOneShot(Sounds.Pickup);

    public void MeleeSound(bool hit) => movementSource.PlayOneShot(hit ? Sounds.MeleeHit : Sounds.MeleeNoHit);

    public void KillSound() => movementSource.PlayOneShot(SoundManager.Instance.killSound);

    /// <summary>Confirms a hit, unless one was just confirmed: a shotgun's pellets are heard as one.</summary>
    public void HitEnemySound(bool isCritical, bool isArmorHit)
    {
        if (playingHitEnemy >= 0)
            return;

        // From 3 the count falls to 2, 1, 0 and then -1, so the fourth update from here allows the
        // next hit sound.
        playingHitEnemy = FramesBetweenHitSounds;
        movementSource.PlayOneShot(isArmorHit ? Dice.Pick(Sounds.HitEnemyArmor) : isCritical ? Sounds.HitEnemyCritical : Sounds.HitEnemy);
    }

    public void OnSkillUse(UpgradeID skill)
    {
        if (skill == UpgradeID.SKILL_BERSERK)
            loopSource.Clip = Sounds.berserkWalkLoop;
        skillSource.PlayOneShot(SoundManager.Instance.GetSkillActivationSound(skill));
    }

    public void OnSkillEnd(UpgradeID skill)
    {
        if (skill == UpgradeID.SKILL_BERSERK)
            loopSource.Clip = Sounds.walkLoop;
        skillSource.PlayOneShot(SoundManager.Instance.GetSkillDeactivationSound(skill));
    }

    /// <summary>Called by the character's view once in every frame.</summary>
    public void UpdateFootsteps(bool isParachuting, bool grounded, float groundVelocity)
    {
        playingHitEnemy--;
        if (isParachuting)
            UpdateGlide();
        else
            UpdateWalk(grounded && groundVelocity > SlowestAudibleWalk);
    }

    protected override void OnWake()
    {
        foreach (var source in (ReadOnlySpan<AudioSource>)[weaponSource, movementSource, skillSource, loopSource])
            source.Volume *= VolumeLevel;
    }

    void PlayWeapon(AudioClip? clip, float volume, float pitch)
    {
        // Scales the drawn volume by the setting: a draw of 1.1 at half volume gives 0.55. The
        // source's volume is overwritten, not multiplied, so repeated shots do not compound.
        weaponSource.Volume = volume * VolumeLevel;
        weaponSource.Pitch = pitch;
        weaponSource.PlayOneShot(clip);
    }

    void UpdateGlide()
    {
        if (loopSource.IsPlaying)
            return;

        loopSource.Clip = Sounds.parachuteLoop;
        loopSource.Play();
        parachuteFlag = true;
    }

    void UpdateWalk(bool walking)
    {
        if (parachuteFlag)
            loopSource.Clip = Sounds.walkLoop;
        parachuteFlag = false;

        if (!walking)
            loopSource.Stop();
        else if (!loopSource.IsPlaying)
            loopSource.Play();
    }
}
