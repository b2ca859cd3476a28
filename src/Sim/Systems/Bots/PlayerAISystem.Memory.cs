/*
 * Turns signals into a bot's memory: the Pickups and Enemies slots and the priorities of its gear,
 * which the behaviours in Brain act on. Sensor signals pass through IsNews and Wants, then a slot
 * is chosen and Remember writes it. Both lists have a fixed length, so a full one either gives up
 * an entry or turns the newcomer away. Picking up an item clears slots that it has made pointless,
 * and opening a box moves the bot straight into COLLECT_XP.
 */
using Ringfall.Sim.Systems.Bots.Brain;

namespace Ringfall.Sim.Systems.Bots;

// What a bot makes of the things that it notices and that happen to it.
public sealed partial class PlayerAISystem : ISignalBotSensorPickup, ISignalBotSensorBox, ISignalBotSensorEnemy, ISignalApplyDamage,
    ISignalPickupPicked, ISignalLootBoxOpened, ISignalBotObstacle
{
    /// <summary>By how much a weapon's priority must exceed that of the one in hand to be worth the walk.</summary>
    const int WeaponPriorityMargin = 2;

    public void BotSensorPickup(Frame f, EntityHandle entity, EntityHandle pickup, PickupType type, int priority)
    {
        if (!BotGetter.TryGet(f, entity, out var bot) || !IsNews(bot, pickup) || !Wants(f, bot, pickup, type, priority))
            return;

        var empty = bot.Pickups.LastIndexOf(EntityHandle.None);
        Remember(bot, pickup, empty != Bot.NoSlot ? empty : WeakestSlotBelow(f, bot, priority));
    }

    public void BotSensorBox(Frame f, EntityHandle entity, EntityHandle box)
    {
        // A box comes with no priority to compare, so in a full list it takes a random slot, and
        // is dropped if that slot is the current target's.
        if (BotGetter.TryGet(f, entity, out var bot) && IsNews(bot, box))
            Remember(bot, box, EmptyOrRandomSlot(f, bot.Pickups));
    }

    public void BotSensorEnemy(Frame f, EntityHandle entity, EntityHandle enemy)
    {
        if (f.Exists(enemy) && BotGetter.TryGet(f, entity, out var bot) && enemy != bot.botAI.TeamMate &&
            bot.botAI.CurrentState != BotState.HUNT && !bot.Enemies.Contains(enemy))
            bot.Enemies[EmptyOrRandomSlot(f, bot.Enemies)] = enemy;
    }

    public void ApplyDamage(
        Frame f, EntityHandle shooter, EntityHandle entity, FixedVector3 dir, WeaponID weapon, Fixed damage, int headShot, Bool32 critical)
    {
        // Being hit makes the shooter known through the same signal as noticing him; damage from
        // itself or an ally is left out.
        if (f.Has<PlayerAIComponent>(entity) && shooter != entity && !BotSensorSystem.AreAllies(f, entity, shooter))
            f.Signals.BotSensorEnemy(entity, shooter);
    }

    public void PickupPicked(Frame f, EntityHandle entity, PickupType type, int priority)
    {
        if (!BotGetter.TryGet(f, entity, out var bot))
            return;

        if (type == PickupType.HELMET)
            bot.botAI.CurrentHelmetPriority = priority;
        else if (type == PickupType.ARMOR)
            bot.botAI.CurrentArmorPriority = priority;
        else if (type == PickupType.WEAPON)
            bot.botAI.CurrentWeaponPriority = priority;

        // While gathering, the slots hold what the box threw out, and CollectXPLogic walks to them
        // one by one. Clearing those of the same type would make it skip items still on the
        // ground.
        if (bot.botAI.CurrentState == BotState.COLLECT_XP)
            return;

        foreach (ref var known in bot.Pickups)
        {
            // The slot is emptied in place, even if it is the current target's; Looting.Approach
            // then resets CurrentPickupTarget.
            if (f.TryGet(known, out PickableItem item) && item.Type == type && item.PickupPriority <= priority)
                known = EntityHandle.None;
        }
    }

    public void LootBoxOpened(
        Frame f, EntityHandle playerEntity, FixedVector3 position, FixedVector3 dir, Bool32 hasWeapon, Bool32 hasHealth,
        AssetId overrideLootConfig)
    {
        if (!BotGetter.TryGet(f, playerEntity, out var bot))
            return;

        // CollectXPLogic times its look at the fallen items from this zero, so a leftover timer
        // could miss that moment.
        bot.botAI.StateTimer = 0;
        bot.botAI.CurrentState = BotState.COLLECT_XP;
        bot.HoldTrigger(false);
    }

    public void BotObstacle(Frame f, EntityHandle entity, FixedVector3 position)
    {
        if (BotGetter.TryGet(f, entity, out var bot) && Fighting.IsSeenByHumans(f, bot))
            bot.HoldTrigger(true);
    }

    /// <summary>
    /// While the bot gathers, nothing new is let in, so sensors cannot disturb the list of fallen
    /// items.
    /// </summary>
    static bool IsNews(Bot bot, EntityHandle loot) => bot.botAI.CurrentState != BotState.COLLECT_XP && !bot.Pickups.Contains(loot);

    static void Remember(Bot bot, EntityHandle loot, int slot)
    {
        // The current target's slot is never overwritten, because CurrentPickupTarget is an index
        // and would silently point at other loot.
        if (slot != Bot.NoSlot && slot != bot.botAI.CurrentPickupTarget)
            bot.Pickups[slot] = loot;
    }

    /// <summary>
    /// With a weapon of priority 3 in hand, one of 5 is ignored (3 + 2 &lt; 5 fails) and one of 6
    /// is wanted. Ammo or an inventory item without its component counts as wanted.
    /// </summary>
    static bool Wants(Frame f, Bot bot, EntityHandle pickup, PickupType type, int priority) => type switch
    {
        PickupType.WEAPON => bot.botAI.CurrentWeaponPriority + WeaponPriorityMargin < priority,
        PickupType.AMMO => !f.TryGet(pickup, out PickableAmmo ammo) || ammo.Type == bot.weapon.AmmoType,
        PickupType.ARMOR => bot.botAI.CurrentArmorPriority < priority,
        PickupType.HELMET => bot.botAI.CurrentHelmetPriority < priority,
        PickupType.INVENTORY => !f.TryGet(pickup, out PickableInventoryItem item) || !HasEnough(f, bot.e, item.Type),
        _ => true,
    };

    static bool HasEnough(Frame f, EntityHandle bot, ItemType type)
    {
        var held = f.TryGet(bot, out InventoryComponent inventory) ? f.Resolve(inventory.Items).GetValueOrDefault(type) : 0;
        // Two bandages or plates are enough, and one uncommon upgrade; other types never are.
        return (type is ItemType.BANDAGE or ItemType.PLATE && held > 1) || (type == ItemType.UPGRADE_UNCOMMON && held > 0);
    }

    static int WeakestSlotBelow(Frame f, Bot bot, int priority)
    {
        var weakest = Bot.NoSlot;
        for (var slot = 0; slot < bot.Pickups.Length; slot++)
        {
            // The priority parameter doubles as the lowest found so far: for a newcomer of 5
            // against slots of 4, 2 and 3, it falls to 4, then 2, and slot 1 is given up. If
            // nothing is weaker, NoSlot makes Remember drop the newcomer.
            if (slot != bot.botAI.CurrentPickupTarget && f.TryGet(bot.Pickups[slot], out PickableItem item) &&
                item.PickupPriority < priority)
                (weakest, priority) = (slot, item.PickupPriority);
        }

        return weakest;
    }

    static int EmptyOrRandomSlot(Frame f, Span<EntityHandle> slots)
    {
        // Drawn even when an empty slot exists, so each call takes one number from the frame's
        // generator.
        var random = FixedMath.FloorToInt(f.RNG.NextFixed(0, slots.Length));
        var empty = slots.LastIndexOf(EntityHandle.None);
        return empty != Bot.NoSlot ? empty : random;
    }
}
