/*
 * Polls the room service for the whereabouts of a list of user ids. StartMonitoring fills the list
 * and requests a token, whose reply goes to Connect, which opens the connection with this object
 * as its listener. The owner must then keep calling Update, which services the connection and
 * sends a query whenever the client is on the master server and the delay has passed. Answers
 * arrive in OnFriendsFound; a failed connection or a disconnect ends in StopMonitoring, which
 * empties the list.
 */
namespace Ringfall.Client.Matchmaking.Party.Remembered;

/// <summary>Asks every few seconds where some users are. Its own connection also keeps the local player online in their eyes.</summary>
public sealed class PlayerStatusMonitor : IRoomListener
{
    public const float RefreshDelay = 2;

    readonly TokenRequest tokenRequest = new();
    readonly List<string> _userIds = [];
    RoomClient? _photonClient;
    float _lastRefreshTime;

    public event Action<IReadOnlyList<FriendStatus>>? PlayerStatusUpdated;

    public bool IsMonitoring { get; private set; }

    public IReadOnlyList<FriendStatus> PlayerStatuses { get; private set; } = [];

    public RoomClientState State => _photonClient?.State ?? RoomClientState.Disconnected;

    /// <summary>Connects, unless that is done or under way.</summary>
    public void Init()
    {
        if (!tokenRequest.IsPending && _photonClient is not { IsConnected: true })
            tokenRequest.Send(Connect);
    }

    public void StartMonitoring(string[] userIds)
    {
        IsMonitoring = true;
        _userIds.Clear();
        _userIds.AddRange(userIds);
        // Makes the elapsed time infinite, so the first Update on the master server queries
        // without waiting out the delay.
        _lastRefreshTime = float.NegativeInfinity;
        Init();
    }

    public void StopMonitoring()
    {
        IsMonitoring = false;
        _userIds.Clear();
        tokenRequest.Cancel();
        // Stops listening before disconnecting, so that this deliberate disconnect does not come
        // back through OnDisconnected.
        _photonClient?.RemoveListener(this);
        _photonClient?.Disconnect();
    }

    public void AddPlayer(string userId)
    {
        if (!_userIds.Contains(userId))
            _userIds.Add(userId);
    }

    public void RemovePlayer(string userId) => _userIds.Remove(userId);

    public void Update()
    {
        if (IsMonitoring && _photonClient is { IsOnMasterServer: true } client && Clock.Time - _lastRefreshTime >= RefreshDelay)
            FetchPlayerStatuses(client);

        _photonClient?.Service();
    }

    void IRoomListener.OnConnectedToMaster() => Log.Info("[Player Status Monitor] Connected to master");

    void IRoomListener.OnFriendsFound(IReadOnlyList<FriendStatus> friends)
    {
        // Counts the delay anew from the answer: if that takes 0.5 s, the next query leaves at
        // least 2.5 s after the last.
        _lastRefreshTime = Clock.Time;
        PlayerStatuses = friends;
        PlayerStatusUpdated?.Invoke(friends);
    }

    void IRoomListener.OnDisconnected(DisconnectCause cause)
    {
        Log.Warning("Disconnected");
        StopMonitoring();
    }

    void Connect(string? token)
    {
        if (token is not null)
            _photonClient = RoomService.Connect(token, RoomService.AppVersion, this);

        if (_photonClient is { IsConnected: true })
            return;

        Log.Error(token is null ? "Error refreshing photon token" : "Failed to connect");
        StopMonitoring();
    }

    void FetchPlayerStatuses(RoomClient client)
    {
        // Stamped whatever the outcome, so an empty list or a refused request also waits out the
        // delay instead of logging every frame.
        _lastRefreshTime = Clock.Time;
        var list = string.Concat(_userIds.Select(userId => $"[{userId}]\n"));
        if (_userIds.Count == 0)
            Log.Info("[Player Status Monitor] No members to monitor. Idling...");
        else if (client.FindFriends(_userIds))
            Log.Info($"[Player Status Monitor] Fetching user statuses:\n{list}");
        else
            Log.Info($"[Player Status Monitor] Error fetching user status data:\n{list}");
    }
}
