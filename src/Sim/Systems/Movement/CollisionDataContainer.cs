namespace Ringfall.Sim.Systems.Movement;

/// <summary>One character's solid contacts, sorted into the ground and the sides. It is scratch space: nothing outlives a clear.</summary>
sealed class CollisionDataContainer
{
    const int MaxSidePlanes = 16;

    static readonly SlopeLimit GroundSlope = new(70);
    static readonly Fixed ShortestDistance = Fixed.FromRaw(65);
    static readonly Fixed FlushTolerance = Fixed.FromRaw(654);

    public readonly SlidingPlane groundPlane = new();
    public AssetId groundSurface;

    /// <summary>The static collider that gave <see cref="groundSurface"/>.</summary>
    public int StaticID;

    /// <summary>Further contacts overwrite the earliest.</summary>
    readonly SimpleCollisionPlane[] planeCache = new SimpleCollisionPlane[MaxSidePlanes];

    int sideContacts;

    public Span<SimpleCollisionPlane> sidePlanes => planeCache.AsSpan(0, Math.Min(sideContacts, MaxSidePlanes));

    public void Clear(AssetId defaultSurface)
    {
        groundPlane.Clear();
        groundSurface = defaultSurface;
        StaticID = 0;
        sideContacts = 0;
    }

    public void Add(Frame f, in Hit hit, FixedVector3 position)
    {
        if (hit.Point.Y < position.Y && GroundSlope.IsBelow(hit.Normal))
        {
            groundPlane.Add(hit.Point, position);
            if (hit.IsStatic && f.FindAsset<SurfaceDef>(f.GetStaticCollider(hit.StaticIndex).Surface) is { } surface)
                (groundSurface, StaticID) = (surface, hit.StaticIndex);
        }
        else if (FixedVector3.Dot(hit.Normal, position - hit.Point) >= Fixed.Zero)
        {
            planeCache[sideContacts++ % MaxSidePlanes] = new SimpleCollisionPlane { point = hit.Point, originalNormal = hit.Normal };
        }
    }

    /// <summary>Rounds the side contacts off, and drops those that lie flush with the nearest: the seams of a wall would snag.</summary>
    public void Finish(FixedVector3 position)
    {
        var sides = sidePlanes;
        var (nearest, nearestDistance) = (0, Fixed.MaxValue);
        for (var i = 0; i < sides.Length; i++)
        {
            var distance = FixedVector3.Distance(position, sides[i].point);
            distance = distance > Fixed.Zero ? distance : ShortestDistance;
            sides[i].smoothNormal = (position - sides[i].point) / distance;
            if (distance < nearestDistance)
                (nearest, nearestDistance) = (i, distance);
        }

        for (var i = 0; i < sides.Length; i++)
        {
            var standsOut = FixedVector3.Dot(sides[i].point - sides[nearest].point, sides[nearest].originalNormal);
            sides[i].isInvalid = i != nearest && standsOut <= FlushTolerance;
        }
    }
}
