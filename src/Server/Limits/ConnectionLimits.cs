namespace Ringfall.Server.Limits;

/// <summary>
/// How many connections the server holds at once, and how long it waits for what a client owes it. Past a cap a connection is turned
/// away at once, so that no number of them can use up the server's open files or memory.
/// </summary>
public sealed record ConnectionLimits
{
    /// <summary>HTTP connections in all. Held under the process's limit on open files, whatever is set here.</summary>
    public int MaxConnections { get; init; } = 10_000;

    /// <summary>
    /// HTTP connections from one address (an IPv6 address counts by its network). A game holds a handful; a LAN party behind one router,
    /// twenty times that. It is far below <see cref="MaxConnections"/>, so that one machine alone cannot fill the server.
    /// </summary>
    public int MaxConnectionsPerAddress { get; init; } = 256;

    /// <summary>The whole head of a request must arrive within this; a client that sends it a byte at a time is cut off.</summary>
    public TimeSpan RequestHeadersTimeout { get; init; } = TimeSpan.FromSeconds(10);

    /// <summary>
    /// A connection that has been answered and sends nothing more is closed after this. The game lets go of one after a minute unused,
    /// and that is the side that should close it: a call sent as the server closes would be lost.
    /// </summary>
    public TimeSpan KeepAliveTimeout { get; init; } = TimeSpan.FromMinutes(2);

    /// <summary>
    /// A body must arrive, and an answer be taken, at least this fast after the first seconds; the largest request takes a few seconds
    /// at that rate.
    /// </summary>
    public int MinBytesPerSecond { get; init; } = 1024;

    /// <summary>Room connections in all, and those still being looked up.</summary>
    public int MaxRoomPeers { get; init; } = 5_000;

    /// <summary>Room connections from one address: a game holds up to three, and a LAN party is twenty games.</summary>
    public int MaxRoomPeersPerAddress { get; init; } = 64;
}
