namespace Ringfall.Engine.Rendering.Renderers;

/// <summary>Merges scenery that never moves into a grid of chunks, each one draw call that can be culled.</summary>
public static class StaticBatch
{
    /// <summary>Returns a node that draws what the mesh renderers below <paramref name="scenery"/> would; use it in their place.</summary>
    public static Node Merge(Node scenery, float chunkSize = 16)
    {
        var merged = new Node(scenery.Name);
        var chunks = scenery.GetAllInChildren<MeshRenderer>(includeInactive: true)
            .GroupBy(part => (Cell(part.Bounds.Center / chunkSize), part.Material, part.CastsShadows, part.ReceivesDecals));

        foreach (var chunk in chunks)
        {
            merged.AddChild(new Node("Chunk").With(new MeshRenderer
            {
                Mesh = Mesh.Combine(chunk.SelectMany(PlacedMesh)),
                Material = chunk.Key.Material,
                CastsShadows = chunk.Key.CastsShadows,
                ReceivesDecals = chunk.Key.ReceivesDecals,
            }));
        }

        return merged;
    }

    static (float, float) Cell(Vector3 position) => (MathF.Floor(position.X), MathF.Floor(position.Z));

    static (Mesh, Matrix4x4)[] PlacedMesh(MeshRenderer part) => part.Mesh is { } mesh ? [(mesh, part.Node.WorldMatrix)] : [];
}
