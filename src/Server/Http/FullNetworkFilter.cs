using System.Net.Sockets;
using System.Runtime.InteropServices;
using Ringfall.Server.Limits;

namespace Ringfall.Server.Http;

/// <summary>
/// Has the system drop, at each socket that listens on one address, the packets that would open a connection from a network that
/// holds its share already (Linux). A flood that connects again as fast as it is turned away then waits on its own retries, a second
/// and more each, where taking and closing each of its connections kept the server's cores busy in the system; and a player's new
/// connection no longer waits in the queues behind the flood's.
/// </summary>
/// <remarks>
/// The list is brought up to date every <see cref="RefreshEvery"/> by whichever loop that takes connections asks first, and within
/// <see cref="SoonestRefresh"/> once a connection is turned away from a network that it lacks: so a network that fills is kept out
/// almost at once, and the connections that a crowd sends together, as its retries come due, are cut short; one that has room again
/// waits a tenth of a second at most, its next try then coming through. A connection taken inherits the filter of the socket that
/// took it, which the system would then run on each of its packets: <see cref="Admitted"/> takes it off. Where the system refuses a
/// filter, none is tried again, and everything is taken and closed as before.
/// </remarks>
sealed class FullNetworkFilter(AddressCap cap, IReadOnlyList<Socket> listening)
{
    public static readonly TimeSpan RefreshEvery = TimeSpan.FromMilliseconds(100), SoonestRefresh = TimeSpan.FromMilliseconds(5);

    /// <summary>What the filter holds at most, within the system's 4,096 instructions: one for each IPv4 network, four for IPv6.</summary>
    const int MostIpv4 = 2_000, MostIpv6 = 400;

    readonly Lock refreshing = new();
    readonly List<NetworkId> full = [];

    /// <summary>The networks in the filter now, in order; replaced whole when it changes, so that any loop may look at it.</summary>
    volatile NetworkId[] filtered = [];

    volatile HashSet<NetworkId> dropping = [];
    long nextRefresh, lastRefresh;
    volatile bool attachedOnce, refused;

    /// <summary>The networks whose new connections the system drops now.</summary>
    public int Filtered => filtered.Length;

    /// <summary>Brings the list up to date with the networks that hold their share, if it is due. Called by any loop, often.</summary>
    public void Refresh()
    {
        var now = Environment.TickCount64;
        var due = Volatile.Read(ref nextRefresh);
        if (refused || now < due
            || Interlocked.CompareExchange(ref nextRefresh, now + (long)RefreshEvery.TotalMilliseconds, due) != due)
        {
            return;
        }

        Volatile.Write(ref lastRefresh, now);
        lock (refreshing)
        {
            full.Clear();
            cap.CollectRefused(full, MostIpv4 + MostIpv6);
            full.Sort(static (a, b) => a.Family != b.Family ? a.Family.CompareTo(b.Family) : a.Bits.CompareTo(b.Bits));
            if (!full.SequenceEqual(filtered))
                Filter(full.Count == 0 ? null : PacketFilter.Dropping(full, MostIpv4, MostIpv6));
        }
    }

    /// <summary>
    /// A connection from the network was turned away as it was taken: if the filter lacks it, it is brought up to date soon, and not
    /// only at the next tenth of a second.
    /// </summary>
    public void TurnedAway(NetworkId network)
    {
        if (refused || dropping.Contains(network))
            return;

        var soon = Volatile.Read(ref lastRefresh) + (long)SoonestRefresh.TotalMilliseconds;
        if (soon < Volatile.Read(ref nextRefresh))
            Volatile.Write(ref nextRefresh, soon);
    }

    /// <summary>Takes the filter off a connection just taken, which inherited it from the socket that listened.</summary>
    public void Admitted(int connection)
    {
        if (attachedOnce)
            PacketFilter.Detach(connection);
    }

    /// <summary>Gives each socket the program, or takes the filter off for none; called under the lock, and only for a change.</summary>
    void Filter(ulong[]? program)
    {
        foreach (var socket in listening)
        {
            SystemQueue.WithFile(socket, file =>
            {
                if (program is null)
                    PacketFilter.Detach(file);
                else if (PacketFilter.Attach(file, program))
                    attachedOnce = true;
                else
                    refused = true;
            });
        }

        NetworkId[] now = refused ? [] : [.. full];
        dropping = [.. now];
        filtered = now;
    }
}

/// <summary>
/// A classic socket filter, as Linux runs it on each packet that reaches a socket before the socket sees it: one that drops the
/// packets from a list of networks and keeps the rest.
/// </summary>
static class PacketFilter
{
    const int SocketLevel = 1, AttachFilter = 26, DetachFilter = 27;

    // Instructions: load a byte or a word of the packet, keep some bits, jump if equal, jump always, and return.
    const ushort LoadByte = 0x30, LoadWord = 0x20, And = 0x54, JumpIfEqual = 0x15, JumpAlways = 0x05, Return = 0x06;

    /// <summary>Where a load counts from the start of the packet's network header (IPv4 or IPv6), before the TCP one.</summary>
    const uint NetworkHeader = 0xFFF0_0000;

    const uint Ipv4Source = NetworkHeader + 12, Ipv6Source = NetworkHeader + 8;
    const uint Keep = uint.MaxValue, Drop = 0;

    /// <summary>A jump may reach at most 255 instructions on, so the comparisons come in runs, each with a drop of its own after it.</summary>
    const int ComparisonsInARun = 240;

    /// <summary>The program, as the system lays out each instruction: its code, the jumps when true and when false, and its value.</summary>
    /// <param name="networks">IPv4 networks by their address, IPv6 ones by their first eight bytes; past the most, the rest are left out.</param>
    public static ulong[] Dropping(IReadOnlyList<NetworkId> networks, int mostIpv4, int mostIpv6)
    {
        var ipv4 = networks.Where(network => network.Family == AddressFamily.InterNetwork).Take(mostIpv4).ToList();
        var ipv6 = networks.Where(network => network.Family == AddressFamily.InterNetworkV6).Take(mostIpv6).ToList();
        List<ulong> program =
        [
            Instruction(LoadByte, NetworkHeader),
            Instruction(And, 0xF0),
            Instruction(JumpIfEqual, 0x40, ifTrue: 1),
            0, // a jump to the IPv6 networks, once it is known how far they are
        ];

        program.Add(Instruction(LoadWord, Ipv4Source));
        foreach (var run in ipv4.Chunk(ComparisonsInARun))
            AddRun(program, run.Select(network => new[] { (Ipv4Source, (uint)network.Bits) }).ToList(), reloads: false);

        program.Add(Instruction(Return, Keep));
        program[3] = Instruction(JumpAlways, (uint)(program.Count - 4));
        foreach (var run in ipv6.Chunk(ComparisonsInARun / 4))
        {
            AddRun(program, run.Select(network => new[] { (Ipv6Source, (uint)(network.Bits >> 32)), (Ipv6Source + 4, (uint)network.Bits) })
                .ToList(), reloads: true);
        }

        program.Add(Instruction(Return, Keep));
        return [.. program];
    }

    /// <summary>
    /// Adds comparisons of the source with each network of a run, each word in turn, jumping to the run's drop when every word matched.
    /// </summary>
    /// <param name="reloads">Whether each word is loaded before it is compared; else the one word is loaded already.</param>
    static void AddRun(List<ulong> program, List<(uint At, uint Word)[]> run, bool reloads)
    {
        var perNetwork = run[0].Length * (reloads ? 2 : 1);
        var drop = program.Count + run.Count * perNetwork + 1;
        foreach (var words in run)
        {
            for (var i = 0; i < words.Length; i++)
            {
                if (reloads)
                    program.Add(Instruction(LoadWord, words[i].At));

                var last = i == words.Length - 1;
                var toDrop = (byte)(drop - program.Count - 1);
                var toNext = (byte)((words.Length - 1 - i) * (reloads ? 2 : 1));
                program.Add(Instruction(JumpIfEqual, words[i].Word, ifTrue: last ? toDrop : (byte)0, ifFalse: last ? (byte)0 : toNext));
            }
        }

        program.Add(Instruction(JumpAlways, 1));
        program.Add(Instruction(Return, Drop));
    }

    static ulong Instruction(ushort code, uint value, byte ifTrue = 0, byte ifFalse = 0) =>
        code | (ulong)ifTrue << 16 | (ulong)ifFalse << 24 | (ulong)value << 32;

    /// <returns>Whether the system took it.</returns>
    public static bool Attach(int socket, ulong[] program)
    {
        var pinned = GCHandle.Alloc(program, GCHandleType.Pinned);
        try
        {
            var described = new Program { Length = (ushort)program.Length, Instructions = pinned.AddrOfPinnedObject() };
            return SetOption(socket, SocketLevel, AttachFilter, ref described, (uint)Marshal.SizeOf<Program>()) == 0;
        }
        finally
        {
            pinned.Free();
        }
    }

    public static void Detach(int socket)
    {
        var unused = 0;
        _ = SetOption(socket, SocketLevel, DetachFilter, ref unused, sizeof(int));
    }

    [StructLayout(LayoutKind.Sequential)]
    struct Program
    {
        public ushort Length;
        public nint Instructions;
    }

    [DllImport("libc", EntryPoint = "setsockopt", SetLastError = true)]
    static extern int SetOption(int socket, int level, int name, ref Program value, uint length);

    [DllImport("libc", EntryPoint = "setsockopt", SetLastError = true)]
    static extern int SetOption(int socket, int level, int name, ref int value, uint length);
}
