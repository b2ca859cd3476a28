/*
 * Binds a connection to its room and actor number for one stay; a match relay finds the player's
 * seat by this object's reference.
 */
using Ringfall.Online.Rooms;

namespace Ringfall.Server.Rooms;

/// <summary>A connection's stay in one room.</summary>
sealed class Member(Connection connection, HostedRoom room, int actorNumber)
{
    public Connection Connection => connection;

    public HostedRoom Room => room;

    public int ActorNumber => actorNumber;

    public SizedProperties Sized { get; } = new([]);

    /// <summary>
    /// Read through Sized at each call, so no second table is kept here.
    /// </summary>
    public PropertyTable Properties => Sized.Table;
}
