using System.Net;
using Microsoft.AspNetCore.Connections;
using Ringfall.Server.Limits;

namespace Ringfall.Server.Http;

/// <summary>
/// Closes a connection at once when its address already holds as many as it may. When the server is nearly full, an address may hold
/// only a few more than a game needs, so that many addresses together cannot fill it and keep new players out.
/// </summary>
sealed class AddressCap(int perAddress, long inAll)
{
    /// <summary>What a game holds, and then some: its calls and the background ones beside them.</summary>
    const int CrowdedShare = 16;

    readonly OpenPerNetwork open = new(perAddress, crowdedAbove: inAll * 9 / 10, CrowdedShare);

    /// <summary>
    /// Whether a connection from this network would be turned away, the server being full or the network holding its share: such a
    /// one can be closed as it is taken, before anything is made for it. It counts nothing, so <see cref="Guard"/> still decides.
    /// </summary>
    public bool Refuses(NetworkId network) => open.Total >= inAll || open.IsFull(network);

    public ConnectionDelegate Guard(ConnectionDelegate next) => async connection =>
    {
        if (open.TryEnter((connection.RemoteEndPoint as IPEndPoint)?.Address) is not { } network)
            return;

        try
        {
            await next(connection);
        }
        finally
        {
            open.Leave(network);
        }
    };
}
