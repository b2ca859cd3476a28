/*
 * Passes what the simulation announces about players on to their views and sounds.
 * SubscribeToPlayerEvents runs once from OnWake, and each handler looks its player up through
 * GetPlayer when the event arrives, not when it subscribes. A player who is not registered at that
 * moment therefore gets no reaction, and nothing fails.
 */
using Ringfall.Client.Match.Characters;

namespace Ringfall.Client.Match.Players;

public sealed partial class PlayerManager
{
    void SubscribeToPlayerEvents()
    {
        SubscribeViews();
        SubscribeSounds();
    }

    /// <summary>
    /// Some events, such as a death or a dash, are subscribed here and again in SubscribeSounds, so
    /// a change to what they carry touches both methods.
    /// </summary>
    void SubscribeViews()
    {
        On<EventPlayerDie>(e => ViewOf(e.Player)?.OnPlayerDie());
        On<EventPlayerDamage>(e => ViewOf(e.Player)?.OnDamage((UpgradeID)e.UpgradeId));
        On<EventPlayerHealthRestored>(e => ViewOf(e.Player)?.OnHealthRestored((UpgradeID)e.UpgradeId));
        On<EventUseSkill>(e => ViewOf(e.Player)?.SkillUse(e.Skill));
        On<EventSkillEnd>(e => ViewOf(e.Player)?.SkillEnd(e.Skill));
        On<EventPlayerFullyEliminated>(e => ViewOf(e.Player)?.FullyEliminated());
        On<EventWeaponChanged>(e => ViewOf(e.Player)?.OnWeaponChanged(e.Weapon));
        On<EventParachuteLanded>(e => ViewOf(e.Player)?.OnParachuteLanded());
        On<EventPlayerDash>(e => ViewOf(e.Player)?.OnDash(e.Dir));
        On<EventWeaponShoot>(e => ViewOf(e.Player)?.OnWeaponShoot());
        On<EventPlayerVictory>(e =>
        {
            // The view celebrates first. OnVictory then decides whether the camera's target moves
            // to this player.
            ViewOf(e.Player)?.OnPlayerVictory();
            OnVictory(e.Player);
        });
        On<EventPlayerRespawn>(e => ViewOf(e.Player)?.RespawnPlayer());
        On<EventDespawnRagdoll>(e => ViewOf(e.Player)?.DespawnRagdoll());
        On<EventPlayerRevive>(e =>
        {
            // Reviver and target are looked up separately, so one without a view does not keep the
            // other from reacting.
            ViewOf(e.Player)?.GiveRevive();
            ViewOf(e.Target)?.ReceiveRevive();
        });
        On<EventReviveComplete>(e =>
        {
            ViewOf(e.Reviver)?.EndRevive();
            ViewOf(e.Target)?.SetAsRespawnBlob();
        });
    }

    void SubscribeSounds()
    {
        On<EventPlayerDie>(e => SoundsOf(e.Player)?.DeathSound());
        On<EventUseSkill>(e => SoundsOf(e.Player)?.OnSkillUse(e.Skill));
        On<EventSkillEnd>(e => SoundsOf(e.Player)?.OnSkillEnd(e.Skill));
        On<EventPlayerDash>(e => SoundsOf(e.Player)?.DashSound());
        On<EventWeaponShoot>(e => SoundsOf(e.Player)?.ShootSound(e.Weapon, e.Slot));
        On<EventWeaponReload>(e => SoundsOf(e.Player)?.ReloadSound(e.Weapon));
        On<EventPlayerLand>(e => SoundsOf(e.Player)?.LandSound());
        On<EventPlayerUseItem>(e => SoundsOf(e.Player)?.UseItemSound());
        // Sounds from whoever collected the pickup, unlike the coin and power-up sounds below,
        // which play only for the player at this device.
        On<EventPickupPicked>(e => SoundsOf(e.Player)?.PickupSound());
        On<EventPlayerMelee>(e => SoundsOf(e.Player)?.MeleeSound(e.Hit));
        On<EventItemPicked>(e =>
        {
            // The pattern also fails on null, so an unregistered player is silent too.
            if (e.Type == ItemType.COIN && GetPlayer(e.Player) is { IsLocal: true })
                SoundManager.Instance.PlayCoinLootSound();
        });
        On<EventPowerUp>(e =>
        {
            if (GetPlayer(e.Player) is { IsLocal: true })
                SoundManager.Instance.PlaySkillPickUpSound(e.Upgrade);
        });
    }

    /// <summary>
    /// Names this manager as the owner of each subscription.
    /// </summary>
    void On<T>(Action<T> handle) where T : SimEvent => SimulationEvents.Subscribe(this, handle);

    CharacterVisualController? ViewOf(EntityHandle entity) => GetPlayer(entity)?.playerVisualController;

    PlayerSoundController? SoundsOf(EntityHandle entity) => GetPlayer(entity)?.playerSounds;
}
