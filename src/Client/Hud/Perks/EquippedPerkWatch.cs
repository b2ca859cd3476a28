using LoadoutPerk = Ringfall.Sim.Model.Start.PerkItem;

namespace Ringfall.Client.Hud.Perks;

/// <summary>Which equipped perk a moment of the match calls on, if any: from its events, or from changes in the local player.</summary>
sealed class EquippedPerkWatch
{
    /// <summary>Seconds without a hit after which the recharge starts, and with it a first-aid kit's share.</summary>
    const float OutOfCombat = 4;

    readonly List<LoadoutPerk> _due = [];
    int _dashCount = 1;
    bool _wasLucky;
    bool _wasRecovering;

    public static LoadoutPerk HealedBy(ItemType item) =>
        item is ItemType.BANDAGE or ItemType.HEALTH_KIT or ItemType.SNACK ? LoadoutPerk.LUNCH_BOX : LoadoutPerk.NONE;

    public static LoadoutPerk ReloadedBy(WeaponID weapon) =>
        weapon is WeaponID.PISTOL or WeaponID.PISTOL_DEAGLE or WeaponID.PISTOL_REVOLVER ? LoadoutPerk.COWBOY_HAT : LoadoutPerk.NONE;

    /// <summary>The perk that a hit calls on: the victim's protection, or the shooter's edge.</summary>
    public static LoadoutPerk StruckBy(Frame f, EventPlayerDamage hit, EntityHandle local)
    {
        if (hit.Player == local)
        {
            if (hit.Weapon is WeaponID.GRENADE_THROW or WeaponID.GRENADE_LAUNCHER or WeaponID.DEPLOYABLE_ROCKET_TURRET
                or WeaponID.ENVIRONMENT_EXPLOSION)
                return LoadoutPerk.ANTI_BLAST;

            var isFromBehind = f.TryGet(local, out HealthController own) && f.TryGet(local, out Transform3D body)
                && FixedVector3.Dot(own.LastDamageDir, body.Forward) > 0;
            return isFromBehind ? LoadoutPerk.SQUIRE_SHIELD : LoadoutPerk.NONE;
        }

        if (hit.Shooter != local || hit.Shooter.IsNone)
            return LoadoutPerk.NONE;
        if (f.Has<Deployable>(hit.Player))
            return LoadoutPerk.SILVER_BULLET;

        var wasWeakened = f.TryGet(hit.Player, out HealthController victim) && (victim.Health - hit.DamageDealt) * 2 < victim.MaxHealth;
        return wasWeakened && f.TeamOf(hit.Player) != f.TeamOf(local) ? LoadoutPerk.REAPER : LoadoutPerk.NONE;
    }

    /// <summary>The perks whose moment came since the last call.</summary>
    public List<LoadoutPerk> Update(Frame f, EntityHandle local)
    {
        _due.Clear();
        var player = f.Get<PlayerComponent>(local);
        if (player.DashCount > _dashCount)
            _due.Add(LoadoutPerk.TURBO_DRINK);
        _dashCount = player.DashCount;

        var isLucky = f.TryGet(local, out WeaponController weapon) && weapon.NotificationState == WeaponNotificationState.LUCKY_DRAW;
        if (isLucky && !_wasLucky)
            _due.Add(LoadoutPerk.LUCKY_DRAW);
        _wasLucky = isLucky;

        var health = f.Get<HealthController>(local);
        var isRecovering = health.RechargeTimer.ToFloat() > OutOfCombat && health.Health < health.MaxHealth && health.Health > 0;
        if (isRecovering && !_wasRecovering)
            _due.Add(LoadoutPerk.FIRSTAID_KIT);
        _wasRecovering = isRecovering;

        return _due;
    }
}
