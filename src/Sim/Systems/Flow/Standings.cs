namespace Ringfall.Sim.Systems.Flow;

/// <summary>Who is still in the match, and what place each player ends in.</summary>
/// <remarks>In duo the contenders are the teams with a living member; otherwise they are the players not yet eliminated.</remarks>
public static class Standings
{
    const int FirstPlace = 1;

    public static int CountLiving(Frame f)
    {
        var living = 0;
        foreach (var player in f.All<PlayerComponent>())
            living += player.Component.IsAlive ? 1 : 0;

        return living;
    }

    public static void CountLivingTeamMates(Frame f)
    {
        foreach (var player in f.All<PlayerComponent>())
        {
            player.Component.TeamPlayersAlive = 0;
            foreach (var other in f.All<PlayerComponent>())
                player.Component.TeamPlayersAlive += other.Component.IsAlive && other.Component.TeamID == player.Component.TeamID ? 1 : 0;
        }
    }

    public static bool HaveAllJoined(Frame f) => uint.PopCount(f.Global.JoinedSlots) >= f.PlayerCount;

    /// <summary>Whether two or more contenders are left.</summary>
    public static bool HasRivals(Frame f)
    {
        var leader = FirstContender(f);
        foreach (var player in f.All<PlayerComponent>())
        {
            if (Contends(f, player.Component) && SideOf(f, player.Component) != leader)
                return true;
        }

        return false;
    }

    /// <summary>Gives every player who has no result yet a victory or an elimination.</summary>
    public static void AnnounceResults(Frame f)
    {
        var winner = FirstContender(f) ?? LastOneStanding(f);
        if (winner is null)
            f.Log.Error("both die at the same frame");

        foreach (var player in f.All<PlayerComponent>())
        {
            // Play stops now, so a loser who is waiting to respawn would otherwise wait for ever.
            if (SideOf(f, player.Component) == winner)
                f.Events.PlayerVictory(player.Entity, ResultHash(f, player.Component, FirstPlace));
            else if (!player.Component.IsFullyEliminated)
                EliminateLoser(f, player.Entity);
        }
    }

    /// <summary>
    /// Puts a player who is out of the running out of the match, with his place, unless he is the last one out. When the final rivals
    /// fall together somebody must still win, and it is the one counted out last, who would otherwise take first place in defeat.
    /// </summary>
    public static void EliminateUnlessLast(Frame f, EntityHandle entity, ref PlayerComponent player)
    {
        var placement = GetCurrentPlacement(f, entity);
        if (placement > FirstPlace)
            Eliminate(f, entity, ref player, placement);
    }

    /// <summary>
    /// Whether the player is the last one still in the fight: every rival is down for good or goes down in this very tick. Such a
    /// player is not knocked out, so that when the final rivals fall together, or the ring reaches the survivor before the result
    /// shows, the match is won by a player who is standing. Of rivals who fall together, the one hit last is the one left standing.
    /// A player alone in the arena has nobody to outlast.
    /// </summary>
    public static bool IsLastInTheFight(Frame f, EntityHandle entity)
    {
        var hasRivals = false;
        foreach (var other in f.All<PlayerComponent>())
        {
            if (other.Entity == entity)
                continue;

            if (FightsOn(f, other.Entity, other.Component))
                return false;

            hasRivals = true;
        }

        return hasRivals;
    }

    /// <summary>The place that a dead player takes by going out now.</summary>
    public static int GetCurrentPlacement(Frame f, EntityHandle entity)
    {
        var placement = FirstPlace;
        foreach (var other in f.All<PlayerComponent>())
            placement += other.Entity != entity && Contends(f, other.Component) ? 1 : 0;

        return placement;
    }

    public static void Eliminate(Frame f, EntityHandle entity, ref PlayerComponent player, int placement)
    {
        player.IsFullyEliminated = true;
        f.Events.PlayerFullyEliminated(entity, placement, ResultHash(f, player, placement));
    }

    /// <summary>For a player who is still in the match when somebody else has won it.</summary>
    public static void EliminateLoser(Frame f, EntityHandle entity) =>
        Eliminate(f, entity, ref f.Get<PlayerComponent>(entity), Math.Max(FirstPlace + 1, GetCurrentPlacement(f, entity)));

    /// <summary>
    /// Whether a player has health left, or will have once he respawns. In duo a side with nobody standing has lost, whatever
    /// respawns it has left.
    /// </summary>
    static bool FightsOn(Frame f, EntityHandle entity, in PlayerComponent player)
    {
        if (player.IsFullyEliminated)
            return false;

        if (player.IsAlive)
            return f.TryGet(entity, out HealthController health) && health.Health > Fixed.Zero;

        return f.GameMode != GameMode.ROYALE_DUO && PlayerDeath.WillRespawn(f, player);
    }

    static bool Contends(Frame f, in PlayerComponent player) =>
        f.GameMode == GameMode.ROYALE_DUO ? player.IsAlive : !player.IsFullyEliminated;

    static int SideOf(Frame f, in PlayerComponent player) => f.GameMode == GameMode.ROYALE_DUO ? player.TeamID : (int)player.Player;

    /// <summary>In duo nobody may be alive at the end: the side of the last player kept from going out then wins.</summary>
    static int? LastOneStanding(Frame f)
    {
        int? side = null;
        foreach (var player in f.All<PlayerComponent>())
        {
            if (!player.Component.IsFullyEliminated)
                side = SideOf(f, player.Component);
        }

        return side;
    }

    static int? FirstContender(Frame f)
    {
        foreach (var player in f.All<PlayerComponent>())
        {
            if (Contends(f, player.Component))
                return SideOf(f, player.Component);
        }

        return null;
    }

    /// <summary>Only verified ticks deliver a result, so predicted ones spare themselves the digest.</summary>
    static string ResultHash(Frame f, in PlayerComponent player, int placement) =>
        f.IsVerified && f.GetRunTimePlayer(player.Player) is { } data && f.SimulationConfig is GameSimulationConfig settings
            ? MyMath.GetHashV2(settings.ResultHash, data.Crowns, data.Trophies, placement, data.GamesPlayed)
            : "";
}
