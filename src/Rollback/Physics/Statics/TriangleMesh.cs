namespace Ringfall.Rollback.Physics.Statics;

/// <summary>The surface of a static collider that is no simple shape, such as terrain: three vertex indices for each triangle.</summary>
public sealed record TriangleMesh(IReadOnlyList<FixedVector3> Vertices, IReadOnlyList<int> Indices);
