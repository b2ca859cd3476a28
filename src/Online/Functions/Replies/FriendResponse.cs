using Ringfall.Online.Accounts;

namespace Ringfall.Online.Functions.Replies;

/// <summary>The friends list after an edit, and what the edit changed in the read-only user data.</summary>
public sealed class FriendResponse
{
    public List<FriendInfo>? Friends { get; init; }
    public List<string> UserDataReadOnlyRemoveKeys { get; init; } = [];
    public Dictionary<string, string> UserDataReadOnlyChanges { get; init; } = [];
}
