using System.Net.Sockets;
using System.Runtime.InteropServices;
using Ringfall.Server.Limits;

namespace Ringfall.Server.Http;

/// <summary>
/// What the system does with a new connection at the sockets that listen on one address, before the server sees it (Linux). One from a
/// network that holds its share already is dropped as it begins: a flood that connects again as fast as it is turned away then waits
/// on its own retries, a second and more each, where taking and closing each of its connections kept the server's cores busy in the
/// system. And one from a network that holds more than a game needs, or did in the last minute, goes to a queue of its own, the first
/// socket's: so when such networks have room again and their retries all come through at once, thousands of them, a player's new
/// connection is not queued behind theirs. They are remembered for that long as their retries keep coming, a minute and more after
/// the first try, while what they hold may have fallen meanwhile.
/// </summary>
/// <remarks>
/// The lists are brought up to date every <see cref="RefreshEvery"/> by whichever loop that takes connections asks first, and within
/// <see cref="SoonestRefresh"/> once a connection is turned away from a network that is not dropped yet: so a network that fills is
/// kept out almost at once; one that has room again waits a tenth of a second at most, its next try then coming through. A connection
/// taken inherits the filter of the socket that took it, which the system would then run on each of its packets: <see cref="Admitted"/>
/// takes it off. Where the system refuses a program, that one is not tried again, and what it did is done as before: everything is
/// taken and closed, or spread over the queues by the system alone.
/// </remarks>
sealed class ListenerFilters
{
    public static readonly TimeSpan RefreshEvery = TimeSpan.FromMilliseconds(100), SoonestRefresh = TimeSpan.FromMilliseconds(5);

    static readonly Comparison<NetworkId> InOrder =
        static (a, b) => a.Family != b.Family ? a.Family.CompareTo(b.Family) : a.Bits.CompareTo(b.Bits);

    static readonly TimeSpan CrowdRemembered = TimeSpan.FromMinutes(1);

    /// <summary>What each program holds at most, within the system's limit: one instruction for each IPv4 network, four for IPv6.</summary>
    const int MostIpv4 = 2_000, MostIpv6 = 400;

    readonly AddressCap cap;
    readonly IReadOnlyList<Socket> listening;
    readonly Lock refreshing = new();

    /// <summary>What the networks hold now, and what the system was last given: each in order, and all kept from turn to turn.</summary>
    readonly List<NetworkId> full = [], crowds = [], dropped = [], steered = [];

    /// <summary>The networks dropped, for the loops to look up.</summary>
    readonly HashSet<NetworkId> dropping = [];

    /// <summary>Each network that held more than a game needs in the last minute, and until when it is steered.</summary>
    readonly Dictionary<NetworkId, long> crowdUntil = [];

    /// <summary>Where a program is written before the system copies it, one for all, so that a change makes nothing.</summary>
    readonly ulong[] program = new ulong[PacketFilter.MostInstructions];

    readonly Action<int> dropOn, steerOn;
    int written;
    long nextRefresh, lastRefresh;
    volatile int filtered;
    volatile bool attachedOnce, dropRefused, steerRefused;

    public ListenerFilters(AddressCap cap, IReadOnlyList<Socket> listening)
    {
        (this.cap, this.listening) = (cap, listening);
        (dropOn, steerOn) = (DropOn, SteerOn);
    }

    /// <summary>The networks whose new connections the system drops now.</summary>
    public int Filtered => filtered;

    /// <summary>The networks whose new connections go to the first socket's queue now.</summary>
    public int Steered
    {
        get
        {
            lock (refreshing)
                return steered.Count;
        }
    }

    bool Steers => listening.Count > 1 && !steerRefused;

    /// <summary>Brings the lists up to date with the networks' holdings, if it is due. Called by any loop, often.</summary>
    public void Refresh()
    {
        var now = Environment.TickCount64;
        var due = Volatile.Read(ref nextRefresh);
        if ((dropRefused && !Steers) || now < due
            || Interlocked.CompareExchange(ref nextRefresh, now + (long)RefreshEvery.TotalMilliseconds, due) != due)
        {
            return;
        }

        Volatile.Write(ref lastRefresh, now);
        lock (refreshing)
        {
            full.Clear();
            crowds.Clear();
            cap.CollectCrowds(full, crowds, MostIpv4 + MostIpv6);
            Remember(crowds, now);
            full.Sort(InOrder);
            crowds.Sort(InOrder);
            if (!dropRefused && !Same(full, dropped))
                Drop();
            if (Steers && !Same(crowds, steered))
                Steer();
        }
    }

    /// <summary>
    /// A connection from the network was turned away as it was taken: if it is not dropped yet, the lists are brought up to date soon,
    /// and not only at the next tenth of a second. While they are being brought up to date, that is left to them.
    /// </summary>
    public void TurnedAway(NetworkId network)
    {
        if (dropRefused || !refreshing.TryEnter())
            return;

        try
        {
            if (dropping.Contains(network))
                return;
        }
        finally
        {
            refreshing.Exit();
        }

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

    /// <summary>Remembers the crowds of now for a minute, and puts those of the last minute in the list; under the lock.</summary>
    void Remember(List<NetworkId> now, long at)
    {
        var until = at + (long)CrowdRemembered.TotalMilliseconds;
        foreach (var network in now)
        {
            if (crowdUntil.Count < MostIpv4 + MostIpv6 || crowdUntil.ContainsKey(network))
                crowdUntil[network] = until;
        }

        now.Clear();
        foreach (var (network, steeredUntil) in crowdUntil)
        {
            if (steeredUntil <= at)
                crowdUntil.Remove(network);
            else
                now.Add(network);
        }
    }

    static bool Same(List<NetworkId> a, List<NetworkId> b) => CollectionsMarshal.AsSpan(a).SequenceEqual(CollectionsMarshal.AsSpan(b));

    /// <summary>Gives each socket the program that drops the full networks, or takes it off for none; on a change.</summary>
    void Drop()
    {
        written = full.Count == 0 ? 0 : PacketFilter.Dropping(program, full, MostIpv4, MostIpv6);
        foreach (var socket in listening)
            SystemQueue.WithFile(socket, dropOn);

        dropped.Clear();
        dropping.Clear();
        if (!dropRefused)
        {
            dropped.AddRange(full);
            foreach (var network in full)
                dropping.Add(network);
        }

        filtered = dropped.Count;
    }

    void DropOn(int socket)
    {
        if (written == 0)
            PacketFilter.Detach(socket);
        else if (PacketFilter.Attach(socket, program, written))
            attachedOnce = true;
        else
            dropRefused = true;
    }

    /// <summary>Has the system put the crowds' connections in the first queue, and spread the rest over the others; for a change.</summary>
    void Steer()
    {
        written = PacketFilter.Steering(program, crowds, MostIpv4, MostIpv6, listening.Count);
        SystemQueue.WithFile(listening[0], steerOn);
        steered.Clear();
        if (!steerRefused)
            steered.AddRange(crowds);
    }

    void SteerOn(int socket) => steerRefused = !PacketFilter.AttachToGroup(socket, program, written);
}

/// <summary>
/// Classic socket filters, as Linux runs them on each packet that reaches a socket before the socket sees it, or on each new connection
/// to sockets that share a port, to choose the one that takes it: programs that tell the packets from a list of networks from the rest.
/// </summary>
static class PacketFilter
{
    /// <summary>The most instructions that the system takes in a program.</summary>
    public const int MostInstructions = 4_096;

    const int SocketLevel = 1, AttachFilter = 26, DetachFilter = 27, AttachToShared = 51;

    // Instructions: load a byte or a word of the packet, keep some bits, divide and keep the rest, add, jump if equal, jump always,
    // return a value, and return what was computed.
    const ushort LoadByte = 0x30, LoadWord = 0x20, And = 0x54, Remainder = 0x94, Add = 0x04, JumpIfEqual = 0x15, JumpAlways = 0x05,
        Return = 0x06, ReturnComputed = 0x16;

    /// <summary>Where a load counts from the start of the packet's network header (IPv4 or IPv6), before the TCP one.</summary>
    const uint NetworkHeader = 0xFFF0_0000;

    /// <summary>What a load from here reads: a random number, drawn for each packet.</summary>
    const uint RandomNumber = 0xFFFF_F000 + 56;

    const uint Ipv4Source = NetworkHeader + 12, Ipv6Source = NetworkHeader + 8;
    const uint Keep = uint.MaxValue;

    /// <summary>What a program returns for a packet from a network that it lists: to drop it, or to steer it to the first socket.</summary>
    const uint Matched = 0;

    /// <summary>A jump reaches 255 instructions on at most: so the comparisons come in runs, each with a return after it.</summary>
    const int ComparisonsInARun = 240;

    /// <summary>Writes a filter that drops a packet from any of the networks, and keeps the rest.</summary>
    /// <param name="into">
    /// Room for <see cref="MostInstructions"/>, each as the system lays it out: its code, its jumps when true and when false, its value.
    /// </param>
    /// <param name="networks">
    /// IPv4 networks by their address, IPv6 ones by their first eight bytes; past the most of each, the rest are left out.
    /// </param>
    /// <returns>The instructions written.</returns>
    public static int Dropping(ulong[] into, IReadOnlyList<NetworkId> networks, int mostIpv4, int mostIpv6) =>
        Matching(into, networks, mostIpv4, mostIpv6, [Instruction(Return, Keep)]);

    /// <summary>
    /// Writes, for sockets that share a port, which one takes a new connection: the first for one from any of the networks, and any of
    /// the others at random for the rest; for no networks, any of them.
    /// </summary>
    /// <inheritdoc cref="Dropping"/>
    public static int Steering(ulong[] into, IReadOnlyList<NetworkId> networks, int mostIpv4, int mostIpv6, int sockets)
    {
        var (first, among) = networks.Count == 0 ? (0u, (uint)sockets) : (1u, (uint)sockets - 1);
        ReadOnlySpan<ulong> spread =
            [Instruction(LoadWord, RandomNumber), Instruction(Remainder, among), Instruction(Add, first), Instruction(ReturnComputed, 0)];
        return Matching(into, networks, mostIpv4, mostIpv6, spread);
    }

    /// <summary>Returns <see cref="Matched"/> for a packet from any of the networks, and runs <paramref name="otherwise"/> else.</summary>
    static int Matching(ulong[] into, IReadOnlyList<NetworkId> networks, int mostIpv4, int mostIpv6, ReadOnlySpan<ulong> otherwise)
    {
        var at = 0;
        into[at++] = Instruction(LoadByte, NetworkHeader);
        into[at++] = Instruction(And, 0xF0);
        into[at++] = Instruction(JumpIfEqual, 0x40, ifTrue: 1);
        var toIpv6 = at++;
        into[at++] = Instruction(LoadWord, Ipv4Source);
        at = Compare(into, at, networks, AddressFamily.InterNetwork, mostIpv4);
        otherwise.CopyTo(into.AsSpan(at));
        at += otherwise.Length;

        into[toIpv6] = Instruction(JumpAlways, (uint)(at - toIpv6 - 1));
        at = Compare(into, at, networks, AddressFamily.InterNetworkV6, mostIpv6);
        otherwise.CopyTo(into.AsSpan(at));
        return at + otherwise.Length;
    }

    /// <summary>
    /// Compares the source with the first of the networks of a family, in runs, jumping to the run's return when every word matched:
    /// an IPv4 source loaded already, and an IPv6 one a word at a time.
    /// </summary>
    static int Compare(ulong[] into, int at, IReadOnlyList<NetworkId> networks, AddressFamily family, int most)
    {
        var ipv6 = family == AddressFamily.InterNetworkV6;
        var (perNetwork, inARun) = ipv6 ? (4, ComparisonsInARun / 4) : (1, ComparisonsInARun);
        var left = 0;
        for (var i = 0; i < networks.Count && left < most; i++)
            left += networks[i].Family == family ? 1 : 0;

        for (var next = 0; left > 0;)
        {
            var run = Math.Min(left, inARun);
            var matched = at + run * perNetwork + 1;
            for (var i = 0; i < run; i++, next++)
            {
                while (networks[next].Family != family)
                    next++;

                var bits = networks[next].Bits;
                if (ipv6)
                {
                    into[at++] = Instruction(LoadWord, Ipv6Source);
                    into[at++] = Instruction(JumpIfEqual, (uint)(bits >> 32), ifFalse: 2);
                    into[at++] = Instruction(LoadWord, Ipv6Source + 4);
                }

                into[at] = Instruction(JumpIfEqual, (uint)bits, ifTrue: (byte)(matched - at - 1));
                at++;
            }

            into[at++] = Instruction(JumpAlways, 1);
            into[at++] = Instruction(Return, Matched);
            left -= run;
        }

        return at;
    }

    static ulong Instruction(ushort code, uint value, byte ifTrue = 0, byte ifFalse = 0) =>
        code | (ulong)ifTrue << 16 | (ulong)ifFalse << 24 | (ulong)value << 32;

    /// <summary>Filters what reaches the socket, with the first <paramref name="length"/> instructions of the program.</summary>
    /// <returns>Whether the system took it.</returns>
    public static bool Attach(int socket, ulong[] program, int length) => Attach(socket, AttachFilter, program, length);

    /// <summary>Chooses which of the sockets that share the socket's port takes each new connection.</summary>
    /// <inheritdoc cref="Attach(int, ulong[], int)"/>
    public static bool AttachToGroup(int socket, ulong[] program, int length) => Attach(socket, AttachToShared, program, length);

    /// <summary>Takes the filter off the socket, if it has one.</summary>
    public static void Detach(int socket)
    {
        var unused = 0;
        _ = SetOption(socket, SocketLevel, DetachFilter, ref unused, sizeof(int));
    }

    static bool Attach(int socket, int option, ulong[] program, int length)
    {
        var pinned = GCHandle.Alloc(program, GCHandleType.Pinned);
        try
        {
            var described = new Program { Length = (ushort)length, Instructions = pinned.AddrOfPinnedObject() };
            return SetOption(socket, SocketLevel, option, ref described, (uint)Marshal.SizeOf<Program>()) == 0;
        }
        finally
        {
            pinned.Free();
        }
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
