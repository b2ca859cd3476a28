/*
 * Lets a networked session talk to the relay: it forwards what the session sends and converts what
 * the relay delivers into the session's own types. The runner creates it once the relay has
 * announced the start, and the session then takes ticks and mismatches from it.
 */
using System.Diagnostics.CodeAnalysis;
using Ringfall.Online.Relay;
using Ringfall.Rollback.Sessions;

namespace Ringfall.Client.Matchmaking.Running;

/// <summary>A room's relay as the transport of a networked session.</summary>
public sealed class RelayTransport(RoomClient connection, RelayClient relay) : ISessionTransport
{
    public int NewestTick => relay.NewestTick;

    public double RoundTripSeconds => connection.RoundTripMilliseconds / 1000.0;

    /// <summary>
    /// Leaves the slots untouched when no tick is ready. The loop follows their length, so the
    /// relay's tick must have at least as many entries.
    /// </summary>
    public bool TryTakeTick(Span<SlotInput> slots)
    {
        if (!relay.TryTakeTick(out var confirmed))
            return false;

        // The relay's flags have the values of the session's.
        for (var i = 0; i < slots.Length; i++)
            slots[i] = new SlotInput((InputFlags)confirmed[i].Flags, confirmed[i].Input, confirmed[i].Payload);

        return true;
    }

    public void SendInput(int tick, ReadOnlyMemory<byte> input) => relay.SendInput(tick, input);

    public void SendCommand(int tick, ReadOnlyMemory<byte> command) => relay.SendCommand(tick, command.Span);

    public void SendPlayerData(ReadOnlySpan<byte> data) => relay.SendPlayerData(data);

    public void SendChecksum(int tick, uint checksum) => relay.SendChecksum(tick, checksum);

    public bool TryTakeMismatch([NotNullWhen(true)] out ChecksumMismatch? mismatch)
    {
        // The result is null exactly when the relay had nothing to tell, which keeps it in step
        // with the returned flag.
        mismatch = relay.TryTakeMismatch(out var told) ? new ChecksumMismatch(told.Tick, told.OtherSlot, told.OtherSnapshot) : null;
        return mismatch is not null;
    }

    public void SendSnapshot(ReadOnlySpan<byte> snapshot) => relay.SendSnapshot(snapshot);
}
