namespace Ringfall.Sim.Maps.Descriptions;

/// <summary>One prop, or a row of them.</summary>
public sealed class PropEntry
{
    public AssetRefPropKind Prop;
    public FixedVector2 At;

    /// <summary>Makes it a row that ends here.</summary>
    public FixedVector2? To;

    /// <summary>Degrees clockwise from facing the camera.</summary>
    public Fixed Turn;

    /// <summary>Drawn by lot unless given.</summary>
    public int? Variant;
}
