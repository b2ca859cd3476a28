namespace Ringfall.Rollback.Events;

/// <summary>Collects the events of a match's ticks until the client drains them, and drops the repeats of re-simulated ticks.</summary>
public sealed class EventQueue
{
    readonly Queue<SimEvent> pending = new();
    readonly List<Stack<SimEvent>> poolById = [];

    /// <summary>The unsynced events of ticks that may be simulated again.</summary>
    readonly List<(int Tick, int Id, int Hash)> seen = [];

    /// <summary>A record for the generated raise methods to fill.</summary>
    public T Rent<T>(int id) where T : SimEvent, new() => PoolOf(id).TryPop(out var pooled) ? (T)pooled : new T();

    /// <summary>Hands over the waiting events in the order they were raised, and takes each record back afterwards.</summary>
    public void Drain(Action<SimEvent> handler)
    {
        while (pending.TryDequeue(out var raised))
        {
            handler(raised);
            PoolOf(raised.Id).Push(raised);
        }
    }

    /// <summary>Says that the ticks up to and including this one will not be simulated again.</summary>
    public void Forget(int verifiedTick)
    {
        var kept = 0;
        for (var i = 0; i < seen.Count; i++)
        {
            if (seen[i].Tick > verifiedTick)
                seen[kept++] = seen[i];
        }

        seen.RemoveRange(kept, seen.Count - kept);
    }

    internal bool Add(SimEvent raised, FrameBase frame)
    {
        raised.Tick = frame.Number;
        var isDue = raised.IsForThisClient(frame) && (raised.IsSynced ? frame.IsVerified : IsFirstSighting(raised));
        if (isDue)
            pending.Enqueue(raised);
        else
            PoolOf(raised.Id).Push(raised);

        return isDue;
    }

    bool IsFirstSighting(SimEvent raised)
    {
        var identity = (raised.Tick, raised.Id, raised.GetHashCode());
        if (seen.Contains(identity))
            return false;

        seen.Add(identity);
        return true;
    }

    Stack<SimEvent> PoolOf(int id)
    {
        while (poolById.Count <= id)
            poolById.Add(new Stack<SimEvent>());

        return poolById[id];
    }
}
