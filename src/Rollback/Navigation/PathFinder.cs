using System.Runtime.CompilerServices;

namespace Ringfall.Rollback.Navigation;

/// <summary>
/// A path from an entity's position to a target. <see cref="NavigationSystem"/> finds it; moving the entity is up to the game.
/// </summary>
[Component(hashSeed: 23)]
public partial struct PathFinder
{
    public AssetRefNavAgentConfig Config;
    public int MeshIndex;
    public Bool32 NeedsSearch;

    /// <summary>The path has more corners than fit here, so it is searched again from the last of them.</summary>
    public Bool32 IsPartial;

    /// <summary>0 while there is no path.</summary>
    public int WaypointCount;

    public int WaypointIndex;
    public FixedVector3 Target;

    /// <summary>Where the entity stood when the path was searched, on the mesh or off it.</summary>
    public FixedVector3 Origin;

    public InlineArray16<FixedVector3> Waypoints;

    public readonly FixedVector3 CurrentWaypoint => Waypoints[WaypointIndex];

    /// <summary>Where the stretch of path that leads to <see cref="CurrentWaypoint"/> begins.</summary>
    public readonly FixedVector3 LegStart => WaypointIndex > 0 ? Waypoints[WaypointIndex - 1] : Origin;

    /// <summary>Drops the current path. The new one is there after the navigation system's next update.</summary>
    public void SetTarget(FrameBase frame, FixedVector3 target, NavMesh mesh) =>
        this = new PathFinder { Config = Config, MeshIndex = frame.Map.NavMeshes.IndexOf(mesh), Target = target, NeedsSearch = true };

    /// <summary>Drops the current path, and any search that was asked for.</summary>
    public void Stop() => this = new PathFinder { Config = Config, MeshIndex = MeshIndex };
}
