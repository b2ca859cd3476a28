namespace Ringfall.Online.Functions.Requests;

/// <summary>Changes the display name.</summary>
public sealed class UsernameRequest : AppVersionRequest
{
    public required string Username { get; init; }
}
