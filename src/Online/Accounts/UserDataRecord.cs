namespace Ringfall.Online.Accounts;

/// <summary>One value of a player's key/value data.</summary>
public sealed record UserDataRecord(string? Value, DateTime LastUpdated = default, UserDataPermission? Permission = null);
