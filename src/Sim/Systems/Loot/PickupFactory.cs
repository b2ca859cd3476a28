/*
 * Builds a pickup in layers: the prototype with its flag, a PickableItem filled from the
 * definition, then a payload component that fits the type. SpawnLootItem makes it at rest and
 * ready to be picked. Throw starts from that same result and turns it into a flying one, which
 * PickableSystem moves and later makes ready again.
 */
namespace Ringfall.Sim.Systems.Loot;

/// <summary>Creates pickup entities from their definitions.</summary>
public static class PickupFactory
{
    /// <summary>A pickup that flies until <see cref="PickableSystem"/> lands it.</summary>
    public static EntityHandle Throw(Frame f, AssetId pickup, FixedVector3 position, FixedVector3 velocity, int overrideTier = 0)
    {
        var entity = SpawnLootItem(f, pickup, position, overrideTier);
        SetDynamicLootItem(f, entity, position, velocity);
        return entity;
    }

    /// <summary>A pickup at rest. A tier above 0 replaces a weapon's own.</summary>
    public static EntityHandle SpawnLootItem(Frame f, AssetId pickup, FixedVector3 position, int overrideTier = 0)
    {
        var entity = f.Create(f.MapConfig.pickupPrototype);
        f.Add<StaticPickableFlag>(entity);
        // An unknown id still returns an entity, but one without position or item data from here.
        // Throw adds both afterwards; a direct caller must not count on them.
        if (f.FindAsset<PickupDef>(pickup) is not { } def)
            return entity;

        f.Add<Transform3D>(entity).Position = position;
        ref var item = ref f.Add<PickableItem>(entity);
        item.State = PickingState.CAN_PICK;
        item.Pickup = pickup;
        item.Type = def.Type;
        item.PickupPriority = def.PickupPriority;
        // An override of 3 makes a weapon tier 3, while armor with the same override keeps the
        // tier of its definition, as does a weapon with override 0.
        item.Tier = def.Type == PickupType.WEAPON && overrideTier > 0 ? overrideTier : def.Tier;
        // Raised before use, so successive pickups get different numbers. The counter lives in the
        // frame's global state.
        item.PickupId = ++f.Global.PickupIndex;
        AddPayload(f, entity, def);
        return entity;
    }

    static void SetDynamicLootItem(Frame f, EntityHandle entity, FixedVector3 position, FixedVector3 velocity)
    {
        // Both the flag and the MOVING state are needed: PickableSystem filters on the flag and
        // then skips any item that is not moving.
        f.Remove<StaticPickableFlag>(entity);
        f.Add<DynamicPickableFlag>(entity);
        f.Add<Transform3D>(entity).Position = position;
        ref var item = ref f.Add<PickableItem>(entity);
        item.State = PickingState.MOVING;
        item.Velocity = velocity;
    }

    static void AddPayload(Frame f, EntityHandle entity, PickupDef def)
    {
        // Weapons, ammo and skills need a config asset and get no payload if it is not found; the
        // other types take theirs from the definition alone. PickupEffects sends no specific
        // signal for a weapon, ammo or skill left without one.
        switch (def.Type)
        {
            case PickupType.WEAPON when f.FindAsset<WeaponDef>(def.ConfigAsset) is { } weapon:
                f.Set(entity, new PickableWeapon { Weapon = weapon, Ammo = def.Value, Slot = weapon.WeaponSlot });
                break;
            case PickupType.AMMO when f.FindAsset<AmmoDef>(def.ConfigAsset) is { } ammo:
                f.Set(entity, new PickableAmmo { Ammo = def.Value, Type = ammo.AmmoType });
                break;
            case PickupType.ARMOR:
                f.Set(entity, new PickableArmor { Armor = def.Value, MaxArmor = def.Value });
                break;
            case PickupType.HELMET:
                f.Set(entity, new PickableHelmet { Helmet = def.Value });
                break;
            case PickupType.INVENTORY:
                f.Set(entity, new PickableInventoryItem { Type = def.InventoryType });
                break;
            case PickupType.LOOTBOX:
                f.Set(entity, new PickableBox { Count = def.Value, Tier = def.Tier });
                break;
            case PickupType.SKILL when f.FindAsset<SkillDef>(def.ConfigAsset) is { } skill:
                f.Set(entity, new PickableSkill { skillDef = skill, charges = skill.UseCount });
                break;
        }
    }
}
