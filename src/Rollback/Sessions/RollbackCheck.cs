namespace Ringfall.Rollback.Sessions;

/// <summary>
/// Plays a twin of a match that mispredicts and rolls back before every tick. The twin drifts away when a system keeps state outside
/// the frame, or when copying a frame leaves something behind.
/// </summary>
public sealed class RollbackCheck<TFrame> where TFrame : FrameBase
{
    const int PredictedTicks = 2;

    readonly FrameContext<TFrame> context;
    TFrame verified;
    TFrame spare;

    /// <param name="twinContext">A second context for the same start data.</param>
    public RollbackCheck(FrameContext<TFrame> twinContext)
    {
        context = twinContext;
        verified = context.CreateFrame();
        verified.Initialize();
        spare = context.CreateFrame();
    }

    /// <summary>Simulates the tick that led to <paramref name="expected"/>.</summary>
    /// <exception cref="DesyncException">The twin came to another state.</exception>
    public void Follow(TFrame expected, ReadOnlySpan<SlotInput> slots)
    {
        spare.CopyFrom(verified);
        for (var i = 0; i < PredictedTicks; i++)
            spare.Step(slots, verified: false);

        spare.CopyFrom(verified);
        spare.Step(slots, verified: true);
        (verified, spare) = (spare, verified);

        context.Events.Forget(verified.Number);
        context.Events.Drain(_ => { });
        if (verified.Checksum() != expected.Checksum())
            throw new DesyncException(FrameDiff.Describe(expected, verified));
    }
}
