using System.Buffers.Binary;
using Ringfall.Online.Relay;
using Ringfall.Online.Rooms;
using Ringfall.Online.Rooms.Wire;

namespace Ringfall.Server.Rooms.Relay;

/// <summary>
/// One player's slot at the relay: the inputs and payloads that wait for their tick. It stays the player's for the whole match, so a
/// player who comes back after a lost connection sits in it again.
/// </summary>
/// <param name="matchId">Names this seat in the player's result report, so that one match pays each player once.</param>
sealed class Seat(int slot, Member member, string matchId, int tickRate)
{
    const int MaxTicksAhead = 128;
    const int MaxWaitingPayloads = 256;
    const int MaxPayloadBytesPerMatch = 256 * 1024;

    readonly Dictionary<int, ReadOnlyMemory<byte>> inputs = [];
    readonly Queue<(bool IsCommand, int EarliestTick, ReadOnlyMemory<byte> Bytes)> payloads = [];
    (int Tick, ReadOnlyMemory<byte> Input) standIn;
    int lastHeardTick;
    int resendFrom;
    int resendUpTo;
    int payloadBytes;
    bool hasSentPlayerData;

    public int Slot => slot;

    public string MatchId => matchId;

    /// <summary>The player's current stay in the room.</summary>
    public Member Member { get; private set; } = member;

    public string UserId => Member.Connection.UserId;

    public bool IsVacated { get; private set; }

    /// <summary>The network of the connection that first took the seat, which the history that it fills is counted against.</summary>
    public string Network { get; } = Limits.Network.Of(member.Connection.Address);

    /// <summary>What the seat's input has added to the match's history.</summary>
    public long HistoryBytes { get; set; }

    /// <summary>The newest tick that the seat's connection has been resent; none up to it is resent to that connection again.</summary>
    public int LastResentTick { get; set; }

    /// <summary>The ticks asked for that are still to be resent, oldest first; null when none are.</summary>
    public (int First, int Last)? Resending => resendUpTo > LastResentTick ? (Math.Max(resendFrom, LastResentTick + 1), resendUpTo) : null;

    /// <summary>What the player may bring into the match; null until the accounts have answered, and the player's record waits for it.</summary>
    public OwnedPerks? Perks { get; set; }

    public void Vacate() => IsVacated = true;

    /// <summary>
    /// Seats the player again. The record that the player sent before still counts, and a new connection may ask for the whole history.
    /// </summary>
    /// <remarks>
    /// What was resent to the same connection it has had: a client that left the room, came back and asked for the whole history
    /// again, in a loop, made the relay send it megabytes for each few bytes that it sent, and held up everyone's echoes.
    /// </remarks>
    public void Return(Member returning)
    {
        if (returning.Connection != Member.Connection)
            (LastResentTick, resendFrom, resendUpTo) = (0, 0, 0);

        Member = returning;
        IsVacated = false;
        inputs.Clear();
    }

    /// <summary>Adds ticks to those still to be resent; a tick asked for between two requests is resent as well.</summary>
    public void AskForResend(int firstTick, int lastTick)
    {
        if (lastTick <= LastResentTick || firstTick > lastTick)
            return;

        resendFrom = Resending is var (first, _) ? Math.Min(first, firstTick) : firstTick;
        resendUpTo = Math.Max(resendUpTo, lastTick);
    }

    public void Send(PacketWriter message, Delivery delivery = Delivery.Reliable)
    {
        if (!IsVacated)
            Member.Connection.Send(message, delivery);
    }

    public void ReceiveInputs(PacketReader message, int confirmedTick)
    {
        var firstTick = message.Int(RelayProtocol.FirstTick, confirmedTick + MaxTicksAhead);
        var count = message.Int(1, RelayProtocol.InputsPerPacket);
        lastHeardTick = confirmedTick;

        RelaySlot sent = default;
        for (var tick = firstTick; tick < firstTick + count; tick++)
        {
            sent = TickCodec.ReadSlot(message, sent);
            if (tick > confirmedTick)
                inputs.TryAdd(tick, sent.Input);
            else if (tick > standIn.Tick)
                standIn = (tick, sent.Input);
        }
    }

    public void ReceivePayload(bool isCommand, int earliestTick, ReadOnlyMemory<byte> bytes)
    {
        payloadBytes += bytes.Length;
        if (bytes.IsEmpty || payloads.Count == MaxWaitingPayloads || payloadBytes > MaxPayloadBytesPerMatch)
            throw new InvalidDataException("The payload is empty, or one too many.");

        if (isCommand)
            payloads.Enqueue((true, earliestTick, bytes));
        else if (!hasSentPlayerData)
            payloads.Enqueue((false, earliestTick, Signed(bytes.Span)));

        hasSentPlayerData |= !isCommand;
    }

    public RelaySlot Confirm(int tick)
    {
        var flags = RelayFlags.Present;
        if (inputs.Remove(tick, out var input))
        {
            standIn = (tick, input);
        }
        else if (standIn.Tick > 0)
        {
            // After a second of silence the character stops, rather than run on with its last input.
            flags |= RelayFlags.Replaced;
            input = tick - lastHeardTick <= tickRate ? standIn.Input : default;
        }

        if (!payloads.TryPeek(out var payload) || payload.EarliestTick > tick || (!payload.IsCommand && Perks is null))
            return new RelaySlot(flags, input, default);

        payloads.Dequeue();
        if (payload.IsCommand)
            return new RelaySlot(flags | RelayFlags.Command, input, payload.Bytes);

        return new RelaySlot(flags, input, BroughtPerks.Correct(payload.Bytes.ToArray(), Perks ?? OwnedPerks.None));
    }

    byte[] Signed(ReadOnlySpan<byte> playerData)
    {
        var signed = new byte[playerData.Length + sizeof(int)];
        playerData.CopyTo(signed);
        BinaryPrimitives.WriteInt32LittleEndian(signed.AsSpan(playerData.Length), Member.ActorNumber);
        return signed;
    }
}
