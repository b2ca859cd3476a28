namespace Ringfall.Online.Functions.Replies;

/// <summary>The code by which others can add this player.</summary>
public sealed record FriendCodeResponse(string? FriendCode);
