using Ringfall.Server.Storage;

namespace Ringfall.Server.Progression;

/// <summary>
/// The seats that the relays have handed out, by the id that each seat was given, with the time that the player held it. They are
/// kept on disk, so that a result earned before the server restarted is still paid after it.
/// </summary>
/// <remarks>
/// A seat's time is the sum of the stretches in which it was the player's one seat: an account holds at most one open stretch, so its
/// seats' times together never exceed the time that passed. A seat that was <em>left</em> (the player left the room, or was put out)
/// counts no more, even if the relay seats the player there again. A seat that was <em>dropped</em> (the connection was lost) stops
/// counting until the player comes back to it, and then goes on.
/// </remarks>
static class SeatStore
{
    /// <summary>Longer than a match may last, with time to spare for a report that had to be sent again.</summary>
    static readonly TimeSpan KeptFor = TimeSpan.FromHours(3);

    /// <summary>As long as a relay lets a match run.</summary>
    static readonly TimeSpan LongestMatch = TimeSpan.FromHours(2);

    extension(Transaction db)
    {
        /// <summary>
        /// A player plays one match at a time, so a seat taken ends the stretch of any other that the player holds. A dropped seat that
        /// is taken again goes on from now; a left one stays left.
        /// </summary>
        public void TakeSeat(string matchId, string accountId, DateTimeOffset matchBegan, DateTimeOffset now)
        {
            var nowMs = now.ToUnixTimeMilliseconds();
            db.Execute("DELETE FROM seats WHERE began < $1", (now - KeptFor).ToUnixTimeMilliseconds());
            db.Execute(
                $"""
                UPDATE seats SET held = held + {OpenStretch(3)}, since = NULL WHERE account = $1 AND since IS NOT NULL AND match_id <> $2
                """,
                accountId, matchId, nowMs);
            db.Execute(
                """
                INSERT INTO seats (match_id, account, began, since) VALUES ($1, $2, $3, $4)
                ON CONFLICT DO UPDATE SET since = coalesce(since, excluded.since) WHERE is_left = 0 AND account = excluded.account
                """,
                matchId, accountId, matchBegan.ToUnixTimeMilliseconds(), nowMs);
        }

        /// <summary>Ends the seat's stretch. One that may be taken again was dropped; otherwise it was left, for good.</summary>
        public void LeaveSeat(string matchId, bool mayReturn, DateTimeOffset now) => db.Execute(
            $"""
            UPDATE seats SET held = held + {OpenStretch(3)}, since = NULL, is_left = is_left OR NOT $2 WHERE match_id = $1
            """,
            matchId, mayReturn, now.ToUnixTimeMilliseconds());

        /// <summary>How long the player has sat in the match, up to now if still seated; null unless the seat is theirs and unpaid.</summary>
        public TimeSpan? SeatTime(string matchId, string accountId, DateTimeOffset now)
        {
            var held = db.Rows(
                row => row.GetInt64(0),
                $"SELECT held + {OpenStretch(4)} FROM seats WHERE match_id = $1 AND account = $2 AND is_paid = 0 AND began >= $3",
                matchId, accountId, (now - KeptFor).ToUnixTimeMilliseconds(), now.ToUnixTimeMilliseconds());
            return held is [var milliseconds] ? TimeSpan.FromMilliseconds(milliseconds) : null;
        }

        /// <summary>The seat pays no more, though the player may still sit in it.</summary>
        public void PaySeat(string matchId) => db.Execute("UPDATE seats SET is_paid = 1 WHERE match_id = $1", matchId);

        /// <summary>
        /// For seats whose relay stopped with the server: a stop that closed the rooms ended them then; after a crash, they count up to
        /// the restart, no longer than a match may run.
        /// </summary>
        public void EndOpenSeats(DateTimeOffset now) => db.Execute(
            $"UPDATE seats SET held = held + min({OpenStretch(1)}, $2), since = NULL WHERE since IS NOT NULL",
            now.ToUnixTimeMilliseconds(), (long)LongestMatch.TotalMilliseconds);
    }

    /// <summary>
    /// The time of the open stretch up to the parameter that holds now; none if the seat is not held, nor if the clock was set back.
    /// </summary>
    static string OpenStretch(int now) => $"coalesce(max(0, ${now} - since), 0)";
}
