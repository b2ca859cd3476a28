namespace Ringfall.Sim.Maps.Descriptions;

/// <summary>
/// A stroke of ground along a line: a path, or with few points and a great width, a square or a field. Nothing is scattered on it.
/// </summary>
public sealed class GroundPatch
{
    public Ground Ground;
    public Fixed Width;
    public List<FixedVector2> Line = [];
}
