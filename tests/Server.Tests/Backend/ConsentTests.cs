using System.Diagnostics;
using Ringfall.Online.Accounts.Calls;
using Ringfall.Online.Rooms;
using Ringfall.Server.Rooms;
using Ringfall.Server.Tests.Rooms;
using static Ringfall.Online.Functions.FunctionNames;

namespace Ringfall.Server.Tests.Backend;

/// <summary>
/// Who may learn where a player is, walk into their party or ask them to come: friends who have each asked for the other, and the
/// player's party. Everyone else has a player's id, from the leaderboards, and nothing more.
/// </summary>
public sealed class ConsentTests : BackendTest
{
    const string Code = "25109";
    static readonly RoomOptions PartyRoom = new() { MaxPlayers = 20, IsVisible = false };
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    /// <summary>Longer than a connection keeps the friends that it has read.</summary>
    static readonly TimeSpan FriendsReread = TimeSpan.FromSeconds(6);

    readonly List<Guest> guests = [];

    [Fact]
    public async Task An_ask_that_is_not_answered_shows_neither_side_where_the_other_is_and_an_answer_shows_both()
    {
        // Player ids are no secret: every leaderboard row shows one.
        var (ada, eve) = (await JoinAsync("ada"), await JoinAsync("eve"));
        var victim = ada.Wire.Id;
        await AskAsync(eve, victim);
        var host = await ConnectAsync(ada);
        await EnterAsync(host, create: true);
        var (spy, adaLooking) = (await ConnectAsync(eve), await ConnectAsync(ada));

        Assert.Equal($"friends {victim}:False:", await FindAsync(spy, victim));
        Assert.Equal($"friends {eve.Wire.Id}:False:", await FindAsync(adaLooking, eve.Wire.Id));

        // Ada is asked in the lobby, and agrees by asking in turn.
        await AskAsync(ada, eve.Wire.Id);
        Time.Advance(FriendsReread);
        Assert.Equal($"friends {victim}:True:{Code}", await FindAsync(spy, victim));
        Assert.Equal($"friends {eve.Wire.Id}:True:", await FindAsync(adaLooking, eve.Wire.Id));
    }

    /// <summary>Players ask, agree, decline and end friendships at random; each sees the other only while both have asked.</summary>
    /// <param name="seed">Negative for one drawn at random, which a failure names.</param>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(-1)]
    public async Task Over_any_asks_and_removals_a_player_is_seen_only_by_those_who_asked_and_were_asked_in_turn(int seed)
    {
        Player[] players = [await JoinAsync("ada"), await JoinAsync("bob"), await JoinAsync("cat")];
        var lookers = new List<Guest>();
        foreach (var player in players)
            lookers.Add(await ConnectAsync(player));

        seed = seed < 0 ? Random.Shared.Next() : seed;
        var random = new Random(seed);
        var asks = new HashSet<(int From, int To)>();
        for (var step = 0; step < 25; step++)
        {
            var (from, to) = (random.Next(players.Length), random.Next(players.Length - 1));
            to += to >= from ? 1 : 0;
            if (random.Next(3) == 0)
            {
                await players[from].Wire.CallAsync<FriendResponse>(RemoveFriends, new FriendRequest { Remove = [players[to].Wire.Id] });
                asks.Remove((from, to));
                asks.Remove((to, from));
            }
            else
            {
                await AskAsync(players[from], players[to].Wire.Id);
                asks.Add((from, to));
            }

            Time.Advance(FriendsReread);
            var (looker, looked) = (random.Next(players.Length), random.Next(players.Length));
            var isFriend = looker == looked || (asks.Contains((looker, looked)) && asks.Contains((looked, looker)));
            var id = players[looked].Wire.Id;
            Assert.True(
                await FindAsync(lookers[looker], id) == $"friends {id}:{isFriend}:",
                $"Seed {seed}, step {step}: {looker} looking at {looked} with asks {string.Join(' ', asks)}");
        }
    }

    [Fact]
    public async Task A_partys_code_stays_its_members_while_they_play_and_they_come_back_to_their_own_party()
    {
        var (ada, bob, eve) = (await JoinAsync("ada"), await JoinAsync("bob"), await JoinAsync("eve"));
        var (host, mate, thief) = (await ConnectAsync(ada), await ConnectAsync(bob), await ConnectAsync(eve));
        await EnterAsync(host, create: true);
        await EnterAsync(mate, create: false);
        await LeaveAsync(host, mate);

        Assert.True(thief.Client.CreateRoom(Code, PartyRoom));
        Assert.Equal($"failed create {RoomError.NameTaken}", await HeardAsync(thief, "created", "failed create"));
        Assert.True(thief.Client.JoinRoom(Code));
        Assert.StartsWith("failed join", await HeardAsync(thief, "joined", "failed join"), StringComparison.Ordinal);

        await EnterAsync(mate, create: true);
        await EnterAsync(host, create: false);
        Assert.Equal(bob.Wire.Id, host.Room.Master?.UserId);

        // Nobody has been back for longer than a match takes: the party has broken up, and its code is anyone's.
        await LeaveAsync(host, mate);
        Time.Advance(Presence.CodeKeptFor);
        await EnterAsync(thief, create: true);
    }

    [Fact]
    public async Task Only_friends_and_party_mates_may_invite_and_a_flood_of_strangers_pushes_out_neither()
    {
        var (ada, bob, cat, eve) = (await JoinAsync("ada"), await JoinAsync("bob"), await JoinAsync("cat"), await JoinAsync("eve"));
        await AskAsync(bob, ada.Wire.Id);
        await AskAsync(ada, bob.Wire.Id);
        await AskAsync(eve, ada.Wire.Id);
        await EnterAsync(await ConnectAsync(ada), create: true);
        await EnterAsync(await ConnectAsync(cat), create: false);

        await SendAsync(bob, ada, Invitation(ada));
        await SendAsync(cat, ada, Invitation(ada));
        Assert.Equal("ForbiddenException", await eve.RefusedAsync(WriteNotifications, Note(eve, ada, Invitation(ada))));

        for (var stranger = 0; stranger < 10; stranger++)
        {
            var sender = await JoinAsync($"stranger-{stranger}");
            for (var note = 0; note < 10; note++)
                await SendAsync(sender, ada, "{}");
        }

        var senders = (await JoinAsync("ada")).Start.notifications.Select(note => note.Sender).ToList();
        Assert.Contains(bob.Wire.Id, senders);
        Assert.Contains(cat.Wire.Id, senders);
        Assert.DoesNotContain(eve.Wire.Id, senders);
        Assert.Equal(22, senders.Count);
    }

    /// <summary>
    /// The game reads an invitation's kind as its JSON reads an enumeration: any case, padded, as a number written as text, or as a list
    /// of names. A stranger's invitation spelled in a way that the server did not take for one passed as a plain note.
    /// </summary>
    [Theory]
    [InlineData("1")]
    [InlineData("\"partyinvite\"")]
    [InlineData("\"01\"")]
    [InlineData("\"+1\"")]
    [InlineData("\" PartyInvite \"")]
    [InlineData("\"Unknown, PartyInvite\"")]
    public async Task An_invitation_however_spelled_that_the_game_reads_as_one_is_refused_from_a_stranger(string kind)
    {
        var (ada, eve) = (await JoinAsync("ada"), await JoinAsync("eve"));
        await AskAsync(ada, eve.Wire.Id);
        var invitation = $$"""{"TargetUserId":"{{ada.Wire.Id}}","RoomCode":"{{Code}}","EventType":{{kind}}}""";
        Assert.Equal(InvitationKind.PartyInvite, BackendJson.Deserialize<InvitationRead>(invitation)?.EventType);

        Assert.Equal("ForbiddenException", await eve.RefusedAsync(WriteNotifications, Note(eve, ada, invitation)));
    }

    /// <summary>The name that the recipient is shown is the one that the server knows, whatever a sender writes in its place.</summary>
    [Fact]
    public async Task An_invitation_names_its_sender_as_the_server_knows_them_and_nothing_else_carries_a_name()
    {
        var (ada, cat, eve) = (await JoinAsync("ada"), await JoinAsync("cat"), await JoinAsync("eve"));
        await EnterAsync(await ConnectAsync(ada), create: true);
        await EnterAsync(await ConnectAsync(cat), create: false);

        await cat.Wire.CallAsync<object>(WriteNotifications, Forged(cat, ada, Invitation(ada), "Bob"));
        await eve.Wire.CallAsync<object>(WriteNotifications, Forged(eve, ada, "{}", "Bob"));

        var names = (await JoinAsync("ada")).Start.notifications.ToDictionary(note => note.Sender ?? "", note => note.SenderName);
        Assert.Equal(cat.Start.username, names[cat.Wire.Id]);
        Assert.Null(names[eve.Wire.Id]);
    }

    public override async Task DisposeAsync()
    {
        guests.ForEach(guest => guest.Client.Disconnect());
        await base.DisposeAsync();
    }

    /// <summary>The kinds of note that the game tells apart, as it reads them.</summary>
    public enum InvitationKind
    {
        Unknown,
        PartyInvite,
    }

    public sealed record InvitationRead(InvitationKind EventType);

    static string Invitation(Player invited) => $$"""{"TargetUserId":"{{invited.Wire.Id}}","RoomCode":"{{Code}}","EventType":1}""";

    NotificationRequest Note(Player sender, Player recipient, string data) =>
        new() { Notifications = [Notification.Create(sender.Wire.Id, recipient.Wire.Id, data, Time.GetUtcNow())] };

    NotificationRequest Forged(Player sender, Player recipient, string data, string senderName)
    {
        var note = Notification.Create(sender.Wire.Id, recipient.Wire.Id, data, Time.GetUtcNow());
        return new() { Notifications = [note.WithSenderName(senderName)] };
    }

    Task SendAsync(Player sender, Player recipient, string data) =>
        sender.Wire.CallAsync<object>(WriteNotifications, Note(sender, recipient, data));

    static Task AskAsync(Player asker, string friendId) =>
        asker.Wire.CallAsync<FriendResponse>(AddFriends, new FriendRequest { Add = [new(PlayfabId: friendId)] });

    async Task<Guest> ConnectAsync(Player player)
    {
        var guest = new Guest(ScriptedSeat.Connect(player.Wire, Settings, Server.Url, await player.Wire.RoomTokenAsync()));
        guests.Add(guest);
        await HeardAsync(guest, "master");
        return guest;
    }

    async Task EnterAsync(Guest guest, bool create)
    {
        Assert.True(create ? guest.Client.CreateRoom(Code, PartyRoom) : guest.Client.JoinRoom(Code));
        Assert.Equal("joined", await HeardAsync(guest, "joined", "failed"));
    }

    async Task LeaveAsync(params Guest[] leaving)
    {
        foreach (var guest in leaving)
        {
            Assert.True(guest.Client.LeaveRoom());
            await HeardAsync(guest, "left");
        }
    }

    async Task<string> FindAsync(Guest guest, string userId)
    {
        Assert.True(guest.Client.FindFriends([userId]));
        return await HeardAsync(guest, "friends");
    }

    /// <summary>Services every connection until the guest hears one of the callbacks, and forgets what it heard until then.</summary>
    async Task<string> HeardAsync(Guest guest, params string[] prefixes)
    {
        var waited = Stopwatch.StartNew();
        while (true)
        {
            var heard = guest.Heard.FindIndex(line => prefixes.Any(prefix => line.StartsWith(prefix, StringComparison.Ordinal)));
            if (heard >= 0)
            {
                var line = guest.Heard[heard];
                guest.Heard.RemoveRange(0, heard + 1);
                return line;
            }

            Assert.True(waited.Elapsed < Patience, $"Heard only: {string.Join(" | ", guest.Heard)}");
            guests.ForEach(each => each.Client.Service());
            await Task.Yield();
        }
    }
}
