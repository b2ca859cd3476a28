namespace Ringfall.Rollback.Navigation;

/// <summary>Where the agents of a navigation mesh can go.</summary>
public sealed record NavMeshSettings
{
    /// <summary>The distance kept from obstacles: a little more than an agent's radius, since paths cut the corners of cells.</summary>
    public Fixed Clearance { get; init; } = Fixed.Of(0.75m);

    /// <summary>The steepest walkable rise over run; the default is 40 degrees.</summary>
    public Fixed MaxSlope { get; init; } = Fixed.Of(0.84m);

    public Fixed MaxStep { get; init; } = Fixed.Of(0.12m);

    /// <summary>Floors below this height, such as the seabed, are left out.</summary>
    public Fixed MinHeight { get; init; } = -1000;
}
