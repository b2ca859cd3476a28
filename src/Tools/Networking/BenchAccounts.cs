using Ringfall.Server.Rooms;

namespace Ringfall.Tools.Networking;

/// <summary>Accounts for a room server without a backend: everyone is who they say, has no friends nor perks, and stays welcome.</summary>
sealed class BenchAccounts : IRoomAccounts
{
    public string? Verify(string username, string token) => username;

    public Task<RoomAdmission?> AdmitAsync(string userId) => Task.FromResult<RoomAdmission?>(new(userId, new HashSet<string>()));

    public Task<IReadOnlySet<string>> FriendsAsync(string userId) => Task.FromResult<IReadOnlySet<string>>(new HashSet<string>());

    public Task<IReadOnlyCollection<string>> BarredAsync(IReadOnlyCollection<string> userIds) =>
        Task.FromResult<IReadOnlyCollection<string>>([]);

    public Task<OwnedPerks> PerksAsync(string userId) => Task.FromResult(OwnedPerks.None);

    public void SeatTaken(string matchId, string userId, DateTimeOffset matchBegan)
    {
    }

    public void SeatLeft(string matchId, bool mayReturn)
    {
    }
}
