using System.Net.Sockets;
using System.Runtime.InteropServices;
using Ringfall.Server.Limits;

namespace Ringfall.Server.Http;

/// <summary>
/// Takes connections straight from a listening socket's queue on Linux, by the system's own calls, and reads who sent each before any
/// object is made for it: so a connection that a cap turns away costs its accept and its close, and nothing that the collector sees.
/// </summary>
/// <remarks>Each of the calls is made on a socket that the caller keeps open meanwhile, so that its number cannot be another's.</remarks>
static class SystemQueue
{
    public enum Taken
    {
        /// <summary>A connection, and the network that it comes from.</summary>
        One,

        /// <summary>The queue is empty for now.</summary>
        Empty,

        /// <summary>One went away before it could be taken: the next may be taken at once.</summary>
        Gone,

        /// <summary>The process may not open another file now, or the socket is closing: wait a little before trying again.</summary>
        Short,
    }

    const int CloseOnExec = 0x80000, StopReading = 0;
    const int TryAgain = 11, BadFile = 9, NoMemory = 12, Invalid = 22, TooManyInSystem = 23, TooManyInProcess = 24, NoBuffers = 105;
    const int Ipv4 = 2, Ipv6 = 10;

    /// <summary>Room for any address that the system hands back, one for each thread that takes.</summary>
    [ThreadStatic]
    static byte[]? address;

    public static Taken Take(int listening, out int connection, out NetworkId from)
    {
        var peer = address ??= new byte[128];
        var length = (uint)peer.Length;
        connection = Accept(listening, peer, ref length, CloseOnExec);
        from = default;
        if (connection < 0)
        {
            return Marshal.GetLastPInvokeError() switch
            {
                TryAgain => Taken.Empty,
                TooManyInProcess or TooManyInSystem or NoBuffers or NoMemory or Invalid or BadFile => Taken.Short,
                _ => Taken.Gone,
            };
        }

        from = BitConverter.ToUInt16(peer, 0) switch
        {
            Ipv4 when length >= 8 => NetworkId.Of(peer.AsSpan(4, 4)),
            Ipv6 when length >= 24 => NetworkId.Of(peer.AsSpan(8, 16)),
            _ => default,
        };
        return Taken.One;
    }

    /// <summary>Calls the system on the socket's file while holding it open, so that its number is not reused meanwhile.</summary>
    /// <remarks>A socket closed already is left alone: nothing waits on it.</remarks>
    public static void WithFile(Socket socket, Action<int> call)
    {
        var held = false;
        try
        {
            socket.SafeHandle.DangerousAddRef(ref held);
            call((int)socket.SafeHandle.DangerousGetHandle());
        }
        catch (ObjectDisposedException)
        {
        }
        finally
        {
            if (held)
                socket.SafeHandle.DangerousRelease();
        }
    }

    /// <summary>Wakes whoever waits on the socket and takes from it, who then find it closing.</summary>
    public static void Shut(int listening) => _ = Shutdown(listening, StopReading);

    public static void Close(int connection) => _ = CloseFile(connection);

    [DllImport("libc", EntryPoint = "accept4", SetLastError = true)]
    static extern int Accept(int listening, byte[] address, ref uint length, int flags);

    [DllImport("libc", EntryPoint = "shutdown", SetLastError = true)]
    static extern int Shutdown(int socket, int how);

    [DllImport("libc", EntryPoint = "close", SetLastError = true)]
    static extern int CloseFile(int file);
}
