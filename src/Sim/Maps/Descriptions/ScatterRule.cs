namespace Ringfall.Sim.Maps.Descriptions;

/// <summary>Fills the land between the places with up to <see cref="Count"/> groups of props.</summary>
public sealed class ScatterRule
{
    /// <summary>Taken in turn.</summary>
    public List<AssetRefPropGroup> Groups = [];

    public int Count;
    public Disc? Within;

    /// <summary>The least and the greatest distance inland, negative at sea. Without it, groups keep off the beach.</summary>
    public FixedVector2? Shore;
}
