using Microsoft.Extensions.Logging;
using Ringfall.Online.Rooms;
using Ringfall.Online.Rooms.Wire;
using Ringfall.Server.Limits;
using Ringfall.Server.Rooms.Relay;

namespace Ringfall.Server.Rooms;

/// <summary>The users and rooms of one application version: creates rooms, matches players into them and finds friends.</summary>
/// <param name="roomMakers">Shared by every lobby, so that another application version is not a way around it.</param>
/// <param name="searchers">Shared by every lobby, like the room makers' allowance.</param>
/// <param name="presence">Shared by every lobby, as the backend asks it too.</param>
/// <param name="historyBudget">Shared by every lobby, like the room makers' allowance.</param>
sealed class Lobby(
    IRoomAccounts accounts,
    Mailbox mailbox,
    JoinGuard joinGuard,
    RateLimiter<string> roomMakers,
    RateLimiter<string> searchers,
    HistoryBudget historyBudget,
    ResendAllowance resends,
    Presence presence,
    TimeProvider time,
    ILogger log)
{
    const int MaxRoomNameLength = 64;

    /// <summary>A friend added a moment ago is found by the next look-up that comes after this.</summary>
    static readonly TimeSpan FriendsKeptFor = TimeSpan.FromSeconds(5);

    readonly Dictionary<string, List<Connection>> connectionsByUser = [];

    /// <summary>Oldest first, which is the order in which rooms are filled.</summary>
    readonly OrderedDictionary<string, HostedRoom> rooms = [];

    public bool IsDeserted => connectionsByUser.Count == 0 && rooms.Count == 0;

    /// <summary>The memory that the histories of the rooms' matches take, as of the last update.</summary>
    public long HistoryBytes { get; private set; }

    public void Add(Connection connection)
    {
        connectionsByUser.TryAdd(connection.UserId, []);
        connectionsByUser[connection.UserId].Add(connection);
    }

    public void Remove(Connection connection)
    {
        if (connectionsByUser.TryGetValue(connection.UserId, out var connections) && connections.Remove(connection) && connections is [])
            connectionsByUser.Remove(connection.UserId);
    }

    /// <summary>Runs the relays and frees abandoned rooms. Answers how overdue the most overdue tick went out, if any did.</summary>
    public TimeSpan? Update()
    {
        TimeSpan? worst = null;
        long historyBytes = 0;
        for (var i = rooms.Count - 1; i >= 0; i--)
        {
            var room = rooms.GetAt(i).Value;
            if (room.IsAbandoned)
            {
                rooms.RemoveAt(i);
                room.Relay?.Release();
                presence.OnClosed(room);
                continue;
            }

            if (room.Relay?.ConfirmDueTicks() is { } overdue && !(worst > overdue))
                worst = overdue;

            historyBytes += room.Relay?.HistoryBytes ?? 0;
        }

        HistoryBytes = historyBytes;
        return worst;
    }

    public void Handle(Connection sender, ClientMessage kind, PacketReader message)
    {
        if (sender.Member is not null)
            throw new InvalidDataException($"{kind} is not possible inside a room.");

        if (kind == ClientMessage.FindFriends)
        {
            FindFriends(sender, message.Texts());
            return;
        }

        var request = new JoinRequest(sender, message.Properties(), message.Texts());
        var error = kind switch
        {
            ClientMessage.CreateRoom => Create(request, message.Text(), RoomOptions.Read(message)),
            ClientMessage.JoinRoom => JoinByName(request, message.Text()),
            _ => JoinRandom(request, RoomFilter.Read(message)),
        };

        if (error is { } failure)
            sender.Send(new PacketWriter(ServerMessage.RequestFailed).Byte((byte)kind).Int((int)failure).Text(Describe(kind, failure)));
    }

    /// <summary>
    /// A player who leaves a party for good no longer holds its code, nor counts as of it to those who stay. One who is in its room has
    /// not left it: the word comes over another connection than the party's own, and can arrive after the player has gone back in.
    /// </summary>
    public void LeaveParty(Connection sender, string code)
    {
        if (Find(code)?.UserIds.Contains(sender.UserId) != true)
            presence.OnLeft(code, sender.UserId);
    }

    RoomError? Create(JoinRequest request, string name, RoomOptions options)
    {
        if (name.Length > MaxRoomNameLength)
            throw new InvalidDataException("The room's name is too long.");

        // A taken name tells of a room, as a join would; so a creator cannot walk the codes where a joiner may not.
        var (userId, address) = (request.Connection.UserId, request.Connection.Address);
        if (name.Length > 0 && !joinGuard.Allows(userId, address))
            return RoomError.TooManyAttempts;

        if (Find(name) is not null || !presence.MayOpen(name, userId))
        {
            joinGuard.CountMiss(userId, address);
            return RoomError.NameTaken;
        }

        if (request.ExpectedUsers.Append(request.Connection.UserId).Distinct().Count() > options.MaxPlayers)
            return RoomError.RoomFull;

        // Each room may start a match, and a match of one pays its player.
        if (!roomMakers.TryTake(userId))
            return RoomError.TooManyAttempts;

        var code = name.Length > 0 ? name : Guid.NewGuid().ToString();
        var room = new HostedRoom(code, options, accounts, mailbox, historyBudget, resends, time, log) { SeenOut = putOut => presence.OnSeenOut(code, putOut) };
        Enter(room, request, isCreator: true);
        rooms[room.Name] = room;
        return null;
    }

    /// <summary>A party's code is all that keeps it private, so codes that lead nowhere are counted.</summary>
    RoomError? JoinByName(JoinRequest request, string name)
    {
        var (userId, address) = (request.Connection.UserId, request.Connection.Address);
        if (!joinGuard.Allows(userId, address))
            return RoomError.TooManyAttempts;

        if (Find(name) is { } room)
            return Join(request, room);

        joinGuard.CountMiss(userId, address);
        return RoomError.NoSuchRoom;
    }

    /// <summary>An empty room under a party's code waits for the party, whose members would otherwise find a stranger as master.</summary>
    RoomError? Join(JoinRequest request, HostedRoom room)
    {
        if (room.IsEmpty && !presence.MayOpen(room.Name, request.Connection.UserId))
            return RoomError.RoomClosed;

        var refusal = room.Refuses(request);
        if (refusal is null)
            Enter(room, request, isCreator: false);

        return refusal;
    }

    void Enter(HostedRoom room, JoinRequest request, bool isCreator)
    {
        room.Add(request, isCreator);
        presence.OnEntered(room, request.Connection.UserId, room.UserIds);
    }

    /// <summary>
    /// A search looks at every room, so an account searches only so often. One past that finds nothing, and the game makes a room of
    /// its own, as it does when no room fits.
    /// </summary>
    RoomError? JoinRandom(JoinRequest request, RoomFilter filter)
    {
        if (!searchers.TryTake(request.Connection.UserId))
            return RoomError.NoRandomMatch;

        return rooms.Values.FirstOrDefault(room => !room.IsAbandoned && room.Matches(filter) && room.Refuses(request) is null) is { } match
            ? Join(request, match)
            : RoomError.NoRandomMatch;
    }

    HostedRoom? Find(string name) => rooms.GetValueOrDefault(name) is { IsAbandoned: false } room ? room : null;

    void FindFriends(Connection sender, string[] userIds)
    {
        if (time.GetElapsedTime(sender.FriendsLoadedAt) < FriendsKeptFor)
        {
            AnswerFriends(sender, userIds);
            return;
        }

        sender.FriendsLoadedAt = time.GetTimestamp();
        mailbox.WhenDone(accounts.FriendsAsync(sender.UserId), friends =>
        {
            if (friends.IsCompletedSuccessfully)
                sender.Friends = friends.Result;
            else
                log.LogError(friends.Exception, "Could not read the friends of {UserId}", sender.UserId);

            AnswerFriends(sender, userIds);
        });
    }

    /// <summary>
    /// Whoever the sender may not see is reported offline, as a stranger would be. A party's members learn from the answer, too,
    /// whether each other is still of the party: someone who has left it may still be online, as a friend in the menus.
    /// </summary>
    void AnswerFriends(Connection sender, string[] userIds)
    {
        if (sender.IsClosed)
            return;

        var answer = new PacketWriter(ServerMessage.Friends);
        answer.List(userIds, userId =>
        {
            var isSeen = presence.MaySee(sender, userId);
            var connections = isSeen ? connectionsByUser.GetValueOrDefault(userId) : null;
            var room = connections?.FindLast(connection => connection.Member is not null)?.Member?.Room;
            var sharesParty = isSeen && presence.ShareParty(sender.UserId, userId);
            answer.Text(userId).Bool(connections is not null).Text(room?.Name ?? "").Bool(sharesParty);
        });
        sender.Send(answer);
    }

    static string Describe(ClientMessage kind, RoomError error) => (kind, error) switch
    {
        (ClientMessage.CreateRoom, RoomError.TooManyAttempts) =>
            "You have made too many rooms, or tried too many codes. Try again in a minute.",
        (ClientMessage.CreateRoom, RoomError.NameTaken) => "A room with that code already exists, or its party is away in a match.",
        (_, var other) => Describe(other),
    };

    static string Describe(RoomError error) => error switch
    {
        RoomError.NameTaken => "A room with that code already exists.",
        RoomError.NoSuchRoom => "There is no room with that code.",
        RoomError.RoomFull => "The room is full.",
        RoomError.RoomClosed => "The room is closed.",
        RoomError.AlreadyInRoom => "You are already in that room.",
        RoomError.TooManyAttempts => "Too many codes led nowhere. Try again in a minute.",
        RoomError.Banned => "The host has banned you from this room.",
        _ => "No match found.",
    };
}
