/*
 * Bundles the clips that PlayerSoundController reads through SoundManager's playerSounds: the
 * loops are swapped in and out of its loopSource, while the others it uses are fired as one-shots.
 */
namespace Ringfall.Client.Foundation.Sound;

/// <summary>The sounds that every character makes.</summary>
public sealed class PlayerMovementSoundDef
{
    public required AudioClip walkLoop;
    public required AudioClip berserkWalkLoop;
    public required AudioClip parachuteLoop;
    public required AudioClip Jump;
    public required AudioClip Land;
    public required AudioClip Roll;
    public required AudioClip Pickup;
    public required AudioClip UseItem;
    public required AudioClip MeleeNoHit;
    public required AudioClip MeleeHit;
    public required AudioClip Death;
    public required AudioClip HitEnemy;
    public required AudioClip HitEnemyCritical;
    /// <summary>
    /// One clip is picked per armour hit.
    /// </summary>
    public required IReadOnlyList<AudioClip> HitEnemyArmor;
}
