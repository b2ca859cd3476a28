using System.Numerics;
using System.Runtime.CompilerServices;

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

    /// <summary>
    /// Entities move at any moment of a tick: the index finds those that have stood still in it, and the others are each measured where
    /// they are now. Between them they are every entity that has a collider and a transform.
    /// </summary>
    /// <remarks>Every character asks this every tick, so the entities that have moved are walked a word of their owners at a time, and a
    /// handle is made only for one that is near. The order of the tests does not matter: a sink ranks the hits by entity. The entity
    /// that is never reported, nearly always the one that feels around itself and so always near, is passed over at once.</remarks>
    public void FindEntities<TSink>(FrameBase frame, ref TSink sink) where TSink : IHitSink, allows ref struct
    {
        var table = frame.Entities;
        var index = frame.EntityIndex;
        var colliders = table.StoreOf<Collider3D>();
        var transforms = table.StoreOf<Transform3D>();
        var reshaped = colliders.HandedOut.Words;
        var moved = transforms.HandedOut.Words;
        var bounds = probe.Bounds;
        foreach (ref readonly var entry in index.Near(table, bounds))
        {
            var isTouched = (EntityIndex.Touched(reshaped, moved, entry.Index >> 6) >> entry.Index & 1) != 0;
            if (entry.Overlaps(bounds) && !isTouched)
                TestEntity(table, colliders.Read(entry.Index), transforms.Read(entry.Index), entry.Index, ref sink);
        }

        var collided = colliders.Owners.Words;
        var placed = transforms.Owners.Words;
        for (var word = 0; word < Math.Min(collided.Length, placed.Length); word++)
        {
            var sameShape = ~EntityIndex.WordOf(reshaped, word);
            for (var bits = collided[word] & placed[word] & EntityIndex.Touched(reshaped, moved, word); bits != 0; bits &= bits - 1)
            {
                var entity = word * BitSet.WordBits + BitOperations.TrailingZeroCount(bits);
                if (entity == except.Index && table.HandleAt(entity) == except)
                    continue;

                ref readonly var transform = ref transforms.Read(entity);
                if ((sameShape >> entity & 1) == 0 || !index.IsBeside(entity, transform.Position, bounds))
                    TestEntity(table, colliders.Read(entity), transform, entity, ref sink);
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

    /// <remarks>Kept out of the walk over the entities, which rarely comes here: taken in line, its shapes and hits made that walk
    /// clear a large frame at every query and keep its own counts on the stack.</remarks>
    [MethodImpl(MethodImplOptions.NoInlining)]
    void TestEntity<TSink>(EntityTable table, in Collider3D collider, in Transform3D transform, int index, ref TSink sink)
        where TSink : IHitSink, allows ref struct
    {
        if (!Accepts(collider.Layer, collider.IsTrigger) || (index == except.Index && table.HandleAt(index) == except))
            return;

        var bounds = probe.Bounds;
        foreach (ref readonly var shape in collider.Shapes)
        {
            if (shape.Kind != ShapeKind.None && bounds.IsNear(transform.Position, shape.Reach))
            {
                var solid = new Solid(shape, transform.Position, transform.Rotation);
                TestSolid(table.HandleAt(index), solid, collider.IsTrigger, ref sink);
            }
        }
    }

    void TestSolid<TSink>(EntityHandle entity, Solid solid, bool isTrigger, ref TSink sink) where TSink : IHitSink, allows ref struct
    {
        var rank = FirstEntityRank + entity.Index;
        if (probe.Touches(ref solid, out var contact))
            sink.Add(HitAt(contact) with { Entity = entity, StaticIndex = -1, IsTrigger = isTrigger, Rank = rank });
    }

    Hit HitAt(in Contact contact) =>
        new() { Point = contact.Point, Normal = contact.Normal, Distance = contact.Distance, Fraction = contact.Distance / probe.Reach };
}
