/*
 * Float interval for drawing, clamping and mapping values. Remapping turns a value into a factor
 * with InverseLerp and feeds it to the target range's Lerp; the clamped forms hold that factor
 * within 0 to 1. Difference and Random accept the ends in either order, while Clamp relies on min
 * not exceeding max.
 */
namespace Ringfall.Client.Foundation.Tallowby.Base;

/// <summary>An interval of real numbers. Nothing but <see cref="Validate"/> puts its ends in order.</summary>
public record struct RangeFloat(float min, float max)
{
    public readonly float Difference => MathF.Abs(max - min);

    public readonly float SqrMin => min * min;

    public readonly float SqrMax => max * max;

    public static RangeFloat Lerp(RangeFloat a, RangeFloat b, float factor) =>
        new(float.Lerp(a.min, b.min, factor), float.Lerp(a.max, b.max, factor));

    public void Validate() => this = new(MathF.Min(min, max), MathF.Max(min, max));

    public readonly float Random(Random? generator = null) => MathF.Min(min, max) + Difference * (generator?.NextSingle() ?? Dice.Value);

    public readonly float Clamp(float value) => value > max ? max : MathF.Max(value, min);

    public readonly float Lerp(float factor) => min + (max - min) * factor;

    public readonly float LerpClamped(float factor) => Lerp(Scalar.Clamp01(factor));

    /// <summary>
    /// Reversed ends work too: 2.5 in [10,0] gives 0.75. Equal ends divide by zero, which yields an
    /// infinity or NaN and no exception.
    /// </summary>
    public readonly float InverseLerp(float value) => (value - min) / (max - min);

    public readonly float InverseLerpClamped(float value) => Scalar.Clamp01(InverseLerp(value));

    public readonly float RemapTo(float min, float max, float value) => RemapTo(new RangeFloat(min, max), value);

    /// <summary>
    /// The value 5 in [0,10] has the factor 0.5 and lands on 150 in [100,200].
    /// </summary>
    public readonly float RemapTo(RangeFloat range, float value) => range.Lerp(InverseLerp(value));

    public readonly float RemapClampedTo(float min, float max, float value) => RemapClampedTo(new RangeFloat(min, max), value);

    public readonly float RemapClampedTo(RangeFloat range, float value) => range.LerpClamped(InverseLerp(value));

    public override readonly string ToString() => $"[{min},{max}]";
}
