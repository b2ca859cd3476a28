using System.Net;
using System.Text;
using LiteNetLib;
using Microsoft.Extensions.Logging;
using Ringfall.Online.Rooms;
using Ringfall.Online.Rooms.Wire;

namespace Ringfall.Server.Rooms;

/// <summary>An authenticated client. Whatever it does wrong ends here, with its own disconnection.</summary>
sealed class Connection(NetPeer peer, MessageCipher cipher, Lobby lobby, RateLimit rateLimit, ILogger log)
{
    const int MaxMessageBytes = 16 * 1024;

    /// <summary>
    /// What may wait for the client to acknowledge it before it is dropped. Counted in packets alone, a client that acknowledged
    /// nothing could hold 20 MB or more, on each of the thousands of connections that the service holds.
    /// </summary>
    const long MaxQueuedBytes = 2 * 1024 * 1024;

    /// <summary>A resend waits while this much is still unacknowledged, so that it goes no faster than the client takes it.</summary>
    const long ResendWindowBytes = 256 * 1024;

    bool isClosed;
    string? network;

    public required string UserId { get; init; }

    /// <summary>The account's display name.</summary>
    public required string Nickname { get; init; }

    public required IPAddress Address { get; init; }

    /// <summary>The network of <see cref="Address"/>, which allowances shared by an address are kept by.</summary>
    public string Network => network ??= Limits.Network.Of(Address);

    /// <summary>
    /// At most what the socket holds for the client until it acknowledges it. The socket counts packets, not bytes, so each is taken
    /// to be as large as one may be.
    /// </summary>
    public long QueuedBytes => (long)peer.GetPacketsCountInReliableQueue(0, ordered: true) * peer.Mtu;

    /// <summary>Whether the client has so much yet to acknowledge that a resend should wait.</summary>
    public bool IsBehind => QueuedBytes >= ResendWindowBytes;

    /// <summary>Whom the account may look for; reloaded when it asks, if it is old.</summary>
    public required IReadOnlySet<string> Friends { get; set; }

    public required long FriendsLoadedAt { get; set; }

    public bool IsClosed => isClosed;

    /// <summary>The client's place in a room, while it has one.</summary>
    public Member? Member { get; set; }

    public static byte[] Farewell(DisconnectCause cause, string explanation) => [(byte)cause, .. Encoding.UTF8.GetBytes(explanation)];

    /// <summary>Does nothing once the connection is closing, as the socket would drop it anyway.</summary>
    public void Send(PacketWriter message, Delivery delivery = Delivery.Reliable)
    {
        if (isClosed)
            return;

        if (delivery == Delivery.Encrypted)
            message = new PacketWriter(ServerMessage.Encrypted).Raw(cipher.Encrypt(message));

        peer.Send(message, delivery);
        if (delivery != Delivery.Unreliable && QueuedBytes > MaxQueuedBytes)
            DropAsBehind();
    }

    public void Receive(byte[] message)
    {
        if (isClosed)
            return;

        try
        {
            if (message.Length > MaxMessageBytes && message[0] != (byte)ClientMessage.RelaySnapshot)
                throw new InvalidDataException("The message is too long.");

            if (rateLimit.Allows(message.Length))
                Handle(new PacketReader(message));
            else
                Drop(DisconnectCause.OperationLimit, "It sends too much.");
        }
        catch (InvalidDataException e)
        {
            Drop(DisconnectCause.ServerLogic, e.Message);
        }
        catch (Exception e)
        {
            // Left to the thread, this would end the process: every room, and the accounts with them.
            log.LogError(e, "A message from {UserId} could not be handled", UserId);
            Drop(DisconnectCause.ServerLogic, "The server failed.");
        }
    }

    public void DropAsBehind() => Drop(DisconnectCause.OperationLimit, "It does not take its messages.");

    /// <summary>Hangs up. The socket reports that in its next poll, so a room never loses a member in the middle of a broadcast.</summary>
    public void Drop(DisconnectCause cause, string explanation)
    {
        if (isClosed)
            return;

        isClosed = true;
        log.LogWarning("Dropped {UserId} from the room service: {Explanation}", UserId, explanation);
        peer.Disconnect(Farewell(cause, explanation));
    }

    public void Close()
    {
        isClosed = true;
        Member?.Room.Remove(Member, mayReturn: true);
        lobby.Remove(this);
        cipher.Dispose();
    }

    void Handle(PacketReader message)
    {
        var kind = (ClientMessage)message.Byte();
        if (kind == ClientMessage.Encrypted)
        {
            message = cipher.Decrypt(message);
            kind = (ClientMessage)message.Byte();
        }

        if (!Enum.IsDefined(kind))
            throw new InvalidDataException($"Unknown message {kind}.");

        // What is meant for a room can arrive just after leaving it, or after a join that failed.
        if (kind is ClientMessage.CreateRoom or ClientMessage.JoinRoom or ClientMessage.JoinRandomRoom or ClientMessage.FindFriends)
            lobby.Handle(this, kind, message);
        else if (kind == ClientMessage.LeaveParty)
            lobby.LeaveParty(this, message.Text());
        else
            Member?.Room.Handle(Member, kind, message);
    }
}
