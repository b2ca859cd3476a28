namespace Ringfall.Client.Matchmaking.Party.Remembered;

/// <summary>
/// Remembers a party while its lobby is gone, from the start of a search until everybody is back, and watches where they are.
/// </summary>
public sealed class PersistentPartyManager : MonoSingleton<PersistentPartyManager>
{
    public const float PartyMemberTimeOut = 5;

    /// <summary>Stands for the room of a member who has left the lobby and is not reported anywhere else yet.</summary>
    public const string HiddenMatchRoomId = "MATCH_ROOM";

    readonly PlayerStatusMonitor _playerStatusMonitor = new();

    public PersistentPartyManager() => _playerStatusMonitor.PlayerStatusUpdated += OnStatusesReported;

    public event Action<string, PartyMemberStatus>? PlayerStatusUpdated;

    /// <summary>Raised with a dropped member's user id, and whether that was the host.</summary>
    public event Action<string, bool>? PlayerLeft;

    public string RoomCode { get; private set; } = "";

    public string LastMatchRoom { get; private set; } = "";

    public string LocalPlayerId { get; private set; } = "";

    public string MasterPlayerId { get; private set; } = "";

    public GameMode GameMode { get; private set; } = GameMode.ROYALE_SOLO;

    /// <summary>Everybody but the local player, by user id.</summary>
    public OrderedDictionary<string, PartyMemberData> Members { get; } = [];

    public bool HasSavedParty => RoomCode.Length > 0;

    /// <summary>
    /// The code of a party forgotten here that the room service has not yet been told of. Until it is, the party's members see the
    /// player as one of them: one who sits in the menus, as on the rewards screen.
    /// </summary>
    public string? LeftPartyCode { get; set; }

    public RoomClientState ConnectionState => _playerStatusMonitor.State;

    public void ConnectPlayerMonitor() => _playerStatusMonitor.Init();

    /// <summary>The members who are not back in the lobby yet.</summary>
    public IEnumerable<PartyMemberData> AwayFrom(Room lobby) => Members.Values.Where(member => !lobby.HasUser(member.UserId));

    /// <param name="hostId">Empty for the room's master.</param>
    public void SavePartyState(Room partyRoom, RoomPlayer localPlayer, IEnumerable<PartyMemberData>? outsideMembers, string hostId)
    {
        RoomCode = partyRoom.Name;
        LastMatchRoom = "";
        if (LeftPartyCode == RoomCode)
            LeftPartyCode = null;

        GameMode = partyRoom.Mode;
        LocalPlayerId = localPlayer.UserId;
        MasterPlayerId = hostId.Length > 0 ? hostId : partyRoom.Master?.UserId ?? "";

        Members.Clear();
        var present = partyRoom.Players.Select(player =>
            new PartyMemberData(player.UserId, player.Nickname, player.SkinId, player.Trophies)
            {
                SkinColor = player.SkinColor,
                IsOnline = true,
                Room = RoomCode,
            });
        foreach (var member in present.Concat(outsideMembers ?? []).Where(member => member.UserId != LocalPlayerId))
            Members.TryAdd(member.UserId, member);

        Log.Info($"[Party State] Save\nRoom: {RoomCode}\nMaster: {MasterPlayerId}\nMembers:\n\n{string.Join("\n\n", Members.Values)}");
        _playerStatusMonitor.StartMonitoring([.. Members.Keys]);
    }

    /// <summary>Adopts the party that a re-created lobby lists, unless one is remembered already.</summary>
    public void RestoreFrom(Room lobby, RoomPlayer localPlayer)
    {
        if (!HasSavedParty && PartyLists.Read(lobby.Properties) is var (members, hostId))
            SavePartyState(lobby, localPlayer, members, hostId);
    }

    public void SaveMatchRoom(string roomCode)
    {
        Log.Info($"[Party State] Match room: {roomCode}");
        LastMatchRoom = roomCode;
    }

    public void RemoveMember(string memberId)
    {
        if (!Members.Remove(memberId, out var member))
            return;

        Log.Info($"[Party State] Player removed from party: [{member.Name}]");
        var wasHost = memberId == MasterPlayerId;
        if (wasHost)
            MasterPlayerId = "";

        _playerStatusMonitor.RemovePlayer(memberId);
        PlayerLeft?.Invoke(memberId, wasHost);
    }

    /// <summary>Forgets the party.</summary>
    public void ResetState()
    {
        Log.Info("[Party State] Reset");
        if (HasSavedParty)
            LeftPartyCode = RoomCode;

        RoomCode = LastMatchRoom = MasterPlayerId = "";
        GameMode = MatchmakingManager.SelectedGameMode;
        Members.Clear();
        _playerStatusMonitor.StopMonitoring();
    }

    protected override void OnUpdate() => _playerStatusMonitor.Update();

    protected override void OnDestroy() => _playerStatusMonitor.StopMonitoring();

    void OnStatusesReported(IReadOnlyList<FriendStatus> statuses)
    {
        Log.Info("[Party State] Member status update received...");
        foreach (var status in statuses)
        {
            if (Members.TryGetValue(status.UserId, out var member))
                Record(member, status);
        }

        // The service says when a member who is still online has left the party for good; they are not coming back.
        var hasLeft = statuses.Where(status => status is { IsOnline: true, SharesParty: false })
            .Select(status => status.UserId).ToHashSet();
        var gone = Members.Values.Where(member => hasLeft.Contains(member.UserId) || Clock.Time - member.OfflineTime >= PartyMemberTimeOut);
        foreach (var member in gone.ToList())
            RemoveMember(member.UserId);
    }

    void Record(PartyMemberData member, FriendStatus status)
    {
        member.OfflineTime = status.IsOnline ? null : member.OfflineTime ?? Clock.Time;

        var isOnTheWayToAMatch = !status.IsInRoom && (member.Room == RoomCode || member.Room == HiddenMatchRoomId);
        var room = isOnTheWayToAMatch ? HiddenMatchRoomId : status.RoomName;
        if (room != member.Room)
        {
            member.Room = room;
            PlayerStatusUpdated?.Invoke(member.UserId, member.GetStatus(RoomCode));
            Log.Info($"[Party State] {member.Name} room updated ---> Room[{status.RoomName}]");
        }
        else if (status.IsOnline != member.IsOnline)
        {
            member.IsOnline = status.IsOnline;
            Log.Info($"[Party State] {member.Name} online status updated ---> [{(member.IsOnline ? "Online" : "Offline")}]");
        }
    }
}
