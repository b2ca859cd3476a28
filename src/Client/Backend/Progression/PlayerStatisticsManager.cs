namespace Ringfall.Client.Backend.Progression;

/// <summary>The player's statistics by name.</summary>
public sealed class PlayerStatisticsManager : MonoSingleton<PlayerStatisticsManager>
{
    public List<PlayerStat> GetAllPlayerStats() =>
        PlayFabHelper.Instance.Data.PlayerStatistics.ConvertAll(statistic => new PlayerStat(statistic.StatisticName, statistic.Value));

    /// <summary>A statistic that the player lacks reads as 0.</summary>
    public PlayerStat GetPlayerStat(string name)
    {
        if (PlayFabHelper.Instance.Data.GetStatisticValue(name) is { } statistic)
            return new PlayerStat(name, statistic.Value);

        Log.Error("No stat found with name: " + name);
        return new PlayerStat();
    }
}
