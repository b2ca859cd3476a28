/*
 * Plays out what players do together: gathering in a lobby by code, choosing teams, searching as a
 * party, coming back after a match, and handling friends and invitations. Each test adds players
 * to one server and moves between their games, waiting in one game for what another has done,
 * since everything passes through the server. Gather comes first and leaves the host in front,
 * then START leads to the map, PlayAndReport needs the match that follows, and PlayAgain shuts it
 * down and returns to the lobby. The helpers that take arguments return an action to hand to Do.
 * Many checks let a few polling or refresh periods pass, so that something unwanted has time to
 * appear.
 */
using Ringfall.Client.Matchmaking.Party.Invites;
using Ringfall.Online.Settings;
using static Ringfall.EndToEnd.OwnAccount;

namespace Ringfall.EndToEnd.Matchmaking;

public sealed class PartyTests : IDisposable
{
    readonly SharedServer server = new();

    public void Dispose() => server.Dispose();

    [Fact]
    public void A_party_picks_its_teams_joins_a_strangers_room_and_is_together_again_afterwards()
    {
        var (host, bob, cat, stranger) = (server.AddPlayer(), server.AddPlayer(), server.AddPlayer(), server.AddPlayer());
        Player[] party = [host, bob, cat];
        var code = Gather(party);

        // The first click is on the mode in force and the second on the one wanted, so the order
        // of the two names decides the direction of the change.
        host.Do(game => game.Click("SOLO ROYALE"));
        host.Do(game => game.Click("DUO ROYALE"));
        bob.Do(JoinTheThirdPlayersTeam);
        // The stranger must be in a room before the party starts, or there would be none for the
        // party to join.
        stranger.Do(SearchForDuo);
        host.Do(game => game.Click("START"));

        Assert.All(party, member => member.Do(WaitForTheMap));
        Assert.All(party, member => Assert.Equal(stranger.RoomName, member.RoomName));
        var teams = party.Select(member => member.Get(PlayAndReport)).ToList();
        // Bob had moved to the third player's team, so he and Cat share one while the host is on
        // another. This shows that the choice made in the lobby survived the way into a stranger's
        // room.
        Assert.Equal(teams[1], teams[2]);
        Assert.NotEqual(teams[0], teams[1]);
        server.Quit(stranger);

        // The guests go back before the host, who is still in the match; that is why the next line
        // can expect Bob to see a player in a match and to wait for the host. The code must be
        // that of the first lobby.
        Assert.Equal([code, code], party[1..].Select(member => member.Get(PlayAgain)));
        bob.Do(game => game.WaitUntil(() => game.Shows("In a match") && game.Shows("Waiting for the host")));
        bob.Do(game => game.WaitUntil(() => game.PartySlots.Count() == 3));
        Assert.Equal(code, host.Get(PlayAgain));

        // All three must be in the room again, not just listed, before the second start, or
        // someone would be left behind.
        host.Do(game => game.WaitUntil(() => game.PartySlots.Count(slot => slot.IsInRoom) == 3 && game.FindButton("START") is not null));
        host.Do(game => game.Click("START"));
        Assert.All(party, member => member.Get(PlayAndReport));
        // Two rounds were played, so both the statistic and the accepted start calls must stand at
        // two: a lost report or a start counted twice would show here.
        Assert.All(party, member => Assert.Equal(2, member.Get(_ => Statistic(StatisticNames.GamesPlayed))));
        Assert.All(party, member => Assert.Equal(2, member.AcceptedCalls.Count(name => name == FunctionNames.StartGame)));
    }

    [Fact]
    public void Kicks_bans_wrong_codes_and_refused_tokens_end_on_a_usable_play_screen()
    {
        var (host, guest) = (server.AddPlayer(), server.AddPlayer());
        var code = Gather(host, guest);

        host.Do(Choose("KICK"));
        guest.Do(EndOnPlayScreen(popupText: null));
        // A kick leaves the code usable, so the guest can come back with it; only the ban that
        // follows shuts them out.
        guest.Do(Join(code));
        host.Do(Choose("BAN"));
        guest.Do(EndOnPlayScreen(popupText: null));

        // The server turns the banned player away itself, so the lobby is never entered.
        guest.Do(Join(code));
        guest.Do(EndOnPlayScreen("The host has banned you"));
        guest.Do(Join("1"));
        guest.Do(EndOnPlayScreen("There is no room with that code"));

        // The token is issued for the environment that the player logged in to, and no other.
        guest.Do(_ => PlayFabHelper.Instance.Environment = PlayFabEnvironment.LIVE);
        guest.Do(Join(code));
        guest.Do(EndOnPlayScreen(popupText: null));

        server.Stop();
        guest.Do(Join(code));
        guest.Do(EndOnPlayScreen("Error refreshing photon token"));
        // The host was sitting in the lobby when the server stopped, and must be brought back to
        // the play screen as well.
        host.Do(EndOnPlayScreen(popupText: null));
    }

    [Fact]
    public void Friendships_leave_one_record_a_side_and_a_new_host_left_alone_searches_in_the_lobbys_mode()
    {
        var (host, guest) = (server.AddPlayer(), server.AddPlayer());
        Gather(host, guest);

        host.Do(Choose("ADD FRIEND"));
        guest.Do(game => game.Click("ACCEPT"));
        // The guest's acceptance comes back to the host as a property of the second player in the
        // room, and only then are both friend lists compared.
        host.Do(game => game.WaitUntil(() => game.Room?.Players[1].Properties.ContainsKey("FRIEND_ADDED") == true));
        Assert.Equal([guest.Id], host.Get(Friends));
        Assert.Equal([host.Id], guest.Get(Friends));

        host.Do(Choose("REMOVE FRIEND"));
        guest.Do(game => game.WaitUntil(() => Friends(game).Length == 0));
        // The lists are fetched anew, so a removal that had changed only the lists held in the
        // games would be caught.
        Assert.All([host, guest], side => Assert.Empty(side.Get(FriendsOnTheServer)));

        host.Do(game => game.Click("SOLO ROYALE"));
        host.Do(game => game.Click("DUO ROYALE"));
        // The guest must have seen the new mode before the host quits, as the search afterwards is
        // expected to use it.
        guest.Do(game => game.WaitUntil(() => game.Shows("DUO ROYALE")));
        server.Quit(host);
        guest.Do(game =>
        {
            game.Click("START");
            WaitForTheMap(game);
            Assert.Equal("ROYALE_DUO", $"{game.Room.Mode}");
        });
    }

    [Fact]
    public void A_friend_in_the_menus_shows_online_and_an_invitation_brings_them_into_the_party()
    {
        var (host, friend, stranger) = (server.AddPlayer(), server.AddPlayer(), server.AddPlayer());
        host.Do(Befriend(friend.Id));
        friend.Do(Befriend(host.Id));
        // Befriending works on one side only. The host and the friend have each other, but the
        // friend never adds the stranger.
        stranger.Do(Befriend(friend.Id));
        var code = host.Get(game => game.CreateParty());
        friend.Do(ComeOnline);
        host.Do(InviteTheOnlineFriend);

        // The stranger has the friend on their list, but is not on the friend's; such an invitation is not shown.
        stranger.Get(game => game.CreateParty());
        stranger.Do(Invite(friend.Id));
        friend.Do(AcceptTheInvitation(from: host.Get(Name), notFrom: stranger.Get(Name)));
        Assert.Equal(code, friend.RoomName);
        host.Do(game => game.WaitUntil(() => game.PartySlots.Count() == 2));
    }

    [Fact]
    public void An_invitation_that_arrives_on_another_screen_is_asked_on_the_play_screen_after_a_match()
    {
        var (host, friend) = (server.AddPlayer(), server.AddPlayer());
        host.Do(Befriend(friend.Id));
        friend.Do(Befriend(host.Id));
        friend.Do(game => game.Open(MenuStates.Settings));
        var code = host.Get(game => game.CreateParty());
        friend.Do(ComeOnline);
        host.Do(InviteTheOnlineFriend);
        var hostName = host.Get(Name);

        friend.Do(game =>
        {
            // The stored list of handled notifications is "[]" until the first one has been dealt
            // with. Waiting for it to change proves that the invitation came in, so that the
            // missing popup on the next line means it was held back.
            game.WaitUntil(() => Preferences.GetString(NotificationHelper.HandledKey, "[]") != "[]", what: "the invitation to arrive");
            Assert.False(game.ShowsPopup(ConfirmPopup.Address));

            // The menu is loaded afresh, as at the end of a match.
            game.ReturnToMenu(MenuStates.Play);
            game.WaitUntil(() => game.ShowsPopup(ConfirmPopup.Address));
            game.Host.Step();
            Assert.True(game.Shows($"{hostName} invites you"));
            game.Click("OK");
            game.WaitForLobby();
        });
        Assert.Equal(code, friend.RoomName);
    }

    [Fact]
    public void A_party_member_who_is_no_friend_may_invite_and_is_shown_by_name()
    {
        var (host, guest) = (server.AddPlayer(), server.AddPlayer());
        var code = Gather(host, guest);
        // Going to the play screen takes the guest out of the party, which the host sees as a
        // single slot left.
        guest.Do(game => game.Open(MenuStates.Play));
        host.Do(game => game.WaitUntil(() => game.PartySlots.Count() == 1));

        var hostName = host.Get(Name);
        host.Do(Invite(guest.Id));
        guest.Do(game =>
        {
            game.WaitUntil(() => game.ShowsPopup(ConfirmPopup.Address), what: "the question");
            game.Host.Step();
            Assert.True(game.Shows($"{hostName} invites you"));
            game.Click("OK");
            Assert.Equal(code, game.WaitForLobby());
        });
        // Accepting the invitation must not have made the two friends, or the test would no longer
        // cover a stranger's invitation.
        Assert.Empty(guest.Get(Friends));
    }

    /// <summary>The server names the sender of each invitation that it lets through; one that it has not named is no friend's.</summary>
    [Theory]
    [InlineData("Juniper", true)]
    [InlineData(null, false)]
    [InlineData("", false)]
    public void An_invitation_from_someone_who_is_no_friend_waits_only_when_the_server_names_them(string? senderName, bool waits)
    {
        var player = server.AddPlayer();
        player.Do(game =>
        {
            var invite = new PartyInviteEventData { TargetUserId = PlayFabHelper.Instance.Data.GetPlayfabId(), RoomCode = "12345" };
            var sent = Notification.Create("juniper", invite.TargetUserId ?? "", invite.ToJsonString(), Clock.UtcNow);
            // The notification is handed directly to the helper with the sender's name already set
            // or missing, so no second player is needed. The sender's id and name differ in case,
            // which lets the checks tell which of them is used where.
            NotificationHelper.Instance.OnNotifications([sent.WithSenderName(senderName)]);
            Assert.Equal(waits ? ["juniper"] : [], PartyInvites.Instance.Waiting.Select(waiting => waiting.SenderUserId));
            if (!waits)
                return;

            game.WaitUntil(() => game.ShowsPopup(ConfirmPopup.Address));
            game.Host.Step();
            Assert.True(game.Shows("Juniper invites you"));
        });
    }

    [Fact]
    public void Invitations_wait_through_any_walk_of_the_menus_and_end_only_when_answered()
    {
        string[] screens = [MenuStates.Settings, MenuStates.Shop, MenuStates.Leaderboard, MenuStates.Quests, MenuStates.Profile];
        // The seed is drawn here and written into the failure messages, so that a failing walk can
        // be repeated by putting the reported number in its place.
        var seed = Random.Shared.Next();
        var random = new Random(seed);
        var (host, friend) = (server.AddPlayer(), server.AddPlayer());
        host.Do(Befriend(friend.Id));
        friend.Do(Befriend(host.Id));
        var code = host.Get(game => game.CreateParty());

        // One refusal and one acceptance are certain, and the third answer is left to chance.
        foreach (var accepts in new[] { false, true, random.Next(2) == 0 })
        {
            // The upper bound is exclusive: one or two screens before the invitation, and none to
            // two after it. There is at least one before, so that the friend is not on the play
            // screen when it arrives.
            var (before, after) = (random.GetItems(screens, random.Next(1, 3)), random.GetItems(screens, random.Next(0, 3)));
            var reloads = random.Next(2) == 0;
            var walk = $"seed {seed}: {string.Join(", ", before)} | {string.Join(", ", after)}{(reloads ? ", reloaded" : "")}";
            friend.Do(game => Array.ForEach(before, game.Open));
            // Counted before the invitation is sent. The list keeps the entries of earlier rounds,
            // so only a rise in the count shows that the new one has arrived.
            var handled = friend.Get(HandledCount);
            host.Do(Invite(friend.Id));
            friend.Do(game =>
            {
                game.WaitUntil(() => HandledCount(game) > handled, what: "the invitation to arrive, " + walk);
                Array.ForEach(after, game.Open);
                Assert.False(game.ShowsPopup(ConfirmPopup.Address), walk);
                if (reloads)
                    game.ReturnToMenu(MenuStates.Play);
                else
                    game.Open(MenuStates.Play);

                game.WaitUntil(() => game.ShowsPopup(ConfirmPopup.Address), what: "the question, " + walk);
                game.Host.Step();
                game.Click(accepts ? "OK" : "CANCEL");
                if (accepts)
                {
                    Assert.Equal(code, game.WaitForLobby());
                    // Leaves the party again, so that the next round starts outside the lobby.
                    game.Open(MenuStates.Play);
                }

                // Two polling periods give the notification time to be fetched again, which must
                // not raise the question a second time.
                game.Run(2 * NotificationPolling.Interval);
                Assert.False(game.ShowsPopup(ConfirmPopup.Address), "Asked again after an answer, " + walk);
            });
        }
    }

    [Fact]
    public void A_member_who_leaves_the_lobby_after_a_match_is_gone_from_it()
    {
        Player[] party = [server.AddPlayer(), server.AddPlayer()];
        var (host, guest) = (party[0], party[1]);
        Gather(party);
        host.Do(game => game.Click("START"));
        Assert.All(party, member => member.Do(WaitForTheMap));
        Assert.All(party, member => member.Get(PlayAndReport));
        Assert.All(party, member => member.Get(PlayAgain));
        // Both must be back in the lobby first; a guest still on the way would make the single
        // slot below mean something else.
        host.Do(game => game.WaitUntil(() => game.PartySlots.Count(slot => slot.IsInRoom) == 2));

        guest.Do(game => game.Open(MenuStates.Play));
        host.Do(game =>
        {
            game.WaitUntil(() => game.PartySlots.Count() == 1);
            // Several refreshes of the players' status pass, so that a late answer about the guest
            // could still bring the slot back before it is counted.
            game.Run(3 * PlayerStatusMonitor.RefreshDelay);
            Assert.Single(game.PartySlots);
            Assert.False(game.Shows("In a match"));
        });
    }

    [Fact]
    public void A_friend_who_leaves_the_party_from_the_rewards_screen_is_gone_from_the_lobby()
    {
        var (host, friend) = (server.AddPlayer(), server.AddPlayer());
        host.Do(Befriend(friend.Id));
        friend.Do(Befriend(host.Id));
        Gather(host, friend);
        host.Do(game => game.Click("START"));
        Assert.All([host, friend], member => member.Do(WaitForTheMap));
        Assert.All([host, friend], member => member.Get(PlayAndReport));

        friend.Do(game =>
        {
            // The match ends as in PlayAgain but without the click on BACK TO PARTY, so the friend
            // stays on the rewards screen while still belonging to the party.
            SimulationRunner.ShutDownAll();
            game.ReturnToMenu(MenuStates.MatchRewards);
        });
        host.Get(PlayAgain);
        host.Do(game => game.WaitUntil(() => game.Shows("Collecting rewards")));

        friend.Do(game => game.Click("LEAVE PARTY"));
        host.Do(game =>
        {
            game.WaitUntil(() => game.PartySlots.Count() == 1 && !game.Shows("Collecting rewards"));
            game.Run(3 * PlayerStatusMonitor.RefreshDelay);
            Assert.Single(game.PartySlots);
        });
    }

    [Fact]
    public void A_member_who_leaves_the_lobby_is_gone_also_for_a_member_who_comes_back_later()
    {
        var (host, guest, late) = (server.AddPlayer(), server.AddPlayer(), server.AddPlayer());
        Player[] party = [host, guest, late];
        Gather(party);
        host.Do(game => game.Click("START"));
        Assert.All(party, member => member.Do(WaitForTheMap));
        Assert.All(party, member => member.Get(PlayAndReport));
        late.Do(game =>
        {
            SimulationRunner.ShutDownAll();
            game.ReturnToMenu(MenuStates.MatchRewards);
        });
        host.Get(PlayAgain);
        guest.Get(PlayAgain);
        guest.Do(game => game.Open(MenuStates.Play));
        // The two slots are the host and the late player, who still keeps a place from the rewards
        // screen; the guest's slot is gone.
        host.Do(game => game.WaitUntil(() => game.PartySlots.Count() == 2));

        late.Do(game =>
        {
            game.Click("BACK TO PARTY");
            game.WaitForLobby();
            // Here both slots must be in the room. The late player was away when the guest left,
            // so the total counted below would be three if the departure had been missed.
            game.WaitUntil(() => game.PartySlots.Count(slot => slot.IsInRoom) == 2);
            game.Run(3 * PlayerStatusMonitor.RefreshDelay);
            Assert.Equal(2, game.PartySlots.Count());
            Assert.False(game.Shows("Collecting rewards"));
        });
    }

    [Fact]
    public void A_lobby_that_goes_back_to_solo_sends_nobody_to_the_map_as_a_team_mate()
    {
        var (host, guest) = (server.AddPlayer(), server.AddPlayer());
        Gather(host, guest);
        host.Do(game => game.Click("SOLO ROYALE"));
        host.Do(game => game.Click("DUO ROYALE"));
        // Everyone must have been given a team first, otherwise the wait for the teams to be
        // cleared could be met before anything had changed.
        guest.Do(game => game.WaitUntil(() => game.Room?.Players.All(player => player.Team is not null) == true));
        host.Do(game => game.Click("DUO ROYALE"));
        host.Do(game => game.Click("SOLO ROYALE"));
        guest.Do(game => game.WaitUntil(() => game.Room?.Players.All(player => player.Team is null) == true));

        host.Do(game => game.Click("START"));
        Assert.All([host, guest], member => member.Do(WaitForTheMap));
        Assert.All([host, guest], member => Assert.False(member.Get(HasATeamMate)));
    }

    [Fact]
    public void A_start_that_a_change_of_host_has_cut_short_can_be_made_again()
    {
        var (host, guest) = (server.AddPlayer(), server.AddPlayer());
        Gather(host, guest);

        // Meanwhile the guest hears nothing, and so cannot answer the start.
        guest.Do(_ => MatchmakingManager.Instance.PartyMatchmaker.Enabled = false);
        host.Do(game => game.Click("START"));
        // The start is under way once the room names a searching host. Changing the host before
        // that would not interrupt anything.
        host.Do(game => game.WaitUntil(() => game.Room.SearchingHostId is not null));
        host.Do(Choose("MAKE HOST"));
        host.Do(game => game.WaitUntil(() => game.Shows("Waiting for the host")));
        guest.Do(_ => MatchmakingManager.Instance.PartyMatchmaker.Enabled = true);

        // The guest must be master and the old search cleared from the room before pressing START,
        // so that this is a fresh start and not the rest of the first.
        guest.Do(game => game.WaitUntil(() => game.Room is { Master.IsLocal: true, SearchingHostId: null }));
        guest.Do(game => game.Click("START"));
        Assert.All([host, guest], member => member.Do(WaitForTheMap));
        Assert.Equal(guest.RoomName, host.RoomName);
    }

    [Fact]
    public void A_party_search_that_has_to_reconnect_ends_on_the_play_screen()
    {
        var (host, guest) = (server.AddPlayer(), server.AddPlayer());
        Gather(host, guest);

        host.Do(game =>
        {
            game.Click("START");
            game.WaitUntil(() => game.State == MenuStates.Matchmaking);
            game.Host.Step();
            // Makes sure that the refusal that follows hits the party's own search and not a solo
            // one.
            Assert.IsType<PartyMatchmakingController>(MatchmakingManager.Instance.Matchmaker);
            (Scene.Find<MatchmakingViewController>() as IRoomListener)?.OnJoinRandomFailed(RoomError.RoomFull, "The room is full.");
            game.WaitUntil(() => game.Shows("Reconnecting..."));
        });
        host.Do(EndOnPlayScreen(popupText: null));
    }

    static void WaitForTheMap(GameDriver game) => game.WaitUntil(() => Scene.Find<MatchmakingMap>() is { IsInitialized: true });

    /// <summary>
    /// The first player creates the party and the others enter one by one, each waiting for the
    /// lobby. Their places in the room therefore follow the order of the arguments, which lets
    /// tests speak of the second or third player.
    /// </summary>
    static string Gather(params Player[] party)
    {
        var code = party[0].Get(game => game.CreateParty());
        foreach (var member in party[1..])
        {
            member.Do(Join(code));
            member.Do(game => game.WaitForLobby());
        }

        return code;
    }

    /// <summary>
    /// Ends with the Enter key and does not wait for the lobby, because it also serves for codes
    /// that are refused. The caller waits for the outcome it expects.
    /// </summary>
    static Action<GameDriver> Join(string code) => game =>
    {
        game.Click("PARTY");
        game.Click("JOIN PARTY");
        game.WaitForState(MenuStates.JoinParty);
        game.Host.Step();
        game.Type(code);
        game.Press(Key.Enter);
    };

    /// <summary>
    /// Needs exactly two slots, so that the last is the other player and the entry cannot be chosen
    /// for oneself.
    /// </summary>
    static Action<GameDriver> Choose(string entry) => game =>
    {
        game.WaitUntil(() => game.PartySlots.Count() == 2);
        game.Click(game.PartySlots.Last().Widget);
        game.Click(entry);
    };

    /// <summary>
    /// With a text, the popup must show it and is closed with OK. With null nothing is clicked, so
    /// a popup that stays open fails the last wait.
    /// </summary>
    static Action<GameDriver> EndOnPlayScreen(string? popupText) => game =>
    {
        game.WaitForState(MenuStates.Play);
        if (popupText is not null)
        {
            game.WaitUntil(() => game.Shows(popupText));
            game.Click("OK");
        }

        game.WaitUntil(() => !PopupManager.Instance.AnyPopupActive() && game.FindButton("BATTLE") is not null);
    };

    static void JoinTheThirdPlayersTeam(GameDriver game)
    {
        // The third player's team comes from the host's change to duo, so Bob waits until it has
        // reached his game before he clicks the free place beside that player.
        game.WaitUntil(() => game.Room?.Players[2].Team == 2);
        game.Host.Step();
        game.Click(Scene.FindAll<PartyTeamElement>()[1].TeamMember2.Widget);
        game.Click("JOIN THIS TEAM");
        // Waits until the room holds the new team, as the host may press START right after this.
        game.WaitUntil(() => game.Room?.Players[1].Team == 2);
    }

    static void SearchForDuo(GameDriver game)
    {
        game.ChooseMode(GameMode.ROYALE_DUO);
        game.Open(MenuStates.Matchmaking);
        game.WaitUntil(() => game.Room is not null);
    }

    /// <summary>Gives the player's team in the match, once the server has accepted a result for it.</summary>
    static int PlayAndReport(GameDriver game)
    {
        const int Placement = 4;

        // The report waits until the player's data is in the match and no call to the server is
        // open.
        game.WaitUntil(() => LocalPlayerData(game) is not null && !PlayFabHelper.IsWaitingForServer, seconds: 30);
        var reporter = PlayFabGameManager.Instance;
        // The hash is made from the very placement that is reported; the two have to be changed
        // together.
        reporter.FinishGameWithPlacement(Placement, MenuShortcuts.ResultHash(Placement), coinsCollected: 0);
        game.WaitUntil(() => reporter.LastGameResponse is not null);
        return LocalPlayerData(game)?.TeamID ?? 0;
    }

    /// <summary>
    /// Gives null both without a match and while the match has no data for the player's slot yet,
    /// so one check covers both.
    /// </summary>
    static RuntimePlayer? LocalPlayerData(GameDriver game) =>
        game.Match is { } match ? match.Verified.GetPlayerData(match.LocalSlot) : null;

    /// <summary>
    /// Shuts the simulation down before the menu is loaded, then goes back by way of the rewards
    /// screen. The code returned lets the caller check that it is the same lobby.
    /// </summary>
    static string PlayAgain(GameDriver game)
    {
        SimulationRunner.ShutDownAll();
        game.ReturnToMenu(MenuStates.MatchRewards);
        game.Click("BACK TO PARTY");
        return game.WaitForLobby();
    }

    /// <summary>
    /// The menus' connection to the room service is made in real time, however fast the frames go, and on a busy machine it was not
    /// yet in when the host looked the friend up.
    /// </summary>
    static void ComeOnline(GameDriver game) => game.WaitUntil(() => Scene.Find<MenuPresence>() is { IsOnline: true });

    static void InviteTheOnlineFriend(GameDriver game)
    {
        game.WaitForLobby();
        PartyMemberButton? free = null;
        // The slot has to be empty and also reachable by a click, not covered by something else.
        // The wait stores the one it found, so the click goes to the slot that was tested.
        game.WaitUntil(() => (free = Scene.FindAll<PartyMemberButton>().FirstOrDefault(slot => slot.IsEmpty && HitTest.Reaches(slot.Widget))) is not null);
        game.Click(free!.Widget); // Waited for.
        game.WaitUntil(() => game.FindButton("INVITE") is not null);
        game.Click("INVITE");
        game.WaitUntil(() => game.Shows("Invited") && game.FindButton("INVITE") is null);
    }

    /// <summary>
    /// A key that was never written reads as "[]" and counts as zero, as does text that parses to
    /// null.
    /// </summary>
    static int HandledCount(GameDriver game) => Preferences.GetString(NotificationHelper.HandledKey, "[]").ParseJson<string[]>()?.Length ?? 0;

    /// <summary>
    /// Goes past the buttons straight to the invitation service, so it also works for players whom
    /// the lobby would not offer as online friends. The reply is ignored.
    /// </summary>
    static Action<GameDriver> Invite(string friendId) => _ => PartyInvites.Instance.Invite(friendId, _ => { });

    static Action<GameDriver> AcceptTheInvitation(string from, string notFrom) => game =>
    {
        game.WaitUntil(() => game.ShowsPopup(ConfirmPopup.Address));
        // Both invitations were sent before this, so two more polling periods let the stranger's
        // arrive as well before the popup is checked for the name.
        game.Run(2 * NotificationPolling.Interval);
        Assert.True(game.Shows($"{from} invites you"));
        Assert.False(game.Shows(notFrom));
        game.Click("OK");
        game.WaitForLobby();
    };

    /// <summary>
    /// Compares with true because without a room the result is null, which then counts as having no
    /// team mate.
    /// </summary>
    static bool HasATeamMate(GameDriver game) =>
        game.Room?.Players.Any(player => player.IsTeammateOf(MatchmakingManager.Instance.Matchmaker.PhotonClient?.LocalPlayer)) == true;

    static string Name(GameDriver game) => PlayFabHelper.Instance.Data.GetUsername() ?? "";

    /// <summary>
    /// Adds the friend to this player's own list only and waits for it to show there; a friendship
    /// on both sides takes one call in each game.
    /// </summary>
    static Action<GameDriver> Befriend(string id) => game =>
    {
        PlayFabHelper.Instance.AddFriends([id], null);
        game.WaitUntil(() => Friends(game).Contains(id));
    };

    /// <summary>The friends that a fresh start of the economy brings, as at the next login.</summary>
    static string[] FriendsOnTheServer(GameDriver game)
    {
        // Null means that no list has come yet, while an empty list is a valid answer that ends
        // the wait.
        List<FriendInfo>? friends = null;
        PlayFabHelper.Instance.InitEconomy(reply => friends = reply?.friends);
        game.WaitUntil(() => friends is not null);
        return [.. friends!.Select(friend => friend.FriendPlayFabId)]; // Waited for.
    }

    /// <summary>
    /// Reads the list that the game holds at the moment, without asking the server, so it is cheap
    /// enough to be polled in a wait.
    /// </summary>
    static string[] Friends(GameDriver game) => [.. PlayFabHelper.Instance.Data.Friends.Select(friend => friend.FriendPlayFabId)];
}
