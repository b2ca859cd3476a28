namespace Ringfall.Sim.Systems.Loot;

/// <summary>Keeps each player's backpack: counts what is picked up, and takes out what is used or dropped.</summary>
public sealed class InventorySystem : SimSystem<Frame>,
    IComponentAdded<InventoryComponent>, IComponentRemoved<InventoryComponent>, ISignalItemPicked, ISignalDropItem, ISignalUseItem
{
    const int FirstCapacity = 4;

    /// <summary>The weapon tier that an item upgrades to; -1 for an item that is no upgrade.</summary>
    public static int GetUpgradeTier(ItemType type) =>
        type is >= ItemType.UPGRADE_UNCOMMON and <= ItemType.UPGRADE_SUPER ? type - ItemType.UPGRADE_UNCOMMON + 1 : -1;

    /// <summary>Such items never enter the backpack.</summary>
    public static bool HealsOnPickup(ItemType type) => type is ItemType.BANDAGE or ItemType.HEALTH_KIT or ItemType.SNACK;

    /// <summary>Experience and coins count when they are picked up, so dropping them would let a player collect them again.</summary>
    public static bool CanDrop(ItemType type) => type is not (ItemType.UPGRADE_UNCOMMON or ItemType.COIN);

    public void OnAdded(Frame f, EntityHandle entity, ref InventoryComponent inventory) =>
        inventory.Items = f.AllocateDictionary<ItemType, int>(FirstCapacity);

    public void OnRemoved(Frame f, EntityHandle entity, ref InventoryComponent inventory) => f.Free(ref inventory.Items);

    public void ItemPicked(Frame f, EntityHandle entity, ItemType type)
    {
        if (!f.Has<InventoryComponent>(entity))
            return;

        ChangeCount(f, entity, type, +1);
        f.Events.InventoryUpdate(entity, type);
    }

    public void DropItem(Frame f, EntityHandle entity, ItemType type)
    {
        if (!CanDrop(type) || !Holds(f, entity, type))
            return;

        ChangeCount(f, entity, type, -1);
        f.Signals.ItemDropped(entity, type);
        f.Events.InventoryUpdate(entity, type);
    }

    public void UseItem(Frame f, EntityHandle entity, ItemType type)
    {
        var tier = GetUpgradeTier(type);
        var isIdle = f.TryGet(entity, out HealthController health) && health.ApplyItem == ItemType.NONE;
        var isImprovement = f.TryGet(entity, out WeaponController weapon) && weapon.Weapon.IsValid && tier > weapon.WeaponTier;
        if (!isIdle || !isImprovement || !Holds(f, entity, type))
            return;

        ChangeCount(f, entity, type, -1);
        f.Signals.WeaponUpgraded(entity, tier, type);
        f.Events.PlayerUseItem(entity, type);
    }

    static bool Holds(Frame f, EntityHandle entity, ItemType type) =>
        f.TryGet(entity, out InventoryComponent inventory) && f.Resolve(inventory.Items).GetValueOrDefault(type) > 0;

    static void ChangeCount(Frame f, EntityHandle entity, ItemType type, int change)
    {
        var items = f.Resolve(f.Get<InventoryComponent>(entity).Items);
        items[type] = items.GetValueOrDefault(type) + change;
    }
}
