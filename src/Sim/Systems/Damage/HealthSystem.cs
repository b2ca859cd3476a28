namespace Ringfall.Sim.Systems.Damage;

/// <summary>The one place where health changes: hits, poison, healing, and what follows when it runs out.</summary>
public sealed class HealthSystem : FilteredSystem<HealthController>,
    ISignalApplyDamage, ISignalApplyHealth, ISignalApplyDamageOverTime, IComponentAdded<HealthController>
{
    static readonly Fixed DamageScale = Fixed.Of(1.5m);
    static readonly Fixed DodgedShare = Fixed.FromRaw(21845);
    static readonly Fixed RevealTime = 1;
    static readonly Fixed HurtTime = 1;

    static readonly Fixed RegenInterval = 2;
    static readonly Fixed PoisonInterval = Fixed.Of(1.5m);
    static readonly Fixed MaxPoisonStep = 5;
    internal static readonly Fixed RechargeDelay = 4;
    static readonly Fixed RechargeInterval = 1;
    static readonly Fixed RechargeAmount = 20;

    /// <summary>A hit that nobody is credited with.</summary>
    public static void ApplyWorldDamage(Frame f, EntityHandle entity, FixedVector3 direction, WeaponID source, Fixed damage) =>
        f.Signals.ApplyDamage(EntityHandle.None, entity, direction, source, damage, headShot: 0, critical: false);

    public static void CurePoison(ref HealthController health)
    {
        health.DamageOverTime = Fixed.Zero;
        health.DamageOverTimeTimer = Fixed.Zero;
        health.DamageOverTimeOwner = EntityHandle.None;
    }

    public void OnAdded(Frame f, EntityHandle entity, ref HealthController health) => health.Health = health.MaxHealth;

    public void ApplyDamage(
        Frame f, EntityHandle shooter, EntityHandle entity, FixedVector3 dir, WeaponID weapon, Fixed damage, int headShot, Bool32 critical)
    {
        if (!f.Has<HealthController>(entity))
            return;

        ref var health = ref f.Get<HealthController>(entity);
        if (health.Health <= Fixed.Zero || health.Invincibility)
            return;

        health.RechargeTimer = Fixed.Zero;
        health.RechargeApplyTimer = Fixed.Zero;
        var isFromBehind = IsStruckFromBehind(f, shooter, entity, dir, weapon);
        var unprotected = damage * DamageScale;
        var protectedShare = unprotected * Protection(health, weapon, isFromBehind);
        var amount = protectedShare;
        if (f.Has<PlayerComponent>(entity) && !HitPlayer(ref f.Get<PlayerComponent>(entity), weapon, ref amount))
            return;

        var plain = amount;
        var (boost, edge) = PerkStrikes.Boost(f, shooter, entity, health);
        amount *= boost;

        // The last player in the fight keeps a sliver of health: the blow lands, but not the part of it that would end his match.
        if (amount >= health.Health && f.Has<PlayerComponent>(entity) && Standings.IsLastInTheFight(f, entity))
            amount = health.Health - Fixed.Epsilon;

        var before = health.Health;
        Change(ref health, -amount);
        health.LastDamageDir = dir;
        health.LastDamageSource = weapon;
        health.LastDamageDealer = shooter;
        if (weapon != WeaponID.RING)
            health.DamageTimer = HurtTime;

        var bulletUpgrade = UpgradeEffects.FirstBulletUpgrade(f, shooter);
        f.Events.PlayerDamage(shooter, entity, health.Health - before, headShot, critical, (int)bulletUpgrade, weapon);
        if (isFromBehind)
            PerkLoadout.Acted(f, entity, PerkItem.SQUIRE_SHIELD, unprotected - protectedShare);
        PerkLoadout.Acted(f, shooter, edge, before - health.Health - FixedMath.Min(plain, before));

        if (health.Health <= Fixed.Zero && !PerkStrikes.TryTurnAwayKnockOut(f, entity, ref health))
            Kills.Resolve(f, shooter, entity, ref health);
    }

    public void ApplyHealth(Frame f, EntityHandle entity, Fixed healthToAdd)
    {
        if (f.Has<HealthController>(entity) && f.Get<HealthController>(entity).Health > Fixed.Zero)
            Change(ref f.Get<HealthController>(entity), healthToAdd);
    }

    public void ApplyDamageOverTime(Frame f, EntityHandle shooter, EntityHandle entity, Fixed damage)
    {
        if (!f.Has<HealthController>(entity))
            return;

        ref var health = ref f.Get<HealthController>(entity);
        health.DamageOverTimeOwner = shooter;
        health.DamageOverTime += damage;
    }

    protected override void Update(Frame f, EntityHandle entity, ref HealthController health)
    {
        if (health.RegenAmount > Fixed.Zero && health.Health > Fixed.Zero && health.RegenTimer.Lap(f.DeltaTime, RegenInterval))
            Change(ref health, health.RegenAmount);

        if (health.DamageOverTime >= Fixed.One && health.DamageOverTimeTimer.Lap(f.DeltaTime, PoisonInterval))
            DealPoison(f, entity, ref health);

        if (health.Health > Fixed.Zero && f.Has<PlayerComponent>(entity))
            Recharge(f, entity, ref health);
    }

    /// <summary>The share of a hit that gets through: the victim may be protected against grenades, or from behind.</summary>
    static Fixed Protection(in HealthController health, WeaponID weapon, bool isFromBehind)
    {
        if (weapon is WeaponID.GRENADE_THROW or WeaponID.GRENADE_LAUNCHER)
            return FixedMath.Min(health.ExplosiveReductionMultiplier, Fixed.One);

        return isFromBehind ? FixedMath.Min(health.BackstabReductionMultiplier, Fixed.One) : Fixed.One;
    }

    /// <summary>
    /// Whether a rival (a player, or a turret or a trap of another team) dealt the hit, and it travels the way the victim faces, so it
    /// strikes his back. The ring, the water and poison come from no side, whatever direction they are dealt in, and grenades are
    /// protected against on their own.
    /// </summary>
    static bool IsStruckFromBehind(Frame f, EntityHandle shooter, EntityHandle entity, FixedVector3 direction, WeaponID weapon)
    {
        if (weapon is WeaponID.RING or WeaponID.WATER or WeaponID.POISON or WeaponID.GRENADE_THROW or WeaponID.GRENADE_LAUNCHER)
            return false;

        var isRival = shooter != entity && f.TeamOf(shooter) is { } team && team != f.TeamOf(entity);
        return isRival && f.TryGet(entity, out Transform3D victim) && FixedVector3.Dot(direction, victim.Forward) > Fixed.Zero;
    }

    /// <summary>False when the player is past hurting.</summary>
    static bool HitPlayer(ref PlayerComponent player, WeaponID weapon, ref Fixed amount)
    {
        player.RevealTimer = RevealTime;
        if (!player.IsAlive)
            return false;

        if (weapon is not (WeaponID.RING or WeaponID.WATER))
            player.EncounterTimer = Fixed.Zero;

        if (player.HasDodge && weapon != WeaponID.RING)
            amount *= DodgedShare;

        return true;
    }

    /// <summary>The pool is lowered before the hit, since a lethal one empties it and may destroy the entity.</summary>
    static void DealPoison(Frame f, EntityHandle entity, ref HealthController health)
    {
        var step = FixedMath.Floor(FixedMath.Min(health.DamageOverTime, MaxPoisonStep));
        health.DamageOverTime -= step;
        f.Signals.ApplyDamage(health.DamageOverTimeOwner, entity, FixedVector3.Up, WeaponID.POISON, step, headShot: 0, critical: false);
    }

    static void Recharge(Frame f, EntityHandle entity, ref HealthController health)
    {
        health.RechargeTimer += f.DeltaTime;
        if (health.RechargeTimer <= RechargeDelay)
            return;

        health.RechargeApplyTimer -= f.DeltaTime;
        if (health.RechargeApplyTimer >= Fixed.Zero)
            return;

        Change(ref health, RechargeAmount);
        var recharged = health.Health;
        Change(ref health, FirstAid(f, entity));
        PerkLoadout.Acted(f, entity, PerkItem.FIRSTAID_KIT, health.Health - recharged);
        health.RechargeApplyTimer = RechargeInterval;
    }

    /// <summary>
    /// A first-aid kit's health a second, as one step of the recharge holds it. A step comes one tick after the interval has run out,
    /// since the timer must pass below zero, so it holds that tick's worth too.
    /// </summary>
    static Fixed FirstAid(Frame f, EntityHandle entity) =>
        PerkLoadout.Share(f, entity, PerkItem.FIRSTAID_KIT) * (RechargeInterval + f.DeltaTime);

    static void Change(ref HealthController health, Fixed amount) =>
        health.Health = FixedMath.Clamp(health.Health + amount, Fixed.Zero, health.MaxHealth);
}
