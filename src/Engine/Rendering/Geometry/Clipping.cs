namespace Ringfall.Engine.Rendering.Geometry;

/// <summary>Bridges the base library's projections, whose depth runs from 0 to 1, and OpenGL's, which runs from -1.</summary>
static class Clipping
{
    public static Matrix4x4 ToClipSpace(in Matrix4x4 projection) =>
        projection * Matrix4x4.CreateScale(1, 1, 2) * Matrix4x4.CreateTranslation(0, 0, -1);
}
