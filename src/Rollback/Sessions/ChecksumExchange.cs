/*
 * Keeps a ring of verified frames, sends their checksums and handles mismatches in two stages.
 * Record fills the ring; a mismatch without a snapshot makes Answer set the frame aside and send
 * it, and one with the other side's snapshot lets Explain compare the two. Explain therefore
 * depends on an earlier Answer for the same tick.
 */
namespace Ringfall.Rollback.Sessions;

/// <summary>Sends a verified checksum now and then, and keeps those frames for a while so that a mismatch can be explained.</summary>
sealed class ChecksumExchange(FrameContext context, ISessionTransport transport)
{
    const int TicksBetweenChecksums = 30;
    const int FramesKept = 4;

    readonly FrameBase?[] recent = new FrameBase?[FramesKept];
    FrameBase? disputed;

    public bool HasMismatch { get; private set; }

    public void Record(FrameBase verified)
    {
        if (verified.Number % TicksBetweenChecksums != 0)
            return;

        (recent[IndexOf(verified.Number)] ??= context.CreateFrame()).CopyFrom(verified);
        transport.SendChecksum(verified.Number, verified.Checksum());
    }

    public void ReportMismatches()
    {
        while (transport.TryTakeMismatch(out var mismatch))
        {
            HasMismatch = true;
            if (mismatch.OtherSnapshot.IsEmpty)
                Answer(mismatch);
            else
                Explain(mismatch);
        }
    }

    void Answer(ChecksumMismatch mismatch)
    {
        context.Log.Error($"Checksum mismatch with slot {mismatch.OtherSlot} at tick {mismatch.Tick}.");
        var index = IndexOf(mismatch.Tick);
        // A slot is reused every 120 ticks, so it may hold another tick's frame by now.
        if (recent[index] is not { } frame || frame.Number != mismatch.Tick)
            return;

        (disputed, recent[index]) = (frame, null);
        // The frame has left the ring, so Record creates a new one for that slot instead of
        // overwriting the disputed one.
        transport.SendSnapshot(FrameSnapshot.Write(frame));
    }

    void Explain(ChecksumMismatch mismatch)
    {
        if (disputed?.Number != mismatch.Tick)
            return;

        try
        {
            var theirs = context.CreateFrame();
            FrameSnapshot.Restore(theirs, mismatch.OtherSnapshot.ToArray());
            context.Log.Error($"This client differs from slot {mismatch.OtherSlot}:\n{FrameDiff.Describe(disputed, theirs)}");
        }
        catch (InvalidDataException e)
        {
            context.Log.Error($"The snapshot of slot {mismatch.OtherSlot} is unreadable: {e.Message}");
        }
    }

    /// <summary>
    /// Ticks 30, 60, 90 and 120 fall in slots 1, 2, 3 and 0.
    /// </summary>
    static int IndexOf(int tick) => (int)((uint)tick / TicksBetweenChecksums % FramesKept);
}
