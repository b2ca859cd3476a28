/*
 * Translates a pickup's type and payload component into events and signals. PickupCollectSystem
 * calls Announce when a pick succeeds and HandOver once the delay is over, while the pickup entity
 * still exists, because both read the payload from it. Where a case needs a payload that is
 * missing, it does not match, and only the general event or signal goes out. Most types end in one
 * signal, but healing items and boxes need state of the player first.
 */
namespace Ringfall.Sim.Systems.Loot;

/// <summary>What each kind of pickup tells the clients when it is picked, and the other systems when it is handed over.</summary>
static class PickupEffects
{
    const int FullHealth = 100;

    public static void Announce(Frame f, EntityHandle player, EntityHandle pickup, in PickableItem item)
    {
        f.Events.PickupPicked(player, pickup, f.PositionOf(pickup), item.Type);
        // Helmets, boxes and skills have no case here; the general event above is all that is sent
        // for them.
        switch (item.Type)
        {
            case PickupType.WEAPON when f.TryGet(pickup, out PickableWeapon weapon):
                f.Events.WeaponPicked(player, f.GetAsset(weapon.Weapon).weaponID, item.Tier, item.PickupId);
                break;
            case PickupType.AMMO when f.TryGet(pickup, out PickableAmmo ammo):
                f.Events.AmmoPicked(player, ammo.Type);
                break;
            case PickupType.ARMOR when f.TryGet(pickup, out PickableArmor armor):
                f.Events.ArmorPicked(player, armor.MaxArmor);
                break;
            case PickupType.INVENTORY when f.TryGet(pickup, out PickableInventoryItem carried):
                f.Events.ItemPicked(player, carried.Type);
                break;
        }
    }

    public static void HandOver(Frame f, EntityHandle player, EntityHandle pickup, in PickableItem item, FixedVector3 position)
    {
        f.Signals.PickupPicked(player, item.Type, item.PickupPriority);
        switch (item.Type)
        {
            case PickupType.WEAPON when f.TryGet(pickup, out PickableWeapon weapon):
                // The pickup's asset, tier and number travel with the weapon;
                // LootSystem.WeaponDropped wants the same three when a gun is thrown down.
                f.Signals.WeaponPicked(player, position, item.Pickup, weapon.Weapon, item.Tier, weapon.Ammo, weapon.Slot, item.PickupId);
                break;
            case PickupType.AMMO when f.TryGet(pickup, out PickableAmmo ammo):
                f.Signals.AmmoPicked(player, ammo.Ammo, ammo.Type);
                break;
            case PickupType.ARMOR when f.TryGet(pickup, out PickableArmor armor):
                f.Signals.ArmorPicked(player, position, item.Pickup, armor.Armor, armor.MaxArmor);
                break;
            case PickupType.HELMET when f.TryGet(pickup, out PickableHelmet helmet):
                f.Signals.HelmetPicked(player, helmet.Helmet);
                break;
            case PickupType.INVENTORY when f.TryGet(pickup, out PickableInventoryItem carried):
                HandOverItem(f, player, carried.Type, item.Pickup);
                break;
            case PickupType.LOOTBOX:
                OpenBox(f, player, position);
                break;
            case PickupType.SKILL when f.TryGet(pickup, out PickableSkill skill):
                f.Signals.SkillPicked(player, position, item.Pickup, skill.skillDef, skill.charges);
                break;
        }
    }

    static void HandOverItem(Frame f, EntityHandle player, ItemType type, AssetId pickup)
    {
        // A healing item is used up on the spot and does not go out as a picked item.
        if (InventorySystem.HealsOnPickup(type))
            Heal(f, player, f.GetAsset(new AssetRefPickupDef(pickup)).Value);
        else
            f.Signals.ItemPicked(player, type);
    }

    /// <summary>A lunch box adds its share to the item's health; what it added is only what the bar had room for beyond the item.</summary>
    static void Heal(Frame f, EntityHandle player, Fixed itemHealth)
    {
        // Must be read before the signal changes it. TryGet gives a copy, so the health is fetched
        // again afterwards.
        var before = f.TryGet(player, out HealthController health) ? health.Health : Fixed.Zero;
        f.Signals.ApplyHealth(player, itemHealth * (Fixed.One + PerkLoadout.Share(f, player, PerkItem.LUNCH_BOX)));
        // The credit is the final health less what the item alone would have reached. From 50 with
        // an item of 25, ending at 80, it is 80 - 75 = 5. From 90 of 100, the item alone fills the
        // bar, and the credit is 0.
        if (f.TryGet(player, out health))
            PerkLoadout.Acted(f, player, PerkItem.LUNCH_BOX, health.Health - FixedMath.Min(before + itemHealth, health.MaxHealth));
    }

    static void OpenBox(Frame f, EntityHandle player, FixedVector3 position)
    {
        // These two flags let LootSystem.LootBoxOpened hold back weapons or health. Anything but
        // melee counts as armed, and healthy means 100 or more.
        var hasWeapon = f.Get<WeaponController>(player).WeaponID != WeaponID.MELEE;
        var hasHealth = f.Get<HealthController>(player).Health >= FullHealth;
        f.Events.LootBoxOpened(position, player);
        f.Signals.LootBoxOpened(player, position, f.Get<Transform3D>(player).Forward, hasWeapon, hasHealth, overrideLootConfig: default);
    }
}
