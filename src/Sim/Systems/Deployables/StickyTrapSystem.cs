/*
 * Keeps a list of the players each trap holds, and changes their speed only as they enter or leave
 * it. Update refreshes the list every SearchTimer seconds and hurts everyone on it every
 * DamageTimer seconds, so damage follows the last search, not the present position. The slowdown
 * is multiplied in once on catching and divided out once on release, so the list must match
 * exactly those who are slowed.
 */
namespace Ringfall.Sim.Systems.Deployables;

/// <summary>Slows and hurts the enemies who stand in a trap, and gives them their speed back when they or it are gone.</summary>
public sealed class StickyTrapSystem : FilteredSystem<Deployable, StickyTrapComponent>,
    IComponentAdded<StickyTrapComponent>, IComponentRemoved<StickyTrapComponent>
{
    const int FirstCapacity = 8;

    public void OnAdded(Frame f, EntityHandle entity, ref StickyTrapComponent trap) =>
        trap.AffectedPlayers = f.AllocateList<EntityHandle>(FirstCapacity);

    public void OnRemoved(Frame f, EntityHandle entity, ref StickyTrapComponent trap)
    {
        // The players must be released before the list is freed, or they would stay slowed after
        // the trap is gone.
        foreach (var player in f.Resolve(trap.AffectedPlayers))
            Release(f, player, DefOf(f, entity));
        f.Free(ref trap.AffectedPlayers);
    }

    protected override void Update(Frame f, EntityHandle entity, ref Deployable deployable, ref StickyTrapComponent trap)
    {
        var def = DefOf(f, entity);
        var stuck = f.Resolve(trap.AffectedPlayers);
        if (f.SecondsSince(trap.LastSearchFrame) >= def.SearchTimer)
        {
            trap.LastSearchFrame = f.Number;
            ReleaseLeavers(f, entity, stuck, def);
            CatchNewcomers(f, entity, stuck, def);
        }

        if (f.SecondsSince(trap.LastDamageFrame) < def.DamageTimer)
            return;

        trap.LastDamageFrame = f.Number;
        // The trap itself is the shooter here, not the player who placed it.
        for (var i = 0; i < stuck.Count; i++)
            f.Signals.ApplyDamage(entity, stuck[i], FixedVector3.Up, WeaponID.STICKY_TRAP, def.Damage, headShot: 0, critical: false);
    }

    static StickyTrapSkillDef DefOf(Frame f, EntityHandle trap) =>
        f.GetAsset(new AssetRefStickyTrapSkillDef(f.SkillOf(trap)?.SkillSpecificDef ?? default));

    static void ReleaseLeavers(Frame f, EntityHandle trap, HeapList<EntityHandle> stuck, StickyTrapSkillDef def)
    {
        // Runs backwards, so that removing an entry does not shift those still to be checked.
        for (var i = stuck.Count - 1; i >= 0; i--)
        {
            if (Holds(f, trap, stuck[i], def))
                continue;

            Release(f, stuck[i], def);
            stuck.RemoveAt(i);
        }
    }

    static void CatchNewcomers(Frame f, EntityHandle trap, HeapList<EntityHandle> stuck, StickyTrapSkillDef def)
    {
        using var hits = f.EntitiesAround(f.PositionOf(trap), def.EffectRadius);
        foreach (var hit in hits)
        {
            if (!Holds(f, trap, hit.Entity, def) || stuck.Contains(hit.Entity))
                continue;

            stuck.Add(hit.Entity);
            // Multiplying lets traps stack: two at 0.5 leave a player 0.25 of his speed, and
            // leaving one brings him back to 0.5.
            f.Get<PlayerComponent>(hit.Entity).EffectMoveSpeedMultiplier *= def.MoveSpeedMultiplier;
        }
    }

    /// <summary>
    /// Decides both who is caught and who may leave, so the two cannot disagree about the edge of
    /// the trap.
    /// </summary>
    static bool Holds(Frame f, EntityHandle trap, EntityHandle player, StickyTrapSkillDef def) =>
        f.IsStandingPlayer(player) && f.TeamOf(player) != f.TeamOf(trap) && !EasyBots.IsEasyOn(f, trap, player) &&
        FixedVector3.Distance(f.PositionOf(trap), f.PositionOf(player)) <= def.EffectRadius;

    static void Release(Frame f, EntityHandle player, StickyTrapSkillDef def)
    {
        // A listed player may have been destroyed since the last search.
        if (f.Has<PlayerComponent>(player))
            f.Get<PlayerComponent>(player).EffectMoveSpeedMultiplier /= def.MoveSpeedMultiplier;
    }
}
