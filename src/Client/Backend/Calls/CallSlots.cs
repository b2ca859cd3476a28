namespace Ringfall.Client.Backend.Calls;

/// <summary>
/// The calls to the game's functions that are under way, of which the title allows only so many at once. A call that the player makes
/// while another of his is under way or waiting is refused at once, so that a second press never buys twice. One that finds only the
/// game's own background calls in the way, such as a refresh that a screen asked for as it opened, waits for them and goes before any
/// other background call; a background call that finds no slot waits its turn.
/// </summary>
sealed class CallSlots
{
    readonly List<(string Name, bool IsBackground)> inFlight = [];
    readonly List<Waiting> waiting = [];

    /// <summary>The calls under way and those waiting for a slot.</summary>
    public int Count
    {
        get
        {
            lock (inFlight)
                return inFlight.Count + waiting.Count;
        }
    }

    /// <summary>Sends the call now, or once a slot is free. False if it is refused, with how many calls were under way.</summary>
    public bool TryEnter(string name, bool isBackground, int limit, Action send, out int busy)
    {
        lock (inFlight)
        {
            busy = inFlight.Count;
            if (inFlight.Count >= limit)
            {
                if (!isBackground && (inFlight.Exists(call => !call.IsBackground) || waiting.Exists(call => !call.IsBackground)))
                    return false;

                var place = isBackground ? waiting.Count : waiting.FindIndex(call => call.IsBackground) is var first and >= 0 ? first : 0;
                waiting.Insert(place, new Waiting(name, isBackground, send));
                return true;
            }

            inFlight.Add((name, isBackground));
        }

        send();
        return true;
    }

    /// <summary>Frees the slot of a call that has settled, from any thread, and hands it to the next waiting call.</summary>
    /// <param name="sendLater">Sends that call on the main thread, where every call is made.</param>
    public void Leave(string name, bool isBackground, int limit, Action<Action> sendLater)
    {
        lock (inFlight)
        {
            inFlight.Remove((name, isBackground));
            if (waiting.Count == 0 || inFlight.Count >= limit)
                return;

            var next = waiting[0];
            waiting.RemoveAt(0);
            inFlight.Add((next.Name, next.IsBackground));
            sendLater(next.Send);
        }
    }

    readonly record struct Waiting(string Name, bool IsBackground, Action Send);
}
