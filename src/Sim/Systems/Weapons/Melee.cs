/*
 * Handles the strike that the fire button deals when no shot is fired. Update waits for meleeTimer
 * to fall below zero, and then either swings through MeleeHit or readies the next swing.
 * Shot.Shoot sets the same timer and clears MeleeActive, so shooting holds melee back.
 */
namespace Ringfall.Sim.Systems.Weapons;

/// <summary>The blow that the fire button deals without a gun, without bullets, or next to a box.</summary>
static class Melee
{
    public static readonly Fixed Cooldown = Fixed.FromRaw(49152);

    const int Damage = 30;
    const int SceneryDamage = 34;

    static readonly Fixed LineLength = Fixed.FromRaw(124450);
    static readonly Fixed SwingOffset = Fixed.FromRaw(39300);
    static readonly Fixed SwingRadius = Fixed.FromRaw(85150);

    /// <summary>Whether the shooter aims at a breakable thing within reach, which is not worth a bullet.</summary>
    public static bool HasContact(Frame f, WeaponFilter shooter) =>
        f.TeamOf(shooter.weapon.Target) is null && f.TryGet(shooter.weapon.Target, out Transform3D target) &&
        FixedVector3.Distance(target.Position, shooter.t.Position) <= WeaponSystem.MeleeRange;

    public static void Update(Frame f, WeaponFilter shooter, in Input input, bool hasContact)
    {
        ref var weapon = ref shooter.weapon;
        // Zero still counts as waiting; the timer has to be negative.
        if (weapon.meleeTimer >= 0)
            return;

        // After a shot MeleeActive is false, so the first pass here sets it below and the earliest
        // swing comes on the next. A swing leaves it set, so holding the button repeats after each
        // cooldown.
        if (weapon.MeleeActive && !shooter.player.IsParachuting && input.Shoot.IsDown)
        {
            MeleeHit(f, shooter, input.AimDirection);
            weapon.meleeTimer = Cooldown;
            return;
        }

        weapon.MeleeActive = true;
        if (!hasContact)
            weapon.WeaponPose = WeaponPose.HOLSTERED;
    }

    static void MeleeHit(Frame f, WeaponFilter shooter, FixedVector3 dir)
    {
        var origin = shooter.t.Position + FixedVector3.Up * Fixed.Half;
        var forward = shooter.t.Forward;
        var center = origin + forward * SwingOffset;
        var hasLineHit = f.Physics.Linecast(origin, origin + forward * LineLength, LayerMask.All, QueryKinds.Statics, out var lineHit);
        // Both queries run before any damage is dealt, so that damage cannot change what this
        // swing finds.
        using var hits = f.Physics.OverlapSphere(center, SwingRadius, LayerMask.All, QueryKinds.All);

        var victim = FirstVictim(f, hits, shooter.e);
        // A team mate takes no damage.
        if (!victim.IsNone && f.TeamOf(victim) != shooter.player.TeamID)
            f.Signals.ApplyDamage(shooter.e, victim, dir, WeaponID.MELEE, Damage, headShot: 0, critical: false);

        // Breakable scenery straight ahead on the line wins over the nearest piece in the sphere.
        // This is separate from the victim, so one swing can hurt both.
        if ((hasLineHit && f.IsBreakable(lineHit) ? lineHit.StaticIndex : NearestBreakable(f, hits, center)) is { } scenery)
            f.Signals.HitDestructible(scenery, SceneryDamage, shooter.e);

        f.Events.PlayerMelee(shooter.e, !victim.IsNone);
    }

    static EntityHandle FirstVictim(Frame f, HitList hits, EntityHandle attacker)
    {
        foreach (var hit in hits)
        {
            if (hit.Entity != attacker && f.Has<HealthController>(hit.Entity))
                return hit.Entity;
        }

        return EntityHandle.None;
    }

    /// <summary>
    /// Height is left out of the distance, so a tall piece is not judged by where along it the hit
    /// point lies. Squares suffice for comparing: offsets of 3 and 4 give 25. Returns null when
    /// nothing in the sphere is breakable.
    /// </summary>
    static int? NearestBreakable(Frame f, HitList hits, FixedVector3 center)
    {
        int? nearest = null;
        var best = Fixed.MaxValue;
        foreach (var hit in hits)
        {
            var distance = FixedVector2.DistanceSquared(hit.Point.XZ, center.XZ);
            if (f.IsBreakable(hit) && distance < best)
                (nearest, best) = (hit.StaticIndex, distance);
        }

        return nearest;
    }
}
