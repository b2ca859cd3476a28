namespace Ringfall.Online.Functions.Requests;

/// <summary>Something that happened in the game, named in upper snake case.</summary>
public sealed class BackendAnalyticsEvent
{
    public required string Name { get; set; }
    public required DateTime Timestamp { get; set; }
    public Dictionary<string, object?> Meta { get; set; } = [];
}
