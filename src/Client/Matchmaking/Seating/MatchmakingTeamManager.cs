namespace Ringfall.Client.Matchmaking.Seating;

/// <summary>The master's bookkeeping of who plays with whom. It publishes each human's team as a player property.</summary>
public sealed class MatchmakingTeamManager
{
    public const int DefaultTeamId = -1;
    public const string PLAYER_TEAM_KEY = PlayerKeys.Team;

    GameMode _gameMode;

    public List<TeamData> Teams { get; } = [];

    int TeamSize => GetTeamMemberCount(_gameMode);

    public static int GetTeamMemberCount(GameMode gameMode) => gameMode == GameMode.ROYALE_DUO ? 2 : 1;

    public static int GetTeamCount(GameMode gameMode, int playerCount) =>
        gameMode == GameMode.TUTORIAL ? 1 : playerCount / GetTeamMemberCount(gameMode);

    public void Init(IMatchmaker matchmaker, GameMode gameMode, bool resetTeamIds) =>
        Init(matchmaker.RealPlayers, matchmaker.MaxPlayers, gameMode, resetTeamIds);

    public void Init(IEnumerable<RoomPlayer> players, int maxPlayers, GameMode gameMode, bool resetTeamIds)
    {
        _gameMode = gameMode;
        Teams.Clear();
        Teams.AddRange(Enumerable.Range(1, GetTeamCount(gameMode, maxPlayers)).Select(id => new TeamData(id)));

        // Those who keep their teams sit down first, so that nobody is given a place that is spoken for.
        var unseated = new List<RoomPlayer>();
        foreach (var player in players)
        {
            var kept = resetTeamIds ? null : Find(player.Team ?? DefaultTeamId);
            (kept?.Players ?? unseated).Add(player);
        }

        unseated.ForEach(player => AddPlayer(player, DefaultTeamId));
    }

    /// <summary>Each team's id, once for every free place in it.</summary>
    public List<int> GetFreeTeamSlots() =>
        [.. Teams.SelectMany(team => Enumerable.Repeat(team.Id, Math.Max(0, TeamSize - team.MemberCount)))];

    public bool CheckTeamFull(int teamId) => Find(teamId)?.MemberCount >= TeamSize;

    /// <param name="teamId"><see cref="DefaultTeamId"/> for the first free place. A full or unknown team is ignored.</param>
    public void AddPlayer(RoomPlayer player, int teamId)
    {
        if (teamId == DefaultTeamId)
            teamId = GetFreeTeamSlots().FirstOrDefault(DefaultTeamId);

        SwitchTeam(player, teamId);
    }

    public void SwitchTeam(RoomPlayer player, int newTeamId)
    {
        if (Find(newTeamId) is not { } team || CheckTeamFull(newTeamId))
            return;

        RemovePlayer(player.UserId);
        team.Players.Add(player);
        player.SetProperty(PLAYER_TEAM_KEY, team.Id);
    }

    public void RemovePlayer(string userId) =>
        Teams.Find(team => team.HasPlayer(userId))?.Players.RemoveAll(player => player.UserId == userId);

    /// <summary>The team for a player who enters the room.</summary>
    /// <param name="teammateId">Empty for a player who is in no party.</param>
    public int GetTeamId(string party, string teammateId)
    {
        var open = Teams.FindAll(team => !CheckTeamFull(team.Id));
        var preferred = teammateId switch
        {
            "" => open.FirstOrDefault(),

            // The place beside a member of the same party stays free for that member's own chosen team-mate.
            PlayerKeys.NO_TEAMMATE => open.Find(team => team.Players.Any(player => IsSeatedStranger(player, team, party))),
            _ => open.Find(team => team.HasPlayer(teammateId)),
        };

        var empty = TeamSize > 1 ? open.Find(team => team.MemberCount == 0) : null;
        return (preferred ?? empty ?? open.FirstOrDefault())?.Id ?? DefaultTeamId;
    }

    static bool IsSeatedStranger(RoomPlayer player, TeamData team, string party) =>
        player.Team == team.Id && !player.Properties.Holds(PlayerKeys.PLAYER_PROPERTIES_PARTY_KEY, party);

    TeamData? Find(int teamId) => Teams.Find(team => team.Id == teamId);
}
