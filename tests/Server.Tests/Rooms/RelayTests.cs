/*
 * Runs relay matches end to end against a real room server on loopback and checks what each client
 * sees, tick by tick. Tests gather guests in a room, join relays, send inputs or commands, flush
 * them to the server, then wind the fake clock so that ticks fall due. Ticks are drained as
 * strings, which lets a late or returning player's history be compared with what another client
 * saw live. The order matters: whatever must count in a tick has to be flushed before the clock
 * moves. One test skips the server and checks only the tick codec.
 */
using CsCheck;
using Ringfall.Online.Rooms.Wire;
using Ringfall.Online.Relay;
using Ringfall.Server.Rooms.Relay;

namespace Ringfall.Server.Tests.Rooms;

public sealed class RelayTests : IDisposable
{
    const int TickRate = RelayProtocol.TickRate;

    /// <summary>
    /// Not readonly, because tests that need other limits dispose this one and put their own in its
    /// place. Dispose then closes whichever is current.
    /// </summary>
    RoomService service = new();

    public void Dispose() => service.Dispose();

    [Fact]
    public void A_late_loader_gets_the_first_configuration_and_the_same_ticks_after_the_master_has_gone()
    {
        var guests = service.Gather("ann", "bob", "cat");
        var ann = Join(guests[0], [1]);
        var bob = Join(guests[1], [2]);
        ann.SendInput(1, new byte[] { 7 });
        ann.SendPlayerData([5]);
        ann.SendPlayerData([6]);
        ann.SendCommand(1, [8]);
        ann.SendCommand(4, [9]);
        // Ann's messages must be with the server before the clock moves, or the first tick could
        // be made without her input.
        Flush(guests[0]);

        var seen = Play(bob, ticks: 200);
        guests[0].Client.Disconnect();
        // Bob hearing of the switch is not enough: cat must have heard it too, so that tick 201 is
        // played with ann already gone.
        service.Await(guests[2], "switched bob");
        var cat = Join(guests[2], [3]);
        seen.AddRange(Play(bob, ticks: 1));

        // Cat joined with 3 but is given 1, the start data of ann, who joined first.
        Assert.Equal((2, (byte)1), (cat.Start?.Slot, cat.Start?.StartData.Span[0]));
        Assert.Equal(seen, Take(cat, 201));
        // Slot 0 over the first four ticks: input 07 was sent for tick 1 only and is repeated
        // after it, marked Replaced. The command sent for tick 1 shows up in tick 2, and the one
        // sent for tick 4 in tick 4.
        Assert.Equal(
            ["Present 07 0501000000", "Present, Replaced, Command 07 08", "Present, Replaced 07 ", "Present, Replaced, Command 07 09"],
            seen.Take(4).Select(tick => tick[0]));
        // Index 199 is tick 200, the last with ann present; by then her one input is no longer
        // repeated. Index 200 is the tick played after she left.
        Assert.Equal("Present, Replaced  ", seen[199][0]);
        Assert.Equal("None  ", seen[200][0]);
    }

    [Fact]
    public void Clients_that_disagree_are_told_and_get_each_others_snapshot()
    {
        var guests = service.Gather("ann", "bob");
        var (ann, bob) = (Join(guests[0], []), Join(guests[1], []));
        Play(ann, ticks: 2);
        ann.SendChecksum(1, 11);
        bob.SendChecksum(1, 11);
        ann.SendChecksum(2, 22);
        bob.SendChecksum(2, 23);

        // Both sent 11 for tick 1, so the first mismatch told is tick 2, where 22 met 23. The var
        // pattern only names the result, so that one message can be read twice.
        Assert.Equal((2, 1), NextMismatch(ann) is var told ? (told.Tick, told.OtherSlot) : default);
        // Bob is told twice of the mismatch: at once with no snapshot, and again when ann's
        // snapshot has arrived.
        Assert.True(NextMismatch(bob).OtherSnapshot.IsEmpty);
        ann.SendSnapshot(new byte[100_000]);
        Assert.Equal(100_000, NextMismatch(bob).OtherSnapshot.Length);
    }

    /// <summary>
    /// The game reports a checksum a second. A changed client that reported one for every tick made its room keep a report for each
    /// tick of the match, some 8 MB in two hours, uncounted: only the last minute's are kept and compared.
    /// </summary>
    [Fact]
    public void A_seat_that_reports_every_ticks_checksum_makes_its_room_keep_only_the_last_minutes()
    {
        const int Ticks = 5 * 60 * TickRate;
        const int Minute = 60 * TickRate;
        var guests = service.Gather("ann", "bob");
        var (ann, bob) = (Join(guests[0], []), Join(guests[1], []));
        // Goes in steps of ten seconds, each played before its checksums are sent, so that ann
        // reports on ticks that she has already been given.
        for (var first = 1; first <= Ticks; first += TickRate * 10)
        {
            Play(ann, ticks: TickRate * 10);
            for (var tick = first; tick < first + (TickRate * 10); tick++)
                ann.SendChecksum(tick, (ulong)tick);
        }

        Flush(guests[0]);
        service.Until(() => service.Server.HistoryBytes > 0);
        // The first term allows 5 bytes for each tick played, doubled; the second allows for
        // reports, and counts the ticks of one minute only, however long the match.
        Assert.InRange(service.Server.HistoryBytes, 0, (2 * Ticks * (1 + sizeof(int))) + (4 * Minute * 40));

        // Ann's checksum for a tick is its number, so 0 disagrees with both. The older tick lies a
        // full minute back; were its report still kept, it would be the first mismatch that bob
        // hears of.
        bob.SendChecksum(Ticks - Minute, 0);
        bob.SendChecksum(Ticks, 0);
        Assert.Equal(Ticks, NextMismatch(bob).Tick);
    }

    /// <summary>
    /// A client that left its room, came back and asked for the whole history again, in a loop on one connection, had the relay send
    /// it megabytes for each few bytes that it sent: a connection is resent each tick once, and a new one, which has nothing, all.
    /// </summary>
    [Fact]
    public void A_connection_is_resent_each_tick_once_however_often_it_comes_back()
    {
        var guests = service.Gather("ann", "eve");
        var (ann, eve) = (Join(guests[0], []), Join(guests[1], []));
        Play(ann, ticks: 100);
        // Sends the resend request by hand, since a well-behaved client would ask only for what it
        // lacks. The flush makes sure that the server has handled it before anything is counted.
        RelayClient Back(Guest guest)
        {
            var back = Join(guest, []);
            guest.Client.SendToRoom(new PacketWriter(ClientMessage.RelayResend).Int(1).Int(100));
            Flush(guest);
            return back;
        }

        // Arguments are evaluated from left to right, so eve's live ticks are drained from her
        // first relay before she leaves the room.
        Assert.Equal(Take(eve, 100), Take(Back(Rejoin(guests[1])), 100));
        // The clock has not moved since the hundred ticks, so no live tick can arrive here either,
        // and one that did could only have been resent.
        Assert.False(Back(Rejoin(guests[1])).TryTakeTick(out _));

        // An entry left from before would end the wait for "gone" at once, before the server has
        // seen this disconnection.
        guests[0].Heard.Clear();
        guests[1].Client.Disconnect();
        service.Await(guests[0], "gone");
        Assert.Equal(100, Take(Back(Rejoin(service.Connect("eve"), guests[0].Room.Name)), 100).Count);
    }

    /// <summary>
    /// Each new connection to a seat may ask for the whole history, so many accounts of one address loading late together had the
    /// relay send it to each at once. What an address is resent is paced, and every late loader still gets all of it.
    /// </summary>
    [Fact]
    public void Late_loaders_of_one_address_are_resent_the_history_at_the_address_pace_and_each_gets_all_of_it()
    {
        const long BurstBytes = 8 * 1024;
        const long BytesPerSecond = 4 * 1024;
        const int Ticks = 900;

        // A resend of 60 ticks, a third of a second's refill, and some room besides.
        const long Slack = 8 * 1024;
        service.Dispose();
        // All clients connect over loopback and so share one address, and with it this one
        // allowance.
        service = new RoomService(resendBytes: (BurstBytes, BytesPerSecond));
        var ann = service.Gather("ann")[0];
        var seen = PlayChanging([ann], [Join(ann, [])], Ticks)[0];

        var lateGuests = Enumerable.Range(0, 3).Select(i => service.Connect($"late-{i}")).ToArray();
        Assert.All(lateGuests, guest => Assert.Equal("joined", Enter(guest, ann.Room.Name)));
        var lateLoaders = lateGuests.Select(guest => Join(guest, [])).ToArray();

        // Their first live ticks show them what they lack, and they ask for it.
        service.Time.Advance(TimeSpan.FromSeconds(1.0 / 3));
        service.Until(() => service.Server.ResentBytes >= BurstBytes);
        // Once the burst is spent, flushing shows that the server has also handled the others'
        // messages. The clock stands still meanwhile, so nothing is refilled before the upper
        // bound is checked.
        Array.ForEach(lateGuests, Flush);
        Assert.InRange(service.Server.ResentBytes, BurstBytes, BurstBytes + Slack);

        // The three histories take the address some 25 seconds at its pace.
        var caughtUp = lateLoaders.Select(_ => new List<string[]>()).ToArray();
        // Counts seconds of the fake clock. It stops as soon as all three have enough ticks, and
        // the limit of 120 ends it if the pace never lets them catch up.
        for (var second = 0; second < 120 && caughtUp.Any(ticks => ticks.Count < Ticks); second++)
        {
            service.Time.Advance(TimeSpan.FromSeconds(1));
            Array.ForEach(lateGuests, Flush);
            for (var i = 0; i < lateLoaders.Length; i++)
            {
                // Drains what is there without waiting, unlike Take: at this pace a given second
                // may bring a client nothing.
                while (lateLoaders[i].TryTakeTick(out var slots))
                    caughtUp[i].Add(Describe(slots));
            }
        }

        // The clock went on while they caught up, so each also holds later live ticks, which are
        // cut off here.
        Assert.All(caughtUp, ticks => Assert.Equal(seen, ticks.Take(Ticks)));
    }

    /// <summary>Leaves the room if in it, and joins it again on the same connection.</summary>
    Guest Rejoin(Guest guest, string? room = null)
    {
        room ??= guest.Room.Name;
        // A fresh connection is in no room and has nothing to leave, so its caller must pass the
        // room's name.
        if (guest.Client.IsInRoom)
        {
            guest.Client.LeaveRoom();
            service.Await(guest, "left");
        }

        Assert.Equal("joined", Enter(guest, room));
        return guest;
    }

    [Fact]
    public void A_history_stuffed_with_commands_is_resent_in_pieces_that_can_be_sent()
    {
        const int Slots = 8;
        const int Commands = 30;
        var guests = service.Gather([.. Enumerable.Range(0, Slots).Select(i => $"guest{i}")]);
        var relays = guests[..^1].Select(guest => Join(guest, [])).ToList();
        foreach (var (guest, relay) in guests[..^1].Zip(relays))
        {
            // All thirty are sent for tick 1, from each of seven players, so the room has to
            // spread them over the ticks that follow.
            for (var i = 0; i < Commands; i++)
                relay.SendCommand(1, new byte[RelayProtocol.MaxPayloadBytes]);

            Flush(guest);
        }

        var seen = Play(relays[0], Commands + 10);
        var lateLoader = Join(guests[^1], []);
        // Live ticks show the late loader that earlier ones are missing, which makes it ask for
        // them.
        Play(relays[0], ticks: 5);

        // Take hands over everything at hand, here possibly the five later ticks as well, so the
        // result is cut to the 40 compared.
        Assert.Equal(seen, Take(lateLoader, seen.Count).Take(seen.Count));
    }

    [Fact]
    public void A_player_who_drops_out_of_a_full_closed_match_comes_back_to_the_same_slot_and_catches_up()
    {
        var guests = service.Gather("ann", "bob", "cat", "dan");
        var room = guests[0].Room.Name;
        guests[0].Room.SetOpen(false);
        guests[0].Room.SetVisible(false);
        var relays = guests.Select(guest => Join(guest, [1])).ToArray();
        var left = relays[3].Start;
        relays[3].SendPlayerData([4]);
        Flush(guests[3]);
        var seen = Play(relays[0], ticks: 30);

        guests[3].Client.Disconnect();
        // Ticks 31 to 35 must be played without dan, so his departure has to reach the room before
        // the clock moves.
        service.Await(guests[0], "gone dan");
        seen.AddRange(Play(relays[0], ticks: 5));
        var dan = service.Connect("dan");
        Assert.Equal("joined", Enter(dan, room));
        var back = Join(dan, []);
        seen.AddRange(Play(relays[0], ticks: 5));

        // He comes back with empty start data, yet gets the slot, the match and the start data 1
        // that he had before.
        Assert.Equal((left?.Slot, left?.MatchId, (byte)1), (back.Start?.Slot, back.Start?.MatchId, back.Start?.StartData.Span[0]));
        Assert.Equal(seen, Take(back, seen.Count));
        // Index 32 is tick 33, among the five played while he was away; the last of the 40 was
        // played after his return.
        Assert.StartsWith("None", seen[32][3], StringComparison.Ordinal);
        Assert.StartsWith("Present", seen[^1][3], StringComparison.Ordinal);
        // One seat was taken when he first connected with the others and one when he came back.
        Assert.Equal(2, service.Accounts.Seats.Count(seat => seat.UserId == "dan"));
    }

    [Fact]
    public void A_player_who_leaves_and_comes_back_again_and_again_holds_one_slot_and_leaves_the_rest_to_others()
    {
        var guests = service.Gather("ann", "eve");
        var room = guests[0].Room.Name;
        Join(guests[0], []);
        var first = Join(guests[1], []).Start;
        // The room has four slots. Were a new one used at each return, six returns would leave
        // none for the two latecomers.
        for (var i = 0; i < 6; i++)
        {
            guests[1].Client.LeaveRoom();
            service.Await(guests[1], "left");
            Assert.Equal("joined", Enter(guests[1], room));
            Assert.Equal((first?.Slot, first?.MatchId), Join(guests[1], []).Start is var again ? (again?.Slot, again?.MatchId) : default);
        }

        var latecomers = new[] { "bob", "cat" }.Select(user => service.Connect(user)).ToArray();
        Assert.All(latecomers, latecomer => Assert.Equal("joined", Enter(latecomer, room)));
        // Either latecomer may get either slot, so the slots are sorted; a missing start would
        // show as -1.
        Assert.Equal([2, 3], latecomers.Select(latecomer => Join(latecomer, []).Start?.Slot ?? -1).Order());
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Slots_stay_with_their_players_whatever_order_they_drop_out_leave_and_come_back_in(int seed)
    {
        // A fixed seed repeats the same steps at each run, so a failing order can be replayed.
        var random = new Random(seed);
        var guests = service.Gather("ann", "bob", "cat").ToDictionary(guest => guest.Client.LocalPlayer.UserId);
        var room = guests["ann"].Room.Name;
        var seats = guests.ToDictionary(guest => guest.Key, guest => Join(guest.Value, []).Start);
        for (var step = 0; step < 12; step++)
        {
            // Ann never leaves, since it is through her that the test learns that a dropped player
            // is gone.
            var user = random.Next(2) == 0 ? "bob" : "cat";
            if (random.Next(2) == 0)
            {
                guests[user].Client.Disconnect();
                service.Await(guests["ann"], $"gone {user}");
                guests[user] = service.Connect(user);
            }
            else
            {
                guests[user].Client.LeaveRoom();
                service.Await(guests[user], "left");
            }

            Assert.Equal("joined", Enter(guests[user], room));
            var back = Join(guests[user], []).Start;
            Assert.Equal((seats[user]?.Slot, seats[user]?.MatchId), (back?.Slot, back?.MatchId));
        }

        var last = service.Connect("dan");
        Assert.Equal("joined", Enter(last, room));
        // Three of the four slots are still held by their first players after all the steps, which
        // leaves only slot 3.
        Assert.Equal(3, Join(last, []).Start?.Slot);
    }

    [Fact]
    public void Input_that_changes_every_tick_fills_only_its_share_of_the_history_and_a_player_who_comes_back_still_catches_up()
    {
        const int SeatBytes = 64 * 1024;
        const int AddressBytes = 96 * 1024;
        const int Ticks = 12_000;
        service.Dispose();
        // Both rooms count against one address. Two seats that each filled 64 KB would need 128
        // KB, so the 96 KB of the address binds as well.
        service = new RoomService(historyBudget: new HistoryBudget(SeatBytes, AddressBytes));
        var party = service.Gather("mal", "ann");
        var rooms = new[] { service.Gather("eve")[0], party[0] };
        var relays = rooms.Select(guest => Join(guest, [])).ToArray();
        Join(party[1], []);
        var seen = PlayChanging(rooms, relays, Ticks);

        // Each room keeps its own ticks end to end, and one more for each tick that changed nothing; as a buffer grows, it may double.
        Assert.InRange(service.Server.HistoryBytes, 0, 2 * (AddressBytes + (rooms.Length * Ticks * (1 + sizeof(int)))));
        // In the second half slot 0 shows an empty, replaced input in each tick: its share is used
        // up and what it sends is no longer recorded.
        Assert.All(seen, ticks => Assert.Equal(["Present, Replaced  "], ticks[(Ticks / 2)..].Select(tick => tick[0]).Distinct()));
        // Ticks 2 and 3 still differ, which proves that inputs were recorded until the budget ran
        // out.
        Assert.NotEqual(seen[0][1][0], seen[0][2][0]);

        var room = rooms[1].Room.Name;
        rooms[1].Client.Disconnect();
        var mal = service.Connect("mal");
        Assert.Equal("joined", Enter(mal, room));
        var back = Join(mal, []);
        // Winding the clock moves both rooms, so waiting on eve's relay also gives mal the live
        // ticks that show him what he lacks.
        Play(relays[0], ticks: 5);
        Assert.Equal(relays[1].Start?.Slot, back.Start?.Slot);
        Assert.Equal(seen[1], Take(back, seen[1].Count).Take(seen[1].Count));
    }

    [Fact]
    public void A_room_that_is_gone_gives_its_address_back_what_its_seats_filled_of_the_history()
    {
        service.Dispose();
        service = new RoomService(historyBudget: new HistoryBudget(8 * 1024, 8 * 1024));
        var eve = service.Gather("eve")[0];
        var filled = PlayChanging([eve], [Join(eve, [])], ticks: 600)[0];
        // Inputs change every tick, so two equal ticks at the end mean that the budget is spent.
        // Without this the test would prove nothing.
        Assert.Equal(filled[^2][0], filled[^1][0]);

        eve.Client.LeaveRoom();
        service.Await(eve, "left");
        // Leaving is answered before the room need be gone; only when no history is held can its
        // bytes have been given back.
        service.Until(() => service.Server.HistoryBytes == 0);
        var again = service.Gather("eve")[0];
        var later = PlayChanging([again], [Join(again, [])], ticks: 100)[0];
        Assert.NotEqual(later[^2][0], later[^1][0]);
    }

    [Fact]
    public void Any_tick_survives_being_written_against_any_other()
    {
        // Only three byte values are used, so that the two ticks often agree in places and the
        // codec meets equal as well as changed parts.
        var bytes = Gen.Byte[0, 2].Array[0, RelayProtocol.MaxInputBytes];
        var tick = Gen.Select(Gen.Byte[0, 2], bytes, Gen.Byte.Array[0, 2], (f, i, p) => new RelaySlot((RelayFlags)f, i, p)).Array[32];
        // Decoding needs the same previous tick that the encoding was made against. Slots are
        // compared by their text, and thus by the content of their buffers.
        Gen.Select(tick, tick).Sample((previous, current) =>
            Assert.Equal(Describe(current), Describe(TickCodec.Decode(previous, TickCodec.Encode(previous, current)))));
    }

    /// <summary>Takes a seat; the master first tells the room to start, as the game's does.</summary>
    RelayClient Join(Guest guest, byte[] startData)
    {
        var relay = new RelayClient(guest.Client);
        // The key is set once for each room. Later joins find it there, also when the master has
        // changed since.
        if (guest.Client.LocalPlayer.IsMaster && !guest.Room.Properties.ContainsKey(RelayProtocol.StartKey))
            guest.Room.SetProperty(RelayProtocol.StartKey, true);

        relay.Join(startData, RoomProtocol.MaxPlayers, TickRate);
        service.Until(() => relay.Start is not null);
        return relay;
    }

    /// <summary>Joins a room by name, and answers how that went.</summary>
    string Enter(Guest guest, string room)
    {
        guest.Client.JoinRoom(room);
        service.Until(() => guest.Heard.Exists(heard => heard == "joined" || heard.StartsWith("failed", StringComparison.Ordinal)));
        // The wait ended on such an entry, so one is found. Clearing the record afterwards keeps
        // this outcome from answering the next call.
        var outcome = guest.Heard.Find(heard => heard == "joined" || heard.StartsWith("failed", StringComparison.Ordinal)) ?? "";
        guest.Heard.Clear();
        return outcome;
    }

    /// <summary>Waits until the server has handled what the guest sent so far.</summary>
    void Flush(Guest guest)
    {
        // Setting a property on the guest's own player comes back as a "player" callback, after
        // the messages sent before it. The wait also clears what the guest had heard.
        guest.Client.LocalPlayer.SetProperty("FLUSHED", true);
        service.Await(guest, $"player {guest.Client.LocalPlayer.UserId}");
    }

    /// <summary>Plays new relays for so many ticks, each guest's every input byte changing every tick, and answers what each saw.</summary>
    List<string[]>[] PlayChanging(Guest[] guests, RelayClient[] relays, int ticks)
    {
        const int Burst = 100;
        var seen = relays.Select(_ => new List<string[]>()).ToArray();
        // Plays whole bursts, so a count that is not a multiple of 100 is rounded up. The relays
        // must be new, as ticks are numbered from the first.
        for (var first = RelayProtocol.FirstTick; first <= ticks; first += Burst)
        {
            // At tick 255 the first byte is 255 and at tick 256 it wraps to 0, so neighbouring
            // ticks differ in each byte.
            for (var tick = first; tick < first + Burst; tick++)
                Array.ForEach(relays, relay => relay.SendInput(tick, Enumerable.Range(tick, RelayProtocol.MaxInputBytes).Select(b => (byte)b).ToArray()));

            Array.ForEach(guests, Flush);
            service.Time.Advance(TimeSpan.FromTicks(((Burst * TimeSpan.TicksPerSecond) + TickRate - 1) / TickRate));
            for (var i = 0; i < relays.Length; i++)
                seen[i].AddRange(Take(relays[i], first + Burst - 1 - seen[i].Count));
        }

        return seen;
    }

    /// <summary>
    /// Winds the clock on by just enough for the ticks to fall due, then takes them from one relay.
    /// Other relays of the room get them too and keep them until drained.
    /// </summary>
    List<string[]> Play(RelayClient relay, int ticks)
    {
        // Rounded up, or a third of a second would fall just short of its tenth tick.
        service.Time.Advance(TimeSpan.FromTicks(((ticks * TimeSpan.TicksPerSecond) + TickRate - 1) / TickRate));
        return Take(relay, ticks);
    }

    /// <summary>
    /// Returns at least count ticks, and more if more have arrived. Ticks taken are gone from the
    /// relay, so a second call continues where this one ended.
    /// </summary>
    List<string[]> Take(RelayClient relay, int count)
    {
        var ticks = new List<string[]>();
        service.Until(() =>
        {
            while (relay.TryTakeTick(out var slots))
                ticks.Add(Describe(slots));

            return ticks.Count >= count;
        });
        return ticks;
    }

    RelayMismatch NextMismatch(RelayClient relay)
    {
        RelayMismatch? mismatch = null;
        service.Until(() => relay.TryTakeMismatch(out mismatch));
        return Assert.IsType<RelayMismatch>(mismatch);
    }

    /// <summary>
    /// One text for each slot: flags, input and payload in hex, with a space between. Empty parts
    /// leave their spaces, so an absent player reads "None" and two spaces.
    /// </summary>
    static string[] Describe(RelaySlot[] slots) =>
        [.. slots.Select(slot => $"{slot.Flags} {Convert.ToHexString(slot.Input.Span)} {Convert.ToHexString(slot.Payload.Span)}")];
}
