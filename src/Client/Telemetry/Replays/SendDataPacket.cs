namespace Ringfall.Client.Telemetry.Replays;

/// <summary>A run of frame records: the content of one file, or of one upload.</summary>
public sealed record SendDataPacket(List<string>? frameData);
