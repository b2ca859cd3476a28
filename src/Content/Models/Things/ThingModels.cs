/*
 * Maps string ids to functions that build models, in two tables: Weapons for guns and Items for
 * everything else. Both tables are filled when the class is first used, but they hold functions,
 * so no shape is built until a caller invokes one, and each invocation runs the recipe again.
 * Items gathers the skills from their enum and the rest from the private methods, which are split
 * by kind only for reading. A caller sees one flat table, so ids must be unique across all of its
 * sources.
 */
using Ringfall.Sim.Model.Skills;
using Ringfall.Sim.Model.Weapons;
using static Ringfall.Content.Kit.Palette;
using static Ringfall.Content.Models.Shapes;

namespace Ringfall.Content.Models.Things;

/// <summary>Every loose thing by its id: the pickup's id in a match, the catalog's id in the menus. All are centred.</summary>
public static class ThingModels
{
    /// <summary>
    /// The keys for guns follow from Guns.All, so a gun added there gets its entry by itself. The
    /// unlock ids are written by hand since their names differ from the guns':
    /// UNLOCK_WEAPON_MINIGUN shows SMG_LARGE.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, Func<Shape>> Weapons = Guns.All
        .ToDictionary(weapon => $"WEAPON_{weapon}", Func<Shape> (weapon) => () => Guns.Of(weapon).Shape.Centred())
        .Concat(new Dictionary<string, Func<Shape>>
        {
            ["UNLOCK_WEAPON_SNIPER"] = () => Guns.Of(WeaponID.SNIPER).Shape.Centred().Scaled(0.8f),
            ["UNLOCK_WEAPON_GRENADE_LAUNCHER"] = () => Guns.Of(WeaponID.GRENADE_LAUNCHER).Shape.Centred(),
            ["UNLOCK_WEAPON_MINIGUN"] = () => Guns.Of(WeaponID.SMG_LARGE).Shape.Centred(),
        })
        .ToDictionary();

    /// <summary>
    /// Keys for skills are the enum members' names, so renaming a member changes its id. The last
    /// ToDictionary throws on a key that two sources share, and as this is a static initialiser,
    /// the whole class would then be unusable.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, Func<Shape>> Items = Enum.GetValues<UpgradeID>()
        .Where(skill => skill != UpgradeID.NONE)
        .ToDictionary(skill => skill.ToString(), Func<Shape> (skill) => () => Skills.Of(skill))
        .Concat(Pickups()).Concat(Currencies()).Concat(PerkItems()).Concat(Unlocks())
        .ToDictionary();

    /// <summary>
    /// Ids and models do not always match by name: UPGRADE_UNCOMMON gives the experience star
    /// rather than a chevroned upgrade.
    /// </summary>
    static Dictionary<string, Func<Shape>> Pickups() => new()
    {
        ["BANDAGE"] = Supplies.Bandage,
        ["HEALTH_KIT"] = Supplies.HealthKit,
        ["SNACK"] = Supplies.IceLolly,
        ["PLATE"] = Supplies.ArmourPlate,
        ["BIG_REPAIR"] = Supplies.RepairKit,
        ["UPGRADE"] = () => Supplies.Upgrade(Common, 1),
        ["UPGRADE_UNCOMMON"] = Supplies.Experience,
        ["UPGRADE_RARE"] = () => Supplies.Upgrade(Rare, 1),
        ["UPGRADE_EPIC"] = () => Supplies.Upgrade(Epic, 2),
        ["UPGRADE_LEGENDARY"] = () => Supplies.Upgrade(Legendary, 3),
        ["UPGRADE_SUPER"] = () => Supplies.Upgrade(Ring, 4),
        ["COIN"] = () => Treasure.Coin().Scaled(0.62f),
    };

    /// <summary>
    /// The crown is modelled standing on the origin, so it is centred here.
    /// </summary>
    static Dictionary<string, Func<Shape>> Currencies() => new()
    {
        ["COINS"] = Treasure.CoinHeap,
        ["GEMS"] = Treasure.GemHeap,
        ["TOKENS"] = Treasure.TokenHeap,
        ["BATTLE_PASS_CURRENCY"] = () => Treasure.Ticket(Sun, Epic),
        ["XP_CURRENCY"] = () => Symbols.Star(Sun),
        ["FREE_TOKENS"] = () => Treasure.Ticket(Lagoon, White),
        ["AD_TOKENS"] = () => Treasure.Ticket(Uncommon, White),
        ["CROWN"] = () => Treasure.Crown().Centred(),
    };

    /// <summary>
    /// ITEMS is no single perk but a group of three, set at different depths with the lunch box in
    /// front.
    /// </summary>
    static Dictionary<string, Func<Shape>> PerkItems() => new()
    {
        ["PERK_ITEM_LUNCH_BOX"] = Perks.LunchBox,
        ["PERK_ITEM_COWBOY_HAT"] = Perks.CowboyHat,
        ["PERK_ITEM_ANTI_BLAST"] = Perks.HardHat,
        ["PERK_ITEM_HEALTH_GENERATOR"] = Perks.HealthGenerator,
        ["PERK_ITEM_BOLTS_SHOE"] = Perks.RunningShoe,
        ["PERK_ITEM_LUCKY_DRAW"] = Perks.LuckyDie,
        ["PERK_ITEM_SPECIAL_BULLETS"] = Perks.SilverBullet,
        ["PERK_ITEM_SQUIRE_SHIELD"] = Perks.SquireShield,
        ["PERK_ITEM_SKULL_SCOUT"] = Perks.SkullAndBones,
        ["PERK_ITEM_TURBO_DRINK"] = Perks.TurboDrink,
        ["PERK_ITEM_DEATH_PROTECTION"] = Perks.GuardianRing,
        ["ITEMS"] = () => Join(
            Perks.SquireShield().Scaled(0.75f).TurnZ(-14).At(0.3f, 0.12f, -0.2f),
            Perks.TurboDrink().Scaled(0.75f).TurnZ(8).At(-0.33f, 0.1f, -0.1f),
            Perks.LunchBox().Scaled(0.65f).At(0, -0.2f, 0.3f)),
    };

    /// <summary>
    /// The party picture takes the skins at 0, 3 and 6, so those must exist. They stand at x -0.85,
    /// 0 and 0.85, with the middle head lower and nearer.
    /// </summary>
    static Dictionary<string, Func<Shape>> Unlocks() => new()
    {
        ["UNLOCK_SHOP"] = () => Scenery.Buildings.Stall(0).Centred().Scaled(0.45f),
        ["UNLOCK_BATTLE_PASS"] = () => Treasure.Ticket(Sun, Epic),
        ["UNLOCK_PARTY_CREATE"] = () => Repeat(3, i => Characters.Cast.Skins[i * 3].Head(Clay.Coarse).TurnY((i - 1) * 14)
            .At((i - 1) * 0.85f, i == 1 ? -0.2f : 0.25f, i == 1 ? 0.5f : -0.2f)).Centred().Scaled(0.45f),
    };
}
