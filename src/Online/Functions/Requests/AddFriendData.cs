namespace Ringfall.Online.Functions.Requests;

/// <summary>A friend to add, by player id or else by friend code.</summary>
public sealed record AddFriendData(string? PlayfabId = null, string? FriendCode = null);
