/*
 * Builds a near and a far mesh for each ground chunk and each distinct pair of prop kind and
 * variant, along with the water meshes. Of is the way in: it keeps one instance per map name, and
 * the private constructor does the work, spread over several threads. MapScenery and MapPicture
 * draw from the same instance.
 */
using System.Collections.Concurrent;
using Ringfall.Content.Models;
using Ringfall.Content.Models.Scenery;
using Ringfall.Sim.Maps;

namespace Ringfall.Content.World;

/// <summary>
/// The meshes of a map's scenery. They take a moment to make, so they are made once, and can be made ahead on another thread.
/// </summary>
public sealed class MapMeshes
{
    const int ChunkSize = 16;
    const float UsualGrain = 0.65f;

    /// <summary>
    /// GetOrAdd may run its factory on two threads at once, but they get back the same Lazy, which
    /// builds once. It also keeps an exception, so a failed build throws again on later calls.
    /// </summary>
    static readonly ConcurrentDictionary<string, Lazy<MapMeshes>> Made = [];

    readonly Dictionary<(string Kind, int Variant), NearAndFar> props;

    MapMeshes(MapLayout map)
    {
        Ground = [.. Chunks(map.Terrain.Area).AsParallel().AsOrdered()
            .Select(area => Chunk(map, area))
            .Where(chunk => chunk.Near.TriangleCount > 0)];
        Water = Sea.Around(map.Terrain);
        props = map.Props.Select(prop => (prop.Kind.Name, prop.Variant)).Distinct().AsParallel().ToDictionary(key => key, key =>
        {
            var model = PropModels.Of(key.Name, key.Variant).WithoutUnderside();
            return new NearAndFar(model.ToMesh(), model.Simplified(DistantGrain(key.Name)).ToMesh());
        });
    }

    public IReadOnlyList<NearAndFar> Ground { get; }
    public IReadOnlyList<Mesh> Water { get; }

    public NearAndFar this[PlacedProp prop] => props[(prop.Kind.Name, prop.Variant)];

    public static MapMeshes Of(MapLayout map) => Made.GetOrAdd(map.Name, _ => new Lazy<MapMeshes>(() => new MapMeshes(map))).Value;

    /// <summary>Pickets, ribs and stripes fall apart at the usual grain; a thicket has blades to spare.</summary>
    static float DistantGrain(string kind) => kind switch
    {
        "fence" or "container" or "stall" or "bunting" or "window" or "lamp" or "signpost" or "parasol" or "crane" => 0.2f,
        "tallGrass" or "wheat" => 0.95f,
        _ => UsualGrain,
    };

    /// <summary>
    /// Chunks at the far edges are clipped to the whole: a width of 40 gives 16, 16 and 8.
    /// </summary>
    static IEnumerable<Rect> Chunks(Rect whole)
    {
        for (var z = whole.Bottom; z < whole.Top; z += ChunkSize)
        {
            for (var x = whole.Left; x < whole.Right; x += ChunkSize)
                yield return new Rect(x, z, ChunkSize, ChunkSize).Intersection(whole);
        }
    }

    /// <summary>
    /// The far mesh surveys the ground at the terrain's cell size and leaves out the litter.
    /// </summary>
    static NearAndFar Chunk(MapLayout map, Rect area) => new(
        (GroundPainter.Paint(map, area, step: 1) + GroundLitter.Strew(map, area)).ToMesh(),
        GroundPainter.Paint(map, area, Terrain.CellSize).ToMesh());
}
