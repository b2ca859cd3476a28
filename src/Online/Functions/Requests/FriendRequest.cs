namespace Ringfall.Online.Functions.Requests;

/// <summary>Edits the caller's own friends list.</summary>
public sealed class FriendRequest : AppVersionRequest
{
    public List<AddFriendData> Add { get; init; } = [];
    public List<string> Remove { get; init; } = [];
}
