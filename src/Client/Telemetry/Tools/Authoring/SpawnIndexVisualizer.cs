namespace Ringfall.Client.Telemetry.Tools.Authoring;

/// <summary>Marks the node whose children are a level's spawn points, in the order of their indices.</summary>
public sealed class SpawnIndexVisualizer : Component;
