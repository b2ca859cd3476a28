using Microsoft.Extensions.Logging;
using Ringfall.Online.Relay;
using Ringfall.Online.Rooms;
using Ringfall.Online.Rooms.Wire;
using Ringfall.Server.Rooms.Relay;

namespace Ringfall.Server.Rooms;

/// <summary>The true state of a room. Every change is echoed to all members, the sender included.</summary>
sealed class HostedRoom(
    string name,
    RoomOptions options,
    IRoomAccounts accounts,
    Mailbox mailbox,
    HistoryBudget historyBudget,
    ResendAllowance resends,
    TimeProvider time,
    ILogger log)
{
    const int MaxRoomPropertyBytes = 32 * 1024;
    const int MaxPlayerPropertyBytes = 8 * 1024;
    static readonly TimeSpan ExpectedUserPatience = TimeSpan.FromSeconds(30);

    readonly List<Member> members = [];
    readonly Dictionary<string, DateTimeOffset> reservedUntil = [];

    /// <summary>Members who asked for a seat before the master started the match, with the start data each proposed.</summary>
    readonly Dictionary<Member, ReadOnlyMemory<byte>> awaitingRelay = [];
    readonly SizedProperties sizedProperties = new(options.Properties);
    HashSet<string> banned = [];
    bool isOpen = options.IsOpen;
    bool isVisible = options.IsVisible;
    int lastActorNumber;
    int masterActorNumber;
    DateTimeOffset keptUntil;

    public string Name => name;

    /// <summary>A room made hidden is a party's: only those who know its name find it.</summary>
    public bool IsParty { get; } = !options.IsVisible;

    public IEnumerable<string> UserIds => members.Select(member => member.Connection.UserId);

    /// <summary>Null until the master starts the match.</summary>
    public MatchRelay? Relay { get; private set; }

    public bool IsEmpty => members.Count == 0;

    PropertyTable Properties => sizedProperties.Table;

    /// <summary>Told of each user whom the master put out of the room, by a kick or a ban.</summary>
    public Action<string>? SeenOut { get; init; }

    public bool IsAbandoned => members.Count == 0 && time.GetUtcNow() >= keptUntil;

    /// <summary>
    /// A party is found by its code alone, even if its master makes it visible: whoever entered it would count as met in a party, and
    /// be seen by its members from then on.
    /// </summary>
    public bool Matches(RoomFilter filter) =>
        isVisible
        && !IsParty
        && (filter.MaxPlayers == RoomFilter.AnySize || filter.MaxPlayers == options.MaxPlayers)
        && filter.Properties.All(expected => options.LobbyKeys.Contains(expected.Key) && Properties.Holds(expected.Key, expected.Value));

    public RoomError? Refuses(JoinRequest request)
    {
        var userId = request.Connection.UserId;
        var present = members.Select(member => member.Connection.UserId);
        if (present.Contains(userId))
            return RoomError.AlreadyInRoom;

        if (banned.Contains(userId))
            return RoomError.Banned;

        // A closed room has a match under way, or about to be; whoever has a seat in it may come back to that seat.
        if (!isOpen && Relay?.HasSeatFor(userId) != true)
            return RoomError.RoomClosed;

        // A seat in the match keeps its holder's place, or a stranger could take it while they are away.
        var now = time.GetUtcNow();
        var awaited = reservedUntil.Where(place => place.Value > now).Select(place => place.Key).Union(Relay?.SeatHolders ?? []);
        return present.Union(awaited).Union(request.ExpectedUsers).Union([userId]).Count() > options.MaxPlayers ? RoomError.RoomFull : null;
    }

    /// <summary>
    /// Only the creator's expected users are kept places for. Anyone else's still have to fit, so that a party finds a room with places
    /// for all, but a joiner cannot fill a room with names.
    /// </summary>
    public void Add(JoinRequest request, bool isCreator)
    {
        var member = new Member(request.Connection, this, ++lastActorNumber);
        member.Sized.Merge(request.Properties, MaxPlayerPropertyBytes);
        foreach (var userId in isCreator ? request.ExpectedUsers : [])
            reservedUntil[userId] = time.GetUtcNow() + ExpectedUserPatience;

        Broadcast(Describe(new PacketWriter(ServerMessage.PlayerEntered), member));
        if (members.Count == 0)
            masterActorNumber = member.ActorNumber;

        members.Add(member);
        member.Connection.Member = member;

        var snapshot = new PacketWriter(ServerMessage.RoomEntered).Bool(isCreator).Int(member.ActorNumber);
        snapshot.Text(name).Int(options.MaxPlayers).Int(masterActorNumber).Bool(isOpen).Bool(isVisible).Properties(Properties);
        member.Connection.Send(snapshot.List(members, each => Describe(snapshot, each)));
    }

    public void Remove(Member member, bool mayReturn)
    {
        members.Remove(member);
        member.Connection.Member = null;
        awaitingRelay.Remove(member);
        Relay?.Remove(member, mayReturn);

        var now = time.GetUtcNow();
        keptUntil = now.AddMilliseconds(options.EmptyRoomTimeToLiveMilliseconds);
        if (mayReturn && options.PlayerTimeToLiveMilliseconds > 0)
            reservedUntil[member.Connection.UserId] = now.AddMilliseconds(options.PlayerTimeToLiveMilliseconds);
        else
            reservedUntil.Remove(member.Connection.UserId);

        if (member.ActorNumber == masterActorNumber && members is [var oldest, ..])
            masterActorNumber = oldest.ActorNumber;

        Broadcast(new PacketWriter(ServerMessage.PlayerLeft).Int(member.ActorNumber).Int(masterActorNumber));
        StartRelayWhenDue();
    }

    public void Handle(Member sender, ClientMessage kind, PacketReader message)
    {
        switch (kind)
        {
            case ClientMessage.LeaveRoom:
                SeeOut(sender);
                break;
            case ClientMessage.SetPlayerProperties:
                SetPlayerProperties(sender, message.Int(), message.Properties());
                break;
            case ClientMessage.RaiseEvent:
                RaiseEvent(sender, message.Byte(), (Receivers)message.Byte(), (Delivery)message.Byte(), message.Value());
                break;
            case ClientMessage.RelayJoin when options.Plugin == RelayProtocol.PluginName:
                JoinRelay(sender, message);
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
                sizedProperties.Merge(changes, MaxRoomPropertyBytes);
                Broadcast(new PacketWriter(ServerMessage.RoomProperties).Properties(changes));
                if (changes.ContainsKey(RoomProtocol.BannedUsersKey))
                    Ban(Properties.GetValueOrDefault(RoomProtocol.BannedUsersKey) as string[] ?? []);

                StartRelayWhenDue();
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
                StartRelayWhenDue();
                break;
        }
    }

    /// <summary>
    /// The slot count and tick rate that a client proposes are read and ignored: the room decides them. A seat asked for early waits
    /// for the match, which only the master starts, with its own start data, once it has told the room to start.
    /// </summary>
    void JoinRelay(Member sender, PacketReader message)
    {
        message.Int(1, RoomProtocol.MaxPlayers);
        message.Int(1, RelayProtocol.MaxTickRate);
        var startData = message.Bytes(RelayProtocol.MaxStartDataBytes);
        if (Relay is { } relay)
        {
            relay.Add(sender);
            return;
        }

        awaitingRelay[sender] = startData;
        StartRelayWhenDue();
    }

    void StartRelayWhenDue()
    {
        if (Relay is not null || !Properties.Holds(RelayProtocol.StartKey, true) || Find(masterActorNumber) is not { } master
            || !awaitingRelay.Remove(master, out var startData))
            return;

        Relay = new MatchRelay(
            name, new MatchSettings(options.MaxPlayers, RelayProtocol.TickRate, startData), accounts, mailbox, historyBudget, resends, time, log);
        Relay.Add(master);
        foreach (var waiting in members.Where(awaitingRelay.ContainsKey))
            Relay.Add(waiting);

        awaitingRelay.Clear();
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
        target.Sized.Merge(changes, target == sender ? MaxPlayerPropertyBytes : 2 * MaxPlayerPropertyBytes);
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

        // The kicked player's own client would leave; one that will not is put out all the same.
        var isKick = code == RoomProtocol.KickEventCode && sender.ActorNumber == masterActorNumber;
        if (isKick && payload is int actorNumber && Find(actorNumber) is { } kicked && kicked != sender)
            PutOut(kicked);
    }

    /// <summary>Those banned while out of the room lose their place in its party too, or they could open it while the party is away.</summary>
    void Ban(string[] userIds)
    {
        banned = [.. userIds];
        var absent = banned.Except(UserIds).ToList();
        foreach (var member in members.Where(member => banned.Contains(member.Connection.UserId) && member.ActorNumber != masterActorNumber).ToList())
            PutOut(member);

        absent.ForEach(userId => SeenOut?.Invoke(userId));
    }

    void SeeOut(Member member)
    {
        Remove(member, mayReturn: false);
        member.Connection.Send(new PacketWriter(ServerMessage.RoomLeft));
    }

    void PutOut(Member member)
    {
        SeeOut(member);
        SeenOut?.Invoke(member.Connection.UserId);
    }

    void Broadcast(PacketWriter message) => members.ForEach(member => member.Connection.Send(message));

    Member? Find(int actorNumber) => members.Find(member => member.ActorNumber == actorNumber);

    PacketWriter Describe(PacketWriter message, Member member) => message
        .Int(member.ActorNumber)
        .Text(options.PublishUserIds ? member.Connection.UserId : "")
        .Text(member.Connection.Nickname)
        .Properties(member.Properties);
}
