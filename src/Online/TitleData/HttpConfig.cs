namespace Ringfall.Online.TitleData;

/// <summary>How hard a client may press the function API.</summary>
public sealed record HttpConfig(int MaxConcurrentRequests = 1, int NotificationPollingRate = 6);
