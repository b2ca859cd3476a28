namespace Ringfall.Sim.Systems.Bots;

/// <summary>
/// The bots of the harder pools play the better against a human the more kills he has made, and once they play him hard enough,
/// those that wander near him make for him: a human who has begun to win draws the hunters.
/// </summary>
public static class HardBots
{
    /// <summary>
    /// The nearest human within reach whom this bot hunts, if there is one. One who hides in cover it finds no sooner than it would
    /// see him.
    /// </summary>
    public static bool TryFindPrey(Frame f, EntityHandle bot, out FixedVector3 prey)
    {
        prey = default;
        if (f.SimulationConfig is not GameSimulationConfig { HardBots: var rules } || rules.HuntingDifficulty <= 0 ||
            !f.TryGet(bot, out PlayerAIComponent brain))
        {
            return false;
        }

        var (position, nearest, found) = (f.PositionOf(bot), rules.HuntingReach * rules.HuntingReach, false);
        foreach (var (entity, player) in f.All<PlayerComponent>())
        {
            if (player.IsBot || !player.IsAlive || player.IsParachuting || BotSensorSystem.AreAllies(f, bot, entity) ||
                BotSensorSystem.IsConcealed(f, entity, position) || EasyBots.DifficultyAgainst(f, brain, entity) < rules.HuntingDifficulty)
            {
                continue;
            }

            var distance = FixedVector3.DistanceSquared(f.PositionOf(entity), position);
            if (distance <= nearest)
                (nearest, prey, found) = (distance, f.PositionOf(entity), true);
        }

        return found;
    }
}
