using Ringfall.Online.Rooms.Wire;

namespace Ringfall.Online.Rooms;

/// <summary>A member of a room. The local player outlives its rooms and brings its properties along to each.</summary>
public sealed class RoomPlayer
{
    public const int NoActor = -1;

    readonly RoomClient client;

    internal RoomPlayer(RoomClient client) => this.client = client;

    public int ActorNumber { get; internal set; } = NoActor;

    public string UserId { get; internal set; } = "";

    public string Nickname { get; set; } = "";

    public PropertyTable Properties { get; } = [];

    public bool IsLocal => this == client.LocalPlayer;

    public bool IsMaster => client.CurrentRoom?.MasterActorNumber == ActorNumber;

    /// <summary>In a room the change shows once the server has echoed it; only the master may change other players.</summary>
    public bool SetProperties(PropertyTable changes)
    {
        if (client.IsOffline)
        {
            Apply(changes);
            return true;
        }

        // The room takes a player's changes from that player and from the master alone.
        var isTaken = IsLocal || client.LocalPlayer.IsMaster;
        if (isTaken ? client.SendChange(Message(ActorNumber, changes), ServerMessage.PlayerProperties, ActorNumber)
            : client.SendToRoom(Message(ActorNumber, changes)))
            return true;

        if (!IsLocal)
            return false;

        // The request to join has left without this change, so it follows.
        if (client.State == RoomClientState.Joining)
            client.Send(Message(NoActor, changes));

        Properties.Merge(changes);
        return true;
    }

    public bool SetProperty(string key, object? value) => SetProperties(new() { [key] = value });

    public override string ToString() => $"#{ActorNumber} {Nickname}";

    internal void Apply(PropertyTable changes)
    {
        Properties.Merge(changes);
        client.Listeners.Notify(listener => listener.OnPlayerPropertiesChanged(this, changes));
    }

    static PacketWriter Message(int actorNumber, PropertyTable changes) =>
        new PacketWriter(ClientMessage.SetPlayerProperties).Int(actorNumber).Properties(changes);
}
