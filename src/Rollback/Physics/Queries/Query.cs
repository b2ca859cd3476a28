using System.Numerics;

namespace Ringfall.Rollback.Physics.Queries;

/// <summary>One query at work: narrows the colliders down to those near its probe, and tests these.</summary>
/// <param name="except">An entity that is never reported; none if it is no entity.</param>
struct Query<TProbe>(TProbe probe, LayerMask layers, bool withTriggers, EntityHandle except) where TProbe : struct, IProbe
{
    const long FirstEntityRank = 1L << 62;

    public void FindStatics<TSink>(StaticGeometry geometry, BitSet? disabled, ref TSink sink) where TSink : IHitSink, allows ref struct
    {
        var grid = geometry.Grid;
        if (!probe.Bounds.Overlaps(grid.Bounds))
            return;

        var pieces = geometry.Pieces;
        var lastRow = grid.RowOf(probe.Bounds.Max.Z);
        for (var z = grid.RowOf(probe.Bounds.Min.Z); z <= lastRow; z++)
        {
            var bounds = probe.BoundsBetween(grid.StartOfRow(z), grid.StartOfRow(z + 1));
            foreach (var index in grid.PiecesIn(grid.ColumnOf(bounds.Min.X), grid.ColumnOf(bounds.Max.X), z))
            {
                ref readonly var piece = ref pieces[index];
                if (piece.Bounds.Overlaps(bounds) && Accepts(piece.Layer, piece.IsTrigger) && disabled?[piece.Collider] != true)
                    TestStatic(geometry, piece, ref sink);
            }
        }
    }

    /// <summary>Entities move at any moment of a tick, so no index of them would stay true; there are few enough to look at each.</summary>
    /// <remarks>Every character asks this every tick, so it walks the owners of both components a word at a time, in ascending order as
    /// a filter would, and makes a handle only for an entity that is near.</remarks>
    public void FindEntities<TSink>(FrameBase frame, ref TSink sink) where TSink : IHitSink, allows ref struct
    {
        var table = frame.Entities;
        var colliders = table.StoreOf<Collider3D>();
        var transforms = table.StoreOf<Transform3D>();
        var collided = colliders.Owners.Words;
        var placed = transforms.Owners.Words;
        var bounds = probe.Bounds;
        for (var word = 0; word < Math.Min(collided.Length, placed.Length); word++)
        {
            for (var bits = collided[word] & placed[word]; bits != 0; bits &= bits - 1)
            {
                var index = word * BitSet.WordBits + BitOperations.TrailingZeroCount(bits);
                ref var collider = ref colliders[index];
                if (!Accepts(collider.Layer, collider.IsTrigger) || (index == except.Index && table.HandleAt(index) == except))
                    continue;

                ref var transform = ref transforms[index];
                foreach (ref var shape in collider.Shapes)
                {
                    if (shape.Kind != ShapeKind.None && bounds.IsNear(transform.Position, shape.Reach))
                    {
                        var solid = new Solid(shape, transform.Position, transform.Rotation);
                        TestEntity(table.HandleAt(index), solid, collider.IsTrigger, ref sink);
                    }
                }
            }
        }
    }

    readonly bool Accepts(CollisionLayer layer, bool isTrigger) => layers.Contains(layer) && (withTriggers || !isTrigger);

    void TestStatic<TSink>(StaticGeometry geometry, in StaticPiece piece, ref TSink sink) where TSink : IHitSink, allows ref struct
    {
        var touches = piece.IsTriangle
            ? probe.Touches(ref geometry.TriangleOf(piece), out var contact)
            : probe.Touches(ref geometry.SolidOf(piece), out contact);
        var rank = ((long)piece.Collider << 32) + (TProbe.ReportsEachTriangle ? piece.Slot : 0);
        if (touches)
            sink.Add(HitAt(contact) with { StaticIndex = piece.Collider, IsTrigger = piece.IsTrigger, Rank = rank });
    }

    void TestEntity<TSink>(EntityHandle entity, Solid solid, bool isTrigger, ref TSink sink) where TSink : IHitSink, allows ref struct
    {
        var rank = FirstEntityRank + entity.Index;
        if (probe.Touches(ref solid, out var contact))
            sink.Add(HitAt(contact) with { Entity = entity, StaticIndex = -1, IsTrigger = isTrigger, Rank = rank });
    }

    Hit HitAt(in Contact contact) =>
        new() { Point = contact.Point, Normal = contact.Normal, Distance = contact.Distance, Fraction = contact.Distance / probe.Reach };
}
