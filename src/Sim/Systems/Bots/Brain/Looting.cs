namespace Ringfall.Sim.Systems.Bots.Brain;

/// <summary>A bot's behaviours around loot: walking to it, breaking a box, and gathering what the box held.</summary>
static class Looting
{
    const int SecondsBeforeGivingUp = 5;
    const int SecondsWithoutProgress = 4;
    const int SquaredBoxReach = 8;
    const int BoxAimRate = 10;
    const int GatherSeconds = 4;
    const int GatherRadius = 10;

    /// <summary>
    /// What bursts out of a box needs this long to land. The state's timer then skips ahead, so that it is looked at once.
    /// </summary>
    const int SecondsUntilLanded = 1;

    const int SecondsOnceLookedAt = 2;

    static readonly Fixed Period = Fixed.FromRaw(13107);

    /// <summary>Beyond a loot box's radius, and near enough to punch it.</summary>
    static readonly Fixed BoxStandOff = Fixed.Of(1.5m);

    public static void FindLootLogic(Frame f, Bot bot, in Ring ring)
    {
        if (Awareness.UpdateEnemyAwareness(f, bot).CallsForFight(bot))
            bot.ChangeBotState(BotState.FIGHT);

        ref var brain = ref bot.botAI;
        if (IsDown(bot))
            brain.PickupFindTimer += f.DeltaTime;
        if (!bot.IsTimeToReconsider(f, Period))
            return;

        bot.HoldTrigger(false);
        if (!Awareness.UpdatePickupAwareness(f, bot))
        {
            if (brain.StateTimer > SecondsBeforeGivingUp)
                GiveUp(f, bot, "no boxes or pickups, switch to roam");
            if (f.Log.IsDetailed)
                BotThoughts.Note(f, $"outside ring or not aware of anything: + {bot.e}");
            return;
        }

        if (brain.PickupFindTimer > SecondsWithoutProgress)
            GiveUp(f, bot, "didn't find any pickups, switch to roam");

        if (brain.CurrentPickupTarget != Bot.NoSlot)
        {
            Approach(f, bot);
            return;
        }

        brain.CurrentPickupTarget = GetTargetPickup(f, bot, ring);
        if (brain.CurrentPickupTarget != Bot.NoSlot)
            MoveToEntity(f, bot, bot.Pickups[brain.CurrentPickupTarget]);
    }

    public static void BreakBoxLogic(Frame f, Bot bot)
    {
        Awareness.UpdatePickupAwareness(f, bot);
        var box = bot.botAI.CurrentPickupTarget == Bot.NoSlot ? EntityHandle.None : bot.Pickups[bot.botAI.CurrentPickupTarget];
        if (!f.Exists(box) || !Awareness.UpdateBoxAwareness(f, bot))
        {
            bot.ChangeBotState(BotState.FIND_LOOT);
            return;
        }

        var position = f.PositionOf(box);
        BotPathFindSystem.MoveToPoint(f, bot.e, Beside(position, bot.Position));
        bot.botAI.AimTarget = position;
        bot.TurnAimTowards((position - bot.Position).Normalized, BoxAimRate * f.DeltaTime);
        bot.HoldTrigger(true);
    }

    /// <summary>
    /// Where to stand to hit a box: a bot that has come closer steps back, since a shot passes out of whatever it starts in.
    /// </summary>
    static FixedVector3 Beside(FixedVector3 box, FixedVector3 bot)
    {
        var away = (bot - box).XOZ;
        if (away.SqrMagnitude >= BoxStandOff * BoxStandOff)
            return box;

        return box + (away == FixedVector3.Zero ? FixedVector3.Back : away.Normalized) * BoxStandOff;
    }

    public static void CollectXPLogic(Frame f, Bot bot)
    {
        ref var brain = ref bot.botAI;
        if (brain.StateTimer > GatherSeconds)
            bot.ChangeBotState(BotState.FIND_LOOT);

        if (brain.StateTimer > SecondsUntilLanded && brain.StateTimer < SecondsOnceLookedAt)
        {
            brain.StateTimer = SecondsOnceLookedAt;
            RememberOnlyItemsNearby(f, bot);
            TryWalkToNextItem(f, bot);
        }

        if (bot.botPathing.Status == PathStatus.REACHED_END && !TryWalkToNextItem(f, bot))
            bot.ChangeBotState(BotState.FIND_LOOT);
    }

    /// <summary>A swimmer gets no lower, so it has to give up on loot that has sunk rather than float over it and drown.</summary>
    static bool IsDown(Bot bot) => bot.IsGrounded || bot.player.IsSwimming;

    static void GiveUp(Frame f, Bot bot, string reason)
    {
        BotThoughts.Note(f, reason);
        bot.ChangeBotState(BotState.ROAM);
    }

    /// <summary>The slot of the nearest pickup in the safe zone; for an unarmed bot, that of a weapon anywhere.</summary>
    static int GetTargetPickup(Frame f, Bot bot, in Ring ring)
    {
        var (chosen, best) = (Bot.NoSlot, Fixed.MaxValue);
        for (var slot = 0; slot < bot.Pickups.Length; slot++)
        {
            if (!f.TryGet(bot.Pickups[slot], out Transform3D pickup))
                continue;

            var distance = FixedVector3.DistanceSquared(pickup.Position, bot.Position);
            if (bot.weapon.WeaponID == WeaponID.MELEE && f.Has<PickableWeapon>(bot.Pickups[slot]))
                (chosen, best) = (slot, Fixed.Zero);
            else if (distance < best && ring.IsInSafeZone(pickup.Position))
                (chosen, best) = (slot, distance);
        }

        return chosen;
    }

    static void Approach(Frame f, Bot bot)
    {
        ref var target = ref bot.Pickups[bot.botAI.CurrentPickupTarget];
        if (f.Has<Target>(target) && FixedVector2.DistanceSquared(f.PositionOf(target).XZ, bot.Position.XZ) < SquaredBoxReach)
        {
            bot.ChangeBotState(BotState.BREAK_BOX);
            BotThoughts.Note(f, "try to break box");
        }
        else if (!f.Exists(target) || (bot.HasStopped && IsDown(bot) && target != bot.picker.TargetPickup))
        {
            target = EntityHandle.None;
            bot.botAI.CurrentPickupTarget = Bot.NoSlot;
        }
        else if (bot.IsFollowingPath)
        {
            bot.botAI.PickupFindTimer = 0;
        }
    }

    static void RememberOnlyItemsNearby(Frame f, Bot bot)
    {
        bot.Pickups.Clear();
        var count = 0;
        using var hits = f.EntitiesAround(bot.Position, GatherRadius);
        foreach (var hit in hits)
        {
            if (count < bot.Pickups.Length && f.Has<PickableInventoryItem>(hit.Entity))
                bot.Pickups[count++] = hit.Entity;
        }
    }

    static bool TryWalkToNextItem(Frame f, Bot bot)
    {
        var slot = bot.Pickups.IndexOfAnyExcept(EntityHandle.None);
        if (slot == Bot.NoSlot)
            return false;

        MoveToEntity(f, bot, bot.Pickups[slot]);
        bot.Pickups[slot] = EntityHandle.None;
        return true;
    }

    static void MoveToEntity(Frame f, Bot bot, EntityHandle entity)
    {
        if (f.Exists(entity))
            BotPathFindSystem.RequestNewPath(f, bot.e, f.PositionOf(entity));
    }
}
