using System.Text.Json.Serialization;

namespace Ringfall.Client.Telemetry.Replays.Analysis;

/// <summary>A player whose recordings are to be downloaded.</summary>
public sealed record PlayerData([property: JsonRequired] string PlayerId, string? CountryCode, int GamesPlayed);
