/*
 * Sends out a healing pulse whenever HealTimer seconds have passed since LastHealFrame, to
 * standing team mates within EffectRadius. The health goes through the ApplyHealth signal, where
 * HealthSystem caps it at the maximum.
 */
namespace Ringfall.Sim.Systems.Deployables;

/// <summary>Heals the players of a beacon's team who stand near it, in pulses.</summary>
public sealed class HealingBeaconSystem : FilteredSystem<Deployable, HealingBeaconComponent>
{
    protected override void Update(Frame f, EntityHandle entity, ref Deployable deployable, ref HealingBeaconComponent beacon)
    {
        var def = f.GetAsset(new AssetRefHealingBeaconSkillDef(f.SkillOf(entity)?.SkillSpecificDef ?? default));
        if (f.SecondsSince(beacon.LastHealFrame) < def.HealTimer)
            return;

        // Set even if nobody is near, so an empty pulse is spent, not saved up.
        beacon.LastHealFrame = f.Number;
        using var hits = f.EntitiesAround(f.PositionOf(entity), def.EffectRadius);
        foreach (var hit in hits)
        {
            if (f.IsStandingPlayer(hit.Entity) && f.TeamOf(hit.Entity) == deployable.TeamID)
                f.Signals.ApplyHealth(hit.Entity, def.HealAmount);
        }
    }
}
