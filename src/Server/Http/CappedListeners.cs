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
/// connection by the system's own call and closes one that a cap refuses before anything is made for it, not even its socket's object.
/// Under a flood, taking connections is most of the server's work: in its first second it takes and makes the thousands that the flood
/// then holds, and a player's new connection waits in a queue behind them until a loop takes it.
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
        /// <summary>How long a loop on Linux waits on its queue before it looks whether the listener was unbound.</summary>
        static readonly TimeSpan Glance = TimeSpan.FromSeconds(1);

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
                sockets.ForEach(socket => WithFile(socket, SystemQueue.Shut));
            else
                sockets.ForEach(socket => socket.Dispose());

            taken.Writer.TryComplete();
            await Task.WhenAll(loops).WaitAsync(cancellationToken);
            sockets.ForEach(socket => socket.Dispose());
        }

        public async ValueTask DisposeAsync()
        {
            await UnbindAsync();
            while (taken.Reader.TryRead(out var left))
                await left.DisposeAsync();

            connections.Dispose();
        }

        /// <summary>Calls the system on the socket's file while holding it open, so that its number is not reused meanwhile.</summary>
        static void WithFile(Socket socket, Action<int> call)
        {
            var held = false;
            try
            {
                socket.SafeHandle.DangerousAddRef(ref held);
                call((int)socket.SafeHandle.DangerousGetHandle());
            }
            catch (ObjectDisposedException)
            {
                // Closed already: nothing waits on it.
            }
            finally
            {
                if (held)
                    socket.SafeHandle.DangerousRelease();
            }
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
                    WithFile(listening, Take);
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

        void Take(int listening)
        {
            while (!unbound)
            {
                switch (SystemQueue.Take(listening, out var file, out var from))
                {
                    case SystemQueue.Taken.Empty:
                        SystemQueue.Wait(listening, Glance);
                        continue;
                    case SystemQueue.Taken.Gone:
                        continue;
                    case SystemQueue.Taken.Short:
                        Thread.Sleep(10);
                        continue;
                }

                if (cap.Refuses(from))
                {
                    SystemQueue.Close(file);
                    continue;
                }

                if (Wrapped(file) is { } socket && Made(socket) is { } connection && !taken.Writer.TryWrite(connection)
                    && !HandOverAsync(connection).AsTask().GetAwaiter().GetResult())
                {
                    return;
                }
            }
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

                if (cap.Refuses(NetworkId.Of((socket.RemoteEndPoint as IPEndPoint)?.Address)))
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
