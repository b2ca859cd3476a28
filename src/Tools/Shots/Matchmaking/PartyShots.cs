/*
 * Takes the play screen through the life of a party: an invitation, joining by code, hosting,
 * friends, the duo mode and, last, being an ordinary member. The other players are RoomGuest
 * connections to the same server, so their joining, asking and leaving reach the game through the
 * room. The scenes share one game and must keep their order, since each one closes its popups for
 * the next. Most waits are for a condition, because the room's answers take a varying number of
 * frames.
 */
using Ringfall.Client.Matchmaking.Party.Invites;

namespace Ringfall.Tools.Shots.Matchmaking;

/// <summary>Every screen and popup of a party.</summary>
public sealed class PartyShots : ShotSet
{
    public override string Name => "party";

    public override void Take(Studio studio)
    {
        using var game = new GameDriver(studio.Host);
        game.SkipToPlayScreen();
        ShowInvitation(game, studio);
        ShowWayIn(game, studio);

        game.CreateParty();
        var juniper = RoomGuest.Join(game, "Juniper", "SKIN_LOTL", trophies: 420);
        var marlo = RoomGuest.Join(game, "Marlo the Magnificent", "SKIN_RUSTY", trophies: 150);
        RoomGuest.Join(game, "Otto", "SKIN_PUFFIN", trophies: 900);
        Save(game, studio, "solo");
        ShowHostActions(game, studio);
        ShowFriends(game, studio, juniper);
        ShowDuo(game, studio, marlo);

        // The second player in the list becomes master, so that the local player is seen as a
        // member. With no room, or fewer than two players, nothing changes and the picture is
        // still taken.
        if (game.Room is { Players: [_, var successor, ..] } lobby)
            lobby.SetMaster(successor);

        Save(game, studio, "member");
    }

    /// <summary>One that came while the player was on another screen, and is asked once the play screen is back.</summary>
    static void ShowInvitation(GameDriver game, Studio studio)
    {
        var data = PlayFabHelper.Instance.Data;
        var friend = new FriendInfo("juniper", "Juniper");
        // The sender is made a friend only for this scene. He is removed at the end, so that
        // "no-friends" later shows an empty list.
        data.Friends.Add(friend);
        game.Open(MenuStates.Settings);
        var invite = new PartyInviteEventData { TargetUserId = data.GetPlayfabId(), RoomCode = "12345" };
        var sent = Notification.Create(friend.FriendPlayFabId, invite.TargetUserId ?? "", invite.ToJsonString(), Clock.UtcNow);
        // The notification is handed straight to the helper, so no other account has to send it.
        NotificationHelper.Instance.OnNotifications([sent]);
        game.Open(MenuStates.Play);
        game.WaitUntil(() => game.ShowsPopup(ConfirmPopup.Address));
        Save(game, studio, "invitation");
        game.Click("CANCEL");
        data.Friends.Remove(friend);
    }

    static void ShowWayIn(GameDriver game, Studio studio)
    {
        game.Click("PARTY");
        Save(game, studio, "button");
        game.Click("JOIN PARTY");
        game.WaitForState(MenuStates.JoinParty);
        game.Run(1);
        game.Type("12345");
        Save(game, studio, "join");
        game.Press(Key.Enter);
        game.WaitForState(MenuStates.Play);
        Save(game, studio, "wrong-code");
        game.Click("OK");
    }

    static void ShowHostActions(GameDriver game, Studio studio)
    {
        game.Click(game.PartySlots.ElementAt(1).Widget);
        Save(game, studio, "context-menu");
        // The menu has to be closed before the button for the party code can be clicked.
        game.Press(Key.Escape);
        game.Click("PARTY CODE");
        Save(game, studio, "code");
        game.Click("COPY");
    }

    static void ShowFriends(GameDriver game, Studio studio, RoomClient asker)
    {
        game.Click("Free place");
        Save(game, studio, "no-friends");
        game.Press(Key.Escape);

        var localId = MatchmakingManager.Instance.Matchmaker.LocalPlayer?.UserId;
        // A friend request travels as a property of the asking player that lists the user ids
        // asked. Setting it with the local player's id makes the popup appear here.
        asker.LocalPlayer.SetProperty(PartyKeys.PLAYER_PROPERTIES_FRIEND_REQUESTS_KEY, new[] { localId ?? "" });
        game.WaitUntil(() => game.ShowsPopup(FriendRequestPopup.Address));
        Save(game, studio, "friend-request");
        game.Click("ACCEPT");
        game.WaitUntil(() => PartyFriendships.IsFriend(asker.UserId));

        // This guest connects but joins no room, so the list shows a friend who is elsewhere
        // beside one who is in the party.
        var elsewhere = RoomGuest.Connect(game, "Bramble", "SKIN_FINN");
        PartyFriendships.Accept(elsewhere.UserId);
        game.WaitUntil(() => PartyFriendships.IsFriend(elsewhere.UserId));
        game.Click("Free place");
        game.WaitUntil(() => game.Shows("In your party"));
        Save(game, studio, "friends");
        game.Press(Key.Escape);
    }

    static void ShowDuo(GameDriver game, Studio studio, RoomClient leaver)
    {
        game.Click("SOLO ROYALE");
        Save(game, studio, "modes");
        game.Click("DUO ROYALE");
        // The rest needs a room with a master. Without one, the scene ends after the picture of
        // the modes.
        if (game.Room is not { Master: { } host } lobby)
            return;

        // Back from a match, a member who leaves the lobby has left the party.
        var party = PersistentPartyManager.Instance;
        party.SavePartyState(lobby, host, null, "");
        // The entry is kept before the guest leaves, because leaving removes it from the party and
        // it is needed again below.
        var away = party.Members[leaver.UserId];
        leaver.LeaveRoom();
        game.WaitUntil(() => !party.Members.ContainsKey(leaver.UserId));
        Save(game, studio, "left");

        // One who is not back from the match yet is kept in the party's place.
        party.SavePartyState(lobby, host, [away with { Room = null }], "");
        // Each pair opens the list by the current mode's button and picks the other mode: duo to
        // solo, then solo back to duo.
        game.ClickEach("DUO ROYALE", "SOLO ROYALE", "SOLO ROYALE", "DUO ROYALE");
        // The wait ends once the leaver's entry is no longer one without a room.
        game.WaitUntil(() => party.Members.GetValueOrDefault(leaver.UserId) is not { Room: null });
        game.Run(1);
        Save(game, studio, "duo");
        game.Click("Free place");
        Save(game, studio, "team-menu");
        game.Press(Key.Escape);
        game.Click("START");
        Save(game, studio, "start-without");
        game.Press(Key.Escape);
    }

    static void Save(GameDriver game, Studio studio, string shot)
    {
        studio.SaveAfter(1, shot);
    }
}
