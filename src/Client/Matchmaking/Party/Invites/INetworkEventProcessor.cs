namespace Ringfall.Client.Matchmaking.Party.Invites;

/// <summary>Sends and receives one kind of typed notification.</summary>
public interface INetworkEventProcessor<T> where T : INetworkEventData
{
    Action<T>? OnEventReceived { get; set; }

    void SendEvent(string targetUserId, T data);
}
