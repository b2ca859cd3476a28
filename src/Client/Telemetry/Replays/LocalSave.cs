namespace Ringfall.Client.Telemetry.Replays;

/// <summary>An uploaded packet as the server hands it back: its key, and its JSON text.</summary>
public sealed record LocalSave(string? ID, string? Packet);
