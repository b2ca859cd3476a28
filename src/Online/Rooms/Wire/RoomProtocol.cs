using LiteNetLib;

namespace Ringfall.Online.Rooms.Wire;

/// <summary>What both ends of a room connection must agree on.</summary>
public static class RoomProtocol
{
    public const int Version = 1;
    public const int MaxPlayers = 32;

    /// <summary>The longest message that is sent unreliably: it has to fit one datagram.</summary>
    public const int MaxDatagramBytes = 480;

    const int SilenceLimitMilliseconds = 6000;
    const int MaxFragments = 1200;

    /// <summary>A socket whose own threads keep its connections alive, however long its owner goes without polling it.</summary>
    public static NetManager CreateSocket(INetEventListener listener) => new(listener)
    {
        AutoRecycle = true,
        IPv6Enabled = false,
        DisconnectTimeout = SilenceLimitMilliseconds,
        MaxFragmentsCount = MaxFragments,
    };

    public static void Send(this NetPeer peer, PacketWriter message, Delivery delivery)
    {
        var mayBeLost = delivery == Delivery.Unreliable && message.Written.Length <= MaxDatagramBytes;
        peer.Send(message.Written, mayBeLost ? DeliveryMethod.Unreliable : DeliveryMethod.ReliableOrdered);
    }
}
