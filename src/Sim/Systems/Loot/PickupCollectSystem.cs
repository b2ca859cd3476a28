/*
 * Runs a small state machine per player, kept in PickupCollectComponent: CAN_PICK, then PICKING
 * while contact lasts, then SIGNAL until the hand-over delay has run out, then CAN_PICK again.
 * OnPickupTrigger only records contacts, and Update advances the timers, so a pick lives on
 * contacts that keep refreshing HitFrames. When the pick time is over the item is marked PICKED
 * and announced; its effect comes later, just before the entity is destroyed. A SwappedOutPickup
 * on the player keeps gear just thrown off from being picked straight up again.
 */
namespace Ringfall.Sim.Systems.Loot;

/// <summary>Turns a player's contact with a pickup into a pick: at once, or after standing on it if it replaces something.</summary>
public sealed class PickupCollectSystem :
    FilteredSystem<Transform3D, PickupCollectComponent, WeaponController, HealthController, InventoryComponent, SkillUseComponent>,
    ISignalOnPickupTrigger
{
    /// <summary>
    /// Contact resets the count to this, and a pick ends when the count falls below 0: three
    /// updates pass on one contact, and the fourth gives up.
    /// </summary>
    const int ContactTicks = 3;
    const int BackpackSlots = 6;
    const int BackpackHandOverSpeed = 101;

    static readonly Fixed SlowPickTime = Fixed.FromRaw(55675);

    /// <summary>Lets the pickup be seen to vanish before its effect shows.</summary>
    static readonly Fixed HandOverDelay = Fixed.FromRaw(13107);

    /// <summary>The seconds that a player must stay on a pickup.</summary>
    public static Fixed GetPickTime(Frame f, EntityHandle player, EntityHandle pickup)
    {
        // Only a primary weapon, offered to someone who holds a valid weapon, counts as a
        // replacement.
        var replacesWeapon = f.TryGet(pickup, out PickableWeapon weapon) && weapon.Slot == WeaponSlot.PRIMARY &&
                             f.Get<WeaponController>(player).Weapon.IsValid;
        // An active skill with the same SkillID as the held one replaces nothing, so it is not
        // slowed down.
        var replacesSkill = f.TryGet(pickup, out PickableSkill skill) &&
            f.FindAsset(skill.skillDef) is { SkillType: SkillType.ACTIVE } offered &&
                            f.FindAsset(f.Get<SkillUseComponent>(player).CurrentSkill) is { } held && held.SkillID != offered.SkillID;
        return replacesWeapon || replacesSkill || TypeOf(f, pickup) == PickupType.LOOTBOX ? SlowPickTime : Fixed.Zero;
    }

    public static int GetUniqueItemCount(HeapDictionary<ItemType, int> items)
    {
        var kinds = 0;
        // A kind whose count has fallen to 0 may still have an entry, but takes up no slot.
        foreach (var (_, count) in items)
            kinds += count > 0 ? 1 : 0;

        return kinds;
    }

    public static int GetItemCount(HeapDictionary<ItemType, int> items, ItemType type) => items.GetValueOrDefault(type);

    public void OnPickupTrigger(Frame f, EntityHandle player, EntityHandle pickup)
    {
        if (!f.Has<PlayerComponent>(player) || !f.Get<PlayerComponent>(player).IsAlive || !f.Has<PickupCollectComponent>(player) ||
            !f.TryGet(pickup, out PickableItem item))
            return;

        if (IsSwappedOutBy(f, player, pickup))
            return;

        ref var collector = ref f.Get<PickupCollectComponent>(player);
        var isAvailable = item.State == PickingState.CAN_PICK;
        switch (collector.State)
        {
            // The target in progress is refreshed and other pickups are ignored, except that an
            // inventory item takes over from a weapon, so a slow weapon swap does not block it.
            case PickupCollectState.CAN_PICK when isAvailable:
            case PickupCollectState.PICKING when isAvailable && collector.TargetPickup == pickup:
            case PickupCollectState.PICKING when item.Type == PickupType.INVENTORY &&
                TypeOf(f, collector.TargetPickup) == PickupType.WEAPON:
                collector.TargetPickup = pickup;
                collector.HitFrames = ContactTicks;
                collector.State = PickupCollectState.PICKING;
                collector.NextPickup = EntityHandle.None;
                break;
            case PickupCollectState.SIGNAL when isAvailable:
                // Touches during the hand-over are kept for afterwards; the latest one wins.
                collector.NextPickup = pickup;
                break;
        }
    }

    protected override void Update(
        Frame f, EntityHandle player, ref Transform3D transform, ref PickupCollectComponent collector, ref WeaponController weapon,
        ref HealthController health, ref InventoryComponent inventory, ref SkillUseComponent skill)
    {
        ForgetSwappedOutOnceSteppedOff(f, player);
        // Catches both a target that was destroyed and one that ContinuePick has let go, and
        // starts over from a clean state.
        if (!f.Has<PickableItem>(collector.TargetPickup))
        {
            collector.State = PickupCollectState.CAN_PICK;
            collector.TargetPickup = EntityHandle.None;
            collector.PickupTimer = 0;
        }
        else if (collector.State == PickupCollectState.PICKING)
        {
            ContinuePick(f, player, ref collector);
        }
        else if (collector.State == PickupCollectState.SIGNAL)
        {
            ContinueHandOver(f, player, ref collector);
        }
    }

    /// <summary>Whether this is what the player has just swapped away. Touching it again starts his stepping off anew.</summary>
    static bool IsSwappedOutBy(Frame f, EntityHandle player, EntityHandle pickup)
    {
        if (!f.Has<SwappedOutPickup>(player) || f.Get<SwappedOutPickup>(player).Pickup != pickup)
            return false;

        f.Get<SwappedOutPickup>(player).HitFrames = ContactTicks;
        return true;
    }

    /// <summary>The contacts of this tick came first, so the count runs down only while he is off it. It waits while the pickup flies.</summary>
    static void ForgetSwappedOutOnceSteppedOff(Frame f, EntityHandle player)
    {
        if (!f.Has<SwappedOutPickup>(player))
            return;

        ref var swapped = ref f.Get<SwappedOutPickup>(player);
        // The && binds first: the mark goes if the pickup no longer exists, or if it is not flying
        // and the count has dropped below 0. Because of the short circuit, the count is not
        // lowered in flight.
        if (!f.TryGet(swapped.Pickup, out PickableItem item) || item.State != PickingState.MOVING && --swapped.HitFrames < 0)
            f.Remove<SwappedOutPickup>(player);
    }

    /// <summary>Taking a weapon or a skill in place of one throws the old one from the player's feet.</summary>
    static void RememberSwappedOut(Frame f, EntityHandle player, PickupType taken)
    {
        if (taken is not (PickupType.WEAPON or PickupType.SKILL))
            return;

        // The thrown item is recognised by its position being exactly the player's, which holds
        // only until it first moves. So this must follow the hand-over at once.
        var feet = f.PositionOf(player);
        foreach (var (pickup, _) in f.All<DynamicPickableFlag>())
        {
            if (f.PositionOf(pickup) == feet)
                f.Set(player, new SwappedOutPickup { Pickup = pickup, HitFrames = ContactTicks });
        }
    }

    static PickupType? TypeOf(Frame f, EntityHandle pickup) => f.Has<PickableItem>(pickup) ? f.Get<PickableItem>(pickup).Type : null;

    static void ContinuePick(Frame f, EntityHandle player, ref PickupCollectComponent collector)
    {
        var pickup = collector.TargetPickup;
        ref var item = ref f.Get<PickableItem>(pickup);
        // Either contact was lost or the item has been picked already, perhaps by another player.
        // Only the target is cleared here; the next Update resets the state and the timer.
        if (--collector.HitFrames < 0 || item.State == PickingState.PICKED)
        {
            collector.TargetPickup = EntityHandle.None;
            return;
        }

        var refusal = FindRefusal(f, player, pickup, item.Type);
        collector.CantPick = refusal ?? CantPickReason.NONE;
        // A refusal holds the timer at 0. Since the test below lets only a timer above the pick
        // time through, a refused pickup is not taken even if its pick time is zero, while an
        // accepted one with zero time passes on its first update.
        collector.PickupTimer = refusal is null ? collector.PickupTimer + f.DeltaTime : 0;
        if (collector.PickupTimer <= GetPickTime(f, player, pickup))
            return;

        collector.PickupTimer = 0;
        collector.SignalDelayTimer = HandOverDelay;
        collector.State = PickupCollectState.SIGNAL;
        collector.PickupPos = f.PositionOf(pickup);
        // From here on other players' contacts find the item unavailable, and a pick they had
        // under way ends in ContinuePick.
        item.State = PickingState.PICKED;
        PickupEffects.Announce(f, player, pickup, item);
    }

    /// <summary>Why the player cannot take the pickup; null if they can.</summary>
    static CantPickReason? FindRefusal(Frame f, EntityHandle player, EntityHandle pickup, PickupType type)
    {
        if (type == PickupType.INVENTORY && f.TryGet(pickup, out PickableInventoryItem item))
        {
            var items = f.Resolve(f.Get<InventoryComponent>(player).Items);
            // With six kinds carried, a seventh is refused, but more of a kind already carried is
            // accepted.
            return GetUniqueItemCount(items) >= BackpackSlots && GetItemCount(items, item.Type) == 0
                ? CantPickReason.INVENTORY_FULL
                : null;
        }

        if (type != PickupType.AMMO)
            return null;

        ref var weapon = ref f.Get<WeaponController>(player);
        if (!weapon.Weapon.IsValid)
            return CantPickReason.NO_WEAPON;
        // NONE is still a refusal, as it is not null: ammo without its payload is never taken, and
        // no reason is shown.
        if (!f.TryGet(pickup, out PickableAmmo ammo))
            return CantPickReason.NONE;

        return ammo.Type == weapon.AmmoType ? null : CantPickReason.INVALID_AMMO;
    }

    static void ContinueHandOver(Frame f, EntityHandle player, ref PickupCollectComponent collector)
    {
        var item = f.Get<PickableItem>(collector.TargetPickup);
        // Inventory items run the delay down 101 times as fast. At 60 ticks a second, one update
        // takes off about 1.7 seconds, more than the whole delay, so they are handed over on the
        // first.
        collector.SignalDelayTimer -= f.DeltaTime * (item.Type == PickupType.INVENTORY ? BackpackHandOverSpeed : 1);
        if (collector.SignalDelayTimer >= 0)
            return;

        // The order matters: the effects read the payload from the pickup entity, so it is
        // destroyed last. The state must be CAN_PICK again before the signal below, or
        // OnPickupTrigger would not start on the waiting pickup.
        PickupEffects.HandOver(f, player, collector.TargetPickup, item, collector.PickupPos);
        RememberSwappedOut(f, player, item.Type);
        f.Destroy(collector.TargetPickup);
        collector.State = PickupCollectState.CAN_PICK;
        collector.TargetPickup = EntityHandle.None;
        if (!collector.NextPickup.IsNone)
            f.Signals.OnPickupTrigger(player, collector.NextPickup);
    }
}
