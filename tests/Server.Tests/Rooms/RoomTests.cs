/*
 * Drives real room clients against a room server over loopback and checks what each client hears,
 * in order. A RoomService fixture starts the server and hands out guests. Dial only starts a
 * connection, Connect returns a guest ready for requests, and Gather puts several in one room with
 * the first as master. Requests return at once and their outcome arrives later as callbacks, so a
 * test waits with Await, which returns the lines a guest has heard since its last wait, up to the
 * one that begins with the given text. Whatever one Await returns is used up, so a skipped wait
 * leaves its lines in the next list.
 */
using System.Diagnostics;
using System.Net;
using System.Numerics;
using LiteNetLib;
using Ringfall.Online.Rooms;
using Ringfall.Online.Rooms.Wire;

namespace Ringfall.Server.Tests.Rooms;

public sealed class RoomTests : IDisposable
{
    /// <summary>
    /// xUnit builds the class anew for each test case, so no rooms, accounts or connections carry
    /// over from one case to the next.
    /// </summary>
    readonly RoomService service = new();

    public void Dispose() => service.Dispose();

    [Fact]
    public void A_visit_raises_its_callbacks_in_order_and_properties_travel_with_the_player()
    {
        var ann = service.Dial("ann");
        Assert.Equal(["connected", "master"], service.Await(ann, "master"));
        ann.Client.CreateRoom("12345", RoomService.Options with { IsVisible = false });
        // No reply has been awaited yet: the client counts itself busy from the moment it sends
        // the request.
        Assert.False(ann.Client.IsReady);
        Assert.Equal(["created", "joined"], service.Await(ann, "joined"));

        var bob = service.Connect("bob");
        bob.Client.JoinRoom("12345");
        service.Await(bob, "joined");
        bob.Client.LocalPlayer.SetProperty("SIZE", 2);
        bob.Client.LeaveRoom();
        // Neither the property change nor the leave was awaited before this. The exact list shows
        // that the change still comes back before the room lets bob go.
        Assert.Equal(["player bob {SIZE=2}", "left", "master"], service.Await(bob, "master"));
        Assert.Null(bob.Client.CurrentRoom);

        // Uses up what ann heard of bob's first visit, so that the next list holds his second
        // entry alone. His SIZE was set during the first visit and comes along without being set
        // again.
        service.Await(ann, "gone bob");
        bob.Client.JoinRoom("12345");
        Assert.Equal(["entered bob {SIZE=2}"], service.Await(ann, "entered"));

        ann.Client.Disconnect();
        // The second call must do nothing, since the list below allows exactly one disconnected
        // callback.
        ann.Client.Disconnect();
        Assert.False(ann.Client.IsConnected);
        Assert.Equal(["disconnected ClientLogic"], service.Await(ann, "disconnected"));
        // The list starts with bob's second join because nothing has waited on him since he asked
        // for it.
        Assert.Equal(["joined", "gone ann", "switched bob"], service.Await(bob, "switched"));
        Assert.True(bob.Client.LocalPlayer.IsMaster);
    }

    [Fact]
    public void A_change_is_awaited_until_it_comes_back_and_one_that_the_room_refuses_is_never_awaited_for_ever()
    {
        var members = service.Gather("ann", "bob");
        var (ann, bob) = (members[0], members[1]);

        bob.Client.LocalPlayer.SetProperty("SIZE", 2);
        ann.Room.SetProperty("MODE", (byte)1);
        Assert.True(bob.Client.IsAwaitingEcho);
        Assert.True(ann.Client.IsAwaitingEcho);
        service.Await(bob, "player bob");
        service.Await(ann, "room");
        Assert.False(bob.Client.IsAwaitingEcho);
        Assert.False(ann.Client.IsAwaitingEcho);

        // The room drops a change from anyone but the master, so it is not awaited.
        bob.Room.SetProperty("MODE", (byte)2);
        Assert.False(bob.Client.IsAwaitingEcho);

        // The room takes each member's messages in order: once bob's next change is back, the dropped one was seen before the role
        // could pass to him, when it would be a master's.
        bob.Client.LocalPlayer.SetProperty("SIZE", 3);
        service.Await(bob, "player bob");

        // The role has passed on before the change arrives, and the room drops it: the news of the switch ends the wait.
        Assert.True(ann.Room.SetMaster(ann.Room.Players.Single(player => !player.IsLocal)));
        ann.Room.SetProperty("MODE", (byte)3);
        Assert.True(ann.Client.IsAwaitingEcho);
        service.Await(ann, "switched bob");
        Assert.False(ann.Client.IsAwaitingEcho);
        // Both the 2 from bob and the 3 from ann were dropped, so the value from the first round
        // still stands.
        Assert.Equal((byte)1, ann.Room.Properties["MODE"]);
    }

    [Fact]
    public void A_master_that_dies_without_a_word_is_replaced_within_seconds()
    {
        using var keys = MessageCipher.CreateKeys();
        var events = new EventBasedNetListener();
        var hasEntered = false;
        events.NetworkReceiveEvent += (_, message, _, _) => hasEntered |= message.PeekByte() == (byte)ServerMessage.RoomEntered;
        // A bare socket plays the master here because it can be stopped without telling the
        // server, which a client's Disconnect would do. It therefore has to write its own hello
        // and create request.
        var socket = RoomProtocol.CreateSocket(events);
        socket.Start();
        var hello = new Hello("", "1", new("ann", RoomService.Token), "ANN", keys.ExportSubjectPublicKeyInfo(), MessageCipher.NewSalt()).Write();
        var ann = socket.Connect(new IPEndPoint(IPAddress.Loopback, service.Region.Port), hello.Written);
        service.Until(() => ann.ConnectionState == ConnectionState.Connected);
        var create = new PacketWriter(ClientMessage.CreateRoom).Properties([]).Texts([]).Text("doomed");
        RoomService.Options.Write(create);
        ann.Send(create, Delivery.Reliable);
        service.Until(() =>
        {
            // LiteNetLib hands received messages to the listener from PollEvents, so without this
            // call in the condition hasEntered would stay false and the wait would fail.
            socket.PollEvents();
            return hasEntered;
        });

        var bob = service.Connect("bob");
        bob.Client.JoinRoom("doomed");
        service.Await(bob, "joined");
        var silence = Stopwatch.StartNew();
        socket.Stop(sendDisconnectMessages: false);

        Assert.Equal(["gone ann", "switched bob"], service.Await(bob, "switched"));
        // The lower bound shows that the server noticed the silence itself, as a farewell message
        // would have brought the news almost at once. The time is real, taken by a stopwatch
        // started before the socket stops.
        Assert.InRange(silence.Elapsed, TimeSpan.FromSeconds(1), TimeSpan.FromSeconds(10));
        Assert.True(bob.Client.LocalPlayer.IsMaster);
    }

    [Fact]
    public void A_bad_token_gets_no_connection() =>
        Assert.Equal(["refused", "disconnected AuthenticationFailed"], service.Await(service.Dial("eve", "forged"), "disconnected"));

    [Theory]
    [InlineData("127.0.0.1")]
    [InlineData("no such host")]
    [InlineData("::1")]
    public void Without_a_fixed_region_the_one_that_answers_is_used(string darkHost)
    {
        // The extra region's host is in turn a loopback address, a name that cannot resolve
        // because it has spaces in it, and an IPv6 address. The wait for the master server fails
        // if trying any of them stalls the client.
        var ann = service.Dial("ann", otherRegions: new RoomRegion("dark", darkHost, 9));
        service.Await(ann, "master");
        Assert.Equal("home", ann.Client.Region);
    }

    /// <summary>
    /// The room holds the host and one kept place. A seeker with one friend brings it to four and
    /// matches, while two friends would make five and do not. An int 1 does not match a byte 1, the
    /// byte 2 from the room's creation no longer counts after the change, and version 2 does not
    /// meet version 1.
    /// </summary>
    [Theory]
    [InlineData("1", (byte)1, 0, true)]
    [InlineData("1", (byte)1, 1, true)]
    [InlineData("1", (byte)1, 2, false)]
    [InlineData("1", 1, 0, false)]
    [InlineData("1", (byte)2, 0, false)]
    [InlineData("2", (byte)1, 0, false)]
    public void Random_matching_respects_version_values_types_and_kept_places(string version, object mode, int friends, bool matches)
    {
        var host = service.Connect("host");
        host.Client.CreateRoom(null, RoomService.Options with { Properties = new() { ["MODE"] = (byte)2 } }, "expected");
        service.Await(host, "joined");
        host.Room.SetProperty("MODE", (byte)1);
        // The search must not start before the server has taken the new MODE, or it could still be
        // matched against the old one.
        service.Await(host, "room");

        var seeker = service.Connect("seeker", version);
        seeker.Client.JoinRandomRoom(new RoomFilter(new() { ["MODE"] = mode }), [.. Enumerable.Range(0, friends).Select(i => $"f{i}")]);
        Assert.Equal([matches ? "joined" : "failed random 32760"], service.Await(seeker, ""));
    }

    [Fact]
    public void Taken_missing_closed_and_abandoned_rooms_are_refused()
    {
        var host = service.Gather("host")[0];
        var name = host.Room.Name;
        var other = service.Connect("other");

        other.Client.CreateRoom(name, RoomService.Options);
        service.Await(other, "failed create NameTaken");

        host.Room.SetOpen(false);
        // The host's own copy shows the room closed only after the server's answer, so the join
        // below cannot overtake the change.
        service.Until(() => !host.Room.IsOpen);
        other.Client.JoinRoom(name);
        service.Await(other, "failed join RoomClosed");

        host.Client.LeaveRoom();
        service.Await(host, "left");
        other.Client.JoinRoom(name);
        // The answer is NoSuchRoom and not RoomClosed: the room went away when its last member
        // left.
        service.Await(other, "failed join NoSuchRoom");
    }

    [Fact]
    public void A_client_that_has_met_one_server_reads_the_key_of_the_next()
    {
        // Each round starts a server of its own within one process. The encrypted event arrives
        // only if both sides agree on a key, so a key remembered from the first server would fail
        // the second round.
        foreach (var _ in new[] { 1, 2 })
        {
            using var restarted = new RoomService();
            var guests = restarted.Gather("ann", "bob");
            guests[1].Client.RaiseEvent(101, 7, Receivers.All, Delivery.Encrypted);
            Assert.Equal(["event 101 from 2: 7"], restarted.Await(guests[0], "event"));
        }
    }

    [Fact]
    public void Only_the_master_writes_for_others_and_every_type_survives()
    {
        var guests = service.Gather("ann", "bob");
        var (ann, bob) = (guests[0], guests[1]);
        bob.Room.SetProperty("START", true);
        bob.Room.Players[0].SetProperty("TEAM", 9);
        bob.Client.RaiseEvent(101, 7, Receivers.All, Delivery.Encrypted);
        // Bob's two writes went out ahead of the event. Had the room passed them on, ann would
        // have heard them first and the list would be longer.
        Assert.Equal(["event 101 from 2: 7"], service.Await(ann, "event"));

        var values = new PropertyTable
        {
            ["bool"] = true, ["byte"] = (byte)1, ["int"] = -1, ["text"] = "é", ["none"] = null,
            ["texts"] = new[] { "a", "" }, ["ints"] = new[] { 1, int.MinValue }, ["v2"] = Vector2.UnitY, ["v3"] = Vector3.UnitZ,
        };
        ann.Room.Players[1].SetProperties(values);
        // A change to another player's table is not applied when it is sent but when the room
        // sends it back.
        Assert.Empty(ann.Room.Players[1].Properties);
        service.Await(bob, "player bob");
        Assert.All(values, value => Assert.True(bob.Client.LocalPlayer.Properties.Holds(value.Key, value.Value), value.Key));
    }

    [Fact]
    public void Friends_are_found_in_whichever_room_one_of_their_connections_is()
    {
        service.Accounts.Befriend("bob", "ann");
        var room = service.Gather("ann")[0].Room.Name;
        // A second connection of the same account, in no room. The answer must still name the room
        // of the first one.
        service.Connect("ann");
        var bob = service.Connect("bob");

        Assert.True(bob.Client.FindFriends(["nobody", "ann", "bob"]));
        Assert.False(bob.Client.FindFriends([]));
        Assert.Equal([$"friends nobody:False: ann:True:{room} bob:True:"], service.Await(bob, "friends"));
    }

    /// <summary>
    /// One value of 20,000 characters and twenty values of 1,000 both come to 20,000, so neither a
    /// single large write nor a table filled piece by piece gets through. The last case keeps the
    /// table tiny and breaks the limit on the number of messages, hence the other cause.
    /// </summary>
    [Theory]
    [InlineData(1, 20_000, "ServerLogic")]
    [InlineData(20, 1_000, "ServerLogic")]
    [InlineData(4_000, 0, "OperationLimit")]
    public void Oversized_or_flooding_writes_drop_the_sender_alone(int writes, int length, string cause)
    {
        var guests = service.Gather("ann", "eve");
        for (var i = 0; i < writes; i++)
            guests[1].Client.LocalPlayer.SetProperty($"key{i % 20}", new string('x', length));

        service.Await(guests[1], $"disconnected {cause}");
        service.Await(guests[0], "gone eve");
        Assert.True(guests[0].Client.IsInRoom);
    }

    /// <summary>
    /// A master who has filled the room's table and then changes one small value after another costs the service's one thread no
    /// more than the changes hold. Measuring the whole table again for each of them let one machine's connections hold up every room.
    /// </summary>
    [Fact]
    public void A_small_change_to_a_full_table_costs_the_room_service_what_the_change_holds()
    {
        const int Changes = 500;
        var host = service.Gather("host")[0];
        for (var key = 0; key < 4; key++)
            host.Room.SetProperty($"filler{key}", new string('x', 7_000));

        void Settle()
        {
            // A new Guid makes each call a real change. Its echo comes after those of the earlier
            // changes, so once nothing is awaited the server has handled them all.
            host.Room.SetProperty("settled", Guid.NewGuid().ToString());
            service.Until(() => !host.Client.IsAwaitingEcho);
        }

        Settle();
        var before = service.Server.AllocatedBytes;
        for (var change = 0; change < Changes; change++)
            host.Room.SetProperty("count", change);

        Settle();
        Settle();
        // The settling writes fall inside the measured span but not in the divisor, so the figure
        // errs slightly high. The table holds 28,000 characters of filler, so a copy of it for
        // each change would go far past the 4,096 bytes allowed.
        var perChange = (service.Server.AllocatedBytes - before) / Changes;
        Assert.True(host.Room.Properties.Holds("count", Changes - 1));
        Assert.True(perChange < 4096, $"Each change cost the service {perChange} bytes.");
    }

    [Fact]
    public void An_offline_room_applies_and_announces_changes_at_once()
    {
        var solo = new Guest();
        solo.Client.EnterOfflineRoom("LocalRoom", 20).SetProperty("BOTS", 3);
        solo.Client.LocalPlayer.SetProperty("SKIN", "a");
        solo.Client.Disconnect();

        Assert.False(solo.Client.RaiseEvent(102, null, Receivers.All, Delivery.Unreliable));
        Assert.True(solo.Client.LocalPlayer.IsMaster);
        // No server is involved, so both changes are heard without a wait. Disconnecting adds no
        // line, and the player's name is blank, which leaves two spaces.
        Assert.Equal(["room {BOTS=3}", "player  {SKIN=a}"], solo.Heard);
    }
}
