namespace Ringfall.Rollback.Physics.Shapes;

/// <summary>A line of limited length along a unit direction.</summary>
readonly record struct Ray(FixedVector3 Origin, FixedVector3 Direction, Fixed Length)
{
    public static Ray Between(FixedVector3 from, FixedVector3 to) => new(from, (to - from).Normalized, (to - from).Magnitude);

    public FixedVector3 At(Fixed distance) => Origin + Direction * distance;
}
