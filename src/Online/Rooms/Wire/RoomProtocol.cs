using LiteNetLib;
using LiteNetLib.Layers;

namespace Ringfall.Online.Rooms.Wire;

/// <summary>What both ends of a room connection must agree on.</summary>
public static class RoomProtocol
{
    /// <summary>2 since each connection's key is drawn from a salt of each end's.</summary>
    public const int Version = 2;
    public const int MaxPlayers = 32;

    /// <summary>An event that a room's master raises to remove a member, whose actor number it carries.</summary>
    public const byte KickEventCode = 101;

    /// <summary>The room property, written by the master, that lists the user ids that may not enter.</summary>
    public const string BannedUsersKey = "BANNED_PLAYERS";

    /// <summary>The longest message that is sent unreliably: it has to fit one datagram.</summary>
    public const int MaxDatagramBytes = 480;

    const int SilenceLimitMilliseconds = 6000;
    const int MaxFragments = 1200;

    /// <summary>A socket whose own threads keep its connections alive, however long its owner goes without polling it.</summary>
    /// <param name="layer">Sees every datagram on its way in and out.</param>
    public static NetManager CreateSocket(INetEventListener listener, PacketLayerBase? layer = null) => new(listener, layer)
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
