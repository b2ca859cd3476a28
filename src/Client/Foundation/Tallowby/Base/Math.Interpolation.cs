/*
 * Blends, eases and compares numbers, vectors and rotations. The Frin methods turn a per-step
 * share into one for the elapsed time through Share, then hand it to a plain blend, so a caller
 * can pass in the current value each frame and store the result. Some blends clamp their position
 * and others run past the ends, so check which before passing one outside 0 to 1.
 */
namespace Ringfall.Client.Foundation.Tallowby.Base;

public static partial class Math
{
    const float DefaultHertz = 60;
    const float DefaultEpsilon = 0.01f;

    /// <summary>
    /// Not clamped: Lerp(10, 20, 1.5) gives 25.
    /// </summary>
    public static float Lerp(float s, float e, float v) => e * v + (1 - v) * s;

    /// <summary>
    /// Expects v from 0 to 1, as the curve is worked out before the clamp. At 0.25 the weight is
    /// 0.0625 * 2.5 = 0.15625.
    /// </summary>
    public static float Hermite(float s, float e, float v) => Scalar.LerpClamped(s, e, v * v * (3 - 2 * v));

    public static float Sinerp(float s, float e, float v) => Scalar.LerpClamped(s, e, Easing.SineOut(v));

    public static float Coserp(float s, float e, float v) => Scalar.LerpClamped(s, e, Easing.SineIn(v));

    /// <summary>Overshoots the end and wobbles back to it.</summary>
    public static float Berp(float s, float e, float v)
    {
        var u = Scalar.Clamp01(v);
        var wobble = MathF.Pow(1 - u, 2.2f) * MathF.Sin(u * MathF.PI * (0.2f + 2.5f * u * u * u));
        return s + (e - s) * (u + wobble) * (1 + 1.2f * (1 - u));
    }

    /// <summary>
    /// Clamps x first, which keeps Hermite's input in range. min and max must differ, or 0 / 0
    /// gives NaN.
    /// </summary>
    public static float SmoothStep(float x, float min, float max) => Hermite(0, 1, (Scalar.Clamp(x, min, max) - min) / (max - min));

    public static float Bounce(float x) => MathF.Abs(MathF.Sin(6.28f * (x + 1) * (x + 1)) * (1 - x));

    /// <summary>Blends two angles the short way round.</summary>
    public static float Clerp(float s, float e, float v) => (e - s) switch
    {
        < -180 => s + (360 - s + e) * v,
        > 180 => s - (360 - e + s) * v,
        var turn => s + turn * v,
    };

    /// <summary>
    /// Values outside the old range carry on along the same line, where RemapClamped stops at the
    /// new ends. An old range of zero width divides by zero.
    /// </summary>
    public static float Remap(float value, float oldMin, float oldMax, float newMin, float newMax) =>
        (value - oldMin) * (newMax - newMin) / (oldMax - oldMin) + newMin;

    public static float RemapClamped(float value, float oldMin, float oldMax, float newMin, float newMax) =>
        Scalar.LerpClamped(newMin, newMax, (value - oldMin) / (oldMax - oldMin));

    /// <summary>
    /// Both bounds are exclusive, so with an epsilon of 0 even equal numbers do not match.
    /// </summary>
    public static bool Approx(float f1, float f2, float epsilon = DefaultEpsilon) => f2 - epsilon < f1 && f1 < f2 + epsilon;

    public static bool Approx(Vector3 a, Vector3 b, float epsilon = DefaultEpsilon) =>
        Approx(a.X, b.X, epsilon) && Approx(a.Y, b.Y, epsilon) && Approx(a.Z, b.Z, epsilon);

    public static bool Approx(Vector4 a, Vector4 b, float epsilon = DefaultEpsilon) =>
        Approx(a.AsVector3(), b.AsVector3(), epsilon) && Approx(a.W, b.W, epsilon);

    /// <summary>A point of the curve from <paramref name="a"/> to <paramref name="c"/> that bends towards <paramref name="b"/>.</summary>
    public static Vector3 Qarp(Vector3 a, Vector3 b, Vector3 c, float blend) =>
        Vector3.Lerp(Vector3.LerpClamped(a, b, blend), Vector3.LerpClamped(b, c, blend), blend);

    /// <summary>A point of the curve between two positions, bent by the velocity at each.</summary>
    public static Vector3 SuperLerp(Vector3 p0, Vector3 p1, Vector3 v0, Vector3 v1, float l) =>
        Qarp(p0, (p0 + v0 / 2 + p1 - v1 / 2) / 2, p1, l);

    /// <summary>
    /// Frame-rate independent: covers the share <paramref name="t"/> of the way, <paramref name="hertz"/> times a second.
    /// </summary>
    public static float FrinLerp(float a, float b, float t, float hertz = DefaultHertz, float? dt = null) =>
        Lerp(a, b, Share(t, hertz, dt));

    public static float FrinLerpClamped(float a, float b, float t, float hertz = DefaultHertz) =>
        Scalar.Clamp(FrinLerp(a, b, t, hertz), a, b);

    public static Vector3 FrinLerp(Vector3 a, Vector3 b, float t, float hertz = DefaultHertz, float? dt = null) =>
        Vector3.Lerp(a, b, Share(t, hertz, dt));

    public static Vector4 FrinLerp(Vector4 a, Vector4 b, float t, float hertz = DefaultHertz) => Vector4.Lerp(a, b, Share(t, hertz, null));

    public static Vector3 FrinSlerp(Vector3 a, Vector3 b, float t, float hertz = DefaultHertz, float? dt = null) =>
        Vector3.Slerp(a, b, Share(t, hertz, dt));

    public static Quaternion FrinSlerp(Quaternion a, Quaternion b, float t, float hertz = DefaultHertz, float? dt = null) =>
        Quaternion.SlerpClamped(a, b, Share(t, hertz, dt));

    /// <summary>
    /// Here b is a turn to add to a, not the goal itself.
    /// </summary>
    public static Quaternion FrinSlerpAdd(Quaternion a, Quaternion b, float t, float hertz = DefaultHertz, float? dt = null) =>
        FrinSlerp(a, b * a, t, hertz, dt);

    /// <summary>
    /// Each step leaves 1 - t of the way, and the power counts the steps: with t = 0.5, 60 hertz
    /// and 1/30 second, two steps leave 0.25, so the share is 0.75. Without dt it takes the
    /// unscaled frame time. Keep t at most 1, since a negative base gives NaN for a fractional
    /// power.
    /// </summary>
    static float Share(float t, float hertz, float? dt) => 1 - MathF.Pow(1 - t, hertz * (dt ?? Clock.UnscaledDelta));
}
