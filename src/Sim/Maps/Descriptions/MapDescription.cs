namespace Ringfall.Sim.Maps.Descriptions;

/// <summary>A map as its designer writes it. Positions are (x, z); heights follow from the terrain.</summary>
public sealed class MapDescription : Asset
{
    /// <summary>A multiple of 40, centred on the origin.</summary>
    public int WorldSize;

    /// <summary>Decides where the scattered props stand.</summary>
    public int Seed;

    /// <summary>The waterline, as a closed loop whose corners are rounded off.</summary>
    public List<FixedVector2> Coast = [];

    public List<Disc> Ponds = [];
    public List<Hill> Hills = [];

    /// <summary>Later ones cover earlier ones.</summary>
    public List<GroundPatch> Grounds = [];

    public List<Place> Places = [];
    public List<ScatterRule> Scatter = [];

    public List<FixedVector2> Spawns = [];

    /// <summary>When set, further spawn points are spread over the open ground this far apart.</summary>
    public Fixed SpawnSpacing;

    public List<FixedVector2> RingEnds = [];

    /// <summary>Prototypes of what exists from the start besides the breakable props, such as the ring.</summary>
    public List<AssetRefEntityPrototype> Entities = [];

    /// <summary>What players call it; the file's name if none is given.</summary>
    public string Title = "";

    /// <summary>The client's scene that plays it.</summary>
    public string Scene = "game";

    /// <summary>The settings that are not positions.</summary>
    public AssetRefMapConfig Rules;
}
