using System.Buffers.Binary;
using System.Net;
using System.Net.Sockets;

namespace Ringfall.Server.Limits;

/// <summary>Names the network that an address belongs to, which is what limits per address count by.</summary>
static class Network
{
    /// <summary>An IPv6 home network has a whole block of addresses, and any device in it may pick a new one at will.</summary>
    public const int Ipv6NetworkBytes = 8;

    public static string Of(IPAddress? address)
    {
        if (address is null)
            return "";

        if (address.IsIPv4MappedToIPv6)
            address = address.MapToIPv4();

        return address.AddressFamily == AddressFamily.InterNetworkV6
            ? Convert.ToHexString(address.GetAddressBytes().AsSpan(0, Ipv6NetworkBytes))
            : address.ToString();
    }
}

/// <summary>
/// The network of an address as a value, the same networks as <see cref="Network.Of"/>, made and compared without allocating: a flood's
/// connections are counted by it as they are taken, a million times a minute.
/// </summary>
readonly record struct NetworkId(AddressFamily Family, ulong Bits)
{
    public static NetworkId Of(IPAddress? address)
    {
        Span<byte> bytes = stackalloc byte[16];
        return address is not null && address.TryWriteBytes(bytes, out var written) ? Of(bytes[..written]) : default;
    }

    /// <param name="address">The address's bytes in the network's order: four for IPv4, sixteen for IPv6.</param>
    public static NetworkId Of(ReadOnlySpan<byte> address) => address switch
    {
        { Length: 4 } => new(AddressFamily.InterNetwork, BinaryPrimitives.ReadUInt32BigEndian(address)),
        [0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0xFF, 0xFF, ..] => Of(address[12..]),
        { Length: 16 } => new(AddressFamily.InterNetworkV6, BinaryPrimitives.ReadUInt64BigEndian(address[..Network.Ipv6NetworkBytes])),
        _ => default,
    };
}
