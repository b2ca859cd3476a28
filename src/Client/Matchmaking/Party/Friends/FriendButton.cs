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

    string _userId = "";

    public void SetData(string userId, string nickname, bool isInParty)
    {
        _userId = userId;
        playerName.Text = nickname;
        onlineStatus.Active = inviteButton.Active = !isInParty;
        joinedStatus.Active = readyIcon.Active = isInParty;
    }

    public void OnInvite() => InviteNotifications.Send(_userId, new { hello = "world" });
}
