namespace Ringfall.Rollback.Events;

/// <summary>Collects the events of a match's ticks until the client drains them, and drops the repeats of re-simulated ticks.</summary>
public sealed class EventQueue
{
    readonly Queue<SimEvent> pending = new();
    readonly List<Stack<SimEvent>> poolById = [];

    /// <summary>A predicted deed that the verified tick did without may still come a few ticks later, as when a command is late.</summary>
    const int LateTicks = 15;

    /// <summary>The unsynced events of ticks that may be simulated again, and those that verification took back, for a while.</summary>
    readonly List<Sighting> seen = [];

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
            var sighting = seen[i];
            var isSettled = sighting.Tick <= verifiedTick && (sighting.IsConfirmed || sighting.Tick + LateTicks < verifiedTick);
            if (!isSettled)
                seen[kept++] = sighting with { IsTakenBack = sighting.Tick <= verifiedTick };
        }

        seen.RemoveRange(kept, seen.Count - kept);
    }

    internal bool Add(SimEvent raised, FrameBase frame)
    {
        raised.Tick = frame.Number;
        var isDue = raised.IsForThisClient(frame) && (raised.IsSynced ? frame.IsVerified : IsFirstSighting(raised, frame.IsVerified));
        if (isDue)
            pending.Enqueue(raised);
        else
            PoolOf(raised.Id).Push(raised);

        return isDue;
    }

    /// <summary>False for a repeat, and for a deed that was shown on an earlier tick that verification then took back.</summary>
    bool IsFirstSighting(SimEvent raised, bool isVerified)
    {
        var hash = raised.GetHashCode();
        var early = -1;
        for (var i = 0; i < seen.Count; i++)
        {
            var sighting = seen[i];
            if (sighting.Id != raised.Id || sighting.Hash != hash)
                continue;

            if (sighting.Tick == raised.Tick)
            {
                seen[i] = sighting with { IsConfirmed = sighting.IsConfirmed || isVerified };
                return false;
            }

            early = sighting.IsTakenBack && early < 0 ? i : early;
        }

        if (early >= 0)
            seen.RemoveAt(early);

        seen.Add(new Sighting(raised.Tick, raised.Id, hash, IsConfirmed: isVerified, IsTakenBack: false));
        return early < 0;
    }

    readonly record struct Sighting(int Tick, int Id, int Hash, bool IsConfirmed, bool IsTakenBack);

    Stack<SimEvent> PoolOf(int id)
    {
        while (poolById.Count <= id)
            poolById.Add(new Stack<SimEvent>());

        return poolById[id];
    }
}
