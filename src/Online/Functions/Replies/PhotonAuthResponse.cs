namespace Ringfall.Online.Functions.Replies;

/// <summary>A room-service token, the service's port on the server's host, and the whole title data afresh.</summary>
public sealed record PhotonAuthResponse(Dictionary<string, string>? title_data, string? token, int room_port);
