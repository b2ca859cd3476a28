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

    /// <summary>What the account may bring into a match, read as the relay seats it.</summary>
    Task<OwnedPerks> PerksAsync(string userId);

    /// <summary>
    /// A relay has seated the player in the match that it began at that moment, so the player may report that match's result, once.
    /// How long the seat is held bounds what the result may claim. A player who comes back to the seat after leaving it, on a new
    /// connection, is told of again, with the same match id.
    /// </summary>
    void SeatTaken(string matchId, string userId, DateTimeOffset matchBegan);

    /// <summary>The seat's time ends here: the player has left the seat, or the relay has stopped.</summary>
    /// <param name="mayReturn">
    /// The connection was lost, so the player may come back to the same seat, whose time then goes on. Otherwise the player left the
    /// room or was put out of it, and the seat counts no more, even if the relay seats the player there again.
    /// </param>
    void SeatLeft(string matchId, bool mayReturn);
}
