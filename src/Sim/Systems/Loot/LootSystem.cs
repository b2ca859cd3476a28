/*
 * Answers signals about opened boxes, kills and dropped gear by throwing pickups through
 * PickupFactory, and has LootPlacement set out the boxes on init. Opened boxes and kills share one
 * pattern: a LootConfig is chosen, a LootDrop is made from it, and that LootDrop carries the count
 * of drops and the limit through the whole burst. It is a mutable struct, so helpers that throw
 * from it take it by ref; a copy would lose the count. On a kill, the weapon and skill leave the
 * body by way of this system's own WeaponDropped and SkillDropped signals.
 */
namespace Ringfall.Sim.Systems.Loot;

/// <summary>Places the boxes, and makes pickups of what boxes hold and what players drop or leave behind.</summary>
public sealed class LootSystem : SimSystem<Frame>,
    ISignalLootBoxOpened, ISignalPlayerKillLoot, ISignalWeaponDropped, ISignalSkillDropped, ISignalItemDropped
{
    const int WeaponSkipPercentIfArmed = 50;
    const int HealthSkipPercentIfHealthy = 80;

    static readonly FixedVector3 DeathDropVelocity = FixedVector3.Up * 4;

    public void LootBoxOpened(
        Frame f, EntityHandle playerEntity, FixedVector3 position, FixedVector3 dir, Bool32 hasWeapon, Bool32 hasHealth,
        AssetId overrideLootConfig)
    {
        var table = f.FindAsset<LootConfig>(overrideLootConfig) ?? LootTables.GetPlayerLootConfig(f, playerEntity);
        var drop = new LootDrop(f, position, table);
        // One flag per category, in the order of the table, so that an index into the flags is
        // also an index into LootCategories.
        Span<bool> given = stackalloc bool[table.LootCategories.Count];
        for (var index = 0; index < given.Length; index++)
        {
            var category = table.LootCategories[index];
            // The roll is made only when the player already has such a thing, so an unarmed player
            // uses up no random number here. An armed one loses the weapon category on a roll from
            // 0 up to 50 of 100.
            var isSkipped = category.Type switch
            {
                LootCategoryType.WEAPON => hasWeapon && f.RNG.NextFixed(0, 100) <= WeaponSkipPercentIfArmed,
                LootCategoryType.HEALTH => hasHealth && f.RNG.NextFixed(0, 100) <= HealthSkipPercentIfHealthy,
                _ => false,
            };
            given[index] = !isSkipped;
            if (!isSkipped)
                drop.DropLootFromCategory(category);
        }

        DrawLuckyExtra(f, playerEntity, table, given, ref drop);
    }

    /// <summary>
    /// A lucky draw may add one pickup, even to a box that is already full, from one of the categories that the box gave from: a box
    /// that held back health from a healthy player, or a gun from an armed one, holds it back from the extra draw too.
    /// </summary>
    static void DrawLuckyExtra(Frame f, EntityHandle opener, LootConfig table, ReadOnlySpan<bool> given, ref LootDrop drop)
    {
        // A player without a share leaves before the roll and uses up no random number. With no
        // category given there is nothing to index, so that case must leave before NextInt.
        var chance = PerkLoadout.Share(f, opener, PerkItem.LUCKY_DRAW);
        var choices = given.Count(true);
        if (chance <= 0 || choices == 0 || f.RNG.NextFixed() >= chance)
            return;

        // The perk is credited and the player notified only after a pickup was really thrown; a
        // category without a winning item ends it here.
        if (!drop.DropOneMore(table.LootCategories[NthGiven(given, f.RNG.NextInt(0, choices))]))
            return;

        PerkLoadout.Acted(f, opener, PerkItem.LUCKY_DRAW, Fixed.One);
        if (f.Has<WeaponController>(opener))
            WeaponSystem.Notify(ref f.Get<WeaponController>(opener), WeaponNotificationState.LUCKY_DRAW, value: 1);
    }

    /// <summary>The index of the category that is the <paramref name="n"/>-th, from 0, among those given.</summary>
    static int NthGiven(ReadOnlySpan<bool> given, int n)
    {
        // Needs n to be below the number of true flags. For true, false, true and n = 1, index 0
        // only lowers n to 0, index 1 is not given, and the loop stops at index 2, the answer. The
        // last index needs no test, because nothing else is left.
        var index = 0;
        for (; index < given.Length - 1; index++)
        {
            if (given[index] && n-- == 0)
                break;
        }

        return index;
    }

    public void PlayerKillLoot(Frame f, EntityHandle entity, EntityHandle killer)
    {
        if (!f.TryGet(entity, out Transform3D body))
            return;

        // The killer's standing picks the table, not the victim's. The limit of drops is read from
        // it here, and stays the same if the tutorial swaps the table below.
        var table = LootTables.GetPlayerLootConfig(f, killer);
        var drop = new LootDrop(f, body.Position, table);
        var isTutorial = f.TryGetSingleton(out TutorialStateComponent tutorial) && tutorial.TutorialStep != TutorialStep.None;
        if (!isTutorial)
        {
            // Passed read-only, the weapon does not count against the limit of drops. The skill
            // does, through NextVelocity.
            DropWeapon(f, entity, body.Position, drop);
            DropSkill(f, entity, body.Position, ref drop);
        }
        else if (tutorial.TutorialStep == TutorialStep.DestroyXpBox)
        {
            table = f.FindAsset(tutorial.xpBoxConfig) ?? table;
        }

        foreach (var category in table.LootCategories)
        {
            if (category.Type is not (LootCategoryType.WEAPON or LootCategoryType.CURRENCY) &&
                !(isTutorial && category.Type == LootCategoryType.HEALTH))
                drop.DropLootFromCategory(category);
        }
    }

    public void WeaponDropped(
        Frame f, FixedVector3 position, FixedVector3 velocity, AssetId pickup, AssetRefWeaponDef weapon, int tier, int clipAmmo,
        int reserveAmmo, AmmoType ammoType, WeaponSlot slot, int pickupId)
    {
        if (f.FindAsset(weapon) is null)
            return;

        // Throw adds a PickableItem even when the pickup has no definition, so the Get below finds
        // one. The tier and number that the factory gave are then overwritten, which lets the gun
        // keep those it had in the player's hands.
        var entity = PickupFactory.Throw(f, pickup, position, velocity);
        ref var item = ref f.Get<PickableItem>(entity);
        item.Tier = tier;
        item.PickupId = pickupId;
        if (f.Has<PickableWeapon>(entity))
            f.Get<PickableWeapon>(entity).Ammo = clipAmmo + reserveAmmo;
    }

    public void SkillDropped(Frame f, FixedVector3 position, FixedVector3 velocity, AssetId pickup, AssetRefSkillDef skill, int charges)
    {
        if (f.FindAsset(skill) is null)
            return;

        var entity = PickupFactory.Throw(f, pickup, position, velocity);
        if (f.Has<PickableSkill>(entity))
            f.Get<PickableSkill>(entity).charges = charges;
    }

    public void ItemDropped(Frame f, EntityHandle entity, ItemType type)
    {
        var holder = f.Get<Transform3D>(entity);
        // Forward plus right points 45 degrees to the right of where the holder faces; the random
        // turn makes that 25 to 65 degrees.
        var direction = (holder.Forward + holder.Right).Normalized.TurnedRight(f.RNG.NextFixed(-20, 20));
        PickupFactory.Throw(f, GetItemPickupId(f.MapConfig, type), holder.Position, FixedVector3.Up * 5 + direction * 4);
    }

    protected override void OnInit(Frame f)
    {
        f.Log.Error("loot system init");
        new LootPlacement(f).SpawnLoot();
    }

    /// <summary>
    /// A type that the map does not list falls back to the first pickup listed, and an empty list
    /// gives the default id.
    /// </summary>
    static AssetId GetItemPickupId(MapConfig map, ItemType type) =>
        (map.ItemPickups.Find(item => item.ID == type) ?? map.ItemPickups.FirstOrDefault())?.PickupDef.Id ?? default;

    static void DropWeapon(Frame f, EntityHandle entity, FixedVector3 position, in LootDrop drop)
    {
        if (!f.Has<WeaponController>(entity))
            return;

        ref var held = ref f.Get<WeaponController>(entity);
        if (held.WeaponID != WeaponID.MELEE && f.FindAsset(held.Weapon) is { } def)
        {
            // The weapon takes its turn among the directions, but goes straight up to mark the spot.
            drop.GetRandomDropAngle();
            // A bot's gun holds a full clip for its tier, a player's only what was left in the
            // magazine. The reserve is not passed on in either case.
            var bullets = f.IsBot(entity) ? def.tierSettings[held.WeaponTier].ClipSize : held.CurrentMagazine;
            f.Signals.WeaponDropped(
                position, DeathDropVelocity, held.WeaponPickup, held.Weapon, held.WeaponTier, bullets, reserveAmmo: 0, held.AmmoType,
                WeaponSlot.PRIMARY, held.WeaponPickupId);
        }

        // Cleared only after the signal, whose arguments are read from these same fields. This
        // also runs when nothing was thrown, as for a melee weapon.
        held.Weapon = default;
        held.WeaponID = WeaponID.MELEE;
        held.CurrentMagazine = 0;
        held.ReserveAmmo = 0;
        held.AmmoType = AmmoType.NONE;
        held.Reloading = false;
        held.GrenadeCount = 0;
    }

    static void DropSkill(Frame f, EntityHandle entity, FixedVector3 position, ref LootDrop drop)
    {
        if (!f.TryGet(entity, out SkillUseComponent skill) || !skill.CurrentSkill.IsValid || skill.ChargeCount <= 0)
            return;

        f.Signals.SkillDropped(position, drop.NextVelocity(), skill.SkillPickup, skill.CurrentSkill, skill.ChargeCount);
        // The skill above is a copy from TryGet, so clearing needs a reference to the stored
        // component.
        SkillSystem.Clear(ref f.Get<SkillUseComponent>(entity));
    }
}
