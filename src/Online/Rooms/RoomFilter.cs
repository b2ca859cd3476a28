using Ringfall.Online.Rooms.Wire;

namespace Ringfall.Online.Rooms;

/// <summary>Which rooms a player is willing to be matched into. The oldest that fits is filled first.</summary>
public sealed record RoomFilter(PropertyTable Properties, int MaxPlayers = RoomFilter.AnySize)
{
    public const int AnySize = 0;

    public void Write(PacketWriter writer) => writer.Properties(Properties).Int(MaxPlayers);

    public static RoomFilter Read(PacketReader reader) => new(reader.Properties(), reader.Int());
}
