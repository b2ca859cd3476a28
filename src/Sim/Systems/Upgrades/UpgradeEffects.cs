/*
 * Adds or takes back the effect of one upgrade stack on an entity's components. Apply and Remove
 * both go through Change with a sign of 1 or -1; it picks the rule by SkillID and hands gun
 * upgrades on to ChangeWeapon. Most effects are running sums kept in the components, so a stack
 * has to be removed with the skill and stack number it was applied with, or the sums drift. Remove
 * also settles which bullet upgrade the weapon shows next.
 */
namespace Ringfall.Sim.Systems.Upgrades;

/// <summary>What one stack of each upgrade does. Losing a stack runs the same rule with the opposite sign.</summary>
static class UpgradeEffects
{
    const int Gain = 1;
    const int Loss = -1;

    static readonly Fixed LeechPerStack = Fixed.FromRaw(6553);
    static readonly Fixed PoisonPerStack = Fixed.FromRaw(19650);
    static readonly Fixed ReloadSpeedPerStack = Fixed.FromRaw(13100);
    static readonly Fixed DamagePerStack = Fixed.FromRaw(6553);
    static readonly Fixed SpeedPerStack = Fixed.FromRaw(9825);
    static readonly Fixed DamagePerBullet = Fixed.FromRaw(9825);

    /// <param name="stack">The number of the stack that is added, counting from 1.</param>
    public static void Apply(Frame f, EntityHandle entity, SkillDef skill, int stack) => Change(f, entity, skill, stack, Gain);

    /// <param name="stack">The number of the stack that is lost: the count before losing it.</param>
    public static void Remove(Frame f, EntityHandle entity, SkillDef skill, int stack)
    {
        // Acts when the last stack goes, since a bullet upgrade with stacks left may go on
        // showing. The lost upgrade is excluded from the search, so the result is the same whether
        // or not it has already left the list.
        if (skill.SkillType == SkillType.BULLET && stack <= 1 && f.Has<WeaponController>(entity))
        {
            ref var shown = ref f.Get<WeaponController>(entity).bulletModifier;
            var other = FirstBulletUpgrade(f, entity, except: skill.SkillID);
            // Another bullet upgrade takes over even if the lost one was not showing. Without
            // another, the modifier is cleared just where it shows the lost one.
            if (other != UpgradeID.NONE || shown == skill.SkillID)
                shown = other;
        }

        Change(f, entity, skill, stack, Loss);
    }

    /// <summary>The earliest taken of the entity's upgrades that change bullets, or none.</summary>
    public static UpgradeID FirstBulletUpgrade(Frame f, EntityHandle entity, UpgradeID except = UpgradeID.NONE)
    {
        f.TryGet(entity, out XPComponent xp);
        foreach (var (skill, _) in f.Resolve(xp.Upgrades))
        {
            // A skill whose asset is not found fails the pattern and is passed over.
            if (f.FindAsset(skill) is { SkillType: SkillType.BULLET } upgrade && upgrade.SkillID != except)
                return upgrade.SkillID;
        }

        return UpgradeID.NONE;
    }

    static void Change(Frame f, EntityHandle entity, SkillDef skill, int stack, int sign)
    {
        switch (skill.SkillID)
        {
            case UpgradeID.FAST_MOVEMENT:
                ChangeSpeed(f, entity, SpeedPerStack * sign);
                break;
            case UpgradeID.HEALTH_BOOST_SMALL or UpgradeID.HEALTH_BOOST_MEDIUM or UpgradeID.HEALTH_BOOST_LARGE:
                ChangeMaxHealth(f, entity, f.GetAsset(new AssetRefHealthBoostSkillDef(skill.SkillSpecificDef)).HealthIncrease * sign);
                break;
            // The guarded case has to come first, so that the plain one below sees losses alone. A
            // gain reinforces the shield, but a loss destroys it whatever the stack number.
            case UpgradeID.BACK_SHIELD when sign == Gain:
                BackShield.Reinforce(f, entity, skill);
                break;
            case UpgradeID.BACK_SHIELD:
                f.Destroy(BackShield.Of(f, entity));
                break;
            // Everything else acts on a gun, so an entity without a weapon is left unchanged.
            case var _ when f.Has<WeaponController>(entity):
                ChangeWeapon(f, ref f.Get<WeaponController>(entity), skill, stack, sign);
                break;
        }
    }

    static void ChangeWeapon(Frame f, ref WeaponController weapon, SkillDef skill, int stack, int sign)
    {
        // The newest gain shows at once, while Remove falls back to the earliest taken.
        if (sign == Gain && skill.SkillID is UpgradeID.VAMPIRE_BULLETS or UpgradeID.POISON_BULLETS or UpgradeID.FAT_BULLETS)
            weapon.bulletModifier = skill.SkillID;

        switch (skill.SkillID)
        {
            case UpgradeID.VAMPIRE_BULLETS:
                weapon.LifeLeechMultiplier += LeechPerStack * sign;
                break;
            case UpgradeID.POISON_BULLETS:
                weapon.DamageOverTimeMultiplier += PoisonPerStack * sign;
                break;
            case UpgradeID.FAT_BULLETS:
                weapon.DamageAdd += DamagePerStack * sign;
                break;
            case UpgradeID.QUICK_RELOAD:
                weapon.ReloadSpeedMultiplier += ReloadSpeedPerStack * sign;
                break;
            case UpgradeID.DOUBLE_SHOT or UpgradeID.TRIPLE_SHOT:
                // The count has to change first, because the damage is worked out afresh from it.
                // All bullets together deal 1 + count * DamagePerBullet, so with two of them each
                // deals half of 1 + 2 * DamagePerBullet.
                weapon.BulletAmountMultiplier += sign;
                weapon.DamageMultiplier = (Fixed.One + weapon.BulletAmountMultiplier * DamagePerBullet) / weapon.BulletAmountMultiplier;
                break;
            case UpgradeID.BIG_MAGAZINE:
                ChangeMagazine(ref weapon, f.GetAsset(new AssetRefBigMagSkillDef(skill.SkillSpecificDef)), stack, sign);
                break;
            case UpgradeID.CRITICAL_HIT:
                ChangeCriticals(ref weapon, f.GetAsset(new AssetRefCriticalHitSkillDef(skill.SkillSpecificDef)), sign);
                break;
        }
    }

    /// <summary>The bonus may have been earned with a weapon that gives less than this one, so it stops at zero.</summary>
    static void ChangeMagazine(ref WeaponController weapon, BigMagSkillDef bigMag, int stack, int sign)
    {
        // Bullets come once per PerksForUpgrade stacks: if that is 2, stacks 2 and 4 add them and
        // stacks 1 and 3 do nothing. Losing stack 4 passes 4 again and so undoes the same step.
        // Zero is ruled out before it can divide.
        if (bigMag.GetSettings(weapon.WeaponID) is { PerksForUpgrade: not 0 } settings && stack % settings.PerksForUpgrade == 0)
            weapon.AdditionalClipSize = Math.Max(0, weapon.AdditionalClipSize + settings.BulletsPerUpgrade * sign);
    }

    static void ChangeCriticals(ref WeaponController weapon, CriticalHitSkillDef criticals, int sign)
    {
        weapon.CriticalChance += criticals.CritChancePerStack * sign;
        // Set rather than summed, so further stacks raise the chance alone.
        weapon.CritDamageMultiplierBullets = criticals.CritDamageMultiplierBullets;
        weapon.CritDamageMultiplierGrenades = criticals.CritDamageMultiplierGrenades;
    }

    static void ChangeSpeed(Frame f, EntityHandle entity, Fixed change)
    {
        if (f.Has<PlayerComponent>(entity))
            f.Get<PlayerComponent>(entity).PerkMoveSpeedMultiplier += change;

        if (f.Has<KinematicMotorComponent>(entity))
            f.Get<KinematicMotorComponent>(entity).DashRecoverMultiplier += change;
    }

    static void ChangeMaxHealth(Frame f, EntityHandle entity, int change)
    {
        if (!f.Has<HealthController>(entity))
            return;

        ref var health = ref f.Get<HealthController>(entity);
        health.MaxHealth += change;
        // Lowering the maximum costs health just where it exceeds the new one: with 50 less, 150
        // of 150 becomes 100 of 100, but 80 of 150 becomes 80 of 100.
        health.Health = FixedMath.Min(health.Health, health.MaxHealth);
        if (change > 0)
            f.Signals.ApplyHealth(entity, change);
    }
}
