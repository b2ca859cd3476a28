/*
 * Converts component by component, so that views can place nodes from simulation data and values
 * from the scene can be handed back as fixed-point numbers.
 */
namespace Ringfall.Client.Match.Views;

/// <summary>Carries vectors between the simulation's fixed-point numbers and the scene's floats.</summary>
public static class FixedConversions
{
    public static Vector2 ToVector2(this FixedVector2 v) => new(v.X.ToFloat(), v.Y.ToFloat());

    public static Vector3 ToVector3(this FixedVector3 v) => new(v.X.ToFloat(), v.Y.ToFloat(), v.Z.ToFloat());

    /// <summary>
    /// Rounding in the components can leave the length slightly off 1, and rotations are expected
    /// to have unit length.
    /// </summary>
    public static Quaternion ToQuaternion(this FixedQuaternion q) =>
        Quaternion.Normalize(new Quaternion(q.X.ToFloat(), q.Y.ToFloat(), q.Z.ToFloat(), q.W.ToFloat()));

    public static FixedVector2 ToFixed(this Vector2 v) => new(Fixed.FromFloat(v.X), Fixed.FromFloat(v.Y));

    public static FixedVector3 ToFixed(this Vector3 v) => new(Fixed.FromFloat(v.X), Fixed.FromFloat(v.Y), Fixed.FromFloat(v.Z));
}
