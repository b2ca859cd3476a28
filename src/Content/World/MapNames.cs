using Ringfall.Sim.Maps;

namespace Ringfall.Content.World;

/// <summary>A map's name for players is a term, so that each language can call it what its players would.</summary>
public static class MapNames
{
    public static string TermOf(string map) => $"MAP_NAME_{map.ToUpperInvariant()}";

    public static string TermOf(MapLayout map) => TermOf(map.Name);
}
