using System.Net;
using System.Net.Sockets;
using System.Threading.Channels;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Server.Kestrel.Transport.Sockets;
using Microsoft.Extensions.Logging.Abstractions;

namespace Ringfall.Server.Http;

/// <summary>
/// Takes connections off the system's queues for the web server, and closes one that a cap would turn away as soon as it is taken,
/// before anything is made for it. A flood that reconnects as fast as it is turned away then costs the server the system's work for
/// each connection and little more, and the queues that a player's new connection waits in, behind the flood's, are emptied sooner.
/// </summary>
/// <remarks>
/// On Linux each address is listened on by several sockets that share the port, one for each core up to four, each with a queue and a
/// loop of its own, which the system spreads new connections over; elsewhere by one. Under a flood, taking connections is most of the
/// server's work: in its first second it takes and makes the thousands that the flood then holds, and a player's new connection waits
/// in a queue behind them until a loop takes it.
/// </remarks>
sealed class CappedListeners(AddressCap cap, int backlog) : IConnectionListenerFactory, IConnectionListenerFactorySelector
{
    /// <summary>Linux's option that lets sockets of one process share a port and spreads connections over them, at its socket level.</summary>
    const int ReusePort = 15, SocketLevel = 1;

    /// <summary>Connections taken and not yet picked up by the web server; past this, they wait in the system's queues.</summary>
    const int HandedOverAtOnce = 1024;

    static int QueuesPerAddress => OperatingSystem.IsLinux() ? Math.Clamp(Environment.ProcessorCount, 1, 4) : 1;

    public bool CanBind(EndPoint endpoint) => endpoint is IPEndPoint;

    public ValueTask<IConnectionListener> BindAsync(EndPoint endpoint, CancellationToken cancellationToken = default) =>
        endpoint is IPEndPoint address
            ? ValueTask.FromResult<IConnectionListener>(new Listener(Bind(address), cap))
            : throw new NotSupportedException($"Cannot listen on {endpoint}.");

    /// <summary>
    /// A socket that does not share takes the port first, which may have been left to the system to choose: so a port that anything
    /// holds already, another server of ours included, is refused, rather than shared with it. Then the sockets that share it take it.
    /// </summary>
    List<Socket> Bind(IPEndPoint address)
    {
        var sockets = new List<Socket>();
        try
        {
            if (QueuesPerAddress > 1)
            {
                using var probe = Bound(address, shared: false);
                address = (IPEndPoint)probe.LocalEndPoint!;
            }

            for (var i = 0; i < QueuesPerAddress; i++)
            {
                sockets.Add(Bound(address, shared: QueuesPerAddress > 1));
                sockets[^1].Listen(backlog);
            }

            KeepThreadsBeside(sockets.Count);
            return sockets;
        }
        catch (SocketException e)
        {
            sockets.ForEach(socket => socket.Dispose());
            throw e.SocketErrorCode == SocketError.AddressAlreadyInUse ? new AddressInUseException(e.Message, e) : e;
        }
    }

    /// <summary>
    /// A loop that takes connections keeps its thread of the pool for as long as they keep coming, as a flood's do, and so does the web
    /// server's loop that picks them up. So the pool may start that many threads more than the machine has cores straight away, rather
    /// than grow to them by a thread or two a second while the connections taken meanwhile wait for their first read.
    /// </summary>
    static void KeepThreadsBeside(int loops)
    {
        ThreadPool.GetMinThreads(out var workers, out var completions);
        var wanted = Environment.ProcessorCount + loops + 1;
        if (workers < wanted)
            ThreadPool.SetMinThreads(wanted, completions);
    }

    static Socket Bound(IPEndPoint address, bool shared)
    {
        var socket = new Socket(address.AddressFamily, SocketType.Stream, ProtocolType.Tcp);
        try
        {
            if (address.Address.Equals(IPAddress.IPv6Any))
                socket.DualMode = true;
            if (shared)
                socket.SetRawSocketOption(SocketLevel, ReusePort, BitConverter.GetBytes(1));

            socket.Bind(address);
            return socket;
        }
        catch
        {
            socket.Dispose();
            throw;
        }
    }

    sealed class Listener : IConnectionListener
    {
        readonly List<Socket> sockets;
        readonly AddressCap cap;
        readonly SocketConnectionContextFactory connections = new(new SocketConnectionFactoryOptions(), NullLogger.Instance);
        readonly Channel<ConnectionContext> taken =
            Channel.CreateBounded<ConnectionContext>(new BoundedChannelOptions(HandedOverAtOnce) { SingleReader = true });

        readonly Task[] loops;
        volatile bool unbound;

        public Listener(List<Socket> sockets, AddressCap cap)
        {
            (this.sockets, this.cap) = (sockets, cap);
            EndPoint = sockets[0].LocalEndPoint!;
            loops = [.. sockets.Select(socket => Task.Run(() => TakeAsync(socket)))];
        }

        public EndPoint EndPoint { get; }

        public async ValueTask<ConnectionContext?> AcceptAsync(CancellationToken cancellationToken = default)
        {
            try
            {
                return await taken.Reader.ReadAsync(cancellationToken);
            }
            catch (ChannelClosedException)
            {
                return null;
            }
        }

        public async ValueTask UnbindAsync(CancellationToken cancellationToken = default)
        {
            unbound = true;
            sockets.ForEach(socket => socket.Dispose());
            taken.Writer.TryComplete();
            await Task.WhenAll(loops).WaitAsync(cancellationToken);
        }

        public async ValueTask DisposeAsync()
        {
            await UnbindAsync();
            while (taken.Reader.TryRead(out var left))
                await left.DisposeAsync();

            connections.Dispose();
        }

        async Task TakeAsync(Socket listening)
        {
            while (!unbound)
            {
                Socket socket;
                try
                {
                    socket = await listening.AcceptAsync();
                }
                catch (Exception e) when (e is SocketException or ObjectDisposedException)
                {
                    // A connection reset while it waited in the queue is simply gone; running out of open files passes.
                    if (!unbound && e is SocketException { SocketErrorCode: not SocketError.ConnectionReset })
                        await Task.Delay(TimeSpan.FromMilliseconds(10));

                    continue;
                }

                if (cap.Refuses(socket.RemoteEndPoint))
                {
                    socket.Dispose();
                    continue;
                }

                if (Made(socket) is { } connection && !taken.Writer.TryWrite(connection) && !await HandOverAsync(connection))
                    return;
            }
        }

        /// <returns>Null for a connection that was reset before it could be made, which is closed, and the loop goes on.</returns>
        ConnectionContext? Made(Socket socket)
        {
            try
            {
                socket.NoDelay = true;
                return connections.Create(socket);
            }
            catch (Exception e) when (e is SocketException or ObjectDisposedException)
            {
                socket.Dispose();
                return null;
            }
        }

        async Task<bool> HandOverAsync(ConnectionContext connection)
        {
            try
            {
                await taken.Writer.WriteAsync(connection);
                return true;
            }
            catch (ChannelClosedException)
            {
                await connection.DisposeAsync();
                return false;
            }
        }
    }
}
