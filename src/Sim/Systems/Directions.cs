namespace Ringfall.Sim.Systems;

/// <summary>Turns of aim and throw directions, in degrees.</summary>
public static class Directions
{
    extension(FixedVector3 direction)
    {
        /// <summary>The level axis to the right of this direction, as long as its level part.</summary>
        public FixedVector3 RightAxis => new(direction.Z, 0, -direction.X);

        public FixedVector3 TurnedAbout(FixedVector3 axis, Fixed degrees) => FixedQuaternion.AngleAxis(degrees, axis) * direction;

        public FixedVector3 TurnedRight(Fixed degrees) => direction.TurnedAbout(FixedVector3.Up, degrees);

        public FixedVector3 Lifted(Fixed degrees) => direction.TurnedAbout(direction.RightAxis, -degrees);
    }

    /// <summary>The level direction of a facing angle, which runs from +x towards +z.</summary>
    public static FixedVector3 Facing(Fixed degrees) =>
        new(FixedMath.Cos(degrees * Fixed.DegToRad), 0, FixedMath.Sin(degrees * Fixed.DegToRad));
}
