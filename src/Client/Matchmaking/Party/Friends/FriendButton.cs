/*
 * A row is filled by SetData with either the invite button or the joined marks, depending on
 * whether the friend is already in the party. Pressing the button sends the invitation through
 * PartyInvites, whose reply decides what the row shows next.
 */
using Ringfall.Client.Matchmaking.Party.Invites;

namespace Ringfall.Client.Matchmaking.Party.Friends;

/// <summary>One online friend in the friends dialog.</summary>
public sealed class FriendButton : Component
{
    public required Label playerName;
    public required Node onlineStatus;
    public required Node joinedStatus;
    public required Node inviteButton;
    public required Node readyIcon;

    /// <summary>Replaces the invite button once the server has taken the invitation.</summary>
    public required Node invitedStatus;

    string _userId = "";

    public void SetData(string userId, string nickname, bool isInParty)
    {
        _userId = userId;
        playerName.Text = nickname;
        onlineStatus.Active = inviteButton.Active = !isInParty;
        joinedStatus.Active = readyIcon.Active = isInParty;
        invitedStatus.Active = false;
    }

    public void OnInvite() => PartyInvites.Instance.Invite(_userId, isSent =>
    {
        // The reply can come after the dialog has closed and destroyed its rows.
        if (!IsRunning)
            return;

        // A failed invitation leaves the button in place for another try.
        inviteButton.Active = !isSent;
        invitedStatus.Active = isSent;
    });
}
