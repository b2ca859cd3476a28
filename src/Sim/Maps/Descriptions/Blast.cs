namespace Ringfall.Sim.Maps.Descriptions;

/// <summary>The explosion of a prop that breaks.</summary>
public sealed class Blast
{
    public Fixed Damage;
    public Fixed Radius;
    public Fixed Force;
}
