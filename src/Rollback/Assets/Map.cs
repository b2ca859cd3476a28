namespace Ringfall.Rollback.Assets;

/// <summary>The fixed world of a match, centred on the origin.</summary>
[Referenced]
public sealed class Map : Asset
{
    /// <summary>The client's scene that shows it.</summary>
    public string SceneName = "";

    /// <summary>The edge length of the world, along x and along z.</summary>
    public int WorldSize;

    /// <summary>The game's own settings for this map.</summary>
    public AssetId UserAsset;

    /// <summary>The entities that exist from the start. <see cref="MapEntityIndex"/> refers to them.</summary>
    public List<EntityPrototype> Entities = [];

    public StaticGeometry Geometry = new([]);

    public List<NavMesh> NavMeshes = [];

    public NavMesh GetNavMesh(string name)
    {
        foreach (var mesh in NavMeshes)
        {
            if (mesh.Name == name)
                return mesh;
        }

        throw new KeyNotFoundException($"Map \"{Name}\" has no navigation mesh \"{name}\".");
    }
}
