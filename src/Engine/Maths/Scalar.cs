namespace Ringfall.Engine.Maths;

/// <summary>Float arithmetic that the framework lacks. Angles are in degrees, and rounding sends halves to even.</summary>
public static class Scalar
{
    public const float DegToRad = MathF.PI / 180;
    public const float RadToDeg = 180 / MathF.PI;

    public static float Clamp01(float value) => Clamp(value, 0, 1);

    /// <summary>Unlike the framework's clamp, this does not throw when the limits cross.</summary>
    public static float Clamp(float value, float min, float max) => value < min ? min : value > max ? max : value;

    /// <summary>Clamps <paramref name="t"/> to 0..1; <see cref="float.Lerp"/> does not.</summary>
    public static float LerpClamped(float from, float to, float t) => from + (to - from) * Clamp01(t);

    /// <summary>Where the value lies between the two, clamped to 0..1.</summary>
    public static float InverseLerp(float from, float to, float value) => from == to ? 0 : Clamp01((value - from) / (to - from));

    public static float SmoothStep(float from, float to, float t)
    {
        t = Clamp01(t);
        return float.Lerp(from, to, t * t * (3 - 2 * t));
    }

    /// <summary>Wraps the value into 0..length.</summary>
    public static float Wrap(float value, float length) => Clamp(value - MathF.Floor(value / length) * length, 0, length);

    public static float PingPong(float value, float length) => length - MathF.Abs(Wrap(value, length * 2) - length);

    /// <summary>The shortest turn from one angle to another, in -180..180.</summary>
    public static float DeltaAngle(float from, float to)
    {
        var turn = Wrap(to - from, 360);
        return turn > 180 ? turn - 360 : turn;
    }

    public static int RoundToInt(float value) => (int)MathF.Round(value);

    public static int FloorToInt(float value) => (int)MathF.Floor(value);

    public static int CeilToInt(float value) => (int)MathF.Ceiling(value);

    /// <summary>One step of a critically damped spring that takes about <paramref name="smoothTime"/> to arrive.</summary>
    public static float SmoothDamp(float from, float to, ref float velocity, float smoothTime, float deltaTime)
    {
        var stiffness = 2 / MathF.Max(smoothTime, 1e-4f);
        var decay = MathF.Exp(-stiffness * deltaTime);
        var gap = from - to;
        var travel = (velocity + stiffness * gap) * deltaTime;
        velocity = (velocity - stiffness * travel) * decay;
        return to + (gap + travel) * decay;
    }
}
