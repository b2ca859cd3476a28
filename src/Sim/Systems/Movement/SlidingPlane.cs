namespace Ringfall.Sim.Systems.Movement;

/// <summary>A character's ground contacts, merged into one plane through the closest of them.</summary>
sealed class SlidingPlane
{
    Fixed closestDist;

    public bool HasHit { get; private set; }

    public FixedVector3 ClosestPoint { get; private set; }

    /// <summary>From the closest contact to the character's centre, so an edge feels like a slope.</summary>
    public FixedVector3 CalculatedNormal { get; private set; }

    public void Clear() => HasHit = false;

    public void Add(FixedVector3 point, FixedVector3 position)
    {
        var distance = FixedVector3.DistanceSquared(point, position);
        if (HasHit && distance >= closestDist)
            return;

        HasHit = true;
        closestDist = distance;
        ClosestPoint = point;
        CalculatedNormal = (position - point).Normalized;
    }
}
