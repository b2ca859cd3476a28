namespace Ringfall.Server.Rooms;

/// <summary>
/// Who may learn whether a user is online, and in which room: the user's friends, and whoever shares the user's current or last party.
/// A party is a room that was made hidden; a room's name there is the code that opens it.
/// </summary>
sealed class Presence
{
    /// <summary>For each user, the code of the last party entered and everyone met there under that code, which a party keeps across its matches.</summary>
    readonly Dictionary<string, (string Code, HashSet<string> Met)> lastParty = [];

    public void OnEntered(HostedRoom room, string userId, IEnumerable<string> present)
    {
        if (!room.IsParty)
            return;

        var met = Companions(userId, room.Name);
        foreach (var other in present.Where(other => other != userId))
        {
            met.Add(other);
            Companions(other, room.Name).Add(userId);
        }
    }

    public bool MaySee(Connection asker, string userId) =>
        userId == asker.UserId
        || asker.Friends.Contains(userId)
        || (lastParty.TryGetValue(asker.UserId, out var party) && party.Met.Contains(userId));

    HashSet<string> Companions(string userId, string code)
    {
        if (!lastParty.TryGetValue(userId, out var party) || party.Code != code)
            lastParty[userId] = party = (code, []);

        return party.Met;
    }
}
