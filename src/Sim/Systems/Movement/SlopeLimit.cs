namespace Ringfall.Sim.Systems.Movement;

/// <summary>How far from the vertical a surface may lean and still count as one kind of ground.</summary>
/// <remarks>
/// Every contact of every character is judged so, every tick. The angle itself costs a root, divisions and an arc tangent; most contacts
/// are plainly floors or plainly walls, and their squared cosine tells them apart, so the angle is worked out only for those within a
/// degree of the limit, and the answer is the same as the angle's.
/// </remarks>
public readonly struct SlopeLimit
{
    /// <summary>Far more than the angle's rounding, which stays within a hundredth of a degree.</summary>
    static readonly Fixed Leeway = 1;

    /// <summary>A normal's squared length outside these is left to the angle, as its square keeps too few bits or may overflow.</summary>
    static readonly Fixed ShortestSquared = Fixed.Ratio(1, 4);

    static readonly Fixed LongestSquared = 4;

    readonly Fixed degrees;
    readonly Fixed surelyLessSquaredCosine;
    readonly Fixed surelyMoreSquaredCosine;

    /// <param name="degrees">Short of a right angle, so that whatever faces down or sideways leans more.</param>
    public SlopeLimit(Fixed degrees)
    {
        if (degrees <= Leeway || degrees >= 90 - Leeway)
            throw new ArgumentOutOfRangeException(nameof(degrees), degrees, "A slope limit lies well between flat and upright.");

        this.degrees = degrees;
        surelyLessSquaredCosine = SquaredCosine(degrees - Leeway);
        surelyMoreSquaredCosine = SquaredCosine(degrees + Leeway);
    }

    /// <summary>Whether the normal leans less than the limit from straight up.</summary>
    public bool IsBelow(FixedVector3 normal)
    {
        var squared = normal.SqrMagnitude;
        if (squared >= ShortestSquared && squared <= LongestSquared)
        {
            if (normal.Y <= 0)
                return false;

            var upright = normal.Y * normal.Y;
            if (upright > surelyLessSquaredCosine * squared)
                return true;
            if (upright < surelyMoreSquaredCosine * squared)
                return false;
        }

        return FixedVector3.Angle(normal, FixedVector3.Up) < degrees;
    }

    static Fixed SquaredCosine(Fixed degrees)
    {
        var cosine = FixedMath.Cos(degrees * Fixed.DegToRad);
        return cosine * cosine;
    }
}
