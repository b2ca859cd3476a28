using System.Buffers.Binary;
using System.Runtime.InteropServices;

namespace Ringfall.Server.Http;

/// <summary>
/// Linux's poller, by the system's own calls, and a look at what a connection has received that leaves it there: so that connections
/// can be waited on as bare files, with nothing made for each.
/// </summary>
/// <remarks>Each call is made on files that the caller keeps open meanwhile, so that a number cannot be another's.</remarks>
static class SystemPoll
{
    /// <summary>What a file is waited for, or what happened to it.</summary>
    [Flags]
    public enum Events : uint
    {
        Readable = 0x1,
        Failed = 0x8,
        HungUp = 0x10,
        PeerClosed = 0x2000,

        /// <summary>Reported once each time more arrives, not for as long as anything is there.</summary>
        OnEachChange = 0x8000_0000,
    }

    /// <summary>What <see cref="Peek"/> answers when nothing could be read just now.</summary>
    public const int Nothing = -1;

    /// <summary>What <see cref="Peek"/> answers when the connection has failed.</summary>
    public const int Broken = -2;

    const int CloseOnExec = 0x80000, Add = 1, Remove = 2, LookOnly = 0x2, WithoutWaiting = 0x40, TryAgain = 11, Interrupted = 4;
    const int SocketLevel = 1, PeekOffset = 42;

    /// <summary>
    /// The size of one event as the system lays it out: packed on x86, so that the file's data follows its flags at once, and aligned
    /// to eight bytes elsewhere.
    /// </summary>
    public static int EventSize { get; } =
        RuntimeInformation.ProcessArchitecture is Architecture.X64 or Architecture.X86 ? 12 : 16;

    static int DataOffset => EventSize == 12 ? 4 : 8;

    /// <returns>The poller's file, or a negative number if the system would not make one.</returns>
    public static int Create() => CreatePoller(CloseOnExec);

    /// <summary>Adds a file, with the number that its events are to carry; <paramref name="scratch"/> holds one event.</summary>
    /// <returns>Whether the system took it.</returns>
    public static bool Watch(int poller, int file, Events events, ulong data, byte[] scratch)
    {
        BinaryPrimitives.WriteUInt32LittleEndian(scratch, (uint)events);
        BinaryPrimitives.WriteUInt64LittleEndian(scratch.AsSpan(DataOffset), data);
        return Control(poller, Add, file, scratch) == 0;
    }

    public static void Forget(int poller, int file, byte[] scratch) => _ = Control(poller, Remove, file, scratch);

    /// <summary>Waits for events, at most this long, into room for <c>events.Length / EventSize</c> of them.</summary>
    /// <returns>How many came; none when interrupted.</returns>
    public static int Wait(int poller, byte[] events, int milliseconds) =>
        Math.Max(0, WaitOn(poller, events, events.Length / EventSize, milliseconds));

    public static (Events What, ulong Data) Event(byte[] events, int index)
    {
        var at = events.AsSpan(index * EventSize, EventSize);
        return ((Events)BinaryPrimitives.ReadUInt32LittleEndian(at), BinaryPrimitives.ReadUInt64LittleEndian(at[DataOffset..]));
    }

    /// <summary>
    /// Copies what the connection has received into the buffer from <paramref name="at"/> on, at most <paramref name="length"/> bytes,
    /// leaving it unread, without waiting. Once <see cref="LookOnFrom"/> has set where to look, each look carries on where the last
    /// ended and copies only what is new; else each copies from the first byte received.
    /// </summary>
    /// <returns>
    /// The bytes copied; 0 when the peer has closed it and sent nothing more; <see cref="Nothing"/> or <see cref="Broken"/>.
    /// </returns>
    public static int Peek(int connection, byte[] into, int at, int length)
    {
        var count = Receive(connection, ref into[at], (nuint)length, LookOnly | WithoutWaiting);
        if (count >= 0)
            return (int)count;

        return Marshal.GetLastPInvokeError() is TryAgain or Interrupted ? Nothing : Broken;
    }

    /// <summary>
    /// Makes the connection's next look start this far into what it has received, and each look carry on from where the last ended;
    /// -1 makes every look start at the first byte again.
    /// </summary>
    /// <returns>False where the system cannot, for this kind of socket.</returns>
    public static bool LookOnFrom(int connection, int offset) =>
        SetOption(connection, SocketLevel, PeekOffset, ref offset, sizeof(int)) == 0;

    [DllImport("libc", EntryPoint = "epoll_create1", SetLastError = true)]
    static extern int CreatePoller(int flags);

    [DllImport("libc", EntryPoint = "epoll_ctl", SetLastError = true)]
    static extern int Control(int poller, int operation, int file, byte[] @event);

    [DllImport("libc", EntryPoint = "epoll_wait", SetLastError = true)]
    static extern int WaitOn(int poller, byte[] events, int count, int milliseconds);

    [DllImport("libc", EntryPoint = "recv", SetLastError = true)]
    static extern nint Receive(int socket, ref byte buffer, nuint length, int flags);

    [DllImport("libc", EntryPoint = "setsockopt", SetLastError = true)]
    static extern int SetOption(int socket, int level, int name, ref int value, uint length);
}
