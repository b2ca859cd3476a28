using CsCheck;
using Ringfall.Online.Rooms.Wire;
using Ringfall.Online.Relay;

namespace Ringfall.Server.Tests.Rooms;

public sealed class RelayTests : IDisposable
{
    const int TickRate = RelayProtocol.TickRate;

    readonly RoomService service = new();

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
        Flush(guests[0]);

        var seen = Play(bob, ticks: 200);
        guests[0].Client.Disconnect();
        service.Await(guests[2], "switched bob");
        var cat = Join(guests[2], [3]);
        seen.AddRange(Play(bob, ticks: 1));

        Assert.Equal((2, (byte)1), (cat.Start?.Slot, cat.Start?.StartData.Span[0]));
        Assert.Equal(seen, Take(cat, 201));
        Assert.Equal(
            ["Present 07 0501000000", "Present, Replaced, Command 07 08", "Present, Replaced 07 ", "Present, Replaced, Command 07 09"],
            seen.Take(4).Select(tick => tick[0]));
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

        Assert.Equal((2, 1), NextMismatch(ann) is var told ? (told.Tick, told.OtherSlot) : default);
        Assert.True(NextMismatch(bob).OtherSnapshot.IsEmpty);
        ann.SendSnapshot(new byte[100_000]);
        Assert.Equal(100_000, NextMismatch(bob).OtherSnapshot.Length);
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
            for (var i = 0; i < Commands; i++)
                relay.SendCommand(1, new byte[RelayProtocol.MaxPayloadBytes]);

            Flush(guest);
        }

        var seen = Play(relays[0], Commands + 10);
        var lateLoader = Join(guests[^1], []);
        Play(relays[0], ticks: 5);

        Assert.Equal(seen, Take(lateLoader, seen.Count).Take(seen.Count));
    }

    [Fact]
    public void Any_tick_survives_being_written_against_any_other()
    {
        var bytes = Gen.Byte[0, 2].Array[0, RelayProtocol.MaxInputBytes];
        var tick = Gen.Select(Gen.Byte[0, 2], bytes, Gen.Byte.Array[0, 2], (f, i, p) => new RelaySlot((RelayFlags)f, i, p)).Array[32];
        Gen.Select(tick, tick).Sample((previous, current) =>
            Assert.Equal(Describe(current), Describe(TickCodec.Decode(previous, TickCodec.Encode(previous, current)))));
    }

    /// <summary>Takes a seat; the master first tells the room to start, as the game's does.</summary>
    RelayClient Join(Guest guest, byte[] startData)
    {
        var relay = new RelayClient(guest.Client);
        if (guest.Client.LocalPlayer.IsMaster && !guest.Room.Properties.ContainsKey(RelayProtocol.StartKey))
            guest.Room.SetProperty(RelayProtocol.StartKey, true);

        relay.Join(startData, RoomProtocol.MaxPlayers, TickRate);
        service.Until(() => relay.Start is not null);
        return relay;
    }

    /// <summary>Waits until the server has handled what the guest sent so far.</summary>
    void Flush(Guest guest)
    {
        guest.Client.LocalPlayer.SetProperty("FLUSHED", true);
        service.Await(guest, $"player {guest.Client.LocalPlayer.UserId}");
    }

    List<string[]> Play(RelayClient relay, int ticks)
    {
        // Rounded up, or a third of a second would fall just short of its tenth tick.
        service.Time.Advance(TimeSpan.FromTicks(((ticks * TimeSpan.TicksPerSecond) + TickRate - 1) / TickRate));
        return Take(relay, ticks);
    }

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

    static string[] Describe(RelaySlot[] slots) =>
        [.. slots.Select(slot => $"{slot.Flags} {Convert.ToHexString(slot.Input.Span)} {Convert.ToHexString(slot.Payload.Span)}")];
}
