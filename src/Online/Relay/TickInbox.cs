namespace Ringfall.Online.Relay;

/// <summary>Puts the relay's ticks back in order, mends what a parity can, and finds out what has to be asked for again.</summary>
public sealed class TickInbox
{
    /// <summary>A gap this recent may still be filled by a repeat, a parity or a straggler.</summary>
    const int GraceTicks = 3;

    readonly Dictionary<int, ReadOnlyMemory<byte>> ticks = [];
    int lastTakenTick;
    int lastCheckedTick;

    public int NewestTick { get; private set; }

    public void Add(int tick, ReadOnlyMemory<byte> encoded)
    {
        NewestTick = Math.Max(NewestTick, tick);
        if (tick > lastTakenTick)
            ticks.TryAdd(tick, encoded);
    }

    /// <param name="parity">Of <paramref name="firstTick"/> and the tick after it.</param>
    public void AddParity(int firstTick, ReadOnlySpan<byte> parity)
    {
        if (ticks.TryGetValue(firstTick, out var first))
            Add(firstTick + 1, TickParity.Recover(parity, first.Span));
        else if (ticks.TryGetValue(firstTick + 1, out var second))
            Add(firstTick, TickParity.Recover(parity, second.Span));
    }

    /// <summary>
    /// The ticks that are lost for good, each reported once: a few after a run of lost packets, or all that a late loader missed.
    /// </summary>
    public (int First, int Last)? TakeGap()
    {
        (int First, int Last)? gap = null;
        while (lastCheckedTick < NewestTick - GraceTicks)
        {
            if (++lastCheckedTick > lastTakenTick && !ticks.ContainsKey(lastCheckedTick))
                gap = (gap?.First ?? lastCheckedTick, lastCheckedTick);
        }

        return gap;
    }

    public bool TryTake(out ReadOnlyMemory<byte> encoded)
    {
        if (!ticks.TryGetValue(lastTakenTick + 1, out encoded))
            return false;

        // The tick just taken stays, in case a parity needs it to mend the next.
        ticks.Remove(lastTakenTick++);
        return true;
    }
}
