/*
 * Applies picked-up weapons, accessories and ammunition to the entity's WeaponController. A main
 * weapon goes through a fixed order: the held one is dropped while its fields are still intact,
 * Equip overwrites them, the magazine perk is applied for the new gun, and the rounds go in last
 * through Magazine. Bots receive more rounds than the pickup holds, and only other players can win
 * bonus ammunition.
 */
namespace Ringfall.Sim.Systems.Weapons;

// Taking weapons and ammunition.
public sealed partial class WeaponSystem : ISignalWeaponPicked, ISignalAmmoPicked
{
    const int BotAmmoFactor = 2;
    const int MinBotBullets = 10;
    const int MaxBotReserve = 100000;
    const int MaxBonusAmmo = 10;

    public void WeaponPicked(
        Frame f, EntityHandle entity, FixedVector3 pickupPos, AssetId pickup, AssetRefWeaponDef weapon, int tier, int ammo, WeaponSlot slot,
        int pickupId)
    {
        if (!f.Has<WeaponController>(entity))
        {
            f.Log.Error("target entity doesn't have weapon component!");
            return;
        }

        ref var held = ref f.Get<WeaponController>(entity);
        // Accessories stack by kind: a third grenade of the held kind makes the count 3, while
        // another kind replaces them and starts at 1. The gun is left alone.
        if (slot == WeaponSlot.ACCESSORY)
        {
            held.GrenadeCount = held.AccessoryWeapon == weapon ? held.GrenadeCount + 1 : 1;
            held.AccessoryWeapon = weapon;
            return;
        }

        var def = f.GetAsset(weapon);
        // If both guns use the same ammunition, the reserve stays with the player and the dropped
        // gun carries none; otherwise the reserve leaves with it.
        if (held.Weapon.IsValid && f.TryGet(entity, out Transform3D transform))
            DropHeldWeapon(f, held, transform, pickupPos, keepsReserve: def.AmmoType == held.AmmoType);

        held.WeaponPickup = pickup;
        held.WeaponPickupId = pickupId;
        Equip(ref held, def, tier);
        // Has to follow Equip, because the perk's settings are looked up by the new WeaponID.
        ApplyBigMagazine(f, entity, ref held);
        // A bot that picks up 4 rounds gets 20, as the minimum of 10 is doubled; 30 rounds become
        // 60.
        new Magazine(ref held, def).Insert(f.IsBot(entity) ? Math.Max(ammo, MinBotBullets) * BotAmmoFactor : ammo);
        f.Events.WeaponChanged(entity, weapon);
    }

    public void AmmoPicked(Frame f, EntityHandle entity, int ammo, AmmoType type)
    {
        if (!f.Has<WeaponController>(entity) || f.Get<WeaponController>(entity).AmmoType != type)
            return;

        ref var weapon = ref f.Get<WeaponController>(entity);
        if (f.IsBot(entity))
        {
            weapon.ReserveAmmo = Math.Clamp(weapon.ReserveAmmo + BotAmmoFactor * ammo, 1, MaxBotReserve);
            return;
        }

        weapon.ReserveAmmo += ammo;
        // The chance is a percentage: at 25, a draw below 25 wins. With no chance, no random
        // number is drawn.
        if (weapon.ExtraAmmoChance > 0 && f.RNG.NextFixed(0, 100) < weapon.ExtraAmmoChance)
        {
            // The bonus is a quarter of the pickup, rounded down and kept within 1 to 10: 3 rounds
            // give 1, 30 give 7, 60 give 10. Notify stores it first and the next line reads it
            // back, so the notice and the gain agree.
            Notify(ref weapon, WeaponNotificationState.LUCKY_DRAW, Math.Clamp(ammo / 4, 1, MaxBonusAmmo));
            weapon.ReserveAmmo += weapon.NotificationValue;
        }
    }

    /// <summary>Shows the player a notice beside the weapon for a second.</summary>
    public static void Notify(ref WeaponController weapon, WeaponNotificationState notice, int value)
    {
        weapon.NotificationState = notice;
        weapon.NotificationTimer = 1;
        weapon.NotificationValue = value;
    }

    static void DropHeldWeapon(Frame f, in WeaponController held, in Transform3D holder, FixedVector3 pickupPos, bool keepsReserve) =>
        f.Signals.WeaponDropped(
            holder.Position, LootDrop.VelocityAside(holder, pickupPos), held.WeaponPickup, held.Weapon, held.WeaponTier,
            held.CurrentMagazine, keepsReserve ? 0 : held.ReserveAmmo, held.AmmoType, WeaponSlot.PRIMARY, held.WeaponPickupId);

    static void Equip(ref WeaponController held, WeaponDef def, int tier)
    {
        held.Weapon = def;
        held.WeaponID = def.weaponID;
        held.WeaponTier = tier;
        held.Range = def.tierSettings[0].Range;
        held.AmmoType = def.AmmoType;
        held.WeaponPose = WeaponPose.EQUIPPED;
        held.MeleeActive = false;
    }

    static void ApplyBigMagazine(Frame f, EntityHandle entity, ref WeaponController held)
    {
        if (!f.TryGet(entity, out XPComponent xp))
            return;

        foreach (var (skill, stacks) in f.Resolve(xp.Upgrades))
        {
            if (f.FindAsset(skill) is not { SkillID: UpgradeID.BIG_MAGAZINE } def)
                continue;

            // With 4 stacks, 2 per upgrade and 5 bullets per upgrade, the magazine grows by 10.
            // The first matching skill ends the search.
            if (f.FindAsset<BigMagSkillDef>(def.SkillSpecificDef)?.GetSettings(held.WeaponID) is { } settings)
                held.AdditionalClipSize = stacks / settings.PerksForUpgrade * settings.BulletsPerUpgrade;
            return;
        }
    }
}
