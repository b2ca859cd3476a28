namespace Ringfall.Rollback.Physics.Queries;

/// <summary>The geometric question that a query asks of each collider near it.</summary>
interface IProbe
{
    /// <summary>Whether each triangle of a mesh gives a hit of its own, so that a floor does not hide the wall beside it.</summary>
    static abstract bool ReportsEachTriangle { get; }

    Bounds Bounds { get; }

    /// <summary>The distance that makes a hit's fraction 1.</summary>
    Fixed Reach { get; }

    /// <summary>The bounds of the part that lies between two Z coordinates.</summary>
    Bounds BoundsBetween(Fixed minZ, Fixed maxZ);

    bool Touches<T>(ref T piece, out Contact contact) where T : struct, IConvex;
}
