using Ringfall.Server.Storage;

namespace Ringfall.Server.Progression;

/// <summary>
/// The seats that the relays have handed out, by the id that each seat was given, with the time that the player held it. They are
/// kept on disk, so that a result earned before the server restarted is still paid after it.
/// </summary>
static class SeatStore
{
    /// <summary>Longer than a match may last, with time to spare for a report that had to be sent again.</summary>
    static readonly TimeSpan KeptFor = TimeSpan.FromHours(3);

    /// <summary>As long as a relay lets a match run.</summary>
    static readonly TimeSpan LongestMatch = TimeSpan.FromHours(2);

    extension(Transaction db)
    {
        /// <summary>
        /// A player plays one match at a time, so a seat taken ends the time of any other that the player still holds. A seat taken
        /// again, after a lost connection, goes on from where the match began.
        /// </summary>
        public void TakeSeat(string matchId, string accountId, DateTimeOffset matchBegan, DateTimeOffset now)
        {
            db.Execute("DELETE FROM seats WHERE began < $1", (now - KeptFor).ToUnixTimeMilliseconds());
            db.Execute(
                "UPDATE seats SET ended = $3 WHERE account = $1 AND ended IS NULL AND match_id <> $2",
                accountId, matchId, now.ToUnixTimeMilliseconds());
            db.Execute(
                "INSERT INTO seats (match_id, account, began) VALUES ($1, $2, $3) ON CONFLICT DO UPDATE SET ended = NULL",
                matchId, accountId, matchBegan.ToUnixTimeMilliseconds());
        }

        public void LeaveSeat(string matchId, DateTimeOffset now) =>
            db.Execute("UPDATE seats SET ended = $2 WHERE match_id = $1 AND ended IS NULL", matchId, now.ToUnixTimeMilliseconds());

        /// <summary>How long the player has sat in the match, up to now if still seated; null unless the seat is theirs and unpaid.</summary>
        public TimeSpan? SeatTime(string matchId, string accountId, DateTimeOffset now)
        {
            var nowMs = now.ToUnixTimeMilliseconds();
            var held = db.Rows(
                row => row.GetInt64(0),
                "SELECT coalesce(ended, $4) - began FROM seats WHERE match_id = $1 AND account = $2 AND is_paid = 0 AND began >= $3",
                matchId, accountId, (now - KeptFor).ToUnixTimeMilliseconds(), nowMs);
            return held is [var milliseconds] ? TimeSpan.FromMilliseconds(milliseconds) : null;
        }

        /// <summary>The seat pays no more, though the player may still sit in it.</summary>
        public void PaySeat(string matchId) => db.Execute("UPDATE seats SET is_paid = 1 WHERE match_id = $1", matchId);

        /// <summary>
        /// For seats whose relay stopped with the server: a stop that closed the rooms ended them then; after a crash, they count up to
        /// the restart, no longer than a match may run.
        /// </summary>
        public void EndOpenSeats(DateTimeOffset now) => db.Execute(
            "UPDATE seats SET ended = min($1, began + $2) WHERE ended IS NULL",
            now.ToUnixTimeMilliseconds(), (long)LongestMatch.TotalMilliseconds);
    }
}
