namespace Ringfall.Rollback.Sessions;

/// <summary>A running match as one player sees it: turns elapsed time and input into frames. Events wait in the context's queue.</summary>
public abstract class Session<TFrame> where TFrame : FrameBase
{
    protected Session(FrameContext<TFrame> context, int localSlot)
    {
        Context = context;
        LocalSlot = localSlot;
        context.IsLocalSlot = slot => slot == localSlot;
        Verified = context.CreateFrame();
        Verified.Initialize();
        PredictedPrevious = CopyOfVerified();
    }

    /// <summary>Raised for the local slot's input of each tick, as it was finally used.</summary>
    public event Action<ConfirmedInput>? InputConfirmed;

    /// <summary>Raised after each verified tick.</summary>
    public event Action<TFrame>? TickVerified;

    public FrameContext<TFrame> Context { get; }

    public int LocalSlot { get; }

    /// <summary>
    /// Gives the local player's input for a tick, in relay form. Asked at most once a tick, however often that is simulated.
    /// </summary>
    public Func<int, ReadOnlyMemory<byte>> PollInput { get; set; } = _ => default;

    /// <summary>The newest frame whose every input is confirmed.</summary>
    public TFrame Verified { get; }

    /// <summary>The newest frame there is.</summary>
    public abstract TFrame Predicted { get; }

    public TFrame PredictedPrevious { get; }

    /// <summary>How far the present lies between <see cref="PredictedPrevious"/> (0) and <see cref="Predicted"/> (1).</summary>
    public float InterpolationFactor { get; protected set; }

    protected int TickRate => Context.SessionConfig.TickRate;

    public abstract void Advance(double seconds);

    /// <summary>Commands take effect in the order in which they were sent, one a tick.</summary>
    public abstract void SendCommand(Command command);

    /// <summary>Enters the local player into the match. Every client receives the data on the same tick.</summary>
    public abstract void SendPlayerData(ReadOnlySpan<byte> data);

    protected TFrame CopyOfVerified()
    {
        var copy = Context.CreateFrame();
        copy.CopyFrom(Verified);
        return copy;
    }

    protected void Verify(ReadOnlySpan<SlotInput> slots, bool wasLateHere = false)
    {
        Verified.Step(slots, verified: true);
        Context.Events.Forget(Verified.Number);
        InputConfirmed?.Invoke(new ConfirmedInput(slots[LocalSlot], wasLateHere));
        TickVerified?.Invoke(Verified);
    }
}
