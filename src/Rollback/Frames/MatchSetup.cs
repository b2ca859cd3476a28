namespace Ringfall.Rollback.Frames;

/// <summary>The data and settings that a match runs on.</summary>
public sealed record MatchSetup(AssetDatabase Assets, Map Map, SimulationConfig SimulationConfig, SessionConfig SessionConfig);
