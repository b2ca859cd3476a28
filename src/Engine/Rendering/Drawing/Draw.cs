namespace Ringfall.Engine.Rendering;

/// <summary>One mesh, or one stream of quads, to be drawn with one material. Draws sort into the order in which they are made.</summary>
readonly record struct Draw(Material Material, MeshRenderer? Renderer, Mesh? Mesh, MeshStream? Stream, float Depth) : IComparable<Draw>
{
    public DrawStage Stage { get; } = StageOf(Material, Renderer);

    /// <summary>Copies of one mesh with one material can share a draw call.</summary>
    public bool Repeats(in Draw other) =>
        Mesh is not null && Mesh == other.Mesh && Material == other.Material && Renderer?.Silhouette == other.Renderer?.Silhouette
        && Renderer is not SkinnedMeshRenderer && other.Renderer is not SkinnedMeshRenderer;

    public int CompareTo(Draw other)
    {
        var order = Key.CompareTo(other.Key);
        return order != 0 ? order : other.Depth.CompareTo(Depth);
    }

    long Key { get; } = ((long)StageOf(Material, Renderer) << 56) + ((long)Material.Order << 48) + ((long)Material.Id << 24) + (Mesh?.Id ?? 0);

    static DrawStage StageOf(Material material, MeshRenderer? renderer) => material switch
    {
        { Occlusion: Occlusion.OnlyWhenCovered } => DrawStage.Covered,
        { Blend: not Blend.Opaque } => DrawStage.Blended,
        _ when renderer is { Silhouette: not null } => DrawStage.Figures,
        _ when renderer is { ReceivesDecals: true } => DrawStage.Ground,
        _ => DrawStage.Solids,
    };
}
