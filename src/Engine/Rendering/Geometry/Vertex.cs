namespace Ringfall.Engine.Rendering.Geometry;

/// <summary>A corner of a mesh, laid out as the shaders read it. The byte traits run from 0 (not at all) to 255 (fully).</summary>
public struct Vertex(Vector3 position, Vector3 normal, Color32 color)
{
    public Vector3 Position = position;
    public Vector3 Normal = normal;
    public Vector2 UV;
    public Color32 Color = color;

    /// <summary>How far the vertex ignores light and shadow.</summary>
    public byte Glow;

    /// <summary>How far the vertex takes <see cref="Material.Paint"/> in place of its own colour.</summary>
    public byte Paint;

    /// <summary>How far a swaying shader moves the vertex.</summary>
    public byte Sway;

    /// <summary>Set on the vertices of an <see cref="OutlineHull"/>.</summary>
    internal byte Hull;

    /// <summary>The one bone that carries the vertex in a <see cref="SkinnedMeshRenderer"/>.</summary>
    public byte Bone;

    /// <summary>Leaves the vertex's triangles without an outline.</summary>
    public bool Thin;
}
