namespace Ringfall.Online.Functions.Requests;

/// <summary>Asks for a token that opens the room service.</summary>
public sealed class PhotonAuthRequest : AppVersionRequest
{
    public required string PhotonRealtimeAppId { get; init; }
}
