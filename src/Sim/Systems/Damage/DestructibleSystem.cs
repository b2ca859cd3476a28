/*
 * Turns hits on static colliders into damage on the entities that stand for them. OnInit indexes
 * every Destructible by its StaticID, and HitDestructible finds its entity through that index, so
 * a collider that is not in it cannot be damaged. When hit points run out, Break decides which
 * collider of a linked pair goes, explodes if asked to, and reports the loss.
 */
namespace Ringfall.Sim.Systems.Damage;

/// <summary>Breaks the map's windows, fences and barrels by switching their static colliders off.</summary>
public sealed class DestructibleSystem : SimSystem<Frame>, ISignalHitDestructible
{
    const int NoLink = -1;

    public void HitDestructible(Frame f, int staticID, int damage, EntityHandle shooter)
    {
        if (!f.Context.destructibles.TryGetValue(staticID, out var entity))
        {
            f.Log.Error("hit destructible, but didn't find it");
            return;
        }

        ref var destructible = ref f.Get<Destructible>(entity);
        if (destructible.HP <= 0)
            return;

        destructible.HP -= damage;
        // Break runs while the argument is worked out, so StaticObjectDestroyed is raised before
        // StaticObjectHit.
        f.Events.StaticObjectHit(destructible.HP > 0 ? staticID : Break(f, entity, ref destructible, shooter));
    }

    protected override void OnInit(Frame f)
    {
        foreach (var destructible in f.All<Destructible>())
            f.Context.destructibles[destructible.Component.StaticID] = destructible.Entity;

        f.Log.Error($"init destructibles: {f.Context.destructibles.Count}");
    }

    /// <summary>Returns the collider that went.</summary>
    static int Break(Frame f, EntityHandle entity, ref Destructible destructible, EntityHandle shooter)
    {
        var (broken, other) = (destructible.StaticID, destructible.LinkedDestructibleID);

        // A pair goes in two stages: first the partner, whose hit points this one takes over.
        if (other >= 0 && f.IsStaticColliderEnabled(other))
        {
            // With a partner at 30 HP, this one goes on at 30 whatever the overkill was, and only
            // the partner's collider goes. With the link cleared, the next break takes its own.
            destructible.HP = f.Get<Destructible>(f.Context.destructibles[other]).HP;
            destructible.LinkedDestructibleID = NoLink;
            (broken, other) = (other, broken);
        }

        if (destructible.KillAction == ActionOnKill.EXPLODE && f.TryGet(entity, out Transform3D transform))
        {
            var blast = (destructible.explosionRadius, destructible.explosionForce, destructible.explosionDamage);
            Kills.Explode(f, shooter, transform.Position, WeaponID.ENVIRONMENT_EXPLOSION, blast, f.TeamOf(shooter));
        }

        f.SetStaticColliderEnabled(broken, false);
        f.Events.StaticObjectDestroyed(broken, other);
        return broken;
    }
}
