using System.Collections.Concurrent;

namespace Ringfall.Server.Progression;

/// <summary>
/// The seats of the matches that the relays have run, by the id that each seat was handed, until their players report the results.
/// A result pays only against one of these, and takes it away.
/// </summary>
sealed class PlayedSeats(TimeProvider time)
{
    /// <summary>Longer than a match may last, with time to spare for a report that had to be sent again.</summary>
    static readonly TimeSpan KeptFor = TimeSpan.FromHours(3);

    const int PruneEvery = 1024;

    readonly ConcurrentDictionary<string, (string UserId, DateTimeOffset Until)> seats = [];
    int added;

    public void Add(string matchId, string userId)
    {
        seats[matchId] = (userId, time.GetUtcNow() + KeptFor);
        if (Interlocked.Increment(ref added) % PruneEvery == 0)
            Prune();
    }

    public bool Holds(string matchId, string userId) =>
        seats.TryGetValue(matchId, out var seat) && seat.UserId == userId && seat.Until > time.GetUtcNow();

    public void Remove(string matchId) => seats.TryRemove(matchId, out _);

    void Prune()
    {
        var now = time.GetUtcNow();
        foreach (var (matchId, seat) in seats)
        {
            if (seat.Until <= now)
                seats.TryRemove(matchId, out _);
        }
    }
}
