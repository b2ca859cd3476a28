/*
 * Builds the friends overlay and the popup for a friend request. In both, the widgets go into the
 * fields of a controller, which then joins the same tree as the widgets. The overlay passes
 * FriendRow on as the factory for its rows, so no row exists when Dialog returns.
 */
using static Ringfall.Content.Kit.Metrics;
using static Ringfall.Content.Kit.UiKit;
using static Ringfall.Engine.Canvas.Ui;

namespace Ringfall.Content.Screens.Matchmaking.Party;

/// <summary>The list of friends who are online, and the popup of a friend request.</summary>
static class FriendTemplates
{
    const float ListWidth = 720;
    const float ListHeight = 420;

    public static Widget Dialog()
    {
        var list = ScrollList().Sized(ListWidth, ListHeight);
        // The notice takes the list's 720 by 420, so the overlay needs the same room for either of
        // them. The wrapped text is four gaps narrower than that, which keeps it off the edges.
        var nobody = Column(Icon("party", 140), Lead("FRIENDS_NONE_ONLINE"), Note("FRIENDS_HOW_TO_ADD").Wrapped().Wide(ListWidth - 4 * Gap))
            .Gap(Gap).Sized(ListWidth, ListHeight);

        return Overlay("FRIENDS_TITLE", list, nobody).With(new AddFriendsDialog
        {
            friendsRoot = list.Node,
            noFriendsRoot = nobody,
            friendButtonsRoot = list.Content,
            friendButtonPrefab = FriendRow,
        });
    }

    public static Node RequestPopup()
    {
        var portrait = Portrait(170, out var face);
        // Made before the dialog, because the dialog shows the popup's labels and its buttons call
        // the popup's methods.
        var popup = new FriendRequestPopup { playerName = Subheading(), countdownText = Lead().AtLeast(44), playerSkinImage = face };
        var dialog = UiKit.Dialog(
            "FRIEND_REQUEST_TITLE",
            portrait,
            popup.playerName,
            Message("FRIEND_REQUEST_TEXT"),
            Row(Icon("clock", SmallIcon), popup.countdownText).Gap(TinyGap),
            Actions(
                DangerButton("FRIEND_REQUEST_DECLINE").OnKey(Key.Escape).Does(popup.OnCancelButton),
                PositiveButton("FRIEND_REQUEST_ACCEPT").OnKey(Key.Enter).Does(popup.OnOkButton)));
        // With the close button off, the dialog's own controls leave just the two answers, on
        // Escape and Enter as well, and both go through the popup controller.
        dialog.CloseButton.Node.Active = false;
        return dialog.With(popup);
    }

    static FriendButton FriendRow()
    {
        var invite = SmallButton(Tones.Good, "FRIENDS_INVITE");
        var row = new FriendButton
        {
            playerName = Lead(),
            onlineStatus = Note("FRIENDS_ONLINE").Node,
            joinedStatus = Note("FRIENDS_IN_PARTY").Node,
            inviteButton = invite.Node,
            readyIcon = Icon("check", MediumIcon).Node,
            invitedStatus = Row(Icon("check", SmallIcon), Body("FRIENDS_INVITED")).Gap(TinyGap).Node,
        };
        // The row needs the button's node and the button needs the row's method, so the button is
        // made first and its click is bound once the row exists.
        invite.Does(row.OnInvite);

        var words = Column(row.playerName, row.onlineStatus, row.joinedStatus).Aligned(Anchor.Left);
        return ListRow(Icon("alive", MediumIcon), words, Spacer(), invite, row.invitedStatus, row.readyIcon).Add(row);
    }
}
