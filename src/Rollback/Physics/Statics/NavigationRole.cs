namespace Ringfall.Rollback.Physics.Statics;

/// <summary>What a static collider means to the navigation mesh.</summary>
public enum NavigationRole
{
    /// <summary>Paths keep clear of it.</summary>
    Obstacle,

    /// <summary>Paths may lead over its top.</summary>
    Floor,

    /// <summary>Paths lead through it.</summary>
    Ignored,
}
