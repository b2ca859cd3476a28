namespace Ringfall.Online.Accounts;

/// <summary>The identity of a session and the moment it runs out.</summary>
public sealed class EntityToken
{
    public string? Id { get; init; }
    public string? Type { get; init; }
    public string? Token { get; init; }
    public DateTime? TokenExpiration { get; init; }
}
