namespace Ringfall.Engine.Rendering.Drawing;

/// <summary>One mesh, or one stream of quads, to be drawn with one material.</summary>
readonly record struct Draw(Material Material, MeshRenderer? Renderer, Mesh? Mesh, MeshStream? Stream, float Distance)
{
    const int IdMask = (1 << 20) - 1;
    const int Farthest = (1 << 12) - 1;
    const int StepsPerUnit = 8;

    public DrawStage Stage => Material switch
    {
        { Occlusion: Occlusion.OnlyWhenCovered } => DrawStage.Covered,
        { Blend: not Blend.Opaque } => DrawStage.Blended,
        _ when Renderer is { Silhouette: not null } => DrawStage.Figures,
        _ when Renderer is { ReceivesDecals: true } => DrawStage.Ground,
        _ => DrawStage.Solids,
    };

    /// <summary>
    /// Sorts by stage, the material's order, material and mesh, and then by distance: solids from near to far, so that the copies of a
    /// mesh that stand behind others fail the depth test before they are shaded; whatever blends from far to near, over what it covers.
    /// </summary>
    public long SortKey
    {
        get
        {
            var steps = Math.Min((int)(Distance * StepsPerUnit), Farthest);
            return ((long)Stage << 60) + ((long)Material.Order << 52) + ((long)(Material.Id & IdMask) << 32)
                + ((long)((Mesh?.Id ?? 0) & IdMask) << 12) + (Material.Blend == Blend.Opaque ? steps : -steps);
        }
    }

    /// <summary>Copies of one mesh with one material can share a draw call.</summary>
    public bool Repeats(in Draw other) =>
        Mesh is not null && Mesh == other.Mesh && Material == other.Material && Renderer?.Silhouette == other.Renderer?.Silhouette
        && Renderer is not SkinnedMeshRenderer && other.Renderer is not SkinnedMeshRenderer;
}
