using Ringfall.Rollback.Tests.Toy;

namespace Ringfall.Rollback.Tests.Physics;

/// <summary>
/// Queries of entities in the middle of a tick, after some have moved, changed shape, come or gone, find what they find in a copy of
/// the frame in which nothing has been touched, and in one in which everything has.
/// </summary>
public class EntityQueryInTickTests
{
    static readonly QueryKinds Kinds = QueryKinds.Entities | QueryKinds.Triggers;

    RandomState random = new(23);
    int comparisons;

    [Fact]
    public void Agree_with_a_settled_and_a_stirred_copy_whatever_changed_since_the_tick_began()
    {
        var f = ToyFrame.Start(new Stir(Tick));
        for (var i = 0; i < 60; i++)
            AddEntity(f);

        for (var tick = 0; tick < 12; tick++)
            f.Step([], verified: true);

        // A frame that takes over another's state between ticks answers from that state.
        var other = ToyFrame.Start();
        for (var i = 0; i < 30; i++)
            AddEntity(other);
        other.Step([], verified: true);
        Compare(f);
        f.CopyFrom(other);
        Compare(f);

        Assert.True(comparisons > 1000, $"Only {comparisons} queries were compared");
    }

    void Tick(ToyFrame f)
    {
        var entities = f.EntitiesWith<Transform3D, Collider3D>().ToList();
        Compare(f);

        // A reference taken before a query may still write after it, and an entity may leap.
        ref var moved = ref f.Get<Transform3D>(Any(entities));
        Compare(f);
        var left = moved.Position;
        moved.Position = AnyPoint(20);
        Compare(f, left, moved.Position);

        var reshaped = Any(entities);
        ref var collider = ref f.Get<Collider3D>(reshaped);
        Compare(f);
        collider.Shapes[1] = Shape.Sphere(random.NextFixed(1, 4)).At(AnyPoint(2));
        Compare(f, PositionOf(f, reshaped) + AnyPoint(3));

        f.Destroy(entities[0]);
        Compare(f);
        f.Remove<Collider3D>(entities[^1]);
        Compare(f);
        AddEntity(f);
        Compare(f);

        // An entity that has a collider but is placed only later.
        var unplaced = f.Create();
        f.Add<Collider3D>(unplaced).Shapes[0] = Shape.Sphere(2);
        Compare(f);
        f.Add(unplaced, Transform3D.At(AnyPoint(10)));
        Compare(f, PositionOf(f, unplaced));
    }

    /// <summary>Asks about places at random, mostly beside an entity, and about each of the spots given.</summary>
    void Compare(ToyFrame f, params FixedVector3[] spots)
    {
        var settled = f.Copy();
        var stirred = f.Copy();
        var entities = stirred.EntitiesWith<Transform3D>().ToList();
        foreach (var entity in entities)
            _ = stirred.Get<Transform3D>(entity);

        var centers = Enumerable.Range(0, 8).Select(i => i == 0 ? AnyPoint(20) : PositionOf(stirred, Any(entities)) + AnyPoint(4));
        foreach (var center in spots.Concat(centers).ToList())
        {
            var radius = random.NextFixed(0, 3);
            var (from, to) = (center + AnyPoint(4), center + AnyPoint(4));
            foreach (var frame in new[] { settled, stirred })
            {
                Assert.Equal(Overlap(frame, center, radius), Overlap(f, center, radius));
                Assert.Equal(Sweep(frame, from, to), Sweep(f, from, to));
            }

            comparisons++;
        }
    }

    static Hit[] Overlap(ToyFrame f, FixedVector3 center, Fixed radius)
    {
        using var hits = f.Physics.OverlapSphere(center, radius, LayerMask.All, Kinds);
        return [.. hits];
    }

    static Hit[] Sweep(ToyFrame f, FixedVector3 from, FixedVector3 to)
    {
        using var hits = f.Physics.SweepSphere(from, to, Fixed.Half, LayerMask.All, Kinds);
        return [.. hits];
    }

    void AddEntity(ToyFrame f)
    {
        var entity = f.Create();
        f.Add(entity, new Transform3D { Position = AnyPoint(20), Rotation = FixedQuaternion.Euler(AnyPoint(180)) });
        ref var collider = ref f.Add<Collider3D>(entity);
        collider.IsTrigger = random.NextInt(0, 2) == 0;
        var size = random.NextFixed(Fixed.Half, 3);
        collider.Shapes[0] = random.NextInt(0, 2) == 0 ? Shape.Sphere(size) : Shape.Box(new FixedVector3(size, 1, Fixed.Half));
        if (random.NextInt(0, 3) == 0)
            collider.Shapes[1] = Shape.Cylinder(1, 2).At(AnyPoint(2));
    }

    /// <summary>Read from a copy, so that the entity is not handed out.</summary>
    static FixedVector3 PositionOf(ToyFrame f, EntityHandle entity) => f.TryGet(entity, out Transform3D transform) ? transform.Position : default;

    EntityHandle Any(List<EntityHandle> entities) => entities[random.NextInt(0, entities.Count)];

    FixedVector3 AnyPoint(int range) =>
        new(random.NextFixed(-range, range), random.NextFixed(-range, range) / 4, random.NextFixed(-range, range));

    sealed class Stir(Action<ToyFrame> update) : SimSystem<ToyFrame>
    {
        protected override void Update(ToyFrame f) => update(f);
    }
}
