using Ringfall.Online.Accounts;

namespace Ringfall.Online.Functions.Requests;

/// <summary>Ties the account to the player signed in to the platform's game service.</summary>
public sealed class AccountLinkRequest : AppVersionRequest
{
    public required LoginIdentityProvider SocialLoginProvider { get; init; }
    public string? SocialToken { get; init; }
    public string? SocialId { get; init; }
    public string? SocialUsername { get; init; }
}
