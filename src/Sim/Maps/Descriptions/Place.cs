namespace Ringfall.Sim.Maps.Descriptions;

/// <summary>A hand-built spot with a name, and one of the map's loot areas. Its contents lie relative to its centre.</summary>
public sealed class Place : Disc
{
    public string Name = "";
    public List<PropEntry> Props = [];
    public List<FixedVector2> Loot = [];
    public List<FixedVector2> EpicLoot = [];
}
