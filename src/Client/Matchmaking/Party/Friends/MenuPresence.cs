namespace Ringfall.Client.Matchmaking.Party.Friends;

/// <summary>
/// The room service counts a player as online while they hold a connection to it. Matches and lobbies hold their own, so this one
/// keeps a player who sits in the menus online in their friends' eyes. It stays on the master server and joins no room.
/// </summary>
public sealed class MenuPresence : Component, IRoomListener
{
    /// <summary>After a lost connection or a refused token, so that a server that is down is not asked every frame.</summary>
    public const float RetryDelay = 5;

    readonly TokenRequest tokenRequest = new();
    RoomClient? client;
    float retryAt;

    /// <summary>Whether the room service has let this player in, and so counts them as online.</summary>
    public bool IsOnline => client is { IsOnMasterServer: true };

    static bool IsLoggedIn => PlayFabEconomyManager.Current?.InventoryFetched == true;

    protected override void OnUpdate()
    {
        client?.Service();
        if (IsOnline)
            TellOfLeftParty();

        if (client is { IsConnected: true } || tokenRequest.IsPending || !IsLoggedIn || Clock.Time < retryAt)
            return;

        retryAt = Clock.Time + RetryDelay;
        tokenRequest.Send(Connect, quietly: true);
    }

    protected override void OnDisable()
    {
        tokenRequest.Cancel();
        client?.RemoveListener(this);
        client?.Disconnect();
        client = null;
    }

    void IRoomListener.OnConnectedToMaster() => Log.Info("[Presence] Online");

    void IRoomListener.OnDisconnected(DisconnectCause cause) => Log.Info($"[Presence] Offline: {cause}");

    /// <summary>
    /// A party that the player has forgotten is left for good, so its members stop waiting. The lobby's own connection may still be
    /// in its room, as after a change of host; then the player has not left it, and a start there remembers the party again.
    /// </summary>
    void TellOfLeftParty()
    {
        if (PersistentPartyManager.Current is not { LeftPartyCode: { } code } party)
            return;

        var lobby = MatchmakingManager.Current?.PartyMatchmaker.PhotonClient;
        if (lobby is { IsConnected: true, CurrentRoom: { } room } && room.Name == code)
            return;

        if (client?.LeaveParty(code) == true)
        {
            Log.Info($"[Presence] Left party {code}");
            party.LeftPartyCode = null;
        }
    }

    void Connect(string? token)
    {
        client?.RemoveListener(this);
        client = token is null ? null : RoomService.Connect(token, RoomService.AppVersion, this);
    }
}
