using Microsoft.Extensions.Logging;
using Ringfall.Online.Rooms;
using Ringfall.Online.Rooms.Wire;

namespace Ringfall.Server.Rooms;

/// <summary>The users and rooms of one application version: creates rooms, matches players into them and finds friends.</summary>
sealed class Lobby(TimeProvider time, ILogger log)
{
    const int MaxRoomNameLength = 64;

    readonly Dictionary<string, List<Connection>> connectionsByUser = [];

    /// <summary>Oldest first, which is the order in which rooms are filled.</summary>
    readonly OrderedDictionary<string, HostedRoom> rooms = [];

    public bool IsDeserted => connectionsByUser.Count == 0 && rooms.Count == 0;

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
        for (var i = rooms.Count - 1; i >= 0; i--)
        {
            var room = rooms.GetAt(i).Value;
            if (room.IsAbandoned)
                rooms.RemoveAt(i);
            else if (room.Relay?.ConfirmDueTicks() is { } overdue && !(worst > overdue))
                worst = overdue;
        }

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
            ClientMessage.JoinRoom => Join(request, Find(message.Text())),
            _ => JoinRandom(request, RoomFilter.Read(message)),
        };

        if (error is { } failure)
            sender.Send(new PacketWriter(ServerMessage.RequestFailed).Byte((byte)kind).Int((int)failure).Text(Describe(failure)));
    }

    RoomError? Create(JoinRequest request, string name, RoomOptions options)
    {
        if (name.Length > MaxRoomNameLength)
            throw new InvalidDataException("The room's name is too long.");

        if (Find(name) is not null)
            return RoomError.NameTaken;

        if (request.ExpectedUsers.Append(request.Connection.UserId).Distinct().Count() > options.MaxPlayers)
            return RoomError.RoomFull;

        var room = new HostedRoom(name.Length > 0 ? name : Guid.NewGuid().ToString(), options, time, log);
        room.Add(request, isCreator: true);
        rooms[room.Name] = room;
        return null;
    }

    static RoomError? Join(JoinRequest request, HostedRoom? room)
    {
        if (room is null)
            return RoomError.NoSuchRoom;

        var refusal = room.Refuses(request);
        if (refusal is null)
            room.Add(request, isCreator: false);

        return refusal;
    }

    RoomError? JoinRandom(JoinRequest request, RoomFilter filter) =>
        rooms.Values.FirstOrDefault(room => !room.IsAbandoned && room.Matches(filter) && room.Refuses(request) is null) is { } match
            ? Join(request, match)
            : RoomError.NoRandomMatch;

    HostedRoom? Find(string name) => rooms.GetValueOrDefault(name) is { IsAbandoned: false } room ? room : null;

    void FindFriends(Connection sender, string[] userIds)
    {
        var answer = new PacketWriter(ServerMessage.Friends);
        answer.List(userIds, userId =>
        {
            var connections = connectionsByUser.GetValueOrDefault(userId);
            var room = connections?.FindLast(connection => connection.Member is not null)?.Member?.Room;
            answer.Text(userId).Bool(connections is not null).Text(room?.Name ?? "");
        });
        sender.Send(answer);
    }

    static string Describe(RoomError error) => error switch
    {
        RoomError.NameTaken => "A room with that code already exists.",
        RoomError.NoSuchRoom => "There is no room with that code.",
        RoomError.RoomFull => "The room is full.",
        RoomError.RoomClosed => "The room is closed.",
        RoomError.AlreadyInRoom => "You are already in that room.",
        _ => "No match found.",
    };
}
