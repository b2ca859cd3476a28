namespace Ringfall.Rollback.Navigation;

/// <summary>The ends of the border between two polygons, as seen by someone who crosses it. It runs along an axis.</summary>
readonly record struct Portal(FixedVector2 Left, FixedVector2 Right)
{
    /// <summary>Where the shortest way from one point to another by way of this border crosses it.</summary>
    public FixedVector2 Crossing(FixedVector2 from, FixedVector2 to)
    {
        return Left.X == Right.X
            ? Left with { Y = Along(from.Y, to.Y, from.X - Left.X, to.X - Left.X, Left.Y, Right.Y) }
            : Left with { X = Along(from.X, to.X, from.Y - Left.Y, to.Y - Left.Y, Left.X, Right.X) };

        static Fixed Along(Fixed start, Fixed end, Fixed startOffset, Fixed endOffset, Fixed a, Fixed b)
        {
            var before = FixedMath.Abs(startOffset);
            var unbounded = start + (end - start) * before / (before + FixedMath.Abs(endOffset));
            return FixedMath.Clamp(unbounded, FixedMath.Min(a, b), FixedMath.Max(a, b));
        }
    }
}
