namespace Ringfall.Rollback.Physics.Queries;

/// <summary>Asks what lies along a line or within a sphere. Queries change nothing, allocate nothing and may be nested.</summary>
/// <remarks>A cast reports each collider once, and never one that it starts in. A cast of no length finds nothing.</remarks>
public readonly struct PhysicsQueries
{
    readonly StaticGeometry geometry;
    readonly FrameBase? frame;

    /// <param name="frame">Without one there are no entities, and all static colliders are enabled.</param>
    internal PhysicsQueries(StaticGeometry geometry, FrameBase? frame)
    {
        this.geometry = geometry;
        this.frame = frame;
    }

    /// <summary>Finds the nearest collider on a line.</summary>
    public bool Linecast(FixedVector3 from, FixedVector3 to, LayerMask layers, QueryKinds kinds, out Hit hit)
    {
        var nearest = new NearestHit();
        Run(new CastProbe(from, to, Fixed.Zero), layers, kinds, ref nearest);
        hit = nearest.Hit;
        return nearest.Found;
    }

    /// <summary>Whether a static collider that is no trigger lies on a line.</summary>
    public bool IsBlocked(FixedVector3 from, FixedVector3 to) => Linecast(from, to, LayerMask.All, QueryKinds.Statics, out _);

    public HitList LinecastAll(FixedVector3 from, FixedVector3 to, LayerMask layers, QueryKinds kinds) =>
        SweepSphere(from, to, Fixed.Zero, layers, kinds);

    public HitList SweepSphere(FixedVector3 from, FixedVector3 to, Fixed radius, LayerMask layers, QueryKinds kinds) =>
        Collect(new CastProbe(from, to, radius), layers, kinds);

    /// <summary>Finds what touches a sphere: each entity and solid once, and of a mesh each triangle.</summary>
    public HitList OverlapSphere(FixedVector3 center, Fixed radius, LayerMask layers, QueryKinds kinds) =>
        Collect(new SphereProbe(center, radius), layers, kinds);

    /// <summary>The same, less one entity: one that feels around itself need not be told about its own collider.</summary>
    public HitList OverlapSphere(FixedVector3 center, Fixed radius, LayerMask layers, QueryKinds kinds, EntityHandle except) =>
        Collect(new SphereProbe(center, radius), layers, kinds, except);

    HitList Collect<TProbe>(TProbe probe, LayerMask layers, QueryKinds kinds, EntityHandle except = default)
        where TProbe : struct, IProbe
    {
        var hits = new HitList();
        Run(probe, layers, kinds, ref hits, except);
        return hits;
    }

    void Run<TProbe, TSink>(TProbe probe, LayerMask layers, QueryKinds kinds, ref TSink sink, EntityHandle except = default)
        where TProbe : struct, IProbe
        where TSink : IHitSink, allows ref struct
    {
        if (probe.Reach <= 0)
            return;

        var query = new Query<TProbe>(probe, layers, withTriggers: (kinds & QueryKinds.Triggers) != 0, except);
        if ((kinds & QueryKinds.Statics) != 0)
            query.FindStatics(geometry, frame?.DisabledStaticColliders, ref sink);
        if ((kinds & QueryKinds.Entities) != 0 && frame is not null)
            query.FindEntities(frame, ref sink);
    }
}
