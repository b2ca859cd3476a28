using System.Net;
using System.Net.Sockets;
using System.Threading.Channels;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Server.Kestrel.Transport.Sockets;
using Microsoft.Extensions.Logging.Abstractions;
using Ringfall.Server.Limits;

namespace Ringfall.Server.Http;

/// <summary>
/// Takes connections off the system's queues for the web server, and closes one that a cap would turn away as soon as it is taken,
/// before anything is made for it. A flood that reconnects as fast as it is turned away then costs the server the system's work for
/// each connection and little more, and the queues that a player's new connection waits in, behind the flood's, are emptied sooner.
/// </summary>
/// <remarks>
/// On Linux each address is listened on by several sockets that share the port, one for each core up to four, each with a queue and a
/// loop of its own on a thread of its own, which the system spreads new connections over; elsewhere by one. There a loop takes each
/// connection by the system's own call, counts it under the caps at once or closes it, and holds it as a bare file until its first
/// head has come (<see cref="BareConnections"/>): the web server makes a connection only for a head that is whole, and one that is late
/// is closed with nothing made for it. Elsewhere the web server makes every connection that the caps let in, and
/// <see cref="LateHeads"/> closes the late ones.
/// </remarks>
/// <param name="headTimeout">How long a new connection's first head may take, before the random part that each deadline adds.</param>
sealed class CappedListeners(AddressCap cap, int backlog, TimeSpan headTimeout)
    : IConnectionListenerFactory, IConnectionListenerFactorySelector
{
    /// <summary>Linux's option that lets sockets of one process share a port and spreads connections over them, at its socket level.</summary>
    const int ReusePort = 15, SocketLevel = 1;

    /// <summary>Connections taken and not yet picked up by the web server; past this, they wait in the system's queues.</summary>
    const int HandedOverAtOnce = 1024;

    /// <summary>The loops that hold connections bare, while they run.</summary>
    readonly List<BareConnections> holding = [];

    /// <summary>What each address listened on has the system drop or steer, while it is listened on.</summary>
    readonly List<ListenerFilters> filters = [];

    long handedOver;

    /// <summary>Whether connections wait here for their first head, so that the web server needs no <see cref="LateHeads"/>.</summary>
    public static bool HoldHeads => OperatingSystem.IsLinux();

    /// <summary>The most that a head is held back for; one larger goes on to the web server, which refuses it.</summary>
    public long LargestHead { get; set; } = 64 * 1024;

    /// <summary>Connections held bare now, waiting for their head, over every loop.</summary>
    public int Held => (int)Loops(loop => loop.Count);

    /// <summary>Connections handed to the web server once their head had come.</summary>
    public long HandedOver => Interlocked.Read(ref handedOver);

    /// <summary>What the loops that hold connections have allocated, each up to its last turn.</summary>
    public long AllocatedBytes => Loops(loop => loop.AllocatedBytes);

    /// <summary>The bytes of the heads held that have been looked at, over every loop.</summary>
    public long SeenBytes => Loops(loop => loop.SeenBytes);

    /// <summary>The bytes that looking at the heads held has copied, over every loop.</summary>
    public long PeekedBytes => Loops(loop => loop.PeekedBytes);

    /// <summary>The networks whose new connections the system drops now, over every address listened on.</summary>
    public int Filtered => Filters(filter => filter.Filtered);

    /// <summary>The networks whose new connections the system puts in a queue of their own now, over every address listened on.</summary>
    public int Steered => Filters(filter => filter.Steered);

    /// <summary>The fewest turns that any loop has ended: once it has grown by two, every loop has looked and swept since.</summary>
    public long Turns
    {
        get
        {
            lock (holding)
                return holding.Count == 0 ? 0 : holding.Min(loop => loop.Turns);
        }
    }

    static int QueuesPerAddress => OperatingSystem.IsLinux() ? Math.Clamp(Environment.ProcessorCount, 1, 4) : 1;

    /// <summary>The caps that every connection taken counts under.</summary>
    public AddressCap Cap => cap;

    TimeSpan HeadTimeout => headTimeout;

    int Filters(Func<ListenerFilters, int> figure)
    {
        lock (filters)
            return filters.Sum(figure);
    }

    long Loops(Func<BareConnections, long> figure)
    {
        lock (holding)
            return holding.Sum(figure);
    }

    public bool CanBind(EndPoint endpoint) => endpoint is IPEndPoint;

    public ValueTask<IConnectionListener> BindAsync(EndPoint endpoint, CancellationToken cancellationToken = default) =>
        endpoint is IPEndPoint address
            ? ValueTask.FromResult<IConnectionListener>(new Listener(Bind(address), this))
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

            KeepThreadsBeside(OperatingSystem.IsLinux() ? 0 : sockets.Count);
            return sockets;
        }
        catch (SocketException e)
        {
            sockets.ForEach(socket => socket.Dispose());
            throw e.SocketErrorCode == SocketError.AddressAlreadyInUse ? new AddressInUseException(e.Message, e) : e;
        }
    }

    /// <summary>
    /// The web server's loop that picks connections up keeps its thread of the pool for as long as they keep coming, as a flood's do,
    /// and so does a loop that takes them where it runs on the pool (not on Linux, where each has a thread of its own). So the pool may
    /// start that many threads more than the machine has cores straight away, rather than grow to them by a thread or two a second
    /// while the connections taken meanwhile wait for their first read.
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
        readonly CappedListeners owner;
        readonly SocketConnectionContextFactory connections = new(new SocketConnectionFactoryOptions(), NullLogger.Instance);
        readonly Channel<ConnectionContext> taken =
            Channel.CreateBounded<ConnectionContext>(new BoundedChannelOptions(HandedOverAtOnce) { SingleReader = true });

        readonly Task[] loops;
        readonly ListenerFilters filter;
        volatile bool unbound;

        public Listener(List<Socket> sockets, CappedListeners owner)
        {
            (this.sockets, this.owner) = (sockets, owner);
            EndPoint = sockets[0].LocalEndPoint!;
            filter = new ListenerFilters(owner.Cap, sockets);
            lock (owner.filters)
                owner.filters.Add(filter);

            loops = [.. sockets.Select(socket => OperatingSystem.IsLinux() ? OnThreadOfItsOwn(socket) : Task.Run(() => TakeAsync(socket)))];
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
            // A loop on a thread of its own is woken by shutting its socket, and closes it once it has let go of it; one of the pool's,
            // by closing it. Either may be waiting to hand a connection over, which the channel's end then closes.
            unbound = true;
            if (OperatingSystem.IsLinux())
                sockets.ForEach(socket => SystemQueue.WithFile(socket, SystemQueue.Shut));
            else
                sockets.ForEach(socket => socket.Dispose());

            taken.Writer.TryComplete();
            await Task.WhenAll(loops).WaitAsync(cancellationToken);
            sockets.ForEach(socket => socket.Dispose());
            lock (owner.filters)
                owner.filters.Remove(filter);
        }

        public async ValueTask DisposeAsync()
        {
            await UnbindAsync();
            while (taken.Reader.TryRead(out var left))
                await left.DisposeAsync();

            connections.Dispose();
        }

        /// <summary>
        /// A loop that only ever waits on its queue and takes from it needs no pool: on a thread of its own, it waits in the system
        /// and leaves the pool's threads to the connections that it hands on.
        /// </summary>
        Task OnThreadOfItsOwn(Socket listening)
        {
            var done = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
            listening.Blocking = false;
            var thread = new Thread(() =>
            {
                try
                {
                    SystemQueue.WithFile(listening, Take);
                    done.SetResult();
                }
                catch (Exception e)
                {
                    done.SetException(e);
                }
            });
            thread.IsBackground = true;
            thread.Name = "Listener";
            thread.Start();
            return done.Task;
        }

        /// <summary>Takes connections, holds each until its head has come, and hands it on then.</summary>
        void Take(int listening)
        {
            using var bare = new BareConnections(listening, owner.Cap, owner.HeadTimeout, owner.LargestHead, filter, HandOver);
            lock (owner.holding)
                owner.holding.Add(bare);

            try
            {
                while (!unbound && bare.Turn())
                    filter.Refresh();
            }
            finally
            {
                lock (owner.holding)
                    owner.holding.Remove(bare);
            }
        }

        /// <summary>A connection held bare goes to the web server with its place under the caps, which it gives back as it ends.</summary>
        bool HandOver(int file, NetworkId from)
        {
            if (Wrapped(file) is not { } socket || Made(socket) is not { } connection)
            {
                owner.Cap.Release(from);
                return true;
            }

            connection.Features.Set(new AddressCap.Admitted(from));
            Interlocked.Increment(ref owner.handedOver);
            return taken.Writer.TryWrite(connection) || HandOverAsync(connection).AsTask().GetAwaiter().GetResult();
        }

        /// <returns>Null for a connection that went away before it could be looked at, which is closed.</returns>
        static Socket? Wrapped(int file)
        {
            var handle = new SafeSocketHandle(file, ownsHandle: true);
            try
            {
                return new Socket(handle);
            }
            catch (SocketException)
            {
                handle.Dispose();
                return null;
            }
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

                if (owner.Cap.Refuses(NetworkId.Of((socket.RemoteEndPoint as IPEndPoint)?.Address)))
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

        async ValueTask<bool> HandOverAsync(ConnectionContext connection)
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
