using System.Buffers.Binary;
using System.Net;
using System.Net.Sockets;
using Ringfall.Server.Http;
using Ringfall.Server.Limits;

namespace Ringfall.Server.Tests.Backend;

/// <summary>
/// The program that keeps out full networks' connections drops a packet exactly when its source is one of them, however many there
/// are, and the one that steers the crowds' sends theirs to the first socket and no other: run here as the system runs them, on
/// packets from the networks and from others, for lists that cross their runs of comparisons.
/// </summary>
public sealed class PacketFilterTests
{
    const int MostIpv4 = 2_000, MostIpv6 = 400, SystemLimit = 4_096;
    const uint NetworkHeader = 0xFFF0_0000, RandomNumber = 0xFFFF_F000 + 56;
    const int Sockets = 4;

    public static TheoryData<int, int> Sizes => new()
    {
        { 0, 0 }, { 1, 0 }, { 0, 1 }, { 239, 59 }, { 240, 60 }, { 241, 61 }, { 777, 133 }, { MostIpv4, MostIpv6 }, { 2_300, 500 },
    };

    [Theory]
    [MemberData(nameof(Sizes))]
    public void A_packet_is_dropped_or_steered_exactly_when_its_network_is_listed(int ipv4, int ipv6)
    {
        foreach (var seed in new[] { 1, 2, Random.Shared.Next() })
        {
            var random = new Random(seed);
            var listed = Enumerable.Range(0, ipv4).Select(_ => Ipv4(random)).Concat(Enumerable.Range(0, ipv6).Select(_ => Ipv6(random)))
                .OrderBy(_ => random.Next()).ToList();
            var dropping = Written(into => PacketFilter.Dropping(into, listed, MostIpv4, MostIpv6));
            var steering = Written(into => PacketFilter.Steering(into, listed, MostIpv4, MostIpv6, Sockets));
            TakenBySystem(dropping, steering);

            // Past the most of each kind, the rest are left out of the program, and their connections are closed as they are taken.
            var matched = listed.Where(network => network.Family == AddressFamily.InterNetwork).Take(MostIpv4)
                .Concat(listed.Where(network => network.Family == AddressFamily.InterNetworkV6).Take(MostIpv6)).ToHashSet();
            var others = Enumerable.Range(0, 300).Select(i => i % 2 == 0 ? Ipv4(random) : Ipv6(random));
            foreach (var source in listed.Concat(others))
            {
                var packet = PacketFrom(source, random);
                var what = $"Seed {seed}: {source} with {ipv4} and {ipv6} listed, listed {matched.Contains(source)}";
                Assert.True(Run(dropping, packet, random) == (matched.Contains(source) ? 0 : uint.MaxValue), what);

                // The crowds go to the first socket; the rest to any other, or to any at all when there are no crowds.
                var socket = Run(steering, packet, random);
                if (matched.Contains(source))
                    Assert.True(socket == 0, what);
                else
                    Assert.True(socket is > 0 and < Sockets || (listed.Count == 0 && socket < Sockets), $"{what}: socket {socket}.");
            }
        }
    }

    /// <summary>A program as written, with a little of the buffer after it, which is to be left alone.</summary>
    static ulong[] Written(Func<ulong[], int> write)
    {
        var into = Enumerable.Repeat(ulong.MaxValue, PacketFilter.MostInstructions).ToArray();
        var length = write(into);
        Assert.InRange(length, 1, SystemLimit);
        Assert.All(into[length..], instruction => Assert.Equal(ulong.MaxValue, instruction));
        return into[..length];
    }

    /// <summary>The system checks a program as it takes it: every jump within it, every path ending in a return.</summary>
    static void TakenBySystem(ulong[] dropping, ulong[] steering)
    {
        if (!OperatingSystem.IsLinux())
            return;

        using var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        socket.SetRawSocketOption(1, 15, BitConverter.GetBytes(1));
        socket.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        socket.Listen();
        Assert.True(
            PacketFilter.Attach((int)socket.Handle, dropping, dropping.Length),
            $"The system refused to drop with {dropping.Length} instructions.");
        Assert.True(
            PacketFilter.AttachToGroup((int)socket.Handle, steering, steering.Length),
            $"The system refused to steer with {steering.Length} instructions.");
    }

    static NetworkId Ipv4(Random random) => new(AddressFamily.InterNetwork, (uint)random.NextInt64(1, uint.MaxValue));

    static NetworkId Ipv6(Random random) => new(AddressFamily.InterNetworkV6, (ulong)random.NextInt64() << 1 | (uint)random.Next(2));

    /// <summary>An IP header from the network, with the rest of its address and of the header random, as the filter sees it.</summary>
    static byte[] PacketFrom(NetworkId source, Random random)
    {
        var packet = new byte[source.Family == AddressFamily.InterNetwork ? 40 : 60];
        random.NextBytes(packet);
        if (source.Family == AddressFamily.InterNetwork)
        {
            packet[0] = 0x45;
            BinaryPrimitives.WriteUInt32BigEndian(packet.AsSpan(12), (uint)source.Bits);
        }
        else
        {
            packet[0] = (byte)(0x60 | (packet[0] & 0x0F));
            BinaryPrimitives.WriteUInt64BigEndian(packet.AsSpan(8), source.Bits);
        }

        return packet;
    }

    /// <summary>Runs a classic filter's loads from the network header, masks, jumps and returns, failing on anything else.</summary>
    static uint Run(ulong[] program, byte[] packet, Random random)
    {
        uint a = 0;
        for (var at = 0; ;)
        {
            Assert.InRange(at, 0, program.Length - 1);
            var instruction = program[at];
            var (code, ifTrue, ifFalse, value) =
                ((ushort)instruction, (byte)(instruction >> 16), (byte)(instruction >> 24), (uint)(instruction >> 32));
            switch (code)
            {
                case 0x30:
                    a = packet[Offset(value, 1, packet)];
                    break;
                case 0x20:
                    a = value == RandomNumber
                        ? (uint)random.NextInt64(0, 1L << 32)
                        : BinaryPrimitives.ReadUInt32BigEndian(packet.AsSpan(Offset(value, 4, packet)));
                    break;
                case 0x94:
                    a %= value;
                    break;
                case 0x04:
                    a += value;
                    break;
                case 0x54:
                    a &= value;
                    break;
                case 0x15:
                    at += a == value ? ifTrue : ifFalse;
                    break;
                case 0x05:
                    at += (int)value;
                    break;
                case 0x06:
                    return value;
                case 0x16:
                    return a;
                default:
                    Assert.Fail($"Instruction {code:x} at {at}.");
                    break;
            }

            at++;
        }
    }

    static int Offset(uint value, int length, byte[] packet)
    {
        Assert.True(value >= NetworkHeader, $"A load from {value:x}, not from the network header.");
        var offset = (int)(value - NetworkHeader);
        Assert.InRange(offset, 0, packet.Length - length);
        return offset;
    }
}
