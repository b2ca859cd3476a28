namespace Ringfall.Sim.Systems.Loot;

/// <summary>Picks the loot table that suits a player's standing: the trailing third get the best, the leading third the worst.</summary>
public static class LootTables
{
    const int GraceSeconds = 60;

    static readonly Fixed OneThird = Fixed.FromRaw(21845);
    static readonly Fixed TwoThirds = Fixed.FromRaw(43691);

    public static LootConfig GetPlayerLootConfig(Frame f, EntityHandle entity)
    {
        var map = f.MapConfig;
        if (!f.TryGet(entity, out PlayerComponent player))
            return f.GetAsset(map.playerLootConfig);

        var name = f.GetRunTimePlayer(player.Player)?.PlayerName;
        if (f.Global.ElapsedTime < GraceSeconds)
        {
            f.Log.Info($"Player [{name}] is a NormalPlayer with {player.Score} points because of Grace Period ({GraceSeconds}s)");
            return f.GetAsset(map.playerLootConfig);
        }

        var (rank, count) = Standing(f, entity, player);
        var (title, table) = rank >= count * TwoThirds ? ("the Underdog", map.underdogLootConfig)
            : rank > count * OneThird ? ("a NormalPlayer", map.playerLootConfig)
            : ("the Beatdown", map.beatdownLootConfig);
        f.Log.Info($"Player [{name}] is {title} with {player.Score} points in #{rank + 1}/{count} place");
        return f.GetAsset(table);
    }

    /// <summary>How many of the remaining players are ahead, and how many remain. Of equal scores the later entity is ahead.</summary>
    static (int Rank, int Count) Standing(Frame f, EntityHandle entity, in PlayerComponent player)
    {
        var (ahead, count) = (0, 0);
        foreach (var (other, rival) in f.All<PlayerComponent>())
        {
            if (rival.IsFullyEliminated)
                continue;

            count++;
            if (rival.Score > player.Score || (rival.Score == player.Score && other.Index > entity.Index))
                ahead++;
        }

        return (player.IsFullyEliminated ? count - 1 : ahead, count);
    }
}
