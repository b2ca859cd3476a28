namespace Ringfall.Engine.Maths;

/// <summary>Directions and helpers for the screen and the canvas: x right, y up, angles counter-clockwise.</summary>
public static class Vector2Extensions
{
    extension(Vector2 v)
    {
        public static Vector2 Right => Vector2.UnitX;
        public static Vector2 Left => new(-1, 0);
        public static Vector2 Up => Vector2.UnitY;
        public static Vector2 Down => new(0, -1);

        /// <summary>Zero for a vector too short to have a direction.</summary>
        public Vector2 Normalized => v.Length() is var length && length > Vector3Extensions.ShortestLength ? v / length : Vector2.Zero;

        /// <summary>The same point in the canvas's plane.</summary>
        public Vector3 XY0 => new(v.X, v.Y, 0);

        /// <summary>The same point on the ground.</summary>
        public Vector3 X0Y => new(v.X, 0, v.Y);

        public Vector2 ClampLength(float max) => v.LengthSquared() > max * max ? v.Normalized * max : v;

        public Vector2 Rotated(float degrees) => Vector2.Transform(v, Matrix3x2.CreateRotation(degrees * Scalar.DegToRad));

        public static Vector2 FromAngle(float degrees) => new(MathF.Cos(degrees * Scalar.DegToRad), MathF.Sin(degrees * Scalar.DegToRad));

        public static Vector2 MoveTowards(Vector2 from, Vector2 to, float maxStep) => Vector3.MoveTowards(from.XY0, to.XY0, maxStep).XY;

        public static float Angle(Vector2 from, Vector2 to) => MathF.Abs(Vector2.SignedAngle(from, to));

        public static float SignedAngle(Vector2 from, Vector2 to) =>
            MathF.Atan2(from.X * to.Y - from.Y * to.X, Vector2.Dot(from, to)) * Scalar.RadToDeg;
    }
}
