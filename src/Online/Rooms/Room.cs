using Ringfall.Online.Rooms.Wire;

namespace Ringfall.Online.Rooms;

/// <summary>A room as one of its members sees it. Only the master's changes count, and they show once the server has echoed them.</summary>
public sealed class Room
{
    readonly RoomClient client;
    readonly List<RoomPlayer> players = [];

    internal Room(RoomClient client, string name, int maxPlayers)
    {
        this.client = client;
        Name = name;
        MaxPlayers = maxPlayers;
    }

    public string Name { get; }

    public int MaxPlayers { get; }

    public bool IsOpen { get; internal set; } = true;

    public bool IsVisible { get; internal set; } = true;

    /// <summary>The members, in the order in which they entered.</summary>
    public IReadOnlyList<RoomPlayer> Players => players;

    public int PlayerCount => players.Count;

    public PropertyTable Properties { get; } = [];

    public int MasterActorNumber { get; internal set; }

    public RoomPlayer? Master => GetPlayer(MasterActorNumber);

    public RoomPlayer? GetPlayer(int actorNumber) => players.Find(player => player.ActorNumber == actorNumber);

    public bool SetProperties(PropertyTable changes)
    {
        if (client.IsOffline)
        {
            Apply(changes);
            return true;
        }

        // The room takes the master's changes alone, and drops anyone else's without a word.
        var message = new PacketWriter(ClientMessage.SetRoomProperties).Properties(changes);
        return client.LocalPlayer.IsMaster
            ? client.SendChange(message, ServerMessage.RoomProperties, RoomPlayer.NoActor)
            : client.SendToRoom(message);
    }

    public bool SetProperty(string key, object? value) => SetProperties(new() { [key] = value });

    public bool SetOpen(bool isOpen) => client.SendToRoom(new PacketWriter(ClientMessage.SetOpen).Bool(isOpen));

    public bool SetVisible(bool isVisible) => client.SendToRoom(new PacketWriter(ClientMessage.SetVisible).Bool(isVisible));

    public bool SetMaster(RoomPlayer player) =>
        client.LocalPlayer.IsMaster
        && players.Contains(player)
        && client.SendToRoom(new PacketWriter(ClientMessage.SetMaster).Int(player.ActorNumber));

    internal void Add(RoomPlayer player) => players.Add(player);

    internal void Remove(RoomPlayer player) => players.Remove(player);

    internal void Apply(PropertyTable changes)
    {
        Properties.Merge(changes);
        client.Listeners.Notify(listener => listener.OnRoomPropertiesChanged(changes));
    }
}
