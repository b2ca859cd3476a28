namespace Ringfall.Client.Matchmaking.Party.Invites;

/// <summary>
/// Invitations to a party lobby. A friend's row in the lobby sends one with the lobby's code; one that arrives on the play screen
/// asks whether to join. Only a friend's invitation is shown, and only a recent one, since an old lobby is likely gone.
/// </summary>
public sealed class PartyInvites : MonoSingleton<PartyInvites>
{
    public static readonly TimeSpan FreshFor = TimeSpan.FromMinutes(5);

    readonly PartyInviteEventProcessor processor = new();

    /// <param name="sent">Gets whether the server took the invitation; false at once outside a lobby.</param>
    public void Invite(string friendId, Action<bool> sent)
    {
        if (MatchmakingManager.Instance.PartyMatchmaker.CurrentRoom is not { } lobby)
        {
            sent(false);
            return;
        }

        processor.SendEvent(friendId, new PartyInviteEventData { TargetUserId = friendId, RoomCode = lobby.Name }, sent);
    }

    protected override bool DontDestroy() => false;

    protected override void OnAwake() => processor.OnEventReceived = OnInvited;

    protected override void OnDestroy() => processor.Dispose();

    static void OnInvited(PartyInviteEventData invite)
    {
        var data = PlayFabHelper.Instance.Data;
        var friend = data.Friends.Find(friend => friend.FriendPlayFabId == invite.SenderUserId);
        var isForMe = invite.TargetUserId == data.GetPlayfabId() && !string.IsNullOrEmpty(invite.RoomCode);
        if (friend is null || !isForMe || invite.SentAt.Since() > FreshFor || MenuStateManager.Current?.GetCurrentState() != MenuStates.Play)
        {
            Log.Info($"Party invite from {invite.SenderUserId} dropped");
            return;
        }

        var code = invite.RoomCode ?? "";
        ConfirmPopup.Ask("PARTY_INVITE_TITLE", "PARTY_INVITE_TEXT", () => Join(code), friend.TitleDisplayName);
    }

    static void Join(string code)
    {
        PopupManager.Instance.CloseAllPopups();
        JoinPartyViewController.JoinOnOpen(code);
        MenuStateManager.Instance.OpenState(MenuStates.JoinParty);
    }
}
