namespace Ringfall.Online.Functions;

/// <summary>What identifies a refused request in the server's log.</summary>
public sealed record ErrorDetails(
    string? ClientIP, Dictionary<string, string>? Query, string? TrackingReference, string? TraceIdentifier, string? Path);
