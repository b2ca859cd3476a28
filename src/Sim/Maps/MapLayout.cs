namespace Ringfall.Sim.Maps;

/// <summary>A description worked out: the terrain and every prop in its place. Colliders, scenery and map picture come from it.</summary>
public sealed class MapLayout
{
    /// <summary>The terrain and the seabed come first.</summary>
    public const int FirstPropCollider = 2;

    /// <summary>The camera looks along +z, so this yaw turns a model's front to it.</summary>
    public const int FacingCamera = 180;

    readonly AssetDatabase assets;
    readonly List<PlacedProp> props = [];
    readonly Occupancy occupancy = new();
    int nextCollider = FirstPropCollider;
    RandomState lots;

    public MapLayout(MapDescription description, AssetDatabase assets)
    {
        this.assets = assets;
        Description = description;
        Terrain = new Terrain(description);
        Grounds = [.. description.Grounds.Select(patch => new PaintedGround(patch))];
        lots = new RandomState(description.Seed);

        foreach (var place in description.Places)
            Furnish(place.Props, place.At, Fixed.Zero);

        foreach (var (group, at, turn) in new Scatter(this, assets).Sow())
            Furnish(group.Props, at, turn);
    }

    public string Name => Description.Name;
    public MapDescription Description { get; }
    public Terrain Terrain { get; }
    public IReadOnlyList<PaintedGround> Grounds { get; }

    /// <summary>In the order of their colliders.</summary>
    public IReadOnlyList<PlacedProp> Props => props;

    /// <summary>The spot on the ground, or on the pier, at a point.</summary>
    public FixedVector3 Standing(FixedVector2 point)
    {
        var deck = props.Find(prop => prop.Kind.IsDeck && FixedVector2.Distance(prop.Position.XZ, point) < prop.Kind.Clearance);
        return point.XOZ + FixedVector3.Up * FixedMath.Max(Terrain.HeightAt(point), deck?.Position.Y ?? Fixed.MinValue);
    }

    /// <summary>Points on dry land with <paramref name="room"/> around them: in each cell of a grid, the most central one.</summary>
    public IEnumerable<FixedVector3> OpenGround(Fixed spacing, Fixed room)
    {
        var nudges = Enumerable.Range(0, 25).Select(i => new FixedVector2(i % 5 - 2, i / 5 - 2) * spacing / 6)
            .OrderBy(n => n.SqrMagnitude).ToList();
        for (var z = spacing / 2; z < Terrain.Size.Y; z += spacing)
        {
            for (var x = spacing / 2; x < Terrain.Size.X; x += spacing)
            {
                var middle = Terrain.Origin + new FixedVector2(x, z);
                var found = nudges.FindIndex(nudge =>
                    Terrain.InlandAt(middle + nudge) > room + 1 && occupancy.IsFree(middle + nudge, room));
                if (found >= 0)
                    yield return Terrain.OnGround(middle + nudges[found]);
            }
        }
    }

    /// <summary>
    /// The point with <paramref name="room"/> around it, and as far from the water, that lies nearest the middle of a square, if any.
    /// </summary>
    public FixedVector3? OpenSpotIn(FixedVector2 corner, Fixed size, Fixed room)
    {
        var middle = corner + new FixedVector2(size / 2, size / 2);
        FixedVector2? best = null;
        for (var z = corner.Y + Terrain.CellSize / 2; z < corner.Y + size; z += Terrain.CellSize)
        {
            for (var x = corner.X + Terrain.CellSize / 2; x < corner.X + size; x += Terrain.CellSize)
            {
                var point = new FixedVector2(x, z);
                var isNearer = best is not { } found ||
                               FixedVector2.DistanceSquared(point, middle) < FixedVector2.DistanceSquared(found, middle);
                if (isNearer && Terrain.InlandAt(point) > room && occupancy.IsFree(point, room))
                    best = point;
            }
        }

        return best is { } spot ? Terrain.OnGround(spot) : null;
    }

    void Furnish(List<PropEntry> entries, FixedVector2 centre, Fixed turn)
    {
        var rotation = FixedQuaternion.Euler(0, turn, 0);
        foreach (var entry in entries)
        {
            var kind = assets.GetAsset(entry.Prop);
            foreach (var (at, ownTurn) in Spots(entry, kind))
            {
                var point = centre + (rotation * at.XOZ).XZ;
                var position = point.XOZ + FixedVector3.Up * (kind.Level ?? Terrain.HeightAt(point));
                Stand(kind, entry.Variant ?? lots.NextInt(0, kind.Variants), position, FacingCamera + turn + ownTurn);
            }
        }
    }

    /// <summary>Where an entry's props stand. Those of a row lie with their own x along it.</summary>
    static IEnumerable<(FixedVector2 At, Fixed Turn)> Spots(PropEntry entry, PropKind kind)
    {
        if (entry.To is not { } end)
            return [(entry.At, entry.Turn)];

        var along = end - entry.At;
        var gaps = Math.Max(1, FixedMath.RoundToInt(along.Magnitude / kind.Pitch));
        var turn = -FixedVector2.SignedAngle(FixedVector2.Right, along);
        return Enumerable.Range(0, gaps + 1).Select(i => (entry.At + along * i / gaps, turn));
    }

    PlacedProp Stand(PropKind kind, int variant, FixedVector3 position, Fixed yaw)
    {
        const int CarriedTwist = 14;

        var carried = assets.FindAsset(kind.Carries) is { } top
            ? Stand(top, 0, position + FixedVector3.Up * kind.Colliders[0].Size.Y, yaw + CarriedTwist)
            : null;
        props.Add(new PlacedProp(kind, variant, position, yaw, nextCollider) { Carried = carried });
        occupancy.Take(position.XZ, kind.Clearance);
        nextCollider += kind.Colliders.Count;
        return props[^1];
    }
}
