namespace Ringfall.Rollback.Sessions;

/// <summary>
/// A match shared through a relay. The verified frame advances on confirmed input alone; the predicted frame runs ahead of it on the
/// local input and on everyone else's last known one, and is thrown away and simulated again whenever a tick is confirmed.
/// </summary>
public sealed class NetworkedSession<TFrame> : Session<TFrame> where TFrame : FrameBase
{
    /// <summary>How far prediction may run ahead. When the relay falls silent the match stands still here.</summary>
    public const int PredictionWindow = 20;

    /// <summary>Spreads a late loader's catching up over several rendered frames.</summary>
    const int MaxVerifiedTicksPerAdvance = 45;

    readonly ISessionTransport transport;
    readonly ChecksumExchange checksums;
    readonly PredictionClock clock = new();
    readonly SlotInput[] slots;
    readonly ReadOnlyMemory<byte>[] localInputs = new ReadOnlyMemory<byte>[PredictionWindow];
    readonly List<(int Tick, byte[] Bytes)> unconfirmedCommands = [];
    int predictedCommandCount;
    int lastPolledTick;

    /// <summary>
    /// Input for earlier ticks was late because this client stalled, which says nothing about the network. A stall is a frame that
    /// spans more than two ticks and the clock's allowance for this client's steadily long frames.
    /// </summary>
    int firstTimelyTick;

    public NetworkedSession(FrameContext<TFrame> context, int localSlot, ISessionTransport transport)
        : base(context, localSlot)
    {
        this.transport = transport;
        checksums = new ChecksumExchange(context, transport);
        slots = new SlotInput[context.SessionConfig.PlayerCount];
        Predicted = CopyOfVerified();
    }

    /// <summary>Raised when this client is back in step after having fallen behind the relay by more than the prediction window.</summary>
    public event Action? CaughtUp;

    public override TFrame Predicted { get; }

    public bool IsCatchingUp { get; private set; }

    /// <summary>Whether another client's checksum has ever differed. The context's log says where.</summary>
    public bool HasDesynced => checksums.HasMismatch;

    public override void Advance(double seconds)
    {
        var mustRollBack = VerifyConfirmedTicks();
        checksums.ReportMismatches();
        UpdateCatchingUp();

        var presentTick = IsCatchingUp ? Verified.Number : AdvanceClock(seconds);
        SendInputsUpTo(presentTick);
        if (mustRollBack)
            RollBack(presentTick);

        PredictUpTo(presentTick);
    }

    public override void SendCommand(Command command)
    {
        var tick = Math.Max(lastPolledTick, Verified.Number) + 1;
        var bytes = Context.Commands.ToBytes(command);
        unconfirmedCommands.Add((tick, bytes));
        transport.SendCommand(tick, bytes);
    }

    public override void SendPlayerData(ReadOnlySpan<byte> data) => transport.SendPlayerData(data);

    bool VerifyConfirmedTicks()
    {
        var count = 0;
        for (; count < MaxVerifiedTicksPerAdvance && transport.TryTakeTick(slots); count++)
        {
            var local = slots[LocalSlot];
            if (local.HasCommand && unconfirmedCommands.Count > 0)
                unconfirmedCommands.RemoveAt(0);

            var tick = Verified.Number + 1;
            var wasLateHere = tick < firstTimelyTick || tick > lastPolledTick;
            Verify(slots, wasLateHere);
            checksums.Record(Verified);
            if (local.Flags.HasFlag(InputFlags.Replaced) && !wasLateHere)
                clock.OnLateInput();
        }

        return count > 0;
    }

    void UpdateCatchingUp()
    {
        var wasCatchingUp = IsCatchingUp;
        IsCatchingUp = transport.NewestTick - Verified.Number > PredictionWindow;
        if (wasCatchingUp && !IsCatchingUp)
            CaughtUp?.Invoke();
    }

    int AdvanceClock(double seconds)
    {
        const double AlmostATick = 0.999;

        clock.Advance(seconds * TickRate, transport.NewestTick, transport.RoundTripSeconds * TickRate);
        clock.HoldAt(Verified.Number + PredictionWindow + AlmostATick);

        var tick = (int)clock.Now;
        if (tick > lastPolledTick + 2 + clock.FrameAllowance)
            firstTimelyTick = tick;

        InterpolationFactor = (float)(clock.Now - tick);
        return Math.Max(tick, Verified.Number);
    }

    void SendInputsUpTo(int presentTick)
    {
        for (var tick = Math.Max(lastPolledTick, Verified.Number) + 1; tick <= presentTick; tick++)
        {
            lastPolledTick = tick;
            localInputs[tick % PredictionWindow] = PollInput(tick);
            transport.SendInput(tick, localInputs[tick % PredictionWindow]);
        }
    }

    void RollBack(int presentTick)
    {
        Predicted.CopyFrom(Verified);
        Context.Events.Resimulate(Verified.Number);
        predictedCommandCount = 0;
        if (presentTick == Verified.Number)
            PredictedPrevious.CopyFrom(Verified);

        // Everybody is expected to go on as last confirmed; a payload happens once.
        foreach (ref var slot in slots.AsSpan())
            slot = new SlotInput(slot.Flags & InputFlags.Present, slot.Input);
    }

    void PredictUpTo(int presentTick)
    {
        for (var tick = Predicted.Number + 1; tick <= presentTick; tick++)
        {
            if (tick == presentTick)
                PredictedPrevious.CopyFrom(Predicted);

            slots[LocalSlot] = LocalInput(tick);
            Predicted.Step(slots, verified: false);
        }
    }

    SlotInput LocalInput(int tick)
    {
        var input = localInputs[tick % PredictionWindow];
        return predictedCommandCount < unconfirmedCommands.Count && unconfirmedCommands[predictedCommandCount].Tick <= tick
            ? new SlotInput(InputFlags.Present | InputFlags.Command, input, unconfirmedCommands[predictedCommandCount++].Bytes)
            : new SlotInput(InputFlags.Present, input);
    }
}
