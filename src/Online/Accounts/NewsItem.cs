namespace Ringfall.Online.Accounts;

/// <summary>One announcement on the news screen.</summary>
public sealed record NewsItem(string Title, string Body, DateTime Timestamp);
