namespace Ringfall.Client.Hud.Maps;

/// <summary>Marks the node that a map's picture lies on: its local x and z, from -0.5 to 0.5, span the picture.</summary>
public sealed class MapImageReference : Component
{
    /// <summary>Where a point of the world is in the picture, from 0 to 1.</summary>
    public Vector2 ToPicture(Vector3 point) => Node.ToLocalPoint(point).XZ + Anchor.Center;
}
