namespace Ringfall.Client.Backend.Progression;

/// <summary>The leagues that trophies are divided into, shown in groups of three.</summary>
public sealed class LeagueManager : MonoSingleton<LeagueManager>
{
    /// <summary>The trophies at which the top league's bar is full: that league has no next one to end it.</summary>
    public const int TrophyDisplayLimit = 1200;

    public const int GroupSize = 3;

    public int CurrentPoints => PlayerStatisticsManager.Instance.GetPlayerStat(StatisticNames.Trophies).value;
    public int HighestLeagueTier => Leagues.Length - 1;

    static LeagueData[] Leagues =>
    [
        .. (SharedTitleData.GetLeagueConfig()?.leagues ?? [])
            .Select((league, tier) => new LeagueData(tier, league.name, league.pointsRequired, league.icon)),
    ];

    public LeagueData GetLeague(int leagueIndex) => Leagues[leagueIndex];

    public LeagueData GetLeagueByPoints(int points) =>
        Leagues.TakeWhile(league => league.tier == 0 || (points != 0 && points >= league.trophiesRequired)).Last();

    public LeagueData GetCurrentLeague() => GetLeagueByPoints(CurrentPoints);

    public LeagueData[] GetLeagueGroupByIndex(int groupIndex) => GetAllLeagueGroups()[groupIndex];

    public LeagueData[] GetLeagueGroup(int leagueTier) => GetLeagueGroupByIndex(leagueTier / GroupSize);

    public List<LeagueData[]> GetAllLeagueGroups() => [.. Leagues.Chunk(GroupSize)];
}
