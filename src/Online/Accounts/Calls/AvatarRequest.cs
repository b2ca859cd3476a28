namespace Ringfall.Online.Accounts.Calls;

/// <summary>Replaces the profile's avatar text.</summary>
public sealed record AvatarRequest(string ImageUrl);
