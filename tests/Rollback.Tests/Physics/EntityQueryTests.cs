/*
 * Fills a frame with random entities of one or two shapes, then asks the physics queries and
 * DistanceTo the same questions. Found gathers the hits by entity, and the test takes out each
 * entity that ought to be seen, so whatever remains is a false hit. An entity without a hit must
 * measure as out of reach. The seed and the order of the draws fix the scene, so adding or moving
 * a draw gives another one.
 */
using Ringfall.Rollback.Tests.Toy;

namespace Ringfall.Rollback.Tests.Physics;

/// <summary>Compares queries of entities' compound colliders with measuring to every shape in double precision.</summary>
public class EntityQueryTests
{
    /// <summary>
    /// Allows for fixed-point rounding, both in measured distances and in whether something at the
    /// very limit of reach is found.
    /// </summary>
    const double Tolerance = 0.03;
    /// <summary>
    /// Queries ask for Seen; about a quarter of the entities are Hidden and must not turn up.
    /// </summary>
    static readonly CollisionLayer Seen = new(1), Hidden = new(2);

    /// <summary>
    /// Drawing changes the struct in place, so the field cannot be readonly: each draw would then
    /// advance a copy and repeat the same number.
    /// </summary>
    RandomState random = new(11);

    [Fact]
    public void Overlaps_and_casts_agree_with_brute_force_and_skip_what_is_filtered_out_destroyed_or_excepted()
    {
        var f = ToyFrame.Start();
        var entities = Enumerable.Range(0, 90).Select(_ => AnyEntity(f)).ToList();
        // Takes out 10 of the 90. The list is copied first because the loop removes from the one
        // it is chosen from.
        foreach (var doomed in entities.Where((_, i) => i % 9 == 0).ToList())
        {
            f.Destroy(doomed);
            entities.Remove(doomed);
        }

        for (var i = 0; i < 300; i++)
        {
            // Kinds alternate with i, and the exception below changes every two rounds, so four
            // rounds cover each pairing of the two.
            var kinds = i % 2 == 0 ? QueryKinds.Entities : QueryKinds.Entities | QueryKinds.Triggers;
            var wanted = entities.Where(entity => Wanted(f, entity, kinds)).ToList();

            // Every other overlap leaves out one entity, as a character does its own collider.
            var except = i % 4 < 2 ? EntityHandle.None : entities[i % entities.Count];
            var (center, radius) = (AnyPoint(20), random.NextFixed(0, 8));
            using (var hits = f.Physics.OverlapSphere(center, radius, Seen, kinds, except))
            {
                var found = Found(hits);
                foreach (var entity in wanted.Where(entity => entity != except))
                {
                    var distance = DistanceTo(f, entity, center);
                    if (found.Remove(entity, out var hit))
                        Assert.Equal(distance, hit.Distance.ToFloat(), Tolerance);
                    else
                        Assert.True(distance > radius.ToFloat() - Tolerance, "An entity was missed");
                }

                // Anything left is hidden, destroyed, excepted or a trigger that was not asked
                // for.
                Assert.Empty(found);
            }

            // The thickness runs through 0, 0.25 and 0.5; zero makes the sweep a plain line.
            var (from, to, thickness) = (AnyPoint(20), AnyPoint(20), Fixed.Ratio(i % 3, 4));
            using (var hits = f.Physics.SweepSphere(from, to, thickness, Seen, kinds))
            {
                var found = Found(hits);
                foreach (var entity in wanted)
                {
                    // The space between the moving sphere and the entity at a share of the way,
                    // negative where they overlap.
                    double GapAt(Fixed share) => DistanceTo(f, entity, FixedVector3.Lerp(from, to, share)) - thickness.ToFloat();

                    // A cast that starts inside one of two shapes may still meet the other: the gap is then no measure.
                    if (found.Remove(entity, out var hit))
                        Assert.True(GapAt(0) < 0 || Math.Abs(GapAt(hit.Fraction)) < Tolerance, $"A hit off the surface of {entity}");
                    else if (GapAt(0) > Tolerance)
                        Assert.True(Enumerable.Range(0, 201).Min(step => GapAt(Fixed.Ratio(step, 200))) > -Tolerance, "An entity was missed");
                }

                Assert.Empty(found);
            }
        }
    }

    /// <summary>
    /// The "is var" pattern matches any value and merely names the component for the tests after
    /// it.
    /// </summary>
    static bool Wanted(ToyFrame f, EntityHandle entity, QueryKinds kinds) =>
        f.Get<Collider3D>(entity) is var collider && collider.Layer == Seen && (!collider.IsTrigger || kinds.HasFlag(QueryKinds.Triggers));

    /// <summary>Each entity once, in order of index, and no static collider.</summary>
    static Dictionary<EntityHandle, Hit> Found(HitList hits)
    {
        var found = new Dictionary<EntityHandle, Hit>();
        foreach (var hit in hits)
        {
            // Strictly rising indices rule out a second hit on the same entity as well as a wrong
            // order.
            Assert.True(hit.StaticIndex < 0 && (found.Count == 0 || hit.Entity.Index > found.Keys.Last().Index));
            found.Add(hit.Entity, hit);
        }

        return found;
    }

    EntityHandle AnyEntity(ToyFrame f)
    {
        var entity = f.Create();
        f.Add(entity, new Transform3D { Position = AnyPoint(20), Rotation = FixedQuaternion.Euler(AnyPoint(180)) });
        ref var collider = ref f.Add<Collider3D>(entity);
        collider.Layer = random.NextInt(0, 4) == 0 ? Hidden : Seen;
        collider.IsTrigger = random.NextInt(0, 3) == 0;
        collider.Shapes[0] = AnyShape();
        // Half the entities get a second shape, set off from the first, so that the nearest of
        // several has to be found.
        if (random.NextInt(0, 2) == 0)
            collider.Shapes[1] = AnyShape().At(AnyPoint(2));

        return entity;
    }

    Shape AnyShape()
    {
        var size = new FixedVector3(random.NextFixed(Fixed.Half, 3), random.NextFixed(Fixed.Half, 3), random.NextFixed(Fixed.Half, 3));
        Shape[] shapes = [Shape.Sphere(size.X), Shape.Box(size), Shape.Cylinder(size.X, size.Y)];
        return shapes[random.NextInt(0, 3)];
    }

    FixedVector3 AnyPoint(int range) =>
        new(random.NextFixed(-range, range), random.NextFixed(-range, range) / 4, random.NextFixed(-range, range));

    /// <summary>To the nearest of the entity's shapes; negative inside one.</summary>
    static double DistanceTo(ToyFrame f, EntityHandle entity, FixedVector3 point)
    {
        var transform = f.Get<Transform3D>(entity);
        // Stays at the maximum if no shape is set, which puts the entity out of any reach.
        var nearest = double.MaxValue;
        foreach (var shape in f.Get<Collider3D>(entity).Shapes)
        {
            if (shape.Kind == ShapeKind.None)
                continue;

            // Brings the point into the shape's own axes. Each kind is symmetric about its centre,
            // so absolute coordinates suffice.
            var local = FixedVector3.Abs(transform.Rotation.Inverse * (point - transform.Position) - shape.Center);
            var (x, y, z) = (local.X.ToFloat(), local.Y.ToFloat(), local.Z.ToFloat());
            var size = shape.Extents;
            double[] excess = shape.Kind switch
            {
                ShapeKind.Sphere => [Math.Sqrt(x * x + y * y + z * z) - size.X.ToFloat()],
                ShapeKind.Box => [x - size.X.ToFloat(), y - size.Y.ToFloat(), z - size.Z.ToFloat()],
                _ => [Math.Sqrt(x * x + z * z) - size.X.ToFloat(), y - size.Y.ToFloat()],
            };
            // Outside, the positive excesses are the legs of a right triangle: 3, 4 and -1 give 5.
            // Inside, all are negative and the largest is the way to the nearest face: -0.5, -1
            // and -1 give -0.5.
            nearest = Math.Min(nearest, excess.Max() < 0 ? excess.Max() : Math.Sqrt(excess.Where(part => part > 0).Sum(part => part * part)));
        }

        return nearest;
    }
}
