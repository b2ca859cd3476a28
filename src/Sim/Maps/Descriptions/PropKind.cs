namespace Ringfall.Sim.Maps.Descriptions;

/// <summary>What a kind of prop is to the simulation. Its model goes by the same name.</summary>
[Referenced]
public sealed class PropKind : Asset
{
    /// <summary>The radius that it takes up on the ground.</summary>
    public Fixed Clearance;

    public int Variants = 1;

    /// <summary>The distance between neighbours in a row.</summary>
    public Fixed Pitch;

    /// <summary>A fixed height, for what floats or stands in the water.</summary>
    public Fixed? Level;

    /// <summary>Tall enough to hide the player from the camera.</summary>
    public bool Fades;

    public bool Bounces;

    /// <summary>Above 0 it can be broken.</summary>
    public int Hp;

    public Blast? Blast;

    /// <summary>Another kind that stands on top, and drops into its place when it breaks.</summary>
    public AssetRefPropKind Carries;

    public List<PropCollider> Colliders = [];

    /// <summary>Whoever stands in it is hidden.</summary>
    public bool Conceals => Colliders.Exists(collider => collider.Layer == Layers.Grass);

    /// <summary>Its top is level with its origin, and walked on like the ground.</summary>
    public bool IsDeck => Level is not null && Colliders.Exists(collider => collider.Layer == Layers.Ground);
}
