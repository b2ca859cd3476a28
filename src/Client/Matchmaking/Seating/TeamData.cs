namespace Ringfall.Client.Matchmaking.Seating;

/// <summary>One team of a room. Ids count from 1.</summary>
public sealed class TeamData(int id)
{
    public int Id => id;

    public List<RoomPlayer> Players { get; } = [];

    public int MemberCount => Players.Count;

    public bool HasPlayer(string userId) => Players.Any(player => player.UserId == userId);
}
