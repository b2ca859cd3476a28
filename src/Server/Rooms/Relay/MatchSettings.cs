using Ringfall.Online.Relay;
using Ringfall.Online.Rooms.Wire;

namespace Ringfall.Server.Rooms.Relay;

/// <summary>How a client proposes to run the match. The relay adopts the first proposal.</summary>
sealed record MatchSettings(int SlotCount, int TickRate, ReadOnlyMemory<byte> StartData)
{
    public static MatchSettings Read(PacketReader message) => new(
        message.Int(1, RoomProtocol.MaxPlayers),
        message.Int(1, RelayProtocol.MaxTickRate),
        message.Bytes(RelayProtocol.MaxStartDataBytes));
}
