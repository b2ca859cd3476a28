namespace Ringfall.Rollback.Events;

/// <summary>Collects the events of a match's ticks until the client drains them, and drops the repeats of re-simulated ticks.</summary>
public sealed class EventQueue
{
    readonly Queue<SimEvent> pending = new();
    readonly List<Stack<SimEvent>> poolById = [];

    /// <summary>A predicted deed that a later simulation of its tick did without may come a few ticks later, as a late command does.</summary>
    const int LateTicks = 15;

    /// <summary>The unsynced events of ticks that may be simulated again, and for a while those that were taken back.</summary>
    readonly List<Sighting> seen = [];

    int verified;

    /// <summary>How many times the ticks after <see cref="resimulatedAfter"/> have been simulated again.</summary>
    int pass;

    int resimulatedAfter;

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
        verified = verifiedTick;
        var kept = 0;
        for (var i = 0; i < seen.Count; i++)
        {
            var sighting = seen[i];
            if (sighting.Tick > verifiedTick || (!sighting.IsConfirmed && sighting.Tick + LateTicks >= verifiedTick))
                seen[kept++] = sighting;
        }

        seen.RemoveRange(kept, seen.Count - kept);
    }

    /// <summary>Says that the ticks after this one are about to be simulated again, in order.</summary>
    public void Resimulate(int fromTick)
    {
        pass++;
        resimulatedAfter = fromTick;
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

    /// <summary>False for a repeat, and for a deed that was shown on an earlier tick which, simulated again, did without it.</summary>
    bool IsFirstSighting(SimEvent raised, bool isVerified)
    {
        var hash = raised.GetHashCode();
        var moved = -1;
        for (var i = 0; i < seen.Count; i++)
        {
            var sighting = seen[i];
            if (sighting.Id != raised.Id || sighting.Hash != hash)
                continue;

            if (sighting.Tick == raised.Tick)
            {
                seen[i] = sighting with { IsConfirmed = sighting.IsConfirmed || isVerified, Pass = pass };
                return false;
            }

            moved = moved < 0 && IsTakenBack(sighting, raised.Tick) ? i : moved;
        }

        if (moved >= 0)
            seen.RemoveAt(moved);

        seen.Add(new Sighting(raised.Tick, raised.Id, hash, IsConfirmed: isVerified, pass));
        return moved < 0;
    }

    /// <summary>Whether its tick has been simulated again, before <paramref name="tick"/>, without raising it.</summary>
    bool IsTakenBack(in Sighting sighting, int tick) =>
        !sighting.IsConfirmed && sighting.Tick < tick &&
        (sighting.Tick <= verified || (sighting.Pass < pass && sighting.Tick > resimulatedAfter));

    readonly record struct Sighting(int Tick, int Id, int Hash, bool IsConfirmed, int Pass);

    Stack<SimEvent> PoolOf(int id)
    {
        while (poolById.Count <= id)
            poolById.Add(new Stack<SimEvent>());

        return poolById[id];
    }
}
