namespace Ringfall.Online.Accounts;

/// <summary>One entry of a player's friends list.</summary>
public sealed record FriendInfo(string FriendPlayFabId, string? TitleDisplayName);
