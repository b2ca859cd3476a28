using System.Net;
using Microsoft.AspNetCore.Connections;
using Ringfall.Server.Limits;

namespace Ringfall.Server.Http;

/// <summary>
/// Closes a connection at once when its address already holds as many as it may. When the server is nearly full, an address may hold
/// only a few more than a game needs, so that many addresses together cannot fill it and keep new players out. On Linux the system is
/// told which addresses these are (<see cref="ListenerFilters"/>), and keeps their new connections out before they are taken.
/// </summary>
sealed class AddressCap(int perAddress, long inAll)
{
    /// <summary>What a game holds, and then some: its calls and the background ones beside them.</summary>
    const int CrowdedShare = 16;

    readonly OpenPerNetwork open = new(perAddress, crowdedAbove: inAll * 9 / 10, CrowdedShare);

    /// <summary>The connections counted now, from every network.</summary>
    public int Open => open.Total;

    /// <summary>
    /// Whether a connection from this network would be turned away, the server being full or the network holding its share: such a
    /// one can be closed as it is taken, before anything is made for it. It counts nothing, so <see cref="Guard"/> still decides.
    /// </summary>
    public bool Refuses(NetworkId network) => open.Total >= inAll || open.IsFull(network);

    /// <summary>
    /// Adds the networks that hold their share now, whose connections <see cref="Refuses"/> turns away, to <paramref name="full"/>, and
    /// those that hold more than a game needs to <paramref name="crowds"/>, up to <paramref name="most"/> in each. Past the cap in all
    /// every connection is turned away, whatever its network; these are only those that would be still.
    /// </summary>
    public void CollectCrowds(List<NetworkId> full, List<NetworkId> crowds, int most) => open.Collect(full, crowds, CrowdedShare, most);

    /// <summary>
    /// Counts a connection from the moment that it is taken, for one that waits before the web server sees it: it holds its place
    /// meanwhile, and the web server is handed it with <see cref="Admitted"/>, so that it is not counted twice.
    /// </summary>
    /// <returns>Whether it was counted; one that was not is to be closed.</returns>
    public bool TryAdmit(NetworkId network) => open.Total < inAll && open.TryEnter(network);

    /// <summary>Gives back the place of a connection admitted by <see cref="TryAdmit"/> that ends before it is handed on.</summary>
    public void Release(NetworkId network) => open.Leave(network);

    public ConnectionDelegate Guard(ConnectionDelegate next) => async connection =>
    {
        NetworkId network;
        if (connection.Features.Get<Admitted>() is { } admitted)
            network = admitted.Network;
        else if (open.TryEnter((connection.RemoteEndPoint as IPEndPoint)?.Address) is { } entered)
            network = entered;
        else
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

    /// <summary>Says that a connection was counted as it was taken, by <see cref="TryAdmit"/>, and is given back as it ends.</summary>
    public sealed record Admitted(NetworkId Network);
}
