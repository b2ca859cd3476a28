/*
 * Action.Tick clamps the elapsed share to 0 to 1 and passes it to Tick here, which picks the curve
 * by type. The result is the progress that the action applies. The curves keep no state and do not
 * clamp.
 */
namespace Ringfall.Client.Foundation.Loomfield;

/// <summary>Curves that map a tween's linear progress, 0 to 1, to how far it has moved.</summary>
public static class Easing
{
    /// <summary>
    /// This is 11/4 squared, so the first arc reaches exactly 1 at 4/11.
    /// </summary>
    const float BounceStiffness = 7.5625f;

    public enum EasingType
    {
        LINEAR,
        SINE_IN,
        SINE_IN_OUT,
        SINE_OUT,
        EASE_OUT,
        BOUNCE_OUT,
        SPRING_OUT,
        QUINTIC_OUT,
    }

    /// <summary>
    /// LINEAR and any value without a case of its own fall through to the linear curve.
    /// </summary>
    public static float Tick(EasingType type, float t) => type switch
    {
        EasingType.SINE_IN => SineIn(t),
        EasingType.SINE_IN_OUT => SineInOut(t),
        EasingType.SINE_OUT => SineOut(t),
        EasingType.EASE_OUT => EaseOut(t),
        EasingType.BOUNCE_OUT => BounceOut(t),
        EasingType.SPRING_OUT => SpringOut(t),
        EasingType.QUINTIC_OUT => QuinticOut(t),
        _ => Linear(t),
    };

    public static float Linear(float t) => t;

    public static float SineIn(float t) => 1 - MathF.Cos(t * MathF.PI / 2);

    public static float SineOut(float t) => MathF.Sin(t * MathF.PI / 2);

    public static float SineInOut(float t) => -(MathF.Cos(MathF.PI * t) - 1) / 2;

    /// <summary>Accelerates, whatever its name suggests.</summary>
    public static float EaseOut(float t) => t * t;

    /// <summary>
    /// Four parabolas that meet at height 1, each dipping less than the last. At 0.5 the second
    /// applies: the offset is -1/22, which adds 0.015625 to its floor of 0.75 and gives 0.765625.
    /// </summary>
    public static float BounceOut(float t) => (double)t switch
    {
        < 4.0 / 11 => Arc(t, 0),
        < 8.0 / 11 => Arc(t - 6f / 11, 0.75f),
        < 10.0 / 11 => Arc(t - 9f / 11, 0.9375f),
        _ => Arc(t - 21f / 22, 0.984375f),
    };

    /// <summary>Overshoots by 15% and settles just short of 1.</summary>
    public static float SpringOut(float t) => MathF.Pow(2, -12 * t) * MathF.Sin(4 * MathF.PI * (t - 0.125f)) + 1;

    /// <summary>
    /// The odd power keeps the sign of t - 1, so halfway gives 1 - 0.03125 = 0.96875.
    /// </summary>
    public static float QuinticOut(float t) => MathF.Pow(t - 1, 5) + 1;

    static float Arc(float offset, float floor) => BounceStiffness * offset * offset + floor;
}
