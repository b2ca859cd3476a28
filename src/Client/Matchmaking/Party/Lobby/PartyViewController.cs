using Ringfall.Client.Menus.Stage;
using static Ringfall.Client.Matchmaking.Party.PartyKeys;

namespace Ringfall.Client.Matchmaking.Party.Lobby;

/// <summary>The party's lobby screen: opens or shows the lobby, and keeps it current as members come, go and change.</summary>
public sealed class PartyViewController : Component, IRoomListener
{
    /// <summary>How long the lobby waits for the remembered party's monitor before it is built without.</summary>
    public const float ConnectionTimeout = 10;

    public required PartyRoster roster;
    public required PartyContextMenu contextMenu;
    public required PartyStartHandshake handshake;
    public required Node hostPanelRoot;
    public required Node memberPanelRoot;
    public required Label playerName;
    public required Label playerLevel;
    public required Label roomCode;
    public required Label roomCodePopUp;
    public required Label playerCountLabel;
    public required Label gameModeLabel;
    public required Node membersLoadingRoot;
    public required Node addFriendRoot;
    public required DropDownController gameModeSelectionDropDown;

    readonly MatchmakingTeamManager _teamManager = new();

    /// <summary>Set once the lobby has been built, for as long as the screen listens to it.</summary>
    RoomClient? client;
    float? _connectionStartTime;

    /// <summary>Not quite the master: a member who has re-created the lobby only stands in until the remembered host is back.</summary>
    public bool IsHost =>
        Matchmaker.IsMaster && (Party.MasterPlayerId.Length == 0 || Party.MasterPlayerId == Matchmaker.LocalPlayer?.UserId);

    static PartyMatchmakingController Matchmaker => MatchmakingManager.Instance.PartyMatchmaker;

    static PersistentPartyManager Party => PersistentPartyManager.Instance;

    static Room? CurrentRoom => Matchmaker.CurrentRoom;

    static GameMode CurrentGameMode => CurrentRoom.Mode;

    /// <summary>Only the master's writes count, so a stand-in seats the teams too.</summary>
    static bool SeatsTeams => Matchmaker.IsMaster && CurrentGameMode == GameMode.ROYALE_DUO;

    public void OnMenuOpened()
    {
        playerLevel.Text = $"{XPRoadHelper.GetCurrentLevel().currentLevel}";
        playerName.Text = PlayFabHelper.Instance.Data.GetUsername();
        roomCode.Text = roomCodePopUp.Text = "-";
        playerCountLabel.Text = "";
        addFriendRoot.Active = hostPanelRoot.Active = memberPanelRoot.Active = false;
        membersLoadingRoot.Active = true;
        if (Matchmaker.MatchmakingStatus == MatchmakingStatus.Searching)
        {
            MenuExits.CloseWaitPopup();
            Matchmaker.StopMatchmaking();
            MenuExits.Back();
            return;
        }

        MenuExits.OpenWaitPopup();
        Matchmaker.MatchmakingStateChanged += OnStatusChanged;
        if (Matchmaker.MatchmakingStatus == MatchmakingStatus.JoinedRoom)
            AwaitMonitor();
        else
            Matchmaker.CreateRoom();
    }

    public void OnMenuClosed()
    {
        StopListening();
        contextMenu.HideContextMenu();
        roster.Clear();
        addFriendRoot.Active = false;
        if (MenuStateManager.currentState?.state != MenuStates.Matchmaking)
            Matchmaker.LeaveRoom();
    }

    public void OnStartMatchmaking()
    {
        if (IsHost)
            handshake.RequestStart();
    }

    public void OnGameModeSelectionChanged(string option)
    {
        var mode = MatchmakingManager.GameModeFromString(option);
        if (!IsHost || mode == CurrentGameMode)
            return;

        CurrentRoom?.SetProperty(RoomKeys.GameMode, (byte)mode);
        contextMenu.HideContextMenu();
    }

    void IRoomListener.OnPlayerEntered(RoomPlayer player)
    {
        Log.Info($"Player '{player.Nickname}' joined the room");
        BackgroundRenderingController.Current?.ShowPartyMember(player);
        if (SeatsTeams)
            _teamManager.AddPlayer(player, MatchmakingTeamManager.DefaultTeamId);

        ReturnHostRoleTo(player);
        Refresh();
    }

    void IRoomListener.OnPlayerLeft(RoomPlayer player)
    {
        Log.Info($"Player '{player.Nickname}' left the room");

        // Only a start takes members out of the lobby on the party's business; anyone else who goes has left the party, and is not
        // kept as away until the next start.
        if (CurrentRoom is { SearchingHostId: null })
            Party.RemoveMember(player.UserId);

        BackgroundRenderingController.Current?.HidePartyMember(player.UserId);
        LineUpMembers();
        _teamManager.RemovePlayer(player.UserId);
        Refresh();
        handshake.OnPlayerLeft(player);
    }

    void IRoomListener.OnRoomPropertiesChanged(PropertyTable changes)
    {
        if (changes.ContainsKey(PARTY_HOST_ID_KEY))
            handshake.AnswerStart();

        if (!changes.ContainsKey(RoomKeys.GameMode))
            return;

        Log.Info($"Game Mode switched to {CurrentGameMode}");
        SeatTeams(resetTeamIds: true);
        Refresh();
    }

    void IRoomListener.OnPlayerPropertiesChanged(RoomPlayer player, PropertyTable changes)
    {
        if (changes.ContainsKey(PlayerKeys.Team))
        {
            Log.Info($"Player [{player.Nickname}] was moved to team [{player.Team}]");
            Refresh();
        }

        if (SeatsTeams && changes.TryGetValue<int>(PLAYER_PROPERTIES_TEAM_REQUEST_KEY, out var team))
            _teamManager.SwitchTeam(player, team);

        PartyFriendships.OnPlayerPropertiesChanged(player, changes);
        if (changes.ContainsKey(MATCHMAKING_READY_KEY))
            handshake.LeadIfAllReady();
    }

    /// <summary>When the host leaves to search, the screen has followed and stopped listening before this arrives.</summary>
    void IRoomListener.OnMasterSwitched(RoomPlayer master)
    {
        // Its lists would otherwise bring the forgotten party back for whoever joins next.
        if (master.IsLocal)
            CurrentRoom?.SetProperty(PARTY_PLAYERS_KEY, null);

        ChangeHost();
    }

    protected override void OnWake()
    {
        gameModeSelectionDropDown.OptionClicked += OnGameModeSelectionChanged;
        handshake.Completed += StopListening;
    }

    protected override void OnDisable() => StopListening();

    protected override void OnUpdate()
    {
        if (_connectionStartTime is not { } since || Matchmaker.PhotonClient is not { IsInRoom: true, CurrentRoom: { } lobby } connection)
            return;

        if (Party.ConnectionState == RoomClientState.ConnectedToMasterServer)
            Party.RestoreFrom(lobby, connection.LocalPlayer);
        else if (Clock.Time - since >= ConnectionTimeout)
            Log.Warning("Party manager did not connect in time!");
        else
            return;

        Init(connection, lobby);
    }

    void OnStatusChanged(MatchmakingStatus previous, MatchmakingStatus status)
    {
        if (status == MatchmakingStatus.JoinedRoom)
            AwaitMonitor();

        if (status != MatchmakingStatus.None)
            return;

        MenuExits.CloseWaitPopup();
        MenuExits.ToPlayView();
    }

    void AwaitMonitor()
    {
        _connectionStartTime = Clock.Time;
        Party.ConnectPlayerMonitor();
    }

    /// <summary>Builds the lobby from the room as it stands, whatever has happened in it while the screen was waiting.</summary>
    void Init(RoomClient connection, Room lobby)
    {
        _connectionStartTime = null;
        client = connection;
        client.AddListener(this);
        Party.PlayerStatusUpdated += OnMemberStatusUpdated;
        Party.PlayerLeft += OnMemberDropped;

        PopupManager.Instance.CloseAllPopups();
        membersLoadingRoot.Active = false;
        roomCode.Text = roomCodePopUp.Text = lobby.Name;
        LineUpMembers();
        foreach (var player in lobby.Players.Where(player => !player.IsLocal))
            ReturnHostRoleTo(player);

        SeatTeams(resetTeamIds: false);
        Refresh();
        handshake.AnswerStart();
    }

    void StopListening()
    {
        Matchmaker.MatchmakingStateChanged -= OnStatusChanged;
        Party.PlayerStatusUpdated -= OnMemberStatusUpdated;
        Party.PlayerLeft -= OnMemberDropped;
        client?.RemoveListener(this);
        client = null;
        _connectionStartTime = null;
    }

    void Refresh()
    {
        if (CurrentRoom is not { } lobby)
            return;

        contextMenu.HideContextMenu();
        roster.Show(lobby, Party.AwayFrom(lobby));
        playerCountLabel.Text = $"{lobby.PlayerCount}/{lobby.MaxPlayers}";
        gameModeLabel.Localized($"{CurrentGameMode}");
        hostPanelRoot.Active = IsHost;
        memberPanelRoot.Active = !IsHost;

        // This also stores the mode, which is what a host who ends up searching alone goes by.
        if (IsHost && gameModeSelectionDropDown.CurrentSelectionStr != $"{CurrentGameMode}")
            gameModeSelectionDropDown.OnOptionClick($"{CurrentGameMode}");
    }

    void SeatTeams(bool resetTeamIds)
    {
        if (SeatsTeams)
            _teamManager.Init(Matchmaker, CurrentGameMode, resetTeamIds);
        else if (Matchmaker.IsMaster)
            ClearTeams();
    }

    /// <summary>A lobby that was duo once would otherwise send its players to a solo match as team-mates.</summary>
    void ClearTeams()
    {
        foreach (var player in Matchmaker.RealPlayers.Where(player => player.Team is not null))
            player.SetProperty(PlayerKeys.Team, null);
    }

    void ChangeHost()
    {
        handshake.Abort();
        Party.ResetState();
        SeatTeams(resetTeamIds: false);
        Refresh();
    }

    void OnMemberStatusUpdated(string userId, PartyMemberStatus status) => roster.ShowStatus(userId, status);

    void OnMemberDropped(string userId, bool wasHost)
    {
        if (Matchmaker is { IsMaster: true, LocalPlayer: { } localPlayer })
            CurrentRoom?.SetProperties(PartyLists.Write(Party.Members.Values, wasHost ? localPlayer.UserId : Party.MasterPlayerId));

        if (wasHost)
            ChangeHost();
        else
            Refresh();
    }

    /// <summary>Closes the ranks on the stage: its camera frames as many places as there are members.</summary>
    static void LineUpMembers()
    {
        BackgroundRenderingController.Current?.ClearMenuCharacters();
        foreach (var player in Matchmaker.RealPlayers.Where(player => !player.IsLocal))
            BackgroundRenderingController.Current?.ShowPartyMember(player);
    }

    static void ReturnHostRoleTo(RoomPlayer player)
    {
        if (!Matchmaker.IsMaster || player.UserId != Party.MasterPlayerId)
            return;

        Log.Info($"Make {player.Nickname} the Host");
        Matchmaker.SetMaster(player);
    }
}
