using Microsoft.Extensions.Logging;
using Ringfall.Online.Relay;
using Ringfall.Online.Rooms;
using Ringfall.Online.Rooms.Wire;
using Ringfall.Server.Rooms.Relay;

namespace Ringfall.Server.Rooms;

/// <summary>The true state of a room. Every change is echoed to all members, the sender included.</summary>
sealed class HostedRoom(string name, RoomOptions options, TimeProvider time, ILogger log)
{
    const int MaxRoomPropertyBytes = 32 * 1024;
    const int MaxPlayerPropertyBytes = 8 * 1024;
    static readonly TimeSpan ExpectedUserPatience = TimeSpan.FromSeconds(30);

    readonly List<Member> members = [];
    readonly Dictionary<string, DateTimeOffset> reservedUntil = [];
    readonly PropertyTable properties = options.Properties;
    bool isOpen = options.IsOpen;
    bool isVisible = options.IsVisible;
    int lastActorNumber;
    int masterActorNumber;
    DateTimeOffset keptUntil;

    public string Name => name;

    /// <summary>Null until a member starts the match.</summary>
    public MatchRelay? Relay { get; private set; }

    public bool IsAbandoned => members.Count == 0 && time.GetUtcNow() >= keptUntil;

    public bool Matches(RoomFilter filter) =>
        isVisible
        && (filter.MaxPlayers == RoomFilter.AnySize || filter.MaxPlayers == options.MaxPlayers)
        && filter.Properties.All(expected => options.LobbyKeys.Contains(expected.Key) && properties.Holds(expected.Key, expected.Value));

    public RoomError? Refuses(JoinRequest request)
    {
        var userId = request.Connection.UserId;
        var present = members.Select(member => member.Connection.UserId);
        if (present.Contains(userId))
            return RoomError.AlreadyInRoom;

        if (!isOpen)
            return RoomError.RoomClosed;

        var now = time.GetUtcNow();
        var awaited = reservedUntil.Where(place => place.Value > now).Select(place => place.Key);
        return present.Union(awaited).Union(request.ExpectedUsers).Union([userId]).Count() > options.MaxPlayers ? RoomError.RoomFull : null;
    }

    public void Add(JoinRequest request, bool isCreator)
    {
        var member = new Member(request.Connection, this, ++lastActorNumber, []);
        MergeWithin(MaxPlayerPropertyBytes, member.Properties, request.Properties);
        foreach (var userId in request.ExpectedUsers)
            reservedUntil[userId] = time.GetUtcNow() + ExpectedUserPatience;

        Broadcast(Describe(new PacketWriter(ServerMessage.PlayerEntered), member));
        if (members.Count == 0)
            masterActorNumber = member.ActorNumber;

        members.Add(member);
        member.Connection.Member = member;

        var snapshot = new PacketWriter(ServerMessage.RoomEntered).Bool(isCreator).Int(member.ActorNumber);
        snapshot.Text(name).Int(options.MaxPlayers).Int(masterActorNumber).Bool(isOpen).Bool(isVisible).Properties(properties);
        member.Connection.Send(snapshot.List(members, each => Describe(snapshot, each)));
    }

    public void Remove(Member member, bool mayReturn)
    {
        members.Remove(member);
        member.Connection.Member = null;
        Relay?.Remove(member);

        var now = time.GetUtcNow();
        keptUntil = now.AddMilliseconds(options.EmptyRoomTimeToLiveMilliseconds);
        if (mayReturn && options.PlayerTimeToLiveMilliseconds > 0)
            reservedUntil[member.Connection.UserId] = now.AddMilliseconds(options.PlayerTimeToLiveMilliseconds);
        else
            reservedUntil.Remove(member.Connection.UserId);

        if (member.ActorNumber == masterActorNumber && members is [var oldest, ..])
            masterActorNumber = oldest.ActorNumber;

        Broadcast(new PacketWriter(ServerMessage.PlayerLeft).Int(member.ActorNumber).Int(masterActorNumber));
    }

    public void Handle(Member sender, ClientMessage kind, PacketReader message)
    {
        switch (kind)
        {
            case ClientMessage.LeaveRoom:
                Remove(sender, mayReturn: false);
                sender.Connection.Send(new PacketWriter(ServerMessage.RoomLeft));
                break;
            case ClientMessage.SetPlayerProperties:
                SetPlayerProperties(sender, message.Int(), message.Properties());
                break;
            case ClientMessage.RaiseEvent:
                RaiseEvent(sender, message.Byte(), (Receivers)message.Byte(), (Delivery)message.Byte(), message.Value());
                break;
            case ClientMessage.RelayJoin when options.Plugin == RelayProtocol.PluginName:
                var proposal = MatchSettings.Read(message);
                Relay ??= new MatchRelay(name, proposal, time, log);
                Relay.Add(sender);
                break;
            case >= ClientMessage.RelayJoin:
                Relay?.Handle(sender, kind, message);
                break;
            default:
                // Refused in silence: an honest master may have lost its role while the message was on its way.
                if (sender.ActorNumber == masterActorNumber)
                    HandleFromMaster(kind, message);

                break;
        }
    }

    void HandleFromMaster(ClientMessage kind, PacketReader message)
    {
        switch (kind)
        {
            case ClientMessage.SetRoomProperties:
                var changes = message.Properties();
                MergeWithin(MaxRoomPropertyBytes, properties, changes);
                Broadcast(new PacketWriter(ServerMessage.RoomProperties).Properties(changes));
                break;
            case ClientMessage.SetOpen:
                SetAccess(message.Bool(), isVisible);
                break;
            case ClientMessage.SetVisible:
                SetAccess(isOpen, message.Bool());
                break;
            case ClientMessage.SetMaster when Find(message.Int()) is { } successor && successor.ActorNumber != masterActorNumber:
                masterActorNumber = successor.ActorNumber;
                Broadcast(new PacketWriter(ServerMessage.MasterSwitched).Int(masterActorNumber));
                break;
        }
    }

    void SetAccess(bool open, bool visible)
    {
        (isOpen, isVisible) = (open, visible);
        Broadcast(new PacketWriter(ServerMessage.RoomAccess).Bool(isOpen).Bool(isVisible));
    }

    void SetPlayerProperties(Member sender, int actorNumber, PropertyTable changes)
    {
        var target = actorNumber == RoomPlayer.NoActor ? sender : Find(actorNumber);
        if (target is null || (target != sender && sender.ActorNumber != masterActorNumber))
            return;

        // A player who has filled their own table must not get the master dropped for adding to it.
        MergeWithin(target == sender ? MaxPlayerPropertyBytes : 2 * MaxPlayerPropertyBytes, target.Properties, changes);
        Broadcast(new PacketWriter(ServerMessage.PlayerProperties).Int(target.ActorNumber).Properties(changes));
    }

    void RaiseEvent(Member sender, byte code, Receivers receivers, Delivery delivery, object? payload)
    {
        var message = new PacketWriter(ServerMessage.Event).Byte(code).Int(sender.ActorNumber).Value(payload);
        foreach (var member in members)
        {
            if (receivers == Receivers.All || member != sender)
                member.Connection.Send(message, delivery);
        }
    }

    void Broadcast(PacketWriter message) => members.ForEach(member => member.Connection.Send(message));

    Member? Find(int actorNumber) => members.Find(member => member.ActorNumber == actorNumber);

    PacketWriter Describe(PacketWriter message, Member member) => message
        .Int(member.ActorNumber)
        .Text(options.PublishUserIds ? member.Connection.UserId : "")
        .Text(member.Connection.Nickname)
        .Properties(member.Properties);

    static void MergeWithin(int maxBytes, PropertyTable table, PropertyTable changes)
    {
        var merged = new PropertyTable();
        merged.Merge(table);
        merged.Merge(changes);
        if (new PacketWriter().Properties(merged).Written.Length > maxBytes)
            throw new InvalidDataException("The properties have grown too large.");

        table.Merge(changes);
    }
}
