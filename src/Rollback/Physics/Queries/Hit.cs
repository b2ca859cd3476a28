namespace Ringfall.Rollback.Physics.Queries;

/// <summary>A collider that a query found.</summary>
public readonly record struct Hit
{
    /// <summary>None for a static collider.</summary>
    public EntityHandle Entity { get; internal init; }

    /// <summary>The static collider's index; negative for an entity.</summary>
    public int StaticIndex { get; internal init; }

    public bool IsTrigger { get; internal init; }

    /// <summary>Where a cast met the surface, or the surface point that is nearest to an overlap's centre.</summary>
    public FixedVector3 Point { get; internal init; }

    /// <summary>Points out of the collider.</summary>
    public FixedVector3 Normal { get; internal init; }

    /// <summary>From where the query began; negative for an overlap whose centre is inside the collider.</summary>
    public Fixed Distance { get; internal init; }

    /// <summary>The <see cref="Distance"/> as a share of the cast's length or of the overlap's radius.</summary>
    public Fixed Fraction { get; internal init; }

    public bool IsStatic => StaticIndex >= 0;

    /// <summary>Its place among a query's hits. Of the hits that share one, only the nearest is reported.</summary>
    internal long Rank { get; init; }
}
