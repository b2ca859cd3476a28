namespace Ringfall.Online.Accounts.Calls;

/// <summary>A new session, and whatever <see cref="LoginInfo"/> was asked for.</summary>
public sealed record LoginResult
{
    public bool NewlyCreated { get; init; }
    public AuthenticationContext? AuthenticationContext { get; init; }
    public EntityToken? EntityToken { get; init; }

    public PlayerProfile? PlayerProfile { get; init; }
    public AccountInfo? AccountInfo { get; init; }
    public Dictionary<string, string>? TitleData { get; init; }
    public Dictionary<string, UserDataRecord>? UserData { get; init; }

    /// <summary>A copy that is safe to log.</summary>
    public LoginResult WithoutCredentials() => this with { AuthenticationContext = null, EntityToken = null };
}
