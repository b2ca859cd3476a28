/*
 * Runs the search screen from the moment it is enabled until it is left. OnEnable starts the
 * matchmaker; OnUpdate then hooks this listener to the matchmaker's current client, refreshes the
 * status text and opens the map once a search has a room. Room callbacks pass players, bots and
 * emotes on to the map. A failed join disconnects first, and OnDisconnected sets a time at which
 * OnUpdate starts the matchmaker again. ResetMap returns the map and its animation to the hidden
 * state.
 */
using Ringfall.Client.Menus.Stage;

namespace Ringfall.Client.Matchmaking.DropMap;

/// <summary>
/// The search screen: starts the current matchmaker, shows its progress and the drop-point map, and reconnects after a failure.
/// </summary>
public sealed class MatchmakingViewController : Component, IRoomListener
{
    const float ReconnectDelay = 2;
    const float MapOpenDelay = 0.35f;
    const float MapSlideTime = 0.7f;
    const float MapFadeTime = 0.4f;
    const float HiddenMapTilt = 25;
    const float ShownMapTilt = -1.5f;
    static readonly Vector2 HiddenMapPosition = new(-1500, -400);

    /// <summary>The next automatic reconnect creates a room instead of looking for one.</summary>
    public static bool forceCreate;

    public required MatchmakingMap map;
    public required FadeGroup emoteButton;
    public required FadeGroup panel;
    public required Label statusText;
    public required Label version;
    public required MatchmakingNamePlates namePlates;
    public required float emoteCooldown;

    readonly ActionHandler actionHandler = new();
    /// <summary>
    /// When the next reconnect is due, not when the connection was lost; null when none is planned.
    /// </summary>
    float? disconnectTime;
    RoomClient? hookedClient;
    bool roomJoinFailed;
    /// <summary>
    /// Minus infinity lets the very first emote through whatever the cooldown.
    /// </summary>
    float _emoteUseTime = float.NegativeInfinity;

    public static IMatchmaker Matchmaker => MatchmakingManager.Instance.Matchmaker;

    public void OnMenuOpen() => namePlates.Enabled = true;

    public void OnMenuClose()
    {
        // The screen goes on updating while it slides away.
        Unhook();
        disconnectTime = null;
        map.Clear();
        namePlates.Enabled = false;
    }

    public void Back()
    {
        PersistentPartyManager.Instance.ResetState();
        Matchmaker.PhotonClient?.Disconnect();
        Matchmaker.StopMatchmaking();
        Leave();
    }

    public void OnEmote(EmoteCosmeticData emote)
    {
        if (Clock.Time - _emoteUseTime < emoteCooldown || Matchmaker.PhotonClient is not { } client)
            return;

        _emoteUseTime = Clock.Time;
        var payload = new EmoteEventData(client.LocalPlayer.ActorNumber, emote.skinID, IsBot: false);
        // The sender is left out of the receivers because its own emote is drawn right here; with
        // both, it would play twice.
        client.RaiseEvent((byte)MatchmakerEventCode.Emote, payload, Receivers.Others, Delivery.Unreliable);
        map.OnPlayerEmote(client.LocalPlayer, emote);
    }

    void IRoomListener.OnConnected() => disconnectTime = null;

    void IRoomListener.OnCreateRoomFailed(RoomError error, string message) => RetryJoining();

    void IRoomListener.OnJoinRoomFailed(RoomError error, string message) => RetryJoining();

    void IRoomListener.OnJoinRandomFailed(RoomError error, string message)
    {
        if (error != RoomError.NoRandomMatch)
            RetryJoining();
    }

    /// <summary>
    /// The retry flag is checked before the cause, as a disconnect made by RetryJoining must lead
    /// to a new search whatever cause it carries. Otherwise server logic and the operation limit
    /// reconnect by creating a room, ClientLogic does nothing further, and other causes leave the
    /// screen with an error.
    /// </summary>
    void IRoomListener.OnDisconnected(DisconnectCause cause)
    {
        ResetMap();
        if (roomJoinFailed)
        {
            roomJoinFailed = false;
            Reconnect(createRoom: false);
        }
        else if (cause is DisconnectCause.ServerLogic or DisconnectCause.ServerLogicWithoutReason or DisconnectCause.OperationLimit)
        {
            Reconnect(createRoom: true);
        }
        else if (cause != DisconnectCause.ClientLogic)
        {
            Leave();
            MenuExits.ShowError("Server error", "Matchmaking connection failed.");
        }
    }

    void IRoomListener.OnRoomLeft() => ResetMap();

    void IRoomListener.OnPlayerLeft(RoomPlayer player) => map.RemovePlayer(player);

    void IRoomListener.OnRoomPropertiesChanged(PropertyTable changes)
    {
        // A change of FakePlayers redraws every bot, otherwise just those whose spot changed: with
        // 3 bots and a change to bot 1's spawn alone, only bot 1 is redrawn.
        foreach (var bot in Enumerable.Range(0, hookedClient?.CurrentRoom.BotCount ?? 0))
        {
            if (changes.ContainsKey(RoomKeys.FakePlayers) || changes.ContainsKey(RoomKeys.BotSpawn(bot)))
                map.DrawBot(bot);
        }
    }

    void IRoomListener.OnPlayerPropertiesChanged(RoomPlayer player, PropertyTable changes)
    {
        if (changes.ContainsKey(PlayerKeys.SpawnIndex) || changes.ContainsKey(PlayerKeys.SpawnPoint))
            map.DrawPlayer(player);

        if (changes.ContainsKey(PlayerKeys.Team))
            map.OnPlayerTeamAssigned();
    }

    void IRoomListener.OnEvent(RoomEvent roomEvent)
    {
        if (roomEvent is not { Code: (byte)MatchmakerEventCode.Emote, Payload: EmoteEventData sent }
            || SkinManager.Instance.EmotesManager.GetItem(sent.EmoteId) is not { } emote)
            return;

        // For a bot the number in the payload picks the icon, as the master raises the event on
        // its behalf; for a player the event's own sender number does.
        if (sent.IsBot)
            map.OnBotEmote(sent.ActorNumber, emote);
        else if (hookedClient?.CurrentRoom?.GetPlayer(roomEvent.SenderActorNumber) is { } player)
            map.OnPlayerEmote(player, emote);
    }

    protected override void OnAttach() => Node.Add(actionHandler);

    protected override void OnEnable()
    {
        Log.Info("matchmaking on enable");
        disconnectTime = null;
        roomJoinFailed = false;
        ResetMap();
        Matchmaker.StartMatchmaking(false);
        UpdateVersion();
    }

    protected override void OnDisable()
    {
        Unhook();
        ResetMap();
    }

    protected override void OnUpdate()
    {
        if (MenuStateManager.currentState?.state != MenuStates.Matchmaking)
            return;

        Hook(Matchmaker.PhotonClient);
        // False while the time is null. After a disconnect at 30 s the restart comes on the first
        // update past 32 s.
        if (Clock.Time > disconnectTime)
        {
            disconnectTime = null;
            Log.Error("Reconnecting to photon after disconnect");
            Matchmaker.StartMatchmaking(forceCreate);
            forceCreate = false;
        }

        statusText.Text = disconnectTime is null ? DescribeStatus() : "Error connecting to server. Reconnecting...";
        UpdateVersion();

        // A party's lobby names a map too, but not the one that will be played.
        if (!map.IsInitialized && Matchmaker is { MatchmakingStatus: MatchmakingStatus.Searching } and not PartyMatchmakingController)
            ShowMap(hookedClient?.CurrentRoom);
    }

    /// <summary>
    /// The arms are tried in order, and a status that fits none keeps the text already shown. While
    /// searching, 7 players of 16 read as the translated word followed by 7 / 16.
    /// </summary>
    string DescribeStatus() => Matchmaker switch
    {
        { MatchmakingStatus: MatchmakingStatus.GameStarted } => Terms.Translate("GAME_FOUND"),
        { MatchmakingStatus: MatchmakingStatus.Searching, PlayerCount: var count, MaxPlayers: var places } =>
            $"{Terms.Translate(Matchmaker.IsSearchOver ? "PREPARING" : "SEARCHING")} {count} / {places}",
        { MatchmakingStatus: MatchmakingStatus.Connecting } => Terms.Translate("CONNECTING"),
        _ => statusText.Text,
    };

    void UpdateVersion() => version.Text =
        $"{Terms.Translate("PARTY_VERSION")} {Application.Version}    {Terms.Translate("PARTY_REGION")} {RoomService.RegionLabel(Matchmaker.PhotonClient)}";

    void ShowMap(Room? room)
    {
        // Leaves the map uninitialized when the room or its map is not known, so OnUpdate tries
        // again on the next frame.
        if (room is null || MapManager.Instance.FindMap(room.MapKey) is not { } settings)
            return;

        map.Init(settings);
        BackgroundRenderingController.Current?.ShowMatchmakingSearchBackground();
        PlayMapOpenAnimation();
        // DrawPlayer would place a player without a spot at the world's origin, so such players
        // wait until their spawn property arrives.
        foreach (var player in room.Players.Where(player => player.SpawnPoint is not null))
            map.DrawPlayer(player);

        for (var bot = 0; bot < room.BotCount; bot++)
            map.DrawBot(bot);
    }

    void ResetMap()
    {
        map.Clear();
        // Running animations have to stop before the hidden pose is set, or they would go on
        // moving and fading the panel.
        actionHandler.ClearActions();
        emoteButton.Node.Active = false;
        panel.Widget.AnchoredPosition = HiddenMapPosition;
        panel.Node.LocalRotation = Quaternion.Euler(0, 0, HiddenMapTilt);
        panel.Alpha = emoteButton.Alpha = 0;
    }

    void PlayMapOpenAnimation()
    {
        emoteButton.Node.Active = true;
        actionHandler.ClearActions();
        // Separate chains with the same delay run side by side: the fades end at 0.35 + 0.4 = 0.75
        // s, the slide and the turn at 0.35 + 0.7 = 1.05 s.
        actionHandler.Delay(MapOpenDelay).MoveTo(panel, Vector2.Zero, MapSlideTime, QUINTIC_OUT);
        actionHandler.Delay(MapOpenDelay).RotateTo(panel, Quaternion.Euler(0, 0, ShownMapTilt), MapSlideTime, QUINTIC_OUT);
        actionHandler.Delay(MapOpenDelay).FadeTo(panel, 0, 1, MapFadeTime, LINEAR);
        actionHandler.Delay(MapOpenDelay).FadeTo(emoteButton, 0, 1, MapFadeTime, LINEAR);
    }

    void Hook(RoomClient? client)
    {
        // A missing client keeps the old hook, so callbacks from the client hooked before can
        // still arrive.
        if (client is null || client == hookedClient)
            return;

        Unhook();
        hookedClient = client;
        client.AddListener(this);
    }

    void Unhook()
    {
        hookedClient?.RemoveListener(this);
        hookedClient = null;
    }

    void RetryJoining()
    {
        // Set before disconnecting, since OnDisconnected reads it and may run within the call.
        roomJoinFailed = true;
        hookedClient?.Disconnect();
    }

    void Reconnect(bool createRoom)
    {
        forceCreate = createRoom;
        disconnectTime = Clock.Time + ReconnectDelay;
    }

    static void Leave()
    {
        if (MatchmakingManager.IsFirstMatchComplete || MatchmakingManager.Instance.IsPartyMatchmaking)
            MenuExits.ToPlayView();
        else
            MenuExits.Back();
    }
}
