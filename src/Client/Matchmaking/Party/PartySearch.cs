/*
 * Moves one client from the party lobby to the match room, acting as host or as follower by
 * comparing user ids. On the host, each return to the master server and each random join without a
 * match takes the next pool, until none is left and a room is created. On a follower, the
 * controller polls FollowHost every frame, and the answers in OnFriendsFound lead to joining the
 * host's room or to timing its absence. The controller ends the search on success and failure
 * alike.
 */
namespace Ringfall.Client.Matchmaking.Party;

/// <summary>
/// A party's way from its lobby into one match room. The host tries pool after pool for a room with places for all, and at last creates
/// one; the members keep asking where the host is, and follow.
/// </summary>
sealed class PartySearch : IRoomListener
{
    const float PhysicsStepSeconds = 0.02f;

    readonly PartyMatchmakingController party;
    readonly RoomClient client;
    readonly GameMode mode;
    readonly string _followHostId;
    readonly string[] _partyMembers;
    /// <summary>
    /// The party pool comes first, then the configured pools in their order; each is removed when
    /// tried, so the search cannot circle.
    /// </summary>
    readonly Queue<string> untriedPools = new([MatchRooms.PARTY_POOL_ID, .. RoomService.Config.Pools.Select(pool => pool.PoolID)]);
    float _followHostUpdateTime;
    float? _hostConnectionLostTime;

    public PartySearch(PartyMatchmakingController party, RoomClient client, Room lobby, string hostId)
    {
        this.party = party;
        this.client = client;
        mode = lobby.Mode;
        _followHostId = hostId;
        // Copied while the client is still in the lobby, which the controller leaves right
        // afterwards; a lobby of three gives two ids here and a PartySize of 3.
        _partyMembers = [.. lobby.Players.Select(player => player.UserId).Where(userId => userId != hostId)];

        if (IsHost)
            client.LocalPlayer.SetProperty(PlayerKeys.PARTY_SIZE_KEY, PartySize);
        else
            Log.Info("[Party Member] Waiting for Host to find game...");
    }

    public int PartySize => _partyMembers.Length + 1;

    bool IsHost => client.UserId == _followHostId;

    public void FollowHost()
    {
        var isDue = Clock.Time - _followHostUpdateTime >= party.followHostUpdateInterval * PhysicsStepSeconds;
        // The request stands last so that it is sent only when due; if it is refused, the time
        // below stays unchanged and the next call tries again.
        if (IsHost || !isDue || !client.FindFriends([_followHostId]))
            return;

        _followHostUpdateTime = Clock.Time;
        Log.Info("[Party Member] Fetching Host room info...");
    }

    public void OnConnectedToMaster()
    {
        if (IsHost)
            TryNextRoom();
    }

    public void OnJoinRandomFailed(RoomError error, string message)
    {
        if (error == RoomError.NoRandomMatch)
            TryNextRoom();
        else
            party.Fail("Failed to join random room", "Join failed", message);
    }

    public void OnFriendsFound(IReadOnlyList<FriendStatus> friends)
    {
        // One id was asked for, so only the first entry counts; an empty answer changes nothing,
        // not even the timeout.
        if (friends is [{ IsOnline: true } host, ..])
            OnHostOnline(host);
        else if (friends.Count > 0)
            OnHostOffline();
    }

    void TryNextRoom()
    {
        if (untriedPools.TryDequeue(out var pool))
            HostJoinMatchmakingRoom(pool);
        else
            HostCreateMatchmakingRoom();
    }

    void HostJoinMatchmakingRoom(string poolID)
    {
        if (!client.JoinRandomRoom(MatchRooms.Filter(poolID, mode), _partyMembers))
            party.Fail("Failed to send join random operation");
    }

    void HostCreateMatchmakingRoom()
    {
        Log.Info("Hosting party matchmaking room...");
        var options = MatchRooms.Options(MatchRooms.PARTY_POOL_ID, mode, MapManager.Instance.GetRandomMap(), party._defaultMaxPlayers);
        if (!client.CreateRoom(null, options, _partyMembers))
            party.Fail("Failed to send create room operation");
    }

    void OnHostOnline(FriendStatus host)
    {
        if (_hostConnectionLostTime is not null)
            Log.Info("[Party Member] Regained connection to party host");

        _hostConnectionLostTime = null;
        if (!host.IsInRoom)
        {
            Log.Info("[Party Member] Host is joining matchmaking room. Waiting...");
            // Restarts the interval from the answer instead of from the request.
            _followHostUpdateTime = Clock.Time;
            return;
        }

        Log.Info("[Party Member] Following Host to matchmaking room...");
        if (!client.JoinRoom(host.RoomName))
            party.Fail("Failed to send join room operation", "Join failed");
    }

    void OnHostOffline()
    {
        // With a timeout of 3, a host first reported offline at second 10 is given up at the first
        // offline report from second 13 on; an online report in between clears the start time.
        if (_hostConnectionLostTime is null)
        {
            Log.Info("[Party Member] Lost connection to party host");
            _hostConnectionLostTime = Clock.Time;
        }
        else if (Clock.Time - _hostConnectionLostTime >= party.hostConnectionTimeout)
        {
            party.Fail("[Party Member] Party host connection timeout!", "Lost connection", "Failed to connect to party leader");
        }
    }
}
