/*
 * Settles what follows once HealthSystem has brought an entity to zero health and no perk has
 * turned the knock-out away. Resolve pays the score, stops poison and targeting, then acts on the
 * entity's KillAction: open a loot box, explode or just vanish. Explode also serves destructibles
 * that blow up.
 */
namespace Ringfall.Sim.Systems.Damage;

/// <summary>What happens in the tick in which something runs out of health.</summary>
static class Kills
{
    /// <summary>
    /// Passed on for an explosion whose team is null.
    /// </summary>
    const int NoTeam = -1;

    static readonly Fixed FullHealth = 100;
    static readonly Fixed BlastRadius = 5;
    static readonly Fixed BlastForce = 10;
    static readonly Fixed BlastDamage = 50;

    public static void Resolve(Frame f, EntityHandle killer, EntityHandle entity, ref HealthController health)
    {
        if (f.Has<PlayerComponent>(entity) && f.Has<PlayerComponent>(killer))
            f.Get<PlayerComponent>(killer).Score += f.GetAsset(f.MapConfig.ScoreDef).EliminationScore;

        f.Events.DestructibleObjectDestroyed(killer, entity);
        HealthSystem.CurePoison(ref health);
        if (f.Has<Target>(entity))
            f.Get<Target>(entity).Enabled = false;

        // Without a transform there is no place for loot or a blast, so such an entity is only
        // destroyed.
        var isPlaced = f.TryGet(entity, out Transform3D transform);
        if (isPlaced && health.KillAction == ActionOnKill.LOOTBOX)
            OpenLootBox(f, killer, entity, transform.Position);
        else if (isPlaced && health.KillAction == ActionOnKill.EXPLODE)
            Explode(f, killer, transform.Position, WeaponID.GRENADE_THROW, (BlastRadius, BlastForce, BlastDamage), f.TeamOf(entity));

        // Destruction comes last, because the loot box's contents and the entity's team are read
        // from it above. With another KillAction the entity stays, disabled as a target.
        if (health.KillAction is ActionOnKill.LOOTBOX or ActionOnKill.EXPLODE or ActionOnKill.DESTROY)
            f.Destroy(entity);
    }

    /// <summary>A plain explosion: never critical, and without the shooter's life leech or poison.</summary>
    public static void Explode(
        Frame f, EntityHandle shooter, FixedVector3 position, WeaponID weapon,
        (Fixed Radius, Fixed Force, Fixed Damage) blast, int? team) =>
        BulletSystem.DoExplosion(f, shooter, position, weapon, blast.Radius, blast.Force, blast.Damage, false, 0, 0, team ?? NoTeam);

    static void OpenLootBox(Frame f, EntityHandle opener, EntityHandle box, FixedVector3 position)
    {
        // A melee weapon counts as none. An opener without the component, such as a turret, has
        // neither weapon nor full health.
        var hasWeapon = f.TryGet(opener, out WeaponController weapon) && weapon.WeaponID != WeaponID.MELEE;
        var hasHealth = f.TryGet(opener, out HealthController health) && health.Health >= FullHealth;
        f.TryGet(box, out LootBox contents);

        f.Signals.LootBoxOpened(opener, position + FixedVector3.Up, FixedVector3.Up, hasWeapon, hasHealth, contents.OverrideLootConfig.Id);
        f.Events.LootBoxOpened(position, opener);
    }
}
