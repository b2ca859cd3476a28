namespace Ringfall.Online.Functions.Requests;

/// <summary>A batch of analytics events, from which the server also counts quest progress.</summary>
public sealed class BackendAnalyticsRequest : AppVersionRequest
{
    public const int MaxEvents = 200;

    public required List<BackendAnalyticsEvent> Events { get; init; }
}
