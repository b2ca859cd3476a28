namespace Ringfall.Online.Accounts.Calls;

/// <summary>Writes and removes keys of the player's own data.</summary>
public sealed record UserDataRequest(Dictionary<string, string>? Data, List<string>? KeysToRemove, UserDataPermission? Permission = null)
{
    /// <summary>The most values, and the most removals, that one request may carry.</summary>
    public const int MaxKeys = 10;
}
