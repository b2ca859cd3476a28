using System.Diagnostics.CodeAnalysis;
using Ringfall.Online.Rooms;
using Ringfall.Online.Rooms.Wire;

namespace Ringfall.Online.Relay;

/// <summary>A player's end of a room's input relay. It shares the room's connection, and receives when that is serviced.</summary>
public sealed class RelayClient(RoomClient connection)
{
    readonly TickInbox inbox = new();
    readonly Queue<RelaySlot> recentInputs = [];
    readonly Queue<RelayMismatch> mismatches = [];
    RelaySlot[] lastTaken = [];
    int lastInputTick;

    /// <summary>Null until the relay has answered <see cref="Join"/>.</summary>
    public RelayStart? Start { get; private set; }

    /// <summary>The newest tick that the relay is known to have confirmed.</summary>
    public int NewestTick => inbox.NewestTick;

    /// <summary>
    /// Asks for a slot. The room decides the slots and the rate; the master's start data holds for all, and its join starts the match
    /// clock once it has told the room to start. Anyone else's waits for that.
    /// </summary>
    public bool Join(ReadOnlySpan<byte> startData, int slotCount, int tickRate)
    {
        connection.RelayHandler = Receive;
        return connection.SendToRoom(new PacketWriter(ClientMessage.RelayJoin).Int(slotCount).Int(tickRate).Bytes(startData));
    }

    public void SendInput(int tick, ReadOnlyMemory<byte> input)
    {
        if (tick != lastInputTick + 1)
            recentInputs.Clear();
        else if (recentInputs.Count == RelayProtocol.InputsPerPacket)
            recentInputs.Dequeue();

        lastInputTick = tick;
        recentInputs.Enqueue(new RelaySlot { Input = input });

        var message = new PacketWriter(ClientMessage.RelayInput).Int(tick - recentInputs.Count + 1).Int(recentInputs.Count);
        RelaySlot previous = default;
        foreach (var recent in recentInputs)
        {
            TickCodec.WriteSlot(message, previous, recent);
            previous = recent;
        }

        connection.SendToRoom(message, Delivery.Unreliable);
    }

    /// <summary>Payloads arrive in order, one a tick, and none before <paramref name="earliestTick"/>.</summary>
    public void SendCommand(int earliestTick, ReadOnlySpan<byte> command) => SendPayload(isCommand: true, earliestTick, command);

    /// <summary>Counts once. Everybody receives it on the same tick, with the sender's actor number appended.</summary>
    public void SendPlayerData(ReadOnlySpan<byte> data) => SendPayload(isCommand: false, RelayProtocol.FirstTick, data);

    public void SendChecksum(int tick, ulong checksum) =>
        connection.SendToRoom(new PacketWriter(ClientMessage.RelayChecksum).Int(tick).Number(checksum));

    /// <summary>Answers a mismatch, so that the other client can say where the two states differ.</summary>
    public void SendSnapshot(ReadOnlySpan<byte> snapshot)
    {
        if (snapshot.Length <= RelayProtocol.MaxSnapshotBytes)
            connection.SendToRoom(new PacketWriter(ClientMessage.RelaySnapshot).Bytes(snapshot));
    }

    /// <summary>Hands out the confirmed ticks in order, from the first.</summary>
    public bool TryTakeTick([NotNullWhen(true)] out RelaySlot[]? slots)
    {
        slots = null;
        if (Start is null || !inbox.TryTake(out var encoded))
            return false;

        try
        {
            slots = lastTaken = TickCodec.Decode(lastTaken, encoded);
            return true;
        }
        catch (InvalidDataException)
        {
            connection.Disconnect(DisconnectCause.ProtocolError);
            return false;
        }
    }

    public bool TryTakeMismatch([NotNullWhen(true)] out RelayMismatch? mismatch) => mismatches.TryDequeue(out mismatch);

    void SendPayload(bool isCommand, int earliestTick, ReadOnlySpan<byte> payload) =>
        connection.SendToRoom(new PacketWriter(ClientMessage.RelayPayload).Bool(isCommand).Int(earliestTick).Bytes(payload));

    void Receive(ServerMessage kind, PacketReader message)
    {
        switch (kind)
        {
            case ServerMessage.RelayStart:
                var slotCount = message.Int(1, RoomProtocol.MaxPlayers);
                Start = new RelayStart(message.Int(0, slotCount - 1), slotCount, message.Bytes(), message.Text());
                lastTaken = new RelaySlot[slotCount];
                break;
            case ServerMessage.RelayTicks:
                ReceiveTicks(message.Int(RelayProtocol.FirstTick, int.MaxValue), message.List(() => message.Bytes()), message.Bytes());
                break;
            case ServerMessage.RelayMismatch:
                mismatches.Enqueue(new RelayMismatch(message.Int(), message.Int(), message.Bytes()));
                break;
            default:
                throw new InvalidDataException($"Unknown message {kind}.");
        }
    }

    void ReceiveTicks(int firstTick, ReadOnlyMemory<byte>[] ticks, ReadOnlyMemory<byte> parityOfPrevious)
    {
        for (var i = 0; i < ticks.Length; i++)
            inbox.Add(firstTick + i, ticks[i]);

        if (!parityOfPrevious.IsEmpty)
            inbox.AddParity(firstTick - 2, parityOfPrevious.Span);

        if (inbox.TakeGap() is var (first, last))
            connection.SendToRoom(new PacketWriter(ClientMessage.RelayResend).Int(first).Int(last));
    }
}
