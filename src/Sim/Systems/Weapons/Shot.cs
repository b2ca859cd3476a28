/*
 * Turns one trigger pull or throw into entities that carry its damage. Shoot updates the shooter's
 * timers, builds a Shot and calls CastRay or LaunchProjectile for each bullet. A ray finds its
 * target at once and leaves a BulletTravel for BulletTravelSystem to deliver, while a projectile
 * gets a BulletController that BulletSystem flies. Spread and critical state live in the weapon
 * and carry over between shots, so the order and number of random draws affect every later shot.
 */
namespace Ringfall.Sim.Systems.Weapons;

/// <summary>One pull of a trigger, or one throw: the rays or projectiles that it sends off.</summary>
ref struct Shot
{
    static readonly Fixed MinPhaseStep = Fixed.FromRaw(6553);
    /// <summary>
    /// Scales rays alone; launched projectiles deal their damage without it.
    /// </summary>
    static readonly Fixed RayDamageFactor = Fixed.FromRaw(32750);

    readonly Frame f;
    readonly WeaponFilter shooter;
    readonly ref WeaponController weapon;
    readonly WeaponDef def;
    readonly WeaponTierSettings tier;
    readonly FixedVector3 dir;

    /// <summary>Where across the horizontal spread the next projectile goes, from 0 to 1.</summary>
    Fixed phase;

    Shot(Frame f, WeaponFilter shooter, WeaponDef def, FixedVector3 aim)
    {
        this.f = f;
        this.shooter = shooter;
        this.def = def;
        weapon = ref shooter.weapon;
        tier = def.tierSettings[weapon.WeaponTier];
        // IsLockedOn reads f, shooter, def and weapon, so those have to be assigned first. A
        // locked target replaces the player's aim with the line from the eye to its aim point.
        dir = IsLockedOn ? (f.AimPointOf(weapon.Target) - shooter.Eye).Normalized : aim;
        phase = weapon.SpreadRNG.NextFixed();
    }

    /// <summary>Which rays of a gun with any critical chance are critical: luck would decide too many fights.</summary>
    static ReadOnlySpan<byte> criticalRoll => [0, 1, 0, 0, 1, 0, 1, 0, 1, 0, 0, 1, 0, 0, 1, 0, 0, 0, 1, 0];

    /// <summary>
    /// Having no target can pass the team comparison, so the component checks are needed to rule
    /// that out.
    /// </summary>
    readonly bool IsLockedOn => def.TargetLockEnabled && f.TeamOf(weapon.Target) != shooter.player.TeamID &&
                                f.Has<Transform3D>(weapon.Target) && f.Has<Target>(weapon.Target);

    readonly int BulletsPerShot => FixedMath.FloorToInt(weapon.BulletAmountMultiplier);

    /// <summary>
    /// The berserk bonus is added to the multiplier, not multiplied with it: 20 damage at 1.2 with
    /// a bonus of 0.3 gives 30.
    /// </summary>
    readonly Fixed TierDamage => tier.Damage * (weapon.DamageMultiplier + BerserkSkillSystem.DamageBonusOf(f, shooter.e));

    public static void Shoot(Frame f, WeaponFilter shooter, WeaponDef def, FixedVector3 aim, WeaponSlot slot)
    {
        ref var weapon = ref shooter.weapon;
        weapon.meleeTimer = Melee.Cooldown;
        weapon.MeleeActive = false;
        f.Events.WeaponShoot(shooter.e, def.weaponID, slot);
        shooter.player.RevealTimer = 1;
        InterruptRecharge(f, shooter.e);

        var shot = new Shot(f, shooter, def, aim);
        // Upgrades multiply the count for the primary slot alone: 5 projectiles with 2 bullets per
        // shot make 10.
        var count = def.ProjectileCountMin * (slot == WeaponSlot.PRIMARY ? shot.BulletsPerShot : 1);
        for (var index = 0; index < count; index++)
        {
            if (def.UseHitscan)
                shot.CastRay(index);
            else
                shot.LaunchProjectile(slot);
        }

        if (slot != WeaponSlot.PRIMARY)
            return;

        // A fire rate of 5 gives a wait of 0.2 seconds.
        weapon.shootTimer = 1 / shot.tier.FireRate;
        // A pull costs one round however many projectiles it sends. Clearing the timer on the last
        // round keeps Magazine from crediting a partly loaded section.
        if (--weapon.CurrentMagazine <= 0)
            weapon.ReloadTimer = 0;
    }

    /// <summary>
    /// Getting shot at is not needed for this: firing alone restarts the wait for health recharge.
    /// </summary>
    static void InterruptRecharge(Frame f, EntityHandle entity)
    {
        if (!f.Has<HealthController>(entity))
            return;

        ref var health = ref f.Get<HealthController>(entity);
        health.RechargeApplyTimer = 0;
        health.RechargeTimer = 0;
    }

    void CastRay(int index)
    {
        // The pattern gives each ray its place and the jitter shifts it a little; the tier's
        // spread then scales both into angles.
        var offset = NextPatternEntry() + new FixedVector2(NextJitter(), NextJitter());
        var heading = Deflect(offset.X * tier.HorizontalSpread, def.AimAngleOffset + offset.Y * tier.VerticalSpread).Normalized;
        AdvancePhase();

        var end = shooter.Eye + heading * tier.Range;
        var hit = FindWhatStopsRay(end);
        ref var travel = ref f.Add(f.Create(), NewTravel(index));
        travel.HitAir = hit is null;
        travel.target = hit?.Entity ?? EntityHandle.None;
        // A miss is stored as 0, which is also an index, so readers have to check HitAir and
        // target first.
        travel.StaticHit = Math.Max(hit?.StaticIndex ?? 0, 0);
        travel.targetPosition = hit?.Point ?? end;
        travel.targetNormal = hit?.Normal ?? -heading;
        // Stored as a share of the way per second: a bullet speed of 100 over a distance of 25
        // gives 4, a quarter of a second. It has to be worked out before the position is made
        // relative below.
        travel.speed = def.bulletSpeed / FixedVector3.Distance(shooter.t.Position, travel.targetPosition);
        if (!travel.target.IsNone)
        {
            // Relative, so that the impact follows a moving target.
            travel.targetPosition -= f.PositionOf(travel.target);
            travel.targetNormal = travel.targetPosition.Normalized;
        }

        // Sent after the conversion, so listeners get an offset for an entity target and a world
        // position otherwise.
        Announce(travel);
    }

    readonly FixedVector2 NextPatternEntry()
    {
        var patterns = f.GetAsset(def.spread);
        var pattern = BulletsPerShot switch
        {
            2 => patterns.doubleShotSpread,
            3 => patterns.tripleShotSpread,
            _ => patterns.positions,
        };
        // The index is raised before use and stays in the weapon, so the next shot goes on where
        // this one stopped: from 0 with four entries, the order is 1, 2, 3, 0.
        return pattern[++weapon.SpreadIndex % pattern.Count];
    }

    readonly Fixed NextJitter() => weapon.SpreadRNG.NextFixed(-def.RandomSpread, def.RandomSpread);

    readonly FixedVector3 Deflect(Fixed yaw, Fixed pitch) => dir.TurnedRight(yaw).TurnedAbout(dir.RightAxis, pitch);

    void AdvancePhase()
    {
        // The step is at least MinPhaseStep, which keeps neighbouring projectiles apart, and at
        // most a half, so one subtraction brings the phase back into range: 0.8 + 0.4 becomes 0.2.
        phase += weapon.SpreadRNG.NextFixed(MinPhaseStep, Fixed.Half);
        if (phase > 1)
            phase -= 1;
    }

    readonly Hit? FindWhatStopsRay(FixedVector3 end)
    {
        using var hits = f.Physics.LinecastAll(shooter.Eye, end, Layers.Shots, QueryKinds.All);
        hits.SortByDistance();
        foreach (var hit in hits)
        {
            // Scenery stops a ray, as does an enabled target other than the shooter or the
            // shooter's shield. Team mates stop it too, and BulletTravelSystem then deals them no
            // damage.
            if (hit.IsStatic ||
                (hit.Entity != shooter.e && f.TryGet(hit.Entity, out Target target) && target.Enabled && !IsOwnShield(hit.Entity)))
                return hit;
        }

        return null;
    }

    readonly bool IsOwnShield(EntityHandle entity) =>
        f.TryGet(entity, out Deployable deployable) && deployable.Owner == shooter.e &&
        f.FindAsset(deployable.DeployableDef)?.Type == DeployableType.Shield;

    readonly BulletTravel NewTravel(int index)
    {
        // For rays the chance only has to be above zero; its size does not matter here. The index
        // moves on just when there is a chance, and wraps at the end of the table.
        var rollsCritical = weapon.CriticalChance > 0 && criticalRoll[weapon.CriticalIndex++ % criticalRoll.Length] == 1;
        var criticalFactor = rollsCritical ? weapon.CritDamageMultiplierBullets : Fixed.One;
        // Damage and upgrades are fixed at the moment of firing, so what the weapon gains or loses
        // during the flight does not alter this hit.
        return new BulletTravel
        {
            ProjectileID = (byte)index,
            shooter = shooter.e,
            shooterPlayer = shooter.player.Player,
            TeamID = shooter.player.TeamID,
            Weapon = def.weaponID,
            BulletModifier = weapon.bulletModifier,
            LifeLeechMultiplier = weapon.LifeLeechMultiplier,
            DamageOverTimeMultiplier = weapon.DamageOverTimeMultiplier,
            Damage = TierDamage * criticalFactor * RayDamageFactor * weapon.DamageAdd,
            IsCritical = criticalFactor > 1,
        };
    }

    readonly void Announce(in BulletTravel ray)
    {
        f.Events.HitScanHitPredicted(
            ray.shooterPlayer, ray.ProjectileID, weapon.Weapon, ray.shooter, ray.target, ray.targetPosition, ray.targetNormal,
            ray.BulletModifier, ray.IsCritical);
        f.Events.HitScanHitVerified(
            ray.shooterPlayer, ray.ProjectileID, weapon.Weapon, ray.shooter, ray.target, ray.targetPosition, ray.targetNormal,
            ray.BulletModifier, ray.IsCritical);
    }

    void LaunchProjectile(WeaponSlot slot)
    {
        var projectile = f.Create(def.BulletPrototype);
        // A phase of 0 goes to the left edge of the spread, 0.5 to the middle and 1 to the right
        // edge.
        var yaw = FixedMath.Lerp(-tier.HorizontalSpread, tier.HorizontalSpread, phase);
        var heading = Deflect(yaw, weapon.SpreadRNG.NextFixed(-tier.VerticalSpread, tier.VerticalSpread) - def.AimAngleOffset);
        AdvancePhase();

        ref var bullet = ref f.Get<BulletController>(projectile);
        bullet.Shooter = shooter.e;
        bullet.Weapon = def.weaponID;
        bullet.Speed = def.bulletSpeed;
        bullet.TeamID = f.TeamOf(shooter.e) ?? shooter.player.TeamID;
        // Outside the primary slot the heading keeps its length, so the aim also sets the strength
        // of a throw: a length of 0.5 gives half the speed.
        bullet.Velocity = (slot == WeaponSlot.PRIMARY ? heading.Normalized : heading) * bullet.Speed;
        bullet.Damage = tier.Damage;
        // Has to follow the plain tier damage above, which it overwrites. Other slots keep that
        // value and get no upgrades.
        if (slot == WeaponSlot.PRIMARY)
            ApplyUpgrades(ref bullet);
        // The axis is square to the heading, so the projectile tumbles along its path, with the
        // random tilt varying how.
        bullet.RotateAxis = FixedVector3.Cross(heading, FixedVector3.Up.TurnedAbout(heading, f.RNG.NextFixed(-45, 45)));

        var barrel = def.barrelOffset;
        if (f.Has<Transform3D>(projectile))
            f.Get<Transform3D>(projectile).Position =
                shooter.t.Position + heading * barrel.Z + FixedVector3.Up * barrel.Y + dir.RightAxis * barrel.X;
    }

    readonly void ApplyUpgrades(ref BulletController bullet)
    {
        // Unlike rays, a projectile really draws its luck: a chance of 0.2 needs a draw above 0.8.
        bullet.IsCritical = f.RNG.NextFixed() > 1 - weapon.CriticalChance;
        bullet.Damage = TierDamage * (bullet.IsCritical ? weapon.CritDamageMultiplierGrenades : Fixed.One) * weapon.DamageAdd;
        bullet.LifeLeechMultiplier = weapon.LifeLeechMultiplier;
        bullet.DamageOverTimeMultiplier = weapon.DamageOverTimeMultiplier;
    }
}
