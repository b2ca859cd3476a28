namespace Ringfall.Online.Accounts;

/// <summary>The credentials of a session; all empty before login. Never log or store one.</summary>
public sealed class AuthenticationContext
{
    public string SessionTicket { get; init; } = "";
    public string PlayFabId { get; init; } = "";
    public string EntityToken { get; init; } = "";
    public string EntityId { get; init; } = "";
    public string EntityType { get; init; } = "";
}
