namespace Ringfall.Sim.Systems.Weapons;

// The game's one kind of explosion. Its damage may set off others before it is done.
public sealed partial class BulletSystem
{
    /// <summary>The team of scenery, and of a blast that nobody caused.</summary>
    const int NoTeam = -1;

    static readonly Fixed BlastSteepness = Fixed.Ratio(3, 4);

    public static void DoExplosion(
        Frame f, EntityHandle shooter, FixedVector3 position, WeaponID weapon, Fixed explosionRadius, Fixed explosionForce, Fixed damage,
        bool isCritical, Fixed lifeLeechMultiplier, Fixed damageOverTimeMultiplier, int teamId)
    {
        f.Events.OnExplosion(position, weapon);
        var blow = new Blow(shooter, weapon, damage, isCritical, lifeLeechMultiplier, damageOverTimeMultiplier);
        using var hits = f.Physics.OverlapSphere(position, explosionRadius, Layers.Shots, QueryKinds.All);

        // Noted first: a shield that this blast destroys still saves its owner from it.
        var shielded = FindShieldedPlayers(f, hits, stackalloc EntityHandle[f.Count<ShieldComponent>()]);
        foreach (var hit in hits)
        {
            if (f.IsBreakable(hit))
            {
                f.Signals.HitDestructible(hit.StaticIndex, SceneryDamage(hit, position, explosionRadius, damage), shooter);
            }
            else if (hit.IsTrigger && f.Has<HealthController>(hit.Entity) && !IsSpared(f, hit.Entity, shooter, teamId))
            {
                var offset = f.PositionOf(hit.Entity) - position;
                var dir = (offset with { Y = BlastSteepness * offset.Y }).Normalized;
                if (!shielded.Contains(hit.Entity))
                    Soften(f, blow, hit.Entity).Deal(f, hit.Entity, dir, headShot: 0);
                Push(f, hit.Entity, explosionForce * dir + explosionForce * FixedVector3.Up);
            }
        }
    }

    /// <summary>A blast helmet takes its share off every explosion, grenades and scenery alike.</summary>
    static Blow Soften(Frame f, in Blow blow, EntityHandle victim)
    {
        var protection = PerkLoadout.Share(f, victim, PerkItem.ANTI_BLAST);
        if (protection <= 0)
            return blow;

        var softened = blow with { Damage = blow.Damage * (Fixed.One - protection) };
        PerkLoadout.Acted(f, victim, PerkItem.ANTI_BLAST, blow.Damage - softened.Damage);
        return softened;
    }

    static void Push(Frame f, EntityHandle victim, FixedVector3 impulse)
    {
        if (f.Has<KinematicMotorComponent>(victim))
            KinematicMotorSystem.ApplyImpactForce(impulse, f, ref f.Get<KinematicMotorComponent>(victim));
    }

    static Span<EntityHandle> FindShieldedPlayers(Frame f, scoped HitList hits, Span<EntityHandle> buffer)
    {
        var count = 0;
        foreach (var hit in hits)
        {
            if (hit.IsTrigger && f.Has<ShieldComponent>(hit.Entity) && f.SkillOf(hit.Entity)?.SkillID == UpgradeID.SKILL_SHIELD)
                buffer[count++] = f.Get<Deployable>(hit.Entity).Owner;
        }

        return buffer[..count];
    }

    /// <summary>Flimsy scenery takes all of it; solid scenery half at the centre, and next to nothing from half the radius on.</summary>
    static int SceneryDamage(in Hit hit, FixedVector3 center, Fixed radius, Fixed damage) => FixedMath.FloorToInt(
        hit.IsTrigger ? damage : FixedMath.Lerp(damage * Fixed.Half, 1, FixedVector3.Distance(center, hit.Point) / (radius * Fixed.Half)));

    /// <summary>The thrower's team is spared, but not the thrower and not the thrower's own shield.</summary>
    static bool IsSpared(Frame f, EntityHandle victim, EntityHandle shooter, int teamId)
    {
        var isOwnShield = f.Has<ShieldComponent>(victim) && f.TryGet(victim, out Deployable shield) && shield.Owner == shooter;
        return victim != shooter && (isOwnShield ? NoTeam : f.TeamOf(victim) ?? NoTeam) == teamId;
    }
}
