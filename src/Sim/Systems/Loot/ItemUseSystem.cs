/*
 * InventorySystem takes the item from the backpack and signals WeaponUpgraded, which stores the
 * upgrade in the HealthController; Update then counts it down and raises the tier. While ApplyItem
 * is set, InventorySystem refuses to use another item.
 */
namespace Ringfall.Sim.Systems.Loot;

/// <summary>Times the use of a weapon upgrade, and raises the weapon's tier when it is over.</summary>
public sealed class ItemUseSystem : FilteredSystem<Transform3D, HealthController, PlayerComponent>, ISignalWeaponUpgraded
{
    const int UpgradeSeconds = 2;

    public void WeaponUpgraded(Frame f, EntityHandle entity, int tier, ItemType type)
    {
        if (!f.Has<HealthController>(entity))
            return;

        ref var health = ref f.Get<HealthController>(entity);
        health.ApplyItem = type;
        health.ApplyTime = UpgradeSeconds;
        health.ApplyTimer = UpgradeSeconds;
        health.ApplyValue = tier;
    }

    protected override void Update(
        Frame f, EntityHandle entity, ref Transform3D transform, ref HealthController health, ref PlayerComponent player)
    {
        // Stands before the early return because it must run down whether or not an item is in
        // use.
        health.DamageTimer -= f.DeltaTime;
        if (health.ApplyItem == ItemType.NONE)
            return;

        health.ApplyTimer -= f.DeltaTime;
        if (health.ApplyTimer >= 0)
            return;

        if (InventorySystem.GetUpgradeTier(health.ApplyItem) > 0 && f.Has<WeaponController>(entity))
        {
            // The player may have taken a better weapon meanwhile.
            ref var weapon = ref f.Get<WeaponController>(entity);
            weapon.WeaponTier = Math.Max(weapon.WeaponTier, FixedMath.FloorToInt(health.ApplyValue));
            f.Signals.WeaponUpgradeReady(entity);
        }

        // Cleared even if the weapon is gone or already better, so the player can use items again;
        // the spent upgrade is not returned.
        health.ApplyItem = ItemType.NONE;
    }
}
