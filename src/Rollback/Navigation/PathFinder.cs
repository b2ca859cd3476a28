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
    public InlineArray16<FixedVector3> Waypoints;

    public readonly FixedVector3 CurrentWaypoint => Waypoints[WaypointIndex];

    /// <summary>Drops the current path. The new one is there after the navigation system's next update.</summary>
    public void SetTarget(FrameBase frame, FixedVector3 target, NavMesh mesh) =>
        this = new PathFinder { Config = Config, MeshIndex = frame.Map.NavMeshes.IndexOf(mesh), Target = target, NeedsSearch = true };
}
