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

    public RoomClientState ConnectionState => _playerStatusMonitor.State;

    public void ConnectPlayerMonitor() => _playerStatusMonitor.Init();

    /// <summary>The members who are not back in the lobby yet.</summary>
    public IEnumerable<PartyMemberData> AwayFrom(Room lobby) => Members.Values.Where(member => !lobby.HasUser(member.UserId));

    /// <param name="hostId">Empty for the room's master.</param>
    public void SavePartyState(Room partyRoom, RoomPlayer localPlayer, IEnumerable<PartyMemberData>? outsideMembers, string hostId)
    {
        RoomCode = partyRoom.Name;
        LastMatchRoom = "";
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

        foreach (var member in Members.Values.Where(member => Clock.Time - member.OfflineTime >= PartyMemberTimeOut).ToList())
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
