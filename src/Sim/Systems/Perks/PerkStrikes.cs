namespace Ringfall.Sim.Systems.Perks;

/// <summary>The perks that change a hit as it lands: harder against shields and the weakened, and the lifesaver's one reprieve.</summary>
static class PerkStrikes
{
    /// <summary>The factor on a hit for the shooter's perks, and the perk that gives it, if any.</summary>
    public static (Fixed Factor, PerkItem Perk) Boost(Frame f, EntityHandle shooter, EntityHandle victim, in HealthController health)
    {
        if (shooter.IsNone || shooter == victim)
            return (Fixed.One, PerkItem.NONE);

        if (f.Has<Deployable>(victim))
            return (Fixed.One + PerkLoadout.Share(f, shooter, PerkItem.SILVER_BULLET), PerkItem.SILVER_BULLET);

        var isWeakenedRival = f.Has<PlayerComponent>(victim) && health.Health * 2 < health.MaxHealth
            && f.TeamOf(victim) != f.TeamOf(shooter);
        return isWeakenedRival ? (Fixed.One + PerkLoadout.Share(f, shooter, PerkItem.REAPER), PerkItem.REAPER) : (Fixed.One, PerkItem.NONE);
    }

    /// <summary>Whether a lifesaver kept the player standing, with its figure in health, after a hit that took the last of it.</summary>
    public static bool TryTurnAwayKnockOut(Frame f, EntityHandle entity, ref HealthController health)
    {
        if (!f.Has<PlayerComponent>(entity))
            return false;

        ref var player = ref f.Get<PlayerComponent>(entity);
        if (player.PerkSavesLeft <= 0 || !player.IsAlive)
            return false;

        player.PerkSavesLeft--;
        health.Health = FixedMath.Min(PerkLoadout.Share(f, entity, PerkItem.DEATH_PROTECTION), health.MaxHealth);
        PerkLoadout.Acted(f, entity, PerkItem.DEATH_PROTECTION, health.Health);
        return true;
    }
}
