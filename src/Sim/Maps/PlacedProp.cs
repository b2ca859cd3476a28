namespace Ringfall.Sim.Maps;

/// <summary>A prop where it stands.</summary>
/// <param name="Yaw">Degrees; at 0 its front faces +z, away from the camera.</param>
/// <param name="FirstCollider">The index of the first of its static colliders; the others follow.</param>
public sealed record PlacedProp(PropKind Kind, int Variant, FixedVector3 Position, Fixed Yaw, int FirstCollider)
{
    /// <summary>The prop that stands on top of this one.</summary>
    public PlacedProp? Carried { get; init; }
}
