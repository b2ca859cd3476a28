/*
 * Drains the socket during Service and turns what the server sent into room state and listener
 * callbacks. ReceiveAll feeds each message to Handle, which deals with connection-wide kinds,
 * unwraps encrypted ones and passes the rest to HandleInRoom while a room is current. A reader is
 * consumed front to back, so the order of the reads is the wire format and cannot be rearranged.
 * Malformed data surfaces as InvalidDataException, which ReceiveAll turns into a ProtocolError
 * disconnect; Service then announces the end.
 */
using Ringfall.Online.Rooms.Wire;

namespace Ringfall.Online.Rooms;

// Turns the server's messages into state changes and callbacks.
public sealed partial class RoomClient
{
    void ReceiveAll()
    {
        socket?.Poll();
        try
        {
            // A listener may disconnect, which takes the socket away.
            while (socket?.Receive() is { } message)
                Handle(new PacketReader(message));
        }
        catch (InvalidDataException)
        {
            // Disconnect also sets the socket to null, so the check of its ending below returns
            // early and this cause stands.
            Disconnect(DisconnectCause.ProtocolError);
        }

        // Looked at only once Receive has run dry, so messages that came in ahead of the ending
        // still reach the listeners.
        if (socket?.Ending is not var (cause, explanation))
            return;

        Disconnect(cause);
        // Has to follow Disconnect, which empties Farewell.
        Farewell = explanation;
        if (cause == DisconnectCause.AuthenticationFailed)
            Listeners.Notify(listener => listener.OnAuthenticationFailed(explanation));
    }

    void Handle(PacketReader message)
    {
        var kind = (ServerMessage)message.Byte();
        switch (kind)
        {
            case ServerMessage.Welcome:
                OnWelcome(message);
                break;
            // The decrypted content is a whole message with its own kind byte, so it goes through
            // Handle again. Until a welcome has set the cipher, this case does not match.
            case ServerMessage.Encrypted when cipher is not null:
                Handle(cipher.Decrypt(message));
                break;
            case ServerMessage.RoomEntered:
                OnRoomEntered(message);
                break;
            case ServerMessage.RequestFailed:
                OnRequestFailed((ClientMessage)message.Byte(), (RoomError)message.Int(), message.Text());
                break;
            case ServerMessage.RoomLeft:
                OnRoomLeft();
                break;
            case ServerMessage.Friends:
                OnFriendsFound(message.List(() => new FriendStatus(message.Text(), message.Bool(), message.Text(), message.Bool())));
                break;
            // The handler goes with the room in ForgetRoom, after which relay messages are
            // dropped.
            case >= ServerMessage.RelayStart:
                RelayHandler?.Invoke(kind, message);
                break;
            default:
                // An unreliable message can trail in after its room was left.
                if (CurrentRoom is { } room)
                    HandleInRoom(room, kind, message);

                break;
        }
    }

    void HandleInRoom(Room room, ServerMessage kind, PacketReader message)
    {
        switch (kind)
        {
            case ServerMessage.PlayerEntered:
                var player = AddPlayer(room, message);
                Listeners.Notify(listener => listener.OnPlayerEntered(player));
                break;
            case ServerMessage.PlayerLeft:
                // The leaver is read first, then the master from now on. Both are looked up before
                // the leaver is removed, and either one missing from the room ends the connection.
                OnPlayerLeft(room, Member(room, message), Member(room, message));
                break;
            case ServerMessage.MasterSwitched:
                OnMasterSwitched(room, Member(room, message));
                break;
            case ServerMessage.RoomProperties:
                // Settled before the change is applied, so that listeners told of the change
                // already see IsAwaitingEcho up to date.
                HearEcho(kind, RoomPlayer.NoActor);
                room.Apply(message.Properties());
                break;
            case ServerMessage.PlayerProperties:
                var member = Member(room, message);
                HearEcho(kind, member.ActorNumber);
                member.Apply(message.Properties());
                break;
            case ServerMessage.RoomAccess:
                (room.IsOpen, room.IsVisible) = (message.Bool(), message.Bool());
                break;
            case ServerMessage.Event:
                // A payload of a custom type that was never registered arrives as null.
                var roomEvent = new RoomEvent(message.Byte(), message.Int(), CustomTypes.Unpack(message.Value()));
                Listeners.Notify(listener => listener.OnEvent(roomEvent));
                break;
            default:
                throw new InvalidDataException($"Unknown message {kind}.");
        }
    }

    void OnWelcome(PacketReader message)
    {
        LocalPlayer.UserId = message.Text();
        var secret = ConnectionKeys.SecretWith(message.Bytes().Span);
        // Connect creates the salt and CloseSocket drops it.
        cipher = new MessageCipher(secret, salt ?? throw new InvalidDataException("An unexpected welcome."), message.Bytes().Span);
        // Set before the callbacks, because a listener may create or join a room from within them,
        // and SendJoin refuses in any other state.
        State = RoomClientState.ConnectedToMasterServer;
        Listeners.Notify(listener => listener.OnRegionsListed(settings.Regions));
        Listeners.Notify(listener => listener.OnConnected());
        Listeners.Notify(listener => listener.OnAuthenticated(UserId));
        Listeners.Notify(listener => listener.OnConnectedToMaster());
    }

    void OnRoomEntered(PacketReader message)
    {
        var isCreator = message.Bool();
        // Must be known before the members are read, as AddPlayer recognises the local player by
        // it.
        LocalPlayer.ActorNumber = message.Int();
        var room = new Room(this, message.Text(), message.Int())
        {
            MasterActorNumber = message.Int(),
            IsOpen = message.Bool(),
            IsVisible = message.Bool(),
        };
        room.Properties.Merge(message.Properties());
        message.List(() => AddPlayer(room, message));

        // Made current only when the whole message has been read, so a malformed one leaves no
        // half-filled room behind.
        CurrentRoom = room;
        State = RoomClientState.Joined;
        if (isCreator)
            Listeners.Notify(listener => listener.OnRoomCreated());

        Listeners.Notify(listener => listener.OnRoomJoined());
    }

    void OnRequestFailed(ClientMessage request, RoomError error, string message)
    {
        State = RoomClientState.ConnectedToMasterServer;
        Listeners.Notify(request switch
        {
            ClientMessage.CreateRoom => listener => listener.OnCreateRoomFailed(error, message),
            ClientMessage.JoinRoom => listener => listener.OnJoinRoomFailed(error, message),
            _ => listener => listener.OnJoinRandomFailed(error, message),
        });
    }

    void OnRoomLeft()
    {
        ForgetRoom();
        Listeners.Notify(listener => listener.OnRoomLeft());
        // A listener may have disconnected in the callback; overwriting Disconnecting here would
        // keep Service from finishing that.
        if (!IsConnected)
            return;

        State = RoomClientState.ConnectedToMasterServer;
        Listeners.Notify(listener => listener.OnConnectedToMaster());
    }

    void OnFriendsFound(FriendStatus[] friends)
    {
        // Cleared first, so that a listener can ask again from its callback.
        IsFindingFriends = false;
        Listeners.Notify(listener => listener.OnFriendsFound(friends));
    }

    void OnPlayerLeft(Room room, RoomPlayer player, RoomPlayer master)
    {
        // Noted before the room changes, since it asks who held the role until now.
        var wasMaster = player.IsMaster;
        room.Remove(player);

        // The room drops a change to a player who has left.
        awaitedEchoes.RemoveAll(awaited => awaited.ActorNumber == player.ActorNumber);
        room.MasterActorNumber = master.ActorNumber;
        Listeners.Notify(listener => listener.OnPlayerLeft(player));
        if (wasMaster)
            OnMasterSwitched(room, master);
    }

    void OnMasterSwitched(Room room, RoomPlayer master)
    {
        awaitedEchoes.Clear();
        room.MasterActorNumber = master.ActorNumber;
        Listeners.Notify(listener => listener.OnMasterSwitched(master));
    }

    /// <summary>
    /// The room echoes changes in the order in which it takes them, so the changes awaited before the one heard were refused. The
    /// master may change this player too, which can pass for an echo of this client's own a little early.
    /// </summary>
    void HearEcho(ServerMessage kind, int actorNumber)
    {
        var heard = awaitedEchoes.IndexOf((kind, actorNumber));
        // With room, player 2, room awaited, hearing player 2 gives index 1 and removes two
        // entries, leaving the last. An echo of someone else's change gives -1, which removes
        // nothing.
        awaitedEchoes.RemoveRange(0, heard + 1);
    }

    RoomPlayer AddPlayer(Room room, PacketReader message)
    {
        // All four fields are read even for the local player, whose copies go unused, so that the
        // reader stands at the next member.
        var (actorNumber, userId, nickname, properties) = (message.Int(), message.Text(), message.Text(), message.Properties());
        // The room shares the client's own LocalPlayer object instead of a copy, so its properties
        // here stay as this client has them.
        var player = LocalPlayer;
        if (actorNumber != LocalPlayer.ActorNumber)
        {
            player = new RoomPlayer(this) { ActorNumber = actorNumber, UserId = userId, Nickname = nickname };
            player.Properties.Merge(properties);
        }

        room.Add(player);
        return player;
    }

    static RoomPlayer Member(Room room, PacketReader message) =>
        room.GetPlayer(message.Int()) ?? throw new InvalidDataException("The message names a player who is not in the room.");
}
