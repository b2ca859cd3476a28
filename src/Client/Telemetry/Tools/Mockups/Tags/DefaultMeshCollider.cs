namespace Ringfall.Client.Telemetry.Tools.Mockups.Tags;

/// <summary>The collider that a fresh block comes with, which the simulation does not know.</summary>
public sealed class DefaultMeshCollider : Component;
