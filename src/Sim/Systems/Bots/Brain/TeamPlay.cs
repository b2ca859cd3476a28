/*
 * Stores a duo bot's team-mate in its brain and answers questions about that mate from the stored
 * handle. InitTeamMate has to find the mate first; until then HasTeamMate and ShouldRevive are
 * false and FindTeamMateLogic does nothing.
 */
namespace Ringfall.Sim.Systems.Bots.Brain;

/// <summary>A duo bot's dealings with its team-mate. In other modes it never has one.</summary>
static class TeamPlay
{
    const int SquaredGhostLeash = 5 * 5;

    static readonly Fixed Period = Fixed.Half;

    public static void InitTeamMate(Frame f, Bot bot)
    {
        if (f.GameMode != GameMode.ROYALE_DUO || !bot.botAI.TeamMate.IsNone || bot.player.TeamID < 0)
            return;

        foreach (var other in f.EntitiesWith<PlayerComponent>())
        {
            if (other != bot.e && f.TeamOf(other) == bot.player.TeamID)
                bot.botAI.TeamMate = other;
        }
    }

    public static bool HasTeamMate(Frame f, Bot bot) => f.Exists(bot.botAI.TeamMate);

    public static FixedVector3 TeamMatePosition(Frame f, Bot bot) => f.PositionOf(bot.botAI.TeamMate);

    public static bool ShouldRevive(Frame f, Bot bot) =>
        f.TryGet(bot.botAI.TeamMate, out PlayerComponent mate) && !mate.IsAlive && mate.IsGhost && bot.revive.ReviveCount > 0;

    /// <summary>A ghost stays close to the one who can revive it.</summary>
    public static void FindTeamMateLogic(Frame f, Bot bot)
    {
        if (!bot.IsTimeToReconsider(f, Period) || !f.TryGet(bot.botAI.TeamMate, out Transform3D mate))
            return;

        // While a path is being followed, its end is what counts, so a new one is requested only
        // once the mate is over 5 units from it: 3 away (9) keeps the path, 6 away (36) replaces
        // it.
        var destination = bot.IsFollowingPath ? bot.botPathing.TargetPosition : bot.Position;
        if (FixedVector3.DistanceSquared(mate.Position, destination) > SquaredGhostLeash)
            BotPathFindSystem.RequestNewPath(f, bot.e, mate.Position);
    }
}
