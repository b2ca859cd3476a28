using Ringfall.Server.Limits;

namespace Ringfall.Server.Tests.Rooms;

/// <summary>Room connections are capped in all and from one address, so that no crowd of them can exhaust the server.</summary>
public sealed class CrowdedServerTests
{
    [Theory]
    [InlineData(10, 3)]
    [InlineData(3, 10)]
    public void A_connection_past_a_cap_is_refused_and_a_place_that_is_given_up_can_be_taken_again(int inAll, int perAddress)
    {
        using var service = new RoomService(new ConnectionLimits { MaxRoomPeers = inAll, MaxRoomPeersPerAddress = perAddress });
        var guests = Enumerable.Range(0, 3).Select(i => service.Connect($"player-{i}")).ToList();

        // Each is an account of its own, well inside what one account may hold.
        Assert.Equal("disconnected OperationLimit", service.Await(service.Dial("one-too-many"), "disconnected")[^1]);

        guests[0].Client.Disconnect();
        service.Connect("after-one-left");
        Assert.Equal("disconnected OperationLimit", service.Await(service.Dial("again-too-many"), "disconnected")[^1]);
    }
}
