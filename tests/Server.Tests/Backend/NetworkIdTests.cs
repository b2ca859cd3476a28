using System.Net;
using Ringfall.Server.Limits;

namespace Ringfall.Server.Tests.Backend;

/// <summary>
/// The connection caps count by the same networks as every other limit per address, whether read from an address or from its bytes.
/// </summary>
public sealed class NetworkIdTests
{
    static readonly string[] Addresses =
    [
        "127.0.0.1", "127.0.0.2", "::ffff:127.0.0.1", "10.1.2.3", "::1", "2001:db8:1:2::5", "2001:db8:1:2:ffff::9", "2001:db8:1:3::5",
        "::", "0.0.0.0", "::ffff:0:0", "fe80::1",
    ];

    [Fact]
    public void Two_addresses_share_a_network_exactly_when_their_names_do()
    {
        foreach (var a in Addresses.Select(IPAddress.Parse))
        {
            Assert.Equal(NetworkId.Of(a), NetworkId.Of(a.GetAddressBytes()));
            foreach (var b in Addresses.Select(IPAddress.Parse))
                Assert.True(Network.Of(a) == Network.Of(b) == (NetworkId.Of(a) == NetworkId.Of(b)), $"{a} and {b}");
        }
    }

    [Fact]
    public void No_address_shares_the_network_of_a_connection_that_gave_none()
    {
        Assert.All(Addresses, address => Assert.NotEqual(default, NetworkId.Of(IPAddress.Parse(address))));
        Assert.Equal(default, NetworkId.Of((IPAddress?)null));
    }
}
