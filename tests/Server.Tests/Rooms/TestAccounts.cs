/*
 * Keeps accounts in memory for the room server under test. A test fills the collections, the
 * server reads them through IRoomAccounts while it admits players, looks up friends and checks
 * bans, and the test reads back the seats it reported. They are concurrent because the two sides
 * may work on different threads.
 */
using System.Collections.Concurrent;
using Ringfall.Server.Rooms;

namespace Ringfall.Server.Tests.Rooms;

/// <summary>Accounts named by their user names, with one good token, friendships and bans that a test sets.</summary>
sealed class TestAccounts : IRoomAccounts
{
    public const string Token = "good";

    public ConcurrentDictionary<string, HashSet<string>> Friends { get; } = [];

    public ConcurrentDictionary<string, bool> Barred { get; } = [];

    public ConcurrentQueue<(string MatchId, string UserId)> Seats { get; } = [];

    /// <summary>None unless a test gives some.</summary>
    public ConcurrentDictionary<string, OwnedPerks> Perks { get; } = [];

    /// <summary>
    /// Friendship runs one way: this lets userId see friendId and not the reverse.
    /// </summary>
    public void Befriend(string userId, string friendId) => Friends.GetOrAdd(userId, _ => []).Add(friendId);

    public string? Verify(string username, string token) => token == Token ? username : null;

    public Task<RoomAdmission?> AdmitAsync(string userId) =>
        Task.FromResult(Barred.ContainsKey(userId) ? null : new RoomAdmission(userId.ToUpperInvariant(), FriendsOf(userId)));

    public Task<IReadOnlySet<string>> FriendsAsync(string userId) => Task.FromResult(FriendsOf(userId));

    public Task<IReadOnlyCollection<string>> BarredAsync(IReadOnlyCollection<string> userIds) =>
        Task.FromResult<IReadOnlyCollection<string>>([.. userIds.Where(Barred.ContainsKey)]);

    public Task<OwnedPerks> PerksAsync(string userId) => Task.FromResult(Perks.GetValueOrDefault(userId, OwnedPerks.None));

    public void SeatTaken(string matchId, string userId, DateTimeOffset matchBegan) => Seats.Enqueue((matchId, userId));

    public void SeatLeft(string matchId, bool mayReturn)
    {
    }

    /// <summary>
    /// Returns a copy, so a set already handed to the server does not change when a test adds a
    /// friend later.
    /// </summary>
    IReadOnlySet<string> FriendsOf(string userId) => Friends.TryGetValue(userId, out var friends) ? friends.ToHashSet() : [];
}
