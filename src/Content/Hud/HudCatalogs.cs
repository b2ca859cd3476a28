/*
 * Holds the catalogues from which the game looks up names, icons and colours of weapons, items and
 * upgrades, and packs them into one node of managers through Singletons. Text keys, icon names and
 * model paths are largely built from enum member names, so renaming a WeaponID or UpgradeID member
 * also changes the keys and assets it asks for. DrawnWeapons steers two catalogues: it picks the
 * icon in Icons and decides which weapons Weapons leaves out. TierColors is shared with the HUD's
 * controls.
 */
using Ringfall.Client.Hud.LevelUp;
using Ringfall.Client.Hud.Tutorial;
using Ringfall.Client.Hud.Vitals;
using Ringfall.Sim.Model.Skills;
using Ringfall.Sim.Model.Weapons;
using static Ringfall.Sim.Model.Skills.UpgradeID;

namespace Ringfall.Content.Hud;

/// <summary>
/// The names, pictures and colours of upgrades, weapons and items. They live with the singletons, since the menu shows them too.
/// </summary>
public static class HudCatalogs
{
    /// <summary>From an unimproved weapon to a super one.</summary>
    public static readonly IReadOnlyList<Color> TierColors = [.. Palette.Rarities, Palette.Ring];

    /// <summary>
    /// The three categories are single instances shared by the upgrades below, so a change to one
    /// reaches every upgrade that uses it.
    /// </summary>
    static readonly LevelUpCategoryData Item = Category(LevelUpCategory.ITEM, Palette.Leaf);
    static readonly LevelUpCategoryData Attack = Category(LevelUpCategory.ATTACK, Palette.Coral);
    static readonly LevelUpCategoryData Defence = Category(LevelUpCategory.DEFENCE, Palette.Rare);

    /// <summary>The causes of death that are no guns, and so have no picture of a model.</summary>
    static readonly Dictionary<WeaponID, string> DrawnWeapons = new()
    {
        [WeaponID.MELEE] = "melee",
        [WeaponID.RING] = "ringWall",
        [WeaponID.GRENADE_THROW] = "grenade",
        [WeaponID.WATER] = "water",
        [WeaponID.DEPLOYABLE_TURRET] = "turret",
        [WeaponID.POISON] = "poisonBullets",
        [WeaponID.DEPLOYABLE_ROCKET_TURRET] = "rocketTurret",
        [WeaponID.STICKY_TRAP] = "stickyTrap",
        [WeaponID.ENVIRONMENT_EXPLOSION] = "explosion",
    };

    /// <summary>
    /// Each call builds a new set of managers; nothing is cached here.
    /// </summary>
    public static Node Singletons() => new Node("Catalogs").With(Icons(), Upgrades(), Weapons(), new TutorialGameManager());

    /// <summary>
    /// A listed weapon uses its drawn picture, so RING gives ringWall. Any other falls back to an
    /// address made from its name, Icons/WEAPON_ followed by the enum member.
    /// </summary>
    static string IconOf(WeaponID weapon) => DrawnWeapons.GetValueOrDefault(weapon, $"Icons/WEAPON_{weapon}");

    /// <summary>
    /// Each weapon is entered twice with the same picture: MELEE is found as WEAPON_MELEE and as
    /// MELEE, and both lead to melee. The two tier arrays run from lowest to highest, so their
    /// order must be kept.
    /// </summary>
    static UIIconManager Icons() => new()
    {
        noIcon = new IconDef("", "unknown"),
        Icons =
        [
            .. Enum.GetValues<WeaponID>().Select(weapon => new IconDef($"WEAPON_{weapon}", IconOf(weapon))),

            // A gun's definition goes by the bare name.
            .. Enum.GetValues<WeaponID>().Select(weapon => new IconDef($"{weapon}", IconOf(weapon))),
            new("LIGHT_AMMO", "ammoLight"),
            new("HEAVY_AMMO", "ammoHeavy"),
            new("SHOTGUN_AMMO", "ammoShotgun"),
            new("EXPLOSIVE_AMMO", "ammoExplosive"),
            new("SNIPER_AMMO", "ammoSniper"),
            new("INVENTORY_BANDAGE", "bandage"),
            new("INVENTORY_PLATE", "plate"),
            new("INVENTORY_HEALTH_KIT", "healthKit"),
            new("INVENTORY_ARMOR_REPAIR_BIG", "repair"),
            new("INVENTORY_COIN", "coin"),
        ],
        armorTiers = Load("armor1", "armor2", "armor3", "armor4"),
        upgradeTiers = Load("upgradeUncommon", "upgradeRare", "upgradeEpic", "upgradeLegendary", "upgradeSuper"),
        generalPingSprite = Sprite.Load("pingGeneral"),
        enemyPingSprite = Sprite.Load("pingEnemy"),
    };

    /// <summary>
    /// In these lists the common items are attack or defence upgrades and the ultimate ones belong
    /// to the item category. An upgrade missing from both lists has no name, picture or model in
    /// this catalogue.
    /// </summary>
    static LevelUpItemManager Upgrades() => new()
    {
        CommonItems =
        [
            Upgrade(VAMPIRE_BULLETS, Attack, "vampireBullets"),
            Upgrade(RICOCHET_BULLETS, Attack, "ricochetBullets"),
            Upgrade(DOUBLE_SHOT, Attack, "doubleShot"),
            Upgrade(TRIPLE_SHOT, Attack, "tripleShot"),
            Upgrade(BIG_MAGAZINE, Attack, "bigMagazine"),
            Upgrade(CRITICAL_HIT, Attack, "criticalHit"),
            Upgrade(POISON_BULLETS, Attack, "poisonBullets"),
            Upgrade(QUICK_RELOAD, Attack, "quickReload"),
            Upgrade(FAT_BULLETS, Attack, "fatBullets"),
            Upgrade(FAST_MOVEMENT, Defence, "fastMovement"),
            Upgrade(HEALTH_BOOST_SMALL, Defence, "healthBoostSmall"),
            Upgrade(HEALTH_BOOST_MEDIUM, Defence, "healthBoostMedium"),
            Upgrade(HEALTH_BOOST_LARGE, Defence, "healthBoostLarge"),
            Upgrade(BACK_SHIELD, Defence, "backShield"),
        ],
        UltimateItems =
        [
            Upgrade(SKILL_GRENADE, Item, "grenade"),
            Upgrade(SKILL_TURRET, Item, "turret"),
            Upgrade(SKILL_ROCKET_TURRET, Item, "rocketTurret"),
            Upgrade(SKILL_JETPACK, Item, "jetpack"),
            Upgrade(SKILL_SHIELD, Item, "bubbleShield"),
            Upgrade(SKILL_BERSERK, Item, "berserk"),
            Upgrade(SKILL_SMOKE_BOMB, Item, "smokeBomb"),
            Upgrade(SKILL_STICKY_TRAP, Item, "stickyTrap"),
            Upgrade(TURN_METAL, Item, "turnMetal"),
            Upgrade(HEALING_BEACON, Item, "healingBeacon"),
        ],
    };

    /// <summary>
    /// Visuals are made for the weapons that DrawnWeapons does not list, so adding a weapon there
    /// also removes its entry here. The tier settings follow TierColors one for one, with a darker
    /// and a lighter shade derived from each colour.
    /// </summary>
    static WeaponVisualsManager Weapons() => new()
    {
        defaultWeaponSettings = new WeaponVisualDef(WeaponID.MELEE, "WEAPON_NAME_DEFAULT", "rifle"),
        weaponVisualSettings =
        [
            .. Enum.GetValues<WeaponID>().Except(DrawnWeapons.Keys)
                .Select(gun => new WeaponVisualDef(gun, $"WEAPON_NAME_{gun}", IconOf(gun))),
        ],
        weaponTierSettings = [.. TierColors.Select(color => new WeaponTierVisualDef(color, color.Shaded(0.3f), color.Lighter(0.5f)))],
    };

    /// <summary>
    /// The lighter shade is derived from the base colour, so a category needs one colour to be
    /// chosen.
    /// </summary>
    static LevelUpCategoryData Category(LevelUpCategory category, Color color) =>
        new(category, $"UPGRADE_CATEGORY_{category}", color, Palette.Cream, color.Lighter(0.35f));

    /// <summary>
    /// The id supplies the text keys and the model path: DOUBLE_SHOT gives
    /// UPGRADE_NAME_DOUBLE_SHOT, UPGRADE_TEXT_DOUBLE_SHOT and Models/DOUBLE_SHOT. The icon is named
    /// separately and does not follow the id.
    /// </summary>
    static LevelUpItemSettings Upgrade(UpgradeID id, LevelUpCategoryData category, string icon) =>
        new(id, category, icon)
        {
            DisplayName = $"UPGRADE_NAME_{id}",
            Description = $"UPGRADE_TEXT_{id}",
            ItemModelTemplate = $"Models/{id}",
        };

    /// <summary>
    /// The sprites keep the order of the arguments, which callers rely on for tiers.
    /// </summary>
    static Sprite[] Load(params string[] addresses) => [.. addresses.Select(Sprite.Load)];
}
