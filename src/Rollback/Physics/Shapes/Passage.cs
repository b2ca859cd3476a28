namespace Ringfall.Rollback.Physics.Shapes;

/// <summary>The stretch of a ray that lies within a solid, narrowed by one of the solid's bounding surfaces after another.</summary>
struct Passage(Fixed length)
{
    public Fixed Entry = Fixed.MinValue;
    public Fixed Exit = length;
    public FixedVector3 EntryNormal;

    public readonly bool EntersAhead => Entry >= 0 && Entry <= Exit;

    /// <summary>Keeps what lies between the two planes at a distance from the origin along a coordinate axis.</summary>
    public void KeepSlab(FixedVector3 axis, Fixed start, Fixed speed, Fixed halfWidth)
    {
        if (speed == 0)
        {
            if (FixedMath.Abs(start) > halfWidth)
                Exit = -1;
            return;
        }

        var farSide = speed > 0 ? halfWidth : -halfWidth;
        Keep((-farSide - start) / speed, (farSide - start) / speed, speed > 0 ? -axis : axis);
    }

    /// <summary>Keeps what lies within a radius of the origin. A start and a velocity without height make that a cylinder.</summary>
    public void KeepRound(FixedVector3 start, FixedVector3 velocity, Fixed radius)
    {
        var speed = velocity.Magnitude;
        var heading = velocity.Normalized;
        var toNearest = -FixedVector3.Dot(start, heading);
        var nearest = start + heading * toNearest;
        var clearance = radius * radius - nearest.SqrMagnitude;
        if (clearance < 0)
        {
            Exit = -1;
        }
        else if (speed > 0)
        {
            var halfChord = FixedMath.Sqrt(clearance);
            Keep((toNearest - halfChord) / speed, (toNearest + halfChord) / speed, (nearest - heading * halfChord).Normalized);
        }
    }

    void Keep(Fixed entry, Fixed exit, FixedVector3 normal)
    {
        Exit = FixedMath.Min(Exit, exit);
        if (entry <= Entry)
            return;

        Entry = entry;
        EntryNormal = normal;
    }
}
