namespace Ringfall.Server.Limits;

/// <summary>How often one person may do what costs the server dear. An honest player stays far below each of them.</summary>
public sealed record PlayerLimits
{
    /// <summary>New accounts from one address: a household's or a LAN party's first start in one go, then a few an hour.</summary>
    /// <remarks>Without it, throw-away accounts are free, and so is everything that the server grants each account once.</remarks>
    public Rate AccountsPerAddress { get; init; } = new(Burst: 20, TimeSpan.FromMinutes(3));

    /// <summary>
    /// Logins to one account: a few restarts in a row, then one every half minute. A refused client tries again on its own.
    /// </summary>
    public Rate LoginsPerAccount { get; init; } = new(Burst: 10, TimeSpan.FromSeconds(30));

    /// <summary>
    /// Logins from one address, to any account or to none: a household's or a LAN party's games starting together, then ten a second.
    /// Each login is looked up on the database's one thread, and a made-up device id is a new account's, so without this a script
    /// that logs in with made-up ids keeps the database busy for everyone.
    /// </summary>
    public Rate LoginsPerAddress { get; init; } = new(Burst: 60, TimeSpan.FromMilliseconds(100));

    /// <summary>
    /// Rooms that one account makes, and so matches that it starts: a party's room and a match's for each match, with time to spare
    /// for a search that is given up and begun again. The shortest match is longer than the refill.
    /// </summary>
    public Rate RoomsPerAccount { get; init; } = new(Burst: 10, TimeSpan.FromSeconds(10));

    /// <summary>
    /// New connections of one account to the room service: a game's start, a few drops in a row and the rooms of a party and its
    /// matches, then one every two seconds; a game that lost its connection tries again on its own. The accounts of one address are
    /// held to their own allowance, so this holds an address too.
    /// </summary>
    /// <remarks>
    /// Each costs a key exchange on the room service's thread and a look-up on the database's; one account reconnecting in a loop
    /// had raised another player's room echo from 1.1 ms to 4 ms at the median and from 3 ms to 19 ms at the 90th centile.
    /// </remarks>
    public Rate RoomConnectionsPerAccount { get; init; } = new(Burst: 10, TimeSpan.FromSeconds(2));

    /// <summary>
    /// Searches of one account for a random room: a game's search tries two pools and a party's a few before they make a room, then
    /// one a second. A search looks at every room of its version on the room service's one thread, and without this a script's 300 a
    /// second on each of its connections, against 600 rooms that it had parked, had raised another player's room echo from 1.2 ms to
    /// 3.5 ms at the median with 8 connections, and to 13 ms with 32.
    /// </summary>
    public Rate RandomSearchesPerAccount { get; init; } = new(Burst: 10, TimeSpan.FromSeconds(1));

    /// <summary>
    /// Calls of one account, logins aside: a game's start and a few quick clicks through the menus, then five a second. A game makes a
    /// call at a time and seldom more than one a second, and keeps what everyone reads, such as leaderboards, for half a minute.
    /// </summary>
    /// <remarks>Without it, one script's calls queue up before everyone else's on the database's one thread.</remarks>
    public Rate RequestsPerAccount { get; init; } = new(Burst: 100, TimeSpan.FromMilliseconds(200));

    /// <summary>
    /// Calls from one address with a session ticket that the server has not seen yet, which it must look up: a game's first call after
    /// each login, or after the server restarted. A script that makes tickets up is held to this, whoever else shares its address.
    /// </summary>
    public Rate UnknownTicketsPerAddress { get; init; } = new(Burst: 60, TimeSpan.FromMilliseconds(100));

    /// <summary>
    /// A result pays no more than the time that its seat was held at the relay explains (<see cref="Data.MatchRules"/>). Without it,
    /// a script pays itself a win for every room that it starts.
    /// </summary>
    public bool PacesResults { get; init; } = true;

    /// <summary>
    /// For a server that only its own machine can reach, or for a benchmark that plays many players from one address, and their
    /// matches in no time.
    /// </summary>
    public static PlayerLimits None { get; } = new()
    {
        AccountsPerAddress = Rate.Unlimited, LoginsPerAccount = Rate.Unlimited, LoginsPerAddress = Rate.Unlimited,
        RoomsPerAccount = Rate.Unlimited, RoomConnectionsPerAccount = Rate.Unlimited, RandomSearchesPerAccount = Rate.Unlimited,
        RequestsPerAccount = Rate.Unlimited, UnknownTicketsPerAddress = Rate.Unlimited, PacesResults = false,
    };
}
