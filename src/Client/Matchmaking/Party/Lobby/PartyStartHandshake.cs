using static Ringfall.Client.Matchmaking.Party.PartyKeys;

namespace Ringfall.Client.Matchmaking.Party.Lobby;

/// <summary>
/// Takes a party from its lobby to the search screen. The host publishes the start; everybody answers ready; the host goes when all
/// have; and the members follow when they see the host leave.
/// </summary>
public sealed class PartyStartHandshake
{
    public required MenuLink matchmakingMenuLink;
    public required string startWithoutPartyPopupTitleKey;
    public required string startWithoutPartyPopupTextKey;

    /// <summary>This client is on its way to the search screen, and done with the lobby.</summary>
    public event Action? Completed;

    static Room? Lobby => MatchmakingManager.Instance.PartyMatchmaker.CurrentRoom;

    static RoomPlayer? LocalPlayer => MatchmakingManager.Instance.PartyMatchmaker.LocalPlayer;

    /// <summary>The host's press of the start button. With members still away, it asks first.</summary>
    public void RequestStart()
    {
        if (Lobby is not { SearchingHostId: null } lobby)
            return;

        var away = PersistentPartyManager.Instance.AwayFrom(lobby).Count();
        if (away == 0)
        {
            StartMatchmaking();
            return;
        }

        var title = Terms.Translate(startWithoutPartyPopupTitleKey);
        PopupManager.Instance.OpenInteractiveErrorPopup(title, Terms.Format(startWithoutPartyPopupTextKey, away), StartMatchmaking, true);
    }

    /// <summary>Answers a published start, whether it has just arrived or was there on joining.</summary>
    public void AnswerStart()
    {
        if (Lobby is not { SearchingHostId: { } hostId } lobby || !lobby.HasUser(hostId) || LocalPlayer is not { } localPlayer)
            return;

        localPlayer.SetProperty(MATCHMAKING_READY_KEY, true);
        if (localPlayer.UserId != hostId)
            PersistentPartyManager.Instance.SavePartyState(lobby, localPlayer, null, "");
    }

    public void LeadIfAllReady()
    {
        if (Lobby is not { } lobby || LocalPlayer is not { } host || lobby.SearchingHostId != host.UserId || !CheckAllMembersReady(lobby))
            return;

        PersistentPartyManager.Instance.SavePartyState(lobby, host, null, "");
        Complete(lobby, host);
    }

    public void OnPlayerLeft(RoomPlayer player)
    {
        if (Lobby is { } lobby && LocalPlayer is { } member && lobby.SearchingHostId == player.UserId && CheckAllMembersReady(lobby))
            Complete(lobby, member, departedHost: player);
        else
            LeadIfAllReady();
    }

    /// <summary>After a change of host, the next start begins afresh.</summary>
    public void Abort()
    {
        LocalPlayer?.SetProperty(MATCHMAKING_READY_KEY, false);
        if (LocalPlayer is { IsMaster: true } && Lobby.SearchingHostId is not null)
            Lobby?.SetProperty(PARTY_HOST_ID_KEY, null);
    }

    static void StartMatchmaking()
    {
        if (Lobby is not { } lobby || LocalPlayer is not { } host)
            return;

        var start = new PropertyTable { [PARTY_HOST_ID_KEY] = host.UserId };
        if (lobby.Mode == GameMode.ROYALE_DUO)
            start[PARTY_HOST_TEAM_KEY] = host.Team ?? 0;

        lobby.SetProperties(start);
    }

    static bool CheckAllMembersReady(Room lobby) => lobby.Players.All(player => player.Properties.IsSet(MATCHMAKING_READY_KEY));

    void Complete(Room lobby, RoomPlayer localPlayer, RoomPlayer? departedHost = null)
    {
        if (lobby.Mode == GameMode.ROYALE_DUO)
            SetFinalPartyMemberProperties(lobby, localPlayer, departedHost);

        Completed?.Invoke();
        MenuExits.WhenSettled(matchmakingMenuLink.ActivateLink);
    }

    /// <summary>These travel with the player into the match room, whose master seats the pairs by them.</summary>
    static void SetFinalPartyMemberProperties(Room lobby, RoomPlayer localPlayer, RoomPlayer? departedHost)
    {
        var isWithHost = localPlayer.Team == lobby.Properties.GetValue(PARTY_HOST_TEAM_KEY, MatchmakingTeamManager.DefaultTeamId);
        var teammate = (isWithHost ? departedHost : null) ?? lobby.Players.FirstOrDefault(player => player.IsTeammateOf(localPlayer));
        localPlayer.SetProperties(new()
        {
            [PlayerKeys.PLAYER_PROPERTIES_TEAMMATE_KEY] = teammate?.UserId ?? PlayerKeys.NO_TEAMMATE,
            [PlayerKeys.PLAYER_PROPERTIES_PARTY_KEY] = lobby.Name,
        });
    }
}
