namespace Ringfall.Client.Telemetry.Replays.Analysis;

/// <summary>A point of a player's path, as the analysis file writes it.</summary>
public readonly record struct PositionVector3(float X, float Y, float Z);
