using System.Security.Cryptography;
using Microsoft.Extensions.Logging;
using Ringfall.Online.Relay;
using Ringfall.Online.Rooms;
using Ringfall.Online.Rooms.Wire;

namespace Ringfall.Server.Rooms.Relay;

/// <summary>Owns a match's clock: confirms every slot's input for every tick, on time, whoever is late. It simulates nothing.</summary>
/// <param name="budget">What the seats may fill of the history; given back by <see cref="Release"/>.</param>
/// <param name="resends">What the relays may resend to one address.</param>
sealed class MatchRelay(
    string roomName,
    MatchSettings settings,
    IRoomAccounts accounts,
    Mailbox mailbox,
    HistoryBudget budget,
    ResendAllowance resends,
    TimeProvider time,
    ILogger log)
{
    /// <summary>The whole history is kept for late loaders, so a match cannot go on for ever.</summary>
    static readonly TimeSpan MaxDuration = TimeSpan.FromHours(2);

    const int MatchIdLength = 32;

    readonly long startedAt = time.GetTimestamp();
    readonly DateTimeOffset began = time.GetUtcNow();

    /// <summary>By slot, one for each player who has sat in the match.</summary>
    readonly List<Seat> seats = [];
    readonly TickHistory history = new(settings.SlotCount);
    readonly RelaySlot[] confirming = new RelaySlot[settings.SlotCount];
    readonly ChecksumReferee referee = new(roomName, settings.TickRate, log);

    IEnumerable<Seat> TakenSeats => seats.Where(seat => !seat.IsVacated);

    /// <summary>The players who have a slot in the match, whether they are in it now or may come back to it.</summary>
    public IEnumerable<string> SeatHolders => seats.Select(seat => seat.UserId);

    public bool HasSeatFor(string userId) => FindHeld(userId) is not null;

    /// <summary>The memory that the match's history takes, with the checksums kept to compare.</summary>
    public long HistoryBytes => history.Bytes + referee.Bytes;

    /// <summary>Gives back to the budget what the seats filled, as the room and its history are dropped.</summary>
    public void Release() => seats.ForEach(budget.Release);

    /// <summary>
    /// Seats a player. One who comes back, after a lost connection or after leaving, gets the slot and the match id that they had, so
    /// that a player holds one slot however often they come and go.
    /// </summary>
    public void Add(Member member)
    {
        var userId = member.Connection.UserId;
        if (FindHeld(userId) is { } held)
        {
            if (!held.IsVacated)
                throw new InvalidDataException("The player has a seat already.");

            held.Return(member);
            Seat(held);
            return;
        }

        if (seats.Count == settings.SlotCount)
            throw new InvalidDataException("There is no slot for this player.");

        var seat = new Seat(seats.Count, member, RandomNumberGenerator.GetHexString(MatchIdLength, lowercase: true), settings.TickRate);
        seats.Add(seat);
        mailbox.WhenDone(accounts.PerksAsync(userId), perks =>
        {
            if (!perks.IsCompletedSuccessfully)
                log.LogError(perks.Exception, "Could not read the perks of {UserId}, who plays without", userId);

            seat.Perks = perks.IsCompletedSuccessfully ? perks.Result : OwnedPerks.None;
        });
        Seat(seat);
    }

    public void Remove(Member member, bool mayReturn)
    {
        if (Find(member) is not { IsVacated: false } seat)
            return;

        seat.Vacate();
        accounts.SeatLeft(seat.MatchId, mayReturn);
    }

    public void Handle(Member sender, ClientMessage kind, PacketReader message)
    {
        // No message names a slot: a client can only ever speak for its own.
        if (Find(sender) is not { } seat)
            return;

        switch (kind)
        {
            case ClientMessage.RelayInput:
                seat.ReceiveInputs(message, history.NewestTick);
                break;
            case ClientMessage.RelayPayload:
                seat.ReceivePayload(message.Bool(), message.Int(), message.Bytes(RelayProtocol.MaxPayloadBytes));
                break;
            case ClientMessage.RelayResend:
                Resend(seat, message.Int(), message.Int(RelayProtocol.FirstTick, history.NewestTick));
                break;
            case ClientMessage.RelayChecksum:
                referee.Compare(seat, message.Int(0, history.NewestTick), message.Number(), history.NewestTick);
                break;
            case ClientMessage.RelaySnapshot:
                referee.Forward(seat, message.Bytes(RelayProtocol.MaxSnapshotBytes));
                break;
        }
    }

    /// <summary>Answers how overdue the first of the ticks went out; null when none was due.</summary>
    public TimeSpan? ConfirmDueTicks()
    {
        foreach (var seat in TakenSeats)
            SendResends(seat);

        var elapsed = time.GetElapsedTime(startedAt);
        var firstDue = DueTime(history.NewestTick + 1);
        if (elapsed < firstDue)
            return null;

        if (elapsed > MaxDuration)
        {
            foreach (var seat in TakenSeats)
                seat.Member.Connection.Drop(DisconnectCause.ServerLogic, "The match has run for too long.");

            return null;
        }

        while (DueTime(history.NewestTick + 1) <= elapsed)
            ConfirmTick(history.NewestTick + 1);

        return time.GetElapsedTime(startedAt) - firstDue;
    }

    void ConfirmTick(int tick)
    {
        // A slot that nobody holds, or no longer, is empty.
        Array.Clear(confirming);
        foreach (var seat in TakenSeats)
        {
            // A seat that has filled its share is played as a silent one, whose character stops.
            var slot = seat.Confirm(tick);
            confirming[seat.Slot] = budget.TryCharge(seat, TickCodec.SlotLength(history.Newest(seat.Slot), slot))
                ? slot
                : new RelaySlot(RelayFlags.Present | RelayFlags.Replaced, default, default);
        }

        history.Add(confirming);
        var message = history.NewestMessage();
        foreach (var seat in TakenSeats)
            seat.Send(message, Delivery.Unreliable);
    }

    /// <summary>Takes note of the ticks asked for; they go out as the connection takes them, in <see cref="SendResends"/>.</summary>
    void Resend(Seat seat, int firstTick, int lastTick)
    {
        // Nothing is resent twice, or a short request could be made to cost the whole history again and again.
        seat.AskForResend(firstTick, lastTick);
        SendResends(seat);
    }

    /// <summary>
    /// Sends what the seat has asked for as fast as its connection takes it, and its address's allowance lets, rather than all at once:
    /// a client that acknowledged nothing had had the whole history queued up for it, once for every connection.
    /// </summary>
    void SendResends(Seat seat)
    {
        while (seat.Resending is var (first, last) && !seat.Member.Connection.IsBehind && resends.HasLeft(seat.Member.Connection.Network))
        {
            var (message, resentTick) = history.Resend(first, last);
            seat.Send(message);
            resends.Spend(seat.Member.Connection.Network, message.Written.Length);
            seat.LastResentTick = resentTick;
        }
    }

    /// <summary>Tells the accounts and the player; a player who comes back is told again, as its new connection knows nothing.</summary>
    void Seat(Seat seat)
    {
        accounts.SeatTaken(seat.MatchId, seat.UserId, began);
        var start = new PacketWriter(ServerMessage.RelayStart).Int(settings.SlotCount).Int(seat.Slot).Bytes(settings.StartData.Span);
        seat.Send(start.Text(seat.MatchId));
    }

    TimeSpan DueTime(int tick) => TimeSpan.FromTicks(tick * TimeSpan.TicksPerSecond / settings.TickRate);

    Seat? Find(Member member) => seats.Find(seat => seat.Member == member && !seat.IsVacated);

    Seat? FindHeld(string userId) => seats.Find(seat => seat.UserId == userId);
}
