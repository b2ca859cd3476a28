namespace Ringfall.Sim.Systems.Weapons;

/// <summary>The damage of a bullet or a blast, with the shares of it that heal the shooter and poison the victim.</summary>
readonly record struct Blow(EntityHandle Shooter, WeaponID Weapon, Fixed Damage, bool IsCritical, Fixed LifeLeech, Fixed Poison)
{
    public void Deal(Frame f, EntityHandle victim, FixedVector3 dir, int headShot)
    {
        f.Signals.ApplyDamage(Shooter, victim, dir, Weapon, Damage, headShot, IsCritical);
        if (LifeLeech > 0)
        {
            f.Signals.ApplyHealth(Shooter, LifeLeech * Damage);
            f.Events.PlayerHealthRestored(Shooter, (int)UpgradeID.VAMPIRE_BULLETS);
        }

        if (Poison > 0)
            f.Signals.ApplyDamageOverTime(Shooter, victim, Poison * Damage);
    }
}
