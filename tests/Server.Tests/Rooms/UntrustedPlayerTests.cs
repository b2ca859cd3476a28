/*
 * Sets ordinary and misbehaving guests against a real room server and checks that its limits and
 * permissions hold whatever a client sends. Guests come from the RoomService fixture, and Await
 * returns the lines that a guest has heard, the last of which is the one waited for. Allowances
 * and tick rates follow the server's clock, which moves on when a test calls Time.Advance, so a
 * test uses up an allowance, sees the refusal, advances the clock and tries again. Flush makes
 * sure that the server has handled a guest's earlier messages before a test asserts that nothing
 * came of them.
 */
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using Ringfall.Online.Relay;
using Ringfall.Online.Rooms;
using Ringfall.Online.Rooms.Wire;

namespace Ringfall.Server.Tests.Rooms;

/// <summary>What a player with an ordinary account can do to others through the room service, and cannot.</summary>
public sealed class UntrustedPlayerTests : IDisposable
{
    readonly RoomService service = new();

    public void Dispose() => service.Dispose();

    [Fact]
    public void Only_the_master_starts_the_relay_and_the_room_decides_its_slots_and_rate()
    {
        var (host, eve, ann) = service.Gather("host", "eve", "ann") is [var h, var e, var a] ? (h, e, a) : default;
        var eveRelay = new RelayClient(eve.Client);
        // Eve joins first, with her own start data, slot count and the highest tick rate. None of
        // it may reach the match: the assertions below expect the host's start data 01, four slots
        // and the ordinary rate.
        eveRelay.Join([0xFF, 0xFF, 0xFF], slotCount: 1, tickRate: RelayProtocol.MaxTickRate);
        var hostRelay = new RelayClient(host.Client);
        hostRelay.Join([1], slotCount: 1, RelayProtocol.TickRate);
        Flush(eve);
        Flush(host);
        // The flushes prove that the server has seen both joins, so a missing start means that it
        // waits for the start property and not that the messages are still under way. The
        // expression is null only if both are.
        Assert.Null(eveRelay.Start ?? hostRelay.Start);

        host.Room.SetProperty(RelayProtocol.StartKey, true);
        var annRelay = new RelayClient(ann.Client);
        annRelay.Join([2], slotCount: 3, RelayProtocol.TickRate);
        service.Until(() => new[] { hostRelay, eveRelay, annRelay }.All(relay => relay.Start is not null));

        Assert.All([hostRelay, eveRelay, annRelay], relay => Assert.Equal((4, "01"), relay.Start is { } start ? (start.SlotCount, Hex(start)) : default));
        service.Time.Advance(TimeSpan.FromSeconds(1));
        // One second on the server's clock yields exactly TickRate ticks, which shows that the
        // higher rate eve asked for was not used.
        service.Until(() => annRelay.NewestTick == RelayProtocol.TickRate);
        // Each player's seat is recorded under a match id of its own, so three players in one
        // relay give three ids.
        Assert.Equal(3, service.Accounts.Seats.Select(seat => seat.MatchId).Distinct().Count());
    }

    [Fact]
    public void A_player_who_comes_back_to_the_relay_sits_in_the_same_match_as_before()
    {
        var (host, eve) = service.Gather("host", "eve") is [var h, var e] ? (h, e) : default;
        host.Room.SetProperty(RelayProtocol.StartKey, true);
        new RelayClient(host.Client).Join([1], 1, RelayProtocol.TickRate);
        var first = new RelayClient(eve.Client);
        first.Join([], 1, RelayProtocol.TickRate);
        service.Until(() => first.Start is not null);

        var name = host.Room.Name;
        Assert.True(eve.Client.LeaveRoom());
        service.Await(eve, "left");
        Assert.True(eve.Client.JoinRoom(name));
        service.Await(eve, "joined");
        var again = new RelayClient(eve.Client);
        again.Join([], 1, RelayProtocol.TickRate);
        service.Until(() => again.Start is not null);

        Assert.Equal(first.Start?.MatchId, again.Start?.MatchId);
        // There were three seatings, two of them eve's. Two distinct ids mean that her return was
        // recorded under the id she had before.
        Assert.Equal(2, service.Accounts.Seats.Select(seat => seat.MatchId).Distinct().Count());
    }

    [Fact]
    public void An_account_makes_only_so_many_rooms_in_a_while()
    {
        var eve = service.Connect("eve");
        string MakeRoom()
        {
            Assert.True(eve.Client.CreateRoom(null, RoomService.Options));
            var heard = service.Await(eve, "joined")[^1];
            Assert.True(eve.Client.LeaveRoom());
            service.Await(eve, "left");
            // Leaving is finished only when the client is back on the master server, where the
            // next room can be requested.
            service.Until(() => eve.Client.IsOnMasterServer);
            return heard;
        }

        // Ten rooms in a row are allowed and the eleventh is refused. Ten seconds on the server's
        // clock then make room for at least one more.
        Assert.All(Enumerable.Range(0, 10).Select(_ => MakeRoom()), heard => Assert.Equal("joined", heard));
        Assert.True(eve.Client.CreateRoom(null, RoomService.Options));
        Assert.Equal("failed create TooManyAttempts", service.Await(eve, "failed")[^1]);

        service.Time.Advance(TimeSpan.FromSeconds(10));
        Assert.Equal("joined", MakeRoom());
    }

    [Fact]
    public void Presence_and_party_codes_reach_friends_and_party_members_only()
    {
        service.Accounts.Befriend("bob", "ann");
        var ann = service.Connect("ann");
        var dan = service.Connect("dan");
        var party = new RoomOptions { MaxPlayers = 4, IsVisible = false };
        Assert.True(ann.Client.CreateRoom("12345", party));
        service.Await(ann, "joined");
        Assert.True(dan.Client.JoinRoom("12345"));
        service.Await(dan, "joined");
        Assert.True(dan.Client.LeaveRoom());
        service.Await(dan, "left");

        // Bob may see the hidden room as ann's friend, and dan because he was in it with her, even
        // though he has left. Eve is neither, and for her ann does not even appear online.
        var lookups = new[] { ("bob", "ann:True:12345"), ("dan", "ann:True:12345"), ("eve", "ann:False:") };
        foreach (var (asker, answer) in lookups)
        {
            var guest = service.Connect(asker);
            Assert.True(guest.Client.FindFriends(["ann"]));
            Assert.Equal([$"friends {answer}"], service.Await(guest, "friends"));
        }
    }

    [Fact]
    public void An_account_gets_a_few_connections_and_cannot_walk_the_party_codes()
    {
        // The list is built at once, so that all eight connections are open before the ninth is
        // tried.
        var guests = Enumerable.Range(0, 8).Select(_ => service.Connect("eve")).ToList();
        Assert.Equal("disconnected OperationLimit", service.Await(service.Dial("eve"), "disconnected")[^1]);

        var host = service.Gather("host")[0];
        // Codes 11111 to 11131 are tried in turn: twenty get an honest answer and the twenty-first
        // is turned away unanswered. ToList runs them all before the next join, which is refused
        // although it names a room that exists, so a lucky guess past the limit reveals nothing.
        var refusals = Enumerable.Range(11111, 21).Select(code =>
        {
            Assert.True(guests[0].Client.JoinRoom($"{code}"));
            return service.Await(guests[0], "failed")[^1];
        }).ToList();
        Assert.True(guests[0].Client.JoinRoom(host.Room.Name));

        Assert.Equal(Enumerable.Repeat("failed join NoSuchRoom", 20), refusals[..20]);
        Assert.Equal(["failed join TooManyAttempts", "failed join TooManyAttempts"], [refusals[20], service.Await(guests[0], "failed")[^1]]);
    }

    [Fact]
    public void The_server_carries_out_kicks_and_bans_and_keeps_places_only_for_the_creator()
    {
        var (host, eve) = service.Gather("host", "eve") is [var h, var e] ? (h, e) : default;
        var name = host.Room.Name;
        Assert.True(host.Client.RaiseEvent(RoomProtocol.KickEventCode, eve.Client.LocalPlayer.ActorNumber, Receivers.All, Delivery.Encrypted));
        service.Await(eve, "left");

        // A kick does not bar eve from returning. She names two invented companions, and ann's
        // join afterwards shows that no places are held for them, since eve did not create the
        // room.
        Assert.True(eve.Client.JoinRandomRoom(new RoomFilter([]), "made-up-1", "made-up-2"));
        service.Await(eve, "joined");
        var ann = service.Connect("ann");
        Assert.True(ann.Client.JoinRoom(name));
        service.Await(ann, "joined");

        // Setting the banned list both removes a member who is on it and refuses her when she
        // comes back.
        host.Room.SetProperty(RoomProtocol.BannedUsersKey, new[] { "eve" });
        service.Await(eve, "left");
        Assert.True(eve.Client.JoinRoom(name));
        Assert.Equal("failed join Banned", service.Await(eve, "failed")[^1]);
    }

    [Fact]
    public void Others_see_the_account_s_name_whatever_the_client_calls_itself()
    {
        var host = service.Gather("host")[0];
        // The nickname copies the host's and adds a right-to-left override and a control
        // character. The others must see EVE, the name that TestAccounts makes from the account.
        var eve = service.Dial("eve", nickname: "HOST\u202E\u0007");
        service.Await(eve, "master");
        Assert.True(eve.Client.JoinRoom(host.Room.Name));
        service.Await(eve, "joined");
        service.Await(host, "entered eve");

        Assert.Equal(["HOST", "EVE"], host.Room.Players.Select(player => player.Nickname));
    }

    [Fact]
    public void Junk_datagrams_are_counted_and_reported_once_a_second_per_sender()
    {
        using var junk = new UdpClient(new IPEndPoint(IPAddress.Loopback, 0));
        var server = new IPEndPoint(IPAddress.Loopback, service.Region.Port);
        // In bursts that the server's receive buffer holds whole however busy the machine: the system drops what overflows it.
        void Send(int count)
        {
            var sent = service.Server.JunkDatagrams;
            for (var i = 0; i < count; i++)
            {
                junk.Send([0xFF, 0x13, 0x37], server);
                // Waits after every fiftieth datagram: at i = 49 the count must have grown by 50
                // since the call began.
                if (i % 50 == 49)
                    service.Until(() => service.Server.JunkDatagrams == sent + i + 1);
            }
        }

        Send(500);
        service.Until(() => service.Server.JunkDatagrams == 500);
        service.Time.Advance(TimeSpan.FromSeconds(1));
        Send(1);
        service.Until(() => service.Server.JunkDatagrams == 501);

        var reports = service.Logged.Where(line => line.StartsWith("Ignored", StringComparison.Ordinal)).ToList();
        // The first datagram is reported at once, as 1. The other 499 fall within the same second
        // and are only counted, and the one sent after the clock moves on reports them together
        // with itself, as 500.
        Assert.Equal([1, 500], reports.Select(line => int.Parse(line.Split(' ')[1], CultureInfo.InvariantCulture)));
        Assert.All(reports, line => Assert.Contains($"from {IPAddress.Loopback} ", line, StringComparison.Ordinal));
    }

    /// <summary>
    /// A search for a random room looks at every room. A changed client that searched 300 times a second on each of its connections,
    /// against rooms that it had parked, held up everyone's echoes: an account searches only so often, and past that finds nothing.
    /// </summary>
    [Fact]
    public void An_account_searches_for_a_random_room_only_so_often()
    {
        var (ann, eve) = (service.Connect("ann"), service.Connect("eve"));
        Assert.True(ann.Client.CreateRoom(null, RoomService.Options with { Properties = new() { ["MODE"] = (byte)1 } }));
        service.Await(ann, "joined");

        for (var search = 0; search < 10; search++)
        {
            Assert.True(eve.Client.JoinRandomRoom(new RoomFilter(new() { ["MODE"] = (byte)2 })));
            service.Await(eve, "failed");
        }

        var fits = new RoomFilter(new() { ["MODE"] = (byte)1 });
        Assert.True(eve.Client.JoinRandomRoom(fits));
        // This filter fits ann's room, but the ten searches before it have used up the allowance.
        // The refusal looks just like an ordinary search that found nothing.
        Assert.Equal([$"failed random {(int)RoomError.NoRandomMatch}"], service.Await(eve, "failed"));

        service.Time.Advance(TimeSpan.FromSeconds(1));
        Assert.True(eve.Client.JoinRandomRoom(fits));
        Assert.Equal(["joined"], service.Await(eve, "joined"));
    }

    /// <summary>Waits until the server has handled what the guest sent so far.</summary>
    void Flush(Guest guest)
    {
        // The value is new each time, and the room sends it back only after it has taken the
        // guest's earlier messages.
        guest.Client.LocalPlayer.SetProperty("FLUSHED", Guid.NewGuid().ToString());
        service.Await(guest, $"player {guest.Client.LocalPlayer.UserId}");
    }

    static string Hex(RelayStart start) => Convert.ToHexString(start.StartData.Span);
}
