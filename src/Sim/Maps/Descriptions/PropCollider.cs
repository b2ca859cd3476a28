namespace Ringfall.Sim.Maps.Descriptions;

/// <summary>A box (<see cref="Size"/>), a cylinder (<see cref="Radius"/> and <see cref="Height"/>) or a sphere (a radius alone).</summary>
public sealed class PropCollider
{
    public FixedVector3 Size;
    public Fixed Radius;
    public Fixed Height;

    /// <summary>The foot of a box or cylinder; the centre of a sphere.</summary>
    public FixedVector3 At;

    public CollisionLayer Layer = Layers.Default;
    public bool Trigger;
    public AssetRefSurfaceDef Surface;
}
