namespace Ringfall.Sim.Maps.Descriptions;

/// <summary>A cluster of props that is scattered as one.</summary>
[Referenced]
public sealed class PropGroup : Asset
{
    public Fixed Radius;
    public List<PropEntry> Props = [];
}
