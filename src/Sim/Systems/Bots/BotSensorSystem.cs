namespace Ringfall.Sim.Systems.Bots;

/// <summary>Lets each bot look around once a second, and reports the pickups, enemies and boxes that it notices.</summary>
public sealed class BotSensorSystem : FilteredSystem<Transform3D, PlayerComponent, BotSensor>
{
    /// <summary>In ticks. The bots take turns.</summary>
    internal const int Period = 30;

    const int Radius = 30;
    const int DistanceAhead = 15;
    const int HidingNoticedWithin = 9;

    /// <summary>Whether a player hides too well to be seen from a position.</summary>
    internal static bool IsConcealed(Frame f, EntityHandle entity, FixedVector3 from) =>
        f.Get<PlayerComponent>(entity) is var player && player.IsHiding && player.RevealTimer <= 0 &&
        FixedVector3.Distance(f.PositionOf(entity), from) > HidingNoticedWithin;

    /// <summary>Outside duo a bot has no friends, even among those who share its team number.</summary>
    internal static bool AreAllies(Frame f, EntityHandle bot, EntityHandle other) =>
        f.GameMode == GameMode.ROYALE_DUO && f.TeamOf(bot) == f.TeamOf(other);

    protected override void Update(Frame f, EntityHandle bot, ref Transform3D transform, ref PlayerComponent player, ref BotSensor sensor)
    {
        // What a bot notices is for its brain, which decides on verified ticks alone: a predicted tick's look would go to waste.
        if (f.IsPredicted || sensor.CheckInterval != f.Number % Period)
            return;

        using var hits = f.EntitiesAround(transform.Position + transform.Forward * DistanceAhead, Radius);
        foreach (var hit in hits)
        {
            if (hit.Entity != bot)
                Notice(f, bot, transform.Position, hit.Entity);
        }
    }

    static void Notice(Frame f, EntityHandle bot, FixedVector3 position, EntityHandle entity)
    {
        if (f.TryGet(entity, out PickableItem item))
        {
            f.Signals.BotSensorPickup(bot, entity, item.Type, item.PickupPriority);
        }
        else if (f.TryGet(entity, out PlayerComponent other))
        {
            if (other.IsAlive && !IsConcealed(f, entity, position) && !AreAllies(f, bot, entity))
                f.Signals.BotSensorEnemy(bot, entity);
        }
        else if (f.TryGet(entity, out HealthController health) && health.KillAction == ActionOnKill.LOOTBOX)
        {
            f.Signals.BotSensorBox(bot, entity);
        }
    }
}
