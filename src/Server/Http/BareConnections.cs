using System.Buffers;
using System.Runtime.CompilerServices;
using Ringfall.Server.Limits;

namespace Ringfall.Server.Http;

/// <summary>
/// Takes connections from one listening socket on Linux and holds each as a bare file, in a poller of its own, until its first
/// request's head has come: only then is it handed to the web server. One whose head is late is closed here, and so nothing is ever
/// made for the thousands that a flood holds, half a head each: no socket's object, pipes or buffers, and no place in the runtime's
/// poller. Their deadlines, and the kinds of connection handed on as they stand, are those of <see cref="LateHeads"/>.
/// </summary>
/// <remarks>
/// What a connection has sent is looked at each time more arrives, and left where it is, so that the web server reads the head whole.
/// Where the system can, each look carries on from where the last ended: else a head sent a byte at a time would be copied whole again
/// for each byte, and a few thousand such connections would cost the server far more than they cost their sender.
/// Everything here runs on the one thread that calls <see cref="Turn"/>; what it holds grows with the most connections held at once,
/// and nothing is allocated for each connection.
/// </remarks>
sealed class BareConnections : IDisposable
{
    /// <summary>What the listening socket's events carry, where a connection's carry its file.</summary>
    const ulong Listening = ulong.MaxValue;

    /// <summary>Events taken from the system at once.</summary>
    const int EventsAtOnce = 256;

    /// <summary>
    /// Connections taken from the queue in one turn, before what has arrived on those held is looked at again, so that a flood of
    /// new connections cannot keep the heads that come, or the deadlines, waiting.
    /// </summary>
    const int TakenAtOnce = 64;

    static readonly TimeSpan ShortOfFiles = TimeSpan.FromMilliseconds(10);

    readonly int listening, poller;
    readonly AddressCap cap;
    readonly TimeSpan timeout;
    readonly long largestHead;
    readonly ListenerFilters filter;
    readonly HandOver handOver;

    /// <summary>Room for the largest head that is held back, and one byte more to see that it is larger.</summary>
    readonly byte[] peeked;

    readonly byte[] events = new byte[EventsAtOnce * SystemPoll.EventSize], scratch = new byte[SystemPoll.EventSize];

    /// <summary>The connections held, one to a slot and without gaps, and each file's slot and one, by its number.</summary>
    Held[] held = new Held[256];

    int[] slotOf = new int[1024];
    int count;
    long nextSweep = Environment.TickCount64;
    long allocated, seenBytes, peekedBytes, turns;

    /// <summary>Whether the system carries a connection's looks on from where the last ended; found out on the first connection.</summary>
    bool looksOn = true;

    /// <summary>Hands a connection to the web server, once its head has come; false once the server has stopped taking them.</summary>
    public delegate bool HandOver(int file, NetworkId from);

    /// <param name="filter">Told of each connection that the caps let in or turn away, as it is taken.</param>
    /// <exception cref="IOException">The system would not make a poller.</exception>
    public BareConnections(int listening, AddressCap cap, TimeSpan timeout, long largestHead, ListenerFilters filter, HandOver handOver)
    {
        (this.listening, this.cap, this.timeout, this.largestHead, this.filter, this.handOver) =
            (listening, cap, timeout, largestHead, filter, handOver);
        peeked = new byte[largestHead + 1];
        poller = SystemPoll.Create();
        if (poller < 0 || !SystemPoll.Watch(poller, listening, SystemPoll.Events.Readable, Listening, scratch))
        {
            if (poller >= 0)
                SystemQueue.Close(poller);

            throw new IOException("The system would not make a poller for new connections.");
        }
    }

    /// <summary>The connections held now, waiting for their head. Read from any thread.</summary>
    public int Count => Volatile.Read(ref count);

    /// <summary>What the thread that turns has allocated, up to its last turn. Read from any thread.</summary>
    public long AllocatedBytes => Volatile.Read(ref allocated);

    /// <summary>The bytes of the heads held that have been looked at, and held no end. Read from any thread.</summary>
    public long SeenBytes => Volatile.Read(ref seenBytes);

    /// <summary>The bytes that looking at the heads has copied. Read from any thread.</summary>
    public long PeekedBytes => Volatile.Read(ref peekedBytes);

    /// <summary>The turns ended. Read from any thread.</summary>
    public long Turns => Volatile.Read(ref turns);

    /// <summary>
    /// Waits at most until the next sweep for new connections and for more of the heads held, deals with what came, and closes those
    /// whose deadline has passed.
    /// </summary>
    /// <returns>False once the web server takes no more connections.</returns>
    public bool Turn()
    {
        var untilSweep = (int)Math.Clamp(nextSweep - Environment.TickCount64, 0, (long)LateHeads.SweepEvery.TotalMilliseconds);
        var going = true;
        for (int i = 0, ready = SystemPoll.Wait(poller, events, untilSweep); i < ready && going; i++)
        {
            var (what, data) = SystemPoll.Event(events, i);
            going = data == Listening ? TakeSome() : Look((int)data, what);
        }

        if (Environment.TickCount64 >= nextSweep)
        {
            nextSweep = Environment.TickCount64 + (long)LateHeads.SweepEvery.TotalMilliseconds;
            CloseLate();
        }

        Volatile.Write(ref allocated, GC.GetAllocatedBytesForCurrentThread());
        Volatile.Write(ref turns, turns + 1);
        return going;
    }

    /// <summary>Closes every connection still held.</summary>
    public void Dispose()
    {
        while (count > 0)
            CloseHeld(count - 1);

        SystemQueue.Close(poller);
    }

    bool TakeSome()
    {
        for (var taken = 0; taken < TakenAtOnce; taken++)
        {
            switch (SystemQueue.Take(listening, out var file, out var from))
            {
                case SystemQueue.Taken.Empty:
                    return true;
                case SystemQueue.Taken.Gone:
                    continue;
                case SystemQueue.Taken.Short:
                    // Out of open files, or the listener is closing: the queue stays readable, so it would only be polled again at once.
                    Thread.Sleep(ShortOfFiles);
                    return true;
            }

            if (!cap.TryAdmit(from))
            {
                SystemQueue.Close(file);
                filter.TurnedAway(from);
                continue;
            }

            filter.Admitted(file);
            if (!LookFirst(file, from))
                return false;
        }

        return true;
    }

    /// <summary>A new connection's head may have come with it, and then it goes on at once; else it is held.</summary>
    bool LookFirst(int file, NetworkId from)
    {
        if (looksOn)
            looksOn = SystemPoll.LookOnFrom(file, 0);

        var onward = looksOn;
        var first = Peek(file, at: 0, peeked.Length);
        switch (Settle(first, received: first, first: true, window: first, closing: false))
        {
            case Head.Complete:
                return HandOn(file, from, onward);
            case Head.Broken:
                SystemQueue.Close(file);
                cap.Release(from);
                return true;
        }

        // A connection that the poller will not take is handed on as it stands: the web server's own deadline holds it then.
        if (!SystemPoll.Watch(poller, file, SystemPoll.Events.Readable | SystemPoll.Events.PeerClosed | SystemPoll.Events.OnEachChange,
                (ulong)file, scratch))
        {
            return HandOn(file, from, onward);
        }

        // What arrives meanwhile is reported once it is watched, as it is there already.
        Hold(file, from, seen: Math.Max(0, first), onward);
        return true;
    }

    /// <summary>The web server reads the connection as it would have, from its first byte, and never looks.</summary>
    bool HandOn(int file, NetworkId from, bool onward)
    {
        if (onward)
            SystemPoll.LookOnFrom(file, -1);

        return handOver(file, from);
    }

    int Peek(int file, int at, int length)
    {
        var peekedNow = SystemPoll.Peek(file, peeked, at, length);
        if (peekedNow > 0)
            Volatile.Write(ref peekedBytes, peekedBytes + peekedNow);

        return peekedNow;
    }

    /// <summary>More has arrived on a connection held, or it was closed.</summary>
    bool Look(int file, SystemPoll.Events what)
    {
        if (file >= slotOf.Length || slotOf[file] == 0)
            return true;

        var slot = slotOf[file] - 1;
        ref var one = ref held[slot];
        var closing = (what & (SystemPoll.Events.PeerClosed | SystemPoll.Events.HungUp | SystemPoll.Events.Failed)) != 0;

        // An end can straddle what was seen and what is new by two bytes: a line feed, a return, and the line feed that ends the head.
        // So the window looked at starts two bytes before what is new: carried on, they are put back in front of it.
        var kept = Math.Min(2, one.Seen);
        int peekedNow, received, windowStart;
        if (one.Onward)
        {
            ((Span<byte>)one.Tail)[(2 - kept)..].CopyTo(peeked);
            peekedNow = Peek(file, kept, (int)(largestHead + 1 - one.Seen));
            (received, windowStart) = (one.Seen + Math.Max(0, peekedNow), 0);
            peekedNow = peekedNow > 0 ? kept + peekedNow : peekedNow;
        }
        else
        {
            peekedNow = Peek(file, at: 0, peeked.Length);
            (received, windowStart) = (Math.Max(one.Seen, peekedNow), one.Seen - kept);
        }

        switch (Settle(peekedNow, received, first: one.Seen == 0 || !one.Onward, window: peekedNow - windowStart, closing, windowStart))
        {
            case Head.Complete:
                var (from, onward) = (one.From, one.Onward);
                SystemPoll.Forget(poller, file, scratch);
                Remove(slot);
                return HandOn(file, from, onward);
            case Head.Broken:
                CloseHeld(slot);
                return true;
        }

        if (received > one.Seen)
        {
            Volatile.Write(ref seenBytes, seenBytes + received - one.Seen);
            one.Seen = received;
            Remember(ref one, peekedNow);
        }

        return true;
    }

    /// <summary>Keeps the last two bytes looked at, which are in the buffer up to <paramref name="end"/>.</summary>
    void Remember(ref Held one, int end)
    {
        if (end >= 2)
            peeked.AsSpan(end - 2, 2).CopyTo((Span<byte>)one.Tail);
        else if (end == 1)
            (one.Tail[0], one.Tail[1]) = (one.Tail[1], peeked[0]);
    }

    /// <param name="peekedNow">What <see cref="SystemPoll.Peek"/> answered, or where what it copied ends in the buffer.</param>
    /// <param name="received">How much the connection has sent, as far as it has been looked at.</param>
    /// <param name="first">Whether this is the first look, which sees the first byte.</param>
    /// <param name="window">How much of the buffer, from <paramref name="windowStart"/>, may hold the head's end.</param>
    /// <param name="closing">Whether the peer has closed its side or the connection has failed: a head that has not come never will.</param>
    Head Settle(int peekedNow, int received, bool first, int window, bool closing, int windowStart = 0)
    {
        if (peekedNow == SystemPoll.Nothing)
            return closing ? Head.Broken : Head.Partial;
        if (peekedNow is 0 or SystemPoll.Broken)
            return Head.Broken;

        if (received > largestHead || (first && peeked[0] == LateHeads.Handshake)
            || LateHeads.HoldsEnd(new ReadOnlySequence<byte>(peeked, windowStart, window)))
        {
            return Head.Complete;
        }

        return closing ? Head.Broken : Head.Partial;
    }

    void Hold(int file, NetworkId from, int seen, bool onward)
    {
        if (count == held.Length)
            Array.Resize(ref held, held.Length * 2);
        if (file >= slotOf.Length)
            Array.Resize(ref slotOf, Math.Max(slotOf.Length * 2, file + 1));

        var deadline = Environment.TickCount64 + (long)Math.Ceiling(LateHeads.Deadline(timeout).TotalMilliseconds);
        held[count] = new Held(file, from, deadline, onward) { Seen = seen };
        Remember(ref held[count], seen);
        slotOf[file] = count + 1;
        Volatile.Write(ref seenBytes, seenBytes + seen);
        Volatile.Write(ref count, count + 1);
    }

    void CloseLate()
    {
        // Backwards, as each closed is replaced by the last, which has been looked at already.
        var now = Environment.TickCount64;
        for (var slot = count - 1; slot >= 0; slot--)
        {
            if (held[slot].Deadline <= now)
                CloseHeld(slot);
        }
    }

    /// <summary>Closes a connection held without an answer; it goes with the rest of its head unread.</summary>
    void CloseHeld(int slot)
    {
        var (file, from) = (held[slot].File, held[slot].From);
        Remove(slot);
        SystemQueue.Close(file);
        cap.Release(from);
    }

    void Remove(int slot)
    {
        slotOf[held[slot].File] = 0;
        Volatile.Write(ref seenBytes, seenBytes - held[slot].Seen);
        var last = count - 1;
        if (slot != last)
        {
            held[slot] = held[last];
            slotOf[held[slot].File] = slot + 1;
        }

        held[last] = default;
        Volatile.Write(ref count, last);
    }

    enum Head
    {
        Partial,
        Complete,

        /// <summary>Closed by the peer, or failed, before its head came.</summary>
        Broken,
    }

    /// <param name="Deadline">In milliseconds of <see cref="Environment.TickCount64"/>.</param>
    /// <param name="Onward">Whether its looks carry on from where the last ended.</param>
    record struct Held(int File, NetworkId From, long Deadline, bool Onward)
    {
        /// <summary>How much of what it sent has been looked at, and held no end.</summary>
        public int Seen { get; set; }

        /// <summary>The last two bytes of it.</summary>
        public TwoBytes Tail;
    }

    [InlineArray(2)]
    struct TwoBytes
    {
        byte first;
    }
}
