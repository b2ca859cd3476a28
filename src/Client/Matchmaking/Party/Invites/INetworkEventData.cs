namespace Ringfall.Client.Matchmaking.Party.Invites;

/// <summary>The payload of a typed notification.</summary>
public interface INetworkEventData
{
    NetworkEventType EventType { get; }

    string ToJsonString();

    void SetDataFromJson(string serializedData);
}
