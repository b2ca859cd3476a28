namespace Ringfall.Server.Rooms;

/// <summary>What the room service asks of the accounts: who a connection is, whom it may see, and which results are owed.</summary>
public interface IRoomAccounts
{
    /// <summary>The player id that a user name and token prove, or null. It answers at once, from the token alone.</summary>
    string? Verify(string username, string token);

    /// <summary>Null when the account is banned or gone.</summary>
    Task<RoomAdmission?> AdmitAsync(string userId);

    Task<IReadOnlySet<string>> FriendsAsync(string userId);

    /// <summary>Those of the users who may no longer be connected: banned, or gone.</summary>
    Task<IReadOnlyCollection<string>> BarredAsync(IReadOnlyCollection<string> userIds);

    /// <summary>A relay has started a match with this player in a seat, so the player may report that match's result, once.</summary>
    void SeatPlayed(string matchId, string userId);
}
