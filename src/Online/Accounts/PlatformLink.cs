namespace Ringfall.Online.Accounts;

/// <summary>The player's identity on one platform.</summary>
public sealed record PlatformLink(string PlayerId, string? DisplayName = null);
