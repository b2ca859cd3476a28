namespace Ringfall.Client.Telemetry.Tools.Mockups.Tags;

/// <summary>Marks a mesh of a mockup as solid in the match.</summary>
public sealed class StaticMeshCollider : Component
{
    /// <summary>The name of a surface asset; none for plain ground.</summary>
    public string? surface;
}
