using Ringfall.Online.Rooms.Wire;

namespace Ringfall.Online.Rooms;

/// <summary>How a new room is set up.</summary>
public sealed record RoomOptions
{
    const int MaxTimeToLiveMilliseconds = 300_000;

    public required int MaxPlayers { get; init; }

    public bool IsVisible { get; init; } = true;

    public bool IsOpen { get; init; } = true;

    public PropertyTable Properties { get; init; } = [];

    /// <summary>The properties that a <see cref="RoomFilter"/> can match.</summary>
    public string[] LobbyKeys { get; init; } = [];

    /// <summary>The server extension that the room runs: <see cref="Relay.RelayProtocol.PluginName"/>, or empty.</summary>
    public string Plugin { get; init; } = "";

    public bool PublishUserIds { get; init; } = true;

    /// <summary>How long the place of a player whose connection broke stays reserved.</summary>
    public int PlayerTimeToLiveMilliseconds { get; init; }

    public int EmptyRoomTimeToLiveMilliseconds { get; init; }

    public void Write(PacketWriter writer) => writer
        .Int(MaxPlayers)
        .Bool(IsVisible)
        .Bool(IsOpen)
        .Properties(Properties)
        .Texts(LobbyKeys)
        .Text(Plugin)
        .Bool(PublishUserIds)
        .Int(PlayerTimeToLiveMilliseconds)
        .Int(EmptyRoomTimeToLiveMilliseconds);

    public static RoomOptions Read(PacketReader reader) => new()
    {
        MaxPlayers = reader.Int(1, RoomProtocol.MaxPlayers),
        IsVisible = reader.Bool(),
        IsOpen = reader.Bool(),
        Properties = reader.Properties(),
        LobbyKeys = reader.Texts(),
        Plugin = reader.Text(),
        PublishUserIds = reader.Bool(),
        PlayerTimeToLiveMilliseconds = reader.Int(0, MaxTimeToLiveMilliseconds),
        EmptyRoomTimeToLiveMilliseconds = reader.Int(0, MaxTimeToLiveMilliseconds),
    };
}
