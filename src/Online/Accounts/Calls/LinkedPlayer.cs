namespace Ringfall.Online.Accounts.Calls;

/// <summary>A game service's player, and its account if it has linked one.</summary>
public sealed record LinkedPlayer(string SocialId, string? PlayFabId);
