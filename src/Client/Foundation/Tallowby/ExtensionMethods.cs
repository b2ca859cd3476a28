/*
 * Converts between float vectors and whole-number positions, drops or adds an axis, and changes
 * vectors component by component. The With and Add helpers for one axis build a changed copy, so
 * the caller's value stays as it was and the result has to be used. Nothing here keeps state, so
 * calls can be chained in whatever order the arithmetic needs.
 */
using Ringfall.Client.Foundation.Tallowby.Base.Positions;

namespace Ringfall.Client.Foundation.Tallowby;

/// <summary>Shorthands for changing one part of a vector, a colour or a pose, for finding components, and for colouring text.</summary>
public static partial class ExtensionMethods
{
    /// <summary>
    /// Z lands in the result's Y: (1, 2, 3) gives (1, 3), and the height 2 is lost.
    /// </summary>
    public static Vector2 XZ(this Vector3 v) => new(v.X, v.Z);

    public static Vector2 XY(this Vector3 v) => new(v.X, v.Y);

    public static Vector3 XY_(this Vector2 v, float z = 0) => new(v.X, v.Y, z);

    /// <summary>
    /// Undoes XZ when the height is passed back in: (1, 3) with y = 2 gives (1, 2, 3).
    /// </summary>
    public static Vector3 X_Y(this Vector2 v, float y = 0) => new(v.X, y, v.Y);

    public static Vector2 ToVec2f(this Position2 v, float scale = 1) => v.ToVector2() * scale;

    public static Vector3 ToVec3f(this Position3 v, float scale = 1) => v.ToVector(scale);

    /// <summary>
    /// The choice shows most below zero: -0.3 floors to -1 but rounds to 0, so flooring suits
    /// finding the cell that holds a point.
    /// </summary>
    public static Position2 ToVec2i(this Vector2 v, bool floor = false) =>
        floor ? Position2.FlooredVector(v) : Position2.RoundedVector(v);

    public static Position3 ToVec3i(this Vector3 v, bool floor = false) =>
        floor ? Position3.FlooredVector(v) : Position3.RoundedVector(v);

    public static Vector2 WithX(this Vector2 v, float x) => v with { X = x };

    public static Vector2 AddX(this Vector2 v, float amount) => v with { X = v.X + amount };

    public static Vector2 WithY(this Vector2 v, float y) => v with { Y = y };

    public static Vector2 AddY(this Vector2 v, float amount) => v with { Y = v.Y + amount };

    public static Vector2 Multiply(this Vector2 v, Vector2 o) => v * o;

    public static Vector3 WithX(this Vector3 v, float x) => v with { X = x };

    public static Vector3 AddX(this Vector3 v, float amount) => v with { X = v.X + amount };

    public static Vector3 WithY(this Vector3 v, float y) => v with { Y = y };

    public static Vector3 AddY(this Vector3 v, float amount) => v with { Y = v.Y + amount };

    public static Vector3 WithZ(this Vector3 v, float z) => v with { Z = z };

    public static Vector3 AddZ(this Vector3 v, float amount) => v with { Z = v.Z + amount };

    public static Vector3 Multiply(this Vector3 v, Vector3 o) => v * o;

    /// <summary>
    /// In the braces the left x is the member and the right one is the parameter.
    /// </summary>
    public static Position2 WithX(this Position2 v, int x) => v with { x = x };

    public static Position2 AddX(this Position2 v, int amount) => v with { x = v.x + amount };

    public static Position2 WithY(this Position2 v, int y) => v with { y = y };

    public static Position2 AddY(this Position2 v, int amount) => v with { y = v.y + amount };

    /// <summary>
    /// Multiplies part by part, so (2, 3) and (4, 5) give (8, 15), not a dot product.
    /// </summary>
    public static Position2 Multiply(this Position2 v, Position2 o) => new(v.x * o.x, v.y * o.y);

    public static Position3 WithX(this Position3 v, int x) => v with { x = x };

    public static Position3 AddX(this Position3 v, int amount) => v with { x = v.x + amount };

    public static Position3 WithY(this Position3 v, int y) => v with { y = y };

    public static Position3 AddY(this Position3 v, int amount) => v with { y = v.y + amount };

    public static Position3 WithZ(this Position3 v, int z) => v with { z = z };

    public static Position3 AddZ(this Position3 v, int amount) => v with { z = v.z + amount };

    public static Position3 Multiply(this Position3 v, Position3 o) => new(v.x * o.x, v.y * o.y, v.z * o.z);

    /// <summary>
    /// The flat vector is lifted with a Z of 0, so the depth of v survives: (1, 2, 3) plus (10, 20)
    /// gives (11, 22, 3).
    /// </summary>
    public static Vector3 Add(this Vector3 v, Vector2 o) => v + o.XY0;

    /// <summary>
    /// Here the depth of o is dropped, since the result is flat.
    /// </summary>
    public static Vector2 Add(this Vector2 v, Vector3 o) => v + o.AsVector2();

    public static Vector3 Subtract(this Vector3 v, Vector2 o) => v - o.XY0;

    public static Vector2 Subtract(this Vector2 v, Vector3 o) => v - o.AsVector2();
}
