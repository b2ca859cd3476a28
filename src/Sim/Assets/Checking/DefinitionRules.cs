/*
 * Judges one loaded asset by conditions that suit its runtime type and yields the demand of each
 * one that fails; nothing comes back for an asset that passes or a type without an arm. Problems
 * calls For, whose switch either lists the rules itself or hands over to an overload or to
 * PrototypeRules. The conditions of an asset are all computed before the failed ones are filtered,
 * so each must bear data that breaks its neighbours instead of relying on them. Many rules follow
 * references through the shared AssetDatabase, so the assets that a definition refers to have to
 * be findable there before it is checked.
 */
namespace Ringfall.Sim.Assets.Checking;

/// <summary>What the systems take for granted about the definitions. Data that breaks a rule is refused when it is loaded.</summary>
sealed class DefinitionRules(AssetDatabase assets)
{
    /// <summary>
    /// Tiers count from 0, so 0 to 5 are in use: a weapon needs exactly six entries, and a pickup
    /// or loot item of tier 6 is refused.
    /// </summary>
    const int Tiers = 6;
    /// <summary>
    /// Counted in the first level only, where two pickups fail and three pass. One offer that does
    /// not lead to a skill fails the rule, however many others do.
    /// </summary>
    const int LeastOffers = 3;
    /// <summary>
    /// The bound is inclusive: 3 passes and 2 is refused.
    /// </summary>
    const int LeastWeaponPriority = 3;

    /// <summary>As far as the camera sees unless a weapon pulls it back.</summary>
    const int VisibleRange = 17;

    /// <summary>Beyond this the sector test of aim assistance overflows.</summary>
    const int MaxRange = 100;

    /// <summary>Each rule is a condition, and what to tell a designer when it fails.</summary>
    public static IEnumerable<string> Problems(Asset asset, AssetDatabase assets) =>
        new DefinitionRules(assets).For(asset).Where(rule => !rule.Holds).Select(rule => rule.Demand);

    (bool Holds, string Demand)[] For(Asset asset) => asset switch
    {
        WeaponDef weapon => For(weapon),
        SkillDef skill => For(skill),
        PickupDef pickup => For(pickup),
        LootConfig table => For(table),
        DeployableDef deployable => For(deployable),
        EntityPrototype prototype => PrototypeRules.For(prototype),
        SpreadPatternDef spread =>
            [(spread is { positions: not [], doubleShotSpread: not [], tripleShotSpread: not [] }, "all three lists need an entry")],
        LevelUpDef levelUp =>
        [
            (levelUp.Levels is [{ UpgradePickups: { Length: >= LeastOffers } offers }, ..] &&
                offers.All(o => Gives<SkillDef>(assets.FindAsset(o))),
                $"the first level needs {LeastOffers} or more pickups, all of skills"),
        ],
        BigMagSkillDef sizes =>
        [
            (assets.All<WeaponDef>().Where(WeaponKinds.IsGun).All(gun => sizes.GetSettings(gun.weaponID)?.PerksForUpgrade >= 1),
                "every gun needs an entry whose PerksForUpgrade is 1 or more"),
        ],
        StickyTrapSkillDef trap =>
            [(1 / trap.MoveSpeedMultiplier * trap.MoveSpeedMultiplier == 1, "MoveSpeedMultiplier must divide 1 evenly")],
        JetpackSkillDef jetpack =>
            [(FixedVector3.Forward.Lifted(jetpack.JumpAngleOffset).Y * jetpack.JumpSpeed > 4, "the launch must rise faster than 4")],
        CharacterMotorConfig motor =>
        [
            (motor.Gravity < 0 && motor.MaxFallSpeed > 0, "Gravity must be negative and MaxFallSpeed positive"),
            (motor.DefaultSurface.IsValid, "DefaultSurface is missing"),
        ],
        PropKind prop =>
        [
            (assets.FindAsset(prop.Carries) is not { } top || (prop.Hp > 0 && top.Hp > 0),
                "what it Carries drops into its place when it breaks, so both must have Hp"),
        ],
        MapConfig map =>
        [
            (map.WaterPlaneY > map.KillPlaneY, "WaterPlaneY must lie above KillPlaneY"),
            (map.PlayerPrototype.IsValid && map.pickupPrototype.IsValid && map.LootBoxPrototype.IsValid && map.EpicLootBoxPrototype.IsValid,
                "a prototype is missing"),
            (map.playerLootConfig.IsValid && map.underdogLootConfig.IsValid && map.beatdownLootConfig.IsValid, "a loot table is missing"),
            (assets.All<PickupDef>().Where(IsCarried).All(pickup => map.ItemPickups.Exists(item => item.ID == pickup.InventoryType)),
                "ItemPickups must list every item that can be carried"),
        ],
        _ => [],
    };

    (bool, string)[] For(WeaponDef weapon) =>
    [
        (weapon.tierSettings.Count == Tiers, $"tierSettings needs {Tiers} tiers"),
        (weapon.tierSettings.All(tier => tier.FireRate > 0 && tier.ReloadTime > 0), "every tier needs a FireRate and a ReloadTime"),
        (!WeaponKinds.IsGun(weapon) || weapon.tierSettings.All(tier => tier.Damage > 0), "every tier of a gun needs a Damage above 0"),
        (weapon.tierSettings.All(tier => tier.Range > 0 && tier.Range <= MaxRange), $"Range must lie between 0 and {MaxRange}"),
        (weapon.tierSettings.All(tier => tier.Range <= VisibleRange * FixedMath.Max(1, weapon.DistanceMultiplier)),
            $"a Range beyond {VisibleRange} needs a DistanceMultiplier that brings it on screen"),
        (weapon.ClipSectionBullets >= 1 && weapon.tierSettings.All(tier => tier.ClipSize >= weapon.ClipSectionBullets),
            "ClipSectionBullets must lie between 1 and ClipSize"),
        (weapon.ProjectileCountMin >= 1 && weapon.bulletSpeed > 0, "ProjectileCountMin and bulletSpeed must be positive"),
        (weapon.spread.IsValid, "spread is missing"),
        (weapon.UseHitscan || assets.FindAsset(weapon.BulletPrototype)?.Find<BulletController_Prototype>() is not null,
            "without UseHitscan it needs a BulletPrototype with a BulletController"),
        (weapon.WeaponSlot == WeaponSlot.PRIMARY || weapon is { ShootType: ShootButtonType.RELEASE_TO_SHOOT, TargetLockEnabled: false },
            "what is thrown must be RELEASE_TO_SHOOT and without TargetLockEnabled"),
    ];

    (bool, string)[] For(SkillDef skill)
    {
        // These four are excused from naming a WeaponDef, but their Cooldown must be longer than
        // the effect lasts, so that the skill cannot come back while it still runs. An equal
        // Cooldown is refused too.
        var actsOnPlayer =
            skill.SkillID is UpgradeID.TURN_METAL or UpgradeID.SKILL_BERSERK or UpgradeID.SKILL_SHIELD or UpgradeID.SKILL_JETPACK;
        // Looked up as a plain Asset because the type wanted depends on the skill. The result is
        // compared with that type below, where a missing asset counts as a mismatch.
        var specific = assets.FindAsset<Asset>(skill.SkillSpecificDef);
        // A jetpack's own MaxDuration takes precedence over Duration. With a MaxDuration of 5 and
        // a Duration of 0, a Cooldown of 5 is refused and 6 passes.
        var duration = (specific as JetpackSkillDef)?.MaxDuration ?? skill.Duration;
        // Null means that nothing is demanded of SkillSpecificDef, so the last rule holds and its
        // text, which would lack a type name, is not shown.
        var needed = SpecificDefOf(skill.SkillID);
        // UseCount and WeaponDef matter only to ACTIVE skills, so a passive perk may leave both
        // unset. The settings must be of exactly the needed type.
        return
        [
            (!actsOnPlayer || skill.Cooldown > duration, "Cooldown must exceed the effect's duration"),
            (skill.SkillType != SkillType.ACTIVE || skill.UseCount >= 1, "UseCount must be 1 or more"),
            (skill.SkillType != SkillType.ACTIVE || actsOnPlayer || skill.WeaponDef.IsValid, "WeaponDef is missing"),
            (needed is null || specific?.GetType() == needed, $"SkillSpecificDef must name a {needed?.Name}"),
        ];
    }

    (bool, string)[] For(PickupDef pickup) => pickup.Type switch
    {
        PickupType.WEAPON =>
        [
            (Gives<WeaponDef>(pickup), "ConfigAsset must name a WeaponDef"),
            (pickup.PickupPriority >= LeastWeaponPriority, $"bots ignore a weapon whose PickupPriority is below {LeastWeaponPriority}"),
            (pickup.Tier is >= 0 and < Tiers, $"Tier must be below {Tiers}"),
        ],
        PickupType.SKILL => [(Gives<SkillDef>(pickup), "ConfigAsset must name a SkillDef")],
        PickupType.AMMO => [(Gives<AmmoDef>(pickup), "ConfigAsset must name an AmmoDef")],
        _ => [],
    };

    /// <summary>
    /// Makes one rule per category, so two bad categories give two problems, told apart by their
    /// ID. A category without items fails whatever its Type, because All alone would accept an
    /// empty list; a table without categories has no rules to break.
    /// </summary>
    static (bool, string)[] For(LootConfig table) =>
    [
        .. table.LootCategories.Select(category => (
            category.Items.Count > 0 && category.Items.All(item => item is { PickupDef.IsValid: true, Tier: < Tiers }),
            $"category \"{category.ID}\" needs items, each with a PickupDef and a Tier below {Tiers}")),
    ];

    (bool, string)[] For(DeployableDef def)
    {
        // If the prototype is not found, the null runs through the lookups below and ends as a
        // failed rule instead of an exception.
        var prototype = assets.FindAsset(def.DeployablePrototype);
        // A prototype without a ShieldComponent counts as not rotating, which waives the demand
        // for a BackShieldSkillDef.
        var rotates = prototype?.Find<ShieldComponent_Prototype>()?.RotateWithPlayer ?? false;
        // The link has to run both ways: the definition names a prototype whose Deployable names
        // the definition back. A prototype copied from another deployable, still naming the old
        // definition, is therefore refused.
        return
        [
            (def.SkillDef.IsValid, "SkillDef is missing"),
            (prototype?.Find<Deployable_Prototype>()?.DeployableDef == def,
                "DeployablePrototype needs a Deployable that names this definition"),
            (!rotates || assets.FindAsset<BackShieldSkillDef>(def.DeployableSpecificDef) is not null,
                "a rotating shield needs a BackShieldSkillDef"),
        ];
    }

    /// <summary>
    /// Follows the pickup to its ConfigAsset and asks for that as a T. A null pickup gives false,
    /// so a level-up offer whose reference leads nowhere fails its rule without a separate test.
    /// </summary>
    bool Gives<T>(PickupDef? pickup) where T : Asset => pickup is not null && assets.FindAsset<T>(pickup.ConfigAsset) is not null;

    /// <summary>
    /// Items that heal on pickup are used up at once and need no entry in a map's ItemPickups; the
    /// other inventory items do.
    /// </summary>
    static bool IsCarried(PickupDef pickup) => pickup.Type == PickupType.INVENTORY && !InventorySystem.HealsOnPickup(pickup.InventoryType);

    /// <summary>
    /// A skill without a row here passes with any SkillSpecificDef or none, so a new skill that
    /// depends on its own settings needs a row to have them checked.
    /// </summary>
    static Type? SpecificDefOf(UpgradeID skill) => skill switch
    {
        UpgradeID.SKILL_JETPACK => typeof(JetpackSkillDef),
        UpgradeID.SKILL_STICKY_TRAP => typeof(StickyTrapSkillDef),
        UpgradeID.HEALING_BEACON => typeof(HealingBeaconSkillDef),
        UpgradeID.CRITICAL_HIT => typeof(CriticalHitSkillDef),
        UpgradeID.BIG_MAGAZINE => typeof(BigMagSkillDef),
        UpgradeID.SKILL_SHIELD or UpgradeID.BACK_SHIELD => typeof(DeployableDef),
        UpgradeID.HEALTH_BOOST_SMALL or UpgradeID.HEALTH_BOOST_MEDIUM or UpgradeID.HEALTH_BOOST_LARGE => typeof(HealthBoostSkillDef),
        _ => null,
    };
}
