using System.Net;
using System.Net.Sockets;

namespace Ringfall.Server.Limits;

/// <summary>Names the network that an address belongs to, which is what limits per address count by.</summary>
static class Network
{
    /// <summary>An IPv6 home network has a whole block of addresses, and any device in it may pick a new one at will.</summary>
    const int Ipv6NetworkBytes = 8;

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
