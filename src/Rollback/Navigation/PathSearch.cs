namespace Ringfall.Rollback.Navigation;

/// <summary>Finds paths on one mesh with A*. It keeps its working memory between searches, so each match needs its own.</summary>
public sealed class PathSearch(NavMesh mesh)
{
    /// <summary>How far off the mesh the ends of a path may lie.</summary>
    static readonly Fixed SnapRadius = 6;

    /// <summary>Overestimating what remains spares most of the search, for paths that are a few per cent longer at worst.</summary>
    static readonly Fixed Greed = Fixed.Of(1.125m);

    readonly Node[] nodes = new Node[mesh.Polygons.Count];
    readonly PriorityQueue<NavPolygon, long> open = new(mesh.Polygons.Count);
    readonly List<Portal> corridor = new(256);
    readonly List<FixedVector2> corners = new(64);
    int search;

    /// <summary>
    /// Writes the corners of a path and then its end, as many as fit, and returns how many there are: 0 if there is no path.
    /// </summary>
    /// <remarks>The last waypoint keeps the target's X and Z even if that is off the mesh.</remarks>
    public int Find(FixedVector3 from, FixedVector3 to, Span<FixedVector3> waypoints)
    {
        if (mesh.FindClosest(from, SnapRadius, island: null, out var start) is not { } first ||
            mesh.FindClosest(to, SnapRadius, first.Island, out var end) is not { } last)
            return 0;

        Explore(first, start.XZ, last, end.XZ);
        TraceCorridor(last, end.XZ);
        Funnel.Straighten(start.XZ, corridor, corners);

        for (var i = 0; i < Math.Min(corners.Count, waypoints.Length); i++)
            waypoints[i] = mesh.OnFloor(corners[i]);
        if (corners.Count < waypoints.Length)
            waypoints[corners.Count] = to with { Y = end.Y };
        return corners.Count + 1;
    }

    void Explore(NavPolygon first, FixedVector2 start, NavPolygon last, FixedVector2 end)
    {
        search++;
        open.Clear();
        nodes[first.Index] = new Node { Search = search, Entry = start };
        for (var polygon = first; polygon != last; polygon = open.Dequeue())
        {
            ref var node = ref nodes[polygon.Index];
            if (node.IsClosed)
                continue;

            node.IsClosed = true;
            foreach (var neighbour in polygon.Neighbours)
                Reach(neighbour, polygon, end);
        }
    }

    void Reach(NavPolygon polygon, NavPolygon from, FixedVector2 end)
    {
        ref var node = ref nodes[polygon.Index];
        var isKnown = node.Search == search;
        if (isKnown && node.IsClosed)
            return;

        ref var previous = ref nodes[from.Index];
        var entry = from.PortalTo(polygon).Crossing(previous.Entry, end);
        var walked = previous.Walked + FixedVector2.Distance(previous.Entry, entry);
        var estimate = walked + FixedVector2.Distance(entry, end) * Greed;
        if (isKnown && estimate >= node.Estimate)
            return;

        node = new Node { Search = search, Previous = from, Entry = entry, Walked = walked, Estimate = estimate };

        // With the index in the priority there are no ties, whose order would be up to the queue.
        open.Enqueue(polygon, estimate.Raw * nodes.Length + polygon.Index);
    }

    void TraceCorridor(NavPolygon last, FixedVector2 end)
    {
        corridor.Clear();
        corridor.Add(new Portal(end, end));
        for (var polygon = last; nodes[polygon.Index].Previous is { } previous; polygon = previous)
            corridor.Add(previous.PortalTo(polygon));
        corridor.Reverse();
    }

    struct Node
    {
        public int Search;
        public bool IsClosed;
        public NavPolygon? Previous;
        public FixedVector2 Entry;
        public Fixed Walked;
        public Fixed Estimate;
    }
}
