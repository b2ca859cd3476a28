namespace Ringfall.Server.Rooms;

/// <summary>
/// Who may learn whether a user is online, and in which room: the user's friends, and whoever shares the user's current or last party.
/// A party is a room that was made hidden; a room's name there is the code that opens it. The code stays its members' while they
/// are away in a match, so that nobody else can open a room under it and be there to greet them when they come back.
/// </summary>
/// <remarks>Asked by the backend too, on its own thread, which is why it locks.</remarks>
sealed class Presence(TimeProvider time) : IPartyMates
{
    /// <summary>Longer than a match and its rewards screen; a member who has not been back since has left for good.</summary>
    public static readonly TimeSpan CodeKeptFor = TimeSpan.FromHours(1);

    readonly Lock gate = new();

    /// <summary>For each user, the code of the last party entered, when last there, and everyone met there under that code.</summary>
    readonly Dictionary<string, LastParty> lastParty = [];

    /// <summary>For each code, the users whose last party it is: entering another party leaves this one for good.</summary>
    readonly Dictionary<string, HashSet<string>> members = [];

    /// <summary>For each code, the users whose last party it is, those who have left it for good included: whom they met there.</summary>
    readonly Dictionary<string, HashSet<string>> metUnder = [];

    public void OnEntered(HostedRoom room, string userId, IEnumerable<string> present)
    {
        if (!room.IsParty)
            return;

        lock (gate)
        {
            var met = Companions(userId, room.Name);
            foreach (var other in present.Where(other => other != userId))
            {
                met.Add(other);
                Companions(other, room.Name).Add(userId);
            }
        }
    }

    public bool MaySee(Connection asker, string userId)
    {
        if (userId == asker.UserId || asker.Friends.Contains(userId))
            return true;

        lock (gate)
            return lastParty.TryGetValue(asker.UserId, out var party) && party.Met.Contains(userId);
    }

    public bool HaveMet(string userId, string otherId)
    {
        lock (gate)
            return lastParty.TryGetValue(userId, out var party) && party.Met.Contains(otherId);
    }

    /// <summary>The party's room has closed, its members being away: the code is kept for them from now on.</summary>
    public void OnClosed(HostedRoom room)
    {
        lock (gate)
        {
            var now = time.GetUtcNow();
            foreach (var holder in members.GetValueOrDefault(room.Name) ?? [])
                lastParty[holder].LastThere = now;
        }
    }

    /// <summary>Whether both users' last party is the same, and neither has left it for good.</summary>
    public bool ShareParty(string userId, string otherId)
    {
        lock (gate)
        {
            return lastParty.TryGetValue(userId, out var party) && lastParty.TryGetValue(otherId, out var other)
                && party.Code == other.Code && !party.HasLeft && !other.HasLeft;
        }
    }

    /// <summary>
    /// A player whom the party's master put out is no longer of the party, nor kept a place in its code, nor counts as met there by
    /// anyone: those who stay no longer see the player, nor take the player's invitations as a party mate's.
    /// </summary>
    public void OnSeenOut(string code, string userId)
    {
        lock (gate)
        {
            if (lastParty.GetValueOrDefault(userId)?.Code != code)
                return;

            lastParty.Remove(userId);
            ReleaseCode(code, userId);
            Forget(metUnder, code, userId);
            foreach (var other in metUnder.GetValueOrDefault(code) ?? [])
                lastParty[other].Met.Remove(userId);
        }
    }

    /// <summary>
    /// A player who says that they have left their last party is no longer of it, nor kept a place in its code; whom they met there they
    /// have still met, and may invite. Any other code changes nothing: a player can leave only their own party.
    /// </summary>
    public void OnLeft(string code, string userId)
    {
        lock (gate)
        {
            if (lastParty.GetValueOrDefault(userId) is { Code: var last } party && last == code)
            {
                party.HasLeft = true;
                ReleaseCode(code, userId);
            }
        }
    }

    /// <summary>Whether the user may open an empty or missing room under the code: anyone, unless it is a party's that is away.</summary>
    public bool MayOpen(string code, string userId)
    {
        lock (gate)
        {
            if (!members.TryGetValue(code, out var holders))
                return true;

            var now = time.GetUtcNow();
            holders.RemoveWhere(holder => lastParty[holder].LastThere + CodeKeptFor <= now);
            if (holders.Count == 0)
                members.Remove(code);

            return holders.Count == 0 || holders.Contains(userId);
        }
    }

    HashSet<string> Companions(string userId, string code)
    {
        var now = time.GetUtcNow();
        if (lastParty.TryGetValue(userId, out var party) && party.Code == code)
        {
            party.LastThere = now;
        }
        else
        {
            if (party is not null)
            {
                ReleaseCode(party.Code, userId);
                Forget(metUnder, party.Code, userId);
            }

            lastParty[userId] = party = new LastParty(code, now);
            Remember(metUnder, code, userId);
        }

        // Coming back to a party that one had left makes one of it again.
        party.HasLeft = false;
        Remember(members, code, userId);
        return party.Met;
    }

    void ReleaseCode(string code, string userId) => Forget(members, code, userId);

    static void Remember(Dictionary<string, HashSet<string>> byCode, string code, string userId)
    {
        if (!byCode.TryGetValue(code, out var users))
            byCode[code] = users = [];

        users.Add(userId);
    }

    static void Forget(Dictionary<string, HashSet<string>> byCode, string code, string userId)
    {
        if (byCode.TryGetValue(code, out var users) && users.Remove(userId) && users.Count == 0)
            byCode.Remove(code);
    }

    sealed class LastParty(string code, DateTimeOffset lastThere)
    {
        public string Code => code;
        public DateTimeOffset LastThere { get; set; } = lastThere;
        public HashSet<string> Met { get; } = [];

        /// <summary>Said to have left for good, though not yet in another party.</summary>
        public bool HasLeft { get; set; }
    }
}
