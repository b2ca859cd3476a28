namespace Ringfall.Rollback.Navigation;

/// <summary>How a <see cref="PathFinder"/> follows its path.</summary>
[Referenced]
public sealed class NavAgentConfig : Asset
{
    /// <summary>How near to a waypoint counts as having reached it.</summary>
    public Fixed WaypointReachedDistance = Fixed.Of(0.6m);

    /// <summary>The id of the configuration that agents use unless they need their own.</summary>
    public static AssetId DefaultId => new(2);
}
