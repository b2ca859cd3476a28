namespace Ringfall.Online.Accounts.Calls;

/// <summary>Writes one key of the data that developers can download.</summary>
public sealed record PublisherDataRequest(string Key, string Value);
