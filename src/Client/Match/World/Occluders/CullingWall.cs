namespace Ringfall.Client.Match.World.Occluders;

/// <summary>A rectangle, from its node's origin along x and y, that hides one group of objects from each of its sides.</summary>
public sealed class CullingWall : Component
{
    public float width = 20;
    public float height = 20;

    /// <summary>Hidden from a camera behind the wall.</summary>
    public Node[] redSideObjects = [];

    /// <summary>Hidden from a camera on the side that the wall faces.</summary>
    public Node[] blueSideObjects = [];

    public Node[] HiddenFrom(Vector3 camera)
    {
        var local = Node.ToLocalPoint(camera);
        var applies = local.X > 0 && local.X < width && local.Y > 0 && local.Y < height;
        return !applies ? [] : local.Z > 0 ? blueSideObjects : redSideObjects;
    }
}
