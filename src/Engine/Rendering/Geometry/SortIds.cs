namespace Ringfall.Engine.Rendering.Geometry;

/// <summary>Numbers meshes and materials, on whichever thread they are built.</summary>
static class SortIds
{
    static int last;

    public static int Next() => Interlocked.Increment(ref last);
}
