/*
 * Takes each PathFinder through search and progress in one update. A requested search fills the
 * waypoints first, so that Advance can at once pass those already in reach. Reaching the last
 * waypoint of a partial path asks for another search, which the next update performs.
 */
namespace Ringfall.Rollback.Navigation;

/// <summary>Finds the paths that path finders ask for, and moves each on to its next waypoint when its entity has reached one.</summary>
public sealed class NavigationSystem : SimSystem<FrameBase>
{
    PathSearch[]? searches;

    protected override void Update(FrameBase f)
    {
        foreach (var entity in f.EntitiesWith<PathFinder, Transform3D>())
        {
            ref var finder = ref f.Get<PathFinder>(entity);
            var position = f.Get<Transform3D>(entity).Position;
            if (finder.NeedsSearch)
                Search(f, ref finder, position);
            if (finder.WaypointCount > 0)
                Advance(ref finder, position, f.GetAsset(finder.Config).WaypointReachedDistance);
        }
    }

    void Search(FrameBase f, ref PathFinder finder, FixedVector3 position)
    {
        // Kept in the order of the map's meshes, so that MeshIndex picks the matching search.
        searches ??= [.. f.Map.NavMeshes.Select(mesh => new PathSearch(mesh))];
        Span<FixedVector3> waypoints = finder.Waypoints;
        var count = searches[finder.MeshIndex].Find(position, finder.Target, waypoints);
        finder.NeedsSearch = false;
        // A count beyond the room marks a longer path: 20 for 16 places is partial, with 16
        // waypoints kept.
        finder.IsPartial = count > waypoints.Length;
        finder.WaypointCount = Math.Min(count, waypoints.Length);
        finder.WaypointIndex = 0;
        finder.Origin = position;
    }

    static void Advance(ref PathFinder finder, FixedVector3 position, Fixed reach)
    {
        // Loops because several waypoints can be in reach at once; the index stops at the last.
        while (FixedVector2.DistanceSquared(position.XZ, finder.CurrentWaypoint.XZ) <= reach * reach)
        {
            if (finder.WaypointIndex == finder.WaypointCount - 1)
            {
                finder.NeedsSearch = finder.IsPartial;
                return;
            }

            finder.WaypointIndex++;
        }
    }
}
