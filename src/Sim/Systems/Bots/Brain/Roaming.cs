/*
 * Steers a bot while it roams. RoamLogic looks out for enemies on each call; the rest waits for
 * the period, then decides whether to go back to looting and whether the current path still
 * serves. If it does not, SetRoamTarget picks a new point and requests a path to it. A change of
 * state does not end the call, so a path may still be requested after one.
 */
namespace Ringfall.Sim.Systems.Bots.Brain;

/// <summary>A bot with nothing better to do wanders the ring in long legs, and in duo keeps near its team-mate.</summary>
static class Roaming
{
    const int SecondsBeforeLootingAgain = 5;
    const int SquaredArrivalDistance = 5 * 5;
    const int SquaredReviveLeash = 10 * 10;
    const int SquaredLeash = 60 * 60;
    const int RegroupDistance = 40;

    static readonly Fixed Period = Fixed.Half;

    public static void RoamLogic(Frame f, Bot bot, in Ring ring)
    {
        if (Awareness.UpdateEnemyAwareness(f, bot).CallsForFight(bot))
            bot.ChangeBotState(BotState.FIGHT);
        if (!bot.IsTimeToReconsider(f, Period))
            return;

        bot.HoldTrigger(false);
        var shouldRevive = TeamPlay.ShouldRevive(f, bot);
        if (Awareness.UpdatePickupAwareness(f, bot) && !shouldRevive && NeedsLoot(bot, ring))
        {
            bot.ChangeBotState(BotState.FIND_LOOT);
            BotThoughts.Note(f, "switch back to looting from roam");
        }

        var target = bot.botPathing.TargetPosition;
        var mate = TeamPlay.TeamMatePosition(f, bot);
        // Measured from where the path ends, not from the bot, so one already heading back to its
        // mate is not redirected. A mate outside the ring is not followed.
        var isStraying = TeamPlay.HasTeamMate(f, bot) && ring.IsInsideRing(mate) &&
                         FixedVector2.DistanceSquared(mate.XZ, target.XZ) > (shouldRevive ? SquaredReviveLeash : SquaredLeash);
        // On the way to a revive, coming within 5 units does not count as arriving: the bot keeps
        // to its path until it stops.
        var hasArrived = bot.HasStopped || (!shouldRevive && FixedVector3.DistanceSquared(bot.Position, target) < SquaredArrivalDistance);
        if (hasArrived || isStraying || (bot.IsFollowingPath && !ring.IsInSafeZone(target)))
            SetRoamTarget(f, bot, ring, isStraying ? mate : null, shouldRevive);
    }

    static bool NeedsLoot(Bot bot, in Ring ring) =>
        bot.botAI.CurrentWeaponPriority <= 0 && bot.botAI.StateTimer > SecondsBeforeLootingAgain && bot.IsGrounded &&
        bot.botPathing.Status != PathStatus.STUCK && ring.IsInsideRing(bot.Position);

    /// <param name="mateToRejoin">Where the team-mate is, if the bot has to get back to them.</param>
    static void SetRoamTarget(Frame f, Bot bot, in Ring ring, FixedVector3? mateToRejoin, bool shouldRevive)
    {
        var legLength = f.RNG.NextFixed(50, 80);
        var point = ring.ClampToRing(bot.Position + bot.t.Forward.TurnedRight(f.RNG.NextFixed(-60, 60)) * legLength);
        if (mateToRejoin is null && HardBots.TryFindPrey(f, bot.e, out var prey))
            point = ring.ClampToRing(prey);
        if (mateToRejoin is { } mate)
        {
            if (shouldRevive)
            {
                BotPathFindSystem.RequestNewPath(f, bot.e, mate);
                return;
            }

            // A point 90 from the mate (8100 > 3600) is drawn in along the same line to 40, which
            // leaves some slack before the leash of 60 is exceeded again.
            if (FixedVector2.DistanceSquared(point.XZ, mate.XZ) > SquaredLeash)
                point = mate + (point - mate).XOZ.Normalized * RegroupDistance;
        }

        var scatterDistance = f.RNG.NextFixed(0, 3);
        var scatter = Directions.Facing(f.RNG.NextFixed(0, 360)) * scatterDistance;
        BotPathFindSystem.RequestNewPath(f, bot.e, GameEntitySystem.GetRandomNavigationPoint(f, point) + scatter);
    }
}
